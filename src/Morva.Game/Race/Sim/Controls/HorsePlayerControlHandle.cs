namespace Morva.Game.Race;

/// <summary>The player's horse in a story race: steering, and the one change of a mutant into a pig.</summary>
public sealed partial class HorsePlayerControlHandle(RunnerParts parts) : HorseControlHandle(parts)
{
    private const float chanceChangePig = 75;

    public bool m_playerCanControl = true;

    private DirectControlDrag m_dirUIInput = DirectControlDrag.Invalid;
    private DirectControlDrag preDrag = DirectControlDrag.Invalid;
    private bool isLeftStart;
    private bool isLeftDown;
    private bool isRightStart;
    private bool isRightDown;

    // Seconds for which steering to that side has been asked for.
    private float cTimeLeft;
    private float cTimeRight;

    private bool _isCanChangePig;

    /// <summary>Metres into the race; beyond the line when the change is not to happen.</summary>
    public float DistanceChangePig { get; private set; }

    public bool IsChangePig => _isChangedToPig;

    public bool IsMutant => _HorseRacingHandle._HorseRecordData.isMutant;

    public override void Setup(PathMovementHandle path)
    {
        base.Setup(path);
        DistanceChangePig = CalcDistanceChangePig(m_pathLenght);
        _isCanChangePig = Rng.Game.Range(0, 100) < GetPercentChangePig();
    }

    public override void UpdateDirInput(DirectControlDrag dir) => m_dirUIInput = dir;

    public override void OnUpdate(bool isFirstUpdate)
    {
        base.OnUpdate(isFirstUpdate);
        _LoseControVfxHandle?.OnUpdate();
        if (Race.m_raceState != RaceState.Playing)
        {
            // Past the line the ride is over, and nothing of it should follow the horse into the finish shot.
            if (m_isFinishRace && _IsLoseControl)
                EndLoseControl();
            return;
        }

        if (m_playerCanControl)
            PlayerControl();
        if (IsMutant && _isCanChangePig && !IsChangePig && distanceTravelled >= DistanceChangePig)
            ChangeToPig();
    }

    protected override void Start()
    {
        Signals.Get<WhipOnceSignal>().AddListener(WhipOnce);
        Signals.Get<WhipShowingSignal>().AddListener(WhipShowing);
        Signals.Get<WhipContinueSignal>().AddListener(WhipContinue);
        Signals.Get<UpdateOutfitSignal>().Dispatch();
    }

    protected override void OnDestroy()
    {
        Signals.Get<WhipOnceSignal>().RemoveListener(WhipOnce);
        Signals.Get<WhipShowingSignal>().RemoveListener(WhipShowing);
        Signals.Get<WhipContinueSignal>().RemoveListener(WhipContinue);
        base.OnDestroy();
    }

    private static float CalcDistanceChangePig(float length)
    {
        var roll = Rng.Game.Range(1000f, 2000f);
        var stats = HorseRaceStoryDataManager.Required.CurrentUserHorseRecordData.storyRace;
        var mind = stats.iq + stats.spirit;
        if (roll < mind)
            return 0.2f * length;
        return ((2000 - roll) / (2000 - mind) * 100 > chanceChangePig ? 0.75f : 2) * length;
    }

    // The stall index counts in the horses that can race; read in the whole stable, ponies included, it can name another
    // horse, whose rank would decide the pig change of the one that runs.
    private static int GetPercentChangePig() =>
        10 * (HorsesManager.Instance.GetCurrentHorseInfoRace()?.horse_ranks.LastOrDefault()?.rank.id ?? 0);

    private void PlayerControl()
    {
        CheckLoseControlPhase();
        ReadArrowKey<ActiveLeftSignal>(Key.Left, ref isLeftDown, ref cTimeLeft);
        ReadArrowKey<ActiveRightSignal>(Key.Right, ref isRightDown, ref cTimeRight);
        var request = SteeringRequest();
        if (_IsLoseControl)
            SteerOutOfControl(request);
        else if (request == DirectControlDrag.Right && HasReacted(ref cTimeRight))
            MoveRight(1);
        else if (request == DirectControlDrag.Left && HasReacted(ref cTimeLeft))
            MoveLeft(1);
    }

    /// <summary>Goes by the key's state and not its events, which a pause would swallow.</summary>
    private static void ReadArrowKey<TPressed>(Key key, ref bool isDown, ref float heldSeconds) where TPressed : ASignal, new()
    {
        if (Input.IsHeld(key) == isDown)
            return;

        isDown = !isDown;
        if (isDown)
        {
            Signals.Get<TPressed>().Dispatch();
            return;
        }
        Signals.Get<Deactiveignal>().Dispatch();
        heldSeconds = 0;
    }

    private DirectControlDrag SteeringRequest()
    {
        if (m_dirUIInput == DirectControlDrag.Left || isLeftDown)
        {
            if (preDrag != DirectControlDrag.Left && !isLeftDown)
                cTimeLeft = 0;
            (isLeftStart, isRightStart) = (true, false);
        }
        else if (m_dirUIInput == DirectControlDrag.Right || isRightDown)
        {
            if (preDrag != DirectControlDrag.Right && !isRightDown)
                cTimeRight = 0;
            (isLeftStart, isRightStart) = (false, true);
        }
        else
        {
            cTimeLeft = cTimeRight = 0;
            isLeftStart = isRightStart = false;
        }
        preDrag = m_dirUIInput;
        return isLeftStart ? DirectControlDrag.Left : isRightStart ? DirectControlDrag.Right : DirectControlDrag.Invalid;
    }

    private bool HasReacted(ref float heldSeconds)
    {
        heldSeconds += Time.Delta;
        return heldSeconds >= _HorseRacingHandle.m_iqAffect;
    }

    private void ChangeToPig()
    {
        if (PigManager.Instance?.ChangeToHorse(this) is not { } pig)
            return;

        InitForPig(pig);
        RaceCameraFollow.Instance?.SetParentWind(m_horseObjectReference.m_horseCameraFollowFront);
        _HorseRacingHandle.AbilitiesHandle?.UpdateStatsPig(_HorseRacingHandle);
        _HorseRacingHandle.UpdateDebugAbility(null);
    }
}
