/*
 * Parses the bench's arguments and returns the result of one of three runs; --balance is tested
 * first, so --session and --only have no effect beside it.
 */
namespace Morva.Dev;

/// <summary>Measures the game's speed, or with --balance its difficulty.</summary>
public static class BenchCommand
{
    public static int Run(string[] args)
    {
        var line = new CommandLine(args, options: ["races", "only", "session", "data", "launched", "recipes"], flags: ["balance", "classes"]);
        if (line.Has("balance"))
            return BalanceCommand.Run(line.Number("races", BalanceCommand.DefaultRaces), byClass: line.Has("classes"));

        return line.Has("session") ? SpeedBench.RunSession(line) : SpeedBench.Run(line["only"]);
    }
}
