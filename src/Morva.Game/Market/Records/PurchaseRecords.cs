namespace Morva.Game.Market;

/// <summary>One of an item's prices. The one with the lowest priority applies.</summary>
public sealed class Price
{
    public int id;
    public Currency currency = new();
    public int priority;
    public int price;
}

public sealed class BuyOutfitData(int horseId, int itemId)
{
    public int horse_id = horseId;
    public int item_id = itemId;
}

public sealed class WithDrawDataModel
{
    public string point_type = "";
    public long amount;
}

/// <summary>For each kind of point, whether a new withdrawal may be requested.</summary>
public sealed class WithDrawStatusDataModel
{
    public bool FGP;
    public bool RGP;
    public bool WGP;
}

/// <summary>The balances after a deposit or a withdrawal.</summary>
public sealed class ExchangePointDataModel
{
    public long cost_ticket;
    public long free_ticket;
    public long fgp;
    public long rgp;
    public long wgp;
}
