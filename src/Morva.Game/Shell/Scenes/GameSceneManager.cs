using Morva.Game.Race;

namespace Morva.Game.Shell;

/// <summary>A scene component that has assets to load before the loading window may go.</summary>
public interface IAssetLoader
{
    IEnumerator LoadAssets();
}

/// <summary>Switches scenes behind the loading window and keeps the way back. A request made during a load waits its turn.</summary>
public sealed class GameSceneManager : Singleton<GameSceneManager>
{
    public const string FirstScene = "BeforeSplash";
    public const string MaintenanceScene = "MaintainMenu";
    private const string Tag = "[GameSceneManager] ";
    private const float MostSecondsForPaintings = 0.5f;

    private readonly Stack<SceneNameType> m_scenesStackHistory = [];
    private readonly Queue<Action> _waitingRequests = [];

    public enum LoadPhase
    {
        NotStarted,
        LoadScene,
        LoadAssets,
        Complete,
    }

    private SceneNameType _currentSceneNameType;
    /// <summary>The scene that is shown or being loaded.</summary>
    public SceneNameType currentSceneNameType { get => _currentSceneNameType; set => _currentSceneNameType = value; }

    private LoadPhase _loadPhase;
    public LoadPhase Phase { get => _loadPhase; private set => _loadPhase = value; }

    public bool IsLoading => Phase is LoadPhase.LoadScene or LoadPhase.LoadAssets;

    /// <summary>The way back, newest first.</summary>
    public IReadOnlyCollection<SceneNameType> History => m_scenesStackHistory;

    public static bool IsRaceScene(string sceneName) => Enum.IsDefined(typeof(RaceScreenNameType), sceneName);

    /// <summary>Whether the content has that scene.</summary>
    public static bool Exists(SceneNameType scene) => Scenes.Exists(scene.ToString());

    /// <summary>The build of the window set that the scene shown or being loaded opens.</summary>
    public UIManager.WindowBuild WindowBuild { get; private set; }

    // Everything the manager needs is made with it.
    public void Initialize()
    {
    }

    public void GoToScene(SceneNameType target) => GoToScene(target, UIManager.WindowBuild.Current);

    /// <summary>Enters a scene with the given build of its window set; the way back enters each scene with its current one.</summary>
    public void GoToScene(SceneNameType target, UIManager.WindowBuild build) => WhenSettled(() =>
    {
        if (target == currentSceneNameType && build == WindowBuild && target != SceneNameType.Auction)
            return;

        if (!Exists(target))
        {
            DLog.LogError(Tag, $"There is no scene named {target}.");
            return;
        }

        currentSceneNameType = target;
        WindowBuild = build;
        Time.Scale = 1;
        StartLoading(target.ToString());

        if (target == SceneNameType.MainMenu)
            m_scenesStackHistory.Clear();

        // Nor is a race gone back to: its choice is cleared as it ends, and its course would load without one.
        // Returning from a race to the menu it started from leaves that menu once in the history, not twice.
        if (m_scenesStackHistory.TryPeek(out var top) && (top == SceneNameType.Auction || IsRaceScene(top.ToString())))
        {
            m_scenesStackHistory.Pop();
            if (m_scenesStackHistory.TryPeek(out var before) && before == target)
                m_scenesStackHistory.Pop();
        }

        m_scenesStackHistory.Push(target);
    });

    public void GoBackScene() => WhenSettled(() =>
    {
        if (m_scenesStackHistory.Count < 2)
        {
            DLog.LogError("m_scenesStackHistory Empty!");
            return;
        }

        m_scenesStackHistory.Pop();
        GoToScene(m_scenesStackHistory.Pop());
    });

    /// <summary>Leaves the current scene for the one it came from, and takes the current one out of the history.</summary>
    public void ReturnTo(SceneNameType target) => WhenSettled(() =>
    {
        m_scenesStackHistory.TryPop(out _);
        if (m_scenesStackHistory.TryPeek(out var top) && top == target)
            m_scenesStackHistory.Pop();
        GoToScene(target);
    });

    public void ReloadScene() => WhenSettled(() => StartLoading(currentSceneNameType.ToString()));

    public void ReplaceLastSceneWith(SceneNameType scene)
    {
        m_scenesStackHistory.TryPop(out _);
        m_scenesStackHistory.Push(scene);
    }

    /// <summary>Forgets the last run and any load under way. For the scenes that are loaded by name, past this manager.</summary>
    public void Reset()
    {
        StopAllRoutines();
        _waitingRequests.Clear();
        m_scenesStackHistory.Clear();
        currentSceneNameType = SceneNameType.SplashScreen;
        WindowBuild = UIManager.WindowBuild.Current;
        _loadPhase = LoadPhase.NotStarted;
        Time.Scale = 1;
        SoundManager.Instance?.StopAll();
        LoadingScreen.Instance?.holdLoading = false;
        LoadingScreen.Instance?.Hide();
    }

