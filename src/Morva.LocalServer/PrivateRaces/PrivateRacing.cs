using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Morva.LocalServer;

/// <summary>What the creation form sends, with the wire's names.</summary>
internal sealed record RaceDraft(
    string? Title, int RacecourseId, int RaceCourseTypeId, int WeatherId, int Distance, string? HorseClass, string? YearAge,
    string? Gender, int HorseLimitMin, int HorseLimitMax, int Fee, int CurrentId, int RewardCurrentId, string? PrivateRaceType,
    string? OpenDate, string? CloseDate, string? StartDate);

internal sealed record PrizeRow(int Position, float Ratio);

internal sealed record Submission(PrizeRow[]? PrivateRaceRewardDtoList, int? HorseId = null);

/// <summary>
/// The rules of the races that players make: drafting, submitting with its fees, joining and leaving, removal by the creator,
/// calling a race off, and invitations. Every point moves through the ledger, in the caller's transaction.
/// </summary>
internal static partial class PrivateRacing
{
    /// <summary>The form's only currency, which is the RGP point.</summary>
    private const int FormCurrencyId = 1;

    private const int InviteCodeLength = 6;
    private const string InviteCodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";
    private const float RatioTolerance = 0.001f;

    private static readonly TimeSpan JapanOffset = TimeSpan.FromHours(9);

    /// <summary>The characters that a title may not hold, the same as the form's.</summary>
    private static readonly char[] TitleForbidden = [',', '.', '/', '!', '@', '#', '$', '%', '^', '&', '*', '\'', '"', ';', '_', '(', ')', ':', '|', '[', ']', '\\'];

    private static PrivateRaceRules Rules => PrivateRace.Rules;

    /// <summary>A draft from the form. Back on the next screen abandons it: a draft costs nothing and nobody else sees it.</summary>
    public static PrivateRace Create(UnitOfWork work, Player creator, RaceDraft draft)
    {
        var title = CheckedTitle(draft.Title);
        var course = GameCatalog.Courses.Find(draft.RacecourseId) ?? throw Refusal.BadRequest();
        var surface = GameCatalog.Surfaces.Find(draft.RaceCourseTypeId) ?? throw Refusal.BadRequest();
        var weather = GameCatalog.Weathers.Find(draft.WeatherId) ?? throw Refusal.BadRequest();
        var classId = PrivateClass.IdOf(draft.HorseClass ?? "") ?? throw Refusal.BadRequest();
        if (draft.YearAge is not { } age || !PrivateRace.Ages.ContainsKey(age) || draft.Gender is not { } gender
            || !PrivateRace.Genders.Contains(gender) || draft.PrivateRaceType is not ("COMMON" or "PRIVATE")
            || draft.CurrentId != FormCurrencyId || draft.RewardCurrentId != FormCurrencyId
            || draft.Fee < 0 || draft.Fee > Rules.MaxFee
            || draft.HorseLimitMin < Rules.MinRunners || draft.HorseLimitMax > Rules.MaxRunners || draft.HorseLimitMin > draft.HorseLimitMax)
        {
            throw Refusal.BadRequest();
        }

        if (!Rules.DistancesOf(course.Code, surface.Code).Contains(draft.Distance))
        {
            throw Refusal.NotAllowed(MessageKeys.PrivateRaceDistanceInvalid);
        }

        // The maker of a race asks no more of the field than they could pay to run in it themselves.
        if (draft.Fee > new Ledger(work, creator.Id)[Rules.FeeKind])
        {
            throw Refusal.NotAllowed(MessageKeys.PrivateRaceFeeAboveHeld);
        }

        var now = work.NowMs;
        var openAt = JapanTime(draft.OpenDate) ?? throw Refusal.NotAllowed(MessageKeys.OpenDateRegisterIsInvalid);
        var closeAt = JapanTime(draft.CloseDate) ?? throw Refusal.NotAllowed(MessageKeys.CloseDateRegisterIsInvalid);
        var startAt = JapanTime(draft.StartDate) ?? throw Refusal.NotAllowed(MessageKeys.StartDateRegisterIsInvalid);
        CheckDates(now, openAt, closeAt, startAt);

        var race = new PrivateRace
        {
            CreatorId = creator.Id,
            Title = title,
            Course = course.Code,
            Surface = surface.Code,
            Weather = weather.Code,
            Metres = draft.Distance,
            ClassId = classId,
            YearAge = age,
            Gender = gender,
            MinRunners = draft.HorseLimitMin,
            MaxRunners = draft.HorseLimitMax,
            Fee = draft.Fee,
            CreateFee = Rules.CreateFee,
            ServiceFeePercent = Rules.ServiceFeePercent,
            IsPrivate = draft.PrivateRaceType == "PRIVATE",
            InviteCode = RandomNumberGenerator.GetString(InviteCodeLetters, InviteCodeLength),
            OpenAt = openAt,
            CloseAt = closeAt,
            StartAt = startAt,
            DurationMs = (long)(draft.Distance / PublicRaceSchedule.ExpectedMetresPerSecond * 1000) + PublicRaceSchedule.RunOutMs,
            // The same moment and creator give the same race, so that a run of the game can be repeated.
            Seed = unchecked((int)(now * 2654435761L + creator.Id * 40503L)),
            State = PrivateRaceState.Draft,
            CreatedAt = now,
        };
        race.Id = PrivateRaceStore.Add(work, race);
        return race;
    }

