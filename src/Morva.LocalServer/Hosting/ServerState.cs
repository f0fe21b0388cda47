namespace Morva.LocalServer;

/// <summary>What every request of one server shares. It outlives a stop and a new start.</summary>
internal sealed class ServerState(ServerOptions options, ServerKeys keys, string address, Database database)
{
    public string Address => address;

    public string ClientSecret { get; } = options.ClientSecret ?? keys.ClientSecret;

    public Database Database => database;

    public Tokens Tokens { get; } = new(keys.TokenKey);

    public PopulationScheduler Population { get; } = new(database, options);

    public SignInGuard SignIns { get; } = new(options.Clock);

    /// <summary>Runs just before a sign-in hashes a password, which must be outside any transaction.</summary>
    public void HashingPassword() => options.HashingPassword?.Invoke(database.IsInTransactionOnThisThread);

    public Action<string> LogError => options.LogError;

    public bool IsUnderMaintenance { get; set; }

    /// <summary>Decides the next week of training that any player applies, in place of the roll.</summary>
    public bool? NextTrainingFails { get; set; }

    public Version? RequiredClientVersion { get; set; }

    /// <summary>What the next finished race of any player leaves its horse with, in place of the roll.</summary>
    public Ailment? NextRaceAilment { get; set; }
}
