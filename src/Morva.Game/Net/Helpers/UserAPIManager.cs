namespace Morva.Game.Net;

/// <summary>Fetches the player's own profile into the cache, offering to reconnect while the server cannot answer.</summary>
public static class UserAPIManager
{
    /// <summary>
    /// A refusal would come back on every retry, so it is told as it is, and a server error is the transport's to tell;
    /// <paramref name="received"/> runs only for the screen still shown.
    /// </summary>
    public static void HandleGetUserProfileInfo(Component screen, Action received)
    {
        var center = GameCenter.Instance;
        ServerCall.For(screen, center.GetUserProfileInfo(center.User.UserData?.data?.user_id ?? 0)).Uncovered().UntilAnswered()
            .ServerErrorsToTransport().Send(received);
    }
}
