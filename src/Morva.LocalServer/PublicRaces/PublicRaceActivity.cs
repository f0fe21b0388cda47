namespace Morva.LocalServer;

/// <summary>
/// Collects the prizes of the races run, then enters horses in the race that takes entries. Racers come on most of their
/// turns and others now and then, so a race gathers its field over its period and is fullest as its registration closes.
/// </summary>
internal sealed class PublicRaceActivity : IPopulationActivity
{
    private const int RacerPercent = 100;
    private const int OtherPercent = 15;

    /// <summary>For each free and fit horse of a player who is not a racer but takes a turn at the races.</summary>
    private const int EachHorsePercent = 50;

    public int ChanceFor(Character character) => character.HasFlag(Character.Racer) ? RacerPercent : OtherPercent;

    public void Act(MemberTurn turn)
    {
        var work = turn.Work;
        var race = PublicRaceSchedule.CatchUp(work);
        foreach (var record in PublicRaceStore.Unclaimed(work, turn.Player.Id))
        {
            PublicRaceEntries.Claim(work, record);
        }

        // Only what the purse allows: a refused fee would take the turn's other entries and claims back with it. Each entry
        // takes its fee from the purse and a place from the field, and nothing else in the turn touches either.
        var purse = new Ledger(work, turn.Player.Id)[PublicRace.Rules.FeeKind];
        var field = PublicRaceStore.CountEntries(work, race.Id);
        foreach (var horse in HorseStore.Stable(work, turn.Player.Id))
        {
            if (purse >= race.Fee && PublicRaceEntries.Problem(horse, race, work.NowMs) is null
                && (turn.Character.HasFlag(Character.Racer) || turn.Chance(EachHorsePercent))
                && field < race.MaxRunners)
            {
                PublicRaceEntries.Register(work, turn.Player, horse, race);
                purse -= race.Fee;
                field++;
            }
        }
    }
}
