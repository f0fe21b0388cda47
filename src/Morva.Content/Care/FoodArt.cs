/*
 * Paints the picture of a feeding item from its code. Items gives the vessel, the colour and the
 * rarity, and Plain and Glowing run the same Paint, which adds a halo and a sparkle for the
 * glowing one. Paint works from back to front, halo, disc, shadow, vessel and sparkle, so the
 * order of its calls decides what covers what. A code that Items lacks throws when it is looked
 * up, so a new item needs its entry there first.
 */
using Morva.Game.Care;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The pictures of the feeding items, plain and glowing, painted from one recipe a code.</summary>
internal static class FoodArt
{
    /// <summary>
    /// The shapes in Paint are written in fixed numbers for a square of 200, with its centre at
    /// (100, 100), and none is computed from Side. Changing this alone leaves them as they are.
    /// </summary>
    public const float Side = 200;

    /// <summary>
    /// Paint has a case for each of these and no default: a new vessel without a case would show as
    /// a bare disc with a shadow.
    /// </summary>
    public enum Vessel { Bale, Bucket, Bunch, Bottle, Bowl, Mug, Vial }

    /// <summary>What each item looks like, by its code; the server's codes are the same for every horse.</summary>
    public static IReadOnlyDictionary<string, (Vessel Vessel, Color Colour, int Rarity)> Items { get; } =
        new Dictionary<string, (Vessel, Color, int)>
        {
            // The number is an index into RarityColours, so it must be 0, 1 or 2. Two items may
            // share a vessel: fi_005 and fi_007 are both bowls, told apart by colour, by disc and
            // by the sparkle that rarity 2 puts in a bowl.
            ["fi_001"] = (Vessel.Bale, Color.Hex(0xE3B85A), 0),
            ["fi_002"] = (Vessel.Bucket, Color.Hex(0x58B4E6), 0),
            ["fi_003"] = (Vessel.Bunch, Color.Hex(0xF08A2C), 0),
            ["fi_004"] = (Vessel.Bottle, Color.Hex(0xF2B233), 1),
            ["fi_005"] = (Vessel.Bowl, Color.Hex(0xD9C39A), 1),
            ["fi_006"] = (Vessel.Mug, Color.Hex(0xE8A83A), 1),
            ["fi_007"] = (Vessel.Bowl, Color.Hex(0xF4CF4E), 2),
            ["fi_008"] = (Vessel.Vial, Color.Hex(0xD1495B), 2),
            ["fi_009"] = (Vessel.Bottle, Color.Hex(0x6DBE5A), 1),
        };

    private static readonly Color[] RarityColours = [Color.Hex(0xE9F2E3), Color.Hex(0xDCEBFA), Color.Hex(0xEEE2FA)];

    public static Sprite Plain(string code) => Sprite.Paint(Side, Side, (canvas, _) => Paint(canvas, code, glowing: false));

    public static Sprite Glowing(string code) => Sprite.Paint(Side, Side, (canvas, _) => Paint(canvas, code, glowing: true));

    private static void Paint(SKCanvas canvas, string code, bool glowing)
    {
        var (vessel, colour, rarity) = Items[code];
        var disc = SKRect.Create(14, 14, 172, 172);
        if (glowing)
        {
            // The gradient fades from the centre to nothing at radius 100, but the disc painted
            // next covers it up to 86, so only the outer ring is seen as a glow.
            using var halo = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(
                    new SKPoint(100, 100), 100, [GoldLight, GoldLight.WithAlpha(0)], SKShaderTileMode.Clamp),
            };
            canvas.DrawCircle(100, 100, 100, halo);
        }

