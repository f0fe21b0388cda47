using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests.UI;

public sealed class KeptPictureTests : IDisposable
{
    private readonly UIRig _ui = new(renderer: new RecordingRenderer());

    public void Dispose() => _ui.Dispose();

    private (ScrollView Scroll, Label[] Names) ShowRows()
    {
        var names = Enumerable.Range(0, 12).Select(i => Ui.Label($"Row {i}")).ToArray();
        var rows = names.Select(name => Ui.Row(Ui.Image(Sprite.Circle).Size(40), name).Background(Sprite.RoundedBox(8)).Height(90)
            .With(new KeptPicture()));
        var scroll = Ui.Scroll(Ui.Column(rows)).Size(600, 400).At(Anchor.Center);
        _ui.Show(scroll.Owner);
        return (scroll, names);
    }

    private int PicturesShown => _ui.Loop.DrawList.Batches.ToArray().Count(batch => batch.Texture.Name.EndsWith(" kept", StringComparison.Ordinal));

    [Fact]
    public void A_row_is_drawn_into_its_picture_once_and_again_only_when_it_changes_not_when_it_moves()
    {
        var (scroll, names) = ShowRows();
        _ui.Loop.RunFrame();
        var first = _ui.Loop.DrawList.Pictures.ToArray();
        Assert.InRange(first.Length, 4, 6);

        // Each picture is one quad on whole pixels, read a texel a pixel, inside the list's clip.
        Assert.All(_ui.Loop.DrawList.Batches.ToArray(), batch =>
        {
            Assert.Contains(batch.Texture, first.Select(picture => picture.Target));
            Assert.Equal(6, batch.VertexCount);
            Assert.Equal(DrawShortcuts.TexelPerPixel, batch.Shortcuts);
        });
        Assert.All(_ui.Loop.DrawList.Vertices.ToArray(), corner => Assert.Equal(Vector2.Round(corner.Position), corner.Position));

        _ui.Loop.RunFrame();
        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());

        // Scrolled by a part of a pixel, the same pictures show; a changed name draws its row's again, and that one alone.
        scroll.Offset = new Vector2(0, 30.4f);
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
            KeptPicture.AreKept = true;
        }

        int kept = PicturesShown;
        for (int frame = 0; frame < 4; frame++)
        {
            names[0].Text = $"Counting {frame}";
            _ui.Loop.RunFrame();
        }
        Assert.Equal(kept - 1, PicturesShown);
    }

    // A chip that sits over the top edge of a card is painted whole only when the picture reaches that far above it.
    [Theory]
    [InlineData(0, false)]
    [InlineData(30, true)]
    public void A_child_that_stands_out_of_the_rectangle_by_the_overhang_is_held_whole(float overhang, bool whole)
    {
        var chip = Ui.Image(Color.White).Size(60, 40).At(Anchor.TopLeft, 20, -30);
        _ui.Show(Ui.Box(chip.Owner).Size(300, 200).At(Anchor.Center).With(new KeptPicture { Overhang = overhang }));
        _ui.Loop.RunFrame();

        var (target, content) = Assert.Single(_ui.Loop.DrawList.Pictures.ToArray());
        Assert.Equal(whole, content.Vertices.ToArray().All(corner => corner.Position.Y <= target.Height));
    }

    [Fact]
    public void A_row_is_not_kept_without_a_picture_that_is_still_being_painted()
    {
        using var painting = new ManualResetEventSlim();
        var portrait = Texture.Filled(8, 8, _ => painting.Wait()).PaintAhead();
        Assert.True(portrait.IsPaintingAhead);
        var picture = Ui.Image(Color.White);
        picture.Texture = portrait;
        _ui.Show(Ui.Row(picture.Size(40), Ui.Label("Row")).With(new KeptPicture()));
        _ui.Loop.RunFrame();
        Assert.Empty(_ui.Loop.DrawList.Pictures.ToArray());

        painting.Set();
        SpinWait.SpinUntil(() => !portrait.IsPaintingAhead, TimeSpan.FromSeconds(5));
        _ui.Loop.RunFrame();
        Assert.Contains(_ui.Loop.DrawList.Pictures.ToArray().Single().Content.Batches.ToArray(), batch => batch.Texture == portrait);
    }
}
