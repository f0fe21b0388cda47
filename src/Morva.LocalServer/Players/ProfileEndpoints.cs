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
        var names = NamesOf(player.Nickname, IsMember(call.Work, player.Id));
        return new
        {
            id = player.Id,
            avatar = AvatarPictures.AddressOf(call.Server, player.AvatarSeed, player.AvatarPictureId),
            introduction = player.Introduction,
            first_name = names.First,
            last_name = names.Last,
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
        var standings = call.Work.Query<(int Id, string Nickname, int AvatarSeed, int? AvatarPictureId, int Fgp, bool IsMember)>(
            $"""
            SELECT Id, Nickname, AvatarSeed, AvatarPictureId, IFNULL(Amount, 0) AS Fgp, {IsMemberSql("Players")} AS IsMember FROM Players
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
                first_name = NamesOf(row.Nickname, row.IsMember).First,
                last_name = NamesOf(row.Nickname, row.IsMember).Last,
                nickname = row.Nickname,
                fgp = row.Fgp,
                avatar = AvatarPictures.AddressOf(call.Server, row.AvatarSeed, row.AvatarPictureId),
            }),
            user_position = standings.Count(row => row.Fgp > points) + 1,
            user_point = points,
        };
    }

    private static readonly Dictionary<string, MemberSketch> Members =
        ServerData.Population.Members.Where(member => member.FirstName != "").ToDictionary(member => member.Nickname);

    /// <summary>
    /// The first and last name by which the profile and the older friend rows name a player, joined by a space. The server's
    /// own players have names of their own. Anyone else has only a nickname, which is cut at its first space, so that the rows
    /// show it whole; a nickname of one word has no last name, and the rows show their own name for the player.
    /// </summary>
    internal static (string First, string Last) NamesOf(string nickname, bool isMember) =>
        isMember && Members.GetValueOrDefault(nickname) is { } member
            ? (member.FirstName, member.LastName)
            : (nickname.Split(' ', 2)[0], nickname.Split(' ', 2) is [_, var rest] ? rest : "");

    /// <summary>Whether the player of a table's row is one of the server's own, as a column.</summary>
    internal static string IsMemberSql(string players) =>
        $"EXISTS (SELECT 1 FROM PopulationMembers WHERE PopulationMembers.PlayerId = {players}.Id)";

    private static bool IsMember(UnitOfWork work, int playerId) =>
        work.First<bool>("SELECT EXISTS (SELECT 1 FROM PopulationMembers WHERE PlayerId = @playerId)", new { playerId });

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
