/*
 * Drives the UI controls with simulated clicks, drags, keys and typed text, and checks what they
 * hold, show and report. Tests that need input or layout put their control on the rig's screen,
 * and event tests attach listeners that append to _heard, so comparing the whole list checks both
 * the order of events and that nothing else was raised. xUnit makes a new instance of the class
 * for each test case, so the rig and the list start fresh and the rig is disposed of afterwards.
 * Text field tests start from FocusedField, since typed text goes to the focused field.
 */
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class ControlTests : IDisposable
{
    private readonly UIRig _ui = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Changes_are_raised_at_once_reentrantly_and_bound_listeners_outlive_remove_all()
    {
        var slider = new Slider { Max = 10 };
        slider.Changed.Add(_ => _heard.Add("removed"));
        slider.Changed.Bind(value => _heard.Add($"{value}"));
        // Drops the listener given to Add but must keep the one given to Bind. The limiting
        // listener is added only afterwards, or it would be dropped too.
        slider.Changed.RemoveAll();
        slider.Changed.Add(value => slider.Value = Math.Min(value, 5));

        // 99 is cut to Max, so the bound listener hears 10. The next listener then sets 5 from
        // inside that call, which raises a nested change; setting 5 again within it changes
        // nothing, which ends the recursion.
        slider.Value = 99;
        slider.Value = 5;
        slider.SetSilently(1);

        Assert.Equal(["10", "5"], _heard);
    }

    [Fact]
    public void A_group_switches_the_old_toggle_off_first_and_keeps_one_on()
    {
        var group = new ToggleGroup();
        var (a, b) = (new Toggle { Group = group, IsOn = true }, new Toggle { Group = group, OnMark = Ui.Box() });
        _ui.Show(Ui.Row(a.Size(100), b.Size(100)));
        a.Changed.Add(isOn => _heard.Add($"a {isOn}"));
        b.Changed.Add(isOn => _heard.Add($"b {isOn}"));

        _ui.Click(b);
        // b is already on, and a click may not leave the group with none on, so nothing more is
        // heard.
        _ui.Click(b);

        Assert.Equal(["a False", "b True"], _heard);
        Assert.True(b.OnMark?.ActiveSelf);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        var fill = Ui.Box().Fill();
        var slider = _ui.Show(new Slider { Min = 10, Max = 20, WholeNumbers = true, Fill = fill.Rect }.Holding(fill).Size(400, 40));

        // Ends 85 left of the middle, at 115 of 400: 10 + 10 * 0.2875 = 12.875, rounded to 13. The
        // fill follows the rounded value, 0.3 * 400 = 120. Moving 50 vertically leaves the 40 high
        // slider without ending the drag.
        _ui.Drag(UIRig.Middle(slider), new Vector2(-85, 50));
        Assert.Equal(13, slider.Value);
        Assert.Equal(120, fill.Rect.Width, 0.01);

        _ui.Drag(UIRig.Middle(slider), new Vector2(900, 0));
        Assert.Equal(20, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_on_the_screen_and_reports_only_a_pick_of_another_option()
    {
        var caption = Ui.Label();
        var dropdown = _ui.Show(new Dropdown
        {
            Caption = caption,
            ListTemplate = () => Ui.Scroll(Ui.Column()),
            ItemTemplate = () => Ui.Row(Ui.Label()).Height(60).With(new Toggle()),
            Options = ["Tokyo", "Kyoto", "Kokura"],
        }.Size(300, 60).At(Anchor.Bottom));
        dropdown.Changed.Add(value => _heard.Add($"changed {value}"));

        // The first pick moves from option 0 to 1, the second takes the option already chosen, and
        // the third clicks outside the list. Each must close the list, but only the first is a
        // change.
        foreach (var pick in new[] { () => _ui.ClickText("Kyoto"), () => _ui.ClickText("Kyoto"), () => _ui.Click(new Vector2(5, 1000)) })
        {
            _ui.Click(dropdown);
            Assert.NotNull(dropdown.List);
            pick();
            Assert.Null(dropdown.List);
        }

        Assert.Equal(["changed 1"], _heard);
        Assert.Equal("Kyoto", caption.Text);
    }

    [Fact]
    public void A_dropdown_shows_the_picture_of_each_option_beside_its_text_and_hides_it_for_an_option_without_one()
    {
        var (turf, sand) = (Sprite.RoundedBox(4), Sprite.RoundedBox(8));
        var picture = Ui.Image(null);
        var dropdown = _ui.Show(new Dropdown
        {
            Caption = Ui.Label(),
            CaptionImage = picture,
            ListTemplate = () => Ui.Scroll(Ui.Column()),
            ItemTemplate = () => Ui.Row(Ui.Image(null).Named(Dropdown.ItemImageName), Ui.Label()).Height(60).With(new Toggle()),
        }.Size(300, 60).At(Anchor.Bottom));
        dropdown.SetOptions([("Turf", turf), ("Sand", sand), ("Ring", null)]);
        Assert.Equal((turf, true), (picture.Sprite, picture.Owner.ActiveSelf));

        _ui.Click(dropdown);
        var items = dropdown.List!.GetAllInChildren<Toggle>().Select(item => item.Owner.Find(Dropdown.ItemImageName)!).ToList();
        Assert.Equal([turf, sand], items.Where(item => item.ActiveSelf).Select(item => item.Require<Image>().Sprite));
        _ui.ClickText("Ring");

        Assert.False(picture.Owner.ActiveSelf);
    }

    /// <summary>
    /// A limit of 0 means none. The horse is two UTF-16 units but counts as one character, and the
    /// line break is dropped uncounted. Full-width ２ and ＠ become 2 and @; a second minus or point
    /// is dropped while the digits after it stay.
    /// </summary>
    [Theory]
    [InlineData(FieldContent.Any, 4, "春🐎の\n風と雨", "春🐎の風")]
    [InlineData(FieldContent.Integer, 0, "-1a-２.5", "-125")]
    [InlineData(FieldContent.Decimal, 0, "1.5.2", "1.52")]
    [InlineData(FieldContent.Email, 0, "a b＠c.jp馬", "ab@c.jp")]
    public void A_field_takes_only_what_its_rules_allow(FieldContent content, int limit, string typed, string kept)
    {
        var field = FocusedField();
        (field.Content, field.CharacterLimit) = (content, limit);

        _ui.Type(typed);

        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void A_field_is_edited_with_caret_selection_and_clipboard_and_ends_on_enter()
    {
        var field = FocusedField();
        field.EditEnded.Add(text => _heard.Add($"ended {text}"));
        field.Submitted.Add(_ => _heard.Add("submitted"));

        _ui.Type("<b>cd🐎");
        // Removes the whole horse, both its UTF-16 units, leaving "<b>cd". The keys below then
        // select and cut the d and paste it at the start.
        _ui.Tap(Key.Backspace);
        _ui.Tap(Key.Shift, Key.Left);
        _ui.Tap(Key.Control, Key.X);
        _ui.Tap(Key.Home);
        _ui.Tap(Key.Control, Key.V);
        _ui.Tap(Key.Enter);
        _ui.Type("late");

        Assert.Equal(["ended d<b>c", "submitted"], _heard);
        // Typed tags must show as text; read as markup, they would be missing from PlainText.
        Assert.Equal("d<b>c", field.Label.PlainText);
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        var field = FocusedField();
        field.Content = FieldContent.Password;

        _ui.Type("secret");
        _ui.Tap(Key.Control, Key.A);
        _ui.Tap(Key.Control, Key.C);

        Assert.Equal(("secret", "••••••", ""), (field.Text, field.Label.Text, Screen.Clipboard));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_caret_stays_in_sight_of_a_long_text(bool multiline)
    {
        var field = FocusedField();
        field.Multiline = multiline;
        // Compares in pixels because the label can shift inside the field; the extra pixel allows
        // for rounding.
        bool CaretShows() =>
            field.Rect.PixelBounds.Inflate(1).Contains(field.Label.Rect.LocalToPixel(field.Label.CaretAt(field.Caret).Center));

        _ui.Type(new string('あ', 90));
        Assert.True(CaretShows());
        field.Caret = 0;
        _ui.Loop.RunFrames(1);
        Assert.True(CaretShows());
    }

    private TextField FocusedField()
    {
        var field = _ui.Show(Ui.TextField(Ui.Label()).Size(400, 80));
        _ui.Click(field);
        return field;
    }
}
