using System.Globalization;
using System.Text.Json;
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>What missions count. Each name, in camel case, is what a mission's "counts" names.</summary>
public enum MissionEvent { Login, StoryRace, StoryRaceWin, Training, Feeding, WeekSkipped, GachaPull, CardSold, FriendMade, PublicRace }

/// <summary>
/// The missions of every player. The rest of the server calls <see cref="Count"/> in the transaction of whatever the player
/// did; the mission endpoints show and pay. A daily mission's period is the day, a weekly one's the week, an overall one's 0.
/// A completed mission left unclaimed when its period ends is claimed through a notice in the system box.
/// </summary>
public static class MissionBook
{
    public enum Status { Received = 1, Completed, Claimed }

    private const int DaysAWeek = 7;

    internal static IEnumerable<MissionEntry> Counting(MissionEvent what)
    {
        var name = JsonNamingPolicy.CamelCase.ConvertName(what.ToString());
        return GameCatalog.Missions.Where(mission => mission.Counts == name);
    }

    /// <summary>Counts something the player did towards every mission of the current period that counts it.</summary>
    internal static void Count(UnitOfWork work, int playerId, MissionEvent what, int times = 1)
    {
        foreach (var mission in Counting(what))
        {
            work.Execute(
                """
                INSERT INTO MissionProgress (PlayerId, MissionId, Period, Progress) VALUES (@playerId, @Id, @period, @times)
                ON CONFLICT (PlayerId, MissionId, Period) DO UPDATE SET Progress = Progress + @times WHERE ClaimedAt IS NULL
                """,
                new { playerId, mission.Id, period = Period(work, mission.Kind), times });
        }
    }

    internal static long Period(UnitOfWork work, MissionKind kind)
    {
        var day = DateOnly.FromDateTime(work.Now.UtcDateTime).DayNumber;
        return kind switch { MissionKind.Daily => day, MissionKind.Weekly => day / DaysAWeek, _ => 0 };
    }

    internal static MissionState State(UnitOfWork work, int playerId, MissionEntry mission)
    {
        var row = work.First<ProgressRow>(
            "SELECT Progress, ClaimedAt FROM MissionProgress WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
            new { playerId, mission.Id, period = Period(work, mission.Kind) });
        var progress = Math.Min(row?.Progress ?? 0, mission.Target);
        var status = row?.ClaimedAt is not null ? Status.Claimed : progress >= mission.Target ? Status.Completed : Status.Received;
        return new MissionState(mission, progress, status);
    }

    internal static List<MissionState> States(UnitOfWork work, int playerId, MissionKind kind) =>
        [.. GameCatalog.Missions.Where(mission => mission.Kind == kind).Select(mission => State(work, playerId, mission))];

    /// <summary>Pays every completed mission of the kind, as claiming them all does.</summary>
    internal static List<MissionState> ClaimCompleted(UnitOfWork work, int playerId, MissionKind kind)
    {
        var due = States(work, playerId, kind).Where(state => state.Status == Status.Completed).ToList();
        due.ForEach(state => Claim(work, playerId, state.Mission));
        return due;
    }

    internal static void Claim(UnitOfWork work, int playerId, MissionEntry mission)
    {
        work.Execute(
            "UPDATE MissionProgress SET ClaimedAt = @at WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
            new { at = work.NowMs, playerId, mission.Id, period = Period(work, mission.Kind) });
        foreach (var price in Rewards(mission))
        {
            new Ledger(work, playerId, price.Kind.HeldIn()).Grant(price, Counter.Missions, $"mission {mission.Id}");
        }
    }

    /// <summary>RGP into the game's wallet, and WQO, the account service's own points, into the service's.</summary>
    internal static IEnumerable<Price> Rewards(MissionEntry mission) => [new(PointKind.Rgp, mission.Rgp), new(PointKind.Wqo, mission.Wqo)];

    /// <summary>
    /// Missions whose progress the player has not been told of since it last rose, marked as told: each rise is shown once.
    /// </summary>
    internal static List<MissionState> TakeNews(UnitOfWork work, int playerId)
    {
        var news = GameCatalog.Missions.Select(mission => (Mission: mission, Noticed: work.First<int?>(
                "SELECT Noticed FROM MissionProgress WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
                new { playerId, mission.Id, period = Period(work, mission.Kind) })))
            .Where(found => found.Noticed is not null)
            .Select(found => (State: State(work, playerId, found.Mission), Noticed: found.Noticed!.Value))
            .Where(found => found.State.Progress > found.Noticed && found.State.Status != Status.Claimed)
            .Select(found => found.State)
            .ToList();
        foreach (var state in news)
        {
            work.Execute(
                "UPDATE MissionProgress SET Noticed = @Progress WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
                new { state.Progress, playerId, state.Mission.Id, period = Period(work, state.Mission.Kind) });
        }

        return news;
    }

