/*
 * Gathers the game's set-up from three places and turns the raw text into typed values. Parse
 * makes the command line, the constructor finds the data folder and loads its settings file, and
 * from then on the indexer answers each request by taking the first non-empty value. The typed
 * properties read through that indexer each time they are asked, so a badly written value throws a
 * StartUpException when its property is read, not when the object is made.
 */
using System.Net;
using Microsoft.Extensions.Configuration;

namespace Morva.Desktop;

/// <summary>How the game is set up. An option wins over a MORVA_ variable, and that over the file in the data folder.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    /// <summary>
    /// Two dollar signs make double braces the mark of an inserted value, so the single braces of
    /// the JSON sample print as they stand.
    /// </summary>
    public const string Help = $$"""
        Morva, a horse-racing game.

        usage: ./play [options]

          --data DIR             where saves, settings and logs are kept
                                 (default: Morva in your application-data folder)
          --server URL           play on this game server in place of the built-in one
          --server-fingerprint SHA256
                                 trust exactly the server's certificate with this fingerprint,
                                 which its host was shown (default: what the system trusts)
          --account-server URL   sign in at this account service (default: the server's /account)
          --client-secret TEXT   the secret that the server knows this client by
          --lan                  let friends on the home network play on the built-in server,
                                 over TLS; the log says the address and fingerprint to give them
          --lan-port N           the port that --lan listens on (default: 5180)
          --size WxH             the window's size in pixels, such as 1280x720
          --fullscreen           start in full screen; F11 switches
          --help                 show this text

        Each can also be a variable (MORVA_SIZE, MORVA_SERVER_FINGERPRINT) or, except for --data,
        a line of {{FileName}} in the data folder: { "size": "1600x900", "fullscreen": true, "lan": true }
        """;

    /// <summary>
    /// The help text writes this number out by hand, so a change here needs one there too.
    /// </summary>
    public const int DefaultLanPort = 5180;

    private const int SmallestSide = 320;
    private const int LargestSide = 16384;

    private readonly CommandLine _commandLine;
    private readonly IConfiguration? _file;

    /// <exception cref="StartUpException">The settings file cannot be read.</exception>
    public Settings(CommandLine commandLine)
    {
        // This has to come first, because the indexer used below for the data folder reads the
        // command line.
        _commandLine = commandLine;
        // DoNotVerify gives the folder's path even when the folder does not exist yet; without it
        // the answer would be an empty string.
        string standard = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        // The file is still null at this point, so only an option or MORVA_DATA can move the data
        // folder: the file cannot say where it is itself. A relative path counts from the current
        // directory.
        DataFolder = Path.GetFullPath(this["data"] ?? Path.Combine(standard, "Morva"));
        _file = ReadFile(Path.Combine(DataFolder, FileName));
    }

    public string DataFolder { get; }

    /// <summary>
    /// Null means that no size was asked for; a size that was asked for but makes no sense throws.
    /// </summary>
    public (int Width, int Height)? Size => this["size"] is { } size ? ParseSize(size) : null;

    public bool Fullscreen => Switch("fullscreen");

    /// <summary>Whether the built-in server listens on the home network.</summary>
    public bool Lan => Switch("lan");

    /// <summary>The port that the built-in server listens on for the home network.</summary>
    public int LanPort => this["lan-port"] switch
    {
        null => DefaultLanPort,
        var text when int.TryParse(text, out int port) && port is >= 0 and <= IPEndPoint.MaxPort => port,
        var text => throw new StartUpException($"The setting lan-port is a port number, not \"{text}\"."),
    };

    /// <summary>A setting by its option's name; null when it is unset or empty.</summary>
    public string? this[string name] =>
        new[] { _commandLine[name], Environment.GetEnvironmentVariable("MORVA_" + name.ToUpperInvariant().Replace('-', '_')), _file?[name] }
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));

    /// <summary>
    /// The first list holds the names that the help shows with a value, and the second those that
    /// stand alone. A new option has to be added here as well as to the help.
    /// </summary>
    public static CommandLine Parse(params string[] arguments)
    {
        var commandLine = new CommandLine(
            arguments,
            ["data", "server", "server-fingerprint", "account-server", "client-secret", "size", "lan-port"],
            ["fullscreen", "lan", "help", "h"]);
        return commandLine.Operands.Count == 0 ? commandLine : throw new StartUpException("The game takes only options; --help lists them.");
    }

    /// <summary>
    /// The text must split into exactly two parts, each within the limits. "1280x720" gives (1280,
    /// 720), while "1280x720x2" has three parts and "300x720" has a side below 320, so both throw.
    /// </summary>
    public static (int Width, int Height) ParseSize(string text) =>
        text.Split('x', 'X') is [var w, var h] && Side(w) is { } width && Side(h) is { } height
            ? (width, height)
            : throw new StartUpException($"\"{text}\" is not a window size such as 1280x720.");

    /// <summary>
    /// The JSON reader hands a bare true over as "True", so the text is lowered before it is
    /// compared. Unset means off, and a word such as "yes" throws instead of passing for off.
    /// </summary>
    private bool Switch(string name) => this[name]?.ToLowerInvariant() switch
    {
        null or "false" or "0" => false,
        "true" or "1" => true,
        var other => throw new StartUpException($"The setting {name} is true or false, not \"{other}\"."),
    };

    /// <summary>
    /// Null stands for text that is not a whole number as well as for one outside 320 to 16384; the
    /// caller reports both alike.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out int pixels) && pixels is >= SmallestSide and <= LargestSide ? pixels : null;

    private static IConfiguration? ReadFile(string path)
    {
        try
        {
            // A missing file is normal and gives null, which the indexer passes over. Broken JSON
            // arrives as InvalidDataException, and a file that vanishes after the check as an
            // IOException, so both reach the player as one line.
            return File.Exists(path) ? new ConfigurationBuilder().AddJsonFile(path).Build() : null;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartUpException($"{path} cannot be read as a JSON object of settings.", error);
        }
    }
}
