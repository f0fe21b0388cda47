namespace Morva.LocalServer;

/// <summary>Other players as the player meets them: those to befriend, the friends, and the requests between them.</summary>
internal static class FriendEndpoints
{
    private const int MaxPageSize = 50;

    // Codes of the relation, as the client reads them.
    private const int NoRelation = 0;
    private const int Pending = 1;
    private const int Friends = 2;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/not-friend/users", Strangers);
        routes.Get("/user/friends/all", FriendsAndRequests);
        routes.Get("/user/user-friends", FriendsOnly);
        routes.Get("/user/friend-request", Requests);
        routes.Post("/user/add-friend", Add);
        routes.Put("/user/{senderId}/update-status-friend", Answer);
        routes.Delete("/user/delete-friend-user/{friendId}", End);
    }

    /// <summary>Everyone but the player and the player's friends, requests either way included.</summary>
    private static object Strangers(Call call) => Page(call, call.OptionalText("nick_name"),
        """
        FROM Players p LEFT JOIN Friendships f ON (f.PlayerId = @me AND f.FriendId = p.Id) OR (f.PlayerId = p.Id AND f.FriendId = @me)
        WHERE p.Id <> @me AND IFNULL(f.IsAccepted, 0) = 0
        """,
        "p.Id");

    /// <summary>The friends, and the requests that others sent to the player; never the player's own requests.</summary>
    private static object FriendsAndRequests(Call call) => Page(call, call.OptionalText("nick_name"),
        """
        FROM Friendships f JOIN Players p ON p.Id = CASE WHEN f.PlayerId = @me THEN f.FriendId ELSE f.PlayerId END
        WHERE (f.PlayerId = @me AND f.IsAccepted = 1) OR f.FriendId = @me
        """,
        "f.IsAccepted, f.At DESC, p.Id");

    private static object FriendsOnly(Call call) => Page(call, call.OptionalText("user_name"),
        """
        FROM Friendships f JOIN Players p ON p.Id = CASE WHEN f.PlayerId = @me THEN f.FriendId ELSE f.PlayerId END
        WHERE (f.PlayerId = @me OR f.FriendId = @me) AND f.IsAccepted = 1
        """,
        "p.Nickname, p.Id");

    private static object Requests(Call call) => Page(call, "",
        "FROM Friendships f JOIN Players p ON p.Id = f.PlayerId WHERE f.FriendId = @me AND f.IsAccepted = 0",
        "f.At DESC, p.Id");

    private static object? Add(Call call)
    {
        FriendRules.Request(call.Work, call.Player.Id, call.Body<AddFriend>(Wire.SnakeCase).FriendId);
        return null;
    }

    private static object? Answer(Call call)
    {
        var approve = call.Text("status") switch
        {
            "APPROVED" => true,
            "DENIED" => false,
            _ => throw Refusal.BadRequest(),
        };
        FriendRules.Answer(call.Work, call.Player.Id, call.Number("senderId"), approve);
        return null;
    }

    private static object? End(Call call)
    {
        FriendRules.End(call.Work, call.Player.Id, call.Number("friendId"));
        return null;
    }

    /// <param name="from">Joins and filters that name the other player p and the friendship f, if any.</param>
    private static object Page(Call call, string name, string from, string order)
    {
        var (page, size) = (call.Number("page"), call.Number("pageSize"));
        if (page < 1 || size is < 1 or > MaxPageSize)
        {
            throw Refusal.BadRequest();
        }

        var me = call.Player.Id;
        var values = new { me, name = Like(name.Trim()), size, skip = (long)(page - 1) * size };
        var filter = $"{from} AND p.Nickname LIKE @name ESCAPE '\\'";
        var total = call.Work.First<int>($"SELECT COUNT(*) {filter}", values);
        var rows = call.Work.Query<Relation>(
            $"""
            SELECT p.Id, p.Nickname, p.AvatarSeed, p.AvatarPictureId, IFNULL(f.PlayerId, 0) AS Sender, IFNULL(f.IsAccepted, 0) AS IsAccepted,
                f.PlayerId IS NOT NULL AS IsRelated, {ProfileEndpoints.IsMemberSql("p")} AS IsMember
            {filter} ORDER BY {order} LIMIT @size OFFSET @skip
            """,
            values);
        return new
        {
            content = rows.Select(row => new
            {
                avatar = AvatarPictures.AddressOf(call.Server, row.AvatarSeed, row.AvatarPictureId),
                first_name = ProfileEndpoints.NamesOf(row.Nickname, row.IsMember).First,
                friend_user_id = row.Id,

                // The older friend screens send this where the newer send friend_user_id, so the two are the same.
                id = row.Id,
                last_name = ProfileEndpoints.NamesOf(row.Nickname, row.IsMember).Last,
                status = row.IsAccepted ? Friends : row.IsRelated ? Pending : NoRelation,
                user_id = me,
                request_sender = row.Sender,
                nickname = row.Nickname,
            }),
            total_elements = total,
            total_page = (total + size - 1) / size,
            total_new_friend_request = FriendRules.Waiting(call.Work, me).Count,
        };
    }

    /// <summary>A pattern that finds the text anywhere in a nickname, whatever the case of its Latin letters.</summary>
    private static string Like(string text) =>
        $"%{text.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_")}%";

    private sealed record AddFriend(int FriendId);

    private sealed class Relation
    {
        public int Id { get; init; }

        public string Nickname { get; init; } = "";

        public int AvatarSeed { get; init; }

        public int? AvatarPictureId { get; init; }

        public int Sender { get; init; }

        public bool IsAccepted { get; init; }

        public bool IsRelated { get; init; }

        public bool IsMember { get; init; }
    }
}
