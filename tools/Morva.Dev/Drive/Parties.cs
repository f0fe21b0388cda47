using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.RegularExpressions;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>
/// A journey of several players, each a game in a process of its own on one server, as players on one <c>./dev server</c>
/// would be. Every step names its player ("ann: click AddFriend"), and the steps are played one at a time in their order, so
/// what one player does has reached the server before the next step. The server runs here, with the steps that act on it.
/// </summary>
public static partial class Parties
{
    /// <summary>Whether a script is for several players.</summary>
    public static bool AreIn(Script script) => script.Lines.Exists(line => PartyLine().IsMatch(line.Text));

    public static int Play(Script script, CommandLine line)
    {
        var steps = script.Lines.Select(step => (Step: step, Match: PartyLine().Match(step.Text))).ToList();
        if (steps.Find(step => !step.Match.Success).Step is { } lone)
            throw new StartUpException($"{lone}: in a journey of several players, every step names its player, as in \"ann: signin regular\".");

        bool takesPictures = line.Has("captures") || steps.Exists(step => step.Match.Groups["step"].Value.StartsWith("shot ", StringComparison.Ordinal));
        var presence = line.Has("window") ? Presence.Live : takesPictures ? Presence.Photographed : Presence.Headless;
        using var temporary = TemporaryFolder.ForData(line, out string data);
        using var display = presence == Presence.Headless ? null : VirtualDisplay.StartIfNeeded();
        string clockFile = Path.Combine(data, "clock");
        using var clock = presence == Presence.Live ? null : new SharedClock(clockFile);
        using var liveClock = presence == Presence.Live ? new LiveClock(new ManualClock().GetUtcNow(), clockFile) : null;

        var serverErrors = new List<string>();
        using var server = new LocalGameServer(new ServerOptions
        {
            DataFolder = Path.Combine(data, "server"),
            Clock = (TimeProvider?)clock ?? liveClock!,
            RandomSeed = line.Number("seed", 1),
            LogError = text => { lock (serverErrors) serverErrors.Add($"server logged: {text}\n"); },
            Lan = line.Has("lan"),
        });
        server.StartAsync().GetAwaiter().GetResult();

        string[] shared =
        [
            "--server", line.Has("lan") ? OnTheNetwork(server) : server.Address, "--client-secret", server.ClientSecret,
            .. server.CertificateFingerprint is { } fingerprint ? ["--server-fingerprint", fingerprint] : Array.Empty<string>(),
            "--presence", $"{presence}", "--seed", $"{line.Number("seed", 1)}",
            "--clock", clockFile,
            .. new[] { "size", "language", "captures" }.Where(line.Has).SelectMany(option => new[] { $"--{option}", line[option]! }),
            .. line.Has("log") ? ["--log"] : Array.Empty<string>(),
        ];
        var players = new Dictionary<string, Player>();
        try
        {
            foreach (var (step, match) in steps)
            {
                string name = match.Groups["party"].Value, text = match.Groups["step"].Value;
                string? failure;
                if (text == Script.Restart)
                {
                    failure = players.Remove(name, out var ended) ? ended.End(server) : null;
                }
                else
                {
                    if (!players.TryGetValue(name, out var player))
                    {
                        var run = new ChildRun(name, ["drive", script.Source, "--party", name, "--data", Path.Combine(data, name), .. shared]) { Display = display };
                        players[name] = player = new Player(name, run);
                    }

                    failure = player.Play(text, server);
                }

                if (failure is not null)
                {
                    Console.Error.WriteLine($"{step}\n{failure}{string.Concat(serverErrors.TakeLast(5))}");
                    return 1;
                }
            }

            List<string> complaints = [.. players.Values.Select(player => player.End(server)).OfType<string>(), .. server.Admin.AuditLedger()];
            players.Clear();
            complaints.ForEach(Console.Error.WriteLine);
            return complaints.Count == 0 ? 0 : 1;
        }
        finally
        {
            foreach (var player in players.Values)
                player.Dispose();
        }
    }

    /// <summary>
    /// The address by which the games reach a server on the home network: this computer's own address on it, as a friend's
    /// game would, never loopback. A computer without one cannot play such a journey, and says so.
    /// </summary>
    private static string OnTheNetwork(LocalGameServer server)
    {
        var address = new Uri(server.NetworkAddress!);
        if (!IPAddress.TryParse(address.Host, out var own) || own.AddressFamily != AddressFamily.InterNetwork || IPAddress.IsLoopback(own))
            throw new StartUpException($"This computer has no IPv4 address on a network other than loopback, so its games cannot reach the server over the home network (the server would be {address.Host}).");
        return address.GetLeftPart(UriPartial.Authority);
    }

