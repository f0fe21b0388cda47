using System.Diagnostics;

namespace Morva.Dev;

/// <summary>An Xvfb server for child processes that open a window where there is no display.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    private VirtualDisplay()
    {
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 3440x1440x24 -noreset -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _server = Process.Start(start)!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new StartUpException("Xvfb did not start."));
    }

    public static bool IsNeeded => OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>What DISPLAY must be set to.</summary>
    public string Name { get; }

    public static VirtualDisplay? StartIfNeeded() => IsNeeded ? new VirtualDisplay() : null;

    /// <summary>Starts one even where there is a display, for a game that must be alone on its screen.</summary>
    public static VirtualDisplay Start() => new();

    public void Dispose()
    {
        // Asked politely, it takes its socket and lock file along.
        Process.Start("sh", ["-c", $"kill {_server.Id}"]).WaitForExit();
        _server.WaitForExit();
        _server.Dispose();
    }
}
