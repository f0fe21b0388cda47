namespace Morva.Engine.UI;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IClickHandler, ISubmitHandler
{
    private bool _isOn;

    /// <summary>Whether it is on. In a group, switching it on first switches the others off.</summary>
    public bool IsOn { get => _isOn; set => Switch(value, notify: true); }

    /// <summary>Raised when <see cref="IsOn"/> changes.</summary>
    public UIEvent<bool> Changed { get; } = new();

    /// <summary>The group in which only one toggle is on at a time.</summary>
    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    /// <summary>An object that is active while the toggle is on.</summary>
    public SceneObject? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>An object that is active while the toggle is off.</summary>
    public SceneObject? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Sets <see cref="IsOn"/> without raising any toggle's event.</summary>
    public void SetSilently(bool isOn) => Switch(isOn, notify: false);

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEvent pointer) => OnSubmit();

    /// <inheritdoc/>
    public virtual void OnSubmit()
    {
        if (IsUsable && !(_isOn && Group is { AllowNone: false }))
            IsOn = !_isOn;
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Group = null;

    private void Switch(bool isOn, bool notify)
    {
        if (_isOn == isOn)
            return;

        _isOn = isOn;
        ShowMarks();
        if (isOn && Group is not null)
        {
            foreach (var other in Group.Members.ToArray())
            {
                if (other != this && _isOn)
                    other.Switch(false, notify);
            }
        }

        if (notify && _isOn == isOn)
            Changed.Invoke(isOn);
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}

/// <summary>Toggles of which at most one is on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the player may switch off the toggle that is on. Code always may.</summary>
    public bool AllowNone { get; set; }

    /// <summary>The toggle that is on, or null.</summary>
    public Toggle? Current => Members.Find(toggle => toggle.IsOn && toggle.IsAlive());

    internal List<Toggle> Members { get; } = [];
}
