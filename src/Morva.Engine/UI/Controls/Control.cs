namespace Morva.Engine.UI;

/// <summary>How a control looks at the moment.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,

    /// <summary>Selected from the keyboard or from code.</summary>
    Focused,
    Disabled,
}

/// <summary>The colours that multiply a control's target. A focused control looks hovered.</summary>
public readonly record struct ControlTints(Color Normal, Color Hovered, Color Pressed, Color Disabled)
{
    /// <summary>Darkens a little on hover and press, and fades when disabled.</summary>
    public static ControlTints Default { get; } =
        new(Color.White, Color.White.Darken(0.06f), Color.White.Darken(0.18f), new(0.8f, 0.8f, 0.8f, 0.5f));

    /// <summary>Leaves the target alone.</summary>
    public static ControlTints None { get; } = new(Color.White, Color.White, Color.White, Color.White);
}

/// <summary>The sprites that stand in for a control's target image; a missing one leaves the image's own.</summary>
public readonly record struct ControlSprites(
    Sprite? Hovered = null, Sprite? Pressed = null, Sprite? Focused = null, Sprite? Disabled = null);

/// <summary>Something that the player can point at, press and select.</summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, IFocusHandler
{
    private bool _isHovered;
    private bool _isPressed;
    private bool _isSelected;

    /// <summary>Its own switch; see also <see cref="IsUsable"/>.</summary>
    public bool Interactable { get; set => SetLook(ref field, value); } = true;

    /// <summary>Whether it is interactable and so is every group around it.</summary>
    public bool IsUsable
    {
        get
        {
            for (var node = Owner; node is not null && Interactable; node = node.Parent)
            {
                if (node.GetEnabled<CanvasGroup>() is { Interactable: false })
                    return false;
            }
            return Interactable;
        }
    }

    /// <summary>Whether Tab stops at it.</summary>
    public bool IsTabStop { get; set; } = true;

    /// <summary>The graphic that shows the state; by default the one on its own object.</summary>
    public Graphic? Target { get => field ?? AttachedRect?.Owner.Get<Graphic>(); set => SetLook(ref field, value); }

    /// <summary>The target's tint in each state.</summary>
    public ControlTints Tints { get; set => SetLook(ref field, value); } = ControlTints.Default;

    /// <summary>The target's sprite in each state.</summary>
    public ControlSprites Sprites { get; set => SetLook(ref field, value); }

    /// <summary>How it looks at the moment.</summary>
    public ControlState State { get; private set; }

    /// <summary>Raised when <see cref="State"/> changes, for looks beyond tints and sprites.</summary>
    public UIEvent<ControlState> StateChanged { get; } = new();

    /// <summary>Makes it the selected object.</summary>
    public void Select() => UIInput.Selected = Owner;

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEvent pointer) => SetLook(ref _isHovered, true);

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEvent pointer) => SetLook(ref _isHovered, false);

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEvent pointer) => SetLook(ref _isPressed, true);

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEvent pointer) => SetLook(ref _isPressed, false);

    /// <inheritdoc/>
    public virtual void OnSelect() => SetLook(ref _isSelected, true);

    /// <inheritdoc/>
    public virtual void OnDeselect() => SetLook(ref _isSelected, false);

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        _ = Owner.Rect;
        ShowState();
    }

    /// <inheritdoc/>
    protected override void OnDisable() => _isHovered = _isPressed = false;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // A group above may have been switched.
        if (State != CurrentState())
            ShowState();
    }

    private ControlState CurrentState() =>
        !IsUsable ? ControlState.Disabled
        : _isPressed ? ControlState.Pressed
        : _isHovered ? ControlState.Hovered
        : _isSelected && !UISystem.Current.Focus.IsFromPointer ? ControlState.Focused
        : ControlState.Normal;

    private void SetLook<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled)
            ShowState();
    }

    private void ShowState()
    {
        var previous = State;
        State = CurrentState();
        var (tint, sprite) = State switch
        {
            ControlState.Hovered => (Tints.Hovered, Sprites.Hovered),
            ControlState.Pressed => (Tints.Pressed, Sprites.Pressed),
            ControlState.Focused => (Tints.Hovered, Sprites.Focused ?? Sprites.Hovered),
            ControlState.Disabled => (Tints.Disabled, Sprites.Disabled),
            _ => (Tints.Normal, null),
        };

        Target?.StateTint = tint;
        if (Target is Image image && Sprites != default)
            image.OverrideSprite = sprite;
        if (State != previous)
            StateChanged.Invoke(State);
    }
}
