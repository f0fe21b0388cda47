using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.UI;
using SkiaSharp;

namespace Morva.Content.Tests.Race;

/// <summary>How a row of the private records page looks under its text.</summary>
public sealed class PrivateRecordRowTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public PrivateRecordRowTests() => MorvaContent.Install(_loop);

    public void Dispose() => _loop.Dispose();

    // The list tints the background of a finished race of the player's own pure green. Laid over the row's tile, that has to come
    // out a green of the game's own (some red and blue left in it, not the screen's raw green) on which ink reads well; any other
    // record keeps a light ground.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_lies_on_a_light_ground_and_the_players_own_on_a_soft_green(bool own)
    {
        var row = PublicRaceTabLayout.RecordRowOf("PrivateRecord", isPrivate: true);
        row.ShowOwnFinished(own);

        var (r, g, b) = Ground(row.Owner);

        Assert.True(Contrast((r, g, b), Theme.Ink) >= 7, $"ink on ({r}, {g}, {b})");
        if (own)
            Assert.True(r >= 100 && b >= 100 && g >= Math.Max(r, b) + 40, $"({r}, {g}, {b}) is not a soft green");
        else
            Assert.True(Math.Min(r, Math.Min(g, b)) >= 200 && Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) <= 12, $"({r}, {g}, {b})");
    }

    /// <summary>The middle of the row's background pictures painted one over the other, each in its tint, over the card.</summary>
    private static (int R, int G, int B) Ground(SceneObject row)
    {
        using var bitmap = new SKBitmap(480, 128);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Theme.Ivory);
        foreach (var image in row.Children.Select(child => child.Get<Image>()).OfType<Image>())
        {
            using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(image.Color, SKBlendMode.Modulate) };
            canvas.SaveLayer(tint);
            image.Sprite!.PaintInto(canvas, SKRect.Create(480, 128));
            canvas.Restore();
        }

        var middle = bitmap.GetPixel(240, 64);
        return (middle.Red, middle.Green, middle.Blue);
    }

    private static double Contrast((int R, int G, int B) a, Color b)
    {
        static double Channel(double c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(double r, double g, double b) => 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
        var (x, y) = (Luminance(a.R / 255.0, a.G / 255.0, a.B / 255.0), Luminance(b.R, b.G, b.B));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }
}
