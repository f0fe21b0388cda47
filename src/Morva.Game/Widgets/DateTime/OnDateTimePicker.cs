/*
 * Shows one picked moment in labels and keeps it as text for the server. A pick button opens the
 * panel; the close button copies the picker's time into the labels, fills in today's date if none
 * was chosen, and builds the text from them. SetFormat fills everything from a known value
 * instead. CompareDateTime checks the field against its linked neighbours and clears those that
 * conflict, using the stored numbers and the picker's typed time rather than the labels.
 */
using System.Globalization;

namespace Morva.Game.Widgets;

/// <summary>The moments of a private race, in the order in which they must come.</summary>
public enum DateTimePick
{
    OpenReg,
    CloseReg,
    StartReg,
}

/// <summary>A date and time that is picked in a panel with a month calendar and a time picker.</summary>
public sealed class OnDateTimePicker : Component
{
    /// <summary>
    /// Stands in the labels while there is no value; SetCloseDateTimeUI tests the day label for it.
    /// </summary>
    private const string NoValue = "__";

    public DateTimePick dateTimePick;
    public required Button m_btnPickDate;
    public required Button m_btnPickDate2;
    public required SceneObject m_dateTime;
    public required SceneObject m_dateTimeObj;
    public required CalendarManager m_calendarManger;
    public required Button m_btnClose;
    public required DatePickerControl m_datePickControl;
    public required Label m_txtDay;
    public required Label m_txtMonth;
    public required Label m_txtYear;
    public required Label m_txtHours;
    public required Label m_txtMinutes;
    public OnDateTimePicker? m_dateTimePickerNext;
    public OnDateTimePicker? m_dateTimePickerPre;

    private string _formatTimeData = "";

    /// <summary>The date shown, as numbers; 0 until the field is first given one.</summary>
    private int day, month, year;

    public int Day => day;

    public int Month => month;

    public int Year => year;

    /// <summary>
    /// Written by SetFormat; closing the panel leaves it as it was.
    /// </summary>
    private DateTime _setTimeRace;

    public DateTime SetTimeRace { get => _setTimeRace; set => _setTimeRace = value; }

    private bool HasValue => _formatTimeData.Length > 0;

    /// <summary>
    /// Tuples compare from left to right, so the order runs from year to minute: (2024, 3, 5, 14,
    /// 0) comes before (2024, 3, 5, 14, 30).
    /// </summary>
    private (int, int, int, int, int) Moment => (Year, Month, Day, m_datePickControl.hourSS, m_datePickControl.minuteSS);

    /// <summary>The value as the server takes it, "2024-3-5 02:05 PM"; empty when there is none.</summary>
    public string GetFormat() => _formatTimeData;

    public void SetDateData(string dayText, int month, int year)
    {
        (day, this.month, this.year) = (PickerValues.NumberIn(dayText), month, year);
        (m_txtDay.Text, m_txtMonth.Text, m_txtYear.Text) = (dayText, $"{month}", $"{year}");
    }

    public void SetFormat(DateTime value)
    {
        // Month and day are unpadded but the hour has two digits; en-US fixes the AM and PM marks.
        _formatTimeData = $"{value.Year}-{value.Month}-{value.Day} {value.ToString("hh:mm tt", CultureInfo.GetCultureInfo("en-US"))}";
        SetDateData($"{value.Day}", value.Month, value.Year);
        m_calendarManger.time = value;
        (m_datePickControl.hours, m_datePickControl.minutes) = (value.Hour, value.Minute);
        m_datePickControl.SetValue(value);
        (m_txtHours.Text, m_txtMinutes.Text) = (value.ToString("HH", CultureInfo.InvariantCulture), value.ToString("mm", CultureInfo.InvariantCulture));
        SetTimeRace = value;
    }

    public void ResetFormat()
    {
        // Only the text and the labels are cleared; day, month, year and the picker keep their
        // numbers.
        _formatTimeData = "";
        m_txtDay.Text = m_txtMonth.Text = m_txtYear.Text = m_txtHours.Text = m_txtMinutes.Text = NoValue;
    }

    public void SetOnDateTimeUI()
    {
        // When both are 0, the hour and minute labels stay as they are.
        if (m_datePickControl.hours != 0 || m_datePickControl.minutes != 0)
            ShowPickedTime();
        ShowPanel(true);
    }

    public void SetCloseDateTimeUI()
    {
        // Closing gives the field a value even if no date was chosen.
        if (m_txtDay.Text == NoValue)
        {
            var today = PickerValues.Now;
            SetDateData($"{today.Day}", today.Month, today.Year);
        }

        ShowPickedTime();
        ShowPanel(false);
        // GetFormatString begins with a space, so the parts join as "2024-3-5" and " 02:05 PM".
        _formatTimeData = $"{m_txtYear.Text}-{m_txtMonth.Text}-{m_txtDay.Text}{m_datePickControl.GetFormatString()}";
    }

    /// <summary>Resets the fields that break the order of opening, closing and start.</summary>
    public void CompareDateTime()
    {
        var (previous, next) = (m_dateTimePickerPre, m_dateTimePickerNext);
        if (previous is not { HasValue: true } && next is not { HasValue: true })
            return;

        // The first case that matches is the only one to run, so a CloseReg field in conflict with
        // both neighbours clears just the previous one.
        switch (dateTimePick)
        {
            // This field keeps its value and both neighbours are cleared.
            case DateTimePick.OpenReg when IsEarlier(next, this) || IsEarlier(previous, this):
                Reset(previous, next);
                break;
            case DateTimePick.CloseReg when previous is { HasValue: true } && IsEarlier(this, previous):
                Reset(previous);
                break;
            case DateTimePick.CloseReg when next is { HasValue: true } && IsEarlier(next, this):
                Reset(next);
                break;
            // A start before either neighbour clears all three, itself included.
            case DateTimePick.StartReg when IsEarlier(this, previous) || IsEarlier(this, next):
                Reset(this, previous, next);
                break;
        }
    }

    protected override void OnEnable()
    {
        m_btnPickDate.Clicked.Add(SetOnDateTimeUI);
        m_btnPickDate2.Clicked.Add(SetOnDateTimeUI);
        m_btnClose.Clicked.Add(SetCloseDateTimeUI);
    }

    protected override void OnDisable()
    {
        m_btnPickDate.Clicked.Remove(SetOnDateTimeUI);
        m_btnPickDate2.Clicked.Remove(SetOnDateTimeUI);
        m_btnClose.Clicked.Remove(SetCloseDateTimeUI);
    }

    /// <summary>
    /// A missing field or an equal moment gives false and so breaks no order.
    /// </summary>
    private static bool IsEarlier(OnDateTimePicker? field, OnDateTimePicker? than) =>
        field is not null && than is not null && field.Moment.CompareTo(than.Moment) < 0;

    private static void Reset(params ReadOnlySpan<OnDateTimePicker?> fields)
    {
        foreach (var field in fields)
            field?.ResetFormat();
    }

    /// <summary>
    /// Takes the text of the picker's own labels, which follow its _hh and _mm patterns.
    /// </summary>
    private void ShowPickedTime() => (m_txtHours.Text, m_txtMinutes.Text) = (m_datePickControl.Hours, m_datePickControl.Minutes);

    private void ShowPanel(bool shown)
    {
        m_btnClose.SetActive(shown);
        m_dateTime.SetActive(shown);
        m_dateTimeObj.SetActive(shown);
    }
}
