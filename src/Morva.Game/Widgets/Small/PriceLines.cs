namespace Morva.Game.Widgets;

/// <summary>A coin and an amount.</summary>
public sealed class CostUI : Component
{
    public required Image SpriteCoin { get; init; }

    public required Label TextCost { get; init; }

    public void Active(bool active) => SetActive(active);
}

/// <summary>A price in two lines: the part paid in RGP (or all of it, in FGP) and the part paid in WGP.</summary>
public sealed class GroupPriceCost : Component
{
    public required CostUI CostR { get; init; }

    public required CostUI CostW { get; init; }
}
