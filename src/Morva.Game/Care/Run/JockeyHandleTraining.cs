using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>
/// One horse of the training run. The player's horse (id 1) fetches its racing record and sets every horse of the run up
/// from it; each then gallops along the ground's track at the speed that its record gives it.
/// </summary>
public sealed class JockeyHandleTraining : Component
{
    private const float TurnRate = 11;
    private const float MetresPerSecondPerKmh = 1000f / 3600;

    public required HorseRacingHandle m_horseRacingHandle;
    public required TrainingActionGroupHandle group;
    public int horseTrainingId = 1;
    public PathEnd endOfPathInstruction = PathEnd.Loop;

    public DirectMovevement directMove = DirectMovevement.Front;

    private AnimationCowboyController? m_animationCowboyController;
    private PathMovementHandle? _trackPath;
    private bool usePath;
    private float _distance;
    private HouseHorseData? _horse;

    public bool isHorseLoaded { get; private set; }

    public PathMovementHandle? TrackPath
    {
        set
        {
            _trackPath = value;
            _distance = 0;
        }
    }

    public bool UsePath
    {
        set => usePath = value;
    }

    public void SetUpHorseRacingData()
    {
        var record = HorseRaceStoryDataManager.Required.GetCurrentUserHorseData();
        m_horseRacingHandle.SetupData(record, isIncreaseSpeed: false, isInit: true, isRaceStarted: false);
        m_horseRacingHandle.OnBeginRace();
        isHorseLoaded = true;
        if (m_animationCowboyController is { } rig)
        {
            rig.animationHorseController.Enabled = true;
            rig.AnimalStored?.Enabled = true;
        }
    }

    /// <summary>Moves the horse one frame along; the first call only puts it in its place.</summary>
    public void MovePath(bool firstUpdate)
    {
        var kmh = m_horseRacingHandle.GetCurrentSpeed();
        var step = kmh * MetresPerSecondPerKmh * Time.Delta;
        if (usePath && _trackPath is { } track)
        {
            _distance += step;
            var path = track.pathSpline;
            var target = path.PointAt(_distance, endOfPathInstruction);
            var rotation = path.RotationAt(_distance, endOfPathInstruction);
            if (firstUpdate)
            {
                Owner.Position = target;
                Owner.Rotation = rotation;
            }
            else
            {
                var position = Owner.Position;
                m_animationCowboyController?.SetUpdate(target - position, Owner.Rotation, rotation, kmh, directMove, true);
                if (target != position)
                    Owner.Position = position + step * Vector3.Normalize(target - position);
                Owner.Rotation = Quaternion.Slerp(Owner.Rotation, rotation, Math.Clamp(kmh * Time.Delta / TurnRate, 0, 1));
            }
        }
        else if (!usePath)
        {
            Owner.Position += new Vector3(step, 0, 0);
            m_animationCowboyController?.SetUpdate(new Vector3(step, 0, 0), Owner.Rotation, Owner.Rotation, kmh, DirectMovevement.Front, true);
        }

        directMove = DirectMovevement.Front;
    }

    protected override void Awake() =>
        m_animationCowboyController = Owner.GetInChildren<AnimationCowboyController>(includeInactive: true);

    protected override void Start()
    {
        _horse = HorsesManager.Instance.CurrentTrainingHorse;
        if (TutorialManager.IsShowTutorial)
        {
            SetUpTutorialHorses();
            return;
        }

        if (horseTrainingId != 1 || _horse is null)
            return;

        StartRoutine(FetchRaceHorse(_horse));
    }

    protected override void Update()
    {
        if (!isHorseLoaded)
            return;

        m_horseRacingHandle.OnUpdate(isFirstUpdate: false);
        MovePath(firstUpdate: false);
    }

    // The run's window set is made only after the scene has woken, in place of the last scene's, so the request waits for
    // it: a quick answer would put its cover and its popup on windows that are about to go, and leave nothing to press.
    // A lost connection, a server error and an empty reply all come to the refusal's handler, so that the player hears of the
    // failure once and that one popup leads on. Whatever kept the answer from coming, a time-out too, reads "network_error".
    private IEnumerator FetchRaceHorse(HouseHorseData horse)
    {
        yield return Wait.Until(() => !GameSceneManager.Instance.IsLoading);
        ServerCall.For(this, RaceStoryAPIHelper.Instance.GetUserRaceHorse(horse.id))
            .WithoutReconnect()
            .UntilAnswered()
            .OnFailure(ReleaseLoading)
            .OnRefused(reply => Fail(reply.status == 0 ? FailureKey.Network : reply.message))
            .Send<HorseRaceDetailData>(OnRaceHorse);
    }

    private void OnRaceHorse(HorseRaceDetailData racer)
    {
        HorseRaceStoryDataManager.Required.selectUserRaceHorse = racer;
        foreach (var horse in group.HorsePlayerObjects)
            horse.Get<JockeyHandleTraining>()?.SetUpHorseRacingData();

        ReleaseLoading();
        group.OnLoadFinished();
    }

    // The week is spent already, so a run that cannot start goes straight to what the week did.
    private void Fail(string message) =>
        UIManager.Instance.ShowMessagePopup(string.IsNullOrEmpty(message) ? FailureKey.Network : message, () =>
        {
            if (!group.m_isShowedLevelUp)
                UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TrainingResultWindow);
        }, useLocalize: true);

    // A tap on the cover may have let go of the hold already, and leaves the cover up for this to hide.
    private static void ReleaseLoading() => LoadingScreen.Instance?.Release();

    private void SetUpTutorialHorses()
    {
        if (TutorialManager.ShownRaceData?.GetHorseRecord() is not { } sample)
            return;

        foreach (var horse in group.HorsePlayerObjects)
        {
            if (horse.Get<JockeyHandleTraining>() is not { } jockey)
                continue;

            jockey.m_horseRacingHandle.SetupData(sample, isIncreaseSpeed: false, isInit: true, isRaceStarted: false);
            jockey.m_horseRacingHandle.OnBeginRace();
            jockey.isHorseLoaded = true;
        }
    }
}
