using Morva.Game.Breeding;

namespace Morva.Game.Race;

public sealed class NewRaceInfoPopupProperties : WindowProperties
{
    public RaceStoryData raceStoryData = new();
}

/// <summary>Shows a story race with the field drawn for it, and starts it.</summary>
public sealed class NewRaceInfoPopupController : AWindowController<NewRaceInfoPopupProperties>
{
    private const string DefaultCourse = "r_01";

    public required RaceInfoPanel raceInfoPanel;
    public required HorseRaceInfoPanel horseRaceInfoPanel;
    public required Button buttonStartRace;
    public required Button buttonOutfit;
    public required Button buttonExitPoppup;

    /// <summary>The plates of frames 1 to 8.</summary>
    public required Sprite[] recordImage;

    private NewRaceInfoPopupProperties? _drawnFor;
    private bool _isStarting;

    /// <summary>The race and field that the start under way was pressed for.</summary>
    private NewRaceInfoPopupProperties? _startedFor;

    private static HorseRaceStoryDataManager Field => HorseRaceStoryDataManager.Required;

    private bool _closed;

    private RaceStoryData Race => Properties.raceStoryData;

    /// <summary>
    /// Opens the popup for the race that is selected, and tells whether there is one. A race chosen before its horse's record
    /// came (the record's request failed) is not opened: the popup draws its field around that record. Nor is one chosen for
    /// another horse than the one on show, as after a switch in another menu: the run would be started for the horse on show
    /// and reported for the other, which the server refuses for ever. The tour's sample horse is none of the stable's.
    /// </summary>
    public static bool OpenSelectedRace()
    {
        if (RaceStoryManager.Instance.lastSelectRaceStory is not { } race
            || HorseRaceStoryDataManager.Instance?.selectUserRaceHorse is not { } racer
            || (TutorialManager.ShownRaceData is null && racer.id != HorsesManager.Instance.GetCurrentHorseInfoRace()?.id))
            return false;

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewRaceInfoPopup, new NewRaceInfoPopupProperties { raceStoryData = race });
        return true;
    }

    public static List<HorseRecordData> RandomRaceList(string groupID) => Field.DrawOpponents(groupID);

    public static void GoToRaceScene()
    {
        // The course builds its field around the chosen race; without one it could not be run.
        if (RaceStoryManager.Instance.lastSelectRaceStory is not { } race)
            return;

        RaceStoryManager.Instance.raceType = RaceType.Story;
        var course = race.racecourse.code ?? DefaultCourse;
        GameSceneManager.Instance.GoToScene(RaceCourses.Scenes.GetValueOrDefault(course, RaceCourses.Scenes[DefaultCourse]));
    }

    public static void OnOutfitClicked() => GameSceneManager.Instance.GoToScene(SceneNameType.RaceOutfit);

    public List<HorseRecordData> SetColorRecord(List<HorseRecordData> field) =>
    [
        .. field.Select((runner, i) =>
            RaceBrackets.Of(i + 1, field.Count) is { } bracket ? runner with { sprite = recordImage[bracket] } : runner),
    ];

    public void OnStartRaceClicked()
    {
        // A race paid in a currency that the player holds none of cannot be started, and says nothing. Nor is a start under way
        // begun a second time (the waiting cover lifts when another request fails): the first one's failure would let the popup
        // close, and the choice go, under the second.
        if (_isStarting || TabListStoryRace.BalanceFor(Race) is not { } balance)
            return;

        if (Field.horseRandoms.Count < HorseRaceStoryDataManager.FieldSize)
            UIManager.Instance.ShowMessagePopup(useLocalize: true, "RACE_FIELD_SHORT");
        else if (balance < Race.fee)
            ShowShortage();
        else if (TutorialManager.IsShowTutorial)
            GoToRaceScene();
        else if (HorsesManager.Instance.GetCurrentHorseInfoRace() is { } horse)
            FetchTemperament(horse.id);
    }

    public void OnClose()
    {
        // Between the requests that start the race a tap can reach the popup; the race that is starting keeps its choice.
        if (_isStarting)
            return;

        RaceStoryManager.Instance.lastSelectRaceStory = null;
        _closed = true;
        UI_Close();
    }

    protected override void AddListeners()
    {
        buttonStartRace.Clicked.Add(OnStartRaceClicked);
        buttonOutfit.Clicked.Add(OnOutfitClicked);
        buttonExitPoppup.Clicked.Add(OnClose);
    }

    protected override void OnEnable()
    {
        _closed = false;
        Signals.Get<CloseOnTopBarSignal>().AddListener(OnClose);
        Signals.Get<OnRaceInfoOpenSignals>().Dispatch(true);
    }

    protected override void OnDisable()
    {
        Signals.Get<CloseOnTopBarSignal>().RemoveListener(OnClose);
        Signals.Get<OnRaceInfoOpenSignals>().Dispatch(false);
    }

    protected override void OnPropertiesSet()
    {
        // This also runs when the waiting popup closes, and the field on show must be the one that races.
        if (_drawnFor == Properties)
            return;

        _drawnFor = Properties;
        Field.horseRandoms = SetColorRecord([Field.GetCurrentUserHorseData(), .. RandomRaceList(Race.horse_class.name)]);
        horseRaceInfoPanel.SetData(Field.horseRandoms);
        raceInfoPanel.SetRaceInfo(Race);
    }

    private void ShowShortage() =>
        UIManager.Instance.UIFrame.OpenWindow(
            WindowKeys.RaceNotEnoughPopup,
            new RaceNotEnoughPopupWindowProperties
            {
                content = LocalizationManager.Format("STR_LACK_OF_POINT", Race.currency.code),
            });

    private void FetchTemperament(int horseId)
    {
        _isStarting = true;
        _startedFor = Properties;
        ServerCall.For(this, GameCenter.Instance.GetCharacteristic(horseId)).WithoutReconnect()
            .OnFailure(() => _isStarting = false)
            .Send(() => FetchTack(horseId));
    }

    // After a lost connection, or a reply that cannot be read, the start begins again from its first request, unless the player closed the popup while the
    // reconnect offer was up: the race is no longer chosen then, and the course would load without one.
    private void FetchTack(int horseId)
    {
        void BeginAgain()
        {
            if (!_closed)
                FetchTemperament(horseId);
        }

        ServerCall.For(this, new OutfitAPIHelper().GetOutfitItemHorse(horseId))
            .UnreadableOffersReconnect(BeginAgain)
            .ThenOnReconnect(BeginAgain)
            .AnnouncesReconnect()
            .OnFailure(() => _isStarting = false)
            .Send<OutfitDataSub[]>(items =>
        {
            GameCenter.Instance.GameData.outfitData.horseItems = items;
            PostStart(horseId);
        });
    }

    private void PostStart(int horseId) =>
        ServerCall.For(this, RaceStoryAPIHelper.Instance.PostStartRace(horseId, Race.id))
            .OnFailureAsReplied(key => UIManager.Instance.ShowMessagePopup(useLocalize: true, key))
            .OnFailure(() => _isStarting = false)
            // A start that names no run could never be reported at the race's end: the result would be refused for ever behind
            // the reconnect offer. It is told as a reply that cannot be read, and the next press takes up the same run, which the
            // server charges once.
            .Send<StoryRaceHistoryData>(run => run.historyId > 0, run =>
            {
                // Closed, or shown again for another race or horse, while the start was under way: the race is not run, and
                // the next press takes up the same run.
                if (!IsStillChosen(horseId))
                {
                    _isStarting = false;
                    return;
                }

                RaceStoryManager.Instance.LastHistoryId = run.historyId;
                GoToRaceScene();
            });

    private bool IsStillChosen(int horseId) =>
        !_closed && _startedFor == Properties
        && RaceStoryManager.Instance.lastSelectRaceStory == Race
        && HorsesManager.Instance.GetCurrentHorseInfoRace()?.id == horseId;
}
