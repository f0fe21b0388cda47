/*
 * Draws and caches the sprites that mail rows, login rewards and missions show. Most public
 * methods turn a state or a code into a key and a painting routine and pass both to Once, which
 * paints on the first request and returns the same sprite afterwards. Reward first decides from
 * its code whether to paint coins, a ticket or item discs, and gives null when the code fits none
 * of them. Progress bars and the opened card are made once as static fields instead, and Badge
 * picks an icon and colour for Emblems to draw.
 */
using System.Text.RegularExpressions;
using Morva.Catalog;
using Morva.Content.Breeding;
using SkiaSharp;

namespace Morva.Content.Social;

/// <summary>The pictures of the mailbox, the login calendar and the missions, painted once each.</summary>
internal static partial class MailArt
{
    private const float Side = 160;
    private const float FrameSide = 136;
    private const float BarWidth = 64;
    private const float BarHeight = 16;

    /// <summary>
    /// Keys are tuples, which compare by value. The leading word keeps the families apart: ("gift",
    /// true) and ("gift frame", true) are two entries. Read and write it only through Once, which
    /// holds the lock.
    /// </summary>
    private static readonly Dictionary<object, Sprite> Painted = [];

    /// <summary>
    /// The shadow is painted first so that the card's fill covers its inner part and just the soft
    /// rim shows.
    /// </summary>
    private static readonly Sprite OpenedCard = Surfaces.Sliced(Theme.CardRadius + 16, 40, (canvas, box) =>
    {
        canvas.Shadow(box, Theme.CardRadius, 12, 0.2f);
        canvas.FillBox(box, Theme.CardRadius, Theme.Cream.Darken(0.05f));
        canvas.EdgeBox(box, Theme.CardRadius, 2, Theme.Border);
    });

    /// <summary>A wrapped present, in colour while unopened and greyed once opened.</summary>
    public static Sprite Gift(bool opened) => Once(("gift", opened), Side, Side, (canvas, box) =>
    {
        var (paper, ribbon) = opened ? (Color.Hex(0xC9C3B4), Color.Hex(0xA39C8C)) : (Theme.Danger, Theme.GoldLight);
        // On the 160 square the body runs from 66 to 142 and the lid from 44 to 78, so they
        // overlap by 12 and leave no gap between them. The lid must be filled after the body to
        // lie on top.
        var body = SKRect.Create(box.Left + 22, box.Top + 66, box.Width - 44, box.Height - 84);
        var lid = SKRect.Create(box.Left + 14, box.Top + 44, box.Width - 28, 34);
        canvas.Shadow(body, 14, 8, 0.25f);
        canvas.FillBox(body, 14, paper.Lighten(0.12f), paper.Darken(0.12f));
        canvas.FillBox(lid, 12, paper.Lighten(0.25f), paper.Darken(0.02f));
        canvas.FillBox(SKRect.Create(box.MidX - 11, lid.Top, 22, body.Bottom - lid.Top), 4, ribbon.Lighten(0.2f), ribbon.Darken(0.1f));
        foreach (var side in new[] { -1, 1 })
        {
            // The rectangle is placed by its left edge, which is why the two offsets differ: with
            // the middle at 80 the loops span 28 to 74 and 86 to 132, mirror images of each other.
            var loop = SKRect.Create(box.MidX + (side < 0 ? -52 : 6), box.Top + 14, 46, 34);
            canvas.EdgeBox(loop, 17, 10, ribbon.Lighten(0.15f), ribbon.Darken(0.1f));
        }

        // The knot is painted last, since it has to hide the inner ends of both loops.
        canvas.FillBox(SKRect.Create(box.MidX - 13, box.Top + 28, 26, 22), 8, ribbon.Lighten(0.3f), ribbon);
    });

    /// <summary>Around a gift's picture: a gold ring while unopened, a grey one once opened.</summary>
    public static Sprite GiftFrame(bool opened) => Once(("gift frame", opened), FrameSide, FrameSide, (canvas, box) =>
    {
        var (fill, edge) = opened ? (Theme.Cream.Darken(0.1f), Color.Hex(0xA39C8C)) : (Theme.GoldLight.Lighten(0.6f), Theme.Gold);
        var ring = box.Inset(4);
        canvas.FillBox(ring, 24, fill);
        canvas.EdgeBox(ring, 24, 4, edge);
    });

