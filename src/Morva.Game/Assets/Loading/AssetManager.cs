namespace Morva.Game.Assets;

/// <summary>
/// The game's bookkeeping over the asset store: one load for each key, shared by every caller, and the live instances of
/// each template. A failed load counts as loaded, with no result, until its key is released.
/// </summary>
/// <summary>Hears that the load of a key has been recorded as loaded.</summary>
public delegate void DelegateAssetLoaded(string key, Load load);

/// <summary>Hears that a key has been released.</summary>
public delegate void DelegateAssetUnloaded(string key);

public static partial class AssetManager
{
    internal const string TAG = "[AssetManager] ";
    private const string _baseErr = "<color=#ffa500>AssetManager Error:</color> ";

    public static event DelegateAssetLoaded? OnAssetLoaded
    {
        add => Books.Loaded += value;
        remove => Books.Loaded -= value;
    }

    public static event DelegateAssetUnloaded? OnAssetUnloaded
    {
        add => Books.Unloaded += value;
        remove => Books.Unloaded -= value;
    }

    public static List<object?> LoadedAssets => [.. Books._loadedAssets.Values.Select(load => load.Result)];

    public static int loadedAssetsCount => Books._loadedAssets.Count;

    public static int loadingAssetsCount => Books._loadingAssets.Count;

    private static Ledger Books => GameLoop.Current.Service<Ledger>();

    public static bool IsLoaded(string key) => Books._loadedAssets.ContainsKey(key);

    public static bool IsLoaded(AssetReference reference) => IsLoaded(reference.Key);

    public static bool IsLoading(string key) => Books._loadingAssets.ContainsKey(key);

    public static bool IsLoading(AssetReference reference) => IsLoading(reference.Key);

    /// <summary>The reference's key, which has to be valid.</summary>
    public static string CheckRuntimeKey(AssetReference reference) =>
        reference.IsValid ? reference.Key : throw new ArgumentException($"{_baseErr}RuntimeKey is not valid for '{reference}'.");

    /// <summary>Shares or starts the asset's load; true when it had been loaded already.</summary>
    public static bool TryGetOrLoadObjectAsync<T>(AssetReference reference, out Load<T?> handle) where T : class
    {
        var wasLoaded = IsLoaded(CheckRuntimeKey(reference));
        handle = Chain(GetOrLoad(reference.Key), asset => asset as T);
        return wasLoaded;
    }

    /// <summary>The asset if it is loaded; never loads.</summary>
    public static bool TryGetObjectSync<T>(AssetReference reference, string assetName, out T? asset) where T : class
    {
        DLog.Log(TAG, $"TryGetObjectSync: {assetName}");
        var isLoaded = Books._loadedAssets.TryGetValue(CheckRuntimeKey(reference), out var load);
        asset = load?.Result as T;
        return isLoaded;
    }

    public static void Unload(AssetReference reference) => Unload(CheckRuntimeKey(reference));

    /// <summary>Releases an asset and destroys the instances made from it.</summary>
    public static void Unload(string key)
    {
        if (!Books._loadingAssets.Remove(key) && !Books._loadedAssets.Remove(key))
        {
            DLog.LogWarning($"{_baseErr}Cannot Unload RuntimeKey '{key}': It is not loading or loaded.");
            return;
        }

        DestroyAllInstances(key);
        AssetStore.Current.Release(key);
        Books.Unloaded?.Invoke(key);
    }

    public static void UnloadAll() => Books._loadingAssets.Keys.Concat(Books._loadedAssets.Keys).ToArray().ForEach(Unload);

    /// <summary>Makes again whatever cached content another version of the game left behind.</summary>
    public static IEnumerator UpdateCatalogs()
    {
        var check = AssetStore.Current.CheckForUpdates();
        yield return check;

        var outdated = check.Result ?? [];
        DLog.Log(TAG, $"UpdateCatalogs Result Count: {outdated.Count}");
        if (outdated.Count > 0)
            yield return AssetStore.Current.Update(outdated);
    }

    private static Load<object> GetOrLoad(string key)
    {
        var books = Books;
        if (books._loadedAssets.TryGetValue(key, out var known) || books._loadingAssets.TryGetValue(key, out known))
            return known;

        var load = books._loadingAssets[key] = AssetStore.Current.Load<object>(key);
        load.Then(() =>
        {
            // A load that was released on its way is not recorded.
            if (books._loadingAssets.GetValueOrDefault(key) != load)
                return;

            books._loadingAssets.Remove(key);
            books._loadedAssets[key] = load;
            AssetLoadedCallback(key, load);
        });
        return load;
    }

    /// <summary>Tells the listeners that a key's load has been recorded as loaded.</summary>
    private static void AssetLoadedCallback(string key, Load load) => Books.Loaded?.Invoke(key, load);

    /// <summary>A load that follows another and fails with it. It is done at once when the other is.</summary>
    private static Load<TResult> Chain<T, TResult>(Load<T> source, Func<T?, TResult> convert)
    {
        var chained = new Load<TResult>();
        if (source.IsDone)
            Follow();
        else
            source.Then(Follow);

        return chained;

        void Follow()
        {
            try
            {
                if (source.Error is { } error)
                    chained.Fail(error);
                else
                    chained.Complete(convert(source.Result));
            }
            catch (Exception error) when (!chained.IsDone)
            {
                chained.Fail(error);
                DLog.LogError(TAG, error);
            }
        }
    }

    private sealed class Ledger
    {
        public readonly Dictionary<string, Load<object>> _loadingAssets = [];
        public readonly Dictionary<string, Load<object>> _loadedAssets = [];
        public readonly Dictionary<string, List<string>> _loadedLableAssets = [];
        public readonly Dictionary<string, List<SceneObject>> _instantiatedObjects = [];
        public DelegateAssetLoaded? Loaded;
        public DelegateAssetUnloaded? Unloaded;
    }
}
