/*
 * Turns drags, wheel notches and scroll requests into movement of the content. The pointer
 * handlers either place the content at once, as in a drag, or leave a target, and Move then runs
 * once a frame from LateUpdate: it measures speed during a drag, otherwise eases to the target,
 * otherwise coasts. Movement here goes through MoveContent, because setting Offset would clear the
 * target and velocity.
 */
namespace Morva.Engine.UI;

public partial class ScrollView : IDragHandler, IWheelHandler, IPressHandler
{
    private const float WheelUnitsPerNotch = 120;

    // The rates are per second: what is left after a time t is e^(-rate * t).
    private const float EaseRate = 16;
    private const float FrictionRate = 2.5f;
    private const float EndFrictionRate = 30;
    private const float VelocityTrackingRate = 24;

    private const float RestDistance = 0.25f;
    private const float RestSpeed = 8;

    /// <summary>How much of the pointer's travel the content follows as it starts to be pulled past an end.</summary>
    private const float Stretchiness = 0.5f;

    private Vector2? _target;
    /// <summary>
    /// The pointer's undamped travel, which may lie beyond the ends. Adding travel to the damped
    /// Offset instead would apply the resistance again at every event.
    /// </summary>
    private Vector2 _pulledOffset;
    private Vector2 _lastOffset;

    /// <summary>Whether it coasts on after a drag.</summary>
    public bool HasInertia { get; set; } = true;

    /// <summary>The speed of <see cref="Offset"/> in a drag or while coasting, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether the player is dragging it.</summary>
    public bool IsDragging { get; private set; }

    /// <summary>Eases to an offset.</summary>
    public void ScrollTo(Vector2 offset)
    {
        Velocity = Vector2.Zero;
        _target = offset;
    }

    /// <summary>Stops coasting and easing.</summary>
    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _target = null;
    }

    /// <inheritdoc/>
    public bool AcceptsDrag(Vector2 direction)
    {
        // A drag across the scrolling axis is left to an ancestor that handles drags; with no such
        // ancestor it is accepted here.
        var isAlongAxis = Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;
        return isAlongAxis || Dispatch.Nearest<IDragHandler>(Owner.Parent) is null;
    }

    /// <inheritdoc/>
    public virtual void OnDragStart(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _pulledOffset = _lastOffset = Offset;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEvent pointer)
    {
        var travel = Viewport.PixelToLocal(pointer.Position) - Viewport.PixelToLocal(pointer.Position - pointer.Delta);
        if (!IsDragging || float.IsNaN(travel.X))
            return;

        _pulledOffset += travel * new Vector2(-1, 1) * Axes;
        var inside = WithinEnds(_pulledOffset);
        // Resistance grows with the pull, which never reaches the viewport's size: 100 units past
        // the end of a 400 unit viewport give 50, then 50 / (1 + 50 / 400), about 44.
        var pull = Ends == ScrollEnds.Elastic ? (_pulledOffset - inside) * Stretchiness : Vector2.Zero;
        MoveContent(inside + pull / (Vector2.One + Vector2.Abs(pull) / Vector2.Max(Viewport.Size, Vector2.One)));
    }

    /// <inheritdoc/>
    public virtual void OnDragEnd(PointerEvent pointer)
    {
        IsDragging = false;
        if (!HasInertia)
            Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    public virtual void OnWheel(PointerEvent pointer)
    {
        var notches = Vertical ? -pointer.Wheel : new Vector2(-pointer.Wheel.X - pointer.Wheel.Y, 0);
        // Counts from the pending target, so two quick notches from 0 head for 240 even if the
        // first has barely begun.
        ScrollTo(WithinEnds((_target ?? Offset) + notches * Axes * WheelUnitsPerNotch));
    }

    void IPressHandler.OnPointerDown(PointerEvent pointer) => StopMovement();

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    private static float Left(float rate, float seconds) => MathF.Exp(-rate * seconds);

    /// <summary>
    /// Snaps when close, since the exponential alone would only near its goal; Move relies on this
    /// to drop the target.
    /// </summary>
    private static Vector2 Approach(Vector2 from, Vector2 to, float seconds) =>
        Vector2.Distance(from, to) < RestDistance ? to : Vector2.Lerp(to, from, Left(EaseRate, seconds));

    private void Move(float seconds)
    {
        // A frame without time would divide by zero in the velocity.
        if (seconds <= 0)
            return;

        if (IsDragging)
        {
            // Smoothed over frames: at 60 a second about a third is new, so holding still before
            // release lets the speed die away.
            Velocity = Vector2.Lerp((Offset - _lastOffset) / seconds, Velocity, Left(VelocityTrackingRate, seconds));
            _lastOffset = Offset;
        }
        else if (_target is { } target)
        {
            MoveContent(Approach(Offset, WithinEnds(target), seconds));
            if (Offset == WithinEnds(target))
                _target = null;
        }
        else
        {
            Coast(seconds);
        }
    }

    private void Coast(float seconds)
    {
        var offset = Offset + Velocity * seconds;
        var inside = WithinEnds(offset);
        // At 800 units a second, a coast within the ends covers roughly 800 / 2.5 = 320 units.
        Velocity = Velocity.Length() < RestSpeed ? Vector2.Zero
            : Velocity * Left(offset == inside ? FrictionRate : EndFrictionRate, seconds);
        MoveContent(Ends == ScrollEnds.Elastic ? Approach(offset, inside, seconds) : inside);
    }
}
