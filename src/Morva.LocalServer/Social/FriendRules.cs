namespace Morva.LocalServer;

/// <summary>Friendships and the requests for them. The endpoints and the server's own players both act through these.</summary>
internal static class FriendRules
{
    /// <summary>Asks another player to be friends. A request that the other had sent already is accepted instead.</summary>
    public static void Request(UnitOfWork work, int senderId, int receiverId)
    {
        if (senderId == receiverId)
        {
            throw Refusal.NotAllowed(MessageKeys.CannotAddYourselfAsFriend);
        }

        _ = PlayerStore.Find(work, receiverId) ?? throw Refusal.NotFound(MessageKeys.UserNotFound);
        switch (Between(work, senderId, receiverId))
        {
            case { IsAccepted: true }:
                throw Refusal.NotAllowed(MessageKeys.AlreadyFriends);
            case { } pending when pending.PlayerId == senderId:
                throw Refusal.NotAllowed(MessageKeys.FriendRequestAlreadySent);
            case not null:
                Answer(work, senderId, receiverId, approve: true);
                return;
        }

        work.Execute(
            "INSERT INTO Friendships (PlayerId, FriendId, IsAccepted, At) VALUES (@senderId, @receiverId, 0, @at)",
            new { senderId, receiverId, at = work.NowMs });
        FriendMails.RequestReceived(work, receiverId, senderId);
    }

    /// <summary>Accepts or refuses the request that the sender made. A refused request leaves nothing behind.</summary>
    public static void Answer(UnitOfWork work, int receiverId, int senderId, bool approve)
    {
        if (Between(work, senderId, receiverId) is not { IsAccepted: false } request || request.PlayerId != senderId)
        {
            throw Refusal.NotFound(MessageKeys.FriendRequestNotFound);
        }

        work.Execute(
            approve
                ? "UPDATE Friendships SET IsAccepted = 1, At = @at WHERE PlayerId = @senderId AND FriendId = @receiverId"
                : "DELETE FROM Friendships WHERE PlayerId = @senderId AND FriendId = @receiverId",
            new { senderId, receiverId, at = work.NowMs });
        if (approve)
        {
            FriendMails.RequestAccepted(work, senderId, receiverId);
            MissionBook.Count(work, senderId, MissionEvent.FriendMade);
            MissionBook.Count(work, receiverId, MissionEvent.FriendMade);
        }
    }

    public static void End(UnitOfWork work, int playerId, int friendId)
    {
        if (Between(work, playerId, friendId) is not { IsAccepted: true })
        {
            throw Refusal.NotFound(MessageKeys.NotFriends);
        }

        work.Execute(
            """
            DELETE FROM Friendships
            WHERE (PlayerId = @playerId AND FriendId = @friendId) OR (PlayerId = @friendId AND FriendId = @playerId)
            """,
            new { playerId, friendId });
    }

    /// <summary>The requests that others sent to the player and that wait for an answer, oldest first.</summary>
    public static List<Friendship> Waiting(UnitOfWork work, int receiverId) => work.Query<Friendship>(
        "SELECT * FROM Friendships WHERE FriendId = @receiverId AND IsAccepted = 0 ORDER BY At, PlayerId", new { receiverId });

    /// <summary>The ids of the player's friends, in id order.</summary>
    public static List<int> FriendsOf(UnitOfWork work, int playerId) => work.Query<int>(
        """
        SELECT CASE WHEN PlayerId = @playerId THEN FriendId ELSE PlayerId END AS Id FROM Friendships
        WHERE (PlayerId = @playerId OR FriendId = @playerId) AND IsAccepted = 1 ORDER BY Id
        """,
        new { playerId });

    public static Friendship? Between(UnitOfWork work, int oneId, int otherId) => work.First<Friendship>(
        """
        SELECT * FROM Friendships
        WHERE (PlayerId = @oneId AND FriendId = @otherId) OR (PlayerId = @otherId AND FriendId = @oneId)
        """,
        new { oneId, otherId });
}

internal sealed class Friendship
{
    /// <summary>Who asked.</summary>
    public int PlayerId { get; init; }

    /// <summary>Who was asked.</summary>
    public int FriendId { get; init; }

    public bool IsAccepted { get; init; }

    public long At { get; init; }
}
