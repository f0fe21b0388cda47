/*
 * Checks what the UI hands to the renderer: its batches, vertices, texels and covered areas, and
 * how much layout, painting and allocation that costs. Most tests show elements on the rig's
 * screen, run frames of its loop and read the loop's DrawList, whose vertices come three to a
 * triangle, in pixels. Others work on the atlas directly; it is reached through static calls, so
 * tests that depend on where a picture lands empty it first. Allocation tests do the first-time
 * work before measuring, then take the smallest of three rounds.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Morva.Engine.UI;
using Morva.Tests;
using SkiaSharp;

namespace Morva.Engine.Tests.UI;

public sealed class DrawingTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_still_screen_draws_in_one_batch_without_layout_and_even_a_counting_one_allocates_nothing()
    {
        var counter = Ui.Label();
        var rows = Enumerable.Range(0, 12).Select(i => Ui.Row(Ui.Image(Sprite.Circle), Ui.Label($"馬 <b>{i}</b>")).With(new Button()));
        var scroll = Ui.Scroll(Ui.Column(rows)).Fill();
        _ui.Show(Ui.Box(Ui.Column(counter, Ui.Image(Color.Red).Height(2)).Background(Sprite.RoundedBox(8)), scroll).Fill());
        // Rests the pointer on the scroll view, so that the measured frames include whatever
        // hovering costs.
        _ui.Send(InputEvent.PointerMove(UIRig.Middle(scroll)));
        // Shows each number once before measuring, so that the digits and buffers they need
        // already exist.
        Count(counter);

        // The count is a running total, so only its growth over the 30 frames tells whether any of
        // them did layout.
        var arranged = UIRect.ArrangeCount;
        for (var frame = 0; frame < 30; frame++)
            _ui.Loop.RunFrame();
        Assert.Equal(0, UIRect.ArrangeCount - arranged);

        // A frame that allocates does so every time; the runtime's own one-off work (a method compiled again, say) does not.
        long Allocated()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 30; frame++)
                _ui.Loop.RunFrame();
            Count(counter);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Allocated()));
        // Background, circles, the red bar and text must all share a texture to fit in one batch.
        Assert.Equal(1, _ui.Loop.DrawList.Batches.Length);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void A_busy_screen_of_many_sizes_still_draws_from_one_atlas_page(int width, int height)
    {
        (_ui.Window.Width, _ui.Window.Height) = (width, height);
        // Heights run from 12 to 127 and corner radii from 4 to 42, so each row asks for its own
        // glyph size and box art. A second atlas page would show up as a second texture below.
        var sizes = Enumerable.Range(0, 24).Select(i => 12 + 5 * i);
        _ui.Show(Ui.Column(sizes.Select(size => Ui.Row(Ui.Image(Sprite.RoundedBox(size / 3)).Size(size * 2, size), Ui.Label($"速さ Speed {size}", size))))
            .Fill());
        _ui.Loop.RunFrame();

        Assert.Single(_ui.Loop.DrawList.Batches.ToArray().Select(batch => batch.Texture).Distinct());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1365, 767)]
    [InlineData(2560, 1440)]
    public void Text_and_painted_art_map_one_texel_to_one_pixel(int width, int height)
    {
        // The odd offset would leave the row between pixels unless its position is rounded. The
        // first frame paints the art for the rig's starting size, so after a resize it must be
        // painted anew, not stretched.
        _ui.Show(Ui.Row(Ui.Label("Speed 速さ"), Ui.Image(Sprite.Circle).Size(37)).At(Anchor.Center, 0.3f, 7.7f));
        _ui.Loop.RunFrame();
        (_ui.Window.Width, _ui.Window.Height) = (width, height);
        _ui.Loop.RunFrame();

        var texels = _ui.Loop.DrawList.Batches[0].Texture.Width;
        Assert.All(_ui.Loop.DrawList.Vertices.ToArray().Chunk(3), triangle =>
        {
            Assert.Equal(Vector2.Round(triangle[0].Position), triangle[0].Position);
            var pixels = Vector2.Distance(triangle[0].Position, triangle[2].Position);
            // Uv runs from 0 to 1 across the page, so multiplying by its width gives texels. Using
            // the width for both axes takes the page to be square.
            Assert.Equal(pixels, Vector2.Distance(triangle[0].Uv, triangle[2].Uv) * texels, 0.01);
        });
    }

    /// <summary>
    /// The image spans -50 to 50 on both axes, with y up. Right at 0.25 keeps x from -50 to -25:
    /// area 2500, centre -37.5. Turning fills start at the top, so Clockwise at 0.25 is the upper
    /// right quarter, and CounterClockwise at 0.75 lacks just that quarter, which puts its centre
    /// at -2500 * 25 / 7500 = -8.3. A true circle would cover 7854; its polygon covers slightly
    /// less.
    /// </summary>
    [Theory]
    [InlineData(FillMode.Right, 0.25f, 0, 2500, -37.5, 0)]
    [InlineData(FillMode.Down, 0.5f, 0, 5000, 0, 25)]
    [InlineData(FillMode.Clockwise, 0.25f, 0, 2500, 25, 25)]
    [InlineData(FillMode.CounterClockwise, 0.75f, 0, 7500, -8.3, -8.3)]
    [InlineData(FillMode.Right, 1f, Image.Round, 7820, 0, 0)]
    public void An_image_covers_the_part_that_is_filled(FillMode fill, float amount, float radius, double area, double centreX, double centreY)
    {
        _ui.Show(new Image { Fill = fill, FillAmount = amount, CornerRadius = radius }.Size(100));
        _ui.Loop.RunFrame();

        // Converts back to canvas units so that the expected numbers do not depend on the window.
        // The centre of the whole shape is the mean of the triangle centres weighted by area.
        var triangles = _ui.Loop.DrawList.Vertices.ToArray().Select(vertex => _ui.Canvas.ToUnits(vertex.Position)).Chunk(3)
            .Select(t => (Area: Math.Abs(Vector2.Cross(t[1] - t[0], t[2] - t[0])) / 2, Centre: (t[0] + t[1] + t[2]) / 3)).ToList();
        Assert.Equal(area, triangles.Sum(t => t.Area), 10.0);
        Assert.Equal(centreX, triangles.Sum(t => t.Area * t.Centre.X) / area, 0.1);
        Assert.Equal(centreY, triangles.Sum(t => t.Area * t.Centre.Y) / area, 0.1);
    }

    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, 0, 0.8f, false)]
    [InlineData(0.5f, 0, 1, false)]
    [InlineData(1, 10, 1, false)]
    public void Solid_panels_tell_the_renderer_which_pixels_their_middles_hide(float opacity, float turn, float fillAlpha, bool hides)
    {
        // The corner radius of 16 fits inside this border, so the 8 by 8 middle that gets
        // stretched is one flat colour.
        const float Border = 20;
        var panel = Sprite.Paint(2 * Border + 8, 2 * Border + 8, (canvas, size) =>
        {
            using var paint = new SKPaint { Color = new SKColor(250, 240, 220, (byte)(fillAlpha * 255)), IsAntialias = true };
            canvas.DrawRoundRect(SKRect.Create(size), Border - 4, Border - 4, paint);
        }, new Insets(Border));
        _ui.Show(Ui.Box().Size(60).Background(panel).At(Anchor.TopLeft, 10, 10));
        _ui.Show(Ui.Box().Size(600, 300).Background(panel).With(new CanvasGroup { Alpha = opacity }).Turned(0, 0, turn));

        _ui.Loop.RunFrame();

        var parts = _ui.Loop.DrawList.Covered.ToArray();
        if (!hides)
        {
            // The small panel is neither faded nor turned, so its 20 unit middle may still be
            // listed; the large one's may not. With a translucent fill the list may be empty,
            // which passes too.
            Assert.True(parts.All(part => part.Width < 60), $"{string.Join(", ", parts)} is hidden.");
            return;
        }
        var covered = parts.MaxBy(part => part.Width * part.Height);
        var scale = _ui.Window.Width / Canvas.DesignSize.X;
        Assert.Equal(2, parts.Length);
        // The large panel's middle is 600 - 40 = 560 by 300 - 40 = 260 units, turned into pixels
        // by the window's scale.
        Assert.Equal((600 - 2 * Border) * scale, covered.Width, 1.0);
        Assert.Equal((300 - 2 * Border) * scale, covered.Height, 1.0);
        Assert.True(Vector2.Distance(new Vector2(_ui.Window.Width, _ui.Window.Height) / 2, covered.Center) < 1, $"{covered} is off the middle.");
    }

    [Fact]
    public void What_cannot_be_seen_is_neither_painted_nor_drawn()
    {
        // Fails the test as soon as it is painted, which catches wasted painting even when no
        // vertex results. It is used once under zero opacity and once 400 units away from the
        // middle of a clipped box 100 high.
        var unpainted = Sprite.Paint(10, 10, (_, _) => Assert.Fail("It was painted."));
        _ui.Show(Ui.Blocker());
        _ui.Show(Ui.Box(Ui.Image(unpainted)).With(new CanvasGroup { Alpha = 0 }));
        _ui.Show(Ui.Box(Ui.Image(unpainted).At(Anchor.Center, 0, 400)).Size(100).Clipped());

        _ui.Loop.RunFrame();

        Assert.Equal(0, _ui.Loop.DrawList.Vertices.Length);
    }

    [Fact]
    public void Art_painted_once_is_drawn_from_its_one_picture_at_every_size_even_past_an_emptied_atlas_and_allocates_nothing()
    {
        var paintings = 0;
        var once = Sprite.PaintOnce(100, 50, 64, (canvas, size) =>
        {
            paintings++;
            using var paint = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(SKRect.Create(size.Width / 2, 0, size.Width / 2, size.Height), paint);
        });
        var image = _ui.Show(Ui.Image(once).Size(100, 50));
        _ui.Loop.RunFrame();
        var picture = _ui.Loop.DrawList.Batches[0].Texture;

        long Allocated(float size)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Changes both the scale and the size, so that neither may cause another painting or
            // an allocation.
            image.Owner.Scaled(size / 100);
            image.Owner.Rect.Size = new Vector2(size, size / 2);
            _ui.Loop.RunFrame();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Gets the first-time work for small and large sizes done before the measured rounds,
        // which run from 30 to 693.
        foreach (var size in (ReadOnlySpan<float>)[40, 130, 220, 900])
            Allocated(size);
        Atlas.Clear();

        // As on a still screen, the runtime's own one-off work may land in one round, never in all of them.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => Enumerable.Range(0, 40).Sum(step => Allocated(30 + 17 * step))));
        Assert.All(_ui.Loop.DrawList.Batches.ToArray(), batch => Assert.Same(picture, batch.Texture));
        // The longer side gets the 64 texels asked for, and the shorter follows the 100 to 50
        // proportion.
        Assert.Equal((64, 32), (picture.Width, picture.Height));
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        // In row 16, column 8 lies in the unpainted left half and column 56 in the red right half.
        // Read as a little-endian number, red is the lowest byte and alpha the highest.
        Assert.Equal((0u, 0xFF0000FFu), (pixels[16 * 64 + 8], pixels[16 * 64 + 56]));
        Assert.Equal(1, paintings);
    }

    [Fact]
    public void Art_that_tells_where_it_shows_fills_only_there_with_the_same_texels_unless_it_is_cropped()
    {
        // The right half of the picture, and a triangle at the top of its left half.
        Vector2[][] parts = [[new(50, 0), new(100, 0), new(100, 50), new(50, 50)], [new(0, 0), new(50, 0), new(25, 20)]];
        // Paints nothing, since only the geometry and the texel coordinates are checked.
        var art = Sprite.PaintOnce(100, 50, 64, (_, _) => { }, parts);
        var image = _ui.Show(Ui.Image(art).Size(100, 50));
        _ui.Loop.RunFrame();
        var whole = Planar.Bounds(image.Owner.Rect.Arranged, UISystem.Current.Tree.Flatten()[0].ToPixels);

        var drawn = _ui.Loop.DrawList.Vertices.ToArray();
        var area = 0f;
        for (var i = 0; i < drawn.Length; i += 3)
            area += Math.Abs(Cross(drawn[i + 1].Position - drawn[i].Position, drawn[i + 2].Position - drawn[i].Position)) / 2;
        // The right half gives 0.5; the triangle gives 50 * 20 / 2 = 500 of 5000, the other 0.1.
        Assert.Equal(whole.Width * whole.Height * (0.5f + 0.1f), area, 0.01f * area);

        // Each corner reads the texel that the whole rectangle would have it read, the top left at the texture's first row.
        Assert.All(drawn, corner =>
        {
            var expected = new Vector2(corner.Position.X - whole.X, whole.YMax - corner.Position.Y) / whole.Size;
            Assert.Equal(expected.X, corner.Uv.X, 1e-3f);
            Assert.Equal(expected.Y, corner.Uv.Y, 1e-3f);
        });
        // The triangle's tip at (25, 20) in a picture of 100 by 50.
        Assert.Contains(drawn, corner => Vector2.Distance(corner.Uv, new Vector2(0.25f, 0.4f)) < 1e-3f);

        // Cut to a smaller rectangle, the parts would need cutting too; the rectangle is drawn instead.
        image.Fit = ImageFit.Cover;
        // Its proportions differ from the picture's 100 by 50, so Cover has to crop.
        image.Owner.Rect.Size = new Vector2(60, 50);
        _ui.Loop.RunFrame();
        // Two triangles, that is one rectangle.
        Assert.Equal(6, _ui.Loop.DrawList.Vertices.Length);

        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
    }

    [Fact]
    public void A_screen_drawn_again_after_it_was_destroyed_builds_its_meshes_in_the_old_ones_arrays()
    {
        long FirstDraw()
        {
            var pills = Enumerable.Range(0, 20).Select(i => new Image { Color = Color.Red, CornerRadius = Image.Round }.Size(60 + i, 30).Owner);
            var screen = _ui.Show(Ui.Column(pills));
            // Counting starts after the elements are made, so it takes in the frame that builds
            // the meshes and not the making of the screen.
            var before = GC.GetAllocatedBytesForCurrentThread();
            _ui.Loop.RunFrame();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // A quad has four vertices in a mesh but six in the draw list: 7800 / 6 * 4 = 5200, or
            // 260 for each pill.
            Assert.Equal(20 * 260, _ui.Loop.DrawList.Vertices.Length / 6 * 4);
            screen.Destroy();
            // Runs a frame after the destruction, so that the old meshes' arrays are free before
            // the next call draws.
            _ui.Loop.RunFrame();
            return allocated;
        }

        // The first draw has to allocate at least the vertex arrays; otherwise the zero below
        // would not show that arrays are used again.
        Assert.True(FirstDraw() > 20 * 260 * Marshal.SizeOf<MeshVertex>());

        // Other tests draw meanwhile and may take an array now and then, never in all tries.
        Assert.Equal(0, Enumerable.Range(0, 3).Min(_ => FirstDraw()));
    }

    [Fact]
    public void Queued_clips_follow_each_other_and_the_last_one_loops()
    {
        var piece = Ui.Box().At(Anchor.Center, 100, 0);
        var player = _ui.Show(new ClipPlayer().Holding(piece))
            .Add("start", new Clip(0.5f).Scale(piece, (0, 0), (0.25f, 2)))
            .Add("loop", new Clip(1, Ease.Linear).MoveX(piece, (0, 0), (1, 60)));
        var completed = new List<string>();
        player.Completed.Add(completed.Add);

        player.Play("start").Queue("loop", loop: true);
        // "start" ends at 0.5 s and "loop" at 1.5 s and 2.5 s, so 3 s is halfway through a third
        // pass: 100 + 60 / 2 = 130. The scale stays at 2, its last key, because "loop" moves only
        // x.
        _ui.Loop.RunFor(3);

        Assert.Equal(["start", "loop", "loop"], completed);
        Assert.Equal(2, piece.LocalScale.X);
        Assert.Equal(130, piece.Rect.Position.X, 2.0);
    }

    private void Count(Label counter)
    {
        for (var metres = 1000; metres < 1020; metres++)
        {
            counter.SetNumber(metres, "N0", suffix: " m");
            _ui.Loop.RunFrame();
        }
    }

    [Fact]
    public void An_emptied_atlas_gives_its_pages_bytes_to_the_next_page_cleared_and_leaves_the_old_page_transparent()
    {
        using var red = Atlas.NewBitmap(64, 64);
        red.Erase(SKColors.Red);
        var old = Atlas.Add(red).Texture;
        // Keeps the array itself, not a copy, so that the check below can compare identity.
        var bytes = old.Pixels;

        Atlas.Clear();
        using var blue = Atlas.NewBitmap(2, 2);
        blue.Erase(SKColors.Blue);
        var page = Atlas.Add(blue).Texture;

        Assert.Same(bytes, page.Pixels);
        var painted = MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan()).ToArray().Count(pixel => pixel != 0);
        // The 2 by 2 picture takes one more texel on every side. The count also shows that no red
        // was left in the array.
        Assert.Equal(4 * 4, painted);
        Assert.True(old.IsDestroyed);
        // The reused array now holds the blue picture, so the old page must no longer point to it.
        Assert.DoesNotContain(old.Pixels, value => value != 0);
    }

    [Fact]
    public void A_picture_with_no_shelf_of_its_height_and_no_room_for_one_goes_on_a_taller_shelf_of_the_same_page()
    {
        Atlas.Clear();

        // Shelves of three heights that take none of each other's pictures fill all but 8 rows of the page.
        var first = Added(1000);
        Added(792);
        Added(248);
        // The shelves take 1000 + 792 + 248 = 2040 rows and leave 8, too few for a new shelf of
        // 16, so this must go on a taller one.
        var small = Added(16);

        var next = Added(16);

        Assert.Same(first.Texture, small.Texture);
        Assert.Same(first.Texture, next.Texture);
        // Sharing a page is not enough: the second picture must start where the first one ends or
        // further right.
        Assert.True(next.Uv.X >= small.Uv.XMax, "The second small picture lies over the first.");

        // Each picture takes a texel more on every side.
        static TextureRegion Added(int rows)
        {
            using var bitmap = Atlas.NewBitmap(98, rows - 2);
            return Atlas.Add(bitmap);
        }
    }

    [Fact]
    public void A_painted_sprite_that_is_gone_leaves_its_room_in_the_atlas_to_the_next_while_one_still_held_keeps_its_own()
    {
        _ui.Loop.RunFrame();
        Atlas.Clear();
        var held = Painted(100, SKColors.Red);
        var heldRegion = held.RasterAt(new Vector2(100)).Region;
        var gone = RegionOfAGoneSprite(100);
        var goneLarge = RegionOfAGoneSprite(1500);
        // Must come before the next painting, which can take the room only once it has been given
        // back.
        Settle();

        var next = Painted(100, SKColors.Blue).RasterAt(new Vector2(100)).Region;
        // Same texture and same place, so the freed room was used rather than new room beside it.
        Assert.Equal(gone, next);
        Assert.NotEqual(heldRegion, next);
        // Opaque blue, with red in the lowest byte: the new painting has replaced the green one.
        Assert.Equal(0xFFFF0000u, PixelAt(next));
        Assert.True(goneLarge.Texture.IsDestroyed);
        // Without this the runtime may treat the sprite as dead after its last use above, and a
        // collection could then free its room.
        GC.KeepAlive(held);

        static Sprite Painted(float side, SKColor color) => Sprite.Paint(side, side, (canvas, _) => canvas.Clear(color));

        // Inlined, the sprite could linger in a temporary of the calling method and survive the
        // collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static TextureRegion RegionOfAGoneSprite(float side) => Painted(side, SKColors.Green).RasterAt(new Vector2(side)).Region;

        void Settle()
        {
            // The order matters: the collection finds the unreachable sprites, the wait lets their
            // finalizers finish, and the frame runs after both.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            _ui.Loop.RunFrame();
        }

        static uint PixelAt(TextureRegion region)
        {
            var texture = region.Texture;
            // Reads the middle of the region, clear of any border texels.
            var (x, y) = ((int)(region.Uv.Center.X * texture.Width), (int)(region.Uv.Center.Y * texture.Height));
            return MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan())[y * texture.Width + x];
        }
    }
}
