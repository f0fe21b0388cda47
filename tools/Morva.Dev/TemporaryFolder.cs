namespace Morva.Dev;

public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("morva-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
