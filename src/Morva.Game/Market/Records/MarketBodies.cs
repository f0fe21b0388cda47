namespace Morva.Game.Market;

public sealed class AuctionBidData
{
    public int bidPrice;
}

public sealed class SellCardData
{
    public int cardId;

    /// <summary>Hours.</summary>
    public int duration;

    /// <summary>-1 for no buy-out price.</summary>
    public int hammerPrice;

    public int startingPrice;
    public int stepPrice;
}

/// <summary>The seller's answer to a finished auction.</summary>
public sealed class PutCardData
{
    public int auctionId;
    public bool confirmed;
    public string message = "";
}

public sealed class ForRentCardData
{
    public int cardId;

    /// <summary>Hours.</summary>
    public int duration;

    public int rentPrice;
}
