using Morva.LocalServer;

namespace Morva.Dev;

/// <summary>
/// What a step that acts on the server gets in place of the game: the server, and the account of the player that the step is for.
/// Such a step runs wherever the server is, which for a journey of several players is not the player's own process.
/// </summary>
public sealed class ServerSide(LocalGameServer server, bool japanese, string? account)
{
    public LocalGameServer Server => server;

    /// <summary>Whether prepared accounts are made to read Japanese.</summary>
    public bool Japanese => japanese;

    /// <summary>The e-mail address of the prepared account in use; a step that prepares one sets it.</summary>
    public string? Account { get; set; } = account;

    public string RequireAccount() => Account ?? throw new StepFailedException("No account was prepared.");

    /// <summary>Whether the server turned the request down by its rules, as it tells a player, rather than failed.</summary>
    public static bool IsRefusal(Exception error) => error.GetType().Name == "Refusal";
}

/// <summary>Where a game whose server runs in another process sends the steps that act on the server.</summary>
public interface IServerLink
{
    /// <summary>Has the step run for the account, and returns the account in use afterwards.</summary>
    /// <exception cref="StepFailedException">The step failed there.</exception>
    string? Run(string step, string? account, bool japanese);
}
