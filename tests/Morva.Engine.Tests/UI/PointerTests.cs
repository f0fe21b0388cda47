/*
 * Checks which control hears the pointer and the keyboard. The tests show controls through the
 * rig, let their handlers count or list what they hear, then send clicks, drags and keys. What is
 * shown later lies in front of what was shown before it on the same canvas, so the order of the
 * Show calls is part of each setup.
 */
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    private readonly UIRig _ui = new(1280, 720);

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("label over it", true)]
    [InlineData("faded out", true)]
    [InlineData("mirrored", true)]
    [InlineData("covered by a lower canvas", true)]
    [InlineData("lifted out of a mask", true)]
    [InlineData("covered by a higher canvas", false)]
    [InlineData("clear cover", false)]
    [InlineData("masked", false)]
    [InlineData("group lets through", false)]
    [InlineData("group not interactable", false)]
    [InlineData("canvas off", false)]
    [InlineData("edge on", false)]
    [InlineData("far back", false)]
    public void A_click_reaches_only_what_the_player_can_hit(string situation, bool reaches)
    {
        // The button spans 200 to 400 to the right of the holder's centre, wholly outside the
        // 100-unit holder, so clipping the holder hides all of it.
        var button = new Button().Background(Color.White).Size(200, 100).At(Anchor.Center, 300, 0);
        var holder = _ui.Show(Ui.Box(button).Size(100));
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        // Each situation is only chosen here and runs once the button is shown, so that a cover
        // added by it lies in front. A label lets the click through where a blocker stops it, and
        // a group faded to nothing still takes clicks.
        Action arrange = situation switch
        {
            "label over it" => () => _ui.Show(Ui.Label("x").Fill()),
            "faded out" => () => holder.Add(new CanvasGroup { Alpha = 0 }),
            "mirrored" => () => holder.LocalScale = new Vector3(-1, 1, 1),
            "covered by a lower canvas" => () => Scenes.Add(Ui.Canvas("Other", -1, Ui.Blocker())),
            "lifted out of a mask" => () => holder.Clipped().GetChild(0).Add(new Canvas { OverrideSorting = true, SortingOrder = 1 }),
            "covered by a higher canvas" => () => Scenes.Add(Ui.Canvas("Other", 1, Ui.Blocker())),
            "clear cover" => () => _ui.Show(Ui.Blocker()),
            "masked" => () => holder.Clipped(),
            "group lets through" => () => holder.Add(new CanvasGroup { BlocksPointer = false }),
            "group not interactable" => () => holder.Add(new CanvasGroup { Interactable = false }),
            "canvas off" => () => _ui.Canvas.ReceivesInput = false,
            "edge on" => () => button.Owner.LocalScale = new Vector3(0, 1, 1),
            "far back" => () => holder.At(0, 0, 10000),
            _ => () => _ui.Loop.RunFrames(1),
        };

        arrange();
        // The click is aimed after the arrangement, so it follows the button to where mirroring
        // has moved it.
        _ui.Click(button);

        Assert.Equal(reaches ? 1 : 0, clicks);
    }

    // Two 40-unit buttons 4 units apart on a card that takes clicks too, each reaching 12 units past its art; the right one is in front.
    [Theory]
    [InlineData(-3, "Left")]
    [InlineData(3, "Right")]
    [InlineData(0, "Right")]
    [InlineData(-50, "Left")]
    [InlineData(-80, "Card")]
    public void A_reach_gives_way_to_another_controls_art_but_not_to_a_backdrop(float x, string lands)
    {
        // The art spans -42 to -2 and 2 to 42, the reaches -54 to 10 and -10 to 54. At -3 the left
        // button's art beats the reach of the right one in front of it; at 0 only reaches meet, so
        // the front one wins; at -50 a reach beats the card's art.
        var heard = new List<string>();
        Button Shown(string name, float width, float across)
        {
            var button = new Button().Background(Color.White).Size(width, 40).At(Anchor.Center, across, 0).Named(name);
            button.Clicked.Add(() => heard.Add(name));
            // Only the two narrow buttons get a reach; the card of 200 stays a plain backdrop.
            return _ui.Show(width < 64 ? button.Holding(Ui.Reach(12).Owner) : button);
        }

        var card = Shown("Card", 200, 0);
        Shown("Left", 40, -22);
        Shown("Right", 40, 22);
        // The card is 200 units wide, so its pixel width over 200 turns x from units into pixels.
        _ui.Click(UIRig.Middle(card.Owner) + new Vector2(x * card.Rect.PixelBounds.Width / 200, 0));

        Assert.Equal([lands], heard);
    }

    [Fact]
    public void Events_come_in_order_and_a_press_that_ends_elsewhere_is_no_click()
    {
        var events = _ui.Show(new PointerEvents().Size(200).Holding(Ui.Blocker()));
        var heard = new List<string>();
        events.Entered.Add(() => heard.Add("enter"));
        events.Pressed.Add(() => heard.Add("down"));
        events.Released.Add(() => heard.Add("up"));
        events.Clicked.Add(() => heard.Add("click"));
        events.Exited.Add(() => heard.Add("exit"));

        _ui.Click(events);
        // The pointer is still inside after the click, so no second enter is heard. The drag
        // leaves before the button is let go, so exit comes before up and no click follows.
        _ui.Drag(UIRig.Middle(events), new Vector2(300, 0));

        Assert.Equal(["enter", "down", "up", "click", "down", "exit", "up"], heard);
    }

    [Fact]
    public void Tab_skips_what_cannot_be_used_and_enter_presses_only_a_button_reached_by_keys()
    {
        var (field, button) = (Ui.TextField(Ui.Label()).Size(200, 60), new Button().Size(200, 60));
        // The blocker shown next covers this button, so the first Tab has to pass over it and land
        // on the field.
        _ui.Show(new Button().Size(200, 60).At(Anchor.Top));
        _ui.Show(Ui.Blocker());
        _ui.Show(Ui.Column(field, new Button { Interactable = false }.Size(200, 60), button));
        var clicks = 0;
        button.Clicked.Add(() => clicks++);

        _ui.Tap(Key.Tab);
        Assert.True(field.IsFocused);
        _ui.Tap(Key.Tab);
        _ui.Tap(Key.Enter);
        Assert.Equal(1, clicks);
        _ui.Tap(Key.Shift, Key.Tab);
        Assert.True(field.IsFocused);

        _ui.Click(button);
        // The click before this line makes the second count. Enter adds none, because the button
        // was reached by the pointer and not by keys.
        _ui.Tap(Key.Enter);
        Assert.Equal(2, clicks);
    }
}
