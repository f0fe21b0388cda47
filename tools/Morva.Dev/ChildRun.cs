using System.Diagnostics;

namespace Morva.Dev;

/// <summary>Another run of this tool. Each game gets a process of its own, since much of its state lives as long as the process.</summary>
public sealed record ChildRun(string Name, params string[] Arguments)
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromMinutes(15);

    public VirtualDisplay? Display { get; init; }

    /// <summary>Gets all that a run among several has printed.</summary>
    public Action<string>? Finished { get; init; }

    /// <summary>Runs several side by side, prints each outcome and the totals, and returns how many failed.</summary>
    public static int RunAll(string title, IReadOnlyCollection<ChildRun> runs, int? atOnce = null)
    {
        int failed = 0;
        var oneByOne = System.Collections.Concurrent.Partitioner.Create(runs, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, atOnce ?? Environment.ProcessorCount / 2) }, run =>
        {
            var watch = Stopwatch.StartNew();
            var (exitCode, output) = run.Capture();
            run.Finished?.Invoke(output);
            if (exitCode != 0)
                Interlocked.Increment(ref failed);
            Console.WriteLine($"{(exitCode == 0 ? "ok  " : "FAIL")} {run.Name} ({watch.Elapsed.TotalSeconds:0.0} s)\n{(exitCode == 0 ? "" : output)}".TrimEnd());
        });
        Console.WriteLine($"{title}: {runs.Count - failed} passed, {failed} failed");
        return failed;
    }

    /// <summary>Runs it with this process's console and returns its exit code.</summary>
    public int Run()
    {
        using var process = Start(redirect: false);
        process.WaitForExit();
        return process.ExitCode;
    }

    public (int ExitCode, string Output) Capture()
    {
        using var process = Start(redirect: true);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (process.WaitForExit(TimeLimit))
            return (process.ExitCode, output.Result + errors.Result);

        process.Kill(entireProcessTree: true);
        return (1, $"{output.Result}{errors.Result}Stopped after {TimeLimit.TotalMinutes} minutes.");
    }

    /// <summary>Starts it; with <paramref name="input"/>, what the caller writes is its input.</summary>
    public Process Start(bool redirect, bool input = false)
    {
        string self = Path.ChangeExtension(typeof(ChildRun).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        string host = Environment.ProcessPath!;
        var start = new ProcessStartInfo(host, host == self ? Arguments : [typeof(ChildRun).Assembly.Location, .. Arguments])
        {
            RedirectStandardOutput = redirect,
            RedirectStandardError = redirect,
            RedirectStandardInput = input,
        };
        if (Display is not null)
            start.Environment["DISPLAY"] = Display.Name;
        return Process.Start(start)!;
    }
}
