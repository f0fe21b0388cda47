using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>The mails that friendships leave in the system box, in the transaction of the event that they tell of.</summary>
internal static class FriendMails
{
    /// <summary>Tells the receiver who asked to be friends.</summary>
    public static void RequestReceived(UnitOfWork work, int receiverId, int senderId) =>
        Tell(work, receiverId, senderId, MailCodes.FriendRequest);

    /// <summary>Tells the sender that the request was accepted.</summary>
    public static void RequestAccepted(UnitOfWork work, int senderId, int receiverId) =>
        Tell(work, senderId, receiverId, MailCodes.FriendAccepted);

    private static void Tell(UnitOfWork work, int playerId, int otherId, string code)
    {
        var name = PlayerStore.Find(work, otherId)?.Nickname ?? "";
        Mailbox.Send(work, playerId, new Letter(MailBox.System, code, Fill: new Dictionary<string, LocalText> { ["name"] = new(name, name) }));
    }
}
