using Morva.Game.Race;

namespace Morva.Game.Care;

/// <summary>
/// The training run: puts the horses on the ground of the chosen surface, measures how far the first one goes, and past
/// <see cref="THRESHOLD"/> metres opens the result over the run and slows the whole scene to a fifth.
/// </summary>
public sealed class TrainingActionGroupHandle : Component
{
    public const float EndTimeScale = 0.2f;

    public required SceneObject[] m_horsePlayerObjects;
    public required RaceCourseTrainingHandle raceCourseTrainingHandle;
    public required CameraTrainingHandle cameraTrainingHandle;
    public SceneObject? tokyoMain;
    public SceneObject? tokyoRace;
    public Vector3 sapporoTrainingPos;

    private int _combineCount;
    private bool _startCountDistance;
    private float _trainingHorseDistance;
    private Vector3 _lastPos;
    private float _deltaPos;
    private bool _pauseMessageShowing;
    private float _lastTimeScale = 1;

    public float THRESHOLD { get; } = 73;

    public bool m_isShowedLevelUp { get; private set; }

    /// <summary>The brief of the week's outcome, made when the run ends: its texts, and the way on to the result scene.</summary>
    public TrainingLevelUpPopUpProperties? LevelUpProperties { get; private set; }

    public SceneObject[] HorsePlayerObjects
    {
        get => m_horsePlayerObjects;
        set => m_horsePlayerObjects = value;
    }

    /// <summary>How far the measured horse has gone.</summary>
    public float Distance => _trainingHorseDistance;

    /// <summary>The horses that take part: the player's first.</summary>
    public int CombineCount => _combineCount;

    public void OnLoadFinished()
    {
        _trainingHorseDistance = 0;
        _startCountDistance = true;
        _lastPos = m_horsePlayerObjects[0].Position;
    }

    /// <summary>Leaves the run for the result as a scene of its own.</summary>
    public void OnSkipLevelUpAction() => GameSceneManager.Instance.GoToScene(SceneNameType.TrainingResult);

    /// <summary>
    /// The application came back from the background: a run under way waits behind a popup. Once the result is up, by the
    /// run's end or by a run that could not start, there is nothing left to wait for.
    /// </summary>
    public void OnResume()
    {
        var frame = UIManager.Instance.UIFrame;
        if (LoadingScreen.Instance?.LoadingWindow.Owner.ActiveSelf == true || frame.IsWindowsOpen(nameof(ScreenIds.MessagePopup))
            || frame.IsWindowsOpen(nameof(ScreenIds.TrainingResultWindow)))
            return;

        if (!_startCountDistance)
        {
            OnLoadFinished();
            return;
        }

        if (m_isShowedLevelUp)
            return;

        LoadingScreen.Instance?.Hide();
        Time.Scale = 0;
        if (_pauseMessageShowing)
            return;

        _pauseMessageShowing = true;
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Bid_Success;
        UIManager.Instance.ShowMessagePopup(true, "TITLE_TRAINING_PAUSE", () =>
        {
            Time.Scale = _lastTimeScale;
            _pauseMessageShowing = false;
        }, LocalizationManager.GetText("WELCOME_PAUSE"));
    }

    protected override void Start()
    {
        tokyoRace?.SetActive(false);
        if (TutorialManager.IsShowTutorial)
            SetUpTutorial();
        else
            SetUp();
    }

    protected override void OnPauseChanged(bool isPaused)
    {
        if (!isPaused)
            OnResume();
    }

    protected override void Update()
    {
        if (!_startCountDistance)
            return;

        var position = m_horsePlayerObjects[0].Position;
        _deltaPos = Vector3.Distance(position, _lastPos);
        _lastPos = position;
        _trainingHorseDistance += _deltaPos;
        if (_trainingHorseDistance <= THRESHOLD || m_isShowedLevelUp)
            return;

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TrainingResultWindow);
        m_isShowedLevelUp = true;
        LevelUpProperties = LevelUp(GameCenter.Instance.User.TrainingStatus);

        Time.Scale = _lastTimeScale = EndTimeScale;
        Signals.Get<TrainingFinishSignal>().Dispatch();
    }

    private TrainingLevelUpPopUpProperties LevelUp(int trainingStatus)
    {
        var failed = trainingStatus != 0;
        return new TrainingLevelUpPopUpProperties
        {
            lvlUpMessage = LocalizationManager.GetText(failed ? "TRAINING_FAILED" : "TRAINING_LEVEL_UP"),
            trainerMessage = LocalizationManager.GetText(failed ? "TRAINING_FAILED_TEXT" : "TRAINING_SUCCESS_TEXT"),
            skipLevelUpAction = () =>
            {
                StopAllRoutines();
                OnSkipLevelUpAction();
            },
        };
    }

    private void SetUp()
    {
        var choice = GameCenter.Instance.User.SavedTrainingData ?? new SavedTrainingData();
        var lists = GameCenter.Instance.GameData.TrainingInfoData?.data;
        _combineCount = Math.Clamp(lists?.GetTypeId(choice.typeCode) ?? 1, 1, m_horsePlayerObjects.Length);
        var environments = raceCourseTrainingHandle.EnviromentController;
        var environment = environments[Math.Clamp(choice.evironmentIndex, 0, environments.Length - 1)];
        tokyoMain?.SetActive(choice.userPath);
        environment.Init();
        if (_combineCount > 1)
            cameraTrainingHandle.ActivePosDualHorse();
        cameraTrainingHandle.UpdateSpeedHorse(choice.horseSpeed);

        foreach (var horse in m_horsePlayerObjects.Take(_combineCount))
        {
            if (environment.CurrentPathMovement is not { } path || horse.Get<JockeyHandleTraining>() is not { } jockey)
                continue;

            jockey.TrackPath = path;
            jockey.UsePath = choice.userPath;
            jockey.MovePath(true);
            cameraTrainingHandle.CamPos = horse.Position;
        }

        _lastTimeScale = Time.Scale;
        StartRoutine(DelayActiveHorseObject());
    }

    private void SetUpTutorial()
    {
        var environment = raceCourseTrainingHandle.EnviromentController[0];
        tokyoMain?.SetActive(false);
        environment.Init();
        m_horsePlayerObjects[0].Position = sapporoTrainingPos;
        if (environment.CurrentPathMovement is { } path && m_horsePlayerObjects[0].Get<JockeyHandleTraining>() is { } jockey)
        {
            jockey.TrackPath = path;
            jockey.UsePath = false;
        }

        _lastTimeScale = Time.Scale;
        StartRoutine(DelayActiveHorseObject());
    }

    private IEnumerator DelayActiveHorseObject()
    {
        yield return Wait.EndOfFrame;
        var lists = GameCenter.Instance.GameData.TrainingInfoData?.data;
        var alone = lists?.GetTypeId(GameCenter.Instance.User.SavedTrainingData?.typeCode ?? "") is null or 1;
        if (!TutorialManager.IsShowTutorial && !alone)
            yield break;

        for (var index = m_horsePlayerObjects.Length - 1; index >= 1; index--)
            m_horsePlayerObjects[index].SetActive(false);
    }
}
