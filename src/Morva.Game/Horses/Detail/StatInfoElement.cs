namespace Morva.Game.Horses;

/// <summary>One stat's row of a detail view: its points as a bar, and its rank badge.</summary>
public sealed class StatInfoElement : Component
{
    public required Image _imgValue;
    public required SingleFillBar bar;

    /// <summary>An unknown rank (no badge) leaves the badge as it is.</summary>
    public void SetInfo(Sprite? spr, int points)
    {
        _imgValue.Sprite = spr ?? _imgValue.Sprite;
        bar.UpdateFill(points / UpdateAbilityShapes.MaxAbilityShapes, $"{points}");
    }
}
