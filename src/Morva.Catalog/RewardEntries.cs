namespace Morva.Catalog;

public enum MissionKind { Daily = 1, Weekly, Overall }

/// <summary>
/// A mission that the server counts for every player. Its code names its badge; what it counts is one of the server's
/// events. A daily mission starts again each day and a weekly one each week. Some pay WQO, the account service's own points,
/// besides RGP.
/// </summary>
public sealed record MissionEntry(int Id, string Code, MissionKind Kind, string Counts, int Target, int Rgp, LocalText Text, int Wqo = 0)
    : ICatalogEntry;

/// <summary>Some of one item, as a login bonus or a gift gives it.</summary>
public sealed record ItemQuantity(string Code, int Quantity)
{
    /// <summary>The name of its picture, as the client makes it.</summary>
    public string Picture => $"{Code}_x{Quantity}";
}

/// <summary>
/// What a login bonus pays: a day of the calendar ("day_N", the id being N), the weekly or the deposit bonus. A day of items
/// pays one or two of them and nothing else.
/// </summary>
public sealed record LoginBonusEntry(int Id, string Code, int Fgp, int FreeTicket, int CostTicket, ItemQuantity[]? Items = null) : ICatalogEntry
{
    public const string Weekly = "weekly";
    public const string Deposit = "deposit";

    /// <summary>The name of its picture, as the client makes it from what the bonus pays.</summary>
    public string Picture => Given.Count != 0 ? string.Concat(Given.Select(item => item.Picture))
        : Fgp != 0 ? $"coinf_x{Fgp}" : FreeTicket != 0 ? "ticket" : CostTicket != 0 ? "cost_ticket" : "";

    public IReadOnlyList<ItemQuantity> Given => Items ?? [];

    public bool IsDay => Code.StartsWith("day_", StringComparison.Ordinal);
}
