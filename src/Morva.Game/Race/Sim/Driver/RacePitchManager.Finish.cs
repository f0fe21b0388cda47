namespace Morva.Game.Race;

// Finds the horses that cross the line and decides when the race is over.
public sealed partial class RacePitchManager
{
    private readonly List<HorseControlHandle> horseControlHandlesFinished = [];
    private readonly List<HorseControlHandle> horseControlHandlesStillRun = [];

    private readonly List<HorseControlHandle> m_listHorseFinalFinished = [];
    /// <summary>The finish order. In a story race it is complete as soon as the player's horse is home.</summary>
    public List<HorseControlHandle> ListHorseFinalFinished => m_listHorseFinalFinished;

    private void ChekingFinishRace()
    {
        FindArrivals();
        if (horseControlHandlesFinished.Count == 0)
            return;

        foreach (var horse in horseControlHandlesFinished)
            horse.TimeFinishRace = m_timeRacing;
        SortBy(horseControlHandlesFinished, static horse => -horse.GetTravelled());
        AppendToFinishOrder(horseControlHandlesFinished);
        if (m_raceType == RaceType.Public)
            CheckForPublicFinish();
        foreach (var horse in horseControlHandlesStillRun)
            horse.DistanceToLastFinishHorse(horseControlHandlesFinished[^1]);

        if (FollowedHorse is not { m_isFinishRace: true } followed)
            return;
        if (m_raceType == RaceType.Public)
            ShowFinishView(followed);
        else
            CalculateHorsePositionFinishStoryRace();
    }

    /// <summary>Splits the unfinished horses into those that got home in this frame and those still running.</summary>
    private void FindArrivals()
    {
        horseControlHandlesFinished.Clear();
        horseControlHandlesStillRun.Clear();
        foreach (var horse in m_listHorse)
        {
            if (horse.m_isFinishRace)
                continue;

            // A replay that stops short of the line would otherwise never end.
            var isHome = GetDistanceDes(horse) <= 0 || horse._HorseRacingHandle.m_horsePublicRacingHandle?.HasRunOut == true;
            (isHome ? horseControlHandlesFinished : horseControlHandlesStillRun).Add(horse);
        }
    }

    private void AppendToFinishOrder(List<HorseControlHandle> horses)
    {
        for (var k = 0; k < horses.Count; k++)
        {
            if (k + 1 < horses.Count)
                horses[k + 1].DistanceToLastFinishHorse(horses[k]);
            horses[k].m_isFinishRace = true;
            ListHorseFinalFinished.Add(horses[k]);
        }
    }

    /// <summary>Places the rest of the field by the time each horse needs at its present speed.</summary>
    private void CalculateHorsePositionFinishStoryRace()
    {
        foreach (var horse in horseControlHandlesStillRun)
            horse.TimeFinishRace = horse.m_distanceToLastFinishHorse / horse.GetSpeedOnSecond() + m_timeRacing;
        SortBy(horseControlHandlesStillRun, static horse => horse.TimeFinishRace);
        AppendToFinishOrder(horseControlHandlesStillRun);
        MeasureEstimatedMargins();
        SetStateProgress(RaceState.Finish);
    }

    /// <summary>
    /// A horse that crossed the line, or was still running when the one before it did, keeps the ground it was behind at
    /// that moment. Among the horses placed by their estimated times, each is behind the one before it by the ground that the
    /// field covers in the time between them, so that a longer time behind is never a shorter margin: measured where they
    /// are now, a faster horse close behind a slower one would be placed before it and shown no margin at all.
    /// </summary>
    private void MeasureEstimatedMargins()
    {
        float pace = m_listHorse.Average(static horse => horse.GetSpeedOnSecond());
        int first = ListHorseFinalFinished.Count - horseControlHandlesStillRun.Count;
        for (var k = Math.Max(1, first + 1); k < ListHorseFinalFinished.Count; k++)
        {
            var horse = ListHorseFinalFinished[k];
            float seconds = horse.TimeFinishRace - ListHorseFinalFinished[k - 1].TimeFinishRace;
            horse.m_distanceToLastFinishHorse = float.IsFinite(seconds) ? seconds * pace : float.MaxValue;
        }
    }

    private void CheckForPublicFinish()
    {
        if (!IsLive)
        {
            if (ReplaySlowmoManager.IsLastHorseFinished(m_listHorse))
                SetStateProgress(RaceState.Replay);
        }
        else if (FollowedHorse is { } followed && (followed.m_isFinishRace || followed.IsFinishRaceByDistance()))
        {
            SetStateProgress(RaceState.Finish);
        }
    }

    private void ShowFinishView(HorseControlHandle followed)
    {
        if (RaceCameraFollow.Instance is { } camera)
            ReplaySlowmoManager.Instance.SaveCamPos(followed, camera);
        SetupCameraFollow(followed, HorseRaceCamViewType.ReplayFinishView);
    }
}
