namespace Morva.Game.Race;

// Keeps the field in ranking order and answers who is where.
public sealed partial class RacePitchManager
{
    private const float CameraDriftRate = 3;
    private const float NeighbourMetres = 10;

    /// <summary>Where the chase camera's anchor drifts to once a story race is under way.</summary>
    public Vector3 m_cameraFlowPosUpdate = new(0, 3.23f, -3.72f);

    public required Vector3 m_cameraFlowPosUpdatePublic;

    private Vector3 _cameraFollowPos;

    /// <summary>Metres to the line.</summary>
    public float GetDistanceDes(HorseControlHandle horse) => m_pathLenght - horse.GetTravelled();

    /// <summary>The place of the followed horse, from 1.</summary>
    public int GetRankingPlayer()
    {
        if (FollowedHorse is not { } horse)
            return 0;
        var final = horse._HorseRacingHandle.m_horsePublicRacingHandle?.GetRanking() ?? -1;
        return final != -1 ? final : GetHorseRanking(horse);
    }

    /// <summary>The horse's place from 1, or 0 when it is not in the field.</summary>
    public int GetHorseRanking(HorseControlHandle horse) => m_listHorse.IndexOf(horse) + 1;

    public int GetRanking(HorseControlHandle horse) => GetHorseRanking(horse);

    /// <summary>The horse one place ahead, or the horse itself when it leads.</summary>
    public HorseControlHandle GetHorseRankUpper(HorseControlHandle horse) => Neighbour(horse, -1) ?? horse;

    /// <summary>How far the horse one place ahead has run, or -1.</summary>
    public float DistanceBeforeHorse(HorseControlHandle horse) => Neighbour(horse, -1)?.distanceTravelled ?? -1;

    /// <summary>How far the horse one place behind has run, or -1.</summary>
    public float DistanceAfterHorse(HorseControlHandle horse) => Neighbour(horse, 1)?.distanceTravelled ?? -1;

    public bool IsPlayerHorseDistancePassFinishDistance() => FollowedHorse?.IsWithin(FinishProximityMetres) == true;

    /// <summary>The horses that a side camera need not make room for: those on screen and those far from the followed one.</summary>
    public int CurrentVisibleHorse()
    {
        var followed = FollowedHorse?.distanceTravelled ?? 0;
        var count = 0;
        foreach (var horse in m_listHorse)
        {
            if (MathF.Abs(horse.distanceTravelled - followed) > NeighbourMetres || horse.IsVisible())
                count++;
        }
        return count;
    }

    private HorseControlHandle? Neighbour(HorseControlHandle horse, int step)
    {
        var index = m_listHorse.IndexOf(horse);
        return index >= 0 && index + step >= 0 && index + step < m_listHorse.Count ? m_listHorse[index + step] : null;
    }

    private void UpdateHorsesStatus()
    {
        if (FollowedHorse?.m_horseObjectReference.m_horseCameraFollow is { } anchor)
        {
            _cameraFollowPos = m_raceType == RaceType.Public ? m_cameraFlowPosUpdatePublic : m_cameraFlowPosUpdate;
            anchor.LocalPosition = Maths.Slerp(anchor.LocalPosition, _cameraFollowPos, Time.Delta * CameraDriftRate);
        }

        m_timeRacing += Time.Delta;
        HorsesUpdate();
        SortRanking();
        UpdateCheckEnableFinishObject();
    }

    private void SortRanking()
    {
        if (FollowedHorse is not { m_isFinishRace: true })
            SortBy(m_listHorse, static horse => -horse.GetTravelled());
        else if (Chosen.recordType == RecordType.Record)
            RankingFinish();
    }

    /// <summary>Orders a played-back field by the places in its replay records.</summary>
    private void RankingFinish() => SortBy(m_listHorse, static horse => horse.GetTravelledFinish());

    /// <summary>An insertion sort: horses that are level keep their places, and an all but sorted field costs one pass.</summary>
    private static void SortBy(List<HorseControlHandle> horses, Func<HorseControlHandle, float> key)
    {
        for (var i = 1; i < horses.Count; i++)
        {
            for (var j = i; j > 0 && key(horses[j - 1]) > key(horses[j]); j--)
                (horses[j - 1], horses[j]) = (horses[j], horses[j - 1]);
        }
    }
}
