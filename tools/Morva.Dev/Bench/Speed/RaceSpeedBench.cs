using System.Diagnostics;

namespace Morva.Dev;

/// <summary>How much faster than real time the first race of a process runs without a window, its scene's building included.</summary>
public static class RaceSpeedBench
{
    private static readonly RaceEntry Mile = new() { ClassId = 5, Stats = 310, Metres = 1600 };

    public static void Run()
    {
        using var rig = new RaceRig();
        float began = Time.UnscaledNow;
        var watch = Stopwatch.StartNew();
        rig.Run(Mile, ridden: true);
        Figures.RealTimeFactor.Report((Time.UnscaledNow - began) / watch.Elapsed.TotalSeconds);
    }
}
