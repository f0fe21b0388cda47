/*
 * Paints the trainers' portraits as vector shapes on a SkiaSharp canvas. A trainer's code picks a
 * Look, a set of colours and choices of hair, hat, glasses and moustache, from one table. Avatar
 * and Picture each give Sprite.Paint a painter, which clips the canvas, lays a background, scales
 * to the figure's units and then calls Figure. Figure has no layers to rely on: what it draws
 * later covers what it drew before, so the order of its steps is part of the picture.
 */
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>
/// The trainers, drawn in one hand: a round avatar for the menus and a half-length picture for the trainer window. Both come
/// from the same figure, laid out in a square of 120 units.
/// </summary>
internal static class TrainerPortraits
{
    /// <summary>
    /// Serves both as the avatar's size and as the divisor that turns figure units into canvas
    /// units. The paths in Figure are written out for 120, so changing this number alone would make
    /// the figure too small or too large for its frame.
    /// </summary>
    public const float AvatarSide = 120;
    public static readonly Vector2 PictureSize = new(360, 440);

    private enum Hair { Short, Bob, Long, Cropped }

    private enum Hat { None, Tweed, Cap }

    /// <summary>
    /// Sky and Field are the two background colours of the avatar. The large picture takes only Sky
    /// and paints its own grass.
    /// </summary>
    private sealed record Look(
        Color Skin, Color HairColor, Hair Hair, Hat Hat, Color Jacket, Color Tie, bool Moustache, bool Glasses, Color Sky, Color Field);

    /// <summary>
    /// The keys reach the content registry through Codes, so an entry added here gets its picture
    /// and avatar registered with no further change.
    /// </summary>
    private static readonly Dictionary<string, Look> Looks = new()
    {
        ["trainer_001"] = new(Color.Hex(0xF3C9A2), Color.Hex(0xE9E6E0), Hair.Short, Hat.Tweed, Positive, Danger, true, false,
            Color.Hex(0xBFE0F2), Color.Hex(0xE8F3DC)),
        ["trainer_002"] = new(Color.Hex(0xF6D2B0), Color.Hex(0x2B2230), Hair.Bob, Hat.None, Color.Hex(0x2F4E7A), Color.Hex(0xF6D97F),
            false, false, Color.Hex(0xC9E4F5), Color.Hex(0xF4EBD9)),
        ["trainer_003"] = new(Color.Hex(0xE2AE85), Color.Hex(0x3A2A20), Hair.Cropped, Hat.Cap, Color.Hex(0x8B5A2B), Color.Hex(0x3E9BDB),
            false, false, Color.Hex(0xD6EBC8), Color.Hex(0xF2E6CF)),
        ["trainer_004"] = new(Color.Hex(0xF7D7BC), Color.Hex(0x7A4A2A), Hair.Long, Hat.None, Color.Hex(0x8E2F45), Ivory,
            false, true, Color.Hex(0xF4DCE3), Color.Hex(0xEDF2E4)),
        ["trainer_005"] = new(Color.Hex(0xE8B892), Color.Hex(0xA9ADB0), Hair.Short, Hat.Cap, Color.Hex(0x36404A), Gold,
            false, true, Color.Hex(0xC4D3E0), Color.Hex(0xE3E9EE)),
    };

    public static IEnumerable<string> Codes => Looks.Keys;

    /// <summary>
    /// The look is fetched inside the painter, so a code missing from the table throws
    /// KeyNotFoundException when the painter runs.
    /// </summary>
    public static Sprite Avatar(string code) => Sprite.Paint(AvatarSide, AvatarSide, (canvas, size) => PaintAvatar(canvas, size, Looks[code]));

    public static Sprite Picture(string code) =>
        Sprite.Paint(PictureSize.X, PictureSize.Y, (canvas, size) => PaintPicture(canvas, size, Looks[code]));

