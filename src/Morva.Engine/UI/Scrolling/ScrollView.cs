namespace Morva.Engine.UI;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum ScrollEnds
{
    /// <summary>It can be pulled past them and springs back.</summary>
    Elastic,

    /// <summary>It stops there.</summary>
    Clamped,

    /// <summary>It has none.</summary>
    Free,
}

/// <summary>Content that moves behind a viewport. Build one with <see cref="Ui.Scroll(SceneObject, Axis)"/>.</summary>
public partial class ScrollView : Component
{
    private const float LeastRange = 0.5f;

    private (Vector2 Offset, Vector2 Range)? _reported;

    /// <summary>The window onto the content.</summary>
    public UIRect Viewport { get => field ?? Owner.Rect; set; }

    /// <summary>What moves. Its position is zero when its top left corner is at the viewport's.</summary>
    public UIRect Content { get => field ?? throw new InvalidOperationException($"'{Owner.Path}' has nothing to scroll."); set; }

    /// <summary>Whether it moves sideways.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Whether it moves up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>What it does at the ends of its content.</summary>
    public ScrollEnds Ends { get; set; }

    /// <summary>The bar for sideways movement.</summary>
    public Scrollbar? HorizontalBar { get; set => field = Listen(value, Axis.Horizontal); }

    /// <summary>The bar for movement up and down.</summary>
    public Scrollbar? VerticalBar { get; set => field = Listen(value, Axis.Vertical); }

    /// <summary>Whether a bar is inactive while all the content fits.</summary>
    public bool HidesIdleBars { get; set; } = true;

    /// <summary>Raised with <see cref="Normalized"/> in a frame in which the content moved or changed size.</summary>
    public UIEvent<Vector2> Scrolled { get; } = new();

    /// <summary>How far the view has moved right and down from the start, in units. Setting it stops any movement.</summary>
    public Vector2 Offset
    {
        get => Content.Position * new Vector2(-1, 1);
        set
        {
            StopMovement();
            MoveContent(value);
        }
    }

    /// <summary>The greatest <see cref="Offset"/> within the ends.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, Content.Size - Viewport.Size);

    /// <summary><see cref="NormalizedX"/> and <see cref="NormalizedY"/>.</summary>
    public Vector2 Normalized => new(NormalizedX, NormalizedY);

    /// <summary>0 at the left end and 1 at the right; beyond them while it is pulled past an end.</summary>
    public float NormalizedX { get => Progress(Axis.Horizontal); set => Offset = Offset with { X = value * Range.X }; }

    /// <summary>1 at the top and 0 at the bottom; beyond them while it is pulled past an end.</summary>
    public float NormalizedY { get => 1 - Progress(Axis.Vertical); set => Offset = Offset with { Y = (1 - value) * Range.Y }; }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Eases just far enough for a rectangle inside the content to show whole.</summary>
    public void Reveal(UIRect item, bool animate = true)
    {
        var bounds = item.PixelBounds;
        var (min, max) = (Viewport.PixelToLocal(bounds.Min), Viewport.PixelToLocal(bounds.Max));
        var view = Viewport.Local;
        var shift = Vector2.Max(max - view.Max, Vector2.Zero) + Vector2.Min(min - view.Min, Vector2.Zero);
        var offset = WithinEnds(Offset + shift * new Vector2(1, -1) * Axes);
        if (animate)
            ScrollTo(offset);
        else
            Offset = offset;
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        Move(Time.UnscaledDelta);
        var state = (Offset, Range);
        if (state == _reported)
            return;

        _reported = state;
        ShowOn(HorizontalBar, Axis.Horizontal);
        ShowOn(VerticalBar, Axis.Vertical);
        Scrolled.Invoke(Normalized);
    }

    private float Progress(Axis axis) => Range[(int)axis] < LeastRange ? 0 : Offset[(int)axis] / Range[(int)axis];

    private Vector2 WithinEnds(Vector2 offset) => Ends == ScrollEnds.Free ? offset : Vector2.Clamp(offset, Vector2.Zero, Range);

    private void MoveContent(Vector2 offset) => Content.Position = offset * new Vector2(-1, 1);

    private Scrollbar? Listen(Scrollbar? bar, Axis axis)
    {
        bar?.Changed.Bind(value => ScrollTo(Offset.WithElement((int)axis, (axis == Axis.Vertical ? 1 - value : value) * Range[(int)axis])));
        return bar;
    }

    private void ShowOn(Scrollbar? bar, Axis axis)
    {
        if (bar is null)
            return;

        var index = (int)axis;
        if (HidesIdleBars)
            bar.SetActive(Range[index] >= LeastRange);
        if (bar.State != ControlState.Pressed)
            bar.Show(Normalized[index], Viewport.Size[index] / Math.Max(1, Viewport.Size[index] + Range[index]));
    }
}
