namespace Morva.Game.Social;

/// <summary>The names are the keys with which a bonus is claimed.</summary>
public enum Bonus
{
    daily,
    weekly,
    deposit,
}

public sealed class DailyLoginBonus
{
    /// <summary>-1 when the bonus is not due.</summary>
    public int type = -1;

    /// <summary>The day or week that a weekly or deposit bonus is paid for: one bonus is reported under one number.</summary>
    public int id;

    public int login_count;
    public int fgp;
    public int free_ticket;
    public int cost_ticket;
    public LoginBonusItems[] login_bonus_items = [];
}

public sealed class LoginBonusItems
{
    public LoginBonusItem item = new();
    public int quantity;
}

public sealed class LoginBonusItem
{
    public int id;
    public int category;
    public int type;
    public int rarity;
    public int quantity;
    public string code = "";
    public string name = "";
    public string description = "";
}