        // The corner radius of 86 is half the box's 172, which makes the box a circle.
        canvas.FillBox(disc, 86, RarityColours[rarity], RarityColours[rarity].Darken(0.08f));
        // The shadow spans 150 to 164 from the top, and the vessels end between 154 and 158, so
        // they seem to stand on it. It has to be painted before them.
        canvas.BlurBox(SKRect.Create(50, 150, 100, 14), 7, 5, Night.WithAlpha(0.22f));
        switch (vessel)
        {
            case Vessel.Bale:
                canvas.FillBox(SKRect.Create(42, 78, 116, 76), 14, colour.Lighten(0.15f), colour.Darken(0.2f));
                // Seven slanted straws, from x = 52 to x = 136; the last one leans to 144 and so
                // stays inside the bale, which ends at 158.
                for (var x = 52; x < 150; x += 14)
                    Stroke(canvas, $"M{x} 84L{x + 8} 148", colour.Darken(0.3f), 3);
                canvas.FillBox(SKRect.Create(72, 76, 10, 80), 3, Danger.Darken(0.1f));
                canvas.FillBox(SKRect.Create(118, 76, 10, 80), 3, Danger.Darken(0.1f));
                // The loose straw comes last, to hide the bale's straight upper edge and the tops
                // of the two bands.
                canvas.FillPath("M40 80Q60 62 74 78Q88 60 104 76Q122 58 140 78Q150 66 160 80z", colour.Lighten(0.25f));
                break;
            case Vessel.Bucket:
                // The pail is a fixed grey, and the item's colour shows only in the strip at its
                // rim.
                canvas.FillPath("M48 80H152L140 156H60z", Color.Hex(0x9AA7AE), Color.Hex(0x5D6B72));
                canvas.FillBox(SKRect.Create(44, 72, 112, 16), 8, colour.Lighten(0.2f), colour);
                Stroke(canvas, "M52 76Q100 20 148 76", Color.Hex(0x5D6B72), 6);
                canvas.FillPath("M60 96H140L138 106H62z", Color.White.WithAlpha(0.35f));
                break;
            case Vessel.Bunch:
                foreach (var (x, y, turn) in new[] { (64f, 70f, -18f), (96f, 62f, 0f), (128f, 70f, 18f) })
                {
                    // Save and Restore keep each turn to its own root; without them the angles
                    // would add up from one to the next.
                    canvas.Save();
                    // The pivot lies on the root's middle line, 8 being half its width of 16. The
                    // first root, at (64, 70), turns by -18 degrees about (72, 110): its leaves
                    // lean outward and its tip comes about 14 inward, so the three draw together
                    // at the bottom.
                    canvas.RotateDegrees(turn, x + 8, y + 40);
                    // The positions are whole numbers, so no decimal sign, which some cultures
                    // write as a comma, gets into the path's text.
                    var root = $"M{x} {y + 12}Q{x + 8} {y + 4} {x + 16} {y + 12}L{x + 9} {y + 86}H{x + 7}z";
                    var leaves = $"M{x + 8} {y + 12}Q{x - 6} {y - 14} {x + 2} {y - 22}Q{x + 8} {y - 6} {x + 8} {y + 12}"
                        + $"Q{x + 16} {y - 20} {x + 22} {y - 16}Q{x + 14} {y} {x + 8} {y + 12}z";
                    canvas.FillPath(root, colour.Lighten(0.1f), colour.Darken(0.2f));
                    canvas.FillPath(leaves, Positive.Lighten(0.2f), Positive);
                    canvas.Restore();
                }
                break;
            case Vessel.Bottle:
                // The cork ends at 34 + 22 = 56, just where the neck begins, so the two must move
                // together.
                canvas.FillBox(SKRect.Create(86, 34, 28, 22), 5, Color.Hex(0x8B6B47));
                canvas.FillPath(
                    "M88 56H112V74Q138 84 138 110V148Q138 158 128 158H72Q62 158 62 148V110Q62 84 88 74z",
                    colour.Lighten(0.2f),
                    colour.Darken(0.15f));
                canvas.FillBox(SKRect.Create(72, 104, 56, 36), 8, Ivory);
                canvas.FillPath(Glyph.Circle(100, 122, 11), Danger, Danger.Darken(0.2f));
                Stroke(canvas, "M72 96Q70 120 76 146", Color.White.WithAlpha(0.45f), 5);
                break;
            case Vessel.Bowl:
                // The food is painted before the bowl, whose front then covers the lower half of
                // it.
                canvas.FillPath("M40 96Q100 82 160 96Q100 112 40 96z", colour.Lighten(0.2f), colour);
                canvas.FillPath("M40 98H160Q156 150 100 154Q44 150 40 98z", Color.Hex(0xB27A4B), Color.Hex(0x7C5232));
                if (rarity == 2)
                    canvas.Icon(Icons.Sparkle, SKRect.Create(112, 40, 44, 44), GoldLight.Lighten(0.2f));
                Stroke(canvas, "M58 108Q60 132 82 144", Color.White.WithAlpha(0.3f), 5);
                break;
            case Vessel.Mug:
                canvas.FillPath("M54 70H136V140Q136 156 120 156H70Q54 156 54 140z", Ivory, Border.Darken(0.1f));
                canvas.FillPath("M136 86Q164 86 164 110Q164 134 136 134V122Q150 122 150 110Q150 98 136 98z", Border, Border.Darken(0.2f));
                canvas.FillBox(SKRect.Create(58, 70, 74, 14), 6, colour, colour.Darken(0.2f));
                Stroke(canvas, "M80 56Q72 44 82 32M100 58Q92 44 102 30M118 56Q110 44 120 32", Muted.WithAlpha(0.6f), 4);
                canvas.Icon(Icons.Heart, SKRect.Create(78, 98, 34, 34), Danger.Lighten(0.2f));
                break;
            case Vessel.Vial:
                canvas.FillBox(SKRect.Create(88, 30, 24, 20), 5, GoldDeep);
                canvas.FillPath(
                    "M90 50H110V80Q128 94 128 120Q128 156 100 156Q72 156 72 120Q72 94 90 80z", colour.Lighten(0.2f), colour.Darken(0.25f));
                canvas.Icon(Icons.Sprout, SKRect.Create(82, 104, 36, 36), GoldLight);
                Stroke(canvas, "M80 104Q78 126 88 144", Color.White.WithAlpha(0.4f), 5);
                break;
        }

        // It sits at the upper left, clear of the one in a bowl of rarity 2, so a glowing fi_007
        // bears two sparkles.
        if (glowing)
            canvas.Icon(Icons.Sparkle, SKRect.Create(30, 28, 40, 40), Ivory);
    }

    /// <summary>
    /// Draws the outline of an SVG path, which may hold several separate lines, as the mug's steam
    /// does with its three. The round caps reach half the width beyond each end. The text must be a
    /// valid path, as the parser gives null for one it can't read.
    /// </summary>
    private static void Stroke(SKCanvas canvas, string svg, Color color, float width)
    {
        using var path = SKPath.ParseSvgPathData(svg);
        using var paint = new SKPaint
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = SKStrokeCap.Round,
        };
        canvas.DrawPath(path, paint);
    }
}
