namespace Morva.Game.Widgets;

/// <summary>A button whose looks are the clips "Normal", "Highlighted" and "Pressed" of its object, if it has any.</summary>
public sealed class ButtonCustom : ClickDetect, IHoverHandler, IPressHandler
{
    private ClipPlayer? animator;

    public void OnPointerEnter(PointerEvent pointer) => animator?.Play("Highlighted");

    public void OnPointerExit(PointerEvent pointer) => animator?.Play("Normal");

    public void OnPointerDown(PointerEvent pointer) => animator?.Play("Pressed");

    public void OnPointerUp(PointerEvent pointer) => animator?.Play("Normal");

    protected override void Awake() => animator = Owner.Get<ClipPlayer>();
}

/// <summary>Plays the animated piece next to a button whenever the button is clicked.</summary>
public sealed class ButtonSkeletonAnimation : Component
{
    public const string ClipName = "animation";

    private ClipPlayer? _animation;
    private Button? _button;

    // The piece may still be hidden when the button is built, until it is first shown.
    protected override void Awake()
    {
        _animation = Owner.Parent?.GetInChildren<ClipPlayer>(includeInactive: true);
        _button = Owner.Parent?.GetInChildren<Button>();
        _button?.Clicked.Add(Play);
    }

    protected override void OnDestroy() => _button?.Clicked.Remove(Play);

    private void Play() => _animation?.Play(ClipName);
}

/// <summary>Marks a button whose motion is entirely its layout's.</summary>
public sealed class ButtonAnimationHandler : Component;