    private static void PaintAvatar(SKCanvas canvas, SKSize size, Look look)
    {
        var disc = SKRect.Create(size);
        canvas.Save();
        // A radius of half the side turns the square clip into a circle, which also cuts off the
        // shoulders where they pass the rim.
        canvas.ClipBox(disc, AvatarSide / 2);
        canvas.FillBox(disc, 0, look.Sky, look.Field);
        canvas.Scale(size.Width / AvatarSide);
        Figure(canvas, look);
        canvas.Restore();
        // Drawn after Restore, so the ring is neither cut by the clip nor scaled with the figure.
        canvas.EdgeBox(disc, AvatarSide / 2, 4, GoldLight, Gold);
    }

    // The trainer stands by the rail of a training track, on a sunny morning.
    private static void PaintPicture(SKCanvas canvas, SKSize size, Look look)
    {
        var card = SKRect.Create(size);
        canvas.Save();
        canvas.ClipBox(card, CardRadius);
        canvas.FillBox(card, 0, look.Sky, look.Sky.Lighten(0.4f));
        // T mirrors the last control point to carry the hill on without a kink: at 360 by 440 the
        // first bend's control (108, 193.6) about the joint (216, 220) gives (324, 246.4).
        canvas.FillPath($"M0 {size.Height * 0.52f}Q{size.Width * 0.3f} {size.Height * 0.44f} {size.Width * 0.6f} {size.Height * 0.5f}T{size.Width} {size.Height * 0.47f}V{size.Height}H0z",
            Color.Hex(0x9CCB7E), Color.Hex(0x6FAE5A));
        using (var rail = new SKPaint { Color = SKColors.White, StrokeWidth = 7, IsAntialias = true })
        {
            canvas.DrawLine(0, size.Height * 0.6f, size.Width, size.Height * 0.57f, rail);
            // On a picture 360 wide this sets six posts, from x 16 to x 336, which end at 0.66 of
            // the height.
            for (var x = 16f; x < size.Width; x += 64)
                canvas.DrawLine(x, size.Height * 0.6f - x * 0.008f, x, size.Height * 0.66f, rail);
        }

        // The shift comes before the scale, so it counts in picture units. At 360 by 440 the
        // figure is 372 wide and starts at (-6, 68), which centres it and puts its unit 120 on the
        // bottom edge. The 3.1 here and in the scale must stay equal.
        canvas.Translate(size.Width / 2 - AvatarSide * 1.55f, size.Height - AvatarSide * 3.1f);
        canvas.Scale(3.1f);
        Figure(canvas, look);
        canvas.Restore();
        canvas.EdgeBox(card, CardRadius, 6, GoldLight, Gold);
    }

