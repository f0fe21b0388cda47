namespace Morva.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler, ISubmitHandler
{
    /// <summary>Raised by a click. It can be swapped for another event to divert clicks for a while.</summary>
    public UIEvent Clicked { get; set; } = new();

    /// <summary>Acts as a click does, if the button is active and usable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsUsable)
            Clicked.Invoke();
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEvent pointer) => Click();

    /// <inheritdoc/>
    public virtual void OnSubmit() => Click();
}
