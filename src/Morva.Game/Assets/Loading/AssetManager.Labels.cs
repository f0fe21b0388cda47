namespace Morva.Game.Assets;

public static partial class AssetManager
{
    /// <summary>Loads every asset that carries a label; keys that were loaded before do not become the label's.</summary>
    public static Load<List<object?>> LoadAssetsByLabelAsync(string label)
    {
        var books = Books;
        var operation = new LoadAssetsByLabelOperation(
            books._loadedAssets, books._loadingAssets, books._loadedLableAssets, label, AssetLoadedCallback);
        operation.Execute();
        return operation;
    }

    public static void UnloadByLabel(string lable)
    {
        if (Books._loadedLableAssets.Remove(lable, out var keys))
            keys.ForEach(Unload);
    }

    /// <summary>Finds the assets of a label, for <see cref="UnloadByResourceLocations"/>.</summary>
    public static Load<List<AssetEntry>> GetUnLoadAssetsByLabelAsync(string label)
    {
        var operation = new UnLoadAssetsByLabelOperation(label);
        operation.Execute();
        return operation;
    }

    /// <summary>The store's keys of those assets, in the store's order.</summary>
    public static List<string> GetKeysFromLocations(IEnumerable<AssetEntry> locations)
    {
        var store = AssetStore.Current;
        var ids = locations.Select(location => location.Key).ToHashSet();
        return [.. store.Entries.Select(entry => entry.Key).Where(key => TryGetKeyLocationID(store, key, out var id) && ids.Contains(id))];
    }

    /// <inheritdoc cref="LoadAssetsByLabelOperation.TryGetKeyLocationID"/>
    public static bool TryGetKeyLocationID(AssetStore locator, string key, out string id) =>
        LoadAssetsByLabelOperation.TryGetKeyLocationID(locator, key, out id);

    public static void UnloadByResourceLocations(IEnumerable<AssetEntry> locations) => UnloadIfHeld(GetKeysFromLocations(locations));

    private static void UnloadIfHeld(List<string> keys) => keys.Where(key => IsLoaded(key) || IsLoading(key)).ForEach(Unload);
}
