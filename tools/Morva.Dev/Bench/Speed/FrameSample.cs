using System.Diagnostics;

namespace Morva.Dev;

/// <summary>What one frame cost, from reading the input until the window had the finished picture.</summary>
/// <param name="WorkMs">The game's own share: everything but the calls to the graphics driver.</param>
/// <param name="Bytes">What the game's thread allocated.</param>
public readonly record struct FrameSample(double Ms, double WorkMs, long Bytes)
{
    private static readonly DrawList Cleared = new();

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
    /// The frames of some seconds, and after each of them the floor: a fixed picture of window-sized layers, drawn by the same
    /// renderer. A software renderer fills a frame's pixels on several threads, and a busy machine takes those threads from a
    /// frame and from the floor alike, which it does not from a mere clear of the window. The ratio is the median over rounds of a
    /// few frames of the fastest two frames in a row over the fastest floor: a busy machine slows some frames of a round and
    /// seldom all. Two in a row, because a resting view is drawn every other frame and shown again between: its fastest single
    /// frame only shows the picture again, while two frames hold one of each, which is what it costs.
    /// After each floor the window is also cleared and shown with nothing on it, which is what the targets are counted in.
    /// </summary>
    public static (double Ratio, List<FrameSample> Frames, List<double> FloorMs, List<double> ClearMs) TakeBesideFloor(
        DrivenGame game, float seconds)
    {
        const int RoundFrames = 8;
        int pace = Screen.TargetFrameRate;
        Screen.TargetFrameRate = 0;
        var frames = new List<FrameSample>();
        var floors = new List<double>();
        var clears = new List<double>();
        var window = game.Window!;
        var floor = FloorPicture.For(window.Width, window.Height);
        var wait = Wait.RealSeconds(seconds);
        while (!wait.IsDone || frames.Count % RoundFrames != 0)
        {
            frames.Add(Take(game));
            long began = Stopwatch.GetTimestamp();
            window.Renderer.PresentPicture(floor);
            floors.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            began = Stopwatch.GetTimestamp();
            window.Renderer.PresentPicture(Cleared);
            clears.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }
        Screen.TargetFrameRate = pace;

        var ratios = Enumerable.Range(0, frames.Count / RoundFrames).Select(round =>
            FastestTwoInARow(frames.Skip(round * RoundFrames).Take(RoundFrames))
            / floors.Skip(round * RoundFrames).Take(RoundFrames).Min());
        return (ratios.AtRank(Figures.Median), frames, floors, clears);
    }

    private static double FastestTwoInARow(IEnumerable<FrameSample> round)
    {
        var ms = round.Select(frame => frame.Ms).ToArray();
        return Enumerable.Range(0, ms.Length - 1).Min(first => (ms[first] + ms[first + 1]) / 2);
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