    /// <summary>
    /// Fixes the prize split, charges the creation fee and, with one of the creator's horses, enters it for the entry fee.
    /// The shares of the places and the service fee add up to 100 percent.
    /// </summary>
    public static void Submit(UnitOfWork work, Player creator, PrivateRace race, Submission submission)
    {
        if (race.State != PrivateRaceState.Draft)
        {
            throw Refusal.NotAllowed(MessageKeys.PrivateRaceAlreadySubmitted);
        }

        var rows = submission.PrivateRaceRewardDtoList ?? [];
        if (rows.Any(row => row.Position < 1 || row.Position > Rules.MaxRunners || !float.IsFinite(row.Ratio) || row.Ratio <= 0 || row.Ratio > 100))
        {
            throw Refusal.BadRequest();
        }

        // A share for a place beyond the field could never be paid.
        if (rows.Any(row => row.Position > race.MaxRunners))
        {
            throw Refusal.NotAllowed(MessageKeys.PlaceMustBeWithinTheField);
        }

        if (rows.Select(row => row.Position).Distinct().Count() != rows.Length)
        {
            throw Refusal.NotAllowed(MessageKeys.PlaceMustNotBeDuplicated);
        }

        var total = rows.Sum(row => row.Ratio) + race.ServiceFeePercent;
        if (total > 100 + RatioTolerance)
        {
            throw Refusal.NotAllowed(MessageKeys.RewardAndServiceChargeAbove100);
        }

        if (total < 100 - RatioTolerance)
        {
            throw Refusal.NotAllowed(MessageKeys.RewardAndServiceChargeBelow100);
        }

        if (race.OpenAt < work.NowMs - Rules.PastOpenSlackMinutes * 60_000L)
        {
            throw Refusal.NotAllowed(MessageKeys.OpenDateRegisterIsInvalid);
        }

        race.Rewards = JsonSerializer.Serialize(rows.OrderBy(row => row.Position).Select(row => new PrizeShare(row.Position, row.Ratio)), Wire.CamelCase);
        race.State = PrivateRaceState.Submitted;
        PrivateRaceStore.Save(work, race);
        new Ledger(work, creator.Id).Charge(new Price(Rules.CreateFeeKind, race.CreateFee), Counter.RaceFees, $"creation of private race {race.Id}");
        if (submission.HorseId is { } horseId)
        {
            // The creator's own horse comes in as any other would, once the race is open.
            Join(work, creator, HorseStore.Owned(work, creator.Id, horseId), race, code: null, asCreator: true, whenSubmitted: true);
        }
    }

