namespace Morva.Game.Horses;

/// <summary>The rank badge of each stat of a horse or card.</summary>
public sealed class StatRankBadges : Component
{
    /// <summary>By the stat's name on the wire.</summary>
    public required IReadOnlyDictionary<string, Row> rows;

    /// <summary>In the order of <see cref="HouseHorseData.StatRanks"/>.</summary>
    public required Sprite[] _sprRanks;

    public Sprite? GetStatRankBadget(string rank) => GetStatRankBadget(Array.IndexOf(HouseHorseData.StatRanks, rank));

    public Sprite? GetStatRankBadget(int index) => _sprRanks.ElementAtOrDefault(index);

    /// <summary>An unknown stat is skipped, and an unknown rank leaves the badge as it is.</summary>
    public void Show(string statName, string rank, int points)
    {
        if (!rows.TryGetValue(statName, out var row))
            return;

        row.Badge.Sprite = GetStatRankBadget(rank) ?? row.Badge.Sprite;
        row.Bar.UpdateFill(points / UpdateAbilityShapes.MaxAbilityShapes, $"{points}");
    }

    public sealed record Row(Image Badge, SingleFillBar Bar);
}
