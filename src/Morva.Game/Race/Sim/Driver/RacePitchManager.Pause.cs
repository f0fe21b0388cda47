/*
 * Pauses and resumes a race, on request or when the application comes back or quits. OnPause keeps
 * the running state in m_preState before it asks for Pause, and EnterResume puts it back, so a
 * race paused in Playing returns to Playing. EnterPause and EnterResume stop and restart the
 * horses' animation and effects. Between them, isPauseInvoked marks a return to the application
 * that has already been handled, until OnResume clears it.
 */
namespace Morva.Game.Race;

// A pause only stops the driver's stepping: the time scale stays as it is.
public sealed partial class RacePitchManager
{
    private RaceState m_preState;
    private bool isPauseInvoked;
    private Tween? _currentTweenCall;
    private PauseRacingWindowController? _pauseRacingWindowController;

    public void InitPauseWindow(PauseRacingWindowController window) => _pauseRacingWindowController = window;

    /// <summary>Ignored while paused, or the state to return to would be lost.</summary>
    public void OnPause()
    {
        if (m_raceState is RaceState.Pause or RaceState.Finish)
            return;
        m_preState = m_raceState;
        SetStateProgress(RaceState.Pause);
    }

    /// <summary>Ignored unless paused, or a late second request would take the race back to an earlier state.</summary>
    public void OnResume()
    {
        // Cleared even when the race is not paused, so that the next return to the application
        // counts as a first one.
        isPauseInvoked = false;
        if (m_raceState == RaceState.Pause)
            SetStateProgress(RaceState.Resume);
    }

    public void PauseGameForTut(float delay) => this.AfterRealSeconds(delay, PauseItself);

    public void ResumeGameForTut() => OnResume();

    /// <summary>
    /// Does nothing when there is no player's horse or it is of another type, as the cast then
    /// gives null.
    /// </summary>
    public void TutLosecontrol() => (m_horsePlayer as HorsePlayerControlHandle)?.LoseControl();

    public Vector3 GetLoseControlVfxPos() => (m_horsePlayer as HorsePlayerControlHandle)?._LoseControVfxHandle?.Owner.Position ?? default;

    /// <summary>
    /// Acts on the return to the application, not on leaving it, and only in a story race.
    /// </summary>
    protected override void OnPauseChanged(bool isPaused)
    {
        // Until the HUD is up nothing would answer the request, and its mark would swallow the next one.
        if (isPaused || m_raceType == RaceType.Public || m_raceState < RaceState.Ready)
            return;

        DLog.Log("on pause False");
        var window = _pauseRacingWindowController;
        DLog.Log(window == null ? "pause racing null" : $"pause racing != null - {window.IsCanPause}");
        if (m_raceState == RaceState.Finish || window is { IsCanPause: false })
            return;

        window?.IsCanPause = false;
        if (isPauseInvoked)
        {
            // A repeated return asks for no pause; it only lifts the mark half a second later.
            this.AfterRealSeconds(0.5f, () => isPauseInvoked = false);
            return;
        }

        isPauseInvoked = true;
        if (!TutorialManager.IsCompleted || Frame.IsWindowsOpen(ScreenIds.PauseRacingWindow))
            return;
        // Drops a request still waiting, so that at most one is pending.
        _currentTweenCall?.Kill();
        _currentTweenCall = this.AfterRealSeconds(0.2f, Signals.Get<SimPausedRacingSignal>().Dispatch);
    }

    protected override void OnQuit()
    {
        if (m_raceType == RaceType.Public || m_raceState is not (RaceState.Ready or RaceState.Playing))
            return;
        // The check above rules out the states that OnPause ignores.
        OnPause();
        Frame.OpenWindow(WindowKeys.PauseRacingWindow);
        Signals.Get<PausedRacingSignal>().Dispatch();
    }

    private void PauseItself()
    {
        OnPause();
        Signals.Get<PausedRacingSignal>().Dispatch();
    }

    private void EnterPause()
    {
        foreach (var horse in m_listHorse)
        {
            horse.GetHorseAnimationControl()?.PauseAnim();
            horse.SetActiveEfxGrassBustGo(false);
        }
        ShowWindEfx(false);
    }

    private void EnterResume()
    {
        m_raceState = m_preState;
        foreach (var horse in m_listHorse)
        {
            horse.GetHorseAnimationControl()?.ResumeAnim();
            horse.SetActiveEfxGrassBustGo(true);
        }
        // EnterPause stopped the wind whatever the horse was doing; only a sprinting one gets it
        // back.
        if (m_horsePlayer?._HorseRacingHandle.m_horseRacingState == HorseRacingState.Sprint)
            ShowWindEfx(true);
    }
}