    /// <summary>Enters a horse. A race by invitation takes the right code from anyone but its creator.</summary>
    /// <param name="whenSubmitted">The creator's horse may be entered with the submission, before the registration opens.</param>
    public static PublicEntry Join(UnitOfWork work, Player player, Horse horse, PrivateRace race, string? code, bool asCreator, bool whenSubmitted = false)
    {
        var now = work.NowMs;
        if (race.State != PrivateRaceState.Submitted || now >= race.CloseAt || (!whenSubmitted && now < race.OpenAt))
        {
            throw Refusal.NotAllowed(MessageKeys.ThisRaceIsNotAvailable);
        }

        if (asCreator && race.CreatorId != player.Id)
        {
            throw Refusal.NotFound(MessageKeys.PrivateRaceNotFound);
        }

        if (race.IsPrivate && race.CreatorId != player.Id
            && !CryptographicOperations.FixedTimeEquals(Bytes(code ?? ""), Bytes(race.InviteCode)))
        {
            throw Refusal.NotAllowed(MessageKeys.InviteCodeIsNotCorrect);
        }

        // A second entry of the same horse, such as a repeat of an entry whose reply was lost, is told as one for this very race.
        if (PrivateRaceStore.EntryOfPlayer(work, race.Id, player.Id) is { } entered)
        {
            throw Refusal.NotAllowed(entered.HorseId == horse.Id ? MessageKeys.HorseIsEnteredInThisRace : MessageKeys.UserIsRegisteringAnotherHorse);
        }

        if (Problem(horse, race) is { } problem)
        {
            throw Refusal.NotAllowed(problem);
        }

        if (PrivateRaceStore.CountEntries(work, race.Id) >= race.MaxRunners)
        {
            throw Refusal.NotAllowed(MessageKeys.TheMaximumNumberOfHorseHasBeenExceeded);
        }

        new Ledger(work, player.Id).Charge(new Price(Rules.FeeKind, race.Fee), Counter.PrivateRace(race.Id), $"fee of private race {race.Id}");
        var entry = new PublicEntry
        {
            RaceId = race.Id,
            HorseId = horse.Id,
            PlayerId = player.Id,
            RegisteredAt = now,
            Condition = horse.ConditionPercent,
            IsNew = true,
        };
        entry.Id = PrivateRaceStore.AddEntry(work, entry);
        PublicRaceStore.Lock(work, horse.Id, locked: true);
        PrivateRaceMails.Entered(work, entry, race);
        return entry;
    }

    /// <summary>Why the horse may not run in the race, or nothing.</summary>
    public static string? Problem(Horse horse, PrivateRace race) => horse switch
    {
        { IsLocked: true } => MessageKeys.HorseIdLocked,
        _ when OutOfRacing(horse) is { } reason => reason,
        { IsPony: true } => MessageKeys.HorseAreNotEligibleToJoinTheRace,
        _ when !race.Admits(horse) => MessageKeys.HorseAreNotEligibleToJoinTheRace,
        _ when horse.Health < ServerData.Racing.MinHealth => MessageKeys.HealthNotEnoughToJoinThisRace,
        _ when horse.Weight < horse.BaseWeight - Rules.MostUnderBaseWeightKg => MessageKeys.HorseWeightNotEnoughToJoinThisRace,
        _ => null,
    };

    /// <summary>
    /// Why the horse may run in no race at all: its career is over, or it needs the cure first. Such a horse has no list of
    /// races or records to look at either.
    /// </summary>
    public static string? OutOfRacing(Horse horse) => horse switch
    {
        { IsCareerOver: true } => MessageKeys.HorseIsRetired,
        { Ailment: not Ailment.None } => MessageKeys.HealthNotEnoughToJoinThisRace,
        _ => null,
    };

    /// <summary>Takes the player's horse out before the close, for half its fee back, rounded up.</summary>
    public static int Withdraw(UnitOfWork work, Player player, Horse horse, PrivateRace race)
    {
        var entry = PrivateRaceStore.EntryOf(work, race.Id, horse.Id) ?? throw Refusal.NotFound(MessageKeys.PrivateRaceHorseNotFound);
        if (work.NowMs >= race.CloseAt)
        {
            throw Refusal.NotAllowed(MessageKeys.CanNotCancelWhenCloseRegister);
        }

        var refund = (race.Fee + 1) / 2;
        Leave(work, entry, race, refund, $"withdrawal from private race {race.Id}");
        return refund;
    }

    /// <summary>The creator takes another player's horse out before the close; its owner gets the whole fee back.</summary>
    public static void Remove(UnitOfWork work, Player creator, PrivateRace race, int horseId)
    {
        var entry = PrivateRaceStore.EntryOf(work, race.Id, horseId) ?? throw Refusal.NotFound(MessageKeys.PrivateRaceHorseNotFound);
        if (entry.PlayerId == creator.Id || work.NowMs >= race.CloseAt)
        {
            throw Refusal.NotAllowed(MessageKeys.CanNotRemoveHorse);
        }

        Leave(work, entry, race, race.Fee, $"removal from private race {race.Id}");
        PrivateRaceMails.About(work, entry, race, MailCodes.PrivateRemoved);
    }

