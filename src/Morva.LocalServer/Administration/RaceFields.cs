using System.Globalization;

namespace Morva.LocalServer;

/// <summary>How many entered each of some races, and how many places each had.</summary>
public sealed record RaceFields(IReadOnlyList<(int Entrants, int Places)> Races)
{
    /// <summary>How many races had fewer entrants than half their places.</summary>
    public int Thin => Races.Count(race => race.Entrants * 2 < race.Places);

    /// <summary>The number of races, how many had each number of entrants, and how many were thin.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Races.Count} public races; races by entrants: {string.Join(", ", Races.GroupBy(race => race.Entrants).OrderBy(group => group.Key).Select(group => $"{group.Key}: {group.Count()}"))}; {Thin} with fewer than half their places");
}
