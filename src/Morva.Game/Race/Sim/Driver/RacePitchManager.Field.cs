namespace Morva.Game.Race;

// Builds the race: the runners, their lanes, the gate and the finish line.
public sealed partial class RacePitchManager
{
    /// <summary>The share of the race after which the starting gate is taken away.</summary>
    private const float GateRemovalShare = 0.3f;

    private const float FinishShownMetres = 500;

    /// <summary>The opponents, counted from the first one set up, that are set up as the faster ones.</summary>
    private const int FirstFasterOpponents = 5;

    /// <summary>Turf first, dirt last.</summary>
    public required PathMovementHandle[] m_pathMovements;

    /// <summary>The lanes' offsets from the path in metres; negative is left.</summary>
    public required float[] m_listSpawnPosition;

    public required Func<HorseControlHandle> m_horsePlayerTemplate;
    public required Func<HorseControlHandle> m_horsePublicRaceTemplate;
    public required Func<HorseControlHandle> m_horseOpponentTemplate;
    public required GateHandle m_gateHanlde;
    public required FinishHandle m_finishHandle;

    /// <summary>The finish line, which carries <see cref="m_finishHandle"/>.</summary>
    public SceneObject m_finishObjects => m_finishHandle.Owner;

    /// <summary>The boards that show the race's name; they come and go with the gate.</summary>
    public Text3D? m_RaceName1;
    public Text3D? m_RaceName2;

    /// <summary>In lane order when built, then in ranking order with the leader first.</summary>
    public readonly List<HorseControlHandle> m_listHorse = [];

    /// <summary>None in a watched race that the player has no horse in.</summary>
    public HorseControlHandle? m_horsePlayer;

    /// <summary>The horse that the camera and the HUD follow: the player's, or else a runner picked at random.</summary>
    public HorseControlHandle? FollowedHorse { get; private set; }

    private int m_horseAmount;
    public int HorseAmount { get => m_horseAmount; private set => m_horseAmount = value; }

    public List<HorseControlHandle> _ListHorses => m_listHorse;

    /// <summary>The race distance in metres.</summary>
    public float m_pathLenght { get; private set; }

    /// <summary>0 for turf, 1 for dirt.</summary>
    public int _PathTypeId { get; private set; }

    public string RaceName { get; private set; } = "";
    public string SurfaceCode { get; private set; } = "";
    public string CityCode { get; private set; } = "";
    public string RaceCode { get; private set; } = "";
    public string WeatherCode { get; private set; } = "";

    public PathMovementHandle _CurPath => _PathTypeId == 1 ? m_pathMovements[^1] : m_pathMovements[_PathTypeId % m_pathMovements.Length];

    /// <summary>Half the width of the track.</summary>
    public float _WidthPath => _CurPath.roadWidth;

    public SceneObject? _FinishObject => m_finishHandle.CurFinish;

    public FinishHandle finishObjectHandle => m_finishHandle;

    private SceneObject m_Gate => m_gateHanlde.Gate;

    private long LiveMilliseconds => IsLive ? Field.LiveStreamedTime * 1000 : 0;

    public HorseControlHandle? GetHorsePlayer() => m_horsePlayer;

    public List<HorseControlHandle> GetListHorse() => m_listHorse;

    /// <summary>
    /// Brings the field, the gate and its boards into view, and lays the film's last shot along the gate, looking back along
    /// the player's horse.
    /// </summary>
    public void ShowHorse()
    {
        foreach (var horse in m_listHorse)
            horse.Owner.SetActive(true);
        ShowGate(true);
        m_gateHanlde.EndShotAt(FollowedHorse?.GetPositionX() ?? 0);
        var backward = -((m_horsePlayer ?? FollowedHorse)?.Owner.Forward ?? m_gateHanlde.Owner.Forward);
        m_cutScreenHandle?.SetPath([m_gateHanlde.StartGate.Position, m_gateHanlde.EndGate.Position], backward);
    }

    /// <summary>Shows the field through the race camera, which the film keeps switched off until it ends.</summary>
    public void ShowRace()
    {
        ShowHorse();
        RaceCameraFollow.Instance?.Show();
    }

    public void OpenGateDoors() => m_gateHanlde.OpenGateDoor();

    public void OnHorseExitGate(HorseControlHandle? horse) => horse?.isOutOfGate = true;

