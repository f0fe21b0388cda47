namespace Morva.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IClickHandler, ISubmitHandler
{
    /// <summary>Raised by a click.</summary>
    public UIEvent Clicked { get; } = new();

    /// <summary>Swallows clicks without looking disabled.</summary>
    public bool IgnoresClicks { get; set; }

    /// <summary>Acts as a click does, if the button is active and usable.</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && IsUsable && !IgnoresClicks)
            Clicked.Invoke();
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEvent pointer) => Click();

    /// <inheritdoc/>
    public virtual void OnSubmit() => Click();
}
