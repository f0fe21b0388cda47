namespace Morva.Catalog;

/// <summary>
/// The finishing margins that a result names, by their codes on the wire, each with the most lengths that it covers, in the
/// order in which they are tried: about half-way to the next one's name. A dead heat covers no gap at all, and a large
/// difference everything beyond ten lengths.
/// </summary>
public static class FinishMargins
{
    /// <summary>A length, taken as a fifth of a second at a racing speed of 60 km/h, so that margins agree with the times.</summary>
    public const float LengthMetres = 60 / 3.6f / 5;

    public const string DeadHeat = "SAMEARRIVAL";

    public const string Largest = "LARGEDIFFERENCE";

    public static IReadOnlyList<(string Code, float Lengths)> Bounds { get; } =
    [
        (DeadHeat, 0), ("HANA", 0.1f), ("ATAMA", 0.2f), ("KUBI", 0.375f), ("HAFTBODY", 0.625f), ("THREEQUARTERSBODY", 0.875f),
        ("ONEBODY", 1.125f), ("ONEANDONEQUARTERSBODY", 1.375f), ("ONEANDHAFTBODY", 1.625f), ("ONDANDTHREEQUARTERSBODY", 1.875f),
        ("TWOBODY", 2.25f), ("TWOANDHAFTBODY", 2.75f), ("THREEBODY", 3.25f), ("THREEANDHAFTBODY", 3.75f), ("FOURBODY", 4.5f),
        ("FIVEBODY", 5.5f), ("SIXBODY", 6.5f), ("SEVENTBODY", 7.5f), ("EIGHTBODY", 8.5f), ("NINEBODY", 9.5f), ("TENBODY", 10.5f),
        (Largest, 10.5f),
    ];

    /// <summary>The margin of a gap of some metres at the line.</summary>
    public static string ByMetres(float metres) =>
        Bounds.FirstOrDefault(bound => bound.Code != Largest && metres <= bound.Lengths * LengthMetres).Code ?? Largest;
}
