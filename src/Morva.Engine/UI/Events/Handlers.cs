namespace Morva.Engine.UI;

/// <summary>The pointer at the moment of an event. Positions are pixels; Hit is the object under it, if any.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, Vector2 Wheel, SceneObject? Hit);

/// <summary>Hears the pointer come over, and leave, its object or anything under it.</summary>
public interface IHoverHandler
{
    /// <summary>The pointer came over it.</summary>
    void OnPointerEnter(PointerEvent pointer);

    /// <summary>The pointer left it.</summary>
    void OnPointerExit(PointerEvent pointer);
}

/// <summary>Hears presses. Like the handlers below, only those on the nearest object at or above the hit are told.</summary>
public interface IPressHandler
{
    /// <summary>The button went down on it.</summary>
    void OnPointerDown(PointerEvent pointer);

    /// <summary>The press ended, wherever the pointer is now, or became a drag of something else.</summary>
    void OnPointerUp(PointerEvent pointer) { }
}

/// <summary>Hears a press and its release on the same object.</summary>
public interface IClickHandler
{
    /// <summary>It was clicked.</summary>
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears drags.</summary>
public interface IDragHandler
{
    /// <summary>Whether it wants a drag that starts in a direction; if not, an object above it may take it.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    /// <summary>The pressed pointer moved far enough to count as a drag.</summary>
    void OnDragStart(PointerEvent pointer) { }

    /// <summary>The pointer moved during the drag.</summary>
    void OnDrag(PointerEvent pointer);

    /// <summary>The drag ended.</summary>
    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Hears the wheel.</summary>
public interface IWheelHandler
{
    /// <summary>The wheel turned over it.</summary>
    void OnWheel(PointerEvent pointer);
}

/// <summary>Hears its object become, and stop being, the selected one.</summary>
public interface IFocusHandler
{
    /// <summary>It was selected.</summary>
    void OnSelect();

    /// <summary>It is no longer selected.</summary>
    void OnDeselect();
}

/// <summary>Hears Enter and Escape while its object is selected.</summary>
public interface ISubmitHandler
{
    /// <summary>Enter was pressed.</summary>
    void OnSubmit();

    /// <summary>Escape was pressed.</summary>
    void OnCancel() { }
}

/// <summary>Pointer events for listeners that are not components.</summary>
public sealed class PointerEvents : Component, IHoverHandler, IPressHandler, IClickHandler
{
    /// <summary>The pointer came over the object.</summary>
    public UIEvent Entered { get; } = new();

    /// <summary>The pointer left the object.</summary>
    public UIEvent Exited { get; } = new();

    /// <summary>The button went down on the object.</summary>
    public UIEvent Pressed { get; } = new();

    /// <summary>The press ended.</summary>
    public UIEvent Released { get; } = new();

    /// <summary>The object was clicked.</summary>
    public UIEvent Clicked { get; } = new();

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => Entered.Invoke();

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => Exited.Invoke();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed.Invoke();

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released.Invoke();

    void IClickHandler.OnPointerClick(PointerEvent pointer) => Clicked.Invoke();
}
