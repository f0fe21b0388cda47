using System.Globalization;
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>
/// What a gift mail says of what it gives. A gift of one thing names it and its quantity, which the gift box makes its
/// title; a promotion's gift names the promotion, which the gift box writes into its content.
/// </summary>
internal static class Gifts
{
    public static KeyValuePair<string, string>[] OfItem(Player reader, ItemQuantity item) =>
    [
        new("gift_type_key", GiftTypes.Items),
        new("gift_name_key", reader.Reads(GameCatalog.Items[item.Code].Name)),
        new("quantity_key", item.Quantity.ToString(CultureInfo.InvariantCulture)),
    ];

    /// <summary>"3 Carrot, 2 Red Apple" in both languages.</summary>
    public static (string En, string Ja) Describe(IEnumerable<ItemQuantity> items)
    {
        var named = items.Select(item => (GameCatalog.Items[item.Code].Name, item.Quantity)).ToList();
        return (string.Join(", ", named.Select(item => $"{item.Quantity} {item.Name.En}")),
            string.Join("、", named.Select(item => $"{item.Name.Ja}×{item.Quantity}")));
    }
}

/// <summary>A promotion that runs on some days of every week and gives each player who comes then one gift.</summary>
internal sealed record Promotion(string Code, LocalText Name, DayOfWeek[] Days, ItemQuantity? Item = null, int CostTickets = 0);

/// <summary>The promotions of Data/promotions.json: the first sign-in of a week while one runs leaves its gift in the gift box.</summary>
internal static class Promotions
{
    private const int DaysAWeek = 7;

    private static readonly LocalText CostTicket = new("Premium gacha ticket", "有料ガチャチケット");

    public static IReadOnlyList<Promotion> All => field ??= ServerData.Read<Promotion[]>("promotions.json");

    public static void Offer(UnitOfWork work, Player player)
    {
        var day = DateOnly.FromDateTime(work.Now.UtcDateTime);
        foreach (var promotion in All.Where(promotion => promotion.Days.Contains(day.DayOfWeek)))
        {
            var period = day.DayNumber / DaysAWeek;
            var given = work.First<int>(
                "SELECT COUNT(*) FROM PromotionGifts WHERE PlayerId = @Id AND Promotion = @Code AND Period = @period",
                new { player.Id, promotion.Code, period });
            if (given == 0)
            {
                var mailId = Mailbox.Send(work, player.Id, Letter(player, promotion));
                work.Execute(
                    "INSERT INTO PromotionGifts (PlayerId, Promotion, Period, MailId) VALUES (@Id, @Code, @period, @mailId)",
                    new { player.Id, promotion.Code, period, mailId });
            }
        }
    }

    private static Letter Letter(Player player, Promotion promotion)
    {
        var name = new KeyValuePair<string, string>("promotion_gift_key", player.Reads(promotion.Name));
        var fill = new Dictionary<string, LocalText> { ["promotion"] = promotion.Name };
        if (promotion.Item is { } item)
        {
            var (en, ja) = Gifts.Describe([item]);
            fill["gift"] = new(en, ja);
            return new Letter(MailBox.Gift, MailCodes.PromotionGift, [.. Gifts.OfItem(player, item), name], fill, Items: [item]);
        }

        var tickets = promotion.CostTickets.ToString(CultureInfo.InvariantCulture);
        fill["gift"] = new($"{tickets} premium gacha ticket{(promotion.CostTickets == 1 ? "" : "s")}", $"有料ガチャチケット{tickets}枚");
        return new Letter(MailBox.Gift, MailCodes.PromotionGift,
            [new("gift_type_key", GiftTypes.CostTickets), new("gift_name_key", player.Reads(CostTicket)), new("quantity_key", tickets), name],
            fill,
            Gift: [(PointKind.CostTicket, promotion.CostTickets)]);
    }
}
