namespace Morva.Game.Race;

/// <summary>The manager of a race-course scene: picks the music, loads the race windows and hands over to the driver.</summary>
public sealed class RaceActionManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_uiSettingsLoad = UIManager.MenuUISettings.RaceAction;
        m_windowShow = ScreenIds.RaceActionWindow;
        m_showWindowAfterLoad = false;
        m_musicBgPlay = MusicFor(RaceStoryManager.Instance);
    }

    protected override void OnLoadedAssets() => RacePitchManager.Required.InitRace();

    protected override void OnSceneLoadFinished()
    {
        base.OnSceneLoadFinished();
        RacePitchManager.Required.OnSceneLoaded();
    }

    private static MusicList MusicFor(RaceStoryManager race)
    {
        if (race.raceType != RaceType.Story)
            return race.recordType == RecordType.Record ? MusicList.RACE_VIDEO_BGM : MusicList.RACE_INTRO_BGM;

        // The name may be that of the opponent pool; the grade is then in the description.
        var raceClass = race.lastSelectRaceStory?.horse_class;
        return Fanfare(raceClass?.name) ?? Fanfare(raceClass?.description) ?? MusicList.RACE_INTRO_BGM;
    }

    private static MusicList? Fanfare(string? grade) => grade switch
    {
        "G1" => MusicList.INTRO_G1_BGM,
        "G2" => MusicList.INTRO_G2_BGM,
        "G3" => MusicList.INTRO_G3_BGM,
        _ => null,
    };
}
