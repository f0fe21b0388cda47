/*
 * Each component keeps the images and labels that its Kit method has already built and placed. The
 * references are set once, at creation, while the parts themselves stay open to change.
 */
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
    /// <summary>
    /// Null when the bar was built without an icon.
    /// </summary>
    public Image? Icon { get; init; }

    /// <summary>Takes another stat's icon and colour.</summary>
    public void Wear(Color color, Glyph icon)
    {
        // Name, value and fill amount stay as they were, so the caller updates those itself. A bar
        // built without an icon does not gain one.
        Fill.Gradient = Kit.MeterGradient(color);
        if (Icon is not null)
            (Icon.Sprite, Icon.Color) = (icon.Sprite, color);
    }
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