    /// <summary>
    /// Runs the request at once, or, while a scene loads, once that scene has opened its first window: for what a click asks of
    /// the scene that the same click leads into, such as a popup over its menu.
    /// </summary>
    public void WhenSettled(Action request)
    {
        if (IsLoading)
            _waitingRequests.Enqueue(request);
        else
            request();
    }

    private void StartLoading(string sceneName)
    {
        var configs = new LoadingScreenConfigs
        {
            showProcessBar = false,
            textWhenLoadDone = LocalizationManager.GetText("MENU_CLICK_TO_START")
        };
        if (IsRaceScene(sceneName))
        {
            configs.isLoadingLive = Race.RaceStoryManager.Instance.raceType == Race.RaceType.Public
                && Race.HorseRaceStoryDataManager.Instance is { IsPublicRaceLive: true };
            configs.showHintText = !configs.isLoadingLive;
            DLog.Log($"PR isLivePublicRace: {configs.isLoadingLive}");
        }

        _loadPhase = LoadPhase.LoadScene;
        LoadingScreen.Instance?.Setup(configs);
        StartRoutine(LoadScene(sceneName));
    }

    private IEnumerator LoadScene(string sceneName)
    {
        var window = LoadingScreen.Instance?.LoadingWindow;
        yield return null;
        while (window is { IsClicked: false })
        {
            window.IsClicked = window.IsLoadingLive;
            yield return null;
        }

        SoundManager.Instance?.StopAll();
        Signals.Get<CloseOnTopBarSignal>().RemoveAllListener();
        var load = Scenes.LoadInSteps(sceneName);
        load.AllowActivation = false;
        do
        {
            yield return null;
            window?.UpdateProcess(load.Progress / SceneLoad.ReadyProgress);
            if (window is { IsTransitionInFinished: true })
                GameLoop.Current.Platform.Renderer?.PrepareWhileHidden();
        }
        while (load.Progress < SceneLoad.ReadyProgress || window is { IsTransitionInFinished: false });

        // Before the new scene wakes, or the pictures that it asks for at once would be dropped too.
        TexturesManager.Clean();
        UserGuideTexturesManager.Clean();

        // What the new scene asks for on waking, such as the coat of a horse that the last one showed too, is the one load
        // that the last scene had; it stays for the new scene's later requests, and so there is never a second copy of it.
        AssetBundleHelper.Instance.KeepWhatTheNextSceneAsks();
        load.AllowActivation = true;
        yield return load;

        AssetBundleHelper.Instance.UnLoad();

        // Behind the cover, a collection that also hands back the memory the collector keeps for growth, which a scene that
        // peaked on the way in (a page of portraits, a course being built) would otherwise keep committed into the next.
        // What the last scene drew with goes from the graphics driver too, whose memory is the C library's.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GameLoop.Current.Platform.Renderer?.GiveBackMemory();
        yield return LoadScenePhaseComplete();
        LoadAssetsPhaseComplete();
    }

    private IEnumerator LoadScenePhaseComplete()
    {
        _loadPhase = LoadPhase.LoadAssets;
        return LoadAssets();
    }

    // Each step is a routine of its own, so one that fails does not take this one, and the loading window's end, with it.
    private IEnumerator LoadAssets()
    {
        foreach (var manager in Scenes.FindAll<MenuManagerBase>())
        {
            manager.m_uiSettingsBuild = WindowBuild;
            yield return StartRoutine(manager.LoadMenuAssets());
        }

        yield return null;
        foreach (var loader in Scenes.FindAll<IAssetLoader>())
        {
            DLog.Log(Tag, "Found IAssetLoader");
            yield return StartRoutine(loader.LoadAssets());
        }

        while (TexturesManager.IsTextureLoading())
            yield return null;

        // Pictures that the new scene has begun painting beside the game are given a little while to be ready under the cover,
        // so that a page of new faces mostly shows whole; what is later still shows as it comes.
        var painting = Wait.RealSeconds(MostSecondsForPaintings);
        while (Texture.PaintingAhead > 0 && !painting.IsDone)
            yield return null;
    }

    private void LoadAssetsPhaseComplete()
    {
        _loadPhase = LoadPhase.Complete;
        LoadingScreen.Instance?.UpdateProcess(1);
        LoadingScreen.Instance?.Hide();
        Faults.Guard(Signals.Get<GameSceneLoadFinishedSignal>().Dispatch);
        while (!IsLoading && _waitingRequests.TryDequeue(out var request))
            request();
    }
}
