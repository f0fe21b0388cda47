using System.Globalization;
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>The first-run tour of the main menu: where a player stands with it, finishing it, and its reward, paid once.</summary>
internal static class TourEndpoints
{
    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/tutorial-reward-info", State);
        routes.Get("/user/get-tutorial-reward", ClaimReward, changes: true);
        routes.Put("/user/update-completed-tutorial-status", Complete);
    }

    /// <summary>Enters a new player, who has the tour ahead, one who is to count as past it, or one paid before finishing it.</summary>
    public static void Enter(UnitOfWork work, int playerId, bool isCompleted, bool isRewarded) => work.Execute(
        "INSERT INTO Tours (PlayerId, Completed, Rewarded) VALUES (@playerId, @isCompleted, @isRewarded)",
        new { playerId, isCompleted, isRewarded });

    private static object State(Call call)
    {
        var (completed, rewarded) = Standing(call);
        var reward = ServerData.Economy.TourReward;
        return new
        {
            currency_code = reward.CurrencyCode,
            point = reward.Points,
            user_received_reward = rewarded,
            user_has_completed_tutorial = completed,
        };
    }

    // The row is claimed and paid in one transaction, so of many claims at once only the first finds it unpaid.
    private static object ClaimReward(Call call)
    {
        var paid = call.Work.Execute(
            "UPDATE Tours SET Completed = 1, Rewarded = 1 WHERE PlayerId = @Id AND Rewarded = 0", new { call.Player.Id });
        if (paid == 0)
        {
            throw Refusal.NotAllowed(MessageKeys.TutorialRewardReceived);
        }

        var reward = ServerData.Economy.TourReward;
        var amount = $"{reward.Points.ToString("N0", CultureInfo.InvariantCulture)} {reward.CurrencyCode}";
        var held = new Ledger(call.Work, call.Player.Id);
        held.Grant(reward, Counter.Tours, "tour");
        Mailbox.Send(call.Work, call.Player.Id, new Letter(MailBox.Gift, MailCodes.TourReward,
            Params: [new("gift_type_key", GiftTypes.Points)],
            Fill: new Dictionary<string, LocalText> { ["reward"] = new(amount, amount) },
            AlreadyRead: true));
        return new { fgp = held[PointKind.Fgp], rgp = held[PointKind.Rgp], wgp = held[PointKind.Wgp] };
    }

    private static object? Complete(Call call)
    {
        if (call.Flag("status"))
        {
            call.Work.Execute("UPDATE Tours SET Completed = 1 WHERE PlayerId = @Id", new { call.Player.Id });
        }

        return null;
    }

    private static (bool Completed, bool Rewarded) Standing(Call call) =>
        call.Work.First<TourRow>("SELECT Completed, Rewarded FROM Tours WHERE PlayerId = @Id", new { call.Player.Id }) is { } row
            ? (row.Completed != 0, row.Rewarded != 0)
            : (true, true);

    private sealed record TourRow(long Completed, long Rewarded);
}
