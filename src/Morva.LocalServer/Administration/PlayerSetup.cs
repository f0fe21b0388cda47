namespace Morva.LocalServer;

/// <summary>How a player starts. Whatever is left unset is as for a new player.</summary>
public sealed record PlayerSetup
{
    /// <summary>In stall order.</summary>
    public IReadOnlyList<HorseRecipe>? Horses { get; init; }

    public Points? Points { get; init; }

    /// <summary>What the service account holds for deposits.</summary>
    public Points? ServicePoints { get; init; }

    public int? Stalls { get; init; }

    public int? Energy { get; init; }

    /// <summary>Weeks since the first week of April.</summary>
    public int WeeksPlayed { get; init; }

    public bool HasReadGuides { get; init; }

    public bool ReadsJapanese { get; init; }

    /// <summary>Has had the day's and the week's login bonuses already, so that none is offered on the day it is made.</summary>
    public bool HasCollectedBonuses { get; init; }
}
