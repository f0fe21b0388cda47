/*
 * Reads the options, starts a LocalGameServer, prepares the accounts asked for, prints how to
 * reach the server and then blocks until a stop signal arrives. Options that do not fit are
 * refused before the server exists. Failures to start and bad arguments leave as StartUpException,
 * which Program turns into a plain message and exit code 2.
 */
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Runs the local server alone until Ctrl+C.</summary>
public static class ServerCommand
{
    private const string Usage =
        "usage: ./dev server --data DIR [--urls URL | --lan [--port N]] [--client-secret TEXT] [--seed N] [--accounts NAME,NAME]";

    private const string DefaultUrl = "http://127.0.0.1:5180";
    private const int DefaultPort = 5180;

    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["data", "urls", "port", "client-secret", "seed", "accounts"], ["lan", "help"]);
        try
        {
            using var server = new LocalGameServer(ReadOptions(line));
            server.StartAsync().GetAwaiter().GetResult();
            // Accounts are made through the running server, so this follows the start. "ann,bob"
            // prepares two, and without the option the loop is empty.
            foreach (string name in line["accounts"]?.Split(',') ?? [])
                Console.WriteLine($"Prepared {PreparedAccounts.Create(server, name)}");

            // A secret given by the user needs no hint. The folder cannot be null here, since
            // ReadOptions has thrown without one.
            if (!line.Has("client-secret"))
                Console.WriteLine(Servers.SecretHint(Path.GetFullPath(line["data"]!)));

            Console.WriteLine($"Listening on {server.Address}");
            if (server.NetworkAddress is { } address)
                Console.WriteLine(Servers.DescribeLan(address, server.CertificateFingerprint!));

            // The signals are disposed before the event, so the handler is let go while the event
            // that it sets still exists.
            using var stopped = new ManualResetEventSlim();
            using var signals = new StopSignals(stopped.Set);
            stopped.Wait();
            return 0;
        }
        catch (Exception error) when (error is ServerStartException or ArgumentException)
        {
            throw new StartUpException(error.Message, error);
        }
    }

    private static ServerOptions ReadOptions(CommandLine line)
    {
        // Here even a request for help ends as an exception, so the usage goes to the error stream
        // with exit code 2.
        if (line["data"] is not { } folder || line.Has("help") || line.Operands.Count > 0)
            throw new StartUpException(Usage);

        int port;
        if (line.Has("lan"))
        {
            port = line.Has("urls") ? throw new StartUpException("On the home network the server takes --port, not --urls.") : line.Number("port", DefaultPort);
        }
        else
        {
            Uri.TryCreate(line["urls"] ?? DefaultUrl, UriKind.Absolute, out var url);
            if (url is not { Scheme: "http", Host: "127.0.0.1" or "localhost" } || line.Has("port"))
                throw new StartUpException($"The local server listens on loopback only, as in {DefaultUrl}, unless --lan lets it listen on the home network.");
            port = url.Port;
        }

        return new ServerOptions
        {
            DataFolder = folder,
            Port = port,
            Lan = line.Has("lan"),
            ClientSecret = line["client-secret"],
            RandomSeed = line.Has("seed") ? line.Number("seed", 0) : null,
        };
    }
}
