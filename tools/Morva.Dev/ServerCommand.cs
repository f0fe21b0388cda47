using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Runs the local server alone until Ctrl+C.</summary>
public static class ServerCommand
{
    private const string Usage = "usage: ./dev server --data DIR [--urls URL] [--client-secret TEXT] [--seed N] [--accounts NAME,NAME]";
    private const string DefaultUrl = "http://127.0.0.1:5180";

    public static int Run(string[] args)
    {
        var line = new CommandLine(args, ["data", "urls", "client-secret", "seed", "accounts"], ["help"]);
        try
        {
            using var server = new LocalGameServer(ReadOptions(line));
            server.StartAsync().GetAwaiter().GetResult();
            foreach (string name in line["accounts"]?.Split(',') ?? [])
                Console.WriteLine($"Prepared {PreparedAccounts.Create(server, name)}");

            if (!line.Has("client-secret"))
                Console.WriteLine("The client secret is the first line of server.keys in the data folder.");

            Console.WriteLine($"Listening on {server.Address}");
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
        if (line["data"] is not { } folder || line.Has("help") || line.Operands.Count > 0)
            throw new StartUpException(Usage);

        Uri.TryCreate(line["urls"] ?? DefaultUrl, UriKind.Absolute, out var url);
        if (url is not { Scheme: "http", Host: "127.0.0.1" or "localhost" })
            throw new StartUpException($"The local server listens on loopback only, as in {DefaultUrl}.");

        return new ServerOptions
        {
            DataFolder = folder,
            Port = url.Port,
            ClientSecret = line["client-secret"],
            RandomSeed = line.Has("seed") ? line.Number("seed", 0) : null,
        };
    }
}
