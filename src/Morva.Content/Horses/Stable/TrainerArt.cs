using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The stable's trainer, and the card on which he gives his advice.</summary>
internal static class TrainerArt
{
    private const float Side = 120;

    public static Sprite Portrait { get; } = Sprite.Paint(Side, Side, Paint);

    public static (SceneObject Card, Image Trainer, Label Words) Advice(string? key = null)
    {
        var trainer = Kit.Picture(Portrait, 104);
        var words = Kit.Caption(key).Tinted(Ink).Named("Advice");
        var speech = Ui.Column(Kit.Caption("STABLE_TRAINER").Bold().Tinted(Positive), words).Gap(2).Width(0).Grow();
        return (Kit.Card(Ui.Row(trainer, speech).Gap(Gap)).Pad(20, Gap).Named("TrainerAdvice"), trainer, words);
    }

    private static void Paint(SKCanvas canvas, SKSize size)
    {
        var disc = SKRect.Create(size);
        var (skin, hair, tweed) = (Color.Hex(0xF3C9A2), Color.Hex(0xE9E6E0), Color.Hex(0x8B6B47));
        canvas.Save();
        canvas.ClipBox(disc, Side / 2);
        canvas.FillBox(disc, 0, Color.Hex(0xBFE0F2), Color.Hex(0xE8F3DC));

        canvas.FillPath("M10 122Q12 96 44 90H76Q108 96 110 122z", Positive, Green);
        canvas.FillPath("M44 88H76L60 122z", Ivory);
        canvas.FillPath("M56 98H64L66 114 60 122 54 114z", Danger);
        canvas.FillPath("M50 78H70V90L60 99 50 90z", skin.Darken(0.16f));
        canvas.FillPath(Glyph.Circle(35, 60, 6) + Glyph.Circle(85, 60, 6), skin.Darken(0.08f));
        canvas.FillPath("M36 38H84V62Q84 88 60 88T36 62z", skin, skin.Darken(0.05f));
        canvas.FillPath("M34 40H42L40 60 35 56zM86 40H78L80 60 85 56z", hair);
        canvas.FillPath(Glyph.Circle(44, 67, 4.5f) + Glyph.Circle(76, 67, 4.5f), Danger.WithAlpha(0.18f));

        canvas.FillPath(Glyph.Circle(50, 58, 2.5f) + Glyph.Circle(70, 58, 2.5f), Ink);
        canvas.FillPath("M43 54Q49 47 56 52Q49 52 43 54zM77 54Q71 47 64 52Q71 52 77 54z", hair.Darken(0.3f));
        canvas.FillPath("M53 76Q60 84 67 76z", Color.Hex(0x9B4A40));
        canvas.FillPath("M45 76Q50 66 60 70Q70 66 75 76Q66 78 60 74Q54 78 45 76z", Color.White, hair.Darken(0.1f));
        canvas.FillPath("M60 58Q67 69 60 70Q53 69 60 58z", skin.Darken(0.14f));

        canvas.FillPath("M30 43Q26 18 60 16Q96 18 90 43Q60 33 30 43z", tweed.Lighten(0.2f), tweed);
        canvas.FillPath("M31 42Q60 28 89 42Q88 49 80 47Q60 42 40 47Q32 49 31 42z", tweed.Darken(0.25f));
        canvas.Restore();
        canvas.EdgeBox(disc, Side / 2, 4, GoldLight, Gold);
    }
}