    /// <summary>Plays the steps that the journey sends this process, as the player that it names.</summary>
    public static int PlayAs(CommandLine line, Func<DrivenGame, string, string?> play)
    {
        var parent = new Parent();
        var presence = Enum.Parse<Presence>(line["presence"] ?? nameof(Presence.Headless));
        using var clock = line["clock"] is { } file && presence != Presence.Live ? new SharedClock(file) : null;
        using var liveClock = line["clock"] is { } liveFile && presence == Presence.Live ? new LiveClock(new ManualClock().GetUtcNow(), liveFile) : null;
        using var game = new DrivenGame(new DriveOptions
        {
            DataFolder = line["data"]!,
            Presence = presence,
            LiveClock = liveClock,
            Seed = line.Number("seed", 1),
            Size = Settings.ParseSize(line["size"] ?? "1280x720"),
            Japanese = line["language"] == "jp",
            Remote = new RemoteServer(line["server"]!, line["client-secret"]!, parent, clock) { Fingerprint = line["server-fingerprint"] },
        });
        game.Loop.Service<Captures>().Folder = line["captures"];

        while (parent.Next() is { } message)
        {
            if (message.Kind == Message.End)
            {
                List<string> complaints = [.. game.Audit(), .. game.Loop.Service<Captures>().Complaints];
                parent.Answer(complaints.Count == 0 ? new Message(Message.Done) : new Message(Message.Failed, string.Join('\n', complaints)));
                return complaints.Count == 0 ? 0 : 1;
            }

            game.CatchUp();
            string? failure = play(game, message.Text ?? "");
            parent.Answer(failure is null ? new Message(Message.Done, Account: game.Account) : new Message(Message.Failed, failure));
        }

        return 1;
    }

    // A name in lower case, a colon and the step.
    [GeneratedRegex("^(?<party>[a-z][a-z0-9-]*): (?<step>.+)$")]
    private static partial Regex PartyLine();

    /// <summary>One line between the journey and a player's process. The player's lines are marked, so that whatever else it prints passes.</summary>
    private sealed record Message(string Kind, string? Text = null, string? Account = null, bool Japanese = false)
    {
        public const string Step = "step", End = "end", Done = "done", Failed = "failed", OnServer = "server";

        private const string Mark = "@@ ";

        public string Encode(bool marked) => (marked ? Mark : "") + JsonSerializer.Serialize(this);

        /// <summary>Null for a line that is not a message.</summary>
        public static Message? Decode(string line, bool marked)
        {
            if (marked && !line.StartsWith(Mark, StringComparison.Ordinal))
                return null;
            return JsonSerializer.Deserialize<Message>(marked ? line[Mark.Length..] : line);
        }
    }

    /// <summary>A player's process, as the journey sees it.</summary>
    private sealed class Player : IDisposable
    {
        private readonly string _name;
        private readonly Process _process;

        public Player(string name, ChildRun run)
        {
            _name = name;
            _process = run.Start(redirect: true, input: true);
            _process.ErrorDataReceived += (_, error) =>
            {
                if (error.Data is not null)
                    Console.Error.WriteLine($"{name}: {error.Data}");
            };
            _process.BeginErrorReadLine();
        }

        /// <summary>Plays a step and returns why it failed, or null.</summary>
        public string? Play(string step, LocalGameServer server)
        {
            Send(new Message(Message.Step, step));
            return Await(server);
        }

        /// <summary>Ends the game and returns what its audit found, or null.</summary>
        public string? End(LocalGameServer server)
        {
            Send(new Message(Message.End));
            string? failure = Await(server);
            _process.WaitForExit();
            Dispose();
            return failure;
        }

        public void Dispose()
        {
            if (!_process.HasExited)
                _process.Kill(entireProcessTree: true);
            _process.Dispose();
        }

        private void Send(Message message)
        {
            _process.StandardInput.WriteLine(message.Encode(marked: false));
            _process.StandardInput.Flush();
        }

        private string? Await(LocalGameServer server)
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                switch (Message.Decode(line, marked: true))
                {
                    case null:
                        Console.WriteLine($"{_name}: {line}");
                        break;
                    case { Kind: Message.OnServer } asked:
                        Send(RunOnServer(server, asked));
                        break;
                    case { Kind: Message.Failed } failed:
                        return $"{_name}: {failed.Text}";
                    default:
                        return null;
                }
            }

            return $"The game of {_name} ended unasked.";
        }

        private static Message RunOnServer(LocalGameServer server, Message asked)
        {
            try
            {
                var side = new ServerSide(server, asked.Japanese, asked.Account);
                StepCatalog.RunOnServer(side, asked.Text ?? "");
                return new Message(Message.Done, Account: side.Account);
            }
            catch (Exception error)
            {
                return new Message(Message.Failed, error is StepFailedException ? error.Message : error.ToString());
            }
        }
    }

    /// <summary>The journey, as a player's process sees it: steps come on its input, and its answers go out marked.</summary>
    private sealed class Parent : IServerLink
    {
        public Message? Next() => Console.In.ReadLine() is { } line ? Message.Decode(line, marked: false) : null;

        public void Answer(Message message)
        {
            Console.Out.WriteLine(message.Encode(marked: true));
            Console.Out.Flush();
        }

        public string? Run(string step, string? account, bool japanese)
        {
            Answer(new Message(Message.OnServer, step, account, japanese));
            var reply = Next() ?? throw new StepFailedException("The journey ended while the server ran a step.");
            return reply.Kind == Message.Done ? reply.Account : throw new StepFailedException(reply.Text ?? "The server's step failed.");
        }
    }
}
