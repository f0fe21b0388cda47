using System.Globalization;

namespace Morva.LocalServer;

/// <summary>
/// What an entrant's owner hears of a race: the entry, the close of entries, a cancellation, the result. The result's prize is paid by the record's
/// claim, which the race box's mail leads to, so no mail of a public race holds points of its own.
/// </summary>
internal static class PublicRaceMails
{
    public const int RaceType = 1;

    public static void Entered(UnitOfWork work, PublicEntry entry, PublicRace race) =>
        Send(work, entry, race, MailCodes.RaceRegistered, _ => [Start(race)]);

    /// <summary>Entries have closed on a race with field enough to run.</summary>
    public static void Closed(UnitOfWork work, PublicEntry entry, PublicRace race) =>
        Send(work, entry, race, MailCodes.RaceClosed, _ => [Start(race)]);

    public static void Cancelled(UnitOfWork work, PublicEntry entry, PublicRace race) =>
        Send(work, entry, race, MailCodes.RaceCancelledTooFew, _ => []);

    public static void Finished(UnitOfWork work, PublicEntry entry, PublicRace race)
    {
        Send(work, entry, race, entry.Reward > 0 ? MailCodes.RacePrize : MailCodes.RaceResult, _ =>
        [
            new("horse_place_key", Number(entry.Position ?? 0)),
            new("horse_reward_key", Number(entry.Reward)),
            new("wgp_icon_key", PublicRace.Rules.PrizeKind.Code()),
        ]);
        MissionBook.Count(work, entry.PlayerId, MissionEvent.PublicRace);
    }

    private static void Send(UnitOfWork work, PublicEntry entry, PublicRace race, string code, Func<Player, IEnumerable<KeyValuePair<string, string>>> more)
    {
        if (PlayerStore.Find(work, entry.PlayerId) is not { } player)
        {
            return;
        }

        var horseName = HorseStore.NameOf(work, entry.HorseId);
        Mailbox.Send(work, player.Id, new Letter(
            MailBox.Race,
            code,
            Params:
            [
                new("race_title_key", player.InOwnLanguage(race.Name)),
                new("horse_name_key", player.InOwnLanguage(horseName)),
                new("race_type", Number(RaceType)),
                new("horse_id_key", Number(entry.HorseId)),
                new("race_id_key", Number(race.Id)),
                new("horse_record_id_key", Number(entry.Id)),
                .. more(player),
            ]));
    }

    /// <summary>The start as an instant, which the client writes in the player's own language and in Japan's time.</summary>
    public static KeyValuePair<string, string> Schedule(long startAt) =>
        new("schedule_key", startAt.ToString(CultureInfo.InvariantCulture));

    private static KeyValuePair<string, string> Start(PublicRace race) => Schedule(race.StartAt);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
