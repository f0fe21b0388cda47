using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public class DrawShortcutsTests
{
    private const int Side = 256;
    private const float LeastSpared = 10_000;

    [Theory]
    // Upright, on whole pixels and a texel a pixel: each pixel reads one texel, so opaque art needs no blending.
    [InlineData("one to one", 10, 20, 1, 0, true, 255, DrawShortcuts.Opaque | DrawShortcuts.TexelPerPixel)]
    [InlineData("art with clear texels", 10, 20, 1, 0, false, 255, DrawShortcuts.TexelPerPixel)]
    [InlineData("faded", 10, 20, 1, 0, true, 254, DrawShortcuts.TexelPerPixel)]
    // Half a pixel off or stretched, a pixel blends texels, some of which may lie outside the picture.
    [InlineData("half a pixel off", 10.5f, 20, 1, 0, true, 255, DrawShortcuts.None)]
    [InlineData("stretched", 10, 20, 1.5f, 0, true, 255, DrawShortcuts.None)]
    // A small one, such as a letter or a button, is not worth a batch of its own.
    [InlineData("small", 10, 20, 0.375f, 0, true, 255, DrawShortcuts.None)]
    public void A_quad_of_a_flat_picture_is_spared_only_what_leaves_its_pixels_as_they_were(
        string shape, float left, float bottom, float scale, float turn, bool opaqueArt, byte alpha, DrawShortcuts expected)
    {
        var texture = new Texture(Side, Side);
        Assert.True(expected == Shortcuts(texture, left, bottom, scale, turn, opaqueArt, alpha), shape);
    }

    [Theory]
    // A step of a pixel spans at most a texel, so the largest level is read, however the quad is turned.
    [InlineData(1.5f, 0, DrawShortcuts.LargestLevel)]
    [InlineData(1.1f, 30, DrawShortcuts.LargestLevel)]
    [InlineData(1, 45, DrawShortcuts.LargestLevel)]
    // Drawn smaller, a pixel spans more than a texel, which is what the smaller levels are for.
    [InlineData(0.8f, 0, DrawShortcuts.None)]
    [InlineData(0.9f, 30, DrawShortcuts.None)]
    public void A_mipmapped_picture_is_read_from_its_largest_level_alone_where_no_pixel_spans_more_than_a_texel(
        float scale, float turn, DrawShortcuts expected)
    {
        var texture = new Texture(Side, Side) { HasMipmaps = true };
        Assert.Equal(expected, Shortcuts(texture, 10.3f, 20.7f, scale, turn, opaqueArt: false, 255));
    }

    [Theory]
    [InlineData(255, DrawShortcuts.Opaque)]
    [InlineData(128, DrawShortcuts.None)]
    public void Art_opaque_all_around_what_is_read_is_opaque_wherever_it_is_drawn_at_full_opacity(byte alpha, DrawShortcuts expected)
    {
        var run = new UIMesh.Run(new Texture(2, 2), TakesColor: true, End: 4) { Opacity = TexelOpacity.Around };
        var uv = new Vector2(0.5f);
        uint color = (uint)alpha << 24 | 0x00203040;
        DrawVertex[] quad = [new(new(0.5f, 0.5f), uv, color), new(new(300.2f, 0.5f), uv, color), new(new(300.2f, 90), uv, color), new(new(0.5f, 90), uv, color)];

        Assert.Equal(expected, UIPainter.Shortcuts(quad, run, snapped: false, LeastSpared));
    }

    [Fact]
    public void Large_opaque_pictures_drawn_a_texel_a_pixel_plain_colours_and_solid_middles_reach_the_renderer_as_opaque()
    {
        using var ui = new UIRig();
        var opaque = Sprite.Paint(1000, 600, (canvas, size) => canvas.Clear(SkiaSharp.SKColors.Teal));
        ui.Show(Ui.Box(
                Ui.Image(opaque).Size(1000, 600).At(Anchor.Center),
                Ui.Image(Sprite.Circle).Size(1000).At(Anchor.Center),
                Ui.Image(Color.Red.WithAlpha(0.5f)).Size(900, 600).At(Anchor.Center),
                Ui.Image(Sprite.RoundedBox(20)).Size(1000, 700).At(Anchor.Center),
                Ui.Image(Color.Red).Size(100).At(Anchor.Center))
            .Fill());
        ui.Loop.RunFrame();

        var list = ui.Loop.DrawList;
        var opaqueArea = 0f;
        foreach (var batch in list.Batches)
        {
            if ((batch.Shortcuts & DrawShortcuts.Opaque) == 0)
                continue;
            foreach (var triangle in list.Vertices.Slice(batch.FirstVertex, batch.VertexCount).ToArray().Chunk(3))
                opaqueArea += Math.Abs(Area(triangle[0].Position, triangle[1].Position, triangle[2].Position));
        }

        // The painted picture and the box's middle, within its corners; not the circle, the faded plain colour nor the small one.
        Assert.Equal(1000 * 600 + 960 * 660, opaqueArea, 0.01 * opaqueArea);
    }

    private static float Area(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2;

    // A square of the whole texture, so many pixels a texel, turned about its first corner.
    private static DrawShortcuts Shortcuts(Texture texture, float left, float bottom, float scale, float turnDegrees, bool opaqueArt, byte alpha)
    {
        var run = new UIMesh.Run(texture, TakesColor: true, End: 4) { Opacity = opaqueArt ? TexelOpacity.Inside : TexelOpacity.None };
        var (sin, cos) = MathF.SinCos(turnDegrees * MathF.PI / 180);
        var origin = new Vector2(left, bottom);
        Vector2 At(float x, float y) => origin + new Vector2(x * cos - y * sin, x * sin + y * cos) * Side * scale;
        uint color = (uint)alpha << 24 | 0xFFFFFF;
        DrawVertex[] quad =
        [
            new(At(0, 0), new(0, 1), color), new(At(1, 0), new(1, 1), color), new(At(1, 1), new(1, 0), color), new(At(0, 1), new(0, 0), color),
        ];
        return UIPainter.Shortcuts(quad, run, snapped: turnDegrees == 0, LeastSpared);
    }
}
