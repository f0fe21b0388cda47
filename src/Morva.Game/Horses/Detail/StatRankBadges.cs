namespace Morva.Game.Horses;

/// <summary>The rank badge of each stat of a horse or card.</summary>
public sealed class StatRankBadges : Component
{
    /// <summary>By the stat's name on the wire.</summary>
    public required IReadOnlyDictionary<string, StatInfoElement> _statInfoElements;

    /// <summary>In the order of <see cref="HouseHorseData.StatRanks"/>.</summary>
    public required Sprite[] _sprRanks;

    public Sprite? GetStatRankBadget(string rank) => GetStatRankBadget(Array.IndexOf(HouseHorseData.StatRanks, rank));

    public Sprite? GetStatRankBadget(int index) => _sprRanks.ElementAtOrDefault(index);

    /// <summary>An unknown stat is skipped, and an unknown rank leaves the badge as it is.</summary>
    public void Show(string statName, string rank, int points)
    {
        if (_statInfoElements.TryGetValue(statName, out var row))
            row.SetInfo(GetStatRankBadget(rank), points);
    }
}
