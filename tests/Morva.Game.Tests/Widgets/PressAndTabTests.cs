/*
 * Checks how buttons, tabs and toggles respond to presses, hovering and selection. Target and
 * Debounced build a button with the component under test and show it, and the tests then send
 * pointer input and let the loop run so that scaling can finish. Results are read from the
 * object's scale, sprite or colour, or from a log of events. Gestures plays one fixed sequence of
 * press, leave, return and release, and yields the size after each step.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class PressAndTabTests : IDisposable
{
    /// <summary>
    /// Lies off the targets built here, so moving the pointer to it counts as leaving them.
    /// </summary>
    private static readonly Vector2 Away = new(1800, 1000);

    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each row lists the sizes after press, leave, return and release. With relative scaling the
    /// factor applies to the resting size, so a button at 2 grows to 2 x 1.2 = 2.4. A button that
    /// can't be used keeps its size throughout.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f, "1.2 1 1.2 1")]
    [InlineData(true, true, 2f, "2.4 2 2.4 2")]
    [InlineData(false, false, 1f, "1 1 1 1")]
    public void A_held_button_grows_shrinks_off_it_and_grows_again_on_it(bool relative, bool usable, float rest, string sizes)
    {
        var button = Target(new ButtonScale { useScaleMultipler = relative }, usable);
        // Set after the button is shown, so the component has to work from the size it finds at
        // the press and not from the one it started with.
        button.Owner.LocalScale = new Vector3(rest);

        Assert.Equal(sizes, string.Join(' ', Gestures(button.Owner)));
    }

    [Fact]
    public void A_button_that_stays_selected_shrinks_only_when_the_pointer_leaves()
    {
        var button = Target(new ButtonScaleWhenSelected(), usable: true);

        // Press and release both happen here, yet the size stays at 1.2, because releasing doesn't
        // end the selection.
        _ui.Click(UIRig.Middle(button.Owner));
        _ui.Loop.RunFor(0.2f);
        Assert.Equal(1.2f, button.Owner.LocalScale.X, 3);

        _ui.Send(InputEvent.PointerMove(Away));
        _ui.Loop.RunFor(0.2f);
        Assert.Equal(1f, button.Owner.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scale_that_the_click_sets_outlasts_the_release(bool relative)
    {
        var button = Target(new ButtonScale { _scaleValue = new(1, 0.96f), useScaleMultipler = relative }, usable: true);
        // The handler changes the scale in the middle of the release, so an animation back to the
        // resting size would overwrite it.
        button.Clicked.Add(() => button.Owner.LocalScale = new Vector3(1.2f));

        _ui.Click(UIRig.Middle(button.Owner));
        _ui.Loop.RunFor(0.2f);
        Assert.Equal(1.2f, button.Owner.LocalScale.X, 3);

        // The next press starts from there, as one that nothing set.
        _ui.Press(UIRig.Middle(button.Owner));
        _ui.Loop.RunFor(0.2f);
        // Relative scaling starts from the size the click left, 1.2 x 0.96 = 1.152, while absolute
        // scaling goes to 0.96 whatever the size was.
        Assert.Equal(relative ? 1.152f : 0.96f, button.Owner.LocalScale.X, 3);
    }

    [Fact]
    public void Press_feedback_plays_while_the_game_is_paused()
    {
        var button = Target(new ButtonScale(), usable: true);
        // A scale of zero stops scaled game time, so the feedback has to run on unscaled time. The
        // setting is global and is put back in the finally block for the tests that follow.
        Time.Scale = 0;
        try
        {
            _ui.Press(UIRig.Middle(button.Owner));
            _ui.Loop.RunFor(0.2f);

            Assert.Equal(1.2f, button.Owner.LocalScale.X, 3);
        }
        finally
        {
            Time.Scale = 1;
        }
    }

    /// <summary>
    /// The second tap is dropped after 0.1 seconds and counted after 0.4, so the pause ends
    /// somewhere between the two.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(0.4f, 2)]
    public void A_debounced_button_lets_one_of_two_quick_taps_through(float gap, int clicks)
    {
        var (button, heard) = Debounced();

        _ui.Click(button.Owner);
        _ui.Loop.RunFor(gap);
        _ui.Click(button.Owner);

        Assert.Equal(clicks, heard());
    }

    [Fact]
    public void A_pause_cut_short_by_hiding_ends_when_the_button_shows_again()
    {
        var (button, heard) = Debounced();

        _ui.Click(button.Owner);
        // Hiding the button interrupts the pause before it can run out. The expected 2 separates
        // both ways to fail: a pause that never ended would give 1, and a button that lost its
        // debouncing would give 3.
        button.Owner.SetActive(false);
        _ui.Loop.RunFor(0.05f);
        button.Owner.SetActive(true);
        _ui.Click(button.Owner);
        _ui.Click(button.Owner);

        Assert.Equal(2, heard());
    }

    [Fact]
    public void Hovering_shows_the_hover_look_until_a_tab_is_selected_and_the_old_tab_hears_first()
    {
        var (idle, hover) = (new Sprite(new Texture(2, 2)), new Sprite(new Texture(2, 2)));
        var row = Ui.Row();
        var group = row.Add(new TabGroup { tabIdle = idle, tabHover = hover });
        var heard = new List<string>();
        // ToArray builds the tabs once, before the row is shown. A lazy query would build them
        // again each time it was read.
        var tabs = new[] { "A", "B" }.Select(name =>
        {
            var face = Ui.Image().Size(200, 80);
            var tab = face.Owner.Add(new TabButton { tabGroup = group });
            tab.onTabSelected.Add(() => heard.Add($"{name} selected"));
            tab.onTabDeselect.Add(() => heard.Add($"{name} deselected"));
            row.AddChild(face.Owner);
            return (Tab: tab, Face: face);
        }).ToArray();
        _ui.Show(row);

        _ui.Send(InputEvent.PointerMove(UIRig.Middle(tabs[1].Face.Owner)));
        Assert.Same(hover, tabs[1].Face.Sprite);
        _ui.Send(InputEvent.PointerMove(Away));
        Assert.Same(idle, tabs[1].Face.Sprite);

        _ui.Click(tabs[0].Face.Owner);
        // From the first selection on, hovering no longer changes a tab that isn't selected, so B
        // keeps its idle sprite.
        _ui.Send(InputEvent.PointerMove(UIRig.Middle(tabs[1].Face.Owner)));
        Assert.Same(idle, tabs[1].Face.Sprite);
        _ui.Click(tabs[1].Face.Owner);

        // The old tab must be told before the new one, so handlers that hide one page and show
        // another run in that order.
        Assert.Equal(["A selected", "A deselected", "B selected"], heard);

        // Only the selected tab is tinted: the one left loses its mark.
        Assert.Equal([Color.White, new Color(1, 0, 0)], tabs.Select(tab => tab.Face.Color));
    }

    [Fact]
    public void A_toggle_that_starts_on_is_enlarged_and_white_and_returns_to_its_first_look_when_off()
    {
        var grey = new Color(0.5f, 0.5f, 0.5f);
        var label = Ui.Label("Race", 20, grey);
        label.Owner.Add(new FontColorChangeWhenClicked());
        var face = Ui.Image().Size(200, 100);
        // The toggle is on before anything is shown, so the components have to remember the normal
        // size and the grey text although they start in the other look.
        var toggle = face.Owner.Add(new Toggle { IsOn = true });
        face.Owner.Add(new ButtonScaleWhenClicked());
        _ui.Show(face.Holding(label.Owner));
        _ui.Loop.RunFor(0.1f);

        var looks = new List<(float Width, float Height, Color Text)>();
        // The first pass sets the value the toggle already has, so it records the look produced at
        // start. Only the width grows, by 5 percent from 200 to 210.
        foreach (var isOn in (bool[])[true, false, true])
        {
            toggle.IsOn = isOn;
            looks.Add((MathF.Round(face.Owner.Rect.Size.X, 3), MathF.Round(face.Owner.Rect.Size.Y, 3), label.Color));
        }

        Assert.Equal([(210f, 100f, Color.White), (200f, 100f, grey), (210f, 100f, Color.White)], looks);
    }

    private (Button Button, Func<int> Heard) Debounced()
    {
        var face = Ui.Image().Size(200, 100);
        var button = face.Owner.Add(new Button());
        face.Owner.Add(new ButtonDelay());
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        _ui.Show(face);
        // Runs a few frames so the components have started before the first click. The returned
        // function reads the captured counter at the moment it is called.
        _ui.Loop.RunFor(0.05f);
        return (button, () => clicks);
    }

    private Button Target(PressScale scale, bool usable)
    {
        var face = Ui.Image().Size(200, 100);
        var button = face.Owner.Add(new Button { Interactable = usable });
        face.Owner.Add(scale);
        _ui.Show(face);
        return button;
    }

    // The sizes after a press, a move off the button, a move back onto it and the release.
    private IEnumerable<float> Gestures(SceneObject target)
    {
        // Measured once, before any scaling, so the pointer goes back to the same spot whatever
        // size the target has.
        var middle = UIRig.Middle(target);
        foreach (var gesture in new Action[]
        {
            () => _ui.Press(middle),
            () => _ui.Send(InputEvent.PointerMove(Away)),
            () => _ui.Send(InputEvent.PointerMove(middle)),
            _ui.Release,
        })
        {
            // The iterator is lazy: a gesture is sent only when the caller asks for the next size,
            // so the sequence has to be read to its end.
            gesture();
            _ui.Loop.RunFor(0.2f);
            yield return MathF.Round(target.LocalScale.X, 3);
        }
    }
}
