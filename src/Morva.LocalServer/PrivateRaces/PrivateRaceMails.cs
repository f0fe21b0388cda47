using System.Globalization;

namespace Morva.LocalServer;

/// <summary>
/// What players hear of the races that players make: an invitation, an entry, the close of entries, a removal, a race called
/// off, the result. The prize is
/// paid by the record's claim, so no mail of a private race holds points of its own.
/// </summary>
internal static class PrivateRaceMails
{
    public const int RaceType = 2;

    public static void About(UnitOfWork work, PublicEntry entry, PrivateRace race, string code) => Send(work, entry, race, code, []);

    public static void Entered(UnitOfWork work, PublicEntry entry, PrivateRace race) =>
        Send(work, entry, race, MailCodes.RaceRegistered, [PublicRaceMails.Schedule(race.StartAt)]);

    /// <summary>Entries have closed on a race with field enough to run.</summary>
    public static void Closed(UnitOfWork work, PublicEntry entry, PrivateRace race) =>
        Send(work, entry, race, MailCodes.RaceClosed, [PublicRaceMails.Schedule(race.StartAt)]);

    /// <summary>The result, and a run for the mission that counts public and private races alike.</summary>
    public static void Finished(UnitOfWork work, PublicEntry entry, PrivateRace race)
    {
        Send(work, entry, race, entry.Reward > 0 ? MailCodes.RacePrize : MailCodes.RaceResult,
        [
            new("horse_place_key", Number(entry.Position ?? 0)),
            new("horse_reward_key", Number(entry.Reward)),
            new("wgp_icon_key", PrivateRace.Rules.FeeKind.Code()),
        ]);
        MissionBook.Count(work, entry.PlayerId, MissionEvent.PublicRace);
    }

    public static void Invitation(UnitOfWork work, int playerId, Player creator, PrivateRace race) =>
        Mailbox.Send(work, playerId, new Letter(
            MailBox.Race,
            MailCodes.PrivateInvitation,
            Params:
            [
                new("race_title_key", race.Title),
                new("user_name", creator.Nickname),
                new("race_type", Number(RaceType)),
                new("race_id_key", Number(race.Id)),
            ]));

    private static void Send(UnitOfWork work, PublicEntry entry, PrivateRace race, string code, KeyValuePair<string, string>[] more)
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
                new("race_title_key", race.Title),
                new("horse_name_key", player.InOwnLanguage(horseName)),
                new("race_type", Number(RaceType)),
                new("horse_id_key", Number(entry.HorseId)),
                new("race_id_key", Number(race.Id)),
                new("horse_record_id_key", Number(entry.Id)),
                .. more,
            ]));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
