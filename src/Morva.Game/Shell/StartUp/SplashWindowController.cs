namespace Morva.Game.Shell;

/// <summary>The splash's version label and its Start button. After a failure Start is simply pressed again.</summary>
public sealed class SplashWindowController : AWindowController
{
    private const float EntryDelaySeconds = 0.5f;

    public Label? m_txtGameVersion;

    public void OnStartGame() => ServerCall.For(this, GameCenter.Instance.GetConvertDto)
        .OnRefused(_ => UIManager.Instance.ShowReconnectPopup(EnterGame))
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
            ServerCall.For(this, TutorialAPIHelper.Instance.GetTutorialRewardInfo).Send<UserTutorialRewardInfoData>(state =>
            {
                tutorial.Restore(state);
                UIManager.Instance.ShowWaiting();
                Invoke(() => scenes.GoToScene(SceneNameType.MainMenu), EntryDelaySeconds);
            });
        }
    }
}
