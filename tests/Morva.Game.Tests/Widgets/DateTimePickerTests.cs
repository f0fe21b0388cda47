/*
 * Drives the date picker, and the fields that open it, through a simulated UI and checks the dates
 * they commit and the text they report. The simpler tests build a bare picker, give it a starting
 * value and call its methods directly. The others build a field with its picker panel, click and
 * type as a player would, and read the result back with GetFormat. The constructor has to run
 * first, because it puts the game's managers into the scene and sets the language to English.
 * Linked joins an opening, a closing and a start field, so that editing one can reset the others.
 */
using Morva.Content;
using Morva.Content.Widgets;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class DateTimePickerTests : IDisposable
{
    private readonly UIRig _ui = new();

    /// <summary>
    /// The managers go into the scene before the language is set, because the localization manager
    /// is looked up right afterwards.
    /// </summary>
    public DateTimePickerTests()
    {
        foreach (var manager in MorvaContent.Install(_ui.Loop).Managers)
            Scenes.Add(manager());
        LocalizationManager.Required.SetLanguage(LanguageSupported.EN);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// A time step wraps inside its own unit and leaves the date alone: one minute after 23:59 is
    /// 00:00 of the same day. The wrap also holds on 0001-01-01, where a real subtraction would
    /// fall below the smallest DateTime. A year step below year 1 leaves the value unchanged, and
    /// one from 29 February 2024 lands on 28 February 2025.
    /// </summary>
    [Theory]
    [InlineData("minuteMax", "2024-05-05 23:59", "2024-05-05 00:00")]
    [InlineData("hourMin", "2024-05-05 00:10", "2024-05-05 23:10")]
    [InlineData("minuteMin", "0001-01-01 00:00", "0001-01-01 23:59")]
    [InlineData("secondMin", "2024-05-05 10:00", "2024-05-05 10:00")]
    [InlineData("diaMax", "2024-04-30", "2024-04-30")]
    [InlineData("mesMax", "2024-01-31", "2024-02-28")]
    [InlineData("mesMax", "2024-03-31", "2024-03-30")]
    [InlineData("mesMax", "2024-12-31", "2024-12-31")]
    [InlineData("mesMin", "2024-03-29", "2024-02-28")]
    [InlineData("yearMax", "2024-02-29", "2025-02-28")]
    [InlineData("yearMin", "0001-03-31", "0001-03-31")]
    public void Steps_wrap_or_stop_at_the_calendars_edges(string step, string from, string to)
    {
        var picker = TimePicker.Build();
        picker.SetValue(DateTime.Parse(from));

        // The step is looked up by name among the public methods, so renaming one in the control
        // still compiles and fails here at run time.
        typeof(DatePickerControl).GetMethod(step)!.Invoke(picker, null);

        Assert.Equal(DateTime.Parse(to), picker.DateGlobal);
    }

    /// <summary>
    /// The picker starts at 10 May 2024, so a result of 10 May means that the typed text was
    /// refused, as for 30 February or the letter x.
    /// </summary>
    [Theory]
    [InlineData("15", "4", "2024-04-15")]
    [InlineData("31", "4", "2024-05-09")]
    [InlineData("30", "2", "2024-05-10")]
    [InlineData("x", "4", "2024-05-10")]
    public void Typed_dates_are_committed_only_if_they_exist(string day, string month, string committed)
    {
        var picker = TimePicker.Build();
        var (dayField, monthField) = (Kit.Field("Day"), Kit.Field("Month"));
        (picker.dateOn, picker.inputFieldDate) = (true, new() { day = dayField, month = monthField, year = Kit.Field("Year") });
        // The typed texts are set after the value, so nothing SetValue writes into the bound
        // fields can replace them.
        picker.SetValue(new DateTime(2024, 5, 10));
        (dayField.Text, monthField.Text) = (day, month);

        picker.InputDateTime();

        Assert.Equal(DateTime.Parse(committed), picker.DateGlobal.Date);
    }

    /// <summary>
    /// The other half of the time is changed first and is still pending when the edit ends. Empty
    /// text counts as zero and commits both halves: hour 10 with no minute gives 10:00, and minute
    /// 30 with no hour gives 00:30. Text that is refused, including the negative -3, drops the
    /// pending half too, so the time stays at 15:00.
    /// </summary>
    [Theory]
    [InlineData(false, "", "10:00")]
    [InlineData(false, "-", "15:00")]
    [InlineData(false, "ab", "15:00")]
    [InlineData(true, "", "00:30")]
    [InlineData(true, "-3", "15:00")]
    [InlineData(true, "ab", "15:00")]
    public void Ending_an_hour_or_minute_edit_commits_only_what_is_a_number(bool hour, string typed, string committed)
    {
        var picker = TimePicker.Build();
        picker.SetValue(new DateTime(2024, 5, 5, 15, 0, 0));
        if (hour)
        {
            picker.OnMinChanged("30");
            picker.OnHorChangedEmpty(typed);
        }
        else
        {
            picker.OnHorChanged("10");
            picker.OnMinChangedEmpty(typed);
        }

        Assert.Equal(TimeSpan.Parse(committed), picker.DateGlobal.TimeOfDay);
    }

    [Fact]
    public void A_player_picks_a_day_of_another_month_and_steps_and_types_the_time()
    {
        var field = Field(DateTimePick.OpenReg, "2024-03-31 14:05");

        Open(field);
        Click("PreviousMonth");
        Assert.Contains(UIInspector.Visible(), element => element.Text == "February 2024");
        // February 2024 starts on a Thursday, so with weeks starting on Sunday four cells precede
        // day 1. Day 29 is then child 4 + 28 = 32, and the 33 cells needed are filled up to five
        // weeks, 35.
        Assert.Equal(35, _ui.Find("Days").ChildCount);
        Assert.Equal("29", _ui.Find("Days").GetChild(32).GetInChildren<Label>()?.Text);
        _ui.ClickText("29");
        // One long press has to repeat: holding the button for 2.5 seconds takes the hour from 14
        // to 17.
        _ui.Press(UIRig.Middle(_ui.Find("HourUp")));
        _ui.Loop.RunFor(2.5f);
        _ui.Release();
        Click("Minute");
        _ui.Tap(Key.Control, Key.A);
        // Selecting the old text first makes the typing replace it. 75 is above the range and is
        // committed as 59.
        _ui.Type("75");
        Click("PICKER_DONE");

        // The field reports a twelve-hour time with an unpadded month, while its own labels show
        // the hour as 17.
        Assert.Equal("2024-2-29 05:59 PM", field.GetFormat());
        Assert.Equal(("17", "59"), (field.m_txtHours.Text, field.m_txtMinutes.Text));
        Assert.False(field.m_dateTime.ActiveSelf);
    }

    [Fact]
    public void Enter_in_a_time_field_commits_the_hour_and_the_minute_as_they_stand()
    {
        var field = Field(DateTimePick.OpenReg, "2024-03-31 14:05");
        var picker = field.m_datePickControl;

        Open(field);
        // The minute is changed without notifying the picker, so 45 can reach the result only if
        // Enter reads both fields again.
        picker.inputFieldTime.minute!.SetSilently("45");
        Click("Hour");
        _ui.Tap(Key.Control, Key.A);
        _ui.Type("8");
        _ui.Tap(Key.Enter);

        Assert.Equal((8, 45), (picker.DateGlobal.Hour, picker.DateGlobal.Minute));
    }

    // The calendar's title and legend are its own English, in either language of the game.
    [Fact]
    public void The_calendar_names_its_month_and_the_clicked_day_in_english_also_in_japanese()
    {
        LocalizationManager.Required.SetLanguage(LanguageSupported.JP);
        var field = Field(DateTimePick.OpenReg, "2024-03-31 14:05");

        Open(field);
        _ui.ClickText("5");

        var texts = UIInspector.Visible().Select(element => element.Text).ToList();
        Assert.Contains("March 2024", texts);
        Assert.Contains("You have clicked day 5.", texts);
    }

    [Fact]
    public void A_time_set_from_code_survives_opening_and_closing_every_time()
    {
        var field = Field(DateTimePick.OpenReg, "2024-03-05 14:05");
        // Both moments go through the same field, so the second opening must not show anything
        // left from the first. 00:07 also checks that midnight is reported as 12 AM.
        foreach (var (moment, reported) in new[] { ("2024-12-01 09:30", "2024-12-1 09:30 AM"), ("2025-01-31 00:07", "2025-1-31 12:07 AM") })
        {
            field.SetFormat(DateTime.Parse(moment));
            Assert.Equal(reported, field.GetFormat());

            Open(field);
            Click("PICKER_DONE");
            Assert.Equal(reported, field.GetFormat());
        }
    }

    [Fact]
    public void An_empty_field_opens_on_this_month_and_closes_on_today()
    {
        var field = Field(DateTimePick.OpenReg, null);

        Open(field);
        // Turning to another month picks no day, so the date committed is still today's, with the
        // typed hour and zero minutes.
        Click("PreviousMonth");
        Click("Hour");
        _ui.Tap(Key.Control, Key.A);
        _ui.Type("7");
        Click("PICKER_DONE");

        Assert.Equal($"{_ui.Loop.Platform.Clock.GetLocalNow():yyyy-M-d} 07:00 AM", field.GetFormat());
    }

    /// <summary>
    /// The hours are those of the opening, the closing and the start, and equal hours count as
    /// being in order. Editing the opening to 11 with a closing at 10 clears both later fields,
    /// although the start at 12 comes after it. Editing the closing clears whichever neighbour it
    /// conflicts with, and editing the start to before the closing clears all three.
    /// </summary>
    [Theory]
    [InlineData(DateTimePick.OpenReg, 10, 10, 10, "OCS")]
    [InlineData(DateTimePick.OpenReg, 11, 10, 12, "O")]
    [InlineData(DateTimePick.CloseReg, 11, 10, 9, "CS")]
    [InlineData(DateTimePick.CloseReg, 10, 12, 11, "OC")]
    [InlineData(DateTimePick.StartReg, 10, 12, 11, "")]
    public void Fields_out_of_order_are_reset(DateTimePick edited, int opens, int closes, int starts, string kept)
    {
        var fields = Linked(opens, closes, starts);

        // The role doubles as the array index, which holds while the enum values run 0, 1, 2 in
        // the order in which Linked builds the fields.
        fields[(int)edited].CompareDateTime();

        Assert.Equal(kept, Kept(fields));
    }

    [Fact]
    public void Closing_a_start_earlier_than_the_closing_leaves_all_three_empty()
    {
        var fields = Linked(10, 11, 12);
        var start = fields[(int)DateTimePick.StartReg];

        // The button is clicked as an object, so the choice doesn't depend on a name that the
        // three fields might share.
        _ui.Click(start.m_btnPickDate.Owner);
        Click("Hour");
        _ui.Tap(Key.Control, Key.A);
        _ui.Type("9");
        Click("PICKER_DONE");

        Assert.Equal("", Kept(fields));
        Assert.All((Label[])[start.m_txtDay, start.m_txtMonth, start.m_txtYear, start.m_txtHours, start.m_txtMinutes], text => Assert.Equal("__", text.Text));
    }

    private OnDateTimePicker[] Linked(int opens, int closes, int starts)
    {
        var fields = new[] { opens, closes, starts }.Select((hour, role) => Field((DateTimePick)role, $"2024-03-05 {hour}:00")).ToArray();
        DateTimeField.InOrder(fields[0], fields[1], fields[2]);
        return fields;
    }

    /// <summary>
    /// Takes the first letter of the role of each field that still reports a moment, in array
    /// order, so three kept fields give OCS.
    /// </summary>
    private static string Kept(OnDateTimePicker[] fields) =>
        string.Concat(fields.Where(field => field.GetFormat() != "").Select(field => $"{field.dateTimePick}"[0]));

    /// <summary>
    /// A null moment leaves the field empty. The picker panel is a separate object and has to be
    /// shown as well, before a value is set.
    /// </summary>
    private OnDateTimePicker Field(DateTimePick role, string? moment)
    {
        var field = _ui.Show(DateTimeField.Build($"{role}", role));
        _ui.Show(field.m_dateTime);
        if (moment is not null)
            field.SetFormat(DateTime.Parse(moment));
        return field;
    }

    private void Open(OnDateTimePicker field) => Click(field.m_btnPickDate.Owner.Name);

    /// <summary>
    /// The half second of game time lets whatever the click started finish before the next step
    /// looks for its element.
    /// </summary>
    private void Click(string name)
    {
        _ui.Click(_ui.Find(name));
        _ui.Loop.RunFor(0.5f);
    }
}
