/*
 * Moves a server's manual clock on by a week in one step and measures in real time how long the
 * population call after it takes.
 */
using System.Diagnostics;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Times the server's catching up with a week of its own players' lives, on a clock of its own.</summary>
public static class PopulationBench
{
    private static readonly TimeSpan Week = TimeSpan.FromDays(7);

    public static void Run()
    {
        // Declared before the server, so it is disposed after it and the folder outlasts its user.
        using var data = new TemporaryFolder();
        var clock = new ManualClock();
        using var server = new LocalGameServer(new ServerOptions { DataFolder = data.Path, Clock = clock, RandomSeed = 1 });
        server.StartAsync().GetAwaiter().GetResult();
        PreparedAccounts.Create(server, SpeedBench.Account);
        // Left untimed, so that what this first call does stays out of the week's figure.
        server.Admin.LivePopulation();

        clock.Advance(Week);
        long started = Stopwatch.GetTimestamp();
        server.Admin.LivePopulation();
        Figures.PopulationWeek.Report(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        // Matches a list of one or more, so a single mismatch throws, after the figure is
        // reported.
        if (server.Admin.AuditLedger() is [var mismatch, ..])
            throw new InvalidOperationException($"After a week of the population the ledger does not add up: {mismatch}");
    }
}
