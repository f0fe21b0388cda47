namespace Morva.LocalServer;

/// <summary>A count of weeks split into years of twelve months of four weeks. It serves for dates and for ages.</summary>
internal readonly record struct GameDate(int Weeks)
{
    public const int WeeksPerMonth = 4;
    public const int WeeksPerYear = 12 * WeeksPerMonth;
    public const int April = 4;
    public const int FirstWeekOfApril = (April - 1) * WeeksPerMonth;

    public int WholeYears => Weeks / WeeksPerYear;

    /// <summary>From 1 to 12.</summary>
    public int Month => Weeks % WeeksPerYear / WeeksPerMonth + 1;

    /// <summary>From 1 to 4.</summary>
    public int Week => Weeks % WeeksPerMonth + 1;

    public GameDate NextApril => new((WholeYears + (Month < April ? 0 : 1)) * WeeksPerYear + FirstWeekOfApril);
}
