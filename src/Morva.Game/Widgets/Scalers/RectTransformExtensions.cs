/*
 * Lays out UI rectangles through presets and edge setters. The preset methods turn a named place
 * into anchor or pivot fractions by way of Anchor. The edge methods turn inward distances into
 * corner offsets, which count right and up, so right and top values are negated. Left, Right, Top
 * and Bottom return the rectangle for chaining; the matching Set forms wrap them and return
 * nothing.
 */
namespace Morva.Game.Widgets;

public enum AnchorPresets
{
    /// <summary>
    /// The values down to BottomRight are cast to Anchor by number, so their order has to stay in
    /// line with that type.
    /// </summary>
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottonCenter,
    BottomRight,
    BottomStretch,
    VertStretchLeft,
    VertStretchRight,
    VertStretchCenter,
    HorStretchTop,
    HorStretchMiddle,
    HorStretchBottom,
    StretchAll,
}

public enum PivotPresets
{
    /// <summary>
    /// These are cast to Anchor by number as well, so reordering them would set a different pivot.
    /// </summary>
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

/// <summary>Sets a rectangle's anchors, pivot and edges. An edge's value is its distance inward from its anchor.</summary>
public static class RectTransformExtensions
{
    public static void SetAnchor(this UIRect rect, AnchorPresets preset, int offsetX = 0, int offsetY = 0)
    {
        // The position is set even for an undefined preset; only the anchors then stay as they
        // were.
        rect.Position = new Vector2(offsetX, offsetY);
        (rect.AnchorMin, rect.AnchorMax) = preset switch
        {
            >= AnchorPresets.TopLeft and <= AnchorPresets.BottomRight => Span((Anchor)preset, (Anchor)preset),
            AnchorPresets.VertStretchLeft => Span(Anchor.BottomLeft, Anchor.TopLeft),
            AnchorPresets.VertStretchRight => Span(Anchor.BottomRight, Anchor.TopRight),
            AnchorPresets.VertStretchCenter => Span(Anchor.Bottom, Anchor.Top),
            AnchorPresets.HorStretchTop => Span(Anchor.TopLeft, Anchor.TopRight),
            AnchorPresets.HorStretchMiddle => Span(Anchor.Left, Anchor.Right),
            AnchorPresets.HorStretchBottom => Span(Anchor.BottomLeft, Anchor.BottomRight),
            AnchorPresets.StretchAll => Span(Anchor.BottomLeft, Anchor.TopRight),
            _ => (rect.AnchorMin, rect.AnchorMax),
        };
    }

    public static void SetPivot(this UIRect rect, PivotPresets preset)
    {
        // An undefined value leaves the pivot unchanged.
        if (Enum.IsDefined(preset))
            rect.Pivot = ((Anchor)preset).Fraction();
    }

    /// <summary>
    /// Left 10, top 20, right 30 and bottom 40 give the corner offsets (10, 40) and (-30, -20).
    /// </summary>
    public static void SetRect(this UIRect rect, float left, float top, float right, float bottom) =>
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));

    public static UIRect Left(this UIRect rect, float value) => MoveCorners(rect, min: rect.OffsetMin with { X = value });

    public static UIRect Right(this UIRect rect, float value) => MoveCorners(rect, max: rect.OffsetMax with { X = -value });

    public static UIRect Bottom(this UIRect rect, float value) => MoveCorners(rect, min: rect.OffsetMin with { Y = value });

    public static UIRect Top(this UIRect rect, float value) => MoveCorners(rect, max: rect.OffsetMax with { Y = -value });

    private static (Vector2, Vector2) Span(Anchor min, Anchor max) => (min.Fraction(), max.Fraction());

    private static UIRect MoveCorners(UIRect rect, Vector2? min = null, Vector2? max = null)
    {
        // A corner that was not passed keeps its offset, so moving one edge leaves the other three
        // in place.
        rect.SetOffsets(min ?? rect.OffsetMin, max ?? rect.OffsetMax);
        return rect;
    }
}

/// <summary>The edge setters in a form that can be handed to a tween.</summary>
public static class MyRectTransformExtensions
{
    /// <summary>
    /// Returning nothing lets these methods be passed directly as a delegate without a result,
    /// which C# does not allow for the chaining forms.
    /// </summary>
    public static void SetLeft(this UIRect rect, float value) => rect.Left(value);

    public static void SetRight(this UIRect rect, float value) => rect.Right(value);

    public static void SetTop(this UIRect rect, float value) => rect.Top(value);

    public static void SetBottom(this UIRect rect, float value) => rect.Bottom(value);
}
