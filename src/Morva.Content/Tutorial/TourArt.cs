/*
 * Paints the sprites that TourLayout puts into the tour's overlay: the guide in five looks, two
 * hands and the frames of the holes. Paint draws what the looks have in common, from back to
 * front, and ends with Face, which adds what differs. Hand draws both hands from one outline, and
 * Edge makes both frames. The sprites are static, so they are shared by whoever shows them.
 */
using Morva.Game.Tutorial;
using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Tutorial;

/// <summary>Mina, the stable hand who shows a new player round, and the hands that point and tap for her.</summary>
internal static class TourArt
{
    /// <summary>
    /// Numbered from 1 because the tour's picture numbers are: TourLayout takes
    /// Guide[DefaultPicture - 1], so Calm, 1, is at index 0. Guide follows the numeric order, so
    /// renumbering a look changes which picture a step shows.
    /// </summary>
    public enum Look { Calm = 1, Cheerful, Explaining, Surprised, Delighted }

    /// <summary>
    /// Also the coordinate space of the paths in Paint and Face. It must stay above Guide, whose
    /// initializer reads it.
    /// </summary>
    public static readonly Vector2 GuideSize = new(300, 400);

    private static readonly Color Skin = Color.Hex(0xF7D9C2);
    private static readonly Color SkinShade = Color.Hex(0xE9BFA2);
    private static readonly Color Hair = Color.Hex(0x7A4A2A);
    private static readonly Color HairDark = Color.Hex(0x5A331C);
    private static readonly Color Cheek = Color.Hex(0xF29C9C);
    private static readonly Color Eye = Color.Hex(0x3B2A1E);
    private static readonly Color Mouth = Color.Hex(0xB5505A);
    private static readonly Color Glove = Color.Hex(0xFFFDF7);
    private static readonly Color GloveShade = Color.Hex(0xD9CFB8);

    /// <summary>Her five pictures, in the order that the tour numbers them.</summary>
    public static IReadOnlyList<Sprite> Guide { get; } = [.. Enum.GetValues<Look>().Select(look => Sprite.Paint(GuideSize.X, GuideSize.Y, (canvas, size) =>
    {
        // Maps the 300 by 400 drawing onto the canvas given. The axes scale separately, so another
        // aspect ratio would stretch her.
        canvas.Scale(size.Width / GuideSize.X, size.Height / GuideSize.Y);
        Paint(canvas, look);
    }))];

    public static readonly Sprite PointingHand = Sprite.Paint(120, 120, (canvas, size) => Hand(canvas, size, tapping: false));

    public static readonly Sprite TappingHand = Sprite.Paint(120, 120, (canvas, size) => Hand(canvas, size, tapping: true));

    /// <summary>The edge of a hole: the corners round it off, and a gold line runs round it.</summary>
    public static readonly Sprite HoleEdge = Edge(36, 28);

    /// <summary>The edge of a hole over a card: tighter corners, like the card's own.</summary>
    public static readonly Sprite CardHoleEdge = Edge(24, 16);

    /// <summary>
    /// Both callers make the slice 8 larger than the radius, which keeps the rounding inside the
    /// corner pieces that are not stretched.
    /// </summary>
    private static Sprite Edge(int slice, float radius) => Surfaces.Sliced(slice, 0, (canvas, box) =>
    {
        // The clip must end before the gold line is drawn, since that line lies inside the rounded
        // box and would be cut away.
        using (new SKAutoCanvasRestore(canvas))
        {
            // Matches the colour of DarkShade, which sets a hole's alpha to its own divided by
            // DarkAlpha. At half of DarkAlpha the image gets 0.5, and the corners come out as dark
            // as the shade round them.
            using var dark = new SKPaint { IsAntialias = true, Color = Color.Hex(0x06140E).WithAlpha(MaskHole.DarkAlpha) };
            // Leaves only the four corners outside the rounded box to be darkened; the middle
            // stays clear.
            canvas.ClipRoundRect(new SKRoundRect(box, radius), SKClipOperation.Difference, antialias: true);
            canvas.DrawRect(box, dark);
        }

        canvas.EdgeBox(box.Inset(2), radius - 2, 5, GoldLight, Gold);
    });

