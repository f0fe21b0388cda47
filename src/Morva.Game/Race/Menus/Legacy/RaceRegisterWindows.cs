namespace Morva.Game.Race;

/// <summary>A window of the register scene: the top bar's close goes back one scene.</summary>
public abstract class AScheduleWindow : AWindowController
{
    private const int LargestSmallField = 4;

    /// <summary>
    /// Goes to the race scene that suits the size of the field. Both windows of the set hear the confirm, and each counts the
    /// field its own way: the first to hear it decides, and a scene change under way is the answer to it.
    /// </summary>
    protected static void EnterRace(ScreenIds destination, int runners)
    {
        if (destination == ScreenIds.RaceActionWindow && !GameSceneManager.Instance.IsLoading)
            GameSceneManager.Instance.GoToScene(runners > LargestSmallField ? SceneNameType.RaceNew : SceneNameType.Race);
    }

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(GoBack, replace: true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(GoBack);

    private void GoBack() => GameSceneManager.Instance.GoBackScene();
}

public sealed class SingleRaceWindowController : AScheduleWindow;

public sealed class PublicRaceWindowController : AScheduleWindow;

/// <summary>The schedule as a list of weeks.</summary>
public sealed class RaceRegisterWindowController : AScheduleWindow
{
    public required Label m_txtRaceListTitle;
    public required Label m_txtMonthWeek;
    public required SceneObject m_raceListPanel;
    public required Func<RaceListIndexUIHandle> m_raceListIndexTemplate;

    private readonly List<RaceListIndexUIHandle> m_racesListUI = [];

    protected override void AddListeners() => Listen(Signals.Get<RaceRegisterMenuNavigateSignal>(), OnNavigate);

    protected override void OnPropertiesSet()
    {
        base.OnPropertiesSet();
        m_racesListUI.ForEach(row => row.Owner.Destroy());
        m_racesListUI.Clear();
        m_txtMonthWeek.Text = TimeInGameManager.Instance.GetCurrentMonthIngameByString();
        m_txtRaceListTitle.Text = RacesListManager.Instance.CurrentRaceType switch
        {
            RaceType.Private => LocalizationManager.GetText("MENU_PRIVATE_RACE"),
            RaceType.Public => LocalizationManager.GetText("MENU_PUBLIC_RACE"),
            RaceType.Story => LocalizationManager.GetText("MENU_STORY_RACE"),
            _ => m_txtRaceListTitle.Text,
        };

        foreach (var (index, race) in RacesListManager.Instance.RacesListInfo.Index())
        {
            var row = m_raceListIndexTemplate();
            m_raceListPanel.AddChild(row);
            row.Setup($"{LocalizationManager.GetText("MENU_WEEK")} {index + 1}", race);
            m_racesListUI.Add(row);
        }
    }

    private static void OnNavigate(ScreenIds destination) =>
        EnterRace(destination, ListUsersRacingManager.Instance.ListPlayerRacing.Count);
}

/// <summary>Enters the public race that is being viewed.</summary>
public sealed class NewRaceRegisterWindowController : AScheduleWindow
{
    protected override void AddListeners() => Listen(Signals.Get<RaceRegisterMenuNavigateSignal>(), OnNavigate);

    private static void OnNavigate(ScreenIds destination)
    {
        RaceStoryManager.Instance.raceType = RaceType.Public;
        EnterRace(destination, ListUsersRacingManager.Instance.RegistedPlayerCount);
    }
}
