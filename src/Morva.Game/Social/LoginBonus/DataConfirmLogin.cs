namespace Morva.Game.Social;

/// <summary>The pictures of the rewards that are not items; the name is the picture's code.</summary>
public enum ImageBonus { coinf, ticket, cost_ticket, i_wh_004, i_wh_006 }

/// <summary>One login bonus as its confirmation shows it.</summary>
public sealed record DataConfirmLogin(string textDay, Bonus bonus)
{
    /// <summary>The name of the reward's picture.</summary>
    public string code { get; init; } = "";

    public int quantity { get; init; }
    public string description { get; init; } = "";

    /// <summary>Filled, like <see cref="quantities"/>, only for a bonus of two items.</summary>
    public List<string> codes { get; init; } = [];

    public List<int> quantities { get; init; } = [];

    public static DataConfirmLogin Of(DailyLoginBonus due, Bonus kind)
    {
        if (due.login_bonus_items.Length > 2)
            return new DataConfirmLogin("", Bonus.daily);

        var entry = new DataConfirmLogin(DayText(due.login_count), kind);

        string Describe(string key, object amount) => LocalizationManager.Format(key, due.login_count, amount);

        DataConfirmLogin Paying(string picture, int amount, string dailyKey, object dailyAmount) => entry with
        {
            code = picture,
            quantity = amount,
            description = kind == Bonus.daily ? Describe(dailyKey, dailyAmount) : Describe($"{kind}_bonus", ""),
        };

        return due switch
        {
            { login_bonus_items: [var only] } => entry with
            {
                code = PictureOf(only),
                quantity = only.quantity,
                description = Describe($"{only.item.code}_bonus", Times(only.quantity)),
            },
            { login_bonus_items: [var first, var second] } => entry with
            {
                code = PictureOf(first) + PictureOf(second),
                codes = [first.item.code, second.item.code],
                quantities = [first.quantity, second.quantity],
                description = LocalizationManager.GetText($"{first.item.code}_bonus"),
            },
            { fgp: not 0 } => Paying($"{ImageBonus.coinf}_x{due.fgp}", due.fgp, "coin_bonus", due.fgp),
            { free_ticket: not 0 } => Paying(nameof(ImageBonus.ticket), due.free_ticket, "ticket_bonus", Times(due.free_ticket)),
            { cost_ticket: not 0 } => Paying(nameof(ImageBonus.cost_ticket), due.cost_ticket, "cost_bonus", Times(due.cost_ticket)),
            _ => entry,
        };
    }

    /// <summary>The day of the calendar that a bonus belongs to, whatever its kind: "3 days", "1 day".</summary>
    public static string DayText(int count) => $"{count} {LocalizationManager.GetText(Units.Agreeing("MENU_DAYS", count))}";

    private static string PictureOf(LoginBonusItems items) => $"{items.item.code}_x{items.quantity}";

    private static string Times(int quantity) => quantity is 0 or 1 ? "" : $" x{quantity}";
}
