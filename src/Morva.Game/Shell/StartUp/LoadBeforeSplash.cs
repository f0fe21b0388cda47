namespace Morva.Game.Shell;

/// <summary>The first scene: makes the managers that outlive every later one. Loading it again starts the game afresh.</summary>
public sealed class LoadBeforeSplash : Component
{
    protected override void Start()
    {
        GameSceneManager.Instance.Reset();
        StartRoutine(LoadLocalizeManager());
    }

    private IEnumerator LoadLocalizeManager()
    {
        if (Owner.Get<AssetInstanceListHandle>() is { } assets)
            yield return assets.LoadAndInstanceList();

        Scenes.Load(nameof(SceneNameType.SplashScreen));
    }
}
