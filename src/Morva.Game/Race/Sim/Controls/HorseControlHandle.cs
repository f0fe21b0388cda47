namespace Morva.Game.Race;

/// <summary>What a control needs of its runner. <paramref name="SidestepSpeed"/> is in metres a second across the track.</summary>
public sealed record RunnerParts(
    SceneObject Lane, HorseObjectReference Anchors, HorseRacingHandle Racer, CameraFollowInfomation View, float SidestepSpeed);

/// <summary>Moves one horse along the course at its model's speed, keeps it on the track and charges its stamina.</summary>
public abstract partial class HorseControlHandle(RunnerParts parts) : Component
{
    private const float LastPhaseMetres = 300;

    /// <summary>The lane holder, whose local x is the horse's place across the track; negative is left.</summary>
    public SceneObject objetHolder = parts.Lane;

    public readonly HorseObjectReference m_horseObjectReference = parts.Anchors;

    /// <summary>Metres a second across the track.</summary>
    public readonly float offsetHorizon = parts.SidestepSpeed;

    /// <summary>The clods that the hooves throw up.</summary>
    public SceneObject? m_efxGrassBustGo;

    /// <summary>The horse's index in the field as it was handed over.</summary>
    public int idInRacce = -1;

    /// <summary>The saddle number.</summary>
    public int no;

    /// <summary>The race distance in metres.</summary>
    public float m_pathLenght = 1600;

    /// <summary>Km/h, copied from the model once a frame.</summary>
    public float m_speed = 20;

    public float distanceTravelled;

    /// <summary>Seconds run until the finish.</summary>
    public float m_countTimeAlive;

    public bool m_isPlayer;
    public bool isOutOfGate;

    /// <summary>Cleared by a rival's skill to forbid sprinting.</summary>
    public bool isSprint = true;

    public bool _IsLoseControl;

    protected AnimationControl? m_horseAnimator;
    protected AnimationCowboyController? m_animationCowboyController;

    public HorseRacingHandle _HorseRacingHandle { get; } = parts.Racer;
    public CameraFollowInfomation CameraInfo { get; } = parts.View;

    protected bool _isChangedToPig { get; private set; }

    protected static RacePitchManager Race => RacePitchManager.Required;

    private HorsePublicRacingHandle? Playback => _HorseRacingHandle.m_horsePublicRacingHandle;

    public void SetPlayer(bool isPlayer)
    {
        m_isPlayer = isPlayer;
        _HorseRacingHandle.SetIsPlayer(isPlayer);
    }

    public void StartRun()
    {
        _HorseRacingHandle.OnBeginRace();
        if (m_isPlayer)
            SoundManager.Instance?.Play(RaceSound.Hooves, true, 1);
    }

    public virtual void OnUpdate(bool isFirstUpdate)
    {
        _HorseRacingHandle.OnUpdate(isFirstUpdate);
        CheckHorseRacingState();
        CheckSensor();
        CheckReplayFinish();
        CheckRotatePublicCamFinish();
        CheckStoryFinishView();
        Advance(isFirstUpdate);

        // In the driver's order, so that the same seed always draws the field in the same way.
        objetHolder.Get<RunningLine>()?.Step(this);
    }

    /// <summary>Takes the place of the first update when a live race is joined some way in.</summary>
    public void InitialLive(long timeMs)
    {
        _HorseRacingHandle.SetupLive(timeMs);
        m_countTimeAlive = timeMs * 0.001f;
        CheckHorseRacingState();
        CheckSensor();
        Advance(isFirstUpdate: true);
        if (this == Race.FollowedHorse && IsFinishRaceByDistance())
            Race.FinishLive();
    }

    public void Sprint()
    {
        if (isSprint)
            _HorseRacingHandle.OnStartSprint();
    }

    public void StopSprint() => _HorseRacingHandle.OnStopSprint();

    public void WhipOnce() => m_animationCowboyController?.WhipOnce();

    public void WhipShowing() => m_animationCowboyController?.WhipShowing();

    public void WhipContinue() => m_animationCowboyController?.WhipConitnue();

    /// <summary>A control reads its racing handle's state where it needs it, so it keeps no copy to refresh here.</summary>
    public virtual void CheckHorseRacingState()
    {
    }

    public virtual bool IsLoseControlActive() => false;

