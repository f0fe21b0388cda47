using Morva.Content.Horses;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The pictures of the public race screens: class badges with one for every class, cups, places and states.</summary>
internal static class PublicRaceArt
{
    public const int EveryClass = 10;

    public static readonly Color[] PlaceColours = [.. WinnersCircle.Metals];

    /// <summary>The backgrounds of places 1, 2 and 3, and of every other place.</summary>
    public static readonly Sprite[] PlaceBacks =
    [
        Fill(Color.Hex(0xFFF1C9)), Fill(Color.Hex(0xEEF1F4)), Fill(Color.Hex(0xF8E4D3)), Fill(Color.Hex(0xF4F0E6)),
    ];

    /// <summary>The claim button of a record: gold while its prize waits, green once it is claimed.</summary>
    public static readonly Sprite ClaimFace = Pill(Color.Hex(0xFBEBB8), GoldDeep);

    public static readonly Sprite ClaimedFace = Pill(Color.Hex(0xDDEFE3), Positive);

    /// <summary>A soft gold halo around a button that a win invites the player to press.</summary>
    public static readonly Sprite Halo = Surfaces.Sliced(40, 0, (canvas, box) =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = GoldLight, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
        canvas.DrawRoundRect(SKRect.Inflate(box, -16, -16), 26, 26, paint);
    });

    /// <summary>The medals of places 1 to 3 and a plain disc for the rest.</summary>
    public static Sprite[] Places => [.. Emblems.Medals, Emblems.Blank(Muted)];

    public static Sprite[] Cups => [Cup(PlaceColours[0]), Cup(PlaceColours[1]), Cup(PlaceColours[2])];

    /// <summary>The badge of a class from 1 to 9, or of a race open to every class; none for any other id.</summary>
    public static SceneObject? ClassBadge(int classId, float scale = 1) => classId switch
    {
        >= 1 and < EveryClass => HorseLayouts.ClassBadgesAt(scale)[classId - 1](),
        EveryClass => Kit.Picture(Emblems.Class(EveryClass, LocalizationManager.GetText("RACE_CLASS_ALL")), 48 * scale)
            .Width(96 * scale).At(Anchor.Center),
        _ => null,
    };

    public static Sprite? Weather(string code) => Emblems.Weather(code);

    public static Sprite? Course(string code) => CoursePictures.Of(code);

    /// <summary>A state of a race row: a coloured chip with its icon and word.</summary>
    public static SceneObject State(string key, Color color, Glyph icon) => Kit.Chip(key, color, icon).Height(40).Owner.Hidden();

    private static Sprite Pill(Color fill, Color edge) => Surfaces.Sliced(20, 0, (canvas, box) =>
    {
        canvas.FillBox(box, 20, edge.WithAlpha(0.55f));
        canvas.FillBox(SKRect.Inflate(box, -2, -2), 18, fill);
    });

    private static Sprite Fill(Color color) => Surfaces.Sliced(12, 0, (canvas, box) => canvas.FillBox(box, 12, color));

    private static Sprite Cup(Color metal) => Sprite.Paint(160, 160, (canvas, size) =>
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(38, 26);
        builder.LineTo(122, 26);
        builder.CubicTo(122, 84, 104, 104, 80, 108);
        builder.CubicTo(56, 104, 38, 84, 38, 26);
        builder.Close();
        using SKPath body = builder.Detach();
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateLinearGradient(
            new SKPoint(38, 0), new SKPoint(122, 0),
            [metal.Lighten(0.35f), metal, metal.Darken(0.25f)], null, SKShaderTileMode.Clamp);
        canvas.DrawPath(body, paint);
        using var handles = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 9, Color = metal.Darken(0.1f) };
        canvas.DrawArc(SKRect.Create(14, 34, 40, 40), 90, 180, false, handles);
        canvas.DrawArc(SKRect.Create(106, 34, 40, 40), 270, 180, false, handles);
        paint.Shader = null;
        paint.Color = metal.Darken(0.2f);
        canvas.DrawRect(SKRect.Create(72, 106, 16, 18), paint);
        canvas.DrawRoundRect(SKRect.Create(50, 122, 60, 14), 5, 5, paint);
        paint.Color = metal.Darken(0.35f);
        canvas.DrawRoundRect(SKRect.Create(42, 134, 76, 14), 5, 5, paint);
        paint.Color = SKColors.White.WithAlpha(110);
        canvas.DrawRoundRect(SKRect.Create(52, 34, 10, 46), 5, 5, paint);
    });
}
