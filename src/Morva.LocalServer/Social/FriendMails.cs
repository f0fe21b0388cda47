namespace Morva.LocalServer;

/// <summary>
/// The mails that friendships leave. The mailbox offers the call that sends one; until it is here, these only mark the places
/// that send them.
/// </summary>
internal static class FriendMails
{
    /// <summary>Tells the receiver who asked to be friends.</summary>
    public static void RequestReceived(UnitOfWork work, int receiverId, int senderId)
    {
        _ = (work, receiverId, senderId);
    }

    /// <summary>Tells the sender that the request was accepted.</summary>
    public static void RequestAccepted(UnitOfWork work, int senderId, int receiverId)
    {
        _ = (work, senderId, receiverId);
    }
}
