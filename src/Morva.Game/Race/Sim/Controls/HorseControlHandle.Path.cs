namespace Morva.Game.Race;

// The step along the course, and the stamina that it costs.
public abstract partial class HorseControlHandle
{
    /// <summary>At this many km/h the horse turns to the path's heading at a rate of once a second.</summary>
    private const float TurnRateSpeed = 11;

    /// <summary>A played-back horse this far from its recorded place closes the gap at a rate of once a second.</summary>
    private const float ReplayPullMetres = 0.01f;

    /// <summary>Within this of the last step that a live race has sent, a horse is taken to have reached it.</summary>
    private const float LastRecordMetres = 0.1f;


    public PathEnd endOfPathInstruction = PathEnd.Loop;

    /// <summary>The stamina charged in this frame, or the metres run once the horse is tired.</summary>
    public float _CurDistanceMove;

    /// <summary>Metres run since a skill last cleared it.</summary>
    public float Skill40DistanceMove;

    /// <summary>Multiplies the use of stamina and of sprint power.</summary>
    public float SkillGaugeConsume;

    private PathMovementHandle? pathMovementHandle;

    /// <summary>The course's spline as it was when the horse was bound to it, so that the same one is let go.</summary>
    private BezierPath? m_pathSpline;

    private float _DistanceAtrition;
    /// <summary>Stamina used so far, in charged metres.</summary>
    public float DistanceAtrition { get => _DistanceAtrition; private set => _DistanceAtrition = value; }

    private float _PercentDecreaseAtrition;
    /// <summary>The share of each metre that is not charged.</summary>
    public float PercentDecreaseAtrition { get => _PercentDecreaseAtrition; set => _PercentDecreaseAtrition = value; }

    private float _percentConsumeStaminaSkill;
    /// <summary>Extra stamina use: 1 doubles it.</summary>
    public float PercentConsumeStaminaSkill { get => _percentConsumeStaminaSkill; set => _percentConsumeStaminaSkill = value; }

    /// <summary>The share of its stamina that the horse has left.</summary>
    public float StaminaShare => MathF.Max(0, 1 - DistanceAtrition / _HorseRacingHandle.m_distanceMax);

    /// <summary>The slower horse directly ahead that holds this one to its pace.</summary>
    public HorseControlHandle? HorseInTheWay =>
        m_centerSensorIsActive && m_horseSensorHandle?.HorseHitCenter is { } ahead && ahead.GetCurrentSpeed() < m_speed ? ahead : null;

    public virtual void Setup(PathMovementHandle path)
    {
        m_countTimeAlive = 0;
        m_isFinishRace = false;
        _IsLoseControl = false;
        _HorseRacingHandle.ChangeState(HorseRacingState.Idle);

        m_pathSpline?.Changed -= OnPathChanged;
        pathMovementHandle = path;
        m_pathSpline = path.pathSpline;
        m_pathSpline.Changed += OnPathChanged;
        m_maxRight = path.roadWidth;
        m_maxLeft = -path.roadWidth;
        PlaceOnPath(path);
    }

    public float GetTravelled() => pathMovementHandle == null ? 0 : distanceTravelled;

    public bool IsInCurve() => pathMovementHandle is { } path && path.IsCurveAt(RealDistance(path));

    /// <summary>100 while any stamina is left, else 0.</summary>
    public int GetStaminaLeft() => StaminaShare > 0 ? 100 : 0;

    public void SubtractStaminaByPercent(float percent) => DistanceAtrition += _HorseRacingHandle.m_distanceMax * percent * 0.01f;

    /// <summary>Puts a played-back horse where its replay has it at a time.</summary>
    public void SetPathPosition(long timeMs)
    {
        distanceTravelled = _HorseRacingHandle.GetDistanceTravelled(timeMs);
        if (pathMovementHandle is { } path)
            PlaceOnPath(path);
        directMove = DirectMovevement.Front;
    }

    protected override void OnDestroy() => m_pathSpline?.Changed -= OnPathChanged;

    private float RealDistance(PathMovementHandle path) => path.StartOffset(m_pathLenght) + distanceTravelled;

