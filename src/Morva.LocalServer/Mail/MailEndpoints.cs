/*
 * Serves the mail routes over rows that Mailbox.Send wrote earlier. Routes that name one mail
 * first load its row through Owned, which ties it to the caller, and then pass it to an overload
 * that does the work. Marking as read and claiming go through Mailbox, which sets ReadAt and pays
 * the gift in one step, so a null ReadAt is what says that a gift is still due. Listing, counting
 * and claiming call MissionBook.Settle before they look at the mails.
 */
using System.Text.Json;

namespace Morva.LocalServer;

/// <summary>The player's three boxes: pages of mail, unread counts, reading (which pays a gift), claiming and deleting.</summary>
internal static class MailEndpoints
{
    private const int MaxPageSize = 50;

    /// <summary>A box holding this many mails asks the player to claim what they hold.</summary>
    private const int FullBox = 100;

    public static void Map(RouteGroup routes)
    {
        routes.Get("/mailbox/getMailbox", Page);
        routes.Get("/mailbox/countMailUnread", Unread);
        routes.Put("/mailbox/claimAll", ClaimAll);
        routes.Put("/mailbox/{mailId}/markAsRead", MarkAsRead);
        routes.Put("/mailbox/{boxId}/markAllAsRead", MarkAllAsRead);
        routes.Delete("/mailbox/{mailId}/deleteMailbox", Delete);

        // The same for the gift box alone, whose mails they name as gifts.
        routes.Put("/mailbox/{giftId}/markGiftAsRead", call => MarkAsRead(call, Owned(call, "giftId", MailBox.Gift)));
        routes.Put("/mailbox/markAllGiftAsRead", call => new { count = Mailbox.ReadAll(call.Work, call.Player.Id, MailBox.Gift).Count });
        routes.Delete("/mailbox/{giftId}/deleteGiftbox", call => Delete(call, Owned(call, "giftId", MailBox.Gift)));
    }

    private static object Page(Call call)
    {
        var (box, page, size) = (Box(call, "mailboxType"), call.Number("page"), call.Number("pageSize"));
        if (page < 1 || size is < 1 or > MaxPageSize)
        {
            throw Refusal.BadRequest();
        }

        var work = call.Work;
        var playerId = call.Player.Id;
        // Runs before the queries, so that the totals and rows below are taken from what it leaves
        // in the tables.
        MissionBook.Settle(work, playerId);
        var where = new { playerId, box = (int)box };
        var total = work.First<int>("SELECT COUNT(*) FROM Mails WHERE PlayerId = @playerId AND Box = @box", where);
        // Id breaks ties between mails sent in the same millisecond, which keeps the order fixed
        // from page to page. The offset is computed as a long because a large page number would
        // overflow an int: page 100,000,001 of 50 skips 5,000,000,000 rows.
        var rows = work.Query<MailRow>(
            "SELECT * FROM Mails WHERE PlayerId = @playerId AND Box = @box ORDER BY SentAt DESC, Id DESC LIMIT @size OFFSET @skip",
            new { playerId, box = (int)box, size, skip = (long)(page - 1) * size });
        // The same test as Mailbox.UnreadSql makes without a box, but narrowed to the box on show.
        var unclaimed = work.First<int>(
            $"""
            SELECT COUNT(*) FROM Mails WHERE PlayerId = @playerId AND Box = @box AND ReadAt IS NULL
            AND (GroupType = @notice OR {Mailbox.HoldsGift})
            """,
            new { playerId, box = (int)box, notice = Mailbox.MissionNotice });
        // The page count rounds up: 101 mails in pages of 50 give (101 + 49) / 50 = 3, and an
        // empty box gives 0. Read mails count towards a full box too, but the player is asked to
        // claim only while something in it is unclaimed.
        return new
        {
            content = rows.Select(View),
            total_elements = total,
            total_page = (total + size - 1) / size,
            need_claim_all = total >= FullBox && unclaimed > 0,
        };
    }

    private static object Unread(Call call)
    {
        MissionBook.Settle(call.Work, call.Player.Id);
        // A box without unread mail yields no row here, so the lookups below fall back to 0.
        var counts = call.Work.Query<(int Box, int Count)>(
            "SELECT Box, COUNT(*) FROM Mails WHERE PlayerId = @id AND ReadAt IS NULL GROUP BY Box", new { id = call.Player.Id })
            .ToDictionary(row => (MailBox)row.Box, row => row.Count);
        return new
        {
            giftbox = counts.GetValueOrDefault(MailBox.Gift),
            racebox = counts.GetValueOrDefault(MailBox.Race),
            systembox = counts.GetValueOrDefault(MailBox.System),
        };
    }

