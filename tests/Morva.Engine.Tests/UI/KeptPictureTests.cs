/*
 * Checks that a piece of UI carrying a KeptPicture is painted into a texture once and shown from
 * that texture until its content changes. The tests show a tree through the rig, run frames and
 * read the loop's draw list: Pictures holds what the last frame painted into textures, while
 * Batches and Vertices hold what it put on the screen. An empty Pictures therefore means that the
 * frame reused what it had. One test leaves out the loop and hands UIPainter.Show its rectangles
 * directly.
 */
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class KeptPictureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no picture kept by one test
    /// can be reused by another.
    /// </summary>
    private readonly UIRig _ui = new(renderer: new RecordingRenderer());

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Twelve rows of 90 units need at least 1080 in a view of 400, so part of the list is always
    /// out of sight. The labels are returned so that a test can change one row's content.
    /// </summary>
    private (ScrollView Scroll, Label[] Names) ShowRows()
    {
        var names = Enumerable.Range(0, 12).Select(i => Ui.Label($"Row {i}")).ToArray();
        var rows = names.Select(name => Ui.Row(Ui.Image(Sprite.Circle).Size(40), name).Background(Sprite.RoundedBox(8)).Height(90)
            .With(new KeptPicture()));
        var scroll = Ui.Scroll(Ui.Column(rows)).Size(600, 400).At(Anchor.Center);
        _ui.Show(scroll.Owner);
        return (scroll, names);
    }

    /// <summary>
    /// Counts textures and not batches, because one picture may show in two batches, a blended rim
    /// and an opaque middle.
    /// </summary>
    private int PicturesShown => _ui.Loop.DrawList.Batches.ToArray().Select(batch => batch.Texture).Distinct()
        .Count(texture => texture.Name.EndsWith(" kept", StringComparison.Ordinal));

    [Fact]
    public void A_row_is_drawn_into_its_picture_once_and_again_only_when_it_changes_not_when_it_moves()
    {
        var (scroll, names) = ShowRows();
        _ui.Loop.RunFrame();
        var first = _ui.Loop.DrawList.Pictures.ToArray();
        // A view of 400 over rows of 90 has about 4.4 rows in sight, so a count near twelve would
        // mean that hidden rows are painted too.
        Assert.InRange(first.Length, 4, 6);

        // Each picture shows on whole pixels, read a texel a pixel, inside the list's clip: the rim around its row's opaque
        // background blended, and the middle of that without blending.
        var batches = _ui.Loop.DrawList.Batches.ToArray();
        Assert.All(batches, batch => Assert.Contains(batch.Texture, first.Select(picture => picture.Target)));
        // Grouping keeps the order of the batches, so this asks for exactly two for each picture,
        // the blended one first.
        Assert.All(batches.GroupBy(batch => batch.Texture), shown => Assert.Equal(
            [DrawShortcuts.TexelPerPixel, DrawShortcuts.TexelPerPixel | DrawShortcuts.Opaque], shown.Select(batch => batch.Shortcuts)));
        Assert.All(_ui.Loop.DrawList.Vertices.ToArray(), corner => Assert.Equal(Vector2.Round(corner.Position), corner.Position));

        _ui.Loop.RunFrame();
        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());

        // Scrolled by a part of a pixel, the same pictures show; a changed name draws its row's again, and that one alone.
        scroll.Offset = new Vector2(0, 30.4f);
        // The offset of 30.4 is less than one row of 90, so row 1, which changes next, is still in
        // sight.
        _ui.Loop.RunFrame();
        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());
        names[1].Text = "Another";
        _ui.Loop.RunFrame();
        Assert.Single(_ui.Loop.DrawList.Pictures.ToArray());
    }

    [Fact]
    public void A_picture_holds_what_its_row_would_draw_and_a_row_that_changes_every_frame_is_drawn_as_it_stands()
    {
        var (_, names) = ShowRows();
        // Set before the first frame, so that the rows are drawn directly and their vertices can
        // be counted before any picture exists.
        KeptPicture.AreKept = false;
        try
        {
            _ui.Loop.RunFrame();
            int direct = _ui.Loop.DrawList.Vertices.Length;
            KeptPicture.AreKept = true;
            _ui.Loop.RunFrame();
            Assert.Equal(direct, _ui.Loop.DrawList.Pictures.ToArray().Sum(picture => picture.Content.Vertices.Length));
        }
        finally
        {
            // The switch is static and would outlive this test, so it is put back even when an
            // assertion fails.
            KeptPicture.AreKept = true;
        }

        int kept = PicturesShown;
        // The text differs in every frame, so row 0 would need a new painting each time. It goes
        // back to direct drawing, and the count of pictures falls by that one row only.
        for (int frame = 0; frame < 4; frame++)
        {
            names[0].Text = $"Counting {frame}";
            _ui.Loop.RunFrame();
        }
        Assert.Equal(kept - 1, PicturesShown);
    }

    // A countdown ticks over its row's picture without the picture being drawn again, on the very pixels where the picture
    // would hold it, however the row lies across them.
    [Fact]
    public void A_part_drawn_live_changes_without_drawing_the_picture_again_and_stands_where_the_picture_would_hold_it()
    {
        var count = Ui.Label("10 s");
        var live = count.Owner.Add(new DrawnLive());
        // The fractions in both positions put the row and its label off whole pixels, where a live
        // part rounded differently from the picture would show a shift.
        _ui.Show(Ui.Box(Ui.Image(Sprite.Circle).Size(40).Owner, count.At(Anchor.TopLeft, 60.3f, 30.3f).Owner)
            .Background(Sprite.RoundedBox(8)).Size(300, 90).At(Anchor.TopLeft, 20.4f, 30.4f).With(new KeptPicture()));
        _ui.Loop.RunFrame();
        var drawnLive = OnScreen();
        for (int left = 9; left > 6; left--)
        {
            count.Text = $"{left} s";
            _ui.Loop.RunFrame();
            Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());
            Assert.Equal(1, PicturesShown);
        }
        // The last batch is painted on top, so the live text has to come after the picture that it
        // stands on.
        Assert.DoesNotContain(" kept", _ui.Loop.DrawList.Batches.ToArray()[^1].Texture.Name, StringComparison.Ordinal);

        (count.Text, live.Enabled) = ("10 s", false);
        // With the first text back and the live part disabled, the label goes into the picture.
        // That forces a new painting, which OnScreen needs, and makes the two frames comparable.
        _ui.Loop.RunFrame();
        Assert.Equal(OnScreen(), drawnLive);
    }

    // A part sorted over other canvases, as a note that pops out of a bar, is drawn apart and in its own order, and leaves the
    // picture around it as it was.
    [Fact]
    public void A_canvas_sorted_apart_within_a_picture_is_drawn_as_it_stands_after_it()
    {
        var note = Ui.Label("Week 2");
        note.Owner.Add(new Canvas { OverrideSorting = true, SortingOrder = 1000 });
        _ui.Show(Ui.Box(Ui.Image(Sprite.Circle).Size(40).Owner, note.Owner).Background(Sprite.RoundedBox(8)).Size(300, 90)
            .At(Anchor.Center).With(new KeptPicture()));
        // Several frames run so that the last one shows the settled state, in which the sorted
        // note causes no new painting.
        for (int frame = 0; frame < 4; frame++)
            _ui.Loop.RunFrame();

        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());
        Assert.Equal(1, PicturesShown);
        Assert.DoesNotContain(" kept", _ui.Loop.DrawList.Batches.ToArray()[^1].Texture.Name, StringComparison.Ordinal);
    }

    // Where each triangle of the frame falls on the screen, a picture's own where the picture shows.
    private string[] OnScreen()
    {
        // Works only straight after a frame that painted exactly one picture, since a reused
        // picture is not listed and its content could not be read.
        var (target, content) = Assert.Single(_ui.Loop.DrawList.Pictures.ToArray());
        var vertices = _ui.Loop.DrawList.Vertices.ToArray();
        var batches = _ui.Loop.DrawList.Batches.ToArray();
        var shown = vertices[batches.First(batch => batch.Texture == target).FirstVertex];
        // Steps back from any shown vertex to the picture's corner. A vertex at (150, 80) with Uv
        // (0.25, 0.5) in a 200 by 100 texture gives (150 - 50, 80 - 50), which is (100, 30).
        var corner = shown.Position - shown.Uv * new Vector2(target.Width, target.Height);
        var live = batches.Where(batch => batch.Texture != target)
            .SelectMany(batch => vertices[batch.FirstVertex..(batch.FirstVertex + batch.VertexCount)]);
        // Moves the picture's own vertices to the screen and sorts the lot as text, so it does not
        // matter whether a vertex came from the picture or was drawn live.
        return [.. content.Vertices.ToArray().Select(vertex => vertex with { Position = vertex.Position + corner }).Concat(live)
            .Select(vertex => $"{vertex.Position} {vertex.Uv} {vertex.Color:x8}").Order()];
    }

    // A chip that sits over the top edge of a card is painted whole only when the picture reaches that far above it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void A_child_that_stands_out_of_the_rectangle_by_the_overhang_is_held_whole(float overhang, bool whole)
    {
        // The chip is 40 high and starts 30 above the card's top edge, so 10 of it lie on the card
        // and an overhang of 30 just takes in the rest.
        var chip = Ui.Image(Color.White).Size(60, 40).At(Anchor.TopLeft, 20, -30);
        _ui.Show(Ui.Box(chip.Owner).Size(300, 200).At(Anchor.Center).With(new KeptPicture { Overhang = overhang }));
        _ui.Loop.RunFrame();

        var (target, content) = Assert.Single(_ui.Loop.DrawList.Pictures.ToArray());
        // Content is in the picture's own pixels with Y growing upwards, so a vertex above
        // target.Height is one that the texture cuts off.
        Assert.Equal(whole, content.Vertices.ToArray().All(corner => corner.Position.Y <= target.Height));

        // The picture shows wherever its chip was painted, though not the empty margin around it.
        var texels = new Vector2(target.Width, target.Height);
        var vertices = _ui.Loop.DrawList.Vertices.ToArray();
        var shown = _ui.Loop.DrawList.Batches.ToArray().Where(batch => batch.Texture == target)
            .SelectMany(batch => vertices[batch.FirstVertex..(batch.FirstVertex + batch.VertexCount)]).Select(corner => corner.Uv * texels).ToArray();
        var (low, high) = (shown.Aggregate(Vector2.Min), shown.Aggregate(Vector2.Max));
        Assert.All(content.Vertices.ToArray(), corner =>
        {
            // Without the overhang some vertices lie outside the texture, and only the part inside
            // it can be expected on the screen.
            var at = Vector2.Clamp(corner.Position, Vector2.Zero, texels);
            Assert.InRange(at.X, low.X - 1e-3f, high.X + 1e-3f);
            Assert.InRange(at.Y, low.Y - 1e-3f, high.Y + 1e-3f);
        });
        // The card has no background, so the chip is all that was painted and the area shown must
        // be smaller than the whole texture.
        Assert.True((high.X - low.X) * (high.Y - low.Y) < texels.X * texels.Y);
    }

    // The parts of a picture cover what was painted into it once each, each pixel reading its own texel, and only its wholly
    // opaque pixels are drawn without blending.
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(20.4f, 10.6f, 100, 60)]
    [InlineData(-5, 30, 300, 20)]
    [InlineData(12, 12, 0.5f, 80)]
    public void A_picture_shows_where_it_was_painted_and_is_opaque_only_within_its_solid_part(float x, float y, float width, float height)
    {
        // Texture and shown size are equal, so a pixel is a texel. The solid parts cover four
        // cases: none at all, fractional edges, one reaching past the painted part on both sides,
        // and one 0.5 wide that holds no whole pixel. For 20.4 with a width of 100, only columns
        // 21 to 119 may be opaque.
        var texture = new Texture(200, 120);
        var (corner, size) = (new Vector2(40, 70), new Vector2(200, 120));
        var painted = new Rect(8, 6, 180, 100);
        var list = new DrawList();
        UIPainter.Show(texture, new Rect(0, 0, 1280, 720), corner, size, painted, new Rect(x, y, width, height), list);

        var covered = new int[(int)size.X, (int)size.Y];
        var vertices = list.Vertices.ToArray();
        foreach (var batch in list.Batches.ToArray())
        {
            // Each quad is two triangles of three vertices, hence the step of six.
            for (int first = batch.FirstVertex; first < batch.FirstVertex + batch.VertexCount; first += 6)
            {
                var quad = vertices[first..(first + 6)];
                var (min, max) = (quad.Select(v => v.Position).Aggregate(Vector2.Min), quad.Select(v => v.Position).Aggregate(Vector2.Max));
                Assert.All(quad, v => Assert.True(Vector2.Distance(v.Position - corner, v.Uv * size) < 1e-3f));
                bool opaque = (batch.Shortcuts & DrawShortcuts.Opaque) != 0;
                for (int px = (int)(min.X - corner.X); px < max.X - corner.X; px++)
                {
                    for (int py = (int)(min.Y - corner.Y); py < max.Y - corner.Y; py++)
                    {
                        covered[px, py]++;
                        if (opaque)
                            Assert.True(px >= x && px + 1 <= x + width && py >= y && py + 1 <= y + height, $"({px}, {py}) is not wholly opaque.");
                    }
                }
            }
        }
        for (int px = 0; px < size.X; px++)
        {
            // Tests the pixel's centre, which cannot fall on an edge of the whole-numbered painted
            // part. A count of 2 would blend a pixel twice, and 0 would leave a hole.
            for (int py = 0; py < size.Y; py++)
                Assert.Equal(painted.Contains(new Vector2(px + 0.5f, py + 0.5f)) ? 1 : 0, covered[px, py]);
        }
    }

    [Fact]
    public void A_row_is_not_kept_without_a_picture_that_is_still_being_painted()
    {
        using var painting = new ManualResetEventSlim();
        // The painter waits on the event, so the texture stays unfinished until the test sets it.
        // The painting has to run on another thread, or this line would never return.
        var portrait = Texture.Filled(8, 8, _ => painting.Wait()).PaintAhead();
        Assert.True(portrait.IsPaintingAhead);
        var picture = Ui.Image(Color.White);
        picture.Texture = portrait;
        _ui.Show(Ui.Row(picture.Size(40), Ui.Label("Row")).With(new KeptPicture()));
        _ui.Loop.RunFrame();
        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());

        painting.Set();
        // The painting ends at its own pace on its own thread, so the next frame waits for it, for
        // five seconds at the longest.
        SpinWait.SpinUntil(() => !portrait.IsPaintingAhead, TimeSpan.FromSeconds(5));
        _ui.Loop.RunFrame();
        Assert.Contains(_ui.Loop.DrawList.Pictures.ToArray().Single().Content.Batches.ToArray(), batch => batch.Texture == portrait);
    }
}
