namespace Morva.Catalog;

/// <summary>The values are stored, and the first three are the currency ids of the wire. WQO is the account service's own.</summary>
public enum PointKind { Fgp = 1, Rgp, Wgp, FreeTicket, CostTicket, Wqo }

public static class PointKinds
{
    /// <summary>The kind's name on the wire, as in "RGP".</summary>
    public static string Code(this PointKind kind) => kind.ToString().ToUpperInvariant();
}
