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

    /// <summary>
    /// The frames of some seconds, and between each two a blank one, which shows what any frame costs the window at the moment:
    /// the machine's load moves both alike. Gives the median of the frames over that of the blanks, and the samples.
    /// </summary>
    public static (double Ratio, List<FrameSample> Frames, List<double> BlankMs) TakeBesideFloor(DrivenGame game, float seconds)
    {
        int pace = Screen.TargetFrameRate;
        Screen.TargetFrameRate = 0;
        var frames = new List<FrameSample>();
        var blanks = new List<double>();
        var wait = Wait.RealSeconds(seconds);
        while (!wait.IsDone)
        {
            frames.Add(Take(game));
            long began = Stopwatch.GetTimestamp();
            game.Window!.Renderer.PresentBlank();
            blanks.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        Screen.TargetFrameRate = pace;
        return (frames.Select(frame => frame.Ms).AtRank(Figures.Median) / blanks.AtRank(Figures.Median), frames, blanks);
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
