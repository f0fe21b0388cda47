namespace Morva.Catalog;

public enum MissionKind { Daily = 1, Weekly, Overall }

/// <summary>
/// A mission that the server counts for every player. Its code names its badge; what it counts is one of the server's
/// events. A daily mission starts again each day and a weekly one each week.
/// </summary>
public sealed record MissionEntry(int Id, string Code, MissionKind Kind, string Counts, int Target, int Rgp, LocalText Text)
    : ICatalogEntry;

/// <summary>What a login bonus pays: a day of the calendar ("day_N", the id being N), the weekly or the deposit bonus.</summary>
public sealed record LoginBonusEntry(int Id, string Code, int Fgp, int FreeTicket, int CostTicket) : ICatalogEntry
{
    public const string Weekly = "weekly";
    public const string Deposit = "deposit";

    /// <summary>The name of its picture, as the client makes it from what the bonus pays.</summary>
    public string Picture => Fgp != 0 ? $"coinf_x{Fgp}" : FreeTicket != 0 ? "ticket" : CostTicket != 0 ? "cost_ticket" : "";

    public bool IsDay => Code.StartsWith("day_", StringComparison.Ordinal);
}
