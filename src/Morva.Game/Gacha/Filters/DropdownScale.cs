namespace Morva.Game.Gacha;

/// <summary>A filter's dropdown grows a little while it is held down, as buttons do.</summary>
public sealed class DropdownScale : PressScale
{
    private Dropdown? _dropdown;

    public DropdownScale() => _scaleValue = new Vector2(1, 1.1f);

    protected override bool IsUsable => _dropdown is { IsUsable: true };

    protected override void Awake() => _dropdown = Owner.Get<Dropdown>();
}
