namespace Morva.Dev;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("morva-").FullName;

    /// <summary>
    /// The data folder that the command line names with <c>--data</c>, made when it does not exist yet, or else a new temporary
    /// one, which the returned folder deletes when it is disposed.
    /// </summary>
    public static TemporaryFolder? ForData(CommandLine line, out string path)
    {
        if (line["data"] is { } given)
        {
            path = Directory.CreateDirectory(given).FullName;
            return null;
        }

        var temporary = new TemporaryFolder();
        path = temporary.Path;
        return temporary;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
