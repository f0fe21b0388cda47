/*
 * Serves a player's missions: Map binds the routes to handlers, which check the request's numbers
 * and leave progress and payment to MissionBook. MissionBook looks up progress in the current
 * period, so a day or week that has ended can no longer be listed or claimed through these routes.
 * No state is held here between calls.
 */
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>The player's missions by kind, the counters of completed ones, the news of progress, and the claims.</summary>
internal static class MissionEndpoints
{
    private const int MaxPageSize = 50;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/missions", List);
        routes.Get("/missions/common-info", Counters);
        // This GET writes: TakeNews stores the progress it returns as noticed, so repeating the
        // call gives nothing until progress rises again.
        routes.Get("/missions/new-progress", call => MissionBook.TakeNews(call.Work, call.Player.Id).Select(state => state.View), changes: true);
        routes.Put("/missions/claim-all", ClaimAll);
        routes.Put("/missions/{missionId}/claim", Claim);
    }

    private static object List(Call call)
    {
        var (kind, page, size, status) = (Kind(call, "missionType"), call.Number("page"), call.Number("pageSize"), call.Number("userMissionStatus"));
        if (page < 1 || size is < 1 or > MaxPageSize || status > (int)MissionBook.Status.Claimed)
        {
            throw Refusal.BadRequest();
        }

        var all = States(call, kind);
        // Status 0 means no filter. The filter affects only the elements and page count;
        // complete_progress and total_progress cover the whole kind. With 21 shown and a size of
        // 10, total_page is (21 + 9) / 10 = 3.
        var shown = all.Where(state => status == 0 || (int)state.Status == status).ToList();
        return new
        {
            complete_progress = all.Count(state => state.Status != MissionBook.Status.Received),
            total_elements = shown.Count,
            total_page = (shown.Count + size - 1) / size,
            total_progress = all.Count,
            user_mission_progress = shown.Skip((page - 1) * size).Take(size).Select(state => state.View),
        };
    }

    private static object Counters(Call call)
    {
        // Counts only rewards still waiting, whereas complete_progress in List includes claimed
        // missions too.
        int Completed(MissionKind kind) => States(call, kind).Count(state => state.Status == MissionBook.Status.Completed);
        return new
        {
            daily_completed = Completed(MissionKind.Daily),
            weekly_completed = Completed(MissionKind.Weekly),
            overall_completed = Completed(MissionKind.Overall),
            wqo = new Ledger(call.Work, call.Player.Id, Wallet.Service)[PointKind.Wqo],
            rgp = new Ledger(call.Work, call.Player.Id)[PointKind.Rgp],
        };
    }

    private static object Claim(Call call)
    {
        var mission = GameCatalog.Missions.Find(call.Number("missionId")) ?? throw Refusal.NotFound(MessageKeys.MissionNotFound);
        // MissionBook.Claim pays without looking at the status, so this check is what prevents
        // early or double payment.
        switch (MissionBook.State(call.Work, call.Player.Id, mission).Status)
        {
            case MissionBook.Status.Claimed:
                throw Refusal.NotAllowed(MessageKeys.MissionAlreadyClaimed);
            case MissionBook.Status.Received:
                throw Refusal.NotAllowed(MessageKeys.MissionNotCompleted);
        }

        MissionBook.Claim(call.Work, call.Player.Id, mission);
        return "";
    }

    private static object ClaimAll(Call call)
    {
        // The returned states predate the claim, so their sums are what was just paid, or zeros if
        // nothing was due.
        var due = MissionBook.ClaimCompleted(call.Work, call.Player.Id, Kind(call, "mission-type"));
        return new { wqo = due.Sum(state => state.Mission.Wqo), rgp = due.Sum(state => state.Mission.Rgp) };
    }

    private static List<MissionState> States(Call call, MissionKind kind) => MissionBook.States(call.Work, call.Player.Id, kind);

    /// <summary>
    /// Casting an undefined number to an enum does not throw, hence the explicit check.
    /// </summary>
    private static MissionKind Kind(Call call, string name) =>
        Enum.IsDefined((MissionKind)call.Number(name)) ? (MissionKind)call.Number(name) : throw Refusal.BadRequest();
}
