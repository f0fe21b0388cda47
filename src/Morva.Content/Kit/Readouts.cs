namespace Morva.Content;

// Handles on the parts of a kit readout that a controller fills.

public sealed class Meter : Component
{
    public required Image Fill { get; init; }
}

public sealed class StatBar : Component
{
    public required Label Name { get; init; }
    public required Image Fill { get; init; }
    public required Label Value { get; init; }
}

public sealed class Chip : Component
{
    public required Label Label { get; init; }
    public required Image Back { get; init; }
}

public sealed class CoinAmount : Component
{
    public required Image Coin { get; init; }
    public required Label Label { get; init; }
}

public sealed class Avatar : Component
{
    public required Image Picture { get; init; }
}

/// <summary>Turns its object clockwise on real time.</summary>
internal sealed class Spin : Component
{
    private const float DegreesPerSecond = 320;

    protected override void Update() => Owner.Rotated(-Time.UnscaledNow * DegreesPerSecond % 360);
}
