namespace Morva.Game.Net;

public enum PointType
{
    FGP,
    RGP,
    WGP,
    Free_Ticket,
    Cost_Ticket,
}

/// <summary>A player's three kinds of points and two kinds of gacha ticket.</summary>
public class Balances
{
    public int rgp;
    public int fgp;
    public int wgp;
    public int free_ticket;
    public int cost_ticket;

    public int Of(PointType type) => type switch
    {
        PointType.FGP => fgp,
        PointType.RGP => rgp,
        PointType.WGP => wgp,
        PointType.Free_Ticket => free_ticket,
        PointType.Cost_Ticket => cost_ticket,
        _ => throw new ArgumentOutOfRangeException(nameof(type)),
    };
}
