using System.Diagnostics;

namespace Morva.Dev;

/// <summary>What one frame cost, from reading the input until the window had the finished picture.</summary>
/// <param name="WorkMs">The game's own share: everything but the calls to the graphics driver.</param>
/// <param name="Bytes">What the game's thread allocated.</param>
public readonly record struct FrameSample(double Ms, double WorkMs, long Bytes)
{
    public static FrameSample Take(DrivenGame game)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long began = Stopwatch.GetTimestamp();
        game.Frame();
        var whole = Stopwatch.GetElapsedTime(began);
        var work = whole - game.Window!.Renderer.DriverTime;
        return new(whole.TotalMilliseconds, work.TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>Every frame of some seconds, one straight after the other.</summary>
    public static List<FrameSample> TakeFor(DrivenGame game, float seconds)
    {
        int pace = Screen.TargetFrameRate;
        Screen.TargetFrameRate = 0;
        var frames = new List<FrameSample>();
        var wait = Wait.RealSeconds(seconds);
        while (!wait.IsDone)
            frames.Add(Take(game));
        Screen.TargetFrameRate = pace;
        return frames;
    }
}
