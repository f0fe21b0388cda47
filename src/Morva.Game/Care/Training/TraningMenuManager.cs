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

        // A server error on a bare check would show its message and never answer, leaving the cover up for good. Here a lost
        // connection offers to reconnect and asks again, and whatever still fails leads home: without the check and the
        // balances there is no menu to show.
        ServerCall.For(this, GameCenter.Instance.CheckConnection).UntilAnswered()
            .OnRefused(_ => GoHome())
            .Send(OnConnectionCheckDone);
    }

    /// <summary>The server answers: the balances come next, and then the menu.</summary>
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
