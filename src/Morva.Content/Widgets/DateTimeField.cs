using static Morva.Content.Theme;

namespace Morva.Content.Widgets;

/// <summary>A date and a time side by side; either opens a dialog with the month calendar and the time picker.</summary>
public static class DateTimeField
{
    private const float DialogWidth = 1120;
    private const float FieldHeight = 72;

    /// <summary>An empty field. Its dialog, <c>m_dateTime</c>, covers the screen: make it a late child of the window's root.</summary>
    public static OnDateTimePicker Build(string name, DateTimePick role)
    {
        var (year, month, day, hours, minutes) = (Kit.Strong(), Kit.Strong(), Kit.Strong(), Kit.Strong(), Kit.Strong());
        var date = Opener("Date", Icons.Calendar, year, Separator("/"), month, Separator("/"), day);
        var time = Opener("Time", Icons.Clock, hours, Separator(":"), minutes);

        var calendar = MonthCalendar.Build();
        var picker = TimePicker.Build();
        var done = Kit.PrimaryButton("PICKER_DONE");
        var choices = Ui.Row(calendar, Ui.Column(picker.Grow(), done).Gap(GapL).Grow()).Gap(40).Stretch();
        var dialog = Kit.Dialog(DialogWidth, "PICKER_TITLE", null, choices)
            .Background(Color.Black.WithAlpha(0.6f)).Named($"{name}Picker").Hidden()
            .CardLiftedOverKeyboard(picker.Owner.GetAllInChildren<TextField>(includeInactive: true));

        var field = Ui.Row(date.Grow(3), time.Grow(2)).Gap(Gap).Named(name).Add(new OnDateTimePicker
        {
            dateTimePick = role,
            m_btnPickDate = date,
            m_btnPickDate2 = time,
            m_dateTime = dialog,
            m_dateTimeObj = picker,
            m_calendarManger = calendar,
            m_btnClose = done,
            m_datePickControl = picker,
            m_txtYear = year,
            m_txtMonth = month,
            m_txtDay = day,
            m_txtHours = hours,
            m_txtMinutes = minutes,
        });
        calendar.m_onDateTimePicker = field;
        field.ResetFormat();
        return field;
    }

    /// <summary>
    /// Links the fields of an opening, a closing and a start so that each, once its dialog is closed, resets those that it put
    /// out of order.
    /// </summary>
    public static void InOrder(OnDateTimePicker open, OnDateTimePicker close, OnDateTimePicker start)
    {
        (open.m_dateTimePickerNext, open.m_dateTimePickerPre) = (close, start);
        (close.m_dateTimePickerNext, close.m_dateTimePickerPre) = (start, open);
        (start.m_dateTimePickerNext, start.m_dateTimePickerPre) = (open, close);

        // The field composes its value as it closes, after the layout's own listeners: a field that the rule empties must
        // stay empty, so the rule waits until then.
        foreach (var field in (OnDateTimePicker[])[open, close, start])
            field.m_btnClose.Clicked.Bind(() => Tween.Delay(0, field.CompareDateTime).SetTarget(field));
    }

    private static Label Separator(string mark) => Kit.Strong().Saying(mark).Tinted(Muted);

    private static Button Opener(string name, Glyph icon, params SceneObject[] parts) => Kit.Pressable(
        name,
        Ui.Row(Kit.Icon(icon, 34, Positive), Ui.Row(parts).Gap(GapXs)).Gap(Gap).Pad(GapL, 0).Height(FieldHeight).Background(Surfaces.Well));
}
