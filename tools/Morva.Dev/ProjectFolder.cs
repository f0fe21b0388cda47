namespace Morva.Dev;

/// <summary>Places in the working copy that this tool was built from.</summary>
public static class ProjectFolder
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Journeys => Path.Combine(Root, "tests", "journeys");

    public static string Tours => Path.Combine(Root, "tests", "tours");

    /// <summary>Prepared content that runs share, so that each need not synthesise the music again.</summary>
    public static string Cache => Path.Combine(Root, "artifacts", "cache");

    private static string FindRoot(DirectoryInfo folder) =>
        File.Exists(Path.Combine(folder.FullName, "Morva.slnx"))
            ? folder.FullName
            : FindRoot(folder.Parent ?? throw new StartUpException("This tool runs from the project's artifacts folder."));
}
