using System.Globalization;

namespace Morva.LocalServer;

/// <summary>How many entered each of some races, how many places each had, and whether it was for one class or one sex.</summary>
public sealed record RaceFields(IReadOnlyList<(int Entrants, int Places, bool Restricted)> Races)
{
    /// <summary>
    /// How many races had fewer entrants than half their places, or than a third for a race for one class or one sex, which
    /// fewer horses may enter.
    /// </summary>
    public int Thin => Races.Count(race => race.Entrants * (race.Restricted ? 3 : 2) < race.Places);

    /// <summary>The number of races, how many had each number of entrants, and how many were thin.</summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Races.Count} public races, {Races.Count(race => race.Restricted)} of them for one class or sex; races by entrants: {Histogram(Races)}; for one class or sex: {Histogram(Races.Where(race => race.Restricted))}; {Thin} thin");

    private static string Histogram(IEnumerable<(int Entrants, int Places, bool Restricted)> races) =>
        string.Join(", ", races.GroupBy(race => race.Entrants).OrderBy(group => group.Key).Select(group => $"{group.Key}: {group.Count()}"));
}
