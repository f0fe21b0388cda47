/*
 * Provides the rows and buttons through which a race of the local schedule is chosen. They all
 * open RaceInfoPopupController with a race and a callback, and differ in what follows a confirm:
 * the weekly row dispatches a navigation signal, the single race row goes to the race's own scene,
 * and the public button opens the running style popup. The races come from RacesListManager.
 */
namespace Morva.Game.Race;

/// <summary>One week of the schedule.</summary>
public sealed class RaceListIndexUIHandle : Component
{
    public required Label m_txtWeek;
    public required Label m_txtClassRace;
    public required Label m_txtNameRace;
    public required Label m_txtPlaceRace;
    public required Label m_txtCourceType;
    public required Label m_txtRaceCondition;
    public required Label m_txtRaceHorseCondition;
    public required Label m_txtFee;
    public required Button m_btnRaceIndex;

    /// <summary>
    /// Names only the destination. The register windows listen for this signal, and EnterRace there
    /// picks the scene by the number of runners.
    /// </summary>
    public static void OnJoinRaceSelected() => Signals.Get<RaceRegisterMenuNavigateSignal>().Dispatch(ScreenIds.RaceActionWindow);

    public void Setup(string week, RaceInfo race)
    {
        m_txtWeek.Text = week;
        m_txtClassRace.Text = race.classRace.ToString();
        m_txtNameRace.Text = race.name.GetString();
        m_txtPlaceRace.Text = race.place.GetString();
        m_txtCourceType.Text = $"{race.courseType.GetString()} {race.distance}m";
        m_txtRaceCondition.Text =
            $"{LocalizationManager.GetText("MENU_RACE_CONDITION_START")}: {LocalizationManager.GetText("MENU_RACE_REWARD_WGP")}";
        m_txtRaceHorseCondition.Text = LocalizationManager.GetText("MENU_RACE_REWARD_HORSE");
        m_txtFee.Text = $"{LocalizationManager.GetText("MENU_RACE_FEE")} {race.fee} RGP";
        // Clears earlier handlers so that a row set up twice opens one popup, for its latest race,
        // instead of one for each setup.
        m_btnRaceIndex.Clicked.RemoveAll();
        m_btnRaceIndex.Clicked.Add(() =>
        {
            SoundManager.Instance?.Play("beep_01");
            RaceInfoPopupController.Open(race, OnJoinRaceSelected);
        });
    }
}

/// <summary>The schedule as a list of single races.</summary>
public sealed class SingleRacePanelController : Component
{
    public required Func<SingleRaceScheduleIndexHandle> m_raceInfoPanelTemplate;
    public required SceneObject m_scrollList;

    protected override void Start()
    {
        foreach (var race in RacesListManager.Instance.RacesListInfo)
        {
            var row = m_raceInfoPanelTemplate();
            // The race is handed over before the row joins the scene, because the row's Start
            // writes its labels from it.
            row.InitRaceInfo(race);
            m_scrollList.AddChild(row);
        }
    }
}

public sealed class SingleRaceScheduleIndexHandle : Component
{
    public required Label m_nameTxt;
    public required Label m_placeTxt;
    public required Label m_distanceTxt;

    /// <summary>
    /// Starts as a blank race rather than null, so Start and the button have something to read even
    /// before InitRaceInfo.
    /// </summary>
    private RaceInfo m_raceInfo = new();

    public void InitRaceInfo(RaceInfo race) => m_raceInfo = race;

    public void OnRaceBtnClicked() => RaceInfoPopupController.Open(m_raceInfo, OnJoinRaceSelected);

    /// <summary>
    /// Uses the scene stored with the race, so the size of the field plays no part here.
    /// </summary>
    public void OnJoinRaceSelected() => GameSceneManager.Instance.GoToScene(m_raceInfo.screenNameType);

    protected override void Start()
    {
        m_nameTxt.Text = m_raceInfo.name.ToString();
        m_placeTxt.Text = m_raceInfo.place.GetString();
        m_distanceTxt.Text = $"{m_raceInfo.distance}";
    }
}

/// <summary>The register button of the public schedule, which always offers the first race.</summary>
public sealed class PublicRaceScheduleIndexHandle : Component
{
    public static void OnJoinRaceSelected() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.SelectRunningStylePopup);

    public void OnRegisterBtnClicked()
    {
        // The pattern also covers an empty schedule: the button then does nothing, where indexing
        // the first item would throw.
        if (RacesListManager.Instance.RacesListInfo is [var first, ..])
            RaceInfoPopupController.Open(first, OnJoinRaceSelected);
    }
}
