namespace Morva.Game.Horses;

/// <summary>The rank badge of each stat of a horse or card.</summary>
public sealed class StatRankBadges : Component
{
    /// <summary>The rows from top to bottom.</summary>
    public required StatInfoElement[] _statInfoElements;

    /// <summary>In the order of <see cref="HouseHorseData.StatRanks"/>.</summary>
    public required Sprite[] _sprRanks;

    public Sprite? GetStatRankBadget(string rank) => GetStatRankBadget(Array.IndexOf(HouseHorseData.StatRanks, rank));

    public Sprite? GetStatRankBadget(int index) => _sprRanks.ElementAtOrDefault(index);

    public StatInfoElement? RowOf(string statName) => Array.Find(_statInfoElements, row => row.statName == statName);

    /// <summary>Into the row of the stat's own name. An unknown stat is skipped, and an unknown rank leaves the badge as it is.</summary>
    public void Show(string statName, string rank) => RowOf(statName)?.SetBadge(GetStatRankBadget(rank));

    /// <summary>Row i takes stat i and its name, whichever it is; rows beyond the stats keep what they show.</summary>
    public void ShowInOrder(IEnumerable<(string Name, string Rank)> stats)
    {
        foreach (var (row, stat) in _statInfoElements.Zip(stats))
            row.SetInfo(stat.Name, GetStatRankBadget(stat.Rank));
    }
}