    private Vector3 PointOn(PathMovementHandle path) => path.pathSpline.PointAt(RealDistance(path), endOfPathInstruction);

    private Quaternion RotationOn(PathMovementHandle path) => path.pathSpline.RotationAt(RealDistance(path), endOfPathInstruction);

    private void PlaceOnPath(PathMovementHandle path)
    {
        Owner.Position = PointOn(path);
        Owner.Rotation = RotationOn(path);
    }

    private void OnPathChanged() => distanceTravelled = m_pathSpline?.ClosestDistance(Owner.Position) ?? 0;

    private void MovePath(bool isFirstUpdate)
    {
        if (pathMovementHandle is { } path)
        {
            var speed = PathSpeed();
            var step = ToMetresPerSecond(speed) * Time.Delta;
            Skill40DistanceMove += step;
            distanceTravelled += step;
            _CurDistanceMove = step;
            // A played-back horse runs as its record says and is given no stamina distance (nor a skill engine that
            // would make its running cost anything), so charging it would only tell the HUD a stamina of 0 / 0.
            if (Playback == null && !_HorseRacingHandle.IsTired)
                ChargeStamina(step);

            if (isFirstUpdate)
                SetFirstPose(path);
            else
                FollowPath(path, speed, step);
        }
        directMove = DirectMovevement.Front;
    }

    /// <summary>The model's speed in km/h, unless the horse is easing down past the line or is boxed in.</summary>
    private float PathSpeed()
    {
        if (HorseInTheWay is { } ahead)
            return ahead.m_speed;

        if (!m_isFinishRace || Playback is not { } playback)
            return m_speed;

        // The last step's m/s is taken as km/h, which slows a finished horse to a canter.
        return playback.GetSpeedAtLast();
    }

    private void ChargeStamina(float metres)
    {
        _CurDistanceMove = (metres - metres * PercentDecreaseAtrition) * (1 + PercentConsumeStaminaSkill) * SkillGaugeConsume;
        DistanceAtrition += _CurDistanceMove;
        var left = StaminaShare;
        if (left <= 0)
            _HorseRacingHandle.IsTired = _HorseRacingHandle.SkillHandleUpgraded?.IsCanTired ?? true;
        if (m_isPlayer)
            Signals.Get<UpdateStaminaSignal>().Dispatch(left);
    }

    private void SetFirstPose(PathMovementHandle path)
    {
        if (Playback is { } playback)
            distanceTravelled = playback.GetDistanceAtLive(playback.Milliseconds);
        PlaceOnPath(path);
    }

    private void FollowPath(PathMovementHandle path, float speed, float step)
    {
        var point = PointOn(path);
        var rotation = RotationOn(path);
        var position = Owner.Position;
        m_animationCowboyController?.SetUpdate(point - position, Owner.Rotation, rotation, speed, directMove, true);
        position = Maths.MoveTowards(position, point, step);

        // Slow motion runs on speed alone: the recorded distance is only sampled to the millisecond.
        var isRecordedStep = Race.IsLive || Race.m_raceState is RaceState.Playing or RaceState.Replay;
        if (Playback is { } playback && isRecordedStep && !m_isFinishRace)
        {
            var milliseconds = playback.Milliseconds;
            distanceTravelled = Race.IsLive ? playback.GetDistanceAtLive(milliseconds) : playback.GetDistanceAt(milliseconds);

            // A live horse that has reached the last step sent so far is left where it is rather than pulled back to it.
            var isLastRecord = Race.IsLive && MathF.Abs(distanceTravelled - playback.GetDistanceAtLast()) < LastRecordMetres;
            var recorded = PointOn(path);
            var gap = Vector3.Distance(recorded, position);
            if (isLastRecord)
                DLog.Log("isLastRecord TRUE");
            else
            {
                if (Race.IsLive)
                    DLog.LogFormat("distanceTravelled: {0} - {1}", gap, milliseconds);
                position = Maths.Lerp(position, recorded, gap / ReplayPullMetres * Time.Delta);
            }
        }

        Owner.Position = position;
        Owner.Rotation = Quaternion.Lerp(Owner.Rotation, rotation, Maths.Clamp01(speed * Time.Delta / TurnRateSpeed));
    }
}
