using System.Globalization;
using Morva.Catalog;

namespace Morva.LocalServer;

/// <summary>
/// The login bonuses: a day of the calendar once a day (the calendar moves on one day with each claim), the weekly bonus
/// once a week, and the deposit bonus on a day when the player deposited points. Each is paid once in its period. The
/// calendar's day is claimed, with whatever else is due then; a weekly or deposit bonus that falls due once the day is
/// given is paid without a claim, and reported until its day ends.
/// </summary>
internal static class LoginBonus
{
    /// <summary>Stored, and named as the client claims them.</summary>
    public enum Kind { Daily, Weekly, Deposit }

    private const int DaysAWeek = 7;

    public static bool IsDue(UnitOfWork work, int playerId, Kind kind) =>
        (kind != Kind.Deposit || DepositedToday(work, playerId)) &&
        work.First<int>("SELECT COUNT(*) FROM LoginBonuses WHERE PlayerId = @playerId AND Kind = @kind AND Period = @period",
            new { playerId, kind, period = Period(work, kind) }) == 0;

    /// <summary>The calendar's day that the next daily claim pays, from 1.</summary>
    public static LoginBonusEntry Today(UnitOfWork work, int playerId)
    {
        var claimed = work.First<int>("SELECT COUNT(*) FROM LoginBonuses WHERE PlayerId = @playerId AND Kind = @kind",
            new { playerId, kind = Kind.Daily });
        return GameCatalog.LoginCalendar[claimed % GameCatalog.LoginCalendar.Count];
    }

    public static LoginBonusEntry Entry(UnitOfWork work, int playerId, Kind kind) => kind switch
    {
        Kind.Daily => Today(work, playerId),
        Kind.Weekly => GameCatalog.LoginBonuses[LoginBonusEntry.Weekly],
        _ => GameCatalog.LoginBonuses[LoginBonusEntry.Deposit],
    };

    /// <summary>
    /// The bonuses as the user info carries them; the calendar is listed only while today's day is due. A weekly or deposit
    /// bonus is listed while it is due, and one paid without a claim until its day ends, under the number of its period.
    /// </summary>
    public static Bonuses View(UnitOfWork work, Player player)
    {
        var notDue = new { type = -1 };
        var paidToday = work.Query<(int Kind, long Period)>(
            "SELECT Kind, Period FROM LoginBonuses WHERE PlayerId = @Id AND Unasked = 1 AND ClaimedAt >= @midnight",
            new { player.Id, midnight = Midnight(work) }).ToDictionary(row => (Kind)row.Kind, row => row.Period);
        object Reported(Kind kind, int dayIfDue, int dayIfPaid) =>
            IsDue(work, player.Id, kind) ? Wire(Entry(work, player.Id, kind), dayIfDue, player, Period(work, kind))
            : paidToday.TryGetValue(kind, out var period) ? Wire(Entry(work, player.Id, kind), dayIfPaid, player, period)
            : notDue;
        var today = Today(work, player.Id);
        var weeks = work.First<int>("SELECT COUNT(*) FROM LoginBonuses WHERE PlayerId = @Id AND Kind = @kind",
            new { player.Id, kind = Kind.Weekly });
        var dailyDue = IsDue(work, player.Id, Kind.Daily);
        return new Bonuses(
            dailyDue ? Wire(today, today.Id, player) : notDue,
            dailyDue ? [.. GameCatalog.LoginCalendar.Select(day => Wire(day, day.Id, player))] : [],
            Reported(Kind.Weekly, weeks + 1, weeks),
            Reported(Kind.Deposit, player.LoginDays, player.LoginDays));
    }

    /// <summary>
    /// Pays the weekly and deposit bonuses that are due once today's day of the calendar has been given: the main menu only
    /// shows those, and claims nothing.
    /// </summary>
    public static void PayUnasked(UnitOfWork work, Player player)
    {
        if (!IsDue(work, player.Id, Kind.Daily))
        {
            Pay(work, player, [Kind.Weekly, Kind.Deposit], unasked: true);
        }
    }

    /// <summary>Pays those of the bonuses asked for that are due, and leaves a read mail in the gift box that says what each paid.</summary>
    public static List<Kind> Claim(UnitOfWork work, Player player, IEnumerable<Kind> asked) => Pay(work, player, asked, unasked: false);

    private static List<Kind> Pay(UnitOfWork work, Player player, IEnumerable<Kind> asked, bool unasked)
    {
        var paid = asked.Distinct().Where(kind => IsDue(work, player.Id, kind)).ToList();
        foreach (var kind in paid)
        {
            var entry = Entry(work, player.Id, kind);
            work.Execute(
                "INSERT INTO LoginBonuses (PlayerId, Kind, Period, Day, ClaimedAt, Unasked) VALUES (@Id, @kind, @period, @day, @at, @unasked)",
                new { player.Id, kind, period = Period(work, kind), day = entry.Id, at = work.NowMs, unasked });
            var ledger = new Ledger(work, player.Id);
            var reason = ReasonOf(kind);
            foreach (var price in Pays(entry))
            {
                ledger.Grant(price, Counter.LoginBonus, reason);
            }

            foreach (var item in entry.Given)
            {
                ItemStore.Grant(work, player.Id, GameCatalog.Items[item.Code], item.Quantity);
            }

            Mailbox.Send(work, player.Id, new Letter(MailBox.Gift, MailCodes.LoginBonus,
                Params: GiftKeys(player, entry),
                Fill: new Dictionary<string, LocalText> { ["bonus"] = Describe(kind, entry) },
                AlreadyRead: true));
        }

        return paid;
    }

