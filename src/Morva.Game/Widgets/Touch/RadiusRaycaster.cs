namespace Morva.Game.Widgets;

/// <summary>Hit testing for one canvas in which a near miss still counts, and the best candidate wins.</summary>
public sealed class RadiusRaycaster : HitTester
{
    public bool m_globalRadiusOverload;
    public float m_globalRadiusOverloadX = 10f;
    public float m_globalRadiusOverloadY = 10f;
    public bool ignoreReversedGraphics = true;

    /// <summary>A rectangle's box with y counted down from the top of the screen.</summary>
    public static Rect RectTransformToScreenSpace(UIRect rect) => rect.PixelBounds with { Y = Screen.Height - rect.PixelBounds.YMax };

    /// <summary>While there is a handler, this canvas answers only through it.</summary>
    public override int Test(Vector2 pixel, ReadOnlySpan<PlacedElement> elements) =>
        RadiusRaycastHandler.I is null ? RaycastManual(pixel, elements)?.Element ?? -1 : -1;

    public RadiusRaycasterResult? RaycastManual(Vector2 pixel, ReadOnlySpan<PlacedElement> elements)
    {
        var canvas = Owner.Get<Canvas>();
        RadiusRaycasterResult? best = null;
        var depth = -1;
        for (var index = 0; index < elements.Length; index++)
        {
            ref readonly var element = ref elements[index];
            if (element.Canvas != canvas)
                continue;

            depth++;
            if (!element.BlocksPointer || !element.IsUnmasked(pixel))
                continue;

            var touch = element.Object.Get<RadiusTouchUI>();
            var core = Grown(element.Object.Rect.Local, touch?.InnerBorder ?? default);
            var point = element.ToLocal(pixel);
            if (!Grown(core, RadiusOf(touch)).Contains(point))
                continue;

            var gap = Vector2.DistanceSquared(point, Vector2.Clamp(point, core.Min, core.Max));
            var candidate = new RadiusRaycasterResult(element.Object, touch?.m_priority, gap, depth, index, element.Canvas.SortingOrder);
            if (best is null || CompareGraphics(candidate, best.Value) < 0)
                best = candidate;
        }

        return ignoreReversedGraphics && best?.Object.Forward.Z <= 0f ? null : best;
    }

    /// <summary>Negative when the first wins.</summary>
    public int CompareGraphics(RadiusRaycasterResult first, RadiusRaycasterResult second)
    {
        var byDepth = second.Depth.CompareTo(first.Depth);
        if (first.Priority is { } mine && second.Priority is { } theirs && mine != theirs)
            return theirs > mine ? 1 : -1;

        if (m_globalRadiusOverload || (first.Priority is not null && second.Priority is not null))
            return first.IsWithin && second.IsWithin ? byDepth : first.SquaredDistance < second.SquaredDistance ? -1 : 1;

        return AgainstPlainGraphic(first) ?? -AgainstPlainGraphic(second) ?? byDepth;
    }

    private static int? AgainstPlainGraphic(RadiusRaycasterResult candidate) => candidate.Priority switch
    {
        Priority.High => -1,
        Priority.Low => 1,
        Priority.Normal when !candidate.IsWithin => 1,
        _ => null,
    };

    private static Rect Grown(Rect rect, Insets by) =>
        Rect.FromCorners(rect.Min - new Vector2(by.Left, by.Bottom), rect.Max + new Vector2(by.Right, by.Top));

    private Insets RadiusOf(RadiusTouchUI? touch) =>
        touch is { m_overloadGlobalTouchRadius: true } ? touch.Radius
        : touch is not null || m_globalRadiusOverload ? new Insets(m_globalRadiusOverloadX, m_globalRadiusOverloadY)
        : default;

    protected override void OnEnable()
    {
        base.OnEnable();
        RadiusRaycastHandler.I?.AddToList(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        RadiusRaycastHandler.I?.RemoveFromList(this);
    }
}

/// <summary>
/// A graphic near the pointer. The distance is from its core area, in its own units. The depth counts within its canvas and
/// greater depths draw later; the element is its place among what all canvases show.
/// </summary>
public readonly record struct RadiusRaycasterResult(
    SceneObject Object, Priority? Priority, float SquaredDistance, int Depth, int Element, int SortingOrder)
{
    public bool IsWithin => SquaredDistance == 0f;

    /// <summary>Orders the answers of different canvases; negative when the first wins.</summary>
    public static int Compare(RadiusRaycasterResult a, RadiusRaycasterResult b) =>
        (a.SquaredDistance, b.SortingOrder, a.Depth).CompareTo((b.SquaredDistance, a.SortingOrder, b.Depth));
}