    /// <summary>
    /// The order of the fills matters, since each covers what came before: the face hides the
    /// middle of the back hair, and the cap hides the top of the fringe.
    /// </summary>
    private static void Paint(SKCanvas canvas, Look look)
    {
        // Shoulders and jacket, with the stable's gold piping.
        canvas.FillPath("M30 400C34 318 76 292 150 290C224 292 266 318 270 400z", Color.Hex(0x1F5A43), Green);
        canvas.FillPath("M150 292L118 296 150 352 182 296z", Ivory);
        canvas.FillPath("M112 296L150 360 188 296 196 300 150 378 104 300z", Gold);
        // An arc that ends where it starts draws nothing, so each button ends 0.1 to the side and
        // is closed from there.
        canvas.FillPath("M134 386a6 6 0 1 0 0.1 0zM166 386a6 6 0 1 0 0.1 0z", GoldLight);
        canvas.FillPath("M132 250h36v44c-10 8-26 8-36 0z", SkinShade);

        // Hair behind the face.
        canvas.FillPath("M70 170C62 110 96 64 150 62C204 64 238 110 230 170C236 214 228 252 206 272C196 230 104 230 94 272C72 252 64 214 70 170z",
            Hair, HairDark);

        // Face and ears.
        canvas.FillPath("M88 160C88 110 114 86 150 86C186 86 212 110 212 160C212 214 186 256 150 258C114 256 88 214 88 160z", Skin, SkinShade);
        // The ears mirror each other about x = 150, the middle of the drawing: 86 and 214 lie 64
        // to either side.
        canvas.FillPath("M86 168c-14-4-18 18-6 28 6 4 12 2 12-2z", SkinShade);
        canvas.FillPath("M214 168c14-4 18 18 6 28-6 4-12 2-12-2z", SkinShade);

        // Fringe, and the cap in racing green with its gold band.
        canvas.FillPath("M88 150C92 112 118 96 150 96C186 96 210 114 212 150C196 128 176 120 158 132C148 118 120 120 88 150z", Hair, HairDark);
        canvas.FillPath("M78 118C82 62 116 38 152 38C190 38 222 62 224 118C190 100 112 100 78 118z", Color.Hex(0x1F5A43), Green);
        canvas.FillPath("M80 112C112 96 190 96 222 112L224 124C190 110 112 110 78 124z", Gold);
        canvas.FillPath("M60 126C100 104 204 104 242 126C220 136 84 136 60 126z", GreenDeep);
        canvas.FillPath(Glyph.Circle(151, 66, 11), GoldLight, Gold);

        Face(canvas, look);
    }

    private static void Face(SKCanvas canvas, Look look)
    {
        canvas.FillPath(Glyph.Circle(112, 196, 13), Cheek.WithAlpha(0.55f));
        canvas.FillPath(Glyph.Circle(188, 196, 13), Cheek.WithAlpha(0.55f));

        // Y grows downwards, so a negative value lifts the brows: surprise moves them from 150 to
        // 142.
        var raised = look is Look.Surprised ? -8 : look is Look.Explaining ? -4 : 0;
        canvas.FillPath($"M108 {150 + raised}q14-8 28 0l-2 4q-12-6-24 0z", HairDark);
        // When explaining, this brow has a path of its own, higher than the other, and ignores the
        // shared offset.
        canvas.FillPath(look is Look.Explaining ? "M164 140q14-10 28-2l-2 4q-12-6-24 2z" : $"M164 {150 + raised}q14-8 28 0l-2 4q-12-6-24 0z", HairDark);

        // Delight closes the eyes into two arcs, so the pupils and highlights are left out.
        if (look is Look.Delighted)
        {
            canvas.FillPath("M106 176q16-16 32 0l-4 3q-12-10-24 0z", Eye);
            canvas.FillPath("M162 176q16-16 32 0l-4 3q-12-10-24 0z", Eye);
        }
        else
        {
            var tall = look is Look.Surprised ? 16 : 13;
            // The eyes are copies rather than mirror images, so the large highlight falls to the
            // right in both, at 125 and 181.
            foreach (var x in new[] { 122, 178 })
            {
                canvas.FillPath(Glyph.Oval(x, 174, 10, tall), Eye);
                canvas.FillPath(Glyph.Circle(x + 3, 169, 3.5), Color.White);
                canvas.FillPath(Glyph.Circle(x - 3, 180, 1.8), Color.White.WithAlpha(0.8f));
            }
        }

        canvas.FillPath("M148 198q3 6 6 0", SkinShade);
        // The last arm serves Delighted and would also catch a look added later, which needs an
        // arm of its own.
        canvas.FillPath(look switch
        {
            Look.Calm => "M134 216q16 12 32 0q-16 6-32 0z",
            Look.Cheerful => "M130 212q20 26 40 0z",
            Look.Explaining => "M136 218q14 8 28-2q-14 4-28 2z",
            Look.Surprised => Glyph.Oval(150, 220, 9, 11),
            _ => "M126 208q24 34 48 0z",
        }, Mouth);
        // The teeth lie over the mouth and are shaped for these two open smiles, so they must
        // follow it.
        if (look is Look.Cheerful or Look.Delighted)
            canvas.FillPath(look is Look.Cheerful ? "M136 214q14 6 28 0v2q-14 6-28 0z" : "M132 210q18 8 36 0v3q-18 8-36 0z", Color.White);
        if (look is Look.Delighted)
            canvas.FillPath(Star(232, 92, 16), GoldLight, Gold);
    }

