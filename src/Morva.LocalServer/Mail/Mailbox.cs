using System.Text.Json;
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>The boxes, numbered as on the wire. There is no box 2.</summary>
public enum MailBox { Race = 0, System = 1, Gift = 3 }

/// <summary>How the client should open a gift: items lead to the inventory, tickets to the gacha, points are only credited.</summary>
public static class GiftTypes
{
    public const string Items = "items";
    public const string Points = "points";
    public const string FreeTickets = "free_tickets";
    public const string CostTickets = "cost_tickets";
}

/// <summary>
/// One mail to send. <paramref name="Code"/> picks its title and content from the mail texts; in them "{name}" is filled
/// here from <paramref name="Fill"/> and "[key]" is left for the client, which fills it from <paramref name="Params"/>.
/// </summary>
/// <param name="Gift">Paid to the player, once, when the mail is first read (or claimed with the rest).</param>
/// <param name="Items">Given with the <paramref name="Gift"/>, into the player's item box.</param>
/// <param name="GroupType">In the system box, <see cref="Mailbox.MissionNotice"/> marks a notice of unclaimed missions.</param>
/// <param name="Texts">The entry of the mail texts to use when it is not the code's own, for a reader whom the event touched otherwise.</param>
public sealed record Letter(
    MailBox Box,
    string Code,
    IReadOnlyList<KeyValuePair<string, string>>? Params = null,
    IReadOnlyDictionary<string, LocalText>? Fill = null,
    IReadOnlyList<(PointKind Kind, int Amount)>? Gift = null,
    int GroupType = 0,
    bool AlreadyRead = false,
    string? Texts = null,
    IReadOnlyList<ItemQuantity>? Items = null);

/// <summary>
/// The one way that the rest of the server writes to a player: <see cref="Send"/>, in the same transaction as the event that
/// the mail reports. A gift moves through the ledger when its mail is read, so it is paid once however often it is asked.
/// </summary>
public static class Mailbox
{
    public const int MissionNotice = 2;

    /// <summary>A condition on a row of Mails: it gives points or items once read.</summary>
    internal const string HoldsGift =
        "(EXISTS (SELECT 1 FROM MailGifts WHERE MailId = Mails.Id) OR EXISTS (SELECT 1 FROM MailItems WHERE MailId = Mails.Id))";

    internal static int Send(UnitOfWork work, int playerId, Letter letter)
    {
        var texts = MailTexts.Of(letter.Texts ?? letter.Code);
        string Filled(string text, Func<LocalText, string> language) =>
            (letter.Fill ?? new Dictionary<string, LocalText>()).Aggregate(text, (done, pair) => done.Replace($"{{{pair.Key}}}", language(pair.Value)));

        var id = work.Insert(
            """
            INSERT INTO Mails (PlayerId, Box, GroupType, Code, Title, TitleEn, Content, ContentEn, Params, SentAt, ReadAt)
            VALUES (@playerId, @box, @groupType, @code, @title, @titleEn, @content, @contentEn, @parameters, @at, @readAt)
            """,
            new
            {
                playerId,
                box = (int)letter.Box,
                groupType = letter.GroupType,
                code = letter.Code,
                title = Filled(texts.Title.Ja, text => text.Ja),
                titleEn = Filled(texts.Title.En, text => text.En),
                content = Filled(texts.Content.Ja, text => text.Ja),
                contentEn = Filled(texts.Content.En, text => text.En),
                parameters = JsonSerializer.Serialize((letter.Params ?? []).Select(pair => new { key = pair.Key, value = pair.Value })),
                at = work.NowMs,
                readAt = letter.AlreadyRead ? work.NowMs : (long?)null,
            });

        foreach (var (kind, amount) in (letter.Gift ?? []).Where(gift => gift.Amount > 0).GroupBy(gift => gift.Kind)
                     .Select(group => (group.Key, group.Sum(gift => gift.Amount))))
        {
            work.Execute("INSERT INTO MailGifts (MailId, Kind, Amount) VALUES (@id, @kind, @amount)", new { id, kind, amount });
        }

        foreach (var item in (letter.Items ?? []).Where(item => item.Quantity > 0))
        {
            work.Execute(
                "INSERT INTO MailItems (MailId, ItemId, Quantity) VALUES (@id, @itemId, @Quantity) ON CONFLICT DO UPDATE SET Quantity = Quantity + @Quantity",
                new { id, itemId = GameCatalog.Items[item.Code].Id, item.Quantity });
        }

        return id;
    }

    /// <summary>Marks the mail read and pays its gift; tells whether this call was the one that read it.</summary>
    internal static bool Read(UnitOfWork work, int playerId, int mailId)
    {
        if (work.Execute("UPDATE Mails SET ReadAt = @at WHERE Id = @mailId AND PlayerId = @playerId AND ReadAt IS NULL",
                new { at = work.NowMs, mailId, playerId }) == 0)
        {
            return false;
        }

        foreach (var gift in work.Query<(int Kind, int Amount)>("SELECT Kind, Amount FROM MailGifts WHERE MailId = @mailId", new { mailId }))
        {
            var kind = (PointKind)gift.Kind;
            new Ledger(work, playerId, kind.HeldIn()).Grant(new Price(kind, gift.Amount), Counter.Mail(mailId), $"mail {mailId}");
        }

        foreach (var item in work.Query<(int ItemId, int Quantity)>("SELECT ItemId, Quantity FROM MailItems WHERE MailId = @mailId", new { mailId }))
        {
            ItemStore.Grant(work, playerId, GameCatalog.Items[item.ItemId], item.Quantity);
        }

        MissionBook.ClaimNoticed(work, playerId, mailId);
        return true;
    }

    /// <summary>
    /// Before a read mail is deleted: the gift that it paid is booked to the deleted mails, so that its number, which a later mail
    /// may be given, starts with books of its own.
    /// </summary>
    internal static void CloseBooks(UnitOfWork work, int mailId)
    {
        foreach (var gift in work.Query<(int Kind, int Amount)>(
                     "SELECT g.Kind, g.Amount FROM MailGifts g JOIN Mails m ON m.Id = g.MailId WHERE g.MailId = @mailId AND m.ReadAt IS NOT NULL",
                     new { mailId }))
        {
            Ledger.Transfer(work, Counter.DeletedMails, Counter.Mail(mailId), new Price((PointKind)gift.Kind, gift.Amount), $"mail {mailId} deleted");
        }
    }

    /// <summary>Reads every unread mail of the box, or, without a box, every unread one that pays something.</summary>
    internal static List<int> ReadAll(UnitOfWork work, int playerId, MailBox? box)
    {
        var ids = work.Query<int>(UnreadSql(box), new { playerId, box = (int?)box, notice = MissionNotice });
        ids.ForEach(id => Read(work, playerId, id));
        return ids;
    }

    /// <summary>
    /// The unread mails of the box, or that pay something. A box is asked for alone, so that the index finds its mails and not
    /// every mail that the player ever had.
    /// </summary>
    internal static string UnreadSql(MailBox? box) =>
        $"SELECT Id FROM Mails WHERE PlayerId = @playerId AND ReadAt IS NULL AND {(box is null ? $"(GroupType = @notice OR {HoldsGift})" : "Box = @box")} ORDER BY Id";
}
