/*
 * Sets the music, menu settings and window with which the retirement scene opens.
 */
namespace Morva.Game.Horses;

public sealed class RetiredMenuManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.Retired;
        m_windowShow = ScreenIds.MainRetiredWindow;
    }
}