    /// <summary>
    /// The creator calls the race off before its close: a draft simply goes, and a submitted race gives every fee back. The
    /// creation fee is not returned.
    /// </summary>
    public static void CallOff(UnitOfWork work, PrivateRace race, PrivateRaceState how, string refusal)
    {
        if (race.State == PrivateRaceState.Submitted && work.NowMs >= race.CloseAt)
        {
            throw Refusal.NotAllowed(refusal);
        }

        foreach (var entry in PrivateRaceStore.Joined(work, race.Id))
        {
            Leave(work, entry, race, race.Fee, $"private race {race.Id} called off");
            if (entry.PlayerId != race.CreatorId)
            {
                PrivateRaceMails.About(work, entry, race, how == PrivateRaceState.Deleted ? MailCodes.PrivateDeleted : MailCodes.PrivateCancelledByHost);
            }
        }

        race.State = how;
        PrivateRaceStore.Save(work, race);
    }

    /// <summary>Invites players to a submitted race that is still taking entries; each hears of it once.</summary>
    public static int Invite(UnitOfWork work, Player creator, PrivateRace race, IReadOnlyCollection<int>? playerIds)
    {
        if (race.State != PrivateRaceState.Submitted || work.NowMs >= race.CloseAt)
        {
            throw Refusal.NotAllowed(MessageKeys.CanNotSendInvite);
        }

        var everyone = playerIds is null;
        if (everyone)
        {
            race.InvitesAll = true;
            PrivateRaceStore.Save(work, race);
        }

        var ids = (playerIds ?? work.Query<int>("SELECT Id FROM Players ORDER BY Id")).Where(id => id != creator.Id).Distinct().ToList();
        if (ids.Count == 0)
        {
            throw Refusal.NotAllowed(MessageKeys.ListOfRecipientIsEmpty);
        }

        var invited = 0;
        foreach (var id in ids)
        {
            if (PlayerStore.Find(work, id) is null)
            {
                throw Refusal.NotFound(MessageKeys.UserNotFound);
            }

            if (PrivateRaceStore.Invite(work, race.Id, id))
            {
                PrivateRaceMails.Invitation(work, id, creator, race);
                invited++;
            }
        }

        return invited;
    }

    /// <summary>Pays a run record's prize, once however often it is asked; a record is never left seen and unpaid.</summary>
    public static bool Claim(UnitOfWork work, Player player, PublicEntry entry, PrivateRace race)
    {
        if (!HasFinished(work, entry, race))
        {
            throw Refusal.NotAllowed(MessageKeys.RaceNotFinished);
        }

        var paid = PrivateRaceStore.Claim(work, entry.Id);
        if (paid)
        {
            new Ledger(work, player.Id).Grant(new Price(Rules.FeeKind, entry.Reward), Counter.PrivateRace(race.Id), $"prize of private record {entry.Id}");
        }

        return paid;
    }

    /// <summary>Pays the player's record of that id as <see cref="Claim"/> does, whether its horse still races or not.</summary>
    public static (PublicEntry Entry, bool Paid) ClaimRecord(UnitOfWork work, Player player, int recordId)
    {
        var entry = PrivateRaceStore.Record(work, player.Id, recordId);
        return (entry, Claim(work, player, entry, PrivateRaceStore.Visible(work, entry.RaceId, player.Id)));
    }

    /// <summary>
    /// The player's prize of a race that they look at, once their horse has run it to the end: a race watched to its end
    /// has paid, as a public race's does. Before then, and for a player without a horse in it, nothing happens.
    /// </summary>
    public static void ClaimOnceWatched(UnitOfWork work, Player player, PrivateRace race)
    {
        if (PrivateRaceStore.EntryOfPlayer(work, race.Id, player.Id) is { IsClaimed: false } entry && HasFinished(work, entry, race))
        {
            Claim(work, player, entry, race);
        }
    }

