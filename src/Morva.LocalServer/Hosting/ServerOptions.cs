namespace Morva.LocalServer;

public sealed record ServerOptions
{
    /// <summary>Holds the database and the key file; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The port, or 0 for any free one.</summary>
    public int Port { get; init; }

    /// <summary>
    /// Listens on every address of this computer, so that friends on the home network can play, and over TLS only, with the
    /// certificate of the data folder. Otherwise the server listens on loopback, in plain http.
    /// </summary>
    public bool Lan { get; init; }

    /// <summary>What a client must present to sign in. When unset, the installation's own secret is used.</summary>
    public string? ClientSecret { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the game's dice repeatable. Keys and user codes never come from it.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Lets a test hold a sign-in as it hashes a password, and tells it whether a transaction is open on that thread.</summary>
    internal Action<bool>? HashingPassword { get; init; }

    /// <summary>Hears of faults inside the server. It is never told a request's query, headers or body.</summary>
    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}

/// <summary>The server cannot start. The message is fit to show to the player.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
