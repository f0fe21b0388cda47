namespace Morva.Game.Race;

// Pausing, quitting, and the check that the server is still there to take the result.
public sealed partial class RaceActionWindowController
{
    private const float HealthCheckSeconds = 30;
    private const float NearLineMetres = 100;
    private const float NearLineCheckSeconds = 3;

    private bool isPauseGame;
    private bool _hasQuit;

    /// <summary>The check near the line may be armed.</summary>
    private bool _flagDistance = true;

    private bool IsRaceOver => _hasQuit || Race.m_raceState == RaceState.Finish;

    private void OnPauseKey()
    {
        if (UIManager.Instance.UIFrame.GetCurrentWindow() != this)
            return;
        if (_controlPnl.Owner.ActiveSelf)
            _controlPnl.NoClick();
        else
            topRaceUIHandle.BtnPause.Click();
    }

    // A live race goes on for everyone else, so it is not held.
    private void OnPause()
    {
        if (!m_isinitialized || IsRaceOver || Race.IsLive)
            return;

        HoldRace();
        var frame = UIManager.Instance.UIFrame;
        if (!frame.IsWindowsOpen(ScreenIds.PauseRacingWindow))
            frame.OpenWindow(WindowKeys.PauseRacingWindow);
    }

    private void HoldRace()
    {
        isPauseGame = true;
        Race.OnPause();
        Signals.Get<PausedRacingSignal>().Dispatch();
    }

    private void OnResume()
    {
        isPauseGame = false;
        Race.OnResume();
    }

    private void OnOpenControlUI()
    {
        _controlPnl.OnOpen();
        _hudPnl.SetActive(false);
    }

    // The window hears both quit signals until it is destroyed; a second one would post the quit again.
    private void OnQuitRace()
    {
        if (_hasQuit)
            return;
        _hasQuit = true;
        UI_Close();
        if (Race.m_raceType == RaceType.Story)
            Race.SubmitQuit();
    }

    private void CheckHealthNearTheLine(float metresLeft)
    {
        if (metresLeft >= NearLineMetres || !_flagDistance)
            return;
        DLog.Log("Check Connection <<<<<<<< 100 distance");
        _flagDistance = false;
        ArmHealthCheck(NearLineCheckSeconds);
    }

    // Not a routine: that would end for good when the pause window hides this one.
    private void ArmHealthCheck(float seconds) => Tween.Delay(seconds, CheckHealth).Scaled().SetTarget(this);

    private void CheckHealth()
    {
        if (IsRaceOver)
            return;
        _flagDistance = true;
        // Unseen by the player. A server error holds the race and offers to reconnect too; unheard, it would end the checks
        // for the rest of the race.
        ServerCall.For(this, GameCenter.Instance.CheckConnection).Uncovered().HearingServerErrors()
            .OnFailureAsReplied(_ => OnHealthFailed())
            .Send(OnHealthy);
    }

    private void OnHealthy()
    {
        if (!IsRaceOver)
            ArmHealthCheck(HealthCheckSeconds);
    }

    private void OnHealthFailed()
    {
        if (IsRaceOver)
            return;
        if (isPauseGame)
        {
            ArmHealthCheck(HealthCheckSeconds);
            return;
        }

        HoldRace();
        UIManager.Instance.ShowReconnectPopup(() =>
        {
            OnResume();
            ArmHealthCheck(HealthCheckSeconds);
        });
    }
}
