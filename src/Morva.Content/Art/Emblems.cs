using System.Collections.Concurrent;
using SkiaSharp;

namespace Morva.Content;

/// <summary>Small coloured pictures: coins, conditions, weathers, classes and the like.</summary>
public static partial class Emblems
{
    private const float Side = 64;

    private static readonly Glyph Nothing = new();

    // Shared by every game loop of the process, so a picture is painted once.
    private static readonly ConcurrentDictionary<object, Sprite> Painted = new();

    public static Sprite Fgp => LetteredCoin("F", Theme.Fgp);
    public static Sprite Rgp => LetteredCoin("R", Theme.Rgp);
    public static Sprite Wgp => LetteredCoin("W", Theme.Wgp);

    /// <summary>The account service's own points, which some missions pay.</summary>
    public static Sprite Wqo => LetteredCoin("Q", Theme.Iq);
    public static Sprite FreeTicket => Disc(Icons.Ticket, Theme.Spirit);
    public static Sprite CostTicket => Disc(Icons.Ticket, Theme.Iq);
    public static Sprite Energy => Disc(Icons.Energy, Color.Hex(0x4FB35A));

    /// <summary>Points of no one kind: a pile of coins.</summary>
    public static Sprite Points => Disc(Icons.Coins, Theme.Wgp);

    /// <summary>The picture of a point kind, by its code in any case.</summary>
    public static Sprite Coin(string? code) => code?.ToLowerInvariant() switch
    {
        "fgp" => Fgp,
        "rgp" => Rgp,
        "wgp" => Wgp,
        "free_ticket" => FreeTicket,
        "cost_ticket" => CostTicket,
        _ => Points,
    };

    /// <summary>The picture that a sprite tag stands for in running text. Index 0 stands for a currency of no known kind and draws nothing.</summary>
    public static Sprite? Inline(int index) => index switch
    {
        0 => null,
        1 => Energy,
        3 => Rgp,
        4 => Wgp,
        5 => Fgp,
        6 => FreeTicket,
        7 => Disc(Icons.ArrowRight, Theme.Positive),
        8 => CostTicket,
        9 => Disc(Icons.Gift, Theme.Stamina),
        _ => Coin(null),
    };

    /// <summary>A horse's weekly condition, from 0 (awful) to 4 (great).</summary>
    public static Sprite Condition(int level) => level switch
    {
        <= 0 => Disc(Icons.FaceAwful, Theme.Iq),
        1 => Disc(Icons.FacePoor, Theme.Accuracy),
        2 => Disc(Icons.FaceNormal, Color.Hex(0x5DAE5B)),
        3 => Disc(Icons.FaceGood, Theme.Stamina),
        _ => Disc(Icons.FaceGreat, Theme.Dam),
    };

    public static Sprite Weather(string? code) => code switch
    {
        "w_02" => Disc(Icons.Cloudy, Color.Hex(0x8496A6)),
        "w_03" => Disc(Icons.Drizzle, Color.Hex(0x4F9CC9)),
        "w_04" => Disc(Icons.Rain, Color.Hex(0x3A62A8)),
        _ => Disc(Icons.Sunny, Theme.Stamina),
    };

    public static Sprite Surface(bool turf) => turf ? Disc(Icons.Turf, Color.Hex(0x3F9E4D)) : Disc(Icons.Dirt, Color.Hex(0xA9743F));

    public static Sprite Gender(bool isSire) => isSire ? Disc(Icons.Sire, Theme.Sire) : Disc(Icons.Dam, Theme.Dam);

    /// <summary>A glossy disc with nothing on it.</summary>
    public static Sprite Blank(Color color) => Disc(Nothing, color);

    /// <summary>Any icon in ivory on a glossy disc.</summary>
    public static Sprite Disc(Glyph icon, Color color) => Once((icon, color), Side, Side, (canvas, box) => PaintDisc(canvas, box, icon, color));

    /// <summary>The disc of <see cref="Disc"/>, painted into a square of a larger picture.</summary>
    public static void PaintDisc(SKCanvas canvas, SKRect square, Glyph icon, Color color)
    {
        PaintGem(canvas, square, square.Width / 2, color);
        PaintRaised(canvas, icon, square.Inset(square.Width * 12 / Side), color);
    }

    private static Sprite LetteredCoin(string letter, Color color) => Once(("coin", letter), Side, Side, (canvas, box) =>
    {
        canvas.FillBox(box, Side / 2, color.Lighten(0.85f), color.Lighten(0.35f));
        canvas.FillBox(box.Inset(4), Side / 2, color.Darken(0.28f), color.Darken(0.08f));
        canvas.FillBox(box.Inset(6.5f), Side / 2, color.Lighten(0.18f), color.Darken(0.08f));
        canvas.Lettering(letter, box.Inset(14).Moved(0, 2), 36, color.Darken(0.35f));
        canvas.Lettering(letter, box.Inset(14), 36, Color.White);
    });

    private static void PaintGem(SKCanvas canvas, SKRect box, float radius, Color color)
    {
        canvas.FillBox(box, radius, color.Lighten(0.2f), color.Darken(0.16f));
        canvas.EdgeBox(box, radius, 2, Color.White.WithAlpha(0.55f), Color.White.WithAlpha(0.08f));
    }

    private static void PaintRaised(SKCanvas canvas, Glyph icon, SKRect square, Color ground)
    {
        canvas.Icon(icon, square.Moved(0, 1.2f), ground.Darken(0.35f));
        canvas.Icon(icon, square, Theme.Ivory);
    }

    private static Sprite Once(object key, float width, float height, Action<SKCanvas, SKRect> paint) =>
        Painted.GetOrAdd(key, _ => Sprite.Paint(width, height, (canvas, size) => paint(canvas, SKRect.Create(size))));
}
