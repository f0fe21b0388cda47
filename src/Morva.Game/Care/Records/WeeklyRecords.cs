/*
 * Plain data holders for the weekly side of horse care, such as status points, the calendar, and
 * stamina and energy figures. They are independent of one another and hold no logic.
 */
namespace Morva.Game.Care;

public sealed class HorseWeeklyStatusPoint
{
    public float min_point;
    public float max_point;
    public float point;
    public bool is_cure;
    public bool is_retire;
}

public sealed class AbilityTrainingAWeek
{
    /// <summary>
    /// An unset slot holds the enum's zero value, not null, so it looks the same as that value
    /// chosen on purpose.
    /// </summary>
    public HorseAbilityType type1;
    public HorseAbilityType type2;
    public HorseAbilityType type3;

    /// <summary>Percent.</summary>
    public float changeFailure;
}

/// <summary>
/// Covers the same six stats as MaxStatData, but without its look-up by id.
/// </summary>
public sealed class UpdateTrainingStatTextUISignalParam
{
    public bool isMaxSpeed;
    public bool isMaxStamina;
    public bool isMaxAccuracy;
    public bool isMaxMuscle;
    public bool isMaxIq;
    public bool isMaxSpirit;
}

public sealed class UserCalendar
{
    public int id;
    public int week;
    public int month;
    public int year;
    public int story_race_count;
    public int training_count;
}

/// <summary>The price of a stamina refill, sent when a week cannot be skipped.</summary>
public sealed class SkipDateDataModel
{
    public int point;
    public string currency_code = "";
}

public sealed class RefillSTDataModel
{
    public int st;
}

public sealed class UpdateEnergyData
{
    public int current_energy;
}
