namespace Morva.Game.Widgets;

/// <summary>A month calendar whose clicked day goes into a date-time field.</summary>
public sealed class CalendarManager : Component
{
    public OnDateTimePicker? m_onDateTimePicker;
    public required HeaderManager headerManager;
    public required BodyManager bodyManager;
    public required TailManager tailManager;

    private DateTime targetDateTime;
    private DateTime? _picked;

    /// <summary>The field's initial moment; now for a field that was never given one.</summary>
    public DateTime time { get => field == default ? PickerValues.Now : field; set; }

    public void Refresh(int year, int month)
    {
        var monthName = LocalizationManager.GetCultureInfo().DateTimeFormat.GetMonthName(month);
        headerManager.SetTitle(LocalizationManager.Format("CALENDAR_TITLE", monthName, year));
        bodyManager.Initialize(year, month, OnButtonClicked);
    }

    public void OnGoToPreviousOrNextMonthButtonClicked(string direction)
    {
        ShowMonthOf(targetDateTime.AddMonths(direction == "Prev" ? -1 : 1));
        var marked = _picked ?? PickerValues.Now;
        var isShown = (marked.Year, marked.Month) == (targetDateTime.Year, targetDateTime.Month);
        bodyManager.HightLightButton(isShown, isPreNext: true, isActive: false, (_picked ?? time).Day);
    }

    public void OnButtonClicked((string Label, string) cell)
    {
        var picked = new DateTime(targetDateTime.Year, targetDateTime.Month, PickerValues.NumberIn(cell.Label));
        _picked = picked;
        bodyManager.HightLightButton(isDay: false, isPreNext: false, isActive: false, picked.Day);
        tailManager.SetLegend(LocalizationManager.Format("CALENDAR_LEGEND", cell.Label));
        m_onDateTimePicker?.SetDateData(cell.Label, picked.Month, picked.Year);
    }

    public void UpdateCalendar(DateTime value)
    {
        DLog.Log("goi................. update");
        ShowMonthOf(value);
    }

    protected override void OnEnable()
    {
        ShowMonthOf(_picked ?? PickerValues.Now);
        bodyManager.day = (_picked ?? time).Day;
        bodyManager.HightLightButton(isDay: true, isPreNext: true, isActive: false, bodyManager.day);
    }

    protected override void Start() => ShowMonthOf(time);

    private void ShowMonthOf(DateTime value)
    {
        targetDateTime = value;
        Refresh(value.Year, value.Month);
    }
}
