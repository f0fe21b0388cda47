using System.Runtime.CompilerServices;

namespace Morva.Game.Assets;

/// <summary>
/// Loads every asset that carries a label and records in the asset manager's books the keys that become the label's. It always
/// completes, in a later step: an asset that failed is logged and has no object in the result.
/// </summary>
public sealed class LoadAssetsByLabelOperation : Load<List<object?>>
{
    private readonly string _label;
    private readonly Dictionary<string, Load<object>> _loadedDictionary;
    private readonly Dictionary<string, Load<object>> _loadingDictionary;
    private readonly Dictionary<string, List<string>> _loadedLableAssets;
    private readonly DelegateAssetLoaded? _loadedCallback;

    public LoadAssetsByLabelOperation(
        Dictionary<string, Load<object>>? loadedDictionary,
        Dictionary<string, Load<object>>? loadingDictionary,
        Dictionary<string, List<string>>? loadedLableAssets,
        string label,
        DelegateAssetLoaded? loadedCallback)
    {
        _label = label;
        _loadedDictionary = loadedDictionary ?? [];
        _loadingDictionary = loadingDictionary ?? [];
        _loadedLableAssets = loadedLableAssets ?? [];
        _loadedCallback = loadedCallback;
        _loadedLableAssets.TryAdd(label, []);
    }

    /// <summary>The store's asset for a key: its key, when the store has it.</summary>
    public static bool TryGetKeyLocationID(AssetStore locator, string key, out string id)
    {
        id = locator.Contains(key) ? key : "";
        return id.Length > 0;
    }

    /// <summary>Starts the load without waiting for it.</summary>
    public void Execute() => _ = DoTask();

    public async Task DoTask()
    {
        var store = AssetStore.Current;
        Dictionary<string, Load<object>> loads = [];
        foreach (var location in store.Locate(_label))
            loads.TryAdd(location.Key, store.Load<object>(location.Key));

        // A key that another load has on its way keeps that load's entry for now.
        HashSet<string> entered = [];
        foreach (var (key, load) in KeysOf(store, loads))
        {
            if (_loadingDictionary.ContainsKey(key))
                DLog.Log("Same Key: " + key);
            else if (entered.Add(key))
                _loadingDictionary[key] = load;
        }

        foreach (var load in loads.Values.Where(load => !load.IsDone))
            await new Arrival(load);

        // An empty label completes in a later step all the same.
        if (loads.Count == 0)
            await new Arrival(Finished(0));

        foreach (var (key, load) in KeysOf(store, loads))
            Record(store, key, load, entered.Contains(key));

        foreach (var failed in loads.Values.Where(load => !load.Succeeded))
            DLog.LogError(AssetManager.TAG, $"An asset of '{_label}' failed to load: {failed.Error?.Message}");

        Complete([.. loads.Values.Select(load => load.Result)]);
    }

    private static IEnumerable<(string Key, Load<object> Load)> KeysOf(AssetStore store, Dictionary<string, Load<object>> loads)
    {
        foreach (var entry in store.Entries)
        {
            if (TryGetKeyLocationID(store, entry.Key, out var id) && loads.TryGetValue(id, out var load))
                yield return (entry.Key, load);
        }
    }

    // Each hold on the store is given back once: by the release that drops a loading entry, by this run when it takes over
    // another load's entry (that load is then not recorded), or by this run for its own load when the key is not recorded.
    private void Record(AssetStore store, string key, Load<object> load, bool entered)
    {
        if (entered)
        {
            // A load that was released on its way is not recorded, as with a load by reference.
            if (_loadingDictionary.GetValueOrDefault(key) != load)
                return;

            _loadingDictionary.Remove(key);
        }
        else if (_loadingDictionary.Remove(key))
        {
            store.Release(key);
        }

        if (_loadedDictionary.ContainsKey(key))
        {
            store.Release(key);
            return;
        }

        _loadedDictionary[key] = load;
        Faults.Guard(() => _loadedCallback?.Invoke(key, load));
        _loadedLableAssets.TryAdd(_label, []);
        _loadedLableAssets[_label].Add(key);
    }
}

/// <summary>Finds the assets of a label, in a later step, for <see cref="AssetManager.UnloadByResourceLocations"/>.</summary>
public sealed class UnLoadAssetsByLabelOperation(string label) : Load<List<AssetEntry>>
{
    private readonly string _label = label;

    /// <summary>Starts the search without waiting for it.</summary>
    public void Execute() => _ = DoTask();

    public async Task DoTask()
    {
        var locations = Later(() => AssetStore.Current.Locate(_label));
        await new Arrival(locations);
        Complete(locations.Result ?? []);
    }
}

/// <summary>Awaits a load and goes on in the game loop, whatever context the task was started in.</summary>
internal readonly struct Arrival(Load load) : INotifyCompletion
{
    public bool IsCompleted => false;

    public Arrival GetAwaiter() => this;

    public void OnCompleted(Action continuation) => load.Then(continuation);

    public void GetResult()
    {
    }
}
