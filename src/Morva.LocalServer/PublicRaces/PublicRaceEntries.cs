namespace Morva.LocalServer;

/// <summary>
/// Entering a horse in a race. Players and the server's own players come through <see cref="Register"/> alike, so a refusal
/// that stops one stops the other, and every fee goes through the ledger.
/// </summary>
internal static class PublicRaceEntries
{
    public static PublicEntry Register(UnitOfWork work, Player player, Horse horse, PublicRace race)
    {
        if (horse.PlayerId != player.Id || !horse.InStable)
        {
            throw Refusal.NotFound(MessageKeys.HorseNotFound);
        }

        // The horse's own lock would name another race; a second entry for this one, such as a repeat of an entry whose reply
        // was lost, is told as what it is.
        if (PublicRaceStore.EntryOf(work, race.Id, horse.Id) is not null)
        {
            throw Refusal.NotAllowed(MessageKeys.HorseIsEnteredInThisRace);
        }

        Admit(horse, race, work.NowMs);
        if (PublicRaceStore.CountEntries(work, race.Id) >= race.MaxRunners)
        {
            throw Refusal.NotAllowed(MessageKeys.RaceIsFull);
        }

        var entry = new PublicEntry
        {
            RaceId = race.Id,
            HorseId = horse.Id,
            PlayerId = player.Id,
            RegisteredAt = work.NowMs,
            Condition = horse.ConditionPercent,
            IsNew = true,
        };
        // The fee first: a player who cannot pay leaves nothing behind, even for a caller that goes on after the refusal.
        new Ledger(work, player.Id).Charge(new Price(PublicRace.Rules.FeeKind, race.Fee), Counter.PublicRace(race.Id), $"fee of public race {race.Id}");
        entry.Id = PublicRaceStore.AddEntry(work, entry);
        PublicRaceStore.Lock(work, horse.Id, locked: true);
        PublicRaceMails.Entered(work, entry, race);
        return entry;
    }

    /// <summary>Marks the record seen and pays its prize; false when it was paid before.</summary>
    public static bool Claim(UnitOfWork work, PublicEntry entry)
    {
        var paid = work.Execute("UPDATE PublicEntries SET IsNew = 0, IsClaimed = 1 WHERE Id = @Id AND NOT IsClaimed", entry) == 1;
        if (paid)
        {
            new Ledger(work, entry.PlayerId).Grant(new Price(PublicRace.Rules.PrizeKind, entry.Reward), Counter.PublicRace(entry.RaceId), $"prize of public record {entry.Id}");
        }

        return paid;
    }

    /// <summary>Whether the horse may be entered now; the lock also keeps a horse out of a second race.</summary>
    public static string? Problem(Horse horse, PublicRace race, long now) => Unfit(horse, race, now) ?? Barred(horse, race);

    /// <summary>What keeps the horse out of the race now, whoever the race is for.</summary>
    public static string? Unfit(Horse horse, PublicRace race, long now) => horse switch
    {
        _ when !race.IsOpen(now) => MessageKeys.RaceRegistrationIsClosed,
        { IsLocked: true } => MessageKeys.HorseIsLocked,
        { IsPony: true } => MessageKeys.HorseIsPony,
        { IsCareerOver: true } => MessageKeys.ThisHorseIsRetired,
        { Ailment: not Ailment.None } => MessageKeys.ThisHorseIsCuring,
        _ when horse.Health < ServerData.Racing.MinHealth => MessageKeys.HorseStatusNotEnoughToJoinThisRace,
        _ => null,
    };

    /// <summary>What keeps the horse out of a race for one class or one sex.</summary>
    public static string? Barred(Horse horse, PublicRace race) => horse switch
    {
        _ when race.ClassId is { } classId && horse.ClassId != classId => MessageKeys.HorseClassNotMatch,
        _ when race.Gender is { } sires && horse.Bloodline.IsSire != sires => MessageKeys.HorseAreNotEligibleToJoinTheRace,
        _ => null,
    };

    private static void Admit(Horse horse, PublicRace race, long now)
    {
        if (Problem(horse, race, now) is { } problem)
        {
            throw Refusal.NotAllowed(problem);
        }
    }
}
