using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The plates and the backdrop of the skill popup.</summary>
internal static class SkillArt
{
    public static readonly Sprite SlotLocked = Plate(Muted, Muted.Darken(0.12f), Muted.Darken(0.2f), 2);
    public static readonly Sprite SlotOpen = Plate(GreenLight, GreenDeep, Gold.WithAlpha(0.5f), 2);
    public static readonly Sprite SlotSelected = Plate(Positive, Positive.Darken(0.25f), GoldLight, 6);

    /// <summary>A temperament still to unlock: dark, so that its pale lettering reads, and without the gold of an open slot.</summary>
    public static readonly Sprite TraitLocked = Plate(GreenDeep.Darken(0.15f), GreenDeep.Darken(0.4f), Muted.WithAlpha(0.5f), 2);

    /// <summary>How far down a temperament's tile its name's row ends, whatever the length of its description.</summary>
    public const float TraitNameBottom = 53;

    /// <summary>
    /// The temperament in force, unlocked or not: dark behind the name and amber behind the description, so that the pale
    /// lettering of one still locked reads on it as well as the green and brown of one unlocked. Both tones are as deep and as
    /// light as the unlocked lettering needs to stand out by 4.5 to 1, and the dark ends with the name's row at a fixed depth.
    /// </summary>
    public static readonly Sprite TraitInForce = InForcePlate();

    /// <summary>A white edge with a soft halo, to be tinted.</summary>
    public static readonly Sprite Halo =
        Surfaces.Sliced(ButtonRadius + 8, 24, (canvas, box) => canvas.BlurBox(box, ButtonRadius, 7, Color.White));

    public static readonly Sprite Rays = Sprite.Paint(256, 256, (canvas, size) =>
    {
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(128, 128), 128, [GoldLight, GoldLight.WithAlpha(0.7f), GoldLight.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        for (var degrees = 0; degrees < 360; degrees += 30)
            canvas.DrawArc(SKRect.Create(size), degrees, 14, useCenter: true, paint);
    });

    /// <summary>A tall strip of the guides' landscape, for the horse to stand in.</summary>
    public static readonly Sprite Paddock = Sprite.Paint(440, 832, (canvas, size) =>
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipBox(SKRect.Create(size), CardRadius);
        GuideArt.Landscape.PaintInto(canvas, SKRect.Create(-520, -200, (size.Height + 200) * 2.3f, size.Height + 200));
        foreach (var (x, y, radius) in Clouds)
            canvas.BlurBox(SKRect.Create(x - 1.4f * radius, y - radius, 2.8f * radius, 2 * radius), radius, 4, Color.Hex(0xF6FAFD));
    });

    private static (float X, float Y, float Radius)[] Clouds =>
        [(84, 132, 22), (128, 114, 32), (176, 134, 20), (290, 232, 16), (326, 220, 24), (362, 234, 14)];

    private static Sprite InForcePlate()
    {
        var border = ButtonRadius + 4;
        var top = TraitNameBottom + 4;
        return Sprite.Paint(2 * border + 32, top + border + 32, (canvas, size) =>
        {
            var box = SKRect.Create(size);
            var dark = Color.Hex(0x1C1405);
            var amber = Color.Hex(0xC4A055);
            canvas.FillBox(box, ButtonRadius, amber);
            canvas.FillBox(box with { Bottom = TraitNameBottom - 1 }, ButtonRadius, dark);
            canvas.FillBox(new SKRect(box.Left, TraitNameBottom - 2, box.Right, TraitNameBottom + 1), 0, dark, amber);
            canvas.EdgeBox(box, ButtonRadius, 4, GoldLight);
        }, new Insets(border, top, border, border));
    }

    private static Sprite Plate(Color top, Color bottom, Color edge, float edgeWidth) =>
        Surfaces.Sliced(ButtonRadius + 4, 0, (canvas, box) =>
        {
            canvas.FillBox(box, ButtonRadius, top, bottom);
            canvas.EdgeBox(box, ButtonRadius, edgeWidth, edge);
        });
}
