namespace Morva.Game.Assets;

public static partial class AssetManager
{
    /// <summary>
    /// Loads every asset that carries a label. It always completes: an asset that failed is logged and has no object in the
    /// result. Keys that were loaded before do not become the label's, so releasing the label leaves them alone.
    /// </summary>
    public static Load<List<object?>> LoadAssetsByLabelAsync(string label)
    {
        var keys = GetKeysFromLocations(AssetStore.Current.Locate(label));
        Books._loadedLableAssets.TryAdd(label, []);
        Books._loadedLableAssets[label].AddRange(keys.Where(key => !IsLoaded(key) && !IsLoading(key)));
        // Another load, of a reference or of a label that shares the asset, has it on its way already: that one owns it.
        keys.Where(IsLoading).ForEach(key => DLog.Log("Same Key: " + key));

        var loads = keys.ConvertAll(GetOrLoad);
        var all = new Load<List<object?>>();
        GameLoop.Current.Post(CompleteWhenLoaded);
        return all;

        void CompleteWhenLoaded()
        {
            if (loads.Find(load => !load.IsDone) is { } pending)
            {
                pending.Then(CompleteWhenLoaded);
                return;
            }

            foreach (var failed in loads.Where(load => !load.Succeeded))
                DLog.LogError(TAG, $"An asset of '{label}' failed to load: {failed.Error?.Message}");

            all.Complete(loads.ConvertAll(load => load.Result));
        }
    }

    public static void UnloadByLabel(string lable)
    {
        if (Books._loadedLableAssets.Remove(lable, out var keys))
            keys.ForEach(Unload);
    }

    /// <summary>Finds the assets of a label, for <see cref="UnloadByResourceLocations"/>.</summary>
    public static Load<List<AssetEntry>> GetUnLoadAssetsByLabelAsync(string label) =>
        Load.Later(() => AssetStore.Current.Locate(label));

    public static List<string> GetKeysFromLocations(IEnumerable<AssetEntry> locations) =>
        [.. locations.Select(location => location.Key).Distinct()];

    public static void UnloadByResourceLocations(IEnumerable<AssetEntry> locations) => UnloadIfHeld(GetKeysFromLocations(locations));

    private static void UnloadIfHeld(List<string> keys) => keys.Where(key => IsLoaded(key) || IsLoading(key)).ForEach(Unload);
}
