using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class DrawListTests
{
    private static readonly Texture Picture = new(2, 2);
    private static readonly Rect Window = new(0, 0, 100, 100);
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

    private static void Quad(DrawList list, Rect clip, float left, float bottom, float right, float top) =>
        list.AddQuad(Picture, clip, Corner(left, bottom), Corner(right, bottom), Corner(right, top), Corner(left, top));

    private static DrawVertex Corner(float x, float y) => new(new Vector2(x, y), Vector2.Zero, uint.MaxValue);
}
