namespace Morva.Game.Widgets;

/// <summary>One line of a price: a coin and an amount.</summary>
public sealed class CostUI : Component
{
    public required Image SpriteCoin { get; init; }
    public required Label TextCost { get; init; }

    public void Active(bool active) => SetActive(active);
}

/// <summary>A price in up to two parts: the only or the RGP part, and the WGP part.</summary>
public sealed class GroupPriceCost : Component
{
    public required CostUI CostR { get; init; }
    public required CostUI CostW { get; init; }
}
