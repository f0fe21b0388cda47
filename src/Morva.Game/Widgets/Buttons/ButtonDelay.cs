namespace Morva.Game.Widgets;

/// <summary>Lets one click through and then ignores the button briefly, so that a double click cannot send a request twice.</summary>
public sealed class ButtonDelay : Component
{
    /// <summary>For buttons that must keep working while the game is paused.</summary>
    public bool CountsRealTime;

    private Button? button;

    /// <summary>A pause is running.</summary>
    private bool isButtonClicked;
    private Routine? delayRoutine;

    protected override void Awake()
    {
        button = Owner.Get<Button>();
        button?.Clicked.Bind(OnClicked);
    }

    protected override void OnEnable()
    {
        button ??= Owner.Get<Button>();
        isButtonClicked = false;
        Ignore(false);
    }

    protected override void OnDisable() => delayRoutine?.Stop();

    private void OnClicked()
    {
        if (!Enabled || isButtonClicked)
            return;

        Ignore(true);
        if (Owner.ActiveInHierarchy)
            delayRoutine = ButtonDelayRoutineManager.Instance.StartRoutine(DelayClick());
    }

    private IEnumerator DelayClick()
    {
        isButtonClicked = true;
        yield return CountsRealTime ? Wait.RealSeconds(GlobalVariable.buttonDelay) : Wait.Seconds(GlobalVariable.buttonDelay);
        isButtonClicked = false;
        Ignore(false);
    }

    private void Ignore(bool ignore) => button?.IgnoresClicks = ignore;
}

/// <summary>Hosts the pauses of every <see cref="ButtonDelay"/>.</summary>
public sealed class ButtonDelayRoutineManager : Singleton<ButtonDelayRoutineManager>;
