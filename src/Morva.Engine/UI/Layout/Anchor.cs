namespace Morva.Engine.UI;

/// <summary>One of the nine notable points of a rectangle.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>A side of a rectangle.</summary>
public enum Edge
{
    Left,
    Top,
    Right,
    Bottom,
}

/// <summary>A direction on the screen; its number is the index of that component in a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A distance from each side of a rectangle, in units.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same distance on every side.</summary>
    public Insets(float all) : this(all, all, all, all) { }

    /// <summary>One distance left and right, another above and below.</summary>
    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The width and the height that the insets take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}

/// <summary>Arithmetic on anchors.</summary>
public static class Anchors
{
    /// <summary>The point as a fraction of a rectangle: (0, 0) is bottom left, (1, 1) top right.</summary>
    public static Vector2 Fraction(this Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
