namespace Morva.Game.Care;

/// <summary>The first training dropdown's element, as the tutorial points at it.</summary>
public sealed class Training39ElementDropdown : Component
{
    public UIRect? rectTransform;
    public Button? btn;
}

/// <summary>The second training dropdown's element, as the tutorial points at it.</summary>
public sealed class Training40ElementDropdown : Component
{
    public UIRect? rectTransform;
    public Button? btn;
}

/// <summary>The third training dropdown's element, as the tutorial points at it.</summary>
public sealed class Training41ElementDropdown : Component
{
    public UIRect? rectTransform;
    public Button? btn;
}
