namespace Morva.Game.Race;

// Shows the finish of a recorded race a second time, slowed down as each horse reaches the line.
public sealed partial class RacePitchManager
{
    /// <summary>The slow motion's trigger in whole metres; the replay measures by <see cref="SlowmoDistanceTriggerBase"/>.</summary>
    public const int DistanceSlowmoTrigger = 5;

    private const float SlowmoDistanceTriggerBase = 5;
    private const float MaxReplayDuration = 20;
    private const float FastForwardMetres = 50;
    private const float ReplayFadeDelaySeconds = 1;

    /// <summary>Real seconds spent in the finish replay.</summary>
    private float _timeCountReplay;

    private void ReplayFinishStateInit()
    {
        _timeCountReplay = 0;
        if (RacePublicWindownController is { } hud)
        {
            hud.FadeIn(OnFadeIn, ReplayFadeDelaySeconds);
            hud.HideUIOnReplay();
        }
        else
        {
            this.AfterRealSeconds(ReplayFadeDelaySeconds, OnFadeIn);
        }
    }

    private void OnFadeIn()
    {
        // Skipped while the cover came: the replay is not begun.
        if (isSkipped)
            return;

        var replay = ReplaySlowmoManager.Instance;
        replay.InitPosReplayFinish(m_listHorse);
        SetupCameraFollow(FollowedHorse, HorseRaceCamViewType.ReplayingView);
        RacePublicWindownController?.FadeOut(replay.EnableListHorseFinished);
        foreach (var horse in m_listHorse)
            horse.m_isFinishRace = false;
        RacePublicWindownController?.ResetMiniMapForReplay();
    }

    private void UpdateReplay()
    {
        var wasDone = m_raceState == RaceState.ReplayDone;
        ReplaySlowmoManager.Instance.EnableListHorseFinished();
        UpdateHorsesStatus();
        ChekingFinishRaceReplay();
        if (wasDone)
            return;

        CheckMaxTimeReplay();
        CheckIncreaseSpeedForLongDistance();
    }

    /// <summary>The finish order and the times were settled by the race itself, so a second crossing only sets the flag.</summary>
    private void ChekingFinishRaceReplay()
    {
        FindArrivals();
        foreach (var horse in horseControlHandlesFinished)
            horse.m_isFinishRace = true;
        if (m_raceState == RaceState.ReplayDone)
            return;

        var slowmoMetres = SlowmoDistanceTriggerBase * (Time.Scale > 1 ? Time.Scale * 0.4f : Time.Scale);
        foreach (var horse in horseControlHandlesStillRun)
        {
            if (GetDistanceDes(horse) > slowmoMetres)
                continue;
            ReplaySlowmoManager.Instance.SlowmoHorse = horse;
            SetStateProgress(RaceState.ReplaySlowmo);
        }
        if (horseControlHandlesFinished.Count > 0 && horseControlHandlesStillRun.Count == 0)
            SetStateProgress(RaceState.ReplayDone);
    }

    private void CheckMaxTimeReplay()
    {
        _timeCountReplay += Time.UnscaledDelta;
        if (_timeCountReplay <= MaxReplayDuration)
            return;
        _timeCountReplay = 0;
        SetStateProgress(RaceState.ReplayDone);
    }

    private void CheckIncreaseSpeedForLongDistance()
    {
        if (ReplaySlowmoManager.Instance.IsSlowing || horseControlHandlesStillRun.Count == 0 || IsLive)
            return;
        if (horseControlHandlesStillRun.TrueForAll(static horse => horse.distanceTravelled < horse.m_pathLenght - FastForwardMetres))
            RacePublicWindownController?.IncreaseSpeedReplay();
    }
}
