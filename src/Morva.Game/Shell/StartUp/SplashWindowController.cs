namespace Morva.Game.Shell;

/// <summary>The splash's version label and its Start button.</summary>
public sealed class SplashWindowController : AWindowController
{
    private const float EntryDelaySeconds = 0.5f;

    public Label? m_txtGameVersion;

    /// <summary>Without the conversion rates the player is offered to reconnect, and then enters the main menu as it is.</summary>
    public void OnStartGame() => ServerCall.For(this, GameCenter.Instance.GetConvertDto)
        .ReconnectAndRepeat(() => GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu))
        .Send(EnterGame);

    protected override void Start()
    {
        var build = BundleVersionCodeData.Current;
        m_txtGameVersion?.Text = $"Version: {build.prefix}{build.version}\ncode: {build.androidBuild}";
    }

    private void EnterGame()
    {
        var scenes = GameSceneManager.Instance;
        if (TutorialManager.Instance.OrNull() is not { } tutorial)
        {
            scenes.GoToScene(SceneNameType.MainMenu);
        }
        else if (tutorial.isForTestTutorial)
        {
            scenes.GoToScene(tutorial._CurTutStep._SceneType);
        }
        else
        {
            // A failure is only written down; the player presses Start again.
            SplashManager.AskTutorialState(this).Send<UserTutorialRewardInfoData>(state =>
            {
                tutorial.Restore(state);
                UIManager.Instance.ShowWaiting();
                Invoke(() => scenes.GoToScene(SceneNameType.MainMenu), EntryDelaySeconds);
            });
        }
    }
}
