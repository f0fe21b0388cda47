namespace Morva.Game.Shell;

/// <summary>The way to the current scene's windows and to the common popups.</summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    private const string TAG = AssetInstanceListHandle.TAG;

    public enum OpenGachaFrom
    {
        MainMenu,
        TrainingBreeding,
    }

    public OpenGachaFrom openGachafrom { get; set; }

    private UIFrame m_uiFrame = new();

    /// <summary>The current scene's frame. Until that scene's window set has loaded it is one that ignores every request.</summary>
    public UIFrame UIFrame { get => m_uiFrame; set => m_uiFrame = value; }

    public IEnumerator LoadMenuUISettings(MenuUISettings windowSet, WindowBuild build = WindowBuild.Current)
    {
        if (AddressOf(windowSet, build) is not var (label, asset))
            yield break;

        // A scene can be left while its set still loads, when a reply sends the game to maintenance or back to the start
        // past the scene manager. The set would then build the old scene's frame into the new scene, and take its place.
        var scene = Scenes.LoadCount;
        yield return AssetBundleHelper.Instance.LoadBundle(label, unload: true, asset, (loaded, name) =>
        {
            if (Scenes.LoadCount == scene)
                OnLoadedMenuUI(loaded, name);
            else
                DLog.Log(TAG, $"Load : {name} came after its scene had gone.");
        });
    }

    public void OnLoadedMenuUI(object? loaded, string assetName)
    {
        if (loaded is null)
        {
            DLog.Log(TAG, $"Load : {assetName} failed!");
            return;
        }

        if (loaded is not UISettings settings)
        {
            DLog.LogError(TAG, $"Load : {assetName} is not a window set!");
            return;
        }

        UIFrame = settings.CreateUIInstance();
        DLog.Log(TAG, $"Load :{assetName} successed!");
    }
}