    /// <summary>
    /// The fingertip is near (34, 22) of 120, about 0.28 across and 0.82 up. TourLayout's pivot of
    /// (0.25, 0.8) relies on that to place the tip on its target, so move both together.
    /// </summary>
    private static void Hand(SKCanvas canvas, SKSize size, bool tapping)
    {
        canvas.Scale(size.Width / 120, size.Height / 120);
        if (tapping)
        {
            // The rings centre on the fingertip and come before the glove, which covers them where
            // they overlap.
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = GoldLight };
            canvas.DrawCircle(34, 22, 18, ring);
            ring.Color = GoldLight.WithAlpha(0.5f);
            canvas.DrawCircle(34, 22, 28, ring);
        }

        // A gloved hand with the forefinger out, its tip at the upper left.
        canvas.Shadow(SKRect.Create(42, 56, 60, 50), 20, 8, 0.35f);
        canvas.FillPath("M34 22C28 16 20 22 24 30L46 66C38 62 30 64 30 72C30 78 40 86 52 96C62 106 76 112 90 108C106 104 112 90 108 74"
            + "L100 52C98 44 90 42 84 46C82 38 74 36 68 40C66 34 58 32 52 38L40 20C38 16 36 20 34 22z", Glove, GloveShade);
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3.5f, Color = Ink, StrokeJoin = SKStrokeJoin.Round };
        // Repeats the filled outline and adds three open strokes for the creases between the
        // fingers. A change to the glove's shape has to be made in both strings.
        using var outline = SKPath.ParseSvgPathData("M34 22C28 16 20 22 24 30L46 66C38 62 30 64 30 72C30 78 40 86 52 96C62 106 76 112 90 108C106 104 112 90 108 74"
            + "L100 52C98 44 90 42 84 46C82 38 74 36 68 40C66 34 58 32 52 38L40 20C38 16 36 20 34 22zM52 38L62 56M68 40L76 56M84 46L90 60");
        canvas.DrawPath(outline, line);
        canvas.FillBox(SKRect.Create(62, 98, 36, 14), 6, Positive, Green);
    }

    /// <summary>
    /// Ten points, 36 degrees apart, start at the top and alternate between the full radius and
    /// 0.45 of it, which makes five tips. For (232, 92) and radius 16 the first is (232, 76), and
    /// the next lies 7.2 from the centre.
    /// </summary>
    private static string Star(float x, float y, float r)
    {
        var points = Enumerable.Range(0, 10).Select(i =>
        {
            var angle = MathF.PI / 5 * i - MathF.PI / 2;
            var reach = i % 2 == 0 ? r : r * 0.45f;
            return $"{x + reach * MathF.Cos(angle):0.##} {y + reach * MathF.Sin(angle):0.##}";
        });
        return "M" + string.Join("L", points) + "z";
    }
}
