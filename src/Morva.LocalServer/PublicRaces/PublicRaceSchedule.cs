namespace Morva.LocalServer;

/// <summary>
/// The real-time schedule: a race for every horse opens every period and takes entries for one period, and where the cycle
/// has a condition a race for the horses that it takes runs beside it. Each is decided when its registration closes, starts
/// a little later, and is settled once its run has ended. Nothing runs in the background: whatever the clock
/// has made due is done before the next request of anyone, in a transaction of its own.
/// </summary>
internal static class PublicRaceSchedule
{
    /// <summary>After the last horse has crossed the line, the run goes on for this long.</summary>
    public const long RunOutMs = 3000;

    /// <summary>A guess at the run, until the race is decided.</summary>
    public const float ExpectedMetresPerSecond = 16;

    private static PublicRaceRules Rules => PublicRace.Rules;

    /// <summary>Opens the races of the current period and decides and settles what is due.</summary>
    /// <returns>The races that take entries now, the one for every horse first.</returns>
    public static List<PublicRace> CatchUp(UnitOfWork work)
    {
        var now = work.NowMs;
        var slot = now / Rules.PeriodMs;
        var open = PublicRaceStore.InSlot(work, slot);
        if (open.Count == 0)
        {
            var condition = Rules.ConditionIn(slot);
            PublicRaceStore.Add(work, Made(slot, new RaceCondition(condition.Slot)));
            if (!condition.IsOpenToAll)
            {
                PublicRaceStore.Add(work, Made(slot, condition));
            }

            open = PublicRaceStore.InSlot(work, slot);
        }

        foreach (var race in PublicRaceStore.Due(work, now))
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
                PublicRaceStore.FreeFinished(work, "PublicEntries", race.Id, race.StartAt);
            }
        }

        return open;
    }

    /// <summary>
    /// When a racer who came to the races at <paramref name="nowMs"/> comes again: at the moment that it drew, unless that passes
    /// a race's close, when it comes in that race's last call instead. So every race has a visit from every racer, and more
    /// of them the nearer its close, when a visit enters the most horses.
    /// </summary>
    public static long NextVisit(long nowMs, long drawnMs, int lastCallSeconds, Random dice)
    {
        var lastCall = Math.Clamp(lastCallSeconds * 1000L, 1, Rules.PeriodMs);
        var close = ((nowMs / Rules.PeriodMs) + 1) * Rules.PeriodMs;
        if (nowMs >= close - lastCall)
        {
            close += Rules.PeriodMs;
        }

        return drawnMs < close ? drawnMs : close - 1 - dice.NextInt64(lastCall);
    }

    /// <summary>The race of a slot for the horses that the condition takes; a race with a condition runs another course.</summary>
    private static PublicRace Made(long slot, RaceCondition condition)
    {
        var isOpenToAll = condition.IsOpenToAll;
        var choice = Rules.Courses[(slot + (isOpenToAll ? 0 : Rules.Courses.Length / 2)) % Rules.Courses.Length];
        var openAt = slot * Rules.PeriodMs;
        var closeAt = openAt + Rules.PeriodMs;
        return new PublicRace
        {
            Slot = slot,
            Course = choice.Course,
            Surface = choice.Surface,
            Weather = Rules.Weathers[slot % Rules.Weathers.Length],
            Metres = choice.Metres,
            ClassId = condition.ClassId,
            Gender = condition.Gender,
            Fee = Rules.Fee,
            MinRunners = Rules.MinRunners,
            MaxRunners = condition.MaxRunners ?? Rules.MaxRunners,
            SystemFeePercent = Rules.SystemFeePercent,
            OpenAt = openAt,
            CloseAt = closeAt,
            StartAt = closeAt + Rules.ProcessingSeconds * 1000L,
            DurationMs = (long)(choice.Metres / ExpectedMetresPerSecond * 1000) + RunOutMs,
            Seed = unchecked((int)(slot * 2654435761L)) ^ (isOpenToAll ? 0 : 0x5bd1e995),
        };
    }

    /// <summary>
    /// Tells every entrant that entries have closed, draws the gates and runs the race, so that the run is known from the start
    /// instant for every spectator.
    /// </summary>
    private static void Decide(UnitOfWork work, PublicRace race)
    {
        var entries = PublicRaceStore.Entries(work, race.Id);
        if (entries.Count < race.MinRunners)
        {
            Fail(work, race, entries);
            return;
        }

        entries.ForEach(entry => PublicRaceMails.Closed(work, entry, race));
        var results = RaceEngine.Decide(work, entries, race.Choice, race.Weather, race.Seed, place => race.PrizeFor(place, entries.Count));
        results.ForEach(entry => PublicRaceStore.SaveResult(work, entry));
        var fees = (long)race.Fee * entries.Count;
        Ledger.Transfer(work, Counter.PublicRace(race.Id), Counter.RaceFees,
            new Price(Rules.FeeKind, (int)(fees - race.Pool(entries.Count))), $"service fee of public race {race.Id}");
        race.DurationMs = results.Max(entry => entry.DurationMs) + RunOutMs;
        race.IsDecided = true;
        PublicRaceStore.Save(work, race);
    }

    /// <summary>A race short of runners is called off: each fee goes back and each horse is free again.</summary>
    private static void Fail(UnitOfWork work, PublicRace race, List<PublicEntry> entries)
    {
        foreach (var entry in entries)
        {
            new Ledger(work, entry.PlayerId).Grant(new Price(Rules.FeeKind, race.Fee), Counter.PublicRace(race.Id), $"refund of public race {race.Id}");
            PublicRaceStore.Lock(work, entry.HorseId, locked: false);
            PublicRaceMails.Cancelled(work, entry, race);
        }

        race.Status = PublicRaceStatus.Refund;
        race.IsDecided = race.IsSettled = true;
        PublicRaceStore.Save(work, race);
    }

    /// <summary>The run has ended: the records open and the horses are free. Prizes are paid when they are claimed.</summary>
    private static void Settle(UnitOfWork work, PublicRace race)
    {
        foreach (var entry in PublicRaceStore.Entries(work, race.Id))
        {
            PublicRaceMails.Finished(work, entry, race);
        }

        PublicRaceStore.FreeAll(work, "PublicEntries", race.Id);
        race.Status = PublicRaceStatus.Success;
        race.IsSettled = true;
        PublicRaceStore.Save(work, race);
    }
}
