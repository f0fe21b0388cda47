namespace Morva.LocalServer;

/// <summary>
/// Collects the prizes of the races run, then enters horses in the race that takes entries. Racers come on every turn and
/// between their turns too, and others now and then, so a race gathers its field over its period and is fullest as its
/// registration closes.
/// </summary>
internal sealed class PublicRaceActivity : IPopulationActivity
{
    private const int RacerPercent = 100;
    private const int OtherPercent = 15;

    /// <summary>For each free and fit horse of a player who is not a racer but takes a turn at the races.</summary>
    private const int EachHorsePercent = 50;

    /// <summary>For each free and fit horse of a racer as a race opens; it grows to all of them at the close.</summary>
    private const int FirstPercent = 25;

    /// <summary>The places of a field that the server's players leave, so that a player who comes late still finds room.</summary>
    private const int PlacesForPeople = 2;

    public int ChanceFor(Character character) => character.HasFlag(Character.Racer) ? RacerPercent : OtherPercent;

    public void Act(MemberTurn turn)
    {
        var work = turn.Work;
        var races = PublicRaceSchedule.CatchUp(work);
        foreach (var record in PublicRaceStore.Unclaimed(work, turn.Player.Id))
        {
            PublicRaceEntries.Claim(work, record);
        }

        // The race for one class or one sex first, so that the horses it takes come to it as they would if it ran alone.
        foreach (var race in Enumerable.Reverse(races))
        {
            Enter(turn, race);
        }
    }

    private static void Enter(MemberTurn turn, PublicRace race)
    {
        var work = turn.Work;

        // A racer enters more of its horses the nearer the close, so that the field grows over the race's period; the last
        // places are left to people.
        var field = PublicRaceStore.CountEntries(work, race.Id);
        var eachHorse = turn.Character.HasFlag(Character.Racer)
            ? FirstPercent + (int)((100 - FirstPercent) * (work.NowMs - race.OpenAt) / Math.Max(1, race.CloseAt - race.OpenAt))
            : EachHorsePercent;
        // A race for one class or one sex is the better chance for the horses that it takes, so they come to it as often
        // as all of a player's horses come to a race open to every horse.
        var fit = HorseStore.Stable(work, turn.Player.Id).Where(horse => PublicRaceEntries.Unfit(horse, race, work.NowMs) is null).ToList();
        var taken = fit.Where(horse => PublicRaceEntries.Barred(horse, race) is null).ToList();
        var percent = taken.Count == 0 ? 0 : Math.Min(100, eachHorse * fit.Count / taken.Count);
        var runners = taken.Where(_ => turn.Chance(percent)).Take(race.MaxRunners - PlacesForPeople - field).ToList();
        if (runners.Count == 0)
        {
            return;
        }

        // Only what the purse allows: a refused fee would take the turn's other entries and claims back with it. Each entry
        // takes its fee from the purse, and nothing else in the turn touches it. A racer whom the fees would leave short for
        // the rest of the game buys a pack at the shop and brings it into the game first, as a player would.
        var fees = new Price(PublicRace.Rules.FeeKind, race.Fee * runners.Count);
        var purse = new Ledger(work, turn.Player.Id)[fees.Kind];
        if (purse - fees.Points < PaymentPage.Packs[^1] && turn.Character.HasFlag(Character.Racer))
        {
            var pack = new Price(fees.Kind, PaymentPage.Packs[^1]);
            PaymentPage.Buy(work, turn.Player.Id, pack);
            purse = PlayerEndpoints.Deposit(work, turn.Player.Id, pack)[fees.Kind];
        }

        foreach (var horse in runners.Take(purse / race.Fee))
        {
            PublicRaceEntries.Register(work, turn.Player, horse, race);
        }
    }
}
