/*
 * Drives the widget kit through a headless game loop and checks how its controls answer to clicks,
 * hovering, hiding and a paused game. A control test usually builds one control, puts it on a
 * canvas with Show, and plays pointer events through Click or Send, which run a frame after each
 * event. It then compares click counts, colours, scales or rotations. Layout comes first: the
 * pointer is aimed by PixelBounds, so a control has to be on a canvas, and frames have to run,
 * before it is clicked.
 */
using Morva.Catalog;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Widgets;
using SkiaSharp;

namespace Morva.Content.Tests;

public sealed class KitTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    // A price in a currency of no known kind is written with sprite 0, which must show no coin at all.
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void Only_a_known_currency_draws_a_coin_in_running_text(int index, bool drawn) =>
        Assert.Equal(drawn, Emblems.Inline(index) is not null);

    /// <summary>
    /// After 0.1 s the second click is swallowed, after 0.4 s it counts. The pause runs on real
    /// time, so a time scale of 0 does not prolong it, and Rapid lifts it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 1, false, 1)]
    [InlineData(0.4f, 1, false, 2)]
    [InlineData(0.4f, 0, false, 2)]
    [InlineData(0.1f, 1, true, 2)]
    public void A_button_takes_a_second_click_only_after_a_pause(float seconds, float timeScale, bool rapid, int expected)
    {
        var clicks = 0;
        var button = Show(Kit.Button().OnClick(() => clicks++));
        if (rapid)
            button.Rapid();
        Time.Scale = timeScale;

        Click(button);
        _loop.RunFor(seconds);
        Click(button);

        Assert.Equal(expected, clicks);
    }

    // A waiting spinner turns on the real clock, so it turns over a paused game too, and stands still once hidden.
    [Fact]
    public void A_spinner_turns_while_the_game_is_paused_and_stops_when_hidden()
    {
        var spinner = Show(Kit.Spinner()).Owner;
        Time.Scale = 0;
        var before = spinner.LocalRotation;

        // Half the proof lies in the two equal waits: the first must change the rotation at time
        // scale 0, the second must leave it alone.
        _loop.RunFor(0.3f);
        var turned = spinner.LocalRotation;
        spinner.SetActive(false);
        _loop.RunFor(0.3f);

        Assert.NotEqual(before, turned);
        Assert.Equal(turned, spinner.LocalRotation);
        Time.Scale = 1;
    }

    // A press anywhere within a finger's target around the middle lands on an icon button, however small its art.
    [Theory]
    [InlineData(40)]
    [InlineData(48)]
    [InlineData(Theme.Target)]
    [InlineData(72)]
    public void An_icon_button_takes_a_press_over_a_whole_target(float size)
    {
        // The positions tried are in layout units, while HitAt takes pixels, hence the scale from
        // the button's pixel width over its size. A hit on a child of the button counts as well,
        // and no hit at all counts as a miss.
        var button = Show(Kit.IconButton("Small", Icons.Refresh, size: size));
        var bounds = button.Rect.PixelBounds;
        var pixelsPerUnit = bounds.Width / size;
        bool Lands(float x, float y) =>
            UIInput.HitAt(bounds.Center + new Vector2(x, y) * pixelsPerUnit)?.IsUnder(button.Owner) == true;

        // One unit inside the target's edge must land, the corner too, so the target is a square
        // and not a circle. Two units outside the larger of art and target must miss: at size 72
        // that is at least 38 units from the middle.
        var edge = Theme.Target / 2 - 1;
        Assert.All(new[] { (edge, 0f), (-edge, 0f), (0f, edge), (0f, -edge), (edge, edge) }, at => Assert.True(Lands(at.Item1, at.Item2)));
        Assert.False(Lands(MathF.Max(size, Theme.Target) / 2 + 2, 0));
    }

    [Fact]
    public void A_button_that_hides_itself_works_at_once_when_shown_again()
    {
        // The first click hides the button from within its own handler. The second must count, as
        // hiding ends the pause after a click; the third follows the second at once and is
        // swallowed. A pause that outlived the hiding would give 1, one that was lost for good
        // would give 3.
        var clicks = 0;
        var button = Show(Kit.Button());
        button.OnClick(() => button.SetActive(++clicks > 1));

        Click(button);
        button.SetActive(true);
        Click(button);
        Click(button);

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_button_disabled_while_held_returns_to_its_size()
    {
        var button = Show(Kit.Button());
        // The release comes only after the button is disabled, so the growth back to full size
        // cannot depend on an interactable button taking the release.
        Send(InputEvent.PointerMove(button.Rect.PixelBounds.Center), InputEvent.PointerDown);
        _loop.RunFor(0.2f);
        Assert.True(button.Owner.LocalScale.X < 1);

        button.Interactable = false;
        Send(InputEvent.PointerUp);
        _loop.RunFor(0.2f);
        Assert.Equal(Vector3.One, button.Owner.LocalScale);
    }

    [Fact]
    public void Only_one_tab_looks_selected_also_after_the_row_is_shown_again()
    {
        List<string> events = [];
        var first = Kit.Tab("A", () => events.Add("A"));
        var second = Kit.Tab("B", () => events.Add("B"));
        first.onTabDeselect.Add(() => events.Add("not A"));
        var tabs = Show(Kit.Tabs(first, second).Width(600));
        // A tab counts as marked by either sign, the selection object or a tinted background, so a
        // tab that was only half reset is caught too.
        IEnumerable<TabButton> Marked() => tabs.tabButtons.Where(tab => tab._tabSelect!.ActiveSelf || tab.background!.Color != Color.White);

        Click(second);
        // The first tab's deselection is told before the second's selection. Only the last three
        // events are compared.
        Assert.Equal(["A", "not A", "B"], events.TakeLast(3));
        Assert.Equal([second], Marked());

        // Showing the row again goes back to its first tab, not to the one last clicked.
        tabs.SetActive(false);
        tabs.SetActive(true);
        Assert.Equal([first], Marked());
    }

    [Fact]
    public void A_tab_shows_its_highlight_only_while_the_pointer_is_on_it()
    {
        var tab = Kit.Tab("A");
        Show(Kit.Tabs(tab, Kit.Tab("B")).Width(600));
        var hover = tab.Owner.Require<HighlightObject>().highlighObject;

        Send(InputEvent.PointerMove(tab.Rect.PixelBounds.Center));
        var shown = hover.ActiveSelf;
        Send(InputEvent.PointerMove(Vector2.Zero));

        Assert.True(shown);
        Assert.False(hover.ActiveSelf);
    }

    // A notice over a button hides it, shadow and all, and a press there lands on the notice; the button comes back only
    // once every notice over it has gone.
    [Fact]
    public void A_covered_button_shows_and_takes_presses_only_when_no_cover_is_left()
    {
        var clicks = 0;
        var button = Kit.Button().OnClick(() => clicks++);
        var (first, second) = (Kit.Well().Covering(button.Owner).Fill(), Kit.Well().Covering(button.Owner).Fill().Hidden());
        Scenes.Add(Ui.Canvas("Test", 0, Ui.Box(button.Owner.At(Anchor.Center), first, second).Width(600).Height(300).At(Anchor.Center)));
        _loop.RunFrames(2);
        bool Shown() => UIInspector.Visible().Any(shown => shown.Element == button);

        List<(bool, int)> seen = [];
        // The covers go on and off in turn: first alone, both, second alone, none. The third step
        // matters most, since one cover has gone by then and the button must still stay hidden.
        foreach (var (one, other) in new[] { (true, false), (true, true), (false, true), (false, false) })
        {
            first.SetActive(one);
            second.SetActive(other);
            Click(button);
            seen.Add((Shown(), clicks));
        }

        Assert.Equal([(false, 0), (false, 0), (false, 0), (true, 1)], seen);
    }

    [Fact]
    public void Every_icon_paints_and_every_trait_of_the_catalog_has_one()
    {
        using var bitmap = new SKBitmap(24, 24);
        using var canvas = new SKCanvas(bitmap);
        // Reflection takes in each public field of Icons, so an icon added there is tried without
        // a change here. The check is that painting does not throw; no pixel is looked at.
        foreach (var icon in typeof(Icons).GetFields())
            ((Glyph)icon.GetValue(null)!).Paint(canvas, 24, SKColors.White);

        ICatalogEntry[] traits = [.. GameCatalog.Skills, .. GameCatalog.Abilities, .. GameCatalog.Temperaments];
        Assert.Empty(traits.Select(trait => trait.Code).Except(Emblems.TraitCodes));
    }

    private T Show<T>(T control) where T : Component
    {
        Scenes.Add(Ui.Canvas("Test", 0, control.At(Anchor.Center)));
        _loop.RunFrames(2);
        return control;
    }

    private void Click(Component control) =>
        Send(InputEvent.PointerMove(control.Rect.PixelBounds.Center), InputEvent.PointerDown, InputEvent.PointerUp);

    private void Send(params InputEvent[] events)
    {
        foreach (var input in events)
        {
            // A frame for each event keeps a press and its release apart.
            Input.Send(input);
            _loop.RunFrames(1);
        }
    }
}
