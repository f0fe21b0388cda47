/*
 * Checks how a scroll view moves under wheel, drag and scrollbar, and how pull-to-refresh and the
 * recycling list build on it. Input goes through the rig, then the loop runs for some seconds so
 * that easing, coasting and springing can settle before the end state is read. Offset.Y is 0 at
 * the top, grows towards the end and is negative while the content is pulled past the top.
 */
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class ScrollTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_wheel_eases_to_the_end_through_the_values_just_short_of_it()
    {
        var view = _ui.Show(Ui.Scroll(Ui.Box().Height(1400)).Size(400));
        var values = new List<float>();
        // The position given to Scrolled runs the other way from Offset and falls to 0 at the end.
        view.Scrolled.Add(position => values.Add(position.Y));

        _ui.Send(InputEvent.PointerMove(UIRig.Middle(view)), InputEvent.Wheel(new Vector2(0, -50)));
        _ui.Loop.RunFor(2);

        // A value just above 0 shows that the view eases all the way and does not jump once it is
        // close; the descending order rules out a bounce.
        Assert.Contains(values, value => value is > 0 and < 0.01f);
        Assert.Equal(values.OrderDescending(), values);
        Assert.Equal(0, values[^1]);
    }

    [Fact]
    public void A_drag_cancels_the_click_under_it_coasts_on_and_springs_back_from_an_end()
    {
        var button = new Button().Height(3000);
        var view = _ui.Show(Ui.Scroll(Ui.Column(button)).Size(400));
        button.Clicked.Add(() => Assert.Fail("A drag is no click."));

        _ui.Drag(UIRig.Middle(view), new Vector2(0, -150));
        // Past the end the content gives way by less than the pointer moves, so 150 pixels of drag
        // leave at most 100 of offset.
        Assert.InRange(view.Offset.Y, -100, -20);
        _ui.Loop.RunFor(2);
        Assert.Equal(0, view.Offset.Y);

        _ui.Drag(UIRig.Middle(view), new Vector2(0, 150));
        _ui.Loop.RunFor(4);
        // The drag alone accounts for 150, so the rest of the way was coasted. The end, at 3000 -
        // 400 = 2600, is too far off to have stopped it.
        Assert.InRange(view.Offset.Y, 300, 700);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void A_pull_past_the_top_refreshes_once_on_release_and_not_again_until_the_refresh_ends()
    {
        var view = _ui.Show(Ui.Scroll(Ui.Box().Height(1400)).Size(400));
        var indicator = Ui.Box().Size(40);
        var pull = view.Owner.Add(new PullToRefresh { View = view, Indicator = indicator, Threshold = 60 });
        view.Owner.AddChild(indicator);
        var refreshes = 0;
        pull.Refreshing.Add(() => refreshes++);

        _ui.Drag(UIRig.Middle(view), new Vector2(0, -60));
        _ui.Loop.RunFor(1);
        // The pull is damped, so dragging by 60 does not bring the view to the threshold of 60.
        Assert.Equal((0, false), (refreshes, indicator.ActiveSelf));

        _ui.Drag(UIRig.Middle(view), new Vector2(0, -300));
        _ui.Loop.RunFor(1);
        _ui.Drag(UIRig.Middle(view), new Vector2(0, -300));
        _ui.Loop.RunFor(1);
        // The second long pull falls within the running refresh and is not counted. The view has
        // sprung back, yet the indicator stays until EndRefreshing.
        Assert.Equal((1, true, 0f), (refreshes, indicator.ActiveSelf, view.Offset.Y));

        pull.EndRefreshing();
        _ui.Loop.RunFrames(1);
        Assert.False(indicator.ActiveSelf);
        _ui.Drag(UIRig.Middle(view), new Vector2(0, -300));
        _ui.Loop.RunFor(1);
        Assert.Equal(2, refreshes);
    }

    [Fact]
    public void A_bar_moves_the_view_and_hides_when_everything_fits()
    {
        var (content, handle) = (Ui.Box().Height(1600), Ui.Box().Fill());
        var bar = new Scrollbar { Handle = handle.Rect }.Holding(handle).Dock(Edge.Right, 20);
        var view = Ui.Scroll(content).Size(400).Holding(bar);
        view.VerticalBar = bar;
        _ui.Show(view);

        _ui.Drag(UIRig.Middle(handle), new Vector2(0, -150));
        _ui.Loop.RunFor(2);
        // The handle is a quarter of the bar, 100 of 400, which leaves it 300 to travel. Half of
        // that is 150, so the view goes to half of its own range of 1600 - 400.
        Assert.Equal(600, view.Offset.Y, 0.5);

        content.Height(100);
        _ui.Loop.RunFor(2);
        Assert.Equal((false, 0f), (bar.Owner.ActiveSelf, view.Offset.Y));
    }

    [Theory]
    [InlineData(false, 1, 500.5f, "500 501 502 503")]
    [InlineData(false, 2, 10.5f, "20 21 22 23 24 25 26 27")]
    [InlineData(true, 1, -1.5f, "998 999 0 1")]
    public void A_list_shows_the_rows_in_sight_with_a_few_cells(bool endless, int lanes, float row, string expected)
    {
        // The 300-unit view holds three rows of 100, or parts of four at a half position. Row 10.5
        // with two lanes thus shows rows 10 to 13, items 20 to 27, and an endless list at -1.5
        // wraps rows -2 and -1 to 998 and 999.
        var list = Ui.List(() => Ui.Label(), cellSize: 100).Size(400, 300);
        (list.Count, list.Lanes, list.Endless) = (1000, lanes, endless);
        list.CellBound.Add((cell, index) => cell.Require<Label>().SetNumber(index));
        _ui.Show(list);

        list.RowPosition = row;
        _ui.Loop.RunFrames(1);

        Assert.Equal(expected, Shown());
        Assert.Equal(4 * lanes, list.Content.Owner.ChildCount);

        list.Count = 1;
        list.Refill();
        // An endless list repeats its one item until the view is full.
        Assert.Equal(endless ? "0 0 0" : "0", Shown());
    }

    /// <summary>
    /// Sorts cells from top to bottom, then left to right, so the result does not depend on the
    /// order in which cells are reused.
    /// </summary>
    private static string Shown() =>
        string.Join(' ', UIInspector.Visible()
            .OrderByDescending(cell => cell.Bounds.Y).ThenBy(cell => cell.Bounds.X).Select(cell => cell.Text));
}