    public void OnRemoveGate()
    {
        if (!m_listHorse.TrueForAll(horse => horse.isOutOfGate))
            return;
        ShowGate(false);
        m_finishObjects.SetActive(true);
    }

    private void BuildRace()
    {
        ReplaySlowmoManager.Instance.ResetForNewRace();
        m_raceType = Chosen.raceType;
        ReadChosenRace();
        CreateHorse();
        foreach (var horse in m_listHorse)
            horse.Owner.SetActive(false);

        // Hidden through the film, the field and its gate are first drawn all at once, from among them.
        var hidden = m_listHorse.Select(horse => horse.Owner).Append(m_Gate).ToList();
        Scenes.Add(UploadedAhead.Of(hidden));
        DrawnAhead.BringOut(hidden);
        PreparePigs();

        if (IsLive)
            m_cutScreenHandle?.Skip();
        else
            m_cutScreenHandle?.Init();
        _CurPath.Owner.SetActive(true);
        PlaceGateAndFinish();
        WeatherController.I?.SetWeatherCutScene(WeatherCode);

        foreach (var skills in m_listHorse.Select(horse => horse._HorseRacingHandle.SkillHandleUpgraded))
        {
            skills?.CalcSkillCondition();
            skills?.InitUpdateHorseSkillSpec();
        }
    }

    private void ReadChosenRace()
    {
        if (m_raceType == RaceType.Story)
        {
            var race = Chosen.lastSelectRaceStory ?? throw new InvalidOperationException("No story race has been chosen.");
            SetCourse(race.name, race.distance, race.racecourse, race.racecourse_type, race.weather);
            HorseAmount = Field.horseRandoms.Count;
            Chosen.recordType = RecordType.Invalid;
            return;
        }

        var watched = Chosen.lastRacePublic ?? throw new InvalidOperationException("No race has been chosen to watch.");
        SetCourse(watched.name, watched.distance, watched.racecourse, watched.racecourse_type, watched.weather);
        HorseAmount = Field.userReplays.Length;

        // A live race has run on while the scene loaded.
        Field.LiveStreamedTime += (long)(Time.UtcNow - Field.RaceSceneStartLoadTime).TotalSeconds;
        DLog.Log($"live streamed time {Field.LiveStreamedTime}");
        if (!IsLive)
            Field.LiveStreamedTime = 0;
    }

    private void SetCourse(string name, int distance, Racecourse course, RacecourseType surface, Weather weather)
    {
        m_RaceName1?.Text = name;
        m_RaceName2?.Text = name;
        RaceName = name;
        SurfaceCode = surface.code;
        m_pathLenght = distance;
        _PathTypeId = Math.Max(0, surface.id - 1);
        CityCode = course.city;
        RaceCode = course.code;
        WeatherCode = weather.code;
    }

    private void CreateHorse()
    {
        m_listHorse.Clear();
        if (m_raceType == RaceType.Story)
            CreateStoryField();
        else
            CreateWatchedField();

        if (m_listHorse.Count == 0)
            return;
        FollowedHorse = m_horsePlayer ?? m_listHorse[Rng.Game.Range(0, m_listHorse.Count)];
        SetupCameraFollow(FollowedHorse, m_horsePlayer == null || IsLive ? GetSideCamType() : HorseRaceCamViewType.FrontView);
    }

    private void CreateStoryField()
    {
        var player = SetUpStoryRunner(0, Field.CurrentUserHorseRecordData);
        RaceCameraFollow.Instance?.SetParentWind(player.m_horseObjectReference.m_horseCameraFollowFront);
        for (var index = 1; index < HorseAmount; index++)
            m_listHorse.Add(SetUpStoryRunner(index, Field.horseRandoms[index]));

        Rng.Game.SwapEachWithAny(m_listHorse);
        m_listHorse.Insert(HorseAmount / 2, player);
        for (var lane = 0; lane < m_listHorse.Count; lane++)
            PutInLane(m_listHorse[lane], lane);
    }

    private HorseControlHandle SetUpStoryRunner(int index, HorseRecordData record)
    {
        var isPlayer = index == 0;
        var horse = SetupDataHorse(isPlayer ? m_horsePlayerTemplate : m_horseOpponentTemplate, index, isPlayer);
        horse.no = record.no;
        var isIncreaseSpeed = index is >= 1 and <= FirstFasterOpponents;
        horse._HorseRacingHandle.SetupData(record, isIncreaseSpeed, isInit: true, isRaceStarted: false);
        horse.SetPhaseLoseControl(horse._HorseRacingHandle.m_characteristicType);
        return horse;
    }

