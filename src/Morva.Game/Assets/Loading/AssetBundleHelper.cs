namespace Morva.Game.Assets;

/// <summary>One label to fetch.</summary>
/// <param name="name">The label.</param>
/// <param name="shouldUnload">Whether it is released at the next scene change.</param>
/// <param name="shouldOnlyDownload">Whether its content is prepared but not loaded.</param>
public sealed record AssetBundleToLoad(string name, bool shouldUnload = true, bool shouldOnlyDownload = false);

/// <summary>A label with the bytes that are still to be downloaded for it.</summary>
public sealed record AssetBundleDownloadInfo(AssetBundleToLoad assetBundleToLoad, long sizeHandle);

/// <summary>The game's way to its content. What is loaded with the unload flag is released when the next scene has loaded.</summary>
public sealed class AssetBundleHelper : Singleton<AssetBundleHelper>
{
    private const string TAG = "[AssetBundleHelper] ";

    private readonly List<AssetReference> listRefUnload = [];

    // What the scene that is waking asks for, while the one before still holds its assets: those stay for the next release.
    private HashSet<AssetReference>? _askedByNextScene;
    private readonly List<string> listLabelUnload = [];

    public void InitAssetBundleManager(Action<bool>? done) => StartRoutine(InitAsync(done));

    /// <summary>Reports true once the store has been looked at, whatever it held: the start goes on without content too.</summary>
    public IEnumerator InitAsync(Action<bool>? done)
    {
        var start = Load.Later(() => AssetStore.Current.Entries.Any());
        yield return start;
        if (!start.Result)
            DLog.LogError(TAG, "The asset store could not be initialised.");

        done?.Invoke(true);
    }

    public IEnumerator CheckForUpdate()
    {
        yield return StartRoutine(AssetManager.UpdateCatalogs());
        yield return null;
    }

    public IEnumerator GetSizeDownLoad(IEnumerable<AssetBundleToLoad> bundles, Action<List<AssetBundleDownloadInfo>, long>? done)
    {
        List<AssetBundleDownloadInfo> sizes = [];
        foreach (var bundle in bundles)
            yield return GetSizeDownLoad(bundle.name, bytes => sizes.Add(new AssetBundleDownloadInfo(bundle, bytes)));

        var total = sizes.Sum(size => size.sizeHandle);
        DLog.Log(TAG, $"GetSizeDownLoad total list size:{total}");
        done?.Invoke(sizes, total);
    }

    public IEnumerator GetSizeDownLoad(string label, Action<long>? done)
    {
        var size = Load.Later(() => AssetStore.Current.DownloadSize(label));
        yield return size;
        DLog.Log(TAG, $"GetSizeDownLoad {label} sizeHandle:{size.Result}");
        done?.Invoke(size.Result);
    }

    /// <summary>Reports the bytes done, the bytes in all and the label on every frame of the download.</summary>
    public IEnumerator DownloadDependenciesAsync(AssetBundleDownloadInfo info, Action<float, float, string>? progress)
    {
        var label = info.assetBundleToLoad.name;
        var download = AssetStore.Current.Download(label);
        while (!download.IsDone)
        {
            progress?.Invoke(download.Progress * info.sizeHandle, info.sizeHandle, label);
            yield return null;
        }

        if (download.Error is { } error)
            DLog.LogError(TAG, $"Download of {label} failed: {error}");
    }

    /// <summary>Loads a label and hands out its asset of that name; no call when it has none or that asset failed.</summary>
    public IEnumerator LoadBundle(
        string assetBundleName, bool unload, string assetName = "", Action<object?, string>? objectFoundCallBack = null)
    {
        var index = AssetStore.Current.Locate(assetBundleName).FindIndex(entry => entry.Key == assetName);
        var load = AssetManager.LoadAssetsByLabelAsync(assetBundleName);

        // On completion, even if the routine is stopped on the way.
        load.Then(() =>
        {
            if (index >= 0 && load.Result?[index] is { } found)
                Faults.Guard(() => objectFoundCallBack?.Invoke(found, assetName));
            if (unload)
                listLabelUnload.Add(assetBundleName);
        });
        yield return load;
    }

    /// <summary>
    /// Calls back once: inside the first step when the asset is loaded already, with null when it failed. The asset is
    /// remembered for release once it has come, so one that arrives after a scene change lives until the next.
    /// </summary>
    public IEnumerator TryGetOrLoadObjectAsync(AssetReference reference, string assetName, bool unload, Action<object?, string>? done)
    {
        if (unload)
            _askedByNextScene?.Add(reference);
        AssetManager.TryGetOrLoadObjectAsync<object>(reference, out var load);
        if (!load.IsDone)
            yield return load;

        if (load.Error is { } error)
            DLog.LogError(TAG, $"{assetName} failed to load: {error.Message}");

        Faults.Guard(() => done?.Invoke(load.Result, assetName));
        if (unload && !listRefUnload.Contains(reference))
            listRefUnload.Add(reference);
    }

    /// <summary>
    /// From now until <see cref="UnLoad"/>, what is asked for belongs to the scene that is waking: the release leaves it
    /// loaded, so that the new scene's later requests share the one load with its first, until the scene after it.
    /// </summary>
    public void KeepWhatTheNextSceneAsks() => _askedByNextScene = [];

    /// <summary>Releases what was loaded with the unload flag, but for what the scene now waking has asked for.</summary>
    public void UnLoad()
    {
        var kept = _askedByNextScene ?? [];
        _askedByNextScene = null;
        foreach (var reference in listRefUnload.Where(reference => !kept.Contains(reference)))
        {
            if (AssetManager.IsInstantiated(reference))
                AssetManager.DestroyAllInstances(reference);
            AssetManager.Unload(reference);
        }

        listRefUnload.RemoveAll(reference => !kept.Contains(reference));
        listLabelUnload.ForEach(AssetManager.UnloadByLabel);
        listLabelUnload.Clear();
    }

    protected override void OnDestroy() => AssetManager.UnloadAll();

    protected override void OnQuit() => AssetManager.UnloadAll();
}
