/*
 * Paints a numbered jockey's colours on one square sheet, and gives the texture coordinates of
 * each garment on it. Paint takes the number's row of dye and pattern names, and Panel fills a
 * rectangle with the ground colour before Figure draws the pattern over it in unit coordinates.
 * Spatter comes last, since a panel painted after it would cover the mud. Painting and Uv share
 * the same rectangles, so moving one shifts both together.
 */
using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>
/// The racing colours. On the body's panel the back lies a quarter of the way across, and the collar is at the top.
/// </summary>
internal static class Silks
{
    public const int Count = 30;

    private const int Size = 256;
    /// <summary>
    /// Pixels of ground colour painted past a panel's edges, so that filtering and mipmaps do not
    /// draw in the white sheet at a seam. The two sleeves lie only 8 apart, so their bleeds just
    /// meet; a wider one would paint over its neighbour.
    /// </summary>
    private const int Bleed = 4;

    public static readonly Rect Body = new(4, 4, 248, 112);
    public static readonly Rect UpperSleeve = new(4, 132, 80, 56);
    public static readonly Rect LowerSleeve = new(4, 196, 80, 56);
    public static readonly Rect Cap = new(100, 132, 152, 56);
    public static readonly Rect Peak = new(100, 204, 48, 48);
    /// <summary>
    /// Already in texture coordinates, unlike the rectangles: about pixel (218, 230), right of the
    /// peak and below the cap, where no panel paints.
    /// </summary>
    public static readonly Vector2 White = new(0.85f, 0.9f);

    private static readonly string[][] Rows = [.. Sheet.Rows("Jockeys/silks.csv")];

    private static readonly Dictionary<string, Color> Dyes = new()
    {
        ["white"] = Color.Hex(0xFAF8F2),
        ["black"] = Color.Hex(0x26252B),
        ["red"] = Color.Hex(0xD92B35),
        ["maroon"] = Color.Hex(0x82203A),
        ["pink"] = Color.Hex(0xF58DB4),
        ["orange"] = Color.Hex(0xF5821F),
        ["yellow"] = Color.Hex(0xFAD432),
        ["lime"] = Color.Hex(0x97D13C),
        ["green"] = Color.Hex(0x168A4B),
        ["teal"] = Color.Hex(0x14A6A0),
        ["sky"] = Color.Hex(0x72C2F2),
        ["blue"] = Color.Hex(0x2458CF),
        ["navy"] = Color.Hex(0x1C2B63),
        ["purple"] = Color.Hex(0x7439B8),
    };

    public static string NameOf(int number) => $"Joc_00{number:00}";

    public static Vector2 Uv(Rect area, Vector2 within) =>
        (new Vector2(area.X, area.Y) + within * new Vector2(area.Width, area.Height)) / Size;

    /// <summary>A number's silks, clean or as they come back from a wet race.</summary>
    public static Texture Paint(int number, bool muddy = false)
    {
        // Nine columns are read: ground, pattern and figure for the body, then for both sleeves,
        // then for the cap. A number without a row or a dye missing from Dyes throws.
        string[] row = Rows[number];
        var texture = Texture.Painted(Size, Size, canvas =>
        {
            canvas.Clear(SKColors.White);
            Panel(canvas, Body, Dyes[row[0]], row[1], Dyes[row[2]]);
            Panel(canvas, UpperSleeve, Dyes[row[3]], row[4], Dyes[row[5]]);
            Panel(canvas, LowerSleeve, Dyes[row[3]], row[4], Dyes[row[5]]);
            Panel(canvas, Cap, Dyes[row[6]], row[7], Dyes[row[8]]);
            // Figure has no case for this name, so only the cap's ground colour shows. An unlisted
            // pattern in the table is likewise skipped without an error.
            Panel(canvas, Peak, Dyes[row[6]], "plain", Color.White);
            if (muddy)
                Spatter(canvas, number);
        });
        texture.HasMipmaps = true;
        return texture;
    }

    /// <summary>Flecks of mud thrown up by the horses in front, thickest on the front of the body and over the breeches.</summary>
    private static void Spatter(SKCanvas canvas, int number)
    {
        // Seeded by the number, so that each jockey keeps its own flecks. Adding or reordering
        // draws below changes every fleck that follows.
        var random = new Rng(number + 101);
        var mud = Color.Hex(0x4A3422);

        // A film of it over the breeches, and up the front from below.
        canvas.FillBox(SKRect.Create(0, Body.YMax, Size, Size - Body.YMax), 0, mud.WithAlpha(0.3f));
        var front = SKRect.Create(Body.X + Body.Width / 2, Body.Y + Body.Height * 0.35f, Body.Width / 2, Body.Height * 0.65f);
        canvas.FillBox(front, 0, mud.WithAlpha(0.1f), mud.WithAlpha(0.6f));
        using var paint = new SKPaint { IsAntialias = true };
        for (int fleck = 0; fleck < 700; fleck++)
        {
            // The front of the body's panel is its second half; the rest of the sheet is the white of the breeches.
            bool onFront = fleck % 3 != 0;
            // Two flecks in three land on the front, 466 of the 700, and the rest fall anywhere on
            // the sheet.
            float x = onFront ? random.Range(Body.X + Body.Width / 2, Body.XMax) : random.Range(0, Size);
            float y = onFront ? random.Range(Body.Y + Body.Height * 0.3f, Body.YMax) : random.Range(0, Size);
            float radius = random.Range(2, 6);
            paint.Color = mud.WithAlpha(random.Range(0.45f, 0.9f));
            canvas.DrawOval(SKRect.Create(x, y, radius * random.Range(1, 2.2f), radius), paint);
        }
    }

