using System.Runtime.InteropServices;
using Microsoft.Extensions.Configuration;
using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>Runs the local server alone until Ctrl+C.</summary>
public static class ServerCommand
{
    private const string Usage =
        "usage: ./dev server --data DIR [--urls URL] [--client-secret TEXT] [--seed N] [--accounts NAME,NAME]";
    private const string DefaultUrl = "http://127.0.0.1:5180";
    private static readonly string[] OptionNames = ["data", "urls", "client-secret", "seed", "accounts"];

    public static int Run(string[] args)
    {
        try
        {
            var settings = new ConfigurationBuilder().AddCommandLine(args).Build();
            using var server = new LocalGameServer(ReadOptions(settings));
            server.StartAsync().GetAwaiter().GetResult();
            foreach (var name in settings["accounts"]?.Split(',') ?? [])
            {
                Console.WriteLine($"Prepared {PreparedAccounts.Create(server, name)}");
            }

            if (settings["client-secret"] is null)
            {
                Console.WriteLine("The client secret is the first line of server.keys in the data folder.");
            }

            Console.WriteLine($"Listening on {server.Address}");
            WaitForStopSignal();
            return 0;
        }
        catch (Exception error) when (error is ServerStartException or ArgumentException or FormatException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    private static ServerOptions ReadOptions(IConfiguration settings)
    {
        if (settings["data"] is not { Length: > 0 } folder
            || settings.GetChildren().Any(option => !OptionNames.Contains(option.Key)))
        {
            throw new ArgumentException(Usage);
        }

        if (new Uri(settings["urls"] ?? DefaultUrl) is not { Scheme: "http", Host: "127.0.0.1" or "localhost" } url)
        {
            throw new ArgumentException($"The local server listens on loopback only, as in {DefaultUrl}.");
        }

        return new ServerOptions
        {
            DataFolder = folder,
            Port = url.Port,
            ClientSecret = settings["client-secret"],
            RandomSeed = settings["seed"] is { } seed ? int.Parse(seed) : null,
        };
    }

    private static void WaitForStopSignal()
    {
        using var stopped = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stopped.Wait();

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stopped.Set();
        }
    }
}
