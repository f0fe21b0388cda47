namespace Morva.Game.Race;

public readonly record struct ReplayFinishData(Vector3 replayPos, Quaternion ReplayRotation, float replayDistanceTravelled);

// The finish, the margins, and the place that the finish replay returns to.
public abstract partial class HorseControlHandle
{
    /// <summary>The finish replay starts this far from the line, times the time scale.</summary>
    private const float ReplayRunUpMetres = 43.2f;

    /// <summary>Metres from the line, for each km/h, at which a watched race settles on its side view.</summary>
    private const float SideViewLockMetresPerKmh = 3 * 0.36f;

    public bool m_isFinishRace;

    /// <summary>Seconds on the race clock.</summary>
    public float TimeFinishRace;

    /// <summary>Metres behind the horse that finished just ahead; negative for the winner.</summary>
    public float m_distanceToLastFinishHorse = -1;

    public float m_distanceTimeToLastFinishHorse = -1;

    private ReplayFinishData? _replayFinishData;
    private bool _isReplaySaved;

    /// <summary>The margin thresholds, loaded on first use.</summary>
    private RankingData? rankingData;

    public bool IsFinishRaceByDistance() => m_pathLenght < distanceTravelled;

    public bool IsFirstFinishRace() => m_isFinishRace && m_distanceToLastFinishHorse < 0;

    public bool IsHorseFinishLast(List<HorseControlHandle> horses) => horses.Count > 0 && horses[^1] == this;

    /// <summary>The finishing place in the horse's replay record.</summary>
    public int GetTravelledFinish() => Playback?.HorseReplayData.position ?? 0;

    /// <summary>Records the gap to a horse that has just finished; given none, names the margin that was recorded.</summary>
    public RankingType DistanceToLastFinishHorse(HorseControlHandle? finishHorse)
    {
        if (!m_isFinishRace && finishHorse != null && Race.m_raceState != RaceState.Finish)
        {
            m_distanceTimeToLastFinishHorse = finishHorse.TimeFinishRace - TimeFinishRace;
            m_distanceToLastFinishHorse = MathF.Max(0, finishHorse.GetTravelled() - GetTravelled());
            return RankingType.None;
        }

        var margins = rankingData ??= AssetStore.Current.Get<RankingData>(RankingData.ResourcePath);
        return margins?.Classify(m_distanceToLastFinishHorse, m_distanceTimeToLastFinishHorse) ?? RankingType.None;
    }

    public void RollbackPosReplay()
    {
        if (_replayFinishData is not { } saved)
            return;
        (Owner.Position, Owner.Rotation, distanceTravelled) = saved;
        Playback?.ResetReplayStep();
    }

    private void CheckReplayFinish()
    {
        if (Playback != null && !_isReplaySaved && m_distanceToLastFinishHorse < 0
            && distanceTravelled > m_pathLenght - ReplayRunUpMetres * Time.Scale)
        {
            Signals.Get<SaveReplayFinishSignals>().Dispatch();
        }
    }

    private void OnSaveReplaySignal() => SavePosForReplay();

    private void SavePosForReplay()
    {
        _isReplaySaved = true;
        _replayFinishData = new ReplayFinishData(Owner.Position, Owner.Rotation, distanceTravelled);
        Playback?.SaveTimeCountReplay();
    }

    /// <summary>Swings the camera round so that it is alongside the player's horse just as it reaches the line.</summary>
    /// <remarks>
    /// A story race ends on this view by choice: the camera offers it, and whether a race shows it is the race's own
    /// decision. From then on the camera button, the wind and the skill bubbles rest, so that nothing pulls the camera away
    /// or covers the horse over the last stretch.
    /// </remarks>
    private void CheckStoryFinishView()
    {
        if (m_isPlayer && Playback == null && !Race._IsFinishCamera && RaceCameraFollow.Instance is { } camera
            && IsWithin(GetSpeedOnSecond() * camera.m_timeChangeFinsh))
        {
            Race.ChangeCameraFinish();
        }
    }

    private void CheckRotatePublicCamFinish()
    {
        if (Playback != null && this == Race.FollowedHorse && !ReplaySlowmoManager.Instance.LockChangeCam
            && distanceTravelled > m_pathLenght - m_speed * SideViewLockMetresPerKmh)
        {
            ReplaySlowmoManager.Instance.ResetToSideView(RaceCameraFollow.Instance, this);
        }
    }
}
