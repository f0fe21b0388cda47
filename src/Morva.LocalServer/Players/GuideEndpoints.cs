/*
 * Lists the guides with the player's completion marks, and pays a reward the first time one is
 * reported completed. Both handlers meet in the CompletedGuides table, which one reads and the
 * other fills through PlayerStore.CompleteGuide.
 */
namespace Morva.LocalServer;

internal static class GuideEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/guides", List);
        routes.Post("/user/guide/{guideId}", Complete);
    }

    private static object List(Call call)
    {
        var completed = call.Work.Query<int>("SELECT GuideId FROM CompletedGuides WHERE PlayerId = @Id", new { call.Player.Id });
        var reward = ServerData.Economy.GuideReward;
        return new
        {
            reward = new { point = reward.Points, currency_code = reward.CurrencyCode },
            guides = GameCatalog.Guides.Select(guide =>
                new { id = guide.Id, code = guide.Code, key = guide.Code, completed = completed.Contains(guide.Id) }),
        };
    }

    private static object? Complete(Call call)
    {
        var guide = GameCatalog.Guides.Find(call.Number("guideId")) ?? throw Refusal.NotFound(MessageKeys.GuideNotFound);
        // An unknown guide is refused even when the flag is false; a known one is then left
        // unrecorded and unpaid.
        if (!call.Flag("is-completed"))
        {
            return null;
        }

        // The insert is itself the check for a repeat, so it must come before the grant.
        if (!PlayerStore.CompleteGuide(call.Work, call.Player.Id, guide.Id))
        {
            throw Refusal.NotAllowed(MessageKeys.CannotGetRewardTwiceEachGuide);
        }

        new Ledger(call.Work, call.Player.Id).Grant(ServerData.Economy.GuideReward, Counter.Guides, $"guide {guide.Code}");
        return null;
    }
}
