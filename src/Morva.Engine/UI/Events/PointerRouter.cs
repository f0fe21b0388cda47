/*
 * Turns one sample of pointer input per Step call into handler calls on scene objects. Step finds
 * the object hit, updates the hover list, then runs Press or Drag, and after those Release and the
 * wheel. Press records which objects may take the press, the click and a later drag. Drag and
 * Release consume those fields in later steps, so one gesture's state lives between calls. State
 * changes before the matching handler is called.
 */
namespace Morva.Engine.UI;

/// <summary>Turns the pointer's state into hover, press, click, drag and wheel events.</summary>
internal sealed class PointerRouter
{
    /// <summary>
    /// Straight distance from the press position, inclusive: a travel of (6, 8) has length 10 and
    /// starts a drag.
    /// </summary>
    private const float DragThresholdPixels = 10;

    private readonly List<SceneObject> _hovered = [];
    private Vector2 _pressPosition;
    /// <summary>
    /// Non-null only while a press can still turn into a drag; a drag start or a release clears it.
    /// </summary>
    private SceneObject? _pressedHit;
    private SceneObject? _pressed;
    private SceneObject? _clickable;
    private SceneObject? _dragged;

    public SceneObject? Hit { get; private set; }

    public void Step()
    {
        Hit = UIInput.HitAt(Input.Pointer);
        // Must precede building the event, so that a press carries its own position and not the
        // last one's.
        if (Input.PointerPressed)
            _pressPosition = Input.Pointer;

        var pointer = new PointerEvent(Input.Pointer, Input.PointerDelta, _pressPosition, Input.Wheel, Hit);
        Hover(pointer);
        if (Input.PointerPressed)
            Press(pointer);
        else if (pointer.Delta != Vector2.Zero)
            Drag(pointer);

        // Not an alternative to the press: both in one step still give down, up and click, in that
        // order.
        if (Input.PointerReleased)
            Release(pointer);
        if (pointer.Wheel != Vector2.Zero)
            Dispatch.To<IWheelHandler>(Dispatch.Nearest<IWheelHandler>(Hit), pointer, static (h, p) => h.OnWheel(p));
    }

    private void Hover(in PointerEvent pointer)
    {
        // Runs backwards because RemoveAt shifts the later entries. With no hit the test below is
        // never true, so every entry exits.
        for (var i = _hovered.Count - 1; i >= 0; i--)
        {
            var node = _hovered[i];
            if (pointer.Hit?.IsUnder(node) == true)
                continue;
            _hovered.RemoveAt(i);
            Dispatch.To<IHoverHandler>(node, pointer, static (h, p) => h.OnPointerExit(p));
        }

        // Walks from the hit up to its root. Ancestors already listed are skipped, so moving
        // between two children of a panel does not enter the panel again.
        for (var node = pointer.Hit; node is not null; node = node.Parent)
        {
            if (_hovered.Contains(node))
                continue;
            _hovered.Add(node);
            Dispatch.To<IHoverHandler>(node, pointer, static (h, p) => h.OnPointerEnter(p));
        }
    }

    private void Press(in PointerEvent pointer)
    {
        _pressedHit = pointer.Hit;
        _pressed = Dispatch.Nearest<IPressHandler>(pointer.Hit);
        _clickable = Dispatch.Nearest<IClickHandler>(pointer.Hit);

        var focusable = Dispatch.Nearest<IFocusHandler>(pointer.Hit);
        // An unusable control, or no focusable object at all, selects null. The selection changes
        // before OnPointerDown is sent.
        UISystem.Current.Focus.Select(focusable?.Get<Control>() is { IsUsable: false } ? null : focusable, byPointer: true);
        Dispatch.To<IPressHandler>(_pressed, pointer, static (h, p) => h.OnPointerDown(p));
    }

    private void Drag(in PointerEvent pointer)
    {
        var travel = pointer.Position - _pressPosition;
        if (_pressedHit is not null && travel.Length() >= DragThresholdPixels)
        {
            _dragged = Dispatch.Nearest<IDragHandler>(_pressedHit);
            // A handler that refuses this travel passes it to the next one up. If all refuse,
            // _pressedHit stays set and the next movement asks again.
            while (_dragged?.GetEnabled<IDragHandler>()?.AcceptsDrag(travel) == false)
                _dragged = Dispatch.Nearest<IDragHandler>(_dragged.Parent);
            if (_dragged is not null)
                StartDrag(pointer);
        }

        // Also runs in the step that started the drag. An inactive object gets no OnDrag but stays
        // recorded for OnDragEnd.
        if (_dragged is { ActiveInHierarchy: true })
            Dispatch.To<IDragHandler>(_dragged, pointer, static (h, p) => h.OnDrag(p));
    }

    private void StartDrag(in PointerEvent pointer)
    {
        _pressedHit = null;
        // A drag cancels the click and ends the press, except where the dragged object itself
        // holds them.
        if (_clickable != _dragged)
            _clickable = null;
        if (_pressed != _dragged)
            EndPress(pointer);
        Dispatch.To<IDragHandler>(_dragged, pointer, static (h, p) => h.OnDragStart(p));
    }

    private void Release(in PointerEvent pointer)
    {
        var (clickable, dragged) = (_clickable, _dragged);
        _pressedHit = _clickable = _dragged = null;

        EndPress(pointer);
        // The click needs the release to find the same click handler as the press did, so letting
        // go elsewhere clicks nothing.
        if (clickable is { ActiveInHierarchy: true } && clickable == Dispatch.Nearest<IClickHandler>(pointer.Hit))
            Dispatch.To<IClickHandler>(clickable, pointer, static (h, p) => h.OnPointerClick(p));
        Dispatch.To<IDragHandler>(dragged, pointer, static (h, p) => h.OnDragEnd(p));
    }

    private void EndPress(in PointerEvent pointer)
    {
        // Cleared before the call, so a press already ended by StartDrag is not ended again by
        // Release.
        var pressed = _pressed;
        _pressed = null;
        Dispatch.To<IPressHandler>(pressed, pointer, static (h, p) => h.OnPointerUp(p));
    }
}
