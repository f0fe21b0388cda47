using System.Runtime.InteropServices;

namespace Morva.Engine.UI;

/// <summary>
/// A graphic or a control as it stands on the screen: its way to pixels, its clip in pixels and its inherited
/// opacity.
/// </summary>
public readonly record struct PlacedElement(
    Component Element, Canvas Canvas, Matrix3x2 ToPixels, Rect Clip, float Alpha, bool BlocksPointer)
{
    internal float PixelScale { get; init; }

    /// <summary>The picture that the element is kept in, if any, and the clip of the masks within it alone.</summary>
    internal KeptPicture? Picture { get; init; }

    internal Rect PictureClip { get; init; }

    /// <summary>Whether it is left out of its picture and drawn as it stands over it (<see cref="DrawnLive"/>).</summary>
    internal bool IsLive { get; init; }

    /// <summary>The element's object.</summary>
    public SceneObject Object => Element.Owner;

    /// <summary>A pixel of the screen as a point around the element's pivot.</summary>
    public Vector2 ToLocal(Vector2 pixel) => Planar.Unproject(pixel, ToPixels);

    /// <summary>Whether a pixel lies inside every mask around the element.</summary>
    public bool IsUnmasked(Vector2 pixel) => Clip.Contains(pixel);
}

/// <summary>Lists what the canvases show, back to front. Drawing, the pointer and the inspector all read this one list.</summary>
internal sealed class UITree
{
    /// <summary>An object whose local z is further from the canvas than this is out of sight.</summary>
    private const float VisibleDepth = 500;

    private readonly List<PlacedElement> _elements = [];
    private readonly List<(Canvas Canvas, Context Context)> _pending = [];

    public List<Canvas> Canvases { get; } = [];

    public List<HitTester> HitTesters { get; } = [];

    public void Arrange()
    {
        for (var i = 0; i < Canvases.Count; i++)
            Canvases[i].Owner.Rect.Refresh();
    }

    /// <summary>The result is valid until the next call.</summary>
    public ReadOnlySpan<PlacedElement> Flatten()
    {
        Arrange();
        _elements.Clear();
        var screen = Rect.FromCorners(Vector2.Zero, Canvas.ScreenPixels);
        foreach (var canvas in Canvases)
        {
            if (canvas.IsActiveAndEnabled && Canvas.RootOn(canvas.Owner) is not null)
                _pending.Add((canvas, new Context(canvas, canvas.UnitsToPixels, screen, 1, canvas.ReceivesInput, canvas.PixelScale)));
        }

        while (_pending.Count > 0)
        {
            var next = 0;
            for (var i = 1; i < _pending.Count; i++)
            {
                if (_pending[i].Canvas.SortingOrder < _pending[next].Canvas.SortingOrder)
                    next = i;
            }

            var (canvas, context) = _pending[next];
            _pending.RemoveAt(next);
            Visit(canvas.Owner, context with { Clip = screen });
        }
        return CollectionsMarshal.AsSpan(_elements);
    }

    private void Visit(SceneObject node, Context context)
    {
        if (context.Picture is null && node.GetEnabled<KeptPicture>() is { } picture)
        {
            (picture.ToPixels, picture.Clip) = (context.ToPixels, context.Clip);
            (context.Picture, context.PictureClip) = (picture, Unclipped);
        }
        else if (context.Picture is not null && node.GetEnabled<DrawnLive>() is not null)
        {
            context.IsLive = true;
        }

        if (node.GetEnabled<CanvasGroup>() is { } group)
        {
            context.Alpha *= group.Alpha;
            context.BlocksPointer &= group.BlocksPointer;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not (Graphic or Control) || !components[i].Enabled)
                continue;

            // A control without a graphic of its own is hit anywhere in its rectangle.
            var blocks = context.BlocksPointer && (components[i] is Graphic graphic ? graphic.BlocksPointer : node.Get<Graphic>() is null);
            _elements.Add(new PlacedElement(components[i], context.Canvas, context.ToPixels, context.Clip, context.Alpha, blocks)
            {
                PixelScale = context.PixelScale,
                Picture = context.Picture,
                PictureClip = context.PictureClip,
                IsLive = context.IsLive,
            });
        }

        if (node.GetEnabled<Mask>() is { } mask)
        {
            var masked = WholePixels(Planar.Inset(node.Rect.Arranged, mask.Padding), context.ToPixels);
            context.Clip = context.Clip.Intersect(masked);
            context.PictureClip = context.PictureClip.Intersect(masked);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            VisitChild(children[i], context);
    }

    private void VisitChild(SceneObject child, Context context)
    {
        if (!child.ActiveSelf || Math.Abs(child.LocalPosition.Z) > VisibleDepth)
            return;

        context.ToPixels = Planar.LocalMatrix(child) * context.ToPixels;
        if (child.Get<Canvas>() is { } canvas)
        {
            if (!canvas.Enabled)
                return;

            context.Canvas = canvas;
            context.BlocksPointer &= canvas.ReceivesInput;
            // Drawn apart from the rest, it has no part in a picture around it.
            if (canvas.OverrideSorting)
            {
                _pending.Add((canvas, context with { Picture = null, PictureClip = Unclipped, IsLive = false }));
                return;
            }
        }
        Visit(child, context);
    }

    private static Rect WholePixels(Rect area, in Matrix3x2 toPixels)
    {
        var bounds = Planar.Bounds(area, toPixels);
        return Rect.FromCorners(Planar.Snap(bounds.Min), Planar.Snap(bounds.Max));
    }

    private static readonly Rect Unclipped = new(-1e7f, -1e7f, 2e7f, 2e7f);

    private record struct Context(Canvas Canvas, Matrix3x2 ToPixels, Rect Clip, float Alpha, bool BlocksPointer, float PixelScale)
    {
        public KeptPicture? Picture { get; set; }

        public Rect PictureClip { get; set; } = Unclipped;

        public bool IsLive { get; set; }
    }
}
