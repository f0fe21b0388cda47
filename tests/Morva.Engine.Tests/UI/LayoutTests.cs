/*
 * Checks the rectangles that canvas, anchors, rows, columns and grids give their children. Each
 * test builds a tree, shows it through the rig, changes something and reads the result at once; no
 * frame is run, so a read has to see the layout as it stands after the change. Positions are taken
 * from the bottom left corner of the window, with Y growing upwards.
 */
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(1280, 720, 1920, 1080)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1440, 1080, 1920, 1440)]
    public void The_canvas_expands_to_the_window_and_corners_follow(int pixelsWide, int pixelsHigh, float unitsWide, float unitsHigh)
    {
        var box = _ui.Show(Ui.Box().Size(300, 150).At(Anchor.TopRight, 30, 60));

        (_ui.Window.Width, _ui.Window.Height) = (pixelsWide, pixelsHigh);

        // The canvas keeps at least 1920 by 1080 units, so the tighter side sets the scale. At
        // 1440 by 1080 that is 0.75, and the box's left edge lies at 1440 - 330 * 0.75 = 1192.5,
        // where 330 is its width plus its distance from the right.
        var scale = pixelsWide / unitsWide;
        Assert.Equal(unitsWide, _ui.Canvas.Rect.Width, 0.01);
        Assert.Equal(unitsHigh, _ui.Canvas.Rect.Height, 0.01);
        AssertAt(box, pixelsWide - 330 * scale, pixelsHigh - 210 * scale, 300 * scale, 150 * scale);
    }

    [Fact]
    public void Offsets_move_one_edge_and_a_moved_object_keeps_its_distance_from_the_anchors()
    {
        var (filled, docked, corner) =
            (Ui.Box().Fill(10, 20, 30, 40), Ui.Box().Dock(Edge.Top, 50, 5, 15), Ui.Box().Size(10).At(Anchor.TopRight));
        var parent = _ui.Show(Ui.Box(filled, docked, corner).Size(400, 200).At(Anchor.BottomLeft));
        var resizes = 0;
        filled.Rect.Resized += () => resizes++;

        // Only the right inset changes, from 30 to 100, as the top was 20 already. The width goes
        // from 360 to 290, then to 390 once the parent is 500 wide, and Resized is heard once for
        // both.
        filled.Rect.OffsetMax = new Vector2(-100, -20);
        corner.LocalPosition -= new Vector3(25, 0, 0);
        parent.Rect.Width = 500;

        AssertAt(filled, 10, 40, 390, 140);
        AssertAt(docked, 15, 145, 470, 50);
        AssertAt(corner, 465, 190, 10, 10);
        Assert.Equal(new Vector2(-25, 0), corner.Rect.Position);
        Assert.Equal(1, resizes);
    }

    [Fact]
    public void A_row_shares_its_free_room_by_weight_within_limits_and_follows_its_children()
    {
        SceneObject[] cells = [Ui.Box().Size(100, 40), Ui.Spacer().Height(20), Ui.Spacer(3).Height(20), Ui.Spacer().MaxSize(50).Height(20)];
        _ui.Show(Ui.Row(cells).Gap(10).Pad(20).Width(620).At(Anchor.BottomLeft));

        // Of 620, padding takes 40, gaps 30 and the fixed box 100, which leaves 450 for weights 1,
        // 3 and 1. The last would get 90 but stops at 50, so the other two share 400 as 100 and
        // 300.
        AssertAt(cells[0], 20, 20, 100, 40);
        AssertAt(cells[1], 130, 30, 100, 20);
        AssertAt(cells[2], 240, 30, 300, 20);
        AssertAt(cells[3], 550, 30, 50, 20);

        cells[0].SetActive(false);
        cells[1].Destroy();
        cells[3].SetAsFirstSibling();
        // A hidden or destroyed child takes neither room nor gap. The capped cell now comes first,
        // so this one starts at 20 + 50 + 10 and gets 580 - 60 = 520.
        AssertAt(cells[2], 80, 20, 520, 20);
    }

    [Fact]
    public void A_column_fits_text_that_wraps_in_its_rows_while_a_short_neighbour_keeps_its_line()
    {
        var (name, story) = (Ui.Label("Sire line"), Ui.Label("Short"));
        var column = _ui.Show(Ui.Column(Ui.Row(name, story).Gap(10)).Pad(10).Width(400));
        // Read while the text still has one line, as the measure for the wrapped height below.
        var lineHeight = story.Rect.Height;

        story.Text = "A long story that cannot possibly stay on one line here";

        Assert.Equal(1, name.LineCount);
        Assert.True(story.LineCount > 1);
        Assert.False(story.IsOverflowing);
        Assert.Equal(story.LineCount * lineHeight + 20, column.Rect.Height, 0.01);
    }

    [Theory]
    [InlineData(2, 0, 0, 0, 210, 170)]
    [InlineData(0, 100, 0, 0, 100, 110)]
    [InlineData(3, 100, 110, 0, 100, 110)]
    public void A_grid_fills_rows_from_the_top_left(int columns, float cellWidth, float lastX, float lastY, float lastWidth, float height)
    {
        // Without a cell width, two columns share 430 - 10 as 210 each. Without a column count, as
        // many cells of 100 as fit are set in a row, here four, since 4 * 100 + 3 * 10 = 430.
        var cells = Enumerable.Range(0, 5).Select(_ => Ui.Box()).ToArray();
        var grid = _ui.Show(Ui.Grid(columns, cells).Cells(cellWidth, 50).Gap(10).Width(430).At(Anchor.BottomLeft));

        AssertAt(cells[^1], lastX, lastY, lastWidth, 50);
        Assert.Equal(height, grid.Rect.Height);
    }

    [Fact]
    public void A_hidden_window_can_be_measured_before_it_shows()
    {
        var inner = Ui.Box().Fill(100);
        _ui.Show(Ui.Box(inner).Fill().Hidden());

        // An inset of 100 on each side of 1920 by 1080 leaves 1720 by 880.
        Assert.Equal(new Vector2(1720, 880), inner.Rect.Size);
    }

    private static void AssertAt(SceneObject item, float x, float y, float width, float height)
    {
        var bounds = item.Rect.PixelBounds;
        Assert.Equal([x, y, width, height], [bounds.X, bounds.Y, bounds.Width, bounds.Height], (a, b) => Math.Abs(a - b) < 0.01f);
    }
}
