/*
 * Holds user data in plain mutable fields that check nothing themselves. UserInfoData adds
 * profile, login and bonus data to what it inherits from Balances, while User wraps the smaller
 * UserInfo. Strings, nested records and the array start non-null, so a new instance can be read
 * before anything fills it.
 */
using Morva.Game.Care;
using Morva.Game.Social;

namespace Morva.Game.Net;

public sealed class UserInfoData : Balances
{
    public int id;
    public int user_id;
    public string introduction = "";
    public string avatar = "";
    public int level;
    public int energy;
    public string user_name = "";
    public string nickname = "";
    public string first_name = "";
    public string last_name = "";
    public int rgp_locked;
    public int fgp_locked;
    public int wgp_locked;
    public int user_horse_id;
    public int login_count;
    public string last_time_updated = "";
    public bool is_term_of_user;
    public UserCalendar user_calendar = new();
    public int st_count;
    public DailyLoginBonus daily_login_bonus = new();
    public DailyLoginBonus[] daily_login_bonuses = [];
    public DailyLoginBonus weekly_login_bonus = new();
    public DailyLoginBonus deposit_login_bonus = new();
}

public sealed class UserInfo
{
    public int id;
    /// <summary>
    /// Spelled firstName here but first_name in UserInfoData, so code that matches fields by name
    /// cannot swap the two types.
    /// </summary>
    public string firstName = "";
    public string lastName = "";
    public string user_name = "";
    public string nickname = "";
}

public sealed class User
{
    public int id;
    public UserInfo userInfo = new();
}

public sealed class NowUserDataModel
{
    public int userId;
    public long now;
}

public static class UserData
{
    public const string CURRENT_ENERGY = "current_energy";
}

public sealed class UploadImageData
{
    public string url = "";
}
