/*
 * Chooses the music, UI settings and window of the stable menu on waking.
 */
namespace Morva.Game.Horses;

public sealed class StableMenuManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.StableMenu;
        m_windowShow = ScreenIds.StableWindow;
    }
}
