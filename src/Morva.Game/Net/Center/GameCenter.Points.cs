/*
 * Keeps User.Points, the player's balances by wire name, in line with the server's replies.
 * UpdateBalances overwrites the five known names and leaves other entries alone, while
 * RefillPoints empties the table first, so a name missing from the new balances disappears.
 * DicPoint turns a PointType into its wire name for both.
 */
namespace Morva.Game.Net;

public sealed partial class GameCenter
{
    private static readonly PointType[] UserInfoPointOrder =
        [PointType.RGP, PointType.FGP, PointType.WGP, PointType.Free_Ticket, PointType.Cost_Ticket];

    /// <summary>The wire name of each kind of balance, in the order in which the points table is refilled.</summary>
    public static IReadOnlyDictionary<PointType, string> DicPoint { get; } = new OrderedDictionary<PointType, string>
    {
        [PointType.RGP] = "rgp",
        [PointType.WGP] = "wgp",
        [PointType.FGP] = "fgp",
        [PointType.Free_Ticket] = "free_ticket",
        [PointType.Cost_Ticket] = "cost_ticket",
    };

    /// <summary>
    /// Throws KeyNotFoundException for a type that DicPoint does not list.
    /// </summary>
    public static string GetPointStr(PointType type) => DicPoint[type];

    private void UpdateBalances(ServerResultDataModel<UserInfoData> reply)
    {
        // Stored before the check for data, so a reply without balances still replaces UserData
        // while the points stay.
        User.UserData = reply;
        if (reply.data is not { } balances)
            return;

        foreach (var type in UserInfoPointOrder)
            User.Points[GetPointStr(type)] = balances.Of(type);
    }

    private void RefillPoints(Balances balances) =>
        RefillPoints(DicPoint.Select(point => KeyValuePair.Create(point.Value, balances.Of(point.Key))));

    private void RefillPoints(IEnumerable<KeyValuePair<string, int>> balances)
    {
        // The balances are enumerated only after this, so they must not be a lazy view of
        // User.Points itself.
        User.Points.Clear();
        foreach (var (name, amount) in balances)
            User.Points[name] = amount;
    }
}
