/*
 * Keeps a local calendar and a rolling forecast of random ability training. UpdateCalendar
 * overwrites the date from the user data held by GameCenter, while UpdateWeek and ResetToApril
 * change it locally and roll the forecast by one entry. Awake fills the forecast and takes its
 * first entry as the current training. From then on the current training changes only through
 * SetCurrentAbilityTraining, not when the forecast rolls.
 */
using System.Globalization;
using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>The player's calendar; all zeros until the server's has been copied.</summary>
public sealed class TimeInGameData
{
    public long currentWeek;
    public int currentMonth;
    public int currentYear;

    /// <summary>The weekly ability forecast, oldest week first.</summary>
    public List<AbilityTrainingAWeek> listAbilityTraining = [];
}

/// <summary>The client's copy of the in-game calendar.</summary>
public sealed class TimeInGameManager : Singleton<TimeInGameManager>
{
    public const int April = 4;
    public const int WeeksInMonth = 4;
    public const int MonthsInYear = 12;
    private const int ForecastWeeks = 3;
    private const float HighestFailurePercent = 50;

    private AbilityTrainingAWeek m_currentAbilityTraining = new();

    private TimeInGameData m_timeInGameData = new();

    public TimeInGameData TimeInGameData { get => m_timeInGameData; set => m_timeInGameData = value; }

    /// <summary>Copies the calendar of the last user-info reply, if there is one.</summary>
    public void UpdateCalendar()
    {
        if (GameCenter.Instance.User.UserData?.data?.user_calendar is not { } calendar)
            return;

        // Only the date is copied; the forecast neither rolls nor changes here.
        TimeInGameData.currentWeek = calendar.week;
        TimeInGameData.currentMonth = calendar.month;
        TimeInGameData.currentYear = calendar.year;
    }

    public long GetCurrentWeekIngame() => TimeInGameData.currentWeek;

    public int GetCurrentMonthIngame() => TimeInGameData.currentMonth;

    /// <summary>Whether the server has told the calendar yet.</summary>
    public bool KnowsMonth => TimeInGameData.currentMonth is >= 1 and <= MonthsInYear;

    /// <summary>
    /// Month 4 reads index 3, "Apr". Before the calendar is known, month 0 reads index -1, which
    /// ElementAtOrDefault turns into an empty text; the Japanese branch writes the number whatever
    /// it is.
    /// </summary>
    public string GetCurrentMonthIngameByString() => LocalizationManager.IsJapanese
        ? GetCurrentMonthIngame() + LocalizationManager.GetText("MENU_MONTH")
        : DateTimeFormatInfo.InvariantInfo.AbbreviatedMonthNames.ElementAtOrDefault(GetCurrentMonthIngame() - 1) ?? "";

    /// <summary>Moves on a week, ahead of the server's next reply.</summary>
    public void UpdateWeek()
    {
        var date = TimeInGameData;
        // Weeks and months count from 1, so the carry comes after the limit is passed: week 4 of
        // month 12 in year 3 becomes week 1 of month 1 in year 4.
        if (++date.currentWeek > WeeksInMonth)
        {
            date.currentWeek = 1;
            if (++date.currentMonth > MonthsInYear)
            {
                date.currentMonth = 1;
                date.currentYear++;
            }
        }

        RollForecast();
    }

    /// <summary>
    /// Leaves the year as it stands, and rolls the forecast once however many weeks the jump spans.
    /// </summary>
    public void ResetToApril()
    {
        TimeInGameData.currentWeek = 1;
        TimeInGameData.currentMonth = April;
        RollForecast();
    }

    public AbilityTrainingAWeek GenerateRandomAbilityThisWeek()
    {
        // Shuffling the whole range and taking the first three gives three different abilities
        // without redrawing; NumAbility must be at least 3 for the indexing to hold.
        var abilities = Enumerable.Range(0, (int)HorseAbilityType.NumAbility).ToList();
        Shuffle(abilities);
        return new AbilityTrainingAWeek
        {
            type1 = (HorseAbilityType)abilities[0],
            type2 = (HorseAbilityType)abilities[1],
            type3 = (HorseAbilityType)abilities[2],
            changeFailure = Rng.Game.Range(0f, HighestFailurePercent),
        };
    }

    public AbilityTrainingAWeek GetCurrentAbilityTraining() => m_currentAbilityTraining;

    public void SetCurrentAbilityTraining(AbilityTrainingAWeek abilityTrainingAWeek) =>
        m_currentAbilityTraining = abilityTrainingAWeek;

    public void Shuffle(List<int> list) => Rng.Cosmetic.Shuffle(list);

    protected override void Awake()
    {
        for (var i = 0; i < ForecastWeeks; i++)
            TimeInGameData.listAbilityTraining.Add(GenerateRandomAbilityThisWeek());

        m_currentAbilityTraining = TimeInGameData.listAbilityTraining[0];
    }

    /// <summary>
    /// Adding before removing keeps the list's length and order, and RemoveAt(0) finds an entry
    /// even if the list was empty.
    /// </summary>
    private void RollForecast()
    {
        TimeInGameData.listAbilityTraining.Add(GenerateRandomAbilityThisWeek());
        TimeInGameData.listAbilityTraining.RemoveAt(0);
    }
}
