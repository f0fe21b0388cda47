using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Horses;
using SkiaSharp;

namespace Morva.Content.Tests.Horses;

/// <summary>How the tile of the temperament in force reads.</summary>
public sealed class TemperamentTileTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public TemperamentTileTests() => MorvaContent.Install(_loop);

    public void Dispose() => _loop.Dispose();

    // An unlocked temperament in force is lettered green over brown: each stands out from the plate beneath every row of its
    // own lettering by 4.5 to 1, however many lines the description takes.
    [Theory]
    [InlineData("Calm.")]
    [InlineData("Runs 10% faster over the last 500 m.")]
    [InlineData("Surges 10% now and then in the first half or when leading. Early sprints save stamina later, and more again.")]
    public void The_temperament_in_force_reads_on_its_plate(string description)
    {
        var tile = TemperamentPage.Tile(GameCatalog.Temperaments.First());
        Scenes.Add(Ui.Canvas("Test", 0, Ui.Column(tile.Owner).Width(600)));
        tile.SetCharInfo(new CharacteristicPoolModel { code = GameCatalog.Temperaments.First().Code, is_used = true }, active: true);
        tile.m_txtDescription.Text = description;
        _loop.RunFor(1);

        foreach (var label in new[] { tile.m_txtChar, tile.m_txtDescription })
        {
            var worst = Rows(tile, label).Min(ground => Contrast(ground, label.Color));
            Assert.True(worst >= 4.5, $"{label.Text}: {worst:0.00}");
        }
    }

    /// <summary>The plate's colour down its middle behind each row of the label, the plate sliced as the tile stretches it.</summary>
    private static IEnumerable<SKColor> Rows(ButtonCharacteristicHandle tile, Label label)
    {
        var plate = tile._btnImage;
        var sprite = plate.Sprite!;
        var bounds = plate.Owner.Rect.PixelBounds;
        var scale = bounds.Size.Y / plate.Owner.Rect.Height;
        using var bitmap = new SKBitmap((int)sprite.Size.X, (int)sprite.Size.Y);
        using (var canvas = new SKCanvas(bitmap))
            sprite.PaintInto(canvas, SKRect.Create(sprite.Size.X, sprite.Size.Y));

        // Pixels count upwards.
        var text = label.Owner.Rect.PixelBounds;
        var (height, top, bottom) = (bounds.Size.Y / scale, sprite.Border.Top, sprite.Border.Bottom);
        for (var y = (bounds.YMax - text.YMax) / scale + 2; y < (bounds.YMax - text.Y) / scale - 2; y++)
        {
            var source = y < top ? y : y > height - bottom ? sprite.Size.Y - (height - y) : top + (sprite.Size.Y - top - bottom) / 2;
            yield return bitmap.GetPixel((int)(sprite.Size.X / 2), (int)source);
        }
    }

    private static double Contrast(SKColor a, Color b)
    {
        static double Channel(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(double r, double g, double b) => 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
        var (x, y) = (Luminance(a.Red / 255.0, a.Green / 255.0, a.Blue / 255.0), Luminance(b.R, b.G, b.B));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }
}
