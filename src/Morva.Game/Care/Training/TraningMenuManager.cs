namespace Morva.Game.Care;

/// <summary>The training menu opens its window once the server answers and the balances are fresh.</summary>
public sealed class TraningMenuManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.TRAINING_MENU_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.TrainingMenu;
        m_windowShow = ScreenIds.TrainingWindow;
        m_showWindowAfterLoad = false;
    }

    protected override void OnLoadedAssets()
    {
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.BlackScreenError);

        // Whatever keeps the check from answering, a server error too, offers to reconnect, and reconnecting loads the scene
        // anew under a new cover, so the cover is never left up for good.
        ServerCall.For(this, GameCenter.Instance.CheckConnection).HearingServerErrors()
            .ReconnectAndRepeat(Reload)
            .Send(OnConnectionCheckDone);
    }

    private static void Reload()
    {
        UIManager.Instance.UIFrame.CloseWindow(ScreenIds.BlackScreenError);
        GameSceneManager.Instance.ReloadScene();
    }

    /// <summary>
    /// The server answers: the balances come next, and then the menu. Without them there is no menu to show, so whatever still
    /// keeps them away after a reconnect leads home rather than leave the cover up.
    /// </summary>
    private void OnConnectionCheckDone() =>
        ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).UntilAnswered()
            .OnRefused(_ => GoHome())
            .Send(() => StartRoutine(Open()));

    private static void GoHome() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);

    private IEnumerator Open()
    {
        yield return Wait.EndOfFrame;
        UIManager.Instance.UIFrame.CloseWindow(ScreenIds.BlackScreenError);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TrainingWindow);
    }
}
