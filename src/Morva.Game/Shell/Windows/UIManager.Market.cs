/*
 * Opens the purchase, auction, payment and mission popups. Each method packs its arguments into
 * the properties class that the window key's type parameter demands, and hands both to the frame.
 * The methods return at once, so the player's answer can reach the caller only through the actions
 * passed in.
 */
using Morva.Game.Market;

namespace Morva.Game.Shell;

public sealed partial class UIManager
{
    public void ShowBuyConfirmPopup(string title, string cost, Sprite? coinSprite, Action? confirmAction) => UIFrame.OpenWindow(
        WindowKeys.BuyBaseConfirmPopup,
        new BuyBaseConfirmPopupProperties { title = title, cost = cost, coinSprite = coinSprite, confirmAction = confirmAction });

    /// <summary>
    /// Opens the same window as the overload above, but fills currencies and leaves coinSprite at
    /// its default. The third argument's type picks the overload, so a bare null there does not
    /// compile.
    /// </summary>
    public void ShowBuyConfirmPopup(string title, string cost, List<string> currencies, Action? confirmAction) => UIFrame.OpenWindow(
        WindowKeys.BuyBaseConfirmPopup,
        new BuyBaseConfirmPopupProperties { title = title, cost = cost, currencies = currencies, confirmAction = confirmAction });

    public void ShowAuctionConfirmPopup(string title, string cost, Sprite? coinSprite, bool isIcon, Action? confirmAction) =>
        UIFrame.OpenWindow(WindowKeys.AuctionConfirmPopup, new AuctionConfirmPopupProperties
        {
            title = title,
            cost = cost,
            coinSprite = coinSprite,
            isIcon = isIcon,
            confirmAction = confirmAction,
        });

    public void ShowAuctionHammerSucceededPopup(
        string title, string content, string horseName, string horseCode, Action? confirmAction) =>
        UIFrame.OpenWindow(WindowKeys.AuctionHammerSucceededPopup, new AuctionHammerSucceededPopupProperties
        {
            title = title,
            content = content,
            horseName = horseName,
            horseCode = horseCode,
            confirmAction = confirmAction,
        });

    /// <summary>
    /// Does nothing while this popup is still in the window history: the new texts are dropped and
    /// neither of the new actions is kept.
    /// </summary>
    public void ShowAuctionConfirmCancelCardPopup(
        string title, string horseCode, string horseName, Action? confirmAction, Action? cancelAction) =>
        OpenUnlessOpen(WindowKeys.AuctionCancelCardComfirmPopup, new AuctionConfirmCancelCardPopupProPerties
        {
            title = title,
            horseCode = horseCode,
            horseName = horseName,
            confirmAction = confirmAction,
            cancelAction = cancelAction,
        });

    /// <summary>
    /// Passes no properties; a controller shown with null keeps those it already has.
    /// </summary>
    public void ShowPaymentMethodPopup() => UIFrame.OpenWindow(WindowKeys.PaymentMethodPopup);

    public void ShowMissionMethodPopup() => UIFrame.OpenWindow(WindowKeys.MissionMethodPopup);
}