    /// <summary>Under a gift's row: the card while unopened, a duller one once opened.</summary>
    public static Sprite GiftCard(bool opened) => opened ? OpenedCard : Surfaces.Card;

    /// <summary>The picture of a login reward by the code that the calendar gives it, plain or glowing.</summary>
    public static Sprite? Reward(string code, bool glow)
    {
        // Kind 0 is coins, 1 and 2 are the two tickets, and -1 means not recognised yet. "coinf_x"
        // has 7 characters, so "coinf_x500" parses to 500 from index 7. A tail that is not a
        // number falls through to -1.
        var reward = code switch
        {
            "ticket" => (Kind: 1, Amount: 1),
            "cost_ticket" => (Kind: 2, Amount: 1),
            _ when code.StartsWith("coinf_x", StringComparison.Ordinal) && int.TryParse(code.AsSpan(7), out var fgp) => (Kind: 0, Amount: fgp),
            _ => (Kind: -1, Amount: 0),
        };
        // Codes left over are tried as items. An empty list, from an unreadable code or from items
        // that the catalogue lacks, gives null, so callers must be ready for no picture.
        if (reward.Kind < 0)
            return Items(code) is { Count: > 0 } items ? ItemReward(code, items, glow) : null;

        // ItemReward uses the same shape of key. The two cannot clash, because a given code takes
        // only one of the two branches.
        return Once(("reward", code, glow), Side, Side, (canvas, box) =>
        {
            if (glow)
                PaintGlow(canvas, box);
            if (reward.Kind == 0)
                PaintCoins(canvas, box, reward.Amount);
            else
                PaintTicket(canvas, box, reward.Kind == 1 ? Theme.Spirit : Theme.Iq);
        });
    }

    // "fi_003_x3", or two such joined, as the calendar names a reward of items; empty for anything else.
    private static List<ItemEntry> Items(string code)
    {
        // The pattern is not anchored, so the matches are joined and compared with the whole code:
        // "fi_003_x3fi_004_x1" passes, while "fi_003_x3 extra" leaves text unmatched and gives an
        // empty list. Only the item's code is looked up; the number after "_x" does not reach the
        // picture.
        var found = ItemCodes().Matches(code);
        return string.Concat(found.Select(match => match.Value)) == code
            ? [.. found.Select(match => GameCatalog.Items.Find(match.Groups[1].Value)).OfType<ItemEntry>()]
            : [];
    }

    // One item's disc in the middle; a second one overlaps it from the lower right.
    private static Sprite ItemReward(string code, List<ItemEntry> items, bool glow) => Once(("reward", code, glow), Side, Side, (canvas, box) =>
    {
        if (glow)
            PaintGlow(canvas, box);
        var size = items.Count == 1 ? 120f : 96f;
        for (var index = 0; index < items.Count; index++)
        {
            // With two items the discs move apart along a slope. On the 160 square the first spans
            // 6 to 102 across and the second 58 to 154, and the second sits 31.2 lower. The list
            // order therefore decides which one is in front.
            var offset = items.Count == 1 ? 0 : (index == 0 ? -26 : 26);
            var square = SKRect.Create(box.MidX - size / 2 + offset, box.MidY - size / 2 + offset * 0.6f, size, size);
            canvas.Shadow(square, size / 2, 8, 0.25f);
            Emblems.PaintDisc(canvas, square, ItemBoxContent.IconOf(items[index]), ItemBoxContent.ColorOf(items[index]));
        }
    });

    [GeneratedRegex(@"(fi_\d+)_x(\d+)")]
    private static partial Regex ItemCodes();