    public virtual void UpdateDirInput(DirectControlDrag dir)
    {
    }

    public virtual void SetPhaseLoseControl(HorseCharacteristicType type)
    {
    }

    public void SetActiveEfxGrassBustGo(bool active) => m_efxGrassBustGo?.SetActive(active);

    public float GetCurrentSpeed() => m_speed = _HorseRacingHandle.GetCurrentSpeed();

    public float GetSpeedOnSecond() => ToMetresPerSecond(m_speed);

    public float GetPercentPlayer(float length) => distanceTravelled / length;

    public float GetPositionX() => objetHolder.LocalPosition.X;

    /// <summary>Whether the horse has that many metres or fewer left to run.</summary>
    public bool IsWithin(float metres) => distanceTravelled >= m_pathLenght - metres;

    public bool IsVisible() => RaceCameraFollow.Instance?.Sees(objetHolder.Position) == true;

    public AnimationControl? GetHorseAnimationControl() => m_horseAnimator;

    public HorseRacingHandle GetHorseParam() => _HorseRacingHandle;

    public HorseObjectReference GetHorseObjectReference() => m_horseObjectReference;

    public bool IsFinishRace() => m_isFinishRace;

    public void SetFinishRace(bool finished) => m_isFinishRace = finished;

    public float GetTimeAlive() => m_countTimeAlive;

    public float GetDistanceToLastFinishHorse() => m_distanceToLastFinishHorse;

    /// <summary>Turns a played-back horse into its pig or its hog, once.</summary>
    public void ChangeToPig(bool isPig)
    {
        if (_isChangedToPig || PigManager.Instance is not { } pigs || Playback?.pigObject is not { } models)
            return;
        if (!isPig)
            pigs.ChangeObjectToHog();
        InitForPig(pigs.ChangeToHorsePublic(this, models, isPig));
    }

    protected override void Awake() => BindModel(objetHolder);

    protected override void OnEnable() => Signals.Get<SaveReplayFinishSignals>().AddListener(OnSaveReplaySignal);

    protected override void OnDisable() => Signals.Get<SaveReplayFinishSignals>().RemoveListener(OnSaveReplaySignal);

    /// <summary>Hides the horse and carries on as the model that the pig manager has put in its place.</summary>
    protected void InitForPig(SceneObject holder)
    {
        InitForPigPublic(holder);
        if (this == Race.FollowedHorse)
            Race.SetupCameraFollow(this, CameraInfo.cameraViewType);
    }

    /// <summary>The same swap, leaving the camera as it is.</summary>
    protected void InitForPigPublic(SceneObject holder)
    {
        _isChangedToPig = true;
        objetHolder.SetActive(false);
        _HorseRacingHandle.InitForPig(holder);
        m_horseObjectReference.InitForPig(holder.Require<HorseObjectHolder>());
        BindModel(holder);
        m_horseSensorHandle?.InitForPig();
        m_efxGrassBustGo?.Get<DustUpdate>()?.m_taget = holder.Require<HorseObjectHolder>().Hooves;
    }

    protected virtual void BindModel(SceneObject holder)
    {
        objetHolder = holder;
        holder.Get<HorseObjectHolder>()?.SetOwner(this);
        m_horseAnimator = holder.GetInChildren<AnimationControl>(includeInactive: true);
        m_animationCowboyController = holder.GetInChildren<AnimationCowboyController>(includeInactive: true);
        m_horseSensorHandle = holder.GetInChildren<HorseSensorHandle>();
    }

    private static float ToMetresPerSecond(float kmh) => kmh * 1000 / 3600;

    private void Advance(bool isFirstUpdate)
    {
        GetCurrentSpeed();
        MovePath(isFirstUpdate);
        if (!m_isFinishRace)
            m_countTimeAlive += Time.Delta;
        CheckDirectMove();

        if (m_isPlayer)
            CheckLastPhase();
        if (this == Race.FollowedHorse)
            Signals.Get<UpdateSpeedSignal>().Dispatch(_HorseRacingHandle.GetCurrentSpeed());
    }

    private void CheckLastPhase()
    {
        if (_HorseRacingHandle.IsLastPhase || !IsWithin(LastPhaseMetres))
            return;
        _HorseRacingHandle.IsLastPhase = true;
        Signals.Get<LastPhaseSignal>().Dispatch();
    }
}
