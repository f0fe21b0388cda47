namespace Morva.Game.Net;

/// <summary>Fetches the player's own profile into the cache for one screen.</summary>
public interface IUserAPIManager
{
    /// <summary>Asks for the profile; <paramref name="received"/> runs once it is in the cache, for the screen still shown.</summary>
    void HandleGetUserProfileInfo(Action? received = null);
}

/// <summary>
/// Fetches a player's profile into the cache, offering to reconnect while the server cannot answer. Each screen that shows
/// the player's own profile makes one for itself.
/// </summary>
public sealed class UserAPIManager(Component screen) : IUserAPIManager
{
    /// <summary>
    /// A refusal would come back on every retry, so it is told as it is, and a server error is the transport's to tell;
    /// <paramref name="received"/> runs only for the screen still shown.
    /// </summary>
    public void HandleGetUserProfileInfo(Action? received = null) =>
        ProfileOf(screen, GameCenter.Instance.User.UserData?.data?.user_id ?? 0).Uncovered().Send(received);

    /// <summary>
    /// Asks for a player's profile again after each lost connection the player reconnects from; a refusal is told by its
    /// message, as a reconnect would only meet it again.
    /// </summary>
    public static ServerCall ProfileOf(Component screen, int userId) =>
        ServerCall.For(screen, GameCenter.Instance.GetUserProfileInfo(userId)).UntilAnswered().ServerErrorsToTransport();
}
