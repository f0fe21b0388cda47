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
        var frame = UIManager.Instance.UIFrame;
        frame.OpenWindow(WindowKeys.BlackScreenError);
        GameCenter.Instance.CheckConnection((ok, _, _) =>
        {
            if (!this.IsAlive())
                return;

            if (!ok)
            {
                UIManager.Instance.ShowReconnectPopup(() =>
                {
                    frame.CloseWindow(ScreenIds.BlackScreenError);
                    GameSceneManager.Instance.ReloadScene();
                });
                return;
            }

            // Without the balances there is no menu to show; the player may try again or go home.
            ServerCall.For(this, GameCenter.Instance.NewGetUserPoint).UntilAnswered()
                .OnRefused(_ => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu))
                .Send(() => StartRoutine(Open()));
        });
    }

    private IEnumerator Open()
    {
        yield return Wait.EndOfFrame;
        UIManager.Instance.UIFrame.CloseWindow(ScreenIds.BlackScreenError);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.TrainingWindow);
    }
}
