using System.Diagnostics;
using System.Text.Json;
using Dapper;
using Microsoft.Data.Sqlite;
using Morva.Game.Util;

namespace Morva.Dev;

/// <summary>Spoils the files of a data folder as a bad disk or a text editor might.</summary>
public static class Damage
{
    private static readonly TimeSpan RefusalTimeLimit = TimeSpan.FromMinutes(1);

    public static readonly Dictionary<string, Func<byte[], byte[]>> ToAnyFile = new()
    {
        ["emptied"] = _ => [],
        ["cut short"] = file => file[..(file.Length / 2)],
        ["overwritten"] = file => [.. file.Select((value, index) => index < file.Length / 3 ? value : (byte)~value)],
    };

    public static readonly string?[] WildValues = [null, "-2147483648", "7777777777777777"];

    /// <summary>Preferences, keys and the cache: all that the game can do without.</summary>
    public static void SpoilReplaceableFiles(string dataFolder, Func<byte[], byte[]> spoil)
    {
        var files = Directory.GetFiles(dataFolder, "*", SearchOption.AllDirectories);
        foreach (string path in files.Where(path => !path.StartsWith(SavedGame.PathIn(dataFolder), StringComparison.Ordinal)))
            File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));
    }

    /// <summary>Leaves the preferences and the client's keys readable, but gives every entry the same senseless value.</summary>
    public static void SetEveryValue(string dataFolder, string? value)
    {
        foreach (string path in new[] { Prefs.FileName, Secrets.FileName }.Select(name => Path.Combine(dataFolder, name)))
        {
            var entries = JsonSerializer.Deserialize<Dictionary<string, string?>>(File.ReadAllText(path)) ?? [];
            File.WriteAllText(path, JsonSerializer.Serialize(entries.ToDictionary(entry => entry.Key, _ => value)));
        }
    }

    /// <summary>Starts the game itself on a copy of the saved game, spoilt or from a newer version.</summary>
    /// <exception cref="StepFailedException">It did not end with the complaint, or it wrote to the file.</exception>
    public static void ExpectRefusal(string dataFolder, Func<byte[], byte[]>? spoil, string complaint, VirtualDisplay? display)
    {
        using var copy = new TemporaryFolder();
        string path = SavedGame.PathIn(copy.Path);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using (var original = SavedGame.Open(dataFolder, SqliteOpenMode.ReadOnly))
            original.Execute("VACUUM INTO @path", new { path });
        using (var database = SavedGame.Open(copy.Path, SqliteOpenMode.ReadWrite))
            database.Execute($"PRAGMA journal_mode = WAL; {(spoil is null ? $"PRAGMA user_version = {int.MaxValue}" : "")}");

        byte[] before = spoil is null ? File.ReadAllBytes(path) : spoil(File.ReadAllBytes(path));
        File.WriteAllBytes(path, before);
        string message = PlayUntilRefused(copy.Path, display);
        if (!message.Contains(complaint) || !message.Contains(path))
            throw new StepFailedException($"The game said: {message}");
        if (!File.ReadAllBytes(path).SequenceEqual(before))
            throw new StepFailedException("The game wrote to the file.");
    }

    private static string PlayUntilRefused(string dataFolder, VirtualDisplay? display)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Settings).Assembly.Location, "--data", dataFolder])
        {
            RedirectStandardError = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display.Name;

        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        if (game.WaitForExit(RefusalTimeLimit))
            return game.ExitCode == 1 ? errors.Result : throw new StepFailedException($"Exit code {game.ExitCode}: {errors.Result}");

        game.Kill();
        throw new StepFailedException("The game started.");
    }
}