    /// <summary>Records the day's and the week's bonuses as claimed, paying nothing.</summary>
    public static void MarkCollected(UnitOfWork work, int playerId)
    {
        foreach (var kind in new[] { Kind.Daily, Kind.Weekly })
        {
            work.Execute("INSERT INTO LoginBonuses (PlayerId, Kind, Period, Day, ClaimedAt) VALUES (@playerId, @kind, @period, 1, @at)",
                new { playerId, kind, period = Period(work, kind), at = work.NowMs });
        }
    }

    /// <summary>Records the first days of the calendar as claimed on the days before today, paying nothing.</summary>
    public static void MarkPastDays(UnitOfWork work, int playerId, int days)
    {
        for (var day = 1; day <= days; day++)
        {
            work.Execute("INSERT INTO LoginBonuses (PlayerId, Kind, Period, Day, ClaimedAt) VALUES (@playerId, @kind, @period, @day, @at)",
                new { playerId, kind = Kind.Daily, period = Period(work, Kind.Daily) - days - 1 + day, day, at = work.NowMs });
        }
    }

    public static IEnumerable<Price> Pays(LoginBonusEntry entry) =>
        new[] { new Price(PointKind.Fgp, entry.Fgp), new Price(PointKind.FreeTicket, entry.FreeTicket), new Price(PointKind.CostTicket, entry.CostTicket) }
            .Where(price => price.Points > 0);

    /// <summary>
    /// What kind of gift the bonus's mail tells of; a bonus of one item names it and its quantity, which the gift box makes
    /// its title.
    /// </summary>
    private static KeyValuePair<string, string>[] GiftKeys(Player player, LoginBonusEntry entry) => entry switch
    {
        { Given: [var only] } => Gifts.OfItem(player, only),
        { Given.Count: > 0 } => [new("gift_type_key", GiftTypes.Items)],
        { Fgp: > 0 } => [new("gift_type_key", GiftTypes.Points)],
        { FreeTicket: > 0 } => [new("gift_type_key", GiftTypes.FreeTickets)],
        _ => [new("gift_type_key", GiftTypes.CostTickets)],
    };

    private static LocalText Describe(Kind kind, LoginBonusEntry entry)
    {
        var amount = entry.Fgp.ToString("N0", CultureInfo.InvariantCulture);
        var (en, ja) = entry switch
        {
            { Given.Count: > 0 } => Gifts.Describe(entry.Given),
            { Fgp: > 0 } => ($"{amount} FGP", $"{amount} FGP"),
            { FreeTicket: > 0 } => ($"{entry.FreeTicket} free ticket{(entry.FreeTicket == 1 ? "" : "s")}", $"無料チケット{entry.FreeTicket}枚"),
            _ => ($"{entry.CostTicket} premium ticket{(entry.CostTicket == 1 ? "" : "s")}", $"有料チケット{entry.CostTicket}枚"),
        };
        return kind switch
        {
            Kind.Daily => new($"Day {entry.Id} of the login calendar: {en}", $"ログインカレンダー{entry.Id}日目：{ja}"),
            Kind.Weekly => new($"Weekly login bonus: {en}", $"ウィークリーボーナス：{ja}"),
            _ => new($"Deposit bonus: {en}", $"入金ボーナス：{ja}"),
        };
    }

    /// <summary>Named as the user info carries them.</summary>
    public sealed record Bonuses(object daily_login_bonus, object[] daily_login_bonuses, object weekly_login_bonus, object deposit_login_bonus);

    /// <param name="id">The number of the day or week that a weekly or deposit bonus is paid for, by which a reader knows one it has seen.</param>
    private static object Wire(LoginBonusEntry entry, int day, Player reader, long id = 0) => new
    {
        id,
        type = 0,
        login_count = day,
        fgp = entry.Fgp,
        free_ticket = entry.FreeTicket,
        cost_ticket = entry.CostTicket,
        login_bonus_items = entry.Given.Select(given => new { item = ItemStore.View(GameCatalog.Items[given.Code], reader), quantity = given.Quantity }),
    };

    private static long Period(UnitOfWork work, Kind kind)
    {
        var day = DateOnly.FromDateTime(work.Now.UtcDateTime).DayNumber;
        return kind == Kind.Weekly ? day / DaysAWeek : day;
    }

    /// <summary>Asked at every sign-in, so it reads only the player's own lines of the ledger, through their index.</summary>
    internal const string DepositedTodaySql =
        """
        SELECT EXISTS (SELECT 1 FROM Ledger WHERE AccountId = @playerId AND Wallet = @wallet AND Reason = 'deposit' AND Amount > 0 AND At >= @midnight)
           AND (SELECT IFNULL(SUM(Amount), 0) FROM Ledger
                WHERE AccountId = @playerId AND Wallet = @wallet AND Counter IN (@wallets, @withdrawals)
                  AND Id > IFNULL((SELECT MAX(Id) FROM Ledger WHERE AccountId = @playerId AND Wallet = @wallet AND Reason = @bonus), 0)) > 0
        """;

    /// <summary>
    /// Whether the player deposited today, and more has come in than gone out again since the last deposit bonus: a deposit
    /// that is withdrawn again earns nothing, and each bonus needs points of its own that stay in the game.
    /// </summary>
    private static bool DepositedToday(UnitOfWork work, int playerId)
    {
        return work.First<bool>(
            DepositedTodaySql,
            new
            {
                playerId,
                wallet = Wallet.Game,
                midnight = Midnight(work),
                wallets = Counter.Wallets.Name,
                withdrawals = Counter.Withdrawal(0).Name,
                bonus = ReasonOf(Kind.Deposit),
            });
    }

    private static long Midnight(UnitOfWork work) => new DateTimeOffset(work.Now.UtcDateTime.Date, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private static string ReasonOf(Kind kind) => $"{kind.ToString().ToLowerInvariant()} login bonus";
}