    private static void Figure(SKCanvas canvas, Look look)
    {
        var skin = look.Skin;
        var hair = look.HairColor;
        // Long hair and a bob are drawn in two parts: this mass behind the shoulders and face, and
        // the fringe near the end, over the forehead.
        if (look.Hair == Hair.Long)
            canvas.FillPath("M28 46Q26 12 60 12Q94 12 92 46V112Q78 118 70 104V50H50V104Q42 118 28 112z", hair, hair.Darken(0.15f));
        if (look.Hair == Hair.Bob)
            canvas.FillPath("M30 46Q28 14 60 14Q92 14 90 46V84Q82 92 76 82V50H44V82Q38 92 30 84z", hair, hair.Darken(0.15f));

        // The jacket runs to 122, past the square's 120, so that the clip cuts it and no gap shows
        // beneath.
        canvas.FillPath("M10 122Q12 96 44 90H76Q108 96 110 122z", look.Jacket, look.Jacket.Darken(0.2f));
        canvas.FillPath("M44 88H76L60 122z", Ivory);
        // Here "or" joins two hair patterns, not two conditions. A moustache, short hair or
        // cropped hair gives the long tie; a bob or long hair without a moustache gives the
        // bow-shaped one.
        canvas.FillPath(look.Moustache || look.Hair is Hair.Short or Hair.Cropped
            ? "M56 98H64L66 114 60 122 54 114z"
            : "M48 90Q60 102 72 90L68 100Q60 106 52 100z", look.Tie);
        canvas.FillPath("M50 78H70V90L60 99 50 90z", skin.Darken(0.16f));
        // The ears go before the face, which starts at x 36 and so hides the inner part of the
        // circle centred on 35.
        canvas.FillPath(Glyph.Circle(35, 60, 6) + Glyph.Circle(85, 60, 6), skin.Darken(0.08f));
        canvas.FillPath("M36 38H84V62Q84 88 60 88T36 62z", skin, skin.Darken(0.05f));
        canvas.FillPath(Glyph.Circle(44, 67, 4.5f) + Glyph.Circle(76, 67, 4.5f), Danger.WithAlpha(0.18f));

        canvas.FillPath(Glyph.Circle(50, 58, 2.5f) + Glyph.Circle(70, 58, 2.5f), Ink);
        canvas.FillPath("M43 54Q49 47 56 52Q49 52 43 54zM77 54Q71 47 64 52Q71 52 77 54z", hair.Darken(0.3f));
        canvas.FillPath("M60 58Q67 69 60 70Q53 69 60 58z", skin.Darken(0.14f));
        if (look.Moustache)
        {
            canvas.FillPath("M53 76Q60 84 67 76z", Color.Hex(0x9B4A40));
            canvas.FillPath("M45 76Q50 66 60 70Q70 66 75 76Q66 78 60 74Q54 78 45 76z", Color.White, hair.Darken(0.1f));
        }
        else
        {
            canvas.FillPath("M51 75Q60 84 69 75Q60 79 51 75z", Color.Hex(0xB0584C));
        }

        if (look.Glasses)
        {
            using var frame = new SKPaint { Color = Ink, Style = SKPaintStyle.Stroke, StrokeWidth = 1.8f, IsAntialias = true };
            canvas.DrawRoundRect(SKRect.Create(42, 52, 15, 11), 4, 4, frame);
            canvas.DrawRoundRect(SKRect.Create(63, 52, 15, 11), 4, 4, frame);
            canvas.DrawLine(57, 57, 63, 57, frame);
        }

        switch (look.Hair)
        {
            // Only the locks at the temples are drawn and the crown stays bare, so a look with
            // short hair needs a hat, as both entries that use it have.
            case Hair.Short:
                canvas.FillPath("M34 40H42L40 60 35 56zM86 40H78L80 60 85 56z", hair);
                break;
            case Hair.Cropped:
                canvas.FillPath("M34 50Q32 22 60 20Q88 22 86 50Q82 36 72 34Q60 38 48 34Q38 36 34 50z", hair, hair.Darken(0.2f));
                break;
            case Hair.Bob or Hair.Long:
                canvas.FillPath("M35 48Q38 22 60 22Q82 22 85 48Q76 34 64 36Q54 30 46 38Q40 40 35 48z", hair, hair.Darken(0.2f));
                break;
        }

        switch (look.Hat)
        {
            case Hat.Tweed:
                var tweed = Color.Hex(0x8B6B47);
                canvas.FillPath("M30 43Q26 18 60 16Q96 18 90 43Q60 33 30 43z", tweed.Lighten(0.2f), tweed);
                canvas.FillPath("M31 42Q60 28 89 42Q88 49 80 47Q60 42 40 47Q32 49 31 42z", tweed.Darken(0.25f));
                break;
            case Hat.Cap:
                // The cap takes its colour from the jacket, so changing a trainer's jacket
                // recolours the cap too; the tweed hat has a fixed colour.
                var cap = look.Jacket.Lighten(0.15f);
                canvas.FillPath("M32 42Q30 16 60 15Q90 16 88 42Q60 34 32 42z", cap, cap.Darken(0.2f));
                canvas.FillPath("M34 41Q60 32 86 41Q96 44 100 48Q86 46 74 44Q60 42 34 44z", cap.Darken(0.3f));
                break;
        }
    }
}
