namespace Morva.LocalServer;

/// <summary>Whole numbers from the least to the most, both included.</summary>
internal sealed record Bounds(int Min, int Max)
{
    public int Roll(Random dice) => dice.Next(Min, Max + 1);
}

/// <summary>How the server's own players are made and how often they act.</summary>
/// <param name="FirstTurnMinutes">When each player's first turn comes after the population is made, so a new server is alive at once.</param>
/// <param name="TurnMinutes">The time between two turns of one player.</param>
/// <param name="RaceVisitMinutes">The time between two visits of a racer to the races, which come beside its turns.</param>
/// <param name="RaceLastCallSeconds">
/// The end of a public race's registration in which a racer whose next visit would come only after the close comes instead.
/// </param>
/// <param name="CatchUpHours">How much of a longer absence is lived turn by turn; what lies before is folded into it.</param>
/// <param name="RaceCatchUpHours">How much of a longer absence the racers' visits to the races are lived for.</param>
/// <param name="AnswerAfterMinutes">How long a request waits at least before its answer.</param>
internal sealed record PopulationRules(
    Bounds FirstTurnMinutes,
    Bounds TurnMinutes,
    Bounds RaceVisitMinutes,
    int RaceLastCallSeconds,
    int CatchUpHours,
    int RaceCatchUpHours,
    int AnswerAfterMinutes,
    int AcceptPercent,
    CharacterPercents CharacterPercents,
    Bounds Fgp,
    Bounds Rgp,
    Bounds Horses,
    Bounds Cards,
    Bounds LoginDays,
    MemberSketch[] Members,
    LocalText[] HorseNames);

/// <param name="FirstName">With <paramref name="LastName"/>, the name that the profile and the friend rows show for the member, in
/// the language of its introduction; the nickname names it everywhere else.</param>
internal sealed record MemberSketch(string Nickname, string Introduction, bool Male = false, string FirstName = "", string LastName = "");

/// <summary>For each trait, the share of the players who have it.</summary>
internal sealed record CharacterPercents(int Racer, int Trader, int Generous, int Sociable, int Aloof);

/// <summary>What sets one of the server's players apart. Each area's activity reads the traits that concern it.</summary>
[Flags]
internal enum Character
{
    None = 0,
    Racer = 1,
    Trader = 2,

    /// <summary>Bids high.</summary>
    Generous = 4,

    /// <summary>Sends friend requests of its own.</summary>
    Sociable = 8,

    /// <summary>Never answers a friend request.</summary>
    Aloof = 16,
}