    private void CreateWatchedField()
    {
        var ownHorseId = HorsesManager.Instance.GetCurrentHorseInfoRace()?.id;
        // Each record drives its own runner: sharing the last record's data past the eighteenth would stack runners
        // on one line and show a finish that the server never recorded.
        foreach (var replay in Field.userReplays)
        {
            var isPlayer = replay.horse.id == ownHorseId;
            var horse = SetupDataHorse(isPlayer ? m_horsePublicRaceTemplate : m_horseOpponentTemplate, m_listHorse.Count, isPlayer);
            horse.no = replay.gate + 1;
            horse._HorseRacingHandle.SetUpdateDataForPublicRace(replay);
            PutInLane(horse, replay.gate);
            horse._HorseRacingHandle._gateIndex = replay.gate;
            if (IsLive)
                horse.SetPathPosition(LiveMilliseconds);
            m_listHorse.Add(horse);
        }
    }

    private HorseControlHandle SetupDataHorse(Func<HorseControlHandle> template, int index, bool isPlayer)
    {
        var horse = template();
        Scenes.Add(horse.Owner);
        horse.idInRacce = index;
        // Before the set-up, which measures where a mutant changes into the pig by this race's length: measured on a
        // fixed 1,600 m, a factor of 2 would change it 3,200 m in, inside a long race rather than beyond its finish.
        horse.m_pathLenght = m_pathLenght;
        horse.Setup(_CurPath);
        horse.SetPlayer(isPlayer);
        if (isPlayer)
        {
            m_horsePlayer = horse;
            horse.Owner.Name = "HorsePlayer";
        }
        return horse;
    }

    private void PutInLane(HorseControlHandle horse, int lane)
    {
        if (lane >= 0 && lane < m_listSpawnPosition.Length)
            horse.objetHolder.LocalPosition = new Vector3(m_listSpawnPosition[lane], 0, 0);
    }

    private void PreparePigs()
    {
        if (PigManager.Instance is not { } pigs)
            return;
        if (m_raceType == RaceType.Story)
            pigs.InitPig();
        foreach (var horse in m_listHorse)
            horse._HorseRacingHandle.m_horsePublicRacingHandle?.pigObject = pigs.InitPigPublic();
    }

    private void PlaceGateAndFinish()
    {
        var spline = _CurPath.pathSpline;
        var gate = _CurPath.StartOffset(m_pathLenght);
        if (m_raceType == RaceType.Story)
            InitGateStory(gate, GateRemovalShare);
        else
            InitGatePublic(gate, GateRemovalShare);
        m_finishHandle.Init(RaceCode, _WidthPath, spline.PointAt(0), spline.DirectionAt(0));
    }

    private void InitGatePublic(float gate, float pathLenghtPercent) => InitGateStory(gate, pathLenghtPercent / 3);

    private void InitGateStory(float gate, float pathLenghtPercent)
    {
        var spline = _CurPath.pathSpline;
        var trigger = gate + m_pathLenght * pathLenghtPercent;
        m_gateHanlde.Init(
            CityCode, spline.PointAt(trigger), spline.DirectionAt(trigger), spline.PointAt(gate), spline.DirectionAt(gate), OnRemoveGate);
    }

    private void ShowGate(bool isShown)
    {
        m_gateHanlde.SetActive(isShown);
        m_RaceName1?.SetActive(isShown);
        m_RaceName2?.SetActive(isShown);
    }

    private void CheckDisableLiveGate()
    {
        // Measured on the followed horse: a live race watched without the player's horse in it still loses its gate.
        if (IsLive && m_Gate.ActiveSelf && FollowedHorse?._HorseRacingHandle.m_horsePublicRacingHandle is { } replay
            && replay.GetDistanceAtLive(replay.Milliseconds) > m_pathLenght * GateRemovalShare)
            ShowGate(false);
    }

    private void UpdateCheckEnableFinishObject()
    {
        if (m_listHorse.Count > 0)
            m_finishObjects.SetActive(GetDistanceDes(m_listHorse[0]) <= FinishShownMetres || m_raceState == RaceState.ReplaySlowmo);
    }
}
