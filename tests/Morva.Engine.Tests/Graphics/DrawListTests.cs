/*
 * Tests how a draw list groups quads into batches, which areas it remembers as covered, and how
 * Regroup moves later batches forward. Quad and Corner build shapes with one colour and, in Quad,
 * one texture, so a test varies only the clip, texture, shortcuts or position it is about. The
 * boxes from PixelBox.Around are checked pixel by pixel with Holds.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class DrawListTests
{
    /// <summary>
    /// One shared object, so that shapes made by Quad can share a batch; a test that wants a second
    /// page makes a new Texture.
    /// </summary>
    private static readonly Texture Picture = new(2, 2);
    private static readonly Rect Window = new(0, 0, 100, 100);
    /// <summary>
    /// The numbers are position and size, not two corners: this reaches from 10 to 60, which is why
    /// a quad from 50 to 70 crosses its edge.
    /// </summary>
    private static readonly Rect List = new(10, 10, 50, 50);

    [Theory]
    // Wholly inside the list and the window: neither clip cuts it, so it joins the window's batch.
    [InlineData(20, 20, 30, 30, 1)]
    // Over the list's edge: the list's clip cuts it, so it needs a call of its own.
    [InlineData(50, 50, 70, 70, 2)]
    // Inside the list's clip but for half a pixel, which the scissor's whole pixels would cut.
    [InlineData(9.6f, 20, 30, 30, 2)]
    public void Shapes_that_no_clip_cuts_share_a_batch_across_clips(float left, float bottom, float right, float top, int batches)
    {
        var list = new DrawList();
        Quad(list, Window, 0, 0, 5, 5);
        Quad(list, List, left, bottom, right, top);

        Assert.Equal(batches, list.Batches.Length);
        Assert.Equal(Window, list.Batches[0].Clip);
        Assert.Equal(12, list.Vertices.Length);
    }

    [Fact]
    public void Another_texture_or_a_clip_that_cuts_keeps_its_own_batch_with_its_own_clip()
    {
        var list = new DrawList();
        Quad(list, Window, 0, 0, 5, 5);
        Quad(list, List, 0, 0, 20, 20);
        list.AddQuad(new Texture(2, 2), Window, Corner(20, 20), Corner(30, 20), Corner(30, 30), Corner(20, 30));

        Assert.Equal([Window, List, Window], list.Batches.ToArray().Select(batch => batch.Clip));
        Assert.Equal([6, 6, 6], list.Batches.ToArray().Select(batch => batch.VertexCount));
    }

    [Fact]
    public void Of_the_parts_told_covered_it_keeps_the_largest_few_and_none_that_another_holds()
    {
        var list = new DrawList();
        // Sides 1 to 10 are offered here and the 8 largest stay, 3 to 10.
        for (int side = 1; side <= DrawList.MostCovered + 2; side++)
            list.Cover(new Rect(side * 100, 0, side, side));
        // Lies inside the part of side 10, which spans 1000 to 1010, so no second 5 appears below.
        list.Cover(new Rect(1000.5f, 0.5f, 5, 5));
        // Spans 295 to 315 and holds the part of side 3 at 300, which it replaces; that is why 3
        // is missing below and 20 is there.
        list.Cover(new Rect(295, -5, 20, 20));
        list.Cover(new Rect(0, 0, 0, 50));

        Assert.Equal([4, 5, 6, 7, 8, 9, 10, 20], list.Covered.ToArray().Select(part => part.Width).Order());
        list.Clear();
        Assert.True(list.Covered.IsEmpty);
    }

    [Theory]
    [InlineData("")]
    [InlineData("5 3 12 7")]
    [InlineData("2 2 9 8; 6 1 14 5")]
    [InlineData("0 0 6 10; 6 0 20 4; 18 8 30 12")]
    [InlineData("3 3 15 9; 5 4 8 6; 12 0 13 10")]
    [InlineData("-4 -4 30 30")]
    public void The_boxes_around_hidden_ones_hold_every_other_pixel_of_the_window_once(string hidden)
    {
        const int Width = 20, Height = 10;
        PixelBox[] boxes = [.. hidden.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(box => box.Trim().Split(' ').Select(int.Parse).ToArray())
            .Select(sides => new PixelBox(sides[0], sides[1], sides[2], sides[3]))];
        var around = new List<PixelBox>();

        PixelBox.Around(boxes, Width, Height, around);

        for (int x = 0; x < Width; x++)
        {
            for (int y = 0; y < Height; y++)
            {
                bool isHidden = boxes.Any(box => Holds(box, x, y));
                // Exactly one box for a visible pixel rules out both gaps and overlaps. The hidden
                // boxes may overlap or reach past the window, as in the row from -4 to 30, where
                // nothing is left around.
                Assert.Equal(isHidden ? 0 : 1, around.Count(box => Holds(box, x, y)));
            }
        }
    }

    [Theory]
    // Clear of the other page's quad, so drawn ahead of it with the first: every pixel blends as before.
    [InlineData(40, "Window", 2)]
    // Less than a pixel from it, or over it, or under another clip: it keeps its place and its own call.
    [InlineData(15.5f, "Window", 3)]
    [InlineData(10, "Window", 3)]
    [InlineData(40, "List", 3)]
    public void Regrouping_joins_a_batch_to_an_earlier_one_of_its_page_only_past_batches_that_share_no_pixel_with_it(
        float left, string clip, int batches)
    {
        var page = new Texture(2, 2);
        var list = new DrawList();
        Quad(list, Window, 0, 0, 10, 10);
        list.AddQuad(page, Window, Corner(5, 0), Corner(15, 0), Corner(15, 10), Corner(5, 10));
        // The "List" row stands for a clip of 90 by 90, not for the List field. That clip does not
        // cut the quad, yet being different is enough to keep it from joining.
        Quad(list, clip == "List" ? new Rect(0, 0, 90, 90) : Window, left, 0, left + 10, 10);
        var vertices = new List<DrawVertex>();
        var regrouped = new List<DrawBatch>();

        list.Regroup(vertices, regrouped);

        Assert.Equal(batches, regrouped.Count);
        Assert.Equal(18, vertices.Count);
        var drawn = regrouped.SelectMany(batch => vertices.GetRange(batch.FirstVertex, batch.VertexCount).Select(corner => (batch.Texture, corner)));
        var inOrder = list.Batches.ToArray().SelectMany(batch => list.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray().Select(corner => (batch.Texture, corner)));
        // With two batches the third quad's vertices move ahead of the second's: 0 to 5, 12 to 17,
        // then 6 to 11. With three the order is untouched.
        Assert.Equal(batches == 3 ? inOrder : inOrder.Take(6).Concat(inOrder.Skip(12)).Concat(inOrder.Skip(6).Take(6)), drawn);
    }

    [Fact]
    public void Triangles_drawn_with_other_shortcuts_keep_batches_of_their_own_and_regrouping_keeps_them_apart()
    {
        var list = new DrawList();
        Quad(list, Window, 0, 0, 10, 10);
        list.AddQuad(Picture, Window, DrawShortcuts.Opaque, Corner(20, 0), Corner(30, 0), Corner(30, 10), Corner(20, 10));
        Quad(list, Window, 40, 0, 50, 10);
        list.AddQuad(Picture, Window, DrawShortcuts.Opaque, Corner(60, 0), Corner(70, 0), Corner(70, 10), Corner(60, 10));
        var vertices = new List<DrawVertex>();
        var regrouped = new List<DrawBatch>();

        list.Regroup(vertices, regrouped);

        Assert.Equal([DrawShortcuts.None, DrawShortcuts.Opaque, DrawShortcuts.None, DrawShortcuts.Opaque], list.Batches.ToArray().Select(batch => batch.Shortcuts));
        Assert.Equal([(DrawShortcuts.None, 12), (DrawShortcuts.Opaque, 12)], regrouped.Select(batch => (batch.Shortcuts, batch.VertexCount)));
        // The first group must hold the quads at 0 to 10 and 40 to 50, not those at 20 and 60. No
        // two of the four touch, so both kinds can be pulled together.
        Assert.All(vertices.Take(12), corner => Assert.True(corner.Position.X is < 20 or (>= 40 and <= 50)));
    }

    /// <summary>
    /// Right and top are excluded, so boxes that share a side do not both claim the pixels along
    /// it.
    /// </summary>
    private static bool Holds(PixelBox box, int x, int y) => x >= box.Left && x < box.Right && y >= box.Bottom && y < box.Top;

    private static void Quad(DrawList list, Rect clip, float left, float bottom, float right, float top) =>
        list.AddQuad(Picture, clip, Corner(left, bottom), Corner(right, bottom), Corner(right, top), Corner(left, top));

    private static DrawVertex Corner(float x, float y) => new(new Vector2(x, y), Vector2.Zero, uint.MaxValue);
}
