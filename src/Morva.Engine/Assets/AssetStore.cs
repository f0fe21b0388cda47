namespace Morva.Engine;

/// <summary>Points at an asset without loading it.</summary>
public record AssetReference(string Key)
{
    /// <summary>Whether it names anything at all.</summary>
    public bool IsValid => Key.Length > 0;

    public sealed override string ToString() => Key;
}

/// <summary>An asset as the store knows it. An object template is an asset whose value is a <c>Func&lt;SceneObject&gt;</c>.</summary>
public sealed record AssetEntry(string Key, Func<object> Make)
{
    /// <summary>The groups that it belongs to.</summary>
    public IReadOnlyList<string> Labels { get; init; } = [];

    /// <summary>What a download prepares for it.</summary>
    public IReadOnlyList<CachedContent> Content { get; init; } = [];
}

/// <summary>The game's assets by key and label. Loads are shared and counted, and never complete inside the call.</summary>
public sealed class AssetStore
{
    private readonly OrderedDictionary<string, AssetEntry> _entries = [];
    private readonly Dictionary<string, int> _users = [];
    private readonly Dictionary<string, object> _loaded = [];

    /// <summary>The running loop's store.</summary>
    public static AssetStore Current => GameLoop.Current.Service<AssetStore>();

    /// <summary>Every asset, in the order registered.</summary>
    public IEnumerable<AssetEntry> Entries => _entries.Values;

    /// <summary>Adds an asset and returns the reference to it.</summary>
    public AssetReference Register(AssetEntry entry)
    {
        _entries[entry.Key] = entry;
        return new AssetReference(entry.Key);
    }

    /// <inheritdoc cref="Register(AssetEntry)"/>
    public AssetReference Register(string key, Func<object> make, params string[] labels) => Register(new(key, make) { Labels = labels });

    /// <summary>Whether an asset has that key.</summary>
    public bool Contains(string key) => _entries.ContainsKey(key);

    /// <summary>The assets that have a key or a label.</summary>
    public List<AssetEntry> Locate(string keyOrLabel) => [.. Entries.Where(e => e.Key == keyOrLabel || e.Labels.Contains(keyOrLabel))];

    /// <summary>Loads an asset. The load fails when the key is unknown or the asset of another type.</summary>
    public Load<T> Load<T>(string key) where T : class
    {
        _users[key] = _users.GetValueOrDefault(key) + 1;
        var load = new Load<T>();
        var made = Engine.Load.Later(() => Make(key));
        made.Then(asset =>
        {
            if (asset is T wanted)
                load.Complete(wanted);
            else
                load.Fail(made.Error ?? new KeyNotFoundException($"There is no {typeof(T).Name} named '{key}'."));
        });
        return load;
    }

    /// <summary>Loads an asset at once and keeps it, as for data built into the game; null when there is none.</summary>
    public T? Get<T>(string key) where T : class
    {
        _users.TryAdd(key, 1);
        return Make(key) as T;
    }

    /// <summary>Gives back one load of a key; the asset is forgotten with the last.</summary>
    public void Release(string key)
    {
        if (_users.Remove(key, out int users) && users > 1)
            _users[key] = users - 1;
        else
            _loaded.Remove(key);
    }

    /// <summary>About how many bytes a download of a key or label has yet to prepare.</summary>
    public long DownloadSize(string keyOrLabel) => Missing(keyOrLabel).Sum(content => content.EstimatedBytes);

    /// <summary>Prepares the costly content of a key or label into the cache, off the main thread, with progress.</summary>
    public Load<bool> Download(string keyOrLabel) => Prepare(Missing(keyOrLabel));

    /// <summary>The keys of the assets whose cached content was made by another version of the game.</summary>
    public Load<List<string>> CheckForUpdates() =>
        Engine.Load.Later(() => Entries.Where(entry => entry.Content.Any(c => c.IsOutdated)).Select(entry => entry.Key).ToList());

    /// <summary>Makes the cached content of those assets again.</summary>
    public Load<bool> Update(IEnumerable<string> keys) => Prepare([.. keys.SelectMany(Missing).Distinct()]);

    private List<CachedContent> Missing(string keyOrLabel) =>
        [.. Locate(keyOrLabel).SelectMany(entry => entry.Content).Distinct().Where(content => content.NeedsPreparing)];

    private static Load<bool> Prepare(List<CachedContent> missing)
    {
        var load = new Load<bool>();
        long total = Math.Max(missing.Sum(content => content.EstimatedBytes), 1);
        long done = 0;
        var work = Engine.Load.InBackground(() => Parallel.ForEach(missing, content =>
        {
            content.Read();
            load.Progress = (float)Interlocked.Add(ref done, content.EstimatedBytes) / total;
        }));
        work.Then(() =>
        {
            if (work.Error is { } error)
                load.Fail(error);
            else
                load.Complete(true);
        });
        return load;
    }

    private object? Make(string key)
    {
        if (_loaded.TryGetValue(key, out object? asset) || !_entries.TryGetValue(key, out var entry))
            return asset;

        asset = entry.Make();
        if (_users.ContainsKey(key))
            _loaded[key] = asset;
        return asset;
    }
}
