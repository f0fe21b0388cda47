namespace Morva.Game.Shell;

/// <summary>Every scene has one: it loads the scene's window set, opens its first window and starts its music.</summary>
public class MenuManagerBase : Component
{
    public MusicList m_musicBgPlay;
    public UIManager.MenuUISettings m_uiSettingsLoad;

    /// <summary>The build of the set's windows: the older one only where the scene was entered asking for it.</summary>
    public UIManager.WindowBuild m_uiSettingsBuild;
    public ScreenIds m_windowShow = ScreenIds.MainWindow;
    public bool m_showWindowAfterLoad = true;

    public virtual IEnumerator LoadMenuAssets()
    {
        if (Owner.Get<AssetInstanceListHandle>() is { } assets)
            yield return assets.LoadAndInstanceList();

        yield return UIManager.Instance.LoadMenuUISettings(m_uiSettingsLoad, m_uiSettingsBuild);
        // The scene names its first window by its id alone, and the window is opened without properties.
#pragma warning disable RS0030
        if (m_showWindowAfterLoad)
            UIManager.Instance.UIFrame.OpenWindow(m_windowShow.ToString());
#pragma warning restore RS0030

        OnLoadedAssets();
    }

    protected override void Start()
    {
        Signals.Get<GameSceneLoadFinishedSignal>().AddListener(OnSceneLoadFinished);
        OnStart();
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        Signals.Get<GameSceneLoadFinishedSignal>().RemoveListener(OnSceneLoadFinished);
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnLoadedAssets()
    {
    }

    protected virtual void OnSceneLoadFinished() => MusicManager.Instance?.Play(m_musicBgPlay);
}
