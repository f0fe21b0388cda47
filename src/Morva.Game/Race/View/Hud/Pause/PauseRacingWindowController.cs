namespace Morva.Game.Race;

/// <summary>The menu of a paused story race. It hides the HUD, which takes up a new steering side when it shows again.</summary>
public sealed class PauseRacingWindowController : AWindowController
{
    private const float RepeatResumeSeconds = 0.2f;
    private const float CanPauseAgainSeconds = 1;

    public required Button buttonResume;
    public required Button buttonQuitGame;

    /// <summary>The close button, which resumes.</summary>
    public required Button buttonExit;

    private Tween? _callResume;
    private Tween? _countdownResume;
    private long? _shownAtStep;

    private bool _isCanPause;
    /// <summary>A return from the background may open this window again.</summary>
    public bool IsCanPause { get => _isCanPause; set => _isCanPause = value; }

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    public void OnResumeClicked()
    {
        KillPendingCalls();
        Resume();
        _callResume = this.AfterRealSeconds(RepeatResumeSeconds, Resume);
        _countdownResume = this.AfterRealSeconds(CanPauseAgainSeconds, () => IsCanPause = true);
    }

    public void OnLayoutClicked()
    {
        UI_Close();
        Signals.Get<OpenControlUISignal>().Dispatch();
    }

    public static void OnSettingsClicked() => Frame.OpenWindow(WindowKeys.SettingsPopupPanel);

    public void OnQuitClicked() => Frame.OpenWindow(WindowKeys.QuitRaceCofirmPopUp, new QuitRaceCofirmPopUpProperties
    {
        title = LocalizationManager.GetText("MENU_QUIT_RACE_TITLE"),
        message = LocalizationManager.GetText("MENU_QUIT_RACE_MESSAGE"),
        confirmAction = () =>
        {
            UI_Close();
            Signals.Get<QuitRacingSignal>().Dispatch();
        },
    });

    protected override void OnPropertiesSet()
    {
        // A repeat left over from the last resume would undo this pause.
        KillPendingCalls();
        _shownAtStep = Time.StepCount;
        SoundManager.Instance?.PauseAll();
        MusicManager.Instance?.Pause();
        buttonQuitGame.Interactable = buttonExit.Interactable = !TutorialManager.IsShowTutorial;
        IsCanPause = false;
        RacePitchManager.Required.InitPauseWindow(this);
    }

    protected override void Update()
    {
        if (Input.WasPressed(RaceKeys.Pause) && _shownAtStep != Time.StepCount && Frame.GetCurrentWindow() == this)
            buttonResume.Click();
    }

    // Every window is also disabled once when its frame is built.
    protected override void OnDisable()
    {
        if (_shownAtStep is not null)
            SettingsPopupPanelController.PostSettings();
    }

    private void Resume()
    {
        UI_Close();
        Signals.Get<ResumeRacingSignal>().Dispatch();
        SoundManager.Instance?.ResumeAll();
        MusicManager.Instance?.Resume();
    }

    private void KillPendingCalls()
    {
        _callResume?.Kill();
        _countdownResume?.Kill();
    }
}