    /// <summary>Sends a notice for each ended day or week that left completed missions unclaimed.</summary>
    internal static void Settle(UnitOfWork work, int playerId)
    {
        foreach (var kind in new[] { MissionKind.Daily, MissionKind.Weekly })
        {
            var left = work.Query<(int MissionId, long Period)>(
                    "SELECT MissionId, Period FROM MissionProgress WHERE PlayerId = @playerId AND Period < @current AND ClaimedAt IS NULL AND NoticeId IS NULL",
                    new { playerId, current = Period(work, kind) })
                .Select(row => (Mission: GameCatalog.Missions.Find(row.MissionId), row.Period))
                .Where(row => row.Mission is { } mission && mission.Kind == kind)
                .Select(row => (Mission: row.Mission!, row.Period))
                .Where(row => ProgressIn(work, playerId, row.Mission, row.Period) >= row.Mission.Target);
            foreach (var period in left.GroupBy(row => row.Period))
            {
                Notify(work, playerId, kind, period.Key, [.. period.Select(row => row.Mission)]);
            }
        }
    }

    /// <summary>Claims the missions that a notice listed, once its mail has been read.</summary>
    internal static void ClaimNoticed(UnitOfWork work, int playerId, int mailId) =>
        work.Execute("UPDATE MissionProgress SET ClaimedAt = @at WHERE PlayerId = @playerId AND NoticeId = @mailId AND ClaimedAt IS NULL",
            new { at = work.NowMs, playerId, mailId });

    private static int ProgressIn(UnitOfWork work, int playerId, MissionEntry mission, long period) => work.First<int>(
        "SELECT Progress FROM MissionProgress WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
        new { playerId, mission.Id, period });

    private static void Notify(UnitOfWork work, int playerId, MissionKind kind, long period, List<MissionEntry> missions)
    {
        var lastDay = DateOnly.FromDayNumber((int)(kind == MissionKind.Daily ? period : (period * DaysAWeek) + DaysAWeek - 1));
        var (rgp, wqo) = (missions.Sum(mission => mission.Rgp), missions.Sum(mission => mission.Wqo));
        var mailId = Mailbox.Send(work, playerId, new Letter(
            MailBox.System,
            MailCodes.MissionsUnclaimed,
            Params:
            [
                new("mission_close_date_key", lastDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)),
                new("mission_type_key", ((int)kind).ToString(CultureInfo.InvariantCulture)),
                new("missions_unclaimed_str_key", missions.Count.ToString(CultureInfo.InvariantCulture)),
                new("reward_rgp_key", rgp.ToString(CultureInfo.InvariantCulture)),
                new("reward_wqo_key", wqo.ToString(CultureInfo.InvariantCulture)),
            ],
            Fill: new Dictionary<string, LocalText> { ["kind"] = kind == MissionKind.Daily ? new("daily", "デイリー") : new("weekly", "ウィークリー") },
            Gift: [(PointKind.Rgp, rgp), (PointKind.Wqo, wqo)],
            GroupType: Mailbox.MissionNotice));
        foreach (var mission in missions)
        {
            work.Execute("UPDATE MissionProgress SET NoticeId = @mailId WHERE PlayerId = @playerId AND MissionId = @Id AND Period = @period",
                new { mailId, playerId, mission.Id, period });
        }
    }

    private sealed class ProgressRow
    {
        public int Progress { get; init; }

        public long? ClaimedAt { get; init; }
    }
}

internal sealed record MissionState(MissionEntry Mission, int Progress, MissionBook.Status Status)
{
    public object View => new
    {
        id = Mission.Id,
        badge_id = Mission.Code,
        content = Mission.Text.Ja,
        content_en = Mission.Text.En,
        status = (int)Status,
        complete_threshold = Mission.Target,
        progress = Progress,
        mission_reward = new { wqo = Mission.Wqo, rgp = Mission.Rgp },
    };
}
