namespace Morva.Game.Widgets;

/// <summary>Which of several graphics near a press gets it.</summary>
public enum Priority
{
    Low,
    Normal,
    High,
}

/// <summary>Lets a <see cref="RadiusRaycaster"/> hit a graphic from a margin around it.</summary>
public sealed class RadiusTouchUI : Component
{
    private const float DefaultRadius = 30f;

    public bool m_overloadGlobalTouchRadius = true;
    public float m_touchRadiusLeft = DefaultRadius;
    public float m_touchRadiusTop = DefaultRadius;
    public float m_touchRadiusRight = DefaultRadius;
    public float m_touchRadiusBottom = DefaultRadius;
    public bool m_useInnerBorderOffset;
    public float m_innerBorderOffsetLeft;
    public float m_innerBorderOffsetTop;
    public float m_innerBorderOffsetRight;
    public float m_innerBorderOffsetBottom;
    public Priority m_priority = Priority.Normal;

    internal Insets Radius => new(m_touchRadiusLeft, m_touchRadiusTop, m_touchRadiusRight, m_touchRadiusBottom);

    internal Insets InnerBorder => m_useInnerBorderOffset
        ? new(m_innerBorderOffsetLeft, m_innerBorderOffsetTop, m_innerBorderOffsetRight, m_innerBorderOffsetBottom)
        : default;

    public static Canvas? FindCanvas(SceneObject node) => node.Parent?.GetInParent<Canvas>();

    /// <summary>Gives an object another priority, if it has this one.</summary>
    public static void ChangePriority(SceneObject node, Priority from, Priority to)
    {
        if (node.Get<RadiusTouchUI>() is { } touch && touch.m_priority == from)
            touch.m_priority = to;
    }
}
