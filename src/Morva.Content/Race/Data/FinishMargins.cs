using static Morva.Game.Race.RankingType;

namespace Morva.Content.Race;

internal static class FinishMargins
{
    /// <summary>A length, taken as a fifth of a second at a racing speed of 60 km/h, so that margins agree with the times.</summary>
    private const float LengthMetres = 60 / 3.6f / 5;

    /// <summary>The most lengths that each margin covers: about half-way to the next one's name.</summary>
    private static readonly (RankingType Margin, float Lengths)[] Bounds =
    [
        (SameArrival, 0), (HANA, 0.1f), (ATAMA, 0.2f), (KUBI, 0.375f), (HaftBody, 0.625f), (ThreeQuartersBody, 0.875f),
        (OneBody, 1.125f), (OneAndOneQuartersBody, 1.375f), (OneAndHaftBody, 1.625f), (OndAndThreeQuartersBody, 1.875f),
        (TwoBody, 2.25f), (TwoAndHaftBody, 2.75f), (ThreeBody, 3.25f), (ThreeAndHaftBody, 3.75f), (FourBody, 4.5f),
        (FiveBody, 5.5f), (SixBody, 6.5f), (SeventBody, 7.5f), (EightBody, 8.5f), (NineBody, 9.5f), (TenBody, 10.5f),
        (LargeDifference, 10.5f),
    ];

    public static RankingData Build() =>
        new() { properties = new(Bounds.ToDictionary(row => row.Margin, row => row.Lengths * LengthMetres)) };
}