    /// <summary>A mission's badge: the picture of what it counts, in the colour of its kind.</summary>
    public static Sprite Badge(string code)
    {
        // Only the end of the code counts, in exact case, so whatever stands before the suffix is
        // ignored. Where singular and plural are both used, each needs its own test, since "wins"
        // does not end with "win". Unmatched codes get the grey flag.
        var (icon, color) = code switch
        {
            _ when code.EndsWith("login", StringComparison.Ordinal) || code.EndsWith("logins", StringComparison.Ordinal) => (Icons.Calendar, Theme.Fgp),
            _ when code.EndsWith("race", StringComparison.Ordinal) || code.EndsWith("races", StringComparison.Ordinal) => (Icons.Race, Theme.Positive),
            _ when code.EndsWith("win", StringComparison.Ordinal) || code.EndsWith("wins", StringComparison.Ordinal) => (Icons.Trophy, Theme.Wgp),
            _ when code.EndsWith("training", StringComparison.Ordinal) => (Icons.Training, Theme.Speed),
            _ when code.EndsWith("feeding", StringComparison.Ordinal) => (Icons.Carrot, Theme.Stamina),
            _ when code.EndsWith("weeks", StringComparison.Ordinal) => (Icons.Skip, Theme.Spirit),
            _ when code.EndsWith("pulls", StringComparison.Ordinal) => (Icons.Gacha, Theme.Iq),
            _ when code.EndsWith("sale", StringComparison.Ordinal) => (Icons.Auction, Theme.Rgp),
            _ when code.EndsWith("friend", StringComparison.Ordinal) => (Icons.Friends, Theme.Dam),
            _ when code.EndsWith("public", StringComparison.Ordinal) => (Icons.Globe, Theme.Accuracy),
            _ => (Icons.Flag, Theme.Muted),
        };
        return Emblems.Disc(icon, color);
    }

