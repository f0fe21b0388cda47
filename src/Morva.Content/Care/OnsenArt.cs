using Morva.Game.Care;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The painted views behind the cure places: the hills above the onsen in each season, and the ranch's sign.</summary>
internal static class OnsenArt
{
    private const int Width = 1024;
    private const int Height = 512;

    public static Texture Backdrop(Seasons season) => Texture.Painted(Width, Height, canvas => PaintBackdrop(canvas, season));

    /// <summary>A signboard of the ranch, for its card and its place.</summary>
    public static Sprite Ranch { get; } = Sprite.Paint(240, 180, (canvas, _) =>
    {
        canvas.FillBox(SKRect.Create(0, 0, 240, 180), 28, Color.Hex(0xBFE0F2), Color.Hex(0xE8F3DC));
        canvas.FillPath("M0 120Q60 96 120 112T240 104V180H0z", Color.Hex(0x8CC56A), Color.Hex(0x5E9C46));
        canvas.FillPath("M28 118H212", Ivory);
        foreach (var x in new[] { 36, 84, 132, 180 })
            canvas.FillBox(SKRect.Create(x, 100, 10, 50), 3, Ivory);
        canvas.FillBox(SKRect.Create(26, 106, 190, 9), 4, Ivory);
        canvas.FillBox(SKRect.Create(26, 126, 190, 9), 4, Ivory);
        canvas.FillPath("M150 96V52H204V96z", Danger.Lighten(0.1f), Danger.Darken(0.15f));
        canvas.FillPath("M144 56L177 30L210 56z", Green, GreenDeep);
        canvas.FillBox(SKRect.Create(168, 70, 18, 26), 3, Ivory);
        canvas.Icon(Icons.Horseshoe, SKRect.Create(40, 28, 64, 64), GoldDeep);
    });

    /// <summary>Steam, and the onsen's sign: a pool with three rising wisps.</summary>
    public static Sprite Onsen { get; } = Sprite.Paint(240, 180, (canvas, _) =>
    {
        canvas.FillBox(SKRect.Create(0, 0, 240, 180), 28, Color.Hex(0xF6E3D2), Color.Hex(0xE9D5E8));
        canvas.FillPath("M40 130Q120 100 200 130Q200 160 120 164Q40 160 40 130z", Color.Hex(0x7FC8DD), Color.Hex(0x3E9BDB));
        foreach (var (x, y, r) in new[] { (44f, 132f, 16f), (70f, 150f, 18f), (112f, 160f, 16f), (156f, 154f, 18f), (196f, 134f, 16f) })
            canvas.FillPath(Glyph.Oval(x, y, r * 1.3, r), Color.Hex(0x9A958C), Color.Hex(0x6E6A63));
        canvas.Icon(Icons.Onsen, SKRect.Create(76, 18, 88, 88), Danger);
    });

    private static void PaintBackdrop(SKCanvas canvas, Seasons season)
    {
        var (_, hill, leaves, lit) = season switch
        {
            Seasons.Spring => (Color.Hex(0xB9DAF2), Color.Hex(0x6FA875), Color.Hex(0xF5B8CF), Color.Hex(0xFFE3EC)),
            Seasons.Summer => (Color.Hex(0x8FC8F0), Color.Hex(0x3F8A5A), Color.Hex(0x4E9E4F), Color.Hex(0x8CCB6A)),
            Seasons.Autumn => (Color.Hex(0xF3D2A6), Color.Hex(0x8A7A4E), Color.Hex(0xD9582E), Color.Hex(0xF2A03A)),
            _ => (Color.Hex(0xC9D6E6), Color.Hex(0x8796A8), Color.Hex(0xE8EEF6), Color.Hex(0xFFFFFF)),
        };
        // The sky is left clear, for the scene's own sky to show through.
        canvas.FillPath("M0 300L160 170L300 250L470 120L640 240L800 150L1024 260V512H0z", Color.Hex(0x7F9BBE), Color.Hex(0xA8BCD4));
        if (season == Seasons.Winter)
            canvas.FillPath("M430 152L470 120L512 150L490 160L470 148L450 162z", Ivory);
        canvas.FillPath("M0 360Q200 280 420 340T820 320T1024 330V512H0z", hill, hill.Darken(0.25f));

        var random = new Random(5 + (int)season);
        for (var i = 0; i < 70; i++)
        {
            var x = random.Next(-20, Width + 20);
            var y = 330 + random.Next(0, 120) - (int)(30 * MathF.Sin(x / 180f));
            var r = 22 + random.Next(0, 26);
            canvas.FillPath(Glyph.Circle(x, y, r), Color.Lerp(leaves, lit, (float)random.NextDouble() * 0.6f), leaves.Darken(0.2f));
        }

    }
}