    private static bool HasFinished(UnitOfWork work, PublicEntry entry, PrivateRace race) =>
        race.IsDecided && race.Status != PublicRaceStatus.Refund && (race.IsSettled || entry.HasCrossedLine(race.StartAt, work.NowMs));

    /// <summary>A quick setting as the form would send it, its times counted from now.</summary>
    public static RaceDraft DraftOf(PrivatePreset preset, string title, long nowMs, bool byInvitation)
    {
        string At(int minutes) =>
            DateTimeOffset.FromUnixTimeMilliseconds(nowMs + minutes * 60_000L).ToOffset(JapanOffset).ToString("yyyy-M-d hh:mm tt", CultureInfo.InvariantCulture);

        return new RaceDraft(
            title, GameCatalog.Courses[preset.Course].Id, GameCatalog.Surfaces[preset.Surface].Id, GameCatalog.Weathers[preset.Weather].Id,
            preset.Metres, Rules.ClassOf(preset.ClassId)!.Name,
            preset.YearAge, preset.Gender, preset.MinRunners, preset.MaxRunners, 100, FormCurrencyId, FormCurrencyId,
            byInvitation ? "PRIVATE" : "COMMON", At(preset.OpenMinutes), At(preset.CloseMinutes), At(preset.StartMinutes));
    }

    /// <summary>Moments of the form: "2025-1-1 12:05 AM", on the wall clock of Japan.</summary>
    public static long? JapanTime(string? text)
    {
        if (text is null || FormTime().Match(text) is not { Success: true } match)
        {
            return null;
        }

        int Part(int index) => int.Parse(match.Groups[index].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture);
        var (year, month, day, hour, minute) = (Part(1), Part(2), Part(3), Part(4), Part(5));
        if (hour is < 1 or > 12 || minute > 59 || month is < 1 or > 12 || year is < 2000 or > 9000 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return null;
        }

        var hour24 = hour % 12 + (match.Groups[6].Value == "PM" ? 12 : 0);
        return new DateTimeOffset(year, month, day, hour24, minute, 0, JapanOffset).ToUnixTimeMilliseconds();
    }

    private static void CheckDates(long now, long openAt, long closeAt, long startAt)
    {
        if (openAt < now - Rules.PastOpenSlackMinutes * 60_000L || openAt > now + Rules.LongestRegistrationDays * 86_400_000L)
        {
            throw Refusal.NotAllowed(MessageKeys.OpenDateRegisterIsInvalid);
        }

        if (closeAt <= openAt || closeAt <= now || closeAt > openAt + Rules.LongestRegistrationDays * 86_400_000L)
        {
            throw Refusal.NotAllowed(MessageKeys.CloseDateRegisterIsInvalid);
        }

        if (startAt < closeAt || startAt > closeAt + Rules.LongestWaitAfterCloseDays * 86_400_000L)
        {
            throw Refusal.NotAllowed(MessageKeys.StartDateRegisterIsInvalid);
        }
    }

    private static string CheckedTitle(string? text)
    {
        var title = (text ?? "").Replace("\u200B", "", StringComparison.Ordinal);
        if (title.Length == 0)
        {
            throw Refusal.NotAllowed(MessageKeys.PrivateRaceTitleIsEmpty);
        }

        if (string.IsNullOrWhiteSpace(title) || title.IndexOfAny(TitleForbidden) >= 0 || title.Any(char.IsControl) || title.Length > Rules.LongestTitle)
        {
            throw Refusal.NotAllowed(MessageKeys.PrivateRaceTitleIsInvalid);
        }

        return title;
    }

    private static void Leave(UnitOfWork work, PublicEntry entry, PrivateRace race, int refund, string reason)
    {
        PrivateRaceStore.RemoveEntry(work, entry.Id);
        PublicRaceStore.Lock(work, entry.HorseId, locked: false);
        new Ledger(work, entry.PlayerId).Grant(new Price(Rules.FeeKind, refund), Counter.PrivateRace(race.Id), reason);
        Ledger.Transfer(work, Counter.PrivateRace(race.Id), Counter.RaceFees, new Price(Rules.FeeKind, race.Fee - refund), reason);
    }

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    [GeneratedRegex("^([0-9]{4})-([0-9]{1,2})-([0-9]{1,2}) ([0-9]{1,2}):([0-9]{2}) (AM|PM)$")]
    private static partial Regex FormTime();
}