    private static void Panel(SKCanvas canvas, Rect area, Color ground, string pattern, Color figure)
    {
        canvas.Save();
        canvas.Translate(area.X, area.Y);
        // Clipped before the scaling, so the bleed is in pixels. Clear keeps to the clip, which is
        // why it leaves the other panels alone.
        canvas.ClipRect(SKRect.Create(-Bleed, -Bleed, area.Width + 2 * Bleed, area.Height + 2 * Bleed));
        canvas.Clear(ground);

        // The pattern is drawn on a unit square, once for the back and once for the front.
        canvas.Scale(area.Width / 2, area.Height);
        using var paint = new SKPaint { Color = figure, IsAntialias = true };
        for (int half = 0; half < 2; half++)
        {
            Figure(canvas, pattern, paint);
            // One unit is now half a panel, 124 pixels on the body. Restore undoes this with the
            // scale and the clip.
            canvas.Translate(1, 0);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Shapes stretch with the half panel they land on: a spot's radius of 0.095 becomes 11.8 by
    /// 10.6 pixels on the body, but 3.8 by 5.3 on a sleeve.
    /// </summary>
    private static void Figure(SKCanvas canvas, string pattern, SKPaint paint)
    {
        switch (pattern)
        {
            case "hoop":
                canvas.DrawRect(0, 0.36f, 1, 0.28f, paint);
                break;
            case "hoops":
                Repeat(1, 3, (_, y) => canvas.DrawRect(0, y - 0.08f, 1, 0.16f, paint));
                break;
            case "stripes":
                // Overshoots the square by 0.1 at both ends, at least 5.6 pixels, to fill the
                // bleed; the clip trims the rest.
                Repeat(4, 1, (x, _) => canvas.DrawRect(x - 0.06f, -0.1f, 0.12f, 1.2f, paint));
                break;
            case "halves":
                canvas.DrawRect(0, -0.1f, 0.5f, 1.2f, paint);
                break;
            case "quarters":
                canvas.DrawRect(0, -0.1f, 0.5f, 0.6f, paint);
                canvas.DrawRect(0.5f, 0.5f, 0.5f, 0.6f, paint);
                break;
            case "spots":
                Repeat(3, 3, (x, y) => canvas.DrawCircle(x, y, 0.095f, paint));
                break;
            case "diamonds":
                Repeat(3, 2, (x, y) => Polygon(new(x, y - 0.25f), new(x + 0.16f, y), new(x, y + 0.25f), new(x - 0.16f, y)));
                break;
            case "chevrons":
                Repeat(1, 3, (_, y) => Polygon(new(0, y - 0.2f), new(0.5f, y + 0.05f), new(1, y - 0.2f),
                    new(1, y - 0.04f), new(0.5f, y + 0.21f), new(0, y - 0.04f)));
                break;
            case "sash":
                Polygon(new(0, 0), new(0.26f, 0), new(1, 1), new(0.74f, 1));
                break;
            case "cross":
                Figure(canvas, "sash", paint);
                Polygon(new(1, 0), new(0.74f, 0), new(0, 1), new(0.26f, 1));
                break;
            case "star":
                // Ten corners 36 degrees apart alternate between the two radii, which makes five
                // points. The first is at (0.5, 0.14), straight up, as y grows downwards.
                Polygon([.. Enumerable.Range(0, 10).Select(i => StarPoint(i * 0.2f, i % 2 == 0 ? 0.38f : 0.16f))]);
                break;
        }

        void Polygon(params SKPoint[] corners)
        {
            using var outline = new SKPathBuilder();
            outline.AddPoly(corners);
            using SKPath path = outline.Detach();
            canvas.DrawPath(path, paint);
        }

        static SKPoint StarPoint(float halfTurns, float radius) =>
            new(0.5f + float.SinPi(halfTurns) * radius, 0.52f - float.CosPi(halfTurns) * radius);

        static void Repeat(int columns, int rows, Action<float, float> draw)
        {
            // Counts cells row by row and passes their centres: with 3 columns and 2 rows, cell 4
            // is column 1, row 1, centred on (0.5, 0.75).
            for (int i = 0; i < columns * rows; i++)
                draw((i % columns + 0.5f) / columns, (i / columns + 0.5f) / rows);
        }
    }
}
