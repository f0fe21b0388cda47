/*
 * Ties each race menu scene to the UI settings it loads and the window it shows. A concrete
 * manager only hands its pair to the ARaceMenuManager constructor, and the shared Awake copies the
 * pair, with the home music, into fields inherited from MenuManagerBase. A new scene of this kind
 * therefore needs just one more subclass with its own pair.
 */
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
    /// <summary>
    /// The base call has to stay, because it alone sets the music, settings and window for this
    /// scene. The time scale is global, so one left changed by an earlier scene would otherwise
    /// last into this menu.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        Time.Scale = 1;
    }
}

public sealed class CreatePrivateRaceMenuManager()
    : ARaceMenuManager(UIManager.MenuUISettings.CreatePrivateRaceMenu, ScreenIds.CreatePrivateRaceMenuWindow);

public sealed class PrivateRaceInformationManager()
    : ARaceMenuManager(UIManager.MenuUISettings.PrivateRaceInformation, ScreenIds.PrivateRaceInformationWindow);

public sealed class PrivateRaceInviteFriendsManager()
    : ARaceMenuManager(UIManager.MenuUISettings.PrivateRaceInviteFriends, ScreenIds.PrivateRaceInviteFriendsWindow);

public sealed class PrivateRaceInformationRecordManager()
    : ARaceMenuManager(UIManager.MenuUISettings.PrivateRaceInformationRecord, ScreenIds.PrivateRaceInformationRecordWindow);

public sealed class InformationJoinRaceManager()
    : ARaceMenuManager(UIManager.MenuUISettings.InformationJoinRace, ScreenIds.InformationJoinRaceWindow);
