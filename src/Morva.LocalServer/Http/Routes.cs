namespace Morva.LocalServer;

/// <summary>One endpoint. Its handler runs in a transaction and returns the reply's data, or throws a refusal.</summary>
/// <param name="Token">The kind of bearer token it asks for; none for an open endpoint.</param>
/// <param name="ChangesState">A repeat of it with the same Idempotency-Key gets the first reply (<see cref="StoredReplies"/>).</param>
/// <param name="InOwnTransactions">
/// Its handler runs outside any transaction and opens its own, so that slow work between them holds up no one else.
/// </param>
internal sealed record Route(
    string Method, string Pattern, TokenKind? Token, Func<Call, object?> Handler, bool ChangesState, bool InOwnTransactions = false);

/// <summary>Adds routes that share a path prefix and a kind of token.</summary>
internal sealed class RouteGroup(List<Route> routes, string prefix, TokenKind? token)
{
    /// <summary>The same prefix, for routes that ask for no token.</summary>
    public RouteGroup Open => new(routes, prefix, null);

    /// <param name="changes">Several GETs of the client change state; those say so.</param>
    public void Get(string path, Func<Call, object?> handler, bool changes = false) =>
        routes.Add(new Route("GET", prefix + path, token, handler, changes));

    public void Post(string path, Func<Call, object?> handler) => routes.Add(new Route("POST", prefix + path, token, handler, true));

    /// <summary>An open route whose handler runs its own transactions (<see cref="Route.InOwnTransactions"/>).</summary>
    public void PostInOwnTransactions(string path, Func<Call, object?> handler) =>
        routes.Add(new Route("POST", prefix + path, null, handler, ChangesState: false, InOwnTransactions: true));

    public void Put(string path, Func<Call, object?> handler) => routes.Add(new Route("PUT", prefix + path, token, handler, true));

    public void Delete(string path, Func<Call, object?> handler) => routes.Add(new Route("DELETE", prefix + path, token, handler, true));
}

internal static class Routes
{
    public const string GameApiRoot = "/api/v1";

    public static Route Unknown { get; } = new("", "", null, _ => throw Refusal.NotFound(MessageKeys.FeatureNotAvailable), false);

    public static IReadOnlyList<Route> All()
    {
        List<Route> routes = [];
        AccountEndpoints.Map(new RouteGroup(routes, AccountEndpoints.ApiRoot, TokenKind.Account));

        var game = new RouteGroup(routes, GameApiRoot, TokenKind.Game);
        SessionEndpoints.Map(game);
        PlayerEndpoints.Map(game);
        PushTokens.Map(game);
        CalendarEndpoints.Map(game);
        GuideEndpoints.Map(game);
        TourEndpoints.Map(game);
        ProfileEndpoints.Map(game);
        AvatarPictures.Map(game);
        FriendEndpoints.Map(game);
        StableEndpoints.Map(game);
        HorseEndpoints.Map(game);
        TackEndpoints.Map(game);
        CareEndpoints.Map(game);
        TrainerEndpoints.Map(game);
        FeedingEndpoints.Map(game);
        CureEndpoints.Map(game);
        CardEndpoints.Map(game);
        MarketEndpoints.Map(game);
        BreedingEndpoints.Map(game);
        GachaEndpoints.Map(game);
        ItemEndpoints.Map(game);
        StoryRaceEndpoints.Map(game);
        PublicRaceEndpoints.Map(game);
        PrivateRaceEndpoints.Map(game);
        MailEndpoints.Map(game);
        MissionEndpoints.Map(game);
        return routes;
    }
}
