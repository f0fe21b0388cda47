namespace Morva.Game.Social;

public sealed class UserInfoSceneManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.UserInfo;
        m_windowShow = ScreenIds.NewUserProfileWindow;
    }
}
