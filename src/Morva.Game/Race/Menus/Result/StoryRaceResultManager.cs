namespace Morva.Game.Race;

/// <summary>Opens the result of the story race just run, which the race scene has already reported.</summary>
public sealed class StoryRaceResultManager : MenuManagerBase
{
    public static StoryRaceResultManager? Instance => Scenes.Find<StoryRaceResultManager>();

    public static RaceResultData? lastRaceResultData => RaceStoryManager.Instance.lastRaceResultData;

    /// <summary>The id of the racecourse on show.</summary>
    public int RaceId { get; set; }

    /// <summary>The prize, once the window shows the class that it unlocked.</summary>
    public RaceRewardData? RewardData { get; set; }

    public HorseRaceDetailData? HorseRace { get; set; }

    protected override void Awake()
    {
        m_musicBgPlay = RaceStoryManager.Instance.playerPosition < 2 ? MusicList.RACE_RESULT_BGM : MusicList.RACE_RESULT_LOSE_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.StoryRaceResult;
        m_windowShow = ScreenIds.StoryRaceResultWindow;
        m_showWindowAfterLoad = false;
    }

    protected override void OnLoadedAssets()
    {
        var tutorial = TutorialManager.ShownRaceData;
        if ((tutorial?._fakeRaceData ?? RaceStoryManager.Instance.lastSelectRaceStory) is not { } race)
        {
            DLog.LogError("no race story selected");
            return;
        }

        if (tutorial is not null)
            TutorialManager.Instance?.StartTutorial();

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.StoryRaceResultWindow, new StoryRaceResultWindowProperties
        {
            raceStoryData = race,
            rewardData = lastRaceResultData,
            userHorsePosition = tutorial is null ? RaceStoryManager.Instance.playerPosition : 1,
            userHorse = HorseRace,
        });
    }
}
