namespace Morva.Dev;

/// <summary>Measures the game's speed, or with --balance its difficulty.</summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(args, options: ["races"], flags: ["balance", "classes"]);
        return line.Has("balance")
            ? BalanceCommand.Run(line.Number("races", BalanceCommand.DefaultRaces), byClass: line.Has("classes"))
            : RaceSpeedBench.Run();
    }
}
