/*
 * Checks how a Texture makes, drops and restores its pixels, and how one kept by the renderer
 * passes on what is written to it. A texture with a painting or filling can forget its pixels and
 * make them again when they are next read, but must refuse when that would lose something. A
 * texture kept by the renderer queues blocks until TakeBlocks hands them over, and reads the rest
 * back through Native. Block arrays come from NewBlock and are used again after their upload.
 */
using Morva.Engine.Graphics;
using SkiaSharp;

namespace Morva.Engine.Tests;

public sealed class TextureTests
{
    private const int Side = 256;

    [Fact]
    public void A_forgotten_picture_is_painted_again_as_it_was_and_is_no_change_to_upload()
    {
        int paintings = 0;
        var texture = Texture.Painted(Side, Side, canvas =>
        {
            paintings++;
            canvas.Clear(SKColors.Red);
            canvas.DrawRect(10, 20, 30, 40, new SKPaint { Color = SKColors.Blue });
        });
        var first = texture.Pixels.ToArray();
        int version = texture.Version;
        // Takes the rows of the first painting off the list, so that the count at the end shows
        // only what forgetting and repainting would add.
        _ = texture.TakeChangedRows();

        Assert.True(texture.ForgetPixels());
        // Reading Pixels is what runs the painting the second time; ForgetPixels only lets go of
        // them.
        Assert.Equal(first, texture.Pixels);
        Assert.Equal(2, paintings);
        Assert.Equal(version, texture.Version);
        Assert.Equal(0, texture.TakeChangedRows().Count);
    }

    [Fact]
    public void A_file_decoded_into_a_fill_gives_the_pictures_pixels_and_may_be_forgotten_and_read_again()
    {
        var original = Texture.Painted(Side, Side / 2, canvas =>
        {
            canvas.Clear(SKColors.Transparent);
            // The half-clear colour and the smoothed rim give many opacities, so the trip through
            // the file is tested beyond fully opaque pixels.
            canvas.DrawCircle(60, 60, 50, new SKPaint { Color = SKColors.Orange.WithAlpha(160), IsAntialias = true });
        });
        byte[] file = original.ToPng();
        var decoded = Texture.Filled(Side, Side / 2, blank => Assert.True(blank.DecodeInto(file)));

        Assert.Equal(original.Pixels, decoded.Pixels);
        Assert.True(decoded.ForgetPixels());
        Assert.Equal(original.Pixels, decoded.Pixels);
    }

    [Fact]
    public void A_file_of_another_size_or_none_at_all_is_not_decoded_and_leaves_the_picture_transparent()
    {
        byte[] other = Texture.Painted(8, 8, canvas => canvas.Clear(SKColors.Red)).ToPng();
        // A whole file of 8 by 8, bytes that are no picture, and a file cut off halfway. The last
        // must not leave the part that could be read in the pixels.
        foreach (byte[] file in (byte[][])[other, [1, 2, 3], other[..(other.Length / 2)]])
        {
            var texture = new Texture(16, 16);
            Assert.False(texture.DecodeInto(file));
            Assert.All(texture.Pixels, value => Assert.Equal(0, value));
        }
    }

    /// <summary>
    /// Holds functions instead of textures, so that each is made inside its own test. The side of
    /// 256 is one that may be forgotten, as the tests above show, so only the case of 32 is refused
    /// for its size.
    /// </summary>
    public static TheoryData<string, Func<Texture>> Kept => new()
    {
        { "written after its painting", () => Painted(Side, texture => texture.Paint(canvas => canvas.Clear(SKColors.Green))) },
        { "marked changed after its painting", () => Painted(Side, texture => texture.MarkChanged(0, 1)) },
        { "too small to matter", () => Painted(32, _ => { }) },
        { "never painted", () => new Texture(Side, Side) },
        { "not yet made", () => Texture.Painted(Side, Side, canvas => canvas.Clear(SKColors.Red)) },
    };

    [Theory]
    [MemberData(nameof(Kept))]
    public void A_picture_that_its_painting_cannot_make_again_keeps_its_pixels(string kind, Func<Texture> make)
    {
        var texture = make();
        Assert.False(texture.ForgetPixels(), kind);
    }

    private static Texture Painted(int side, Action<Texture> afterwards)
    {
        var texture = Texture.Painted(side, side, canvas => canvas.Clear(SKColors.Red));
        // Reading the pixels runs the painting now. Otherwise the step that follows would meet a
        // texture not yet made, which is a case of its own.
        _ = texture.Pixels;
        afterwards(texture);
        return texture;
    }

    [Fact]
    public void Blocks_written_to_a_picture_kept_by_the_renderer_reach_it_once_in_order_and_read_back_over_what_it_holds()
    {
        var kept = Texture.KeptByRenderer(4, 4);
        var plain = new Texture(4, 4);
        foreach (var texture in (Texture[])[kept, plain])
        {
            // Each texture gets arrays of its own, since a written block goes back into use once
            // it is uploaded. The two blocks overlap at (1, 1), so their order shows.
            texture.Write(0, 0, 2, 2, Block(4, 0xFF0000FF));
            texture.Write(1, 1, 2, 1, Block(2, 0xFF00FF00));
        }

        var uploaded = new List<(int, int, int, int, uint)>();
        kept.TakeBlocks(block => uploaded.Add((block.Left, block.Top, block.Width, block.Height, block.Pixels[0])));
        Assert.Equal([(0, 0, 2, 2, 0xFF0000FFu), (1, 1, 2, 1, 0xFF00FF00u)], uploaded);
        kept.TakeBlocks(_ => Assert.Fail("A block went up twice."));

        // Nothing is held back here once uploaded; what is still to go up shows on top of what the renderer has.
        kept.Native = new Copy(plain.Pixels);
        Assert.Equal(plain.Pixels, kept.Pixels);
        kept.Write(3, 3, 1, 1, Block(1, 0xFFFFFFFF));
        // Pixel (3, 3) is number 3 * 4 + 3 = 15, at four bytes each; pixel (2, 1) below is number
        // 6, under the second block.
        Assert.Equal(0xFFFFFFFFu, BitConverter.ToUInt32(kept.Pixels, 15 * 4));
        Assert.Equal(0xFF00FF00u, BitConverter.ToUInt32(plain.Pixels, 6 * 4));
    }

    [Fact]
    public void Art_made_again_at_every_size_takes_turns_with_the_largest_block_yet()
    {
        var texture = Texture.KeptByRenderer(1024, 1024);
        var large = Texture.NewBlock(600 * 600);
        texture.Write(0, 0, 600, 600, large);
        // Taking the blocks is what frees the array, even with a callback that does nothing.
        texture.TakeBlocks(_ => { });

        var larger = Texture.NewBlock(620 * 620);
        // 620 * 620 is 24,400 pixels more than was asked for at first, so the array must have been
        // made with room to spare. While it is out, the next request gets another one.
        Assert.Same(large, larger);
        Assert.NotSame(larger, Texture.NewBlock(600 * 600));
    }

    private static uint[] Block(int pixels, uint colour)
    {
        var block = Texture.NewBlock(pixels);
        // The array may be longer than asked for, so only the pixels wanted are filled.
        block.AsSpan(0, pixels).Fill(colour);
        return block;
    }

    private sealed class Copy(byte[] pixels) : IPictureCopy
    {
        public byte[]? Read(Texture texture) => pixels.ToArray();
    }
}
