namespace Morva.LocalServer;

/// <summary>How a player starts. Whatever is left unset is as for a new player.</summary>
public sealed record PlayerSetup
{
    /// <summary>In stall order.</summary>
    public IReadOnlyList<HorseRecipe>? Horses { get; init; }

    public Points? Points { get; init; }

    public StartingTickets? Tickets { get; init; }

    /// <summary>By item code, the quantity held.</summary>
    public IReadOnlyDictionary<string, int>? Items { get; init; }

    /// <summary>The codes of the cards to hold, in the order they came.</summary>
    public IReadOnlyList<string>? Cards { get; init; }

    /// <summary>Cards of horses that the player raised and retired, after the issued ones.</summary>
    public IReadOnlyList<RaisedCard> RaisedCards { get; init; } = [];

    /// <summary>What the service account holds for deposits.</summary>
    public Points? ServicePoints { get; init; }

    public int? Stalls { get; init; }

    public int? Energy { get; init; }

    /// <summary>Weeks since the first week of April.</summary>
    public int WeeksPlayed { get; init; }

    public bool HasReadGuides { get; init; }

    /// <summary>Counts as past the first-run tour, completed and rewarded, so that it never starts.</summary>
    public bool HasTakenTour { get; init; }

    /// <summary>Was paid the tour's reward but never finished the tour, which starts as for a new player and only ends thanked.</summary>
    public bool HasTourReward { get; init; }

    /// <summary>Left out, the nickname is made from the e-mail address.</summary>
    public string? Nickname { get; init; }

    public string Introduction { get; init; } = "";

    /// <summary>Shows the male mark on the profile; left out, the female one.</summary>
    public bool IsMale { get; init; }

    /// <summary>Days on which the player signed in before.</summary>
    public int LoginDays { get; init; }

    public bool ReadsJapanese { get; init; }

    /// <summary>Has had the day's and the week's login bonuses already, so that none is offered on the day it is made.</summary>
    public bool HasCollectedBonuses { get; init; }

    /// <summary>Days of the login calendar claimed on the days before, so that today's is the one after them.</summary>
    public int LoginCalendarDays { get; init; }
}

/// <param name="Horse">The retired horse.</param>
/// <param name="Breeds">Breedings left.</param>
public sealed record RaisedCard(HorseRecipe Horse, int Breeds);
