namespace Morva.LocalServer;

/// <summary>
/// Runs the races that players made on the server's clock, as the server's own races are run: decided when the registration
/// closes, so that the run is known from the start instant for every spectator, and settled once the run has ended.
/// </summary>
internal static class PrivateRaceSchedule
{
    public static void CatchUp(UnitOfWork work)
    {
        var now = work.NowMs;
        foreach (var race in PrivateRaceStore.Due(work, now))
        {
            // However late the server comes to it, a race is decided at its close and settled at its end, so its mails
            // and ledger lines bear those moments.
            if (!race.IsDecided)
            {
                Decide(work.At(DateTimeOffset.FromUnixTimeMilliseconds(race.CloseAt), work.Random), race);
            }

            if (race is { IsDecided: true, IsSettled: false } && now >= race.EndsAt)
            {
                Settle(work.At(DateTimeOffset.FromUnixTimeMilliseconds(race.EndsAt), work.Random), race);
            }
            else if (race is { IsDecided: true, IsSettled: false } && now >= race.StartAt)
            {
                // A horse that has crossed the line is free at once, not only when the last of the field has.
                PublicRaceStore.FreeFinished(work, "PrivateEntries", race.Id, race.StartAt);
            }
        }
    }

    private static void Decide(UnitOfWork work, PrivateRace race)
    {
        var entries = PrivateRaceStore.Joined(work, race.Id);
        if (entries.Count < race.MinRunners)
        {
            Fail(work, race, entries);
            return;
        }

        entries.ForEach(entry => PrivateRaceMails.Closed(work, entry, race));
        var results = RaceEngine.Decide(work, entries, race.Choice, race.Weather, race.Seed, place => race.PrizeFor(place, entries.Count));
        results.ForEach(entry => PrivateRaceStore.SaveResult(work, entry));
        Ledger.Transfer(work, Counter.PrivateRace(race.Id), Counter.RaceFees,
            new Price(PrivateRace.Rules.FeeKind, (int)(race.Pot(entries.Count) - race.Pool(entries.Count))), $"service fee of private race {race.Id}");
        race.DurationMs = results.Max(entry => entry.DurationMs) + PublicRaceSchedule.RunOutMs;
        race.IsDecided = true;
        PrivateRaceStore.Save(work, race);
    }

    /// <summary>A race short of runners is called off: each fee goes back and each horse is free again.</summary>
    private static void Fail(UnitOfWork work, PrivateRace race, List<PublicEntry> entries)
    {
        foreach (var entry in entries)
        {
            new Ledger(work, entry.PlayerId).Grant(new Price(PrivateRace.Rules.FeeKind, race.Fee), Counter.PrivateRace(race.Id), $"refund of private race {race.Id}");
            PublicRaceStore.Lock(work, entry.HorseId, locked: false);
            PrivateRaceMails.About(work, entry, race, MailCodes.PrivateCancelledTooFew);
        }

        race.Status = PublicRaceStatus.Refund;
        race.IsDecided = race.IsSettled = true;
        PrivateRaceStore.Save(work, race);
    }

    /// <summary>The run has ended: the records open and the horses are free. Prizes are paid when they are claimed.</summary>
    private static void Settle(UnitOfWork work, PrivateRace race)
    {
        foreach (var entry in PrivateRaceStore.Entries(work, race.Id))
        {
            PrivateRaceMails.Finished(work, entry, race);
        }

        PublicRaceStore.FreeAll(work, "PrivateEntries", race.Id);
        race.Status = PublicRaceStatus.Success;
        race.IsSettled = true;
        PrivateRaceStore.Save(work, race);
    }
}
