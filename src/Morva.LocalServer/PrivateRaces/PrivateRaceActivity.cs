namespace Morva.LocalServer;

/// <summary>
/// The races that players make, as the server's own players take part in them: they collect the prizes of their runs, enter a
/// horse in a race of the list that they may join (one by invitation only when they were invited, with the code that the
/// invitation carries), and now and then hold a race of their own from a quick setting and invite their friends to it.
/// </summary>
/// <param name="onVisits">For a racer's visits to the races between its turns, of which it takes up a share.</param>
internal sealed class PrivateRaceActivity(bool onVisits = false) : IPopulationActivity
{
    private const int RacerPercent = 40;
    private const int OtherPercent = 10;

    /// <summary>Of a racer's visits to the races, the share in which it looks at the races that players make.</summary>
    private const int VisitPercent = 10;

    /// <summary>Of the turns taken at these races, the share in which a player without an open race of its own holds one.</summary>
    private const int HoldPercent = 6;

    /// <summary>The same when there is no race that it may join.</summary>
    private const int NothingOpenHoldPercent = 15;

    /// <summary>The prize split of a race that one of them holds; the service fee makes up the rest.</summary>
    private static readonly PrizeRow[] Split = [new(1, 60), new(2, 30)];

    private static PrivateRaceRules Rules => PrivateRace.Rules;

    public int ChanceFor(Character character) =>
        onVisits ? VisitPercent : character.HasFlag(Character.Racer) ? RacerPercent : OtherPercent;

    public void Act(MemberTurn turn)
    {
        var work = turn.Work;
        PrivateRaceSchedule.CatchUp(work);
        foreach (var (entry, race) in PrivateRaceStore.UnclaimedOf(work, turn.Player.Id))
        {
            PrivateRacing.Claim(work, turn.Player, entry, race);
        }

        // With nothing to join, a player is readier to hold a race, so that the list is never empty for long.
        var open = PrivateRaceStore.Joinable(work, turn.Player.Id, work.NowMs);
        if (turn.Chance(open is null ? NothingOpenHoldPercent : HoldPercent) && !PrivateRaceStore.HasOpenRace(work, turn.Player.Id, work.NowMs))
        {
            Hold(turn);
        }
        else if (open is not null)
        {
            Enter(turn, open);
        }
    }

    /// <summary>Only what the purse allows, and a horse that the race admits.</summary>
    private static void Enter(MemberTurn turn, PrivateRace race)
    {
        var work = turn.Work;
        if (new Ledger(work, turn.Player.Id)[Rules.FeeKind] < race.Fee || FitHorse(work, turn.Player.Id, race) is not { } horse)
        {
            return;
        }

        var code = PrivateRaceStore.IsInvited(work, race, turn.Player.Id) ? race.InviteCode : null;
        PrivateRacing.Join(work, turn.Player, horse, race, code, asCreator: false);
    }

    private static void Hold(MemberTurn turn)
    {
        var work = turn.Work;
        var preset = Rules.Presets[turn.Dice.Next(Rules.Presets.Length)];
        var ledger = new Ledger(work, turn.Player.Id);
        if (ledger[Rules.CreateFeeKind] < Rules.CreateFee)
        {
            return;
        }

        var draft = PrivateRacing.DraftOf(preset, turn.Player.InOwnLanguage(preset.Title), work.NowMs, preset.IsPrivate);
        var race = PrivateRacing.Create(work, turn.Player, draft);
        var horse = ledger[Rules.FeeKind] >= race.Fee ? FitHorse(work, turn.Player.Id, race) : null;
        PrivateRacing.Submit(work, turn.Player, race, new Submission(Split, horse?.Id));
        var friends = FriendRules.FriendsOf(work, turn.Player.Id);
        if (friends.Count > 0)
        {
            PrivateRacing.Invite(work, turn.Player, race, friends);
        }
    }

    private static Horse? FitHorse(UnitOfWork work, int playerId, PrivateRace race) =>
        HorseStore.Stable(work, playerId).FirstOrDefault(horse => PrivateRacing.Problem(horse, race) is null);
}
