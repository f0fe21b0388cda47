namespace Morva.Game.Race;

/// <summary>The manager of a menu scene on the way to a race.</summary>
public abstract class ARaceMenuManager(UIManager.MenuUISettings windowSet, ScreenIds window) : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = windowSet;
        m_windowShow = window;
    }
}

public sealed class RaceMenuManager() : ARaceMenuManager(UIManager.MenuUISettings.RaceMenu, ScreenIds.RaceMenuWindow);

public sealed class StoryRaceMenuManager()
    : ARaceMenuManager(UIManager.MenuUISettings.StoryRaceMenu, ScreenIds.StoryRaceMenuWindow);

public sealed class PrivateRaceMenuManager()
    : ARaceMenuManager(UIManager.MenuUISettings.PrivateRaceMenu, ScreenIds.PrivateRaceMenuWindow);

public sealed class PublicRaceMenuManager()
    : ARaceMenuManager(UIManager.MenuUISettings.PublicRaceMenu, ScreenIds.PublicRaceMenuWindow)
{
    protected override void Awake()
    {
        base.Awake();
        Time.Scale = 1;
    }
}