    // Reading twice is no fault: the second time simply pays nothing.
    private static object? MarkAsRead(Call call) => MarkAsRead(call, Owned(call, "mailId"));

    private static object? MarkAsRead(Call call, MailRow mail)
    {
        Mailbox.Read(call.Work, call.Player.Id, mail.Id);
        return null;
    }

    private static object MarkAllAsRead(Call call) => new { count = Mailbox.ReadAll(call.Work, call.Player.Id, Box(call, "boxId")).Count };

    /// <summary>
    /// Without a box, ReadAll takes the unread gifts and mission notices of all boxes; plain mails
    /// stay unread.
    /// </summary>
    private static object ClaimAll(Call call)
    {
        MissionBook.Settle(call.Work, call.Player.Id);
        return new { count = Mailbox.ReadAll(call.Work, call.Player.Id, null).Count };
    }

    // A mail that still holds a gift or unclaimed missions is kept until it has been read.
    private static object? Delete(Call call) => Delete(call, Owned(call, "mailId"));

    private static object? Delete(Call call, MailRow mail)
    {
        // ReadAt is tested first because the gift's rows outlast the reading: once read, a mail
        // may go even though HoldsGift still matches it.
        if (mail.ReadAt is null && (mail.GroupType == Mailbox.MissionNotice ||
                                    call.Work.First<int>($"SELECT COUNT(*) FROM Mails WHERE Id = @Id AND {Mailbox.HoldsGift}", mail) > 0))
        {
            throw Refusal.NotAllowed(MessageKeys.MailHasUnclaimedReward);
        }

        // Unlinks the mission progress, so that no row names a deleted mail whose number a later
        // one may be given.
        call.Work.Execute("UPDATE MissionProgress SET NoticeId = NULL WHERE NoticeId = @Id", mail);
        // Has to come before the delete, since it joins Mails to see whether the gift was paid.
        Mailbox.CloseBooks(call.Work, mail.Id);
        call.Work.Execute("DELETE FROM Mails WHERE Id = @Id", mail);
        return null;
    }

    /// <summary>The caller's mail that the path names, in the given box or in any.</summary>
    private static MailRow Owned(Call call, string name, MailBox? box = null) =>
        call.Work.First<MailRow>(
            "SELECT * FROM Mails WHERE Id = @mailId AND PlayerId = @playerId AND (@box IS NULL OR Box = @box)",
            new { mailId = call.Number(name), playerId = call.Player.Id, box = (int?)box })
        ?? throw Refusal.NotFound(MessageKeys.MailNotFound);

    /// <summary>
    /// Refuses a number that the enum lacks, such as 2.
    /// </summary>
    private static MailBox Box(Call call, string name) =>
        Enum.IsDefined((MailBox)call.Number(name)) ? (MailBox)call.Number(name) : throw Refusal.BadRequest();

    /// <summary>
    /// Title and content without a suffix are the Japanese texts. Params is stored as JSON text and
    /// parsed here, so that it travels as an array and not as a quoted string.
    /// </summary>
    private static object View(MailRow mail) => new
    {
        id = mail.Id,
        type = mail.Box,
        groupType = mail.GroupType,
        code = mail.Code,
        title = mail.Title,
        title_en = mail.TitleEn,
        content = mail.Content,
        content_en = mail.ContentEn,
        created_at = mail.SentAt,
        is_read = mail.ReadAt is not null,
        read_at = mail.ReadAt,
        priority = 0,
        mail_params = JsonSerializer.Deserialize<JsonElement>(mail.Params),
    };

    private sealed class MailRow
    {
        public int Id { get; init; }

        public int Box { get; init; }

        public int GroupType { get; init; }

        public string Code { get; init; } = "";

        public string Title { get; init; } = "";

        public string TitleEn { get; init; } = "";

        public string Content { get; init; } = "";

        public string ContentEn { get; init; } = "";

        public string Params { get; init; } = "[]";

        public long SentAt { get; init; }

        /// <summary>
        /// Null until the mail is read; a letter sent as already read has it from the start.
        /// </summary>
        public long? ReadAt { get; init; }
    }
}
