namespace Morva.LocalServer;

/// <summary>
/// One kind of thing that the server's own players do. An area that gives them something to do writes one and adds it to
/// <see cref="PopulationActivities.All"/>. It acts through the same rules as the area's endpoints: a refusal that would stop
/// a player stops it too, and undoes only what it did itself.
/// </summary>
internal interface IPopulationActivity
{
    /// <summary>The chance in percent that a player of this character takes it up on a turn.</summary>
    int ChanceFor(Character character);

    /// <summary>Runs at the moment of the turn, as a step that a refusal or a failure undoes alone.</summary>
    void Act(MemberTurn turn);
}

/// <summary>One turn of one of the server's players. The dice are the turn's own, and the unit of work rolls them too.</summary>
internal sealed record MemberTurn(UnitOfWork Work, Player Player, Character Character)
{
    public Random Dice => Work.Random;

    public bool Chance(int percent) => Dice.Next(100) < percent;
}

internal static class PopulationActivities
{
    private static readonly PublicRaceActivity PublicRaces = new();

    /// <summary>In the order in which they come in a turn.</summary>
    public static IReadOnlyList<IPopulationActivity> All { get; } =
    [
        new SignInActivity(),
        new FriendActivity(),
        new MarketActivity(),
        new PrivateRaceActivity(),
        PublicRaces,
        new RewardActivity(),
        new WithdrawalActivity(),
    ];

    /// <summary>What a racer does when it comes to the races between its turns: the races of others first, as in a turn.</summary>
    public static IReadOnlyList<IPopulationActivity> AtTheRaces { get; } = [new PrivateRaceActivity(onVisits: true), PublicRaces];
}

/// <summary>Comes to the game on most days, as the sign-in of a player counts it.</summary>
internal sealed class SignInActivity : IPopulationActivity
{
    private const int Percent = 60;

    public int ChanceFor(Character character) => Percent;

    public void Act(MemberTurn turn) => PlayerStore.RecordSignIn(turn.Work, turn.Player);
}
