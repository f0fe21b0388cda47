using System.Diagnostics;
using Morva.Desktop;

namespace Morva.Dev;

/// <summary>
/// How much faster than real time a race runs without a window. It is the first race of a process, timed as the game would run it:
/// after the warm-up that the game does while the player signs in (the horse sculpted, the methods compiled), and with its scene's
/// building included.
/// </summary>
public static class RaceSpeedBench
{
    private static readonly RaceEntry Mile = new() { ClassId = 5, Stats = 310, Metres = 1600 };

    public static void Run()
    {
        var warmUp = Launch.WarmUp(servers: null);
        using var rig = new RaceRig();
        warmUp.GetAwaiter().GetResult();

        float began = Time.UnscaledNow;
        var watch = Stopwatch.StartNew();
        rig.Run(Mile, ridden: true);
        Figures.RealTimeFactor.Report((Time.UnscaledNow - began) / watch.Elapsed.TotalSeconds);
    }
}
