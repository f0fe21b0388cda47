/*
 * Shows one month at a time and hands the clicked day to the picker. Each change of month goes
 * through ShowMonthOf, which sets targetDateTime and has Refresh write the title and rebuild the
 * day cells with OnButtonClicked as their handler. New cells carry no mark, so highlighting has to
 * come after the rebuild. A click takes only the day from its cell; month and year come from
 * targetDateTime.
 */
using System.Globalization;

namespace Morva.Game.Widgets;

/// <summary>A month calendar whose clicked day goes into a date-time field.</summary>
public sealed class CalendarManager : Component
{
    public OnDateTimePicker? m_onDateTimePicker;
    public required HeaderManager headerManager;
    public required BodyManager bodyManager;
    public required TailManager tailManager;

    /// <summary>
    /// Some moment in the month on show; its day is not what was picked.
    /// </summary>
    private DateTime targetDateTime;

    /// <summary>The culture of the month names, in which the title is written whatever the player's language.</summary>
    private CultureInfo? cultureInfo;

    private static CultureInfo English => CultureInfo.GetCultureInfo("en-US");

    /// <summary>The date last clicked; <see cref="dayPicked"/> is 0 while none was.</summary>
    private int dayPicked, monthPicked, yearPicked;

    /// <summary>The field's initial moment; now for a field that was never given one.</summary>
    public DateTime time { get => field == default ? PickerValues.Now : field; set; }

    /// <summary>
    /// Leaves targetDateTime alone, so a direct call with another month would make clicks report
    /// the wrong one.
    /// </summary>
    public void Refresh(int year, int month)
    {
        var monthName = (cultureInfo ??= English).DateTimeFormat.GetMonthName(month);
        headerManager.SetTitle($"{monthName} {year}");
        bodyManager.Initialize(year, month, OnButtonClicked);
    }

    public void OnGoToPreviousOrNextMonthButtonClicked(string direction)
    {
        // Only "Prev" goes back; any other text goes forward. AddMonths shortens the day where
        // needed, so 31 March goes back to the last of February.
        ShowMonthOf(targetDateTime.AddMonths(direction == "Prev" ? -1 : 1));
        var shown = (targetDateTime.Year, targetDateTime.Month);
        // With 12 May picked, June shows no mark and a return to May marks the 12th again. Before
        // any pick, the current month takes that part.
        var isShown = dayPicked != 0 ? (yearPicked, monthPicked) == shown : (PickerValues.Now.Year, PickerValues.Now.Month) == shown;
        bodyManager.HightLightButton(isShown, isPreNext: true, isActive: false, dayPicked != 0 ? dayPicked : time.Day);
    }

    public void OnButtonClicked((string Label, string) cell)
    {
        (dayPicked, monthPicked, yearPicked) = (PickerValues.NumberIn(cell.Label), targetDateTime.Month, targetDateTime.Year);
        bodyManager.HightLightButton(isDay: false, isPreNext: false, isActive: false, dayPicked);
        tailManager.SetLegend("You have clicked day " + cell.Label + ".");
        m_onDateTimePicker?.SetDateData(cell.Label, monthPicked, yearPicked);
    }

    /// <summary>
    /// Turns to the month without marking a day or touching the pick.
    /// </summary>
    public void UpdateCalendar(DateTime value)
    {
        DLog.Log("goi................. update");
        ShowMonthOf(value);
        cultureInfo = English;
    }

    protected override void OnEnable()
    {
        cultureInfo = English;
        if (dayPicked != 0)
        {
            // A valid date, since the day came from a cell of that very month.
            ShowMonthOf(new DateTime(yearPicked, monthPicked, dayPicked));
            bodyManager.HightLightButton(isDay: true, isPreNext: true, isActive: false, dayPicked);
            return;
        }

        ShowMonthOf(PickerValues.Now);
        bodyManager.HightLightButton(isDay: true, isPreNext: true, isActive: false, time.Day);
        // Read by the grid's own start routine once there are cells.
        bodyManager.day = time.Day;
    }

    protected override void Start()
    {
        cultureInfo = English;
        ShowMonthOf(time);
    }

    private void ShowMonthOf(DateTime value)
    {
        targetDateTime = value;
        Refresh(value.Year, value.Month);
    }
}
