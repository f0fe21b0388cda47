namespace Morva.Game.Util;

/// <summary>Records as JSON files. A failure is logged and never thrown.</summary>
public static class DataAccess
{
    // A folder of their own, so that clearing them cannot take the preferences or the local server's database along.
    private static string Folder =>
        Path.Combine(GameLoop.Current.Platform.DataFolder ?? throw new IOException("There is no data folder."), "saved");

    public static T Load<T>(string identifier, T defaultData) where T : class => Try("Failed to Load: ", defaultData, () =>
    {
        if (!File.Exists(PathOf(identifier)))
            return defaultData;

        return Json.Read<T>(File.ReadAllText(PathOf(identifier))) ?? throw new IOException($"'{identifier}' holds no {typeof(T).Name}.");
    });

    public static void Save<T>(string identifier, T? saveData) where T : class
    {
        if (saveData is not null)
            Try("Failed to Save: ", () => PrivateFile.Write(PathOf(identifier), Json.Write(saveData)));
    }

    public static bool CheckEsists(string identifier) => Try("Failed to CheckEsists: ", false, () => File.Exists(PathOf(identifier)));

    public static void DeleteSave(string identifier)
    {
        if (CheckEsists(identifier))
            Try("Failed to delete: ", () => File.Delete(PathOf(identifier)));
    }

    public static void Clear() => Try("Failed to delete: ", () => Directory.CreateDirectory(Folder).Delete(recursive: true));

    public static void PlatformSafeMessage(string message) => Log.Info(message);

    // An identifier names a file of the folder. One that would lead out of it (a rooted path, "..", a sub-folder) is
    // refused like any other bad name, so that no caller can read, write or delete beside the records.
    private static string PathOf(string identifier) =>
        identifier is not ("" or "." or "..") && Path.GetFileName(identifier) == identifier
            ? Path.Join(Folder, identifier)
            : throw new ArgumentException($"'{identifier}' is not a file name.", nameof(identifier));

    private static void Try(string failure, Action work) => Try(failure, false, () =>
    {
        work();
        return true;
    });

    private static T Try<T>(string failure, T fallback, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception error) when (PrivateFile.IsDiskError(error) || error is ArgumentException)
        {
            PlatformSafeMessage(failure + error.Message);
            return fallback;
        }
    }
}
