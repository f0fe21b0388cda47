namespace Morva.Game.Race;

/// <summary>One race of the local schedule.</summary>
public sealed class RaceInfo
{
    public ClassRace classRace;
    public RaceName name;
    public RacePlace place;

    /// <summary>Metres.</summary>
    public int distance;
    public CourseType courseType;

    /// <summary>A <see cref="TurfType"/> or a <see cref="DirtType"/>, as the course is.</summary>
    public int courseTypeDetails;
    public WeatherType weather;
    public Sprite? weatherSprite;
    public string Qualification = "";
    public string maxiumJoin = "";
    public string timeRecord = "";
    public string fee = "";
    public string prizeMoneyFirstPlace = "";
    public string prizeMoneySecondPlace = "";
    public string prizeMoneyThirdPlace = "";

    /// <summary>The scene that entering the race leads to.</summary>
    public SceneNameType screenNameType;

    /// <summary>The course, the weather and the opponents' class, as a course scene reads them.</summary>
    public RaceStoryData conditions = new();
}

public sealed class RacesListDefault
{
    public const string ResourceName = "RacesListDefault";

    public List<RaceInfo> racesListInfoDefault = [];
}

/// <summary>The local race schedule, and the kind of race that the register scene opens on.</summary>
public sealed class RacesListManager : Singleton<RacesListManager>
{
    public List<RaceInfo> RacesListInfo { get; set; } = [];

    public RaceType CurrentRaceType { get; set; } = RaceType.Public;

    /// <summary>The race whose popup was last confirmed.</summary>
    public RaceInfo? EnteredRace { get; set; }

    protected override void Awake() =>
        RacesListInfo = AssetStore.Current.Get<RacesListDefault>(RacesListDefault.ResourceName)?.racesListInfoDefault ?? [];
}

/// <summary>Opens the register window of the chosen kind of race.</summary>
public sealed class RaceRegisterManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.RACE_MENU_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.RaceRegister;
        m_windowShow = ScreenIds.PublicRaceWindow;
        m_showWindowAfterLoad = false;
    }

    protected override void OnLoadedAssets()
    {
        var window = RacesListManager.Instance.CurrentRaceType switch
        {
            RaceType.Story => WindowKeys.SingleRaceWindow,
            RaceType.Public => WindowKeys.PublicRaceWindow,
            RaceType.Private => WindowKeys.CreatePrivateRaceWindow,
            _ => null,
        };
        if (window is not null)
            UIManager.Instance.UIFrame.OpenWindow(window);
    }
}
