using System.Diagnostics;

namespace Morva.Dev;

/// <summary>How much faster than real time a whole race runs without a window, its scene's building included.</summary>
public static class RaceSpeedBench
{
    private const double Target = 50;

    private static readonly RaceEntry Mile = new() { ClassId = 5, Stats = 310, Metres = 1600 };

    public static int Run()
    {
        using var rig = new RaceRig();

        // The first race pays for compiling the code and for the meshes that later ones share.
        double cold = Factor(rig), warm = Factor(rig);
        Console.WriteLine($"race without a window: {warm:0} times real time (target {Target}; the first of a process {cold:0})");
        return warm >= Target ? 0 : 1;
    }

    private static double Factor(RaceRig rig)
    {
        float began = Time.UnscaledNow;
        var watch = Stopwatch.StartNew();
        rig.Run(Mile, ridden: true);
        return (Time.UnscaledNow - began) / watch.Elapsed.TotalSeconds;
    }
}
