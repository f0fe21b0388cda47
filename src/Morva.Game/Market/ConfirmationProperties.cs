/*
 * Carries the texts, pictures and callbacks that a caller hands over when it opens a confirmation
 * window. Each type derives from WindowProperties and has public fields with defaults, so a caller
 * sets what it needs and leaves the rest. Strings start empty and not null, while callbacks,
 * sprites and the currency list start as null, so code that reads those must be ready for none.
 */
namespace Morva.Game.Market;

public sealed class BuyBaseConfirmPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
    public string title = "";
    public string cost = "";
    public Sprite? coinSprite;

    /// <summary>Currency codes; the first one decides. Without any, <see cref="coinSprite"/> is shown.</summary>
    public List<string>? currencies;
}

public sealed class AuctionConfirmPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
    public bool isIcon;
    public string title = "";
    public string cost = "";
    public Sprite? coinSprite;
}

public sealed class AuctionHammerSucceededPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public string title = "";
    public string content = "";
    public string horseName = "";
    public string horseCode = "";
    /// <summary>
    /// Starts as true, unlike a plain bool field, so a caller has to write false to turn it off.
    /// </summary>
    public bool hideAfterConfirm = true;
}

public sealed class AuctionConfirmCancelCardPopupProPerties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
    public string title = "";
    public string horseName = "";
    public string horseCode = "";
    public bool hideAfterConfirm = true;
}

/// <summary>The seller's decision on an auction, as its buyer sees it.</summary>
public sealed class AuctionOwnWindowConfirmProperties : WindowProperties
{
    public string content = "";
    public string price = "";
    public string ownerMessage = "";
    public string cardName = "";
    public string cardCode = "";

    /// <summary>Whether the seller confirmed the sale.</summary>
    public bool isWin;
}
