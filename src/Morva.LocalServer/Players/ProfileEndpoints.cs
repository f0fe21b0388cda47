namespace Morva.LocalServer;

/// <summary>A player's public profile, which any signed-in player may read.</summary>
internal static class ProfileEndpoints
{
    private const int MaxIntroductionLength = 500;
    private const int LeaderboardLength = 10;
    private const int NoHorse = -1;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/user/{userId}/user-profile-info", Show);
        routes.Put("/user/edit-profile", Edit);
    }

    private static object Show(Call call)
    {
        var player = PlayerStore.Find(call.Work, call.Number("userId")) ?? throw Refusal.NotFound(MessageKeys.UserNotFound);
        return new
        {
            id = player.Id,
            avatar = AvatarPictures.AddressOf(call.Server, player.AvatarSeed, player.AvatarPictureId),
            introduction = player.Introduction,
            first_name = FirstName(player.Nickname),
            last_name = LastName(player.Nickname),
            user_name = player.Nickname,
            nickname = player.Nickname,
            gender = player.IsMale,
            leader_boards = Leaderboard(call, player),
            user_horse_info = player.ProfileHorseId is { } horseId
                ? new HorseView(HorseStore.Load(call.Work, horseId), call.Player).ForProfile()
                : (object)new { horse_id = 0 },
        };
    }

    private static object Leaderboard(Call call, Player player)
    {
        var standings = call.Work.Query<(int Id, string Nickname, int AvatarSeed, int? AvatarPictureId, int Fgp)>(
            """
            SELECT Id, Nickname, AvatarSeed, AvatarPictureId, IFNULL(Amount, 0) AS Fgp FROM Players
            LEFT JOIN Balances ON AccountId = Id AND Wallet = @wallet AND Kind = @kind
            ORDER BY Fgp DESC, Id
            """,
            new { wallet = Wallet.Game, kind = PointKind.Fgp });
        // Players on equal points share a place, the one after those with more, as the client numbers the list.
        var points = standings.Find(row => row.Id == player.Id).Fgp;
        return new
        {
            leader_boards = standings.Take(LeaderboardLength).Select(row => new
            {
                id = row.Id,
                first_name = FirstName(row.Nickname),
                last_name = LastName(row.Nickname),
                nickname = row.Nickname,
                fgp = row.Fgp,
                avatar = AvatarPictures.AddressOf(call.Server, row.AvatarSeed, row.AvatarPictureId),
            }),
            user_position = standings.Count(row => row.Fgp > points) + 1,
            user_point = points,
        };
    }

    // A player has only a nickname. The profile and the older friend rows name a player by a first and a last name joined by a
    // space, so the nickname is cut at its first space: they then show it whole. A nickname of one word has no last name, and
    // they show their own name for the player.
    internal static string FirstName(string nickname) => nickname.Split(' ', 2)[0];

    internal static string LastName(string nickname) => nickname.Split(' ', 2) is [_, var rest] ? rest : "";

    private static object? Edit(Call call)
    {
        var edit = call.Body<ProfileEdit>(Wire.SnakeCase);
        var player = call.Player;
        if (edit.Introduction?.Length > MaxIntroductionLength)
        {
            throw Refusal.BadRequest(MessageKeys.IntroductionIsInvalid);
        }

        // A client that edits only the text sends back the 0 that it was given for "no horse".
        var horse = edit.HorseId is NoHorse or 0 ? null : HorseStore.Owned(call.Work, player.Id, edit.HorseId);
        player.ProfileHorseId = horse is { IsPony: true } ? throw Refusal.NotAllowed(MessageKeys.HorseIsPony) : horse?.Id;
        player.Introduction = FreeText.Clean(edit.Introduction ?? "", lines: true);
        PlayerStore.Save(call.Work, player);
        return null;
    }

    private sealed record ProfileEdit(int HorseId, string? Introduction);
}
