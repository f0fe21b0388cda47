/*
 * Keeps settings as text by key in a Store that the current game loop holds as a service. The
 * Store reads the file once, when it is constructed; after that, gets and sets touch only memory
 * until Save or Dispose writes it all back. Numbers are formatted and parsed in the invariant
 * culture, so a file reads the same under any system language.
 */
using System.Globalization;
using System.Text.Json;

namespace Morva.Engine;

/// <summary>The player's preferences: one file, written by <see cref="Save"/> and when the game ends.</summary>
public static class Prefs
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private static Store Values => GameLoop.Current.Service<Store>();

    /// <summary>Whether a key has a value.</summary>
    public static bool Has(string key) => Values.Get(key) is not null;

    public static string GetString(string key, string fallback = "") => Values.Get(key) ?? fallback;

    /// <summary>
    /// Text that is no whole number gives the fallback: after SetFloat with 2.5 this does not
    /// return 2.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(Values.Get(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// The parser accepts NaN and infinity, so the finite check turns those into the fallback.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0f) =>
        float.TryParse(Values.Get(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value) ? value : fallback;

    public static void SetString(string key, string value) => Values.Set(key, value);

    public static void SetInt(string key, int value) => Values.Set(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => Values.Set(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Forgets one key.</summary>
    public static void Delete(string key) => Values.Set(key, null);

    /// <summary>Replaces the file, if anything changed.</summary>
    public static void Save() => Values.Save();

    private sealed class Store : IDisposable
    {
        private static readonly JsonSerializerOptions Format = new() { WriteIndented = true };

        /// <summary>
        /// Without a data folder the path is null, and preferences last only as long as this store.
        /// Initialisers run before the constructor body, so Read can already use it.
        /// </summary>
        private readonly string? _path = GameLoop.Current.Platform.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;
        private readonly SortedDictionary<string, string?> _values;
        private bool _isChanged;

        public Store() => _values = new(Read() ?? [], StringComparer.Ordinal);

        public string? Get(string key) => _values.GetValueOrDefault(key);

        /// <summary>
        /// The flag only gathers changes: setting an equal value leaves it as it was, and a pending
        /// change stays pending. Null removes the key.
        /// </summary>
        public void Set(string key, string? value)
        {
            _isChanged |= Get(key) != value;
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }

        public void Clear()
        {
            _isChanged |= _values.Count > 0;
            _values.Clear();
        }

        public void Save()
        {
            // A failed write leaves the flag set, so the next Save tries again.
            if (_isChanged && _path is not null)
                _isChanged = !PrivateFile.TryWrite(_path, JsonSerializer.SerializeToUtf8Bytes(_values, Format));
        }

        public void Dispose() => Save();

        /// <summary>
        /// Gives null, and so an empty store, when there is no folder, no readable file or no valid
        /// JSON of text values; even a bare number as a value counts as damage.
        /// </summary>
        private Dictionary<string, string?>? Read()
        {
            if (_path is null || PrivateFile.TryRead(_path) is not { } file)
                return null;

            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string?>>(file);
            }
            catch (JsonException)
            {
                Log.Warning("The preferences were damaged and have been set aside.");
                PrivateFile.TryWrite(_path + ".damaged", file);
                // Marks the empty store as changed, so the next Save replaces the damaged file
                // even if nothing is set.
                _isChanged = true;
                return null;
            }
        }
    }
}
