/*
 * Builds the hour and minute entry around one DatePickerControl. The two text fields are made
 * first because the control holds them, and the control comes before the spinners because their
 * buttons call its methods. Typed digits reach it on Enter through InputDateTime, and the arrows
 * through a click action and a pair of press and release actions.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Widgets;

/// <summary>An hour and a minute, each typed or stepped.</summary>
public static class TimePicker
{
    private const float DigitsWidth = 136;
    private const float DigitsHeight = 104;

    public static DatePickerControl Build()
    {
        var (hour, minute) = (Digits("Hour"), Digits("Minute"));
        // The hidden labels are never seen, but they are still added to the well at the end along
        // with the control that refers to them.
        var picker = new DatePickerControl
        {
            dateText = Kit.Heading().Tinted(Positive).Centered(),
            m_hours = Kit.Body().Hidden(),
            m_minutes = Kit.Body().Hidden(),
            m_format = Kit.Body().Hidden(),
            formato = nFormato.HH_mm,
            separator = ':',
            timeOn = true,
            inputFieldTime = new() { hour = hour, minute = minute },
        };

        // Enter in either field takes the hour and the minute as they stand, together.
        foreach (var field in (TextField[])[hour, minute])
            field.Submitted.Bind(_ => picker.InputDateTime());

        // Each stepper takes the click action first, then the press and the release. All three
        // must name the same unit and direction, or holding a button would act on something other
        // than a click does.
        var hours = Spinner(
            "PICKER_HOUR",
            Stepper("HourUp", Icons.Up, picker.hourMax, picker.OnButtonHourMaxDown, picker.OnButtonHourMaxUp),
            hour,
            Stepper("HourDown", Icons.Down, picker.hourMin, picker.OnButtonHourMinDown, picker.OnButtonHourMinUp));
        var minutes = Spinner(
            "PICKER_MINUTE",
            Stepper("MinuteUp", Icons.Up, picker.minuteMax, picker.OnButtonMinutesMaxDown, picker.OnButtonMinutesMaxUp),
            minute,
            Stepper("MinuteDown", Icons.Down, picker.minuteMin, picker.OnButtonMinutesMinDown, picker.OnButtonMinutesMinUp));

        var colon = Ui.Row(Kit.Display().Saying(":")).Pad(0, 36, 0, 0);
        var heading = Ui.Row(Kit.Section("PICKER_TIME", Icons.Clock).Grow(), picker.dateText).Gap(Gap).Height(Target);
        return Kit.Well(heading, Ui.Row(hours, colon, minutes).Gap(GapS).Align(Anchor.Center).Grow())
            .Holding(picker.m_hours, picker.m_minutes, picker.m_format).Named("TimePicker").Add(picker);
    }

    /// <summary>
    /// Limits the entry to two characters of a whole number, not to a valid time: 75 can be typed,
    /// and the range is not checked here.
    /// </summary>
    private static TextField Digits(string name)
    {
        var field = Kit.Field(name).Size(DigitsWidth, DigitsHeight);
        field.Label.Bold().Centered().InSize(DisplaySize);
        (field.Content, field.CharacterLimit) = (FieldContent.Integer, 2);
        return field;
    }

    private static SceneObject Spinner(string key, Button up, TextField digits, Button down) =>
        Ui.Column(Kit.Caption(key), up, digits, down).Gap(Gap).Align(Anchor.Center);

    private static Button Stepper(string name, Glyph icon, Action step, Action pressed, Action released)
    {
        var button = Kit.IconButton(name, icon, ButtonStyle.Green).Rapid().OnClick(step);
        // A press or release passes from PointerEvents to the handle, whose own events are bound
        // to the given actions. Both ends must be bound, since the control is told separately when
        // a hold begins and when it ends.
        var hold = button.Owner.Add(new SimpleButtonHandle());
        hold.onButtonPressed.Bind(pressed);
        hold.onButtonReleased.Bind(released);
        var events = button.Owner.Add<PointerEvents>();
        events.Pressed.Bind(hold.OnPointerDown);
        events.Released.Bind(hold.OnPointerUp);
        return button;
    }
}