    /// <summary>The large picture of a kind of mission: a sun for the day, a calendar for the week, a crown for ever.</summary>
    public static Sprite Kind(int kind) => Once(("kind", kind), Side, Side, (canvas, box) =>
    {
        // Only 1 and 2 have their own look; any other number gets the crown, and each number is
        // cached under its own key.
        var (icon, color) = kind switch { 1 => (Icons.Sunny, Theme.Stamina), 2 => (Icons.Calendar, Theme.Fgp), _ => (Icons.Crown, Theme.Wgp) };
        canvas.Shadow(box.Inset(10), Side / 2, 10, 0.25f);
        canvas.FillBox(box.Inset(8), Side / 2, color.Lighten(0.25f), color.Darken(0.2f));
        canvas.EdgeBox(box.Inset(8), Side / 2, 4, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0.1f));
        // A darker copy set 3 lower goes under the ivory icon to lift it off the disc.
        canvas.Icon(icon, box.Inset(40).Moved(0, 3), color.Darken(0.4f));
        canvas.Icon(icon, box.Inset(40), Theme.Ivory);
    });

    private static void PaintGlow(SKCanvas canvas, SKRect box)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The opacity falls from 230 in the centre to 90 at 55% of the radius and to 0 at the rim,
        // so the glow fades out without a visible edge.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(box.MidX, box.MidY), box.Width / 2,
            [new SKColor(255, 236, 150, 230), new SKColor(255, 214, 90, 90), new SKColor(255, 214, 90, 0)], [0, 0.55f, 1],
            SKShaderTileMode.Clamp);
        canvas.DrawCircle(box.MidX, box.MidY, box.Width / 2, paint);
        using var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 248, 210, 150), StrokeWidth = 5, StrokeCap = SKStrokeCap.Round };
        for (var ray = 0; ray < 12; ray++)
        {
            var angle = ray * MathF.PI / 6;
            // Twelve rays stand 30 degrees apart. On the 160 square all start 57.6 from the
            // centre, and they end in turn at 78.4 and 70.4, which makes the star uneven.
            var (inner, outer) = (box.Width * 0.36f, box.Width * (ray % 2 == 0 ? 0.49f : 0.44f));
            canvas.DrawLine(box.MidX + MathF.Cos(angle) * inner, box.MidY + MathF.Sin(angle) * inner,
                box.MidX + MathF.Cos(angle) * outer, box.MidY + MathF.Sin(angle) * outer, rays);
        }
    }

    // More points, a taller pile.
    private static void PaintCoins(SKCanvas canvas, SKRect box, int amount)
    {
        // The limits are exclusive: 499 gives two coins, 500 gives three, 800 four, and 1000 or
        // more five.
        var coins = amount switch { < 500 => 2, < 800 => 3, < 1000 => 4, _ => 5 };
        const float Width = 84;
        const float Thickness = 13;
        for (var coin = 0; coin < coins; coin++)
        {
            // The pile grows upwards from the bottom, 13 per coin, with odd coins shifted right by
            // 12. Painting from the lowest up lets each coin cover the one beneath it.
            var disc = SKRect.Create(box.MidX - Width / 2 + (coin % 2 == 0 ? -6 : 6), box.Bottom - 46 - coin * Thickness, Width, 34);
            canvas.FillBox(disc.Moved(0, 6), 17, Theme.Fgp.Darken(0.35f));
            canvas.FillBox(disc, 17, Theme.Fgp.Lighten(0.3f), Theme.Fgp.Darken(0.1f));
        }

        // The upright coin comes after the pile because on a tall one they overlap: the fifth
        // coin's top is at 62, and the face reaches down to 94.
        var face = SKRect.Create(box.MidX - 38, box.Top + 18, 76, 76);
        canvas.FillBox(face.Moved(0, 3), 38, Theme.Fgp.Darken(0.4f));
        canvas.FillBox(face, 38, Theme.Fgp.Lighten(0.85f), Theme.Fgp.Lighten(0.3f));
        canvas.FillBox(face.Inset(6), 38, Theme.Fgp.Lighten(0.15f), Theme.Fgp.Darken(0.1f));
        canvas.Lettering("F", face.Inset(14).Moved(0, 2), 42, Theme.Fgp.Darken(0.4f));
        canvas.Lettering("F", face.Inset(14), 42, Color.White);
    }

    private static void PaintTicket(SKCanvas canvas, SKRect box, Color color)
    {
        canvas.Save();
        // The tilt applies to all that is drawn until Restore. Without the Save and Restore pair,
        // later drawing on this canvas would be tilted too.
        canvas.RotateDegrees(-12, box.MidX, box.MidY);
        var ticket = SKRect.Create(box.Left + 16, box.MidY - 38, box.Width - 32, 76);
        canvas.Shadow(ticket, 12, 8, 0.3f);
        canvas.FillBox(ticket, 12, color.Lighten(0.25f), color.Darken(0.15f));
        canvas.EdgeBox(ticket.Inset(6), 8, 2, Color.White.WithAlpha(0.7f));
        // Clear blending erases pixels instead of painting over them, so the half circles at both
        // ends become transparent notches. It works on whatever is already there, so the notches
        // have to follow the fill and the edge.
        using var cut = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        canvas.DrawCircle(ticket.Left, ticket.MidY, 12, cut);
        canvas.DrawCircle(ticket.Right, ticket.MidY, 12, cut);
        canvas.Icon(Icons.StarFilled, SKRect.Create(ticket.MidX - 24, ticket.MidY - 24, 48, 48), Theme.Ivory);
        canvas.Restore();
    }

    /// <summary>A mission's progress bar: green while under way, gold once completed.</summary>
    public static Sprite MissionBar(bool completed) => Bars[completed ? 1 : 0];

    /// <summary>
    /// The order is fixed by MissionBar, which reads index 0 for under way and 1 for completed.
    /// </summary>
    private static readonly Sprite[] Bars = [Bar(Theme.Positive), Bar(Theme.Gold)];

    // Stretched over the whole bar, which rounds its own ends as it fills.
    private static Sprite Bar(Color color) => Sprite.Paint(BarWidth, BarHeight, (canvas, size) =>
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(size.Width, 0),
            [color, color.Lighten(0.22f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawRect(SKRect.Create(size), paint);
    });

    /// <summary>
    /// The size and the painting are not part of the key, so a key must always stand for one
    /// picture; put every input that changes the drawing into it.
    /// </summary>
    private static Sprite Once(object key, float width, float height, Action<SKCanvas, SKRect> paint)
    {
        // Painting happens inside the lock, so two threads asking for the same new picture cannot
        // both paint it. The second waits and then finds the entry.
        lock (Painted)
        {
            if (!Painted.TryGetValue(key, out var sprite))
                Painted[key] = sprite = Sprite.Paint(width, height, (canvas, size) => paint(canvas, SKRect.Create(size)));
            return sprite;
        }
    }
}
