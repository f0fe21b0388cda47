namespace Morva.Game.Social;

public sealed class UserInfoSceneManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.UserInfo;
        // Coming from the older friend screens, the scene shows the older profile window that they chose a player for.
        m_windowShow = UserProfileWindow.HasChoice ? ScreenIds.UserProfileWindow : ScreenIds.NewUserProfileWindow;
    }
}
