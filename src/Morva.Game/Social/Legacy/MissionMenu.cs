namespace Morva.Game.Social;

/// <summary>The mission scene, which nothing in the game goes to: its window has nothing of its own but the way back.</summary>
public sealed class MissionMenuManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.MissionMenu;
        m_windowShow = ScreenIds.MissionMenuWindow;
        m_showWindowAfterLoad = true;
    }
}

/// <summary>The mission scene's window: the top bar's close goes back to the scene before.</summary>
public sealed class MissionMenuWindowController : AWindowController
{
    protected override void AddListeners() => Listen(Signals.Get<CloseOnTopBarSignal>(), () => GameSceneManager.Instance.GoBackScene());
}
