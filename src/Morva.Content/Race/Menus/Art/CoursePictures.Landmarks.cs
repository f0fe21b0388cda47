/*
 * Draws the landmark of each course poster, one method for each landmark, with the signature that
 * Poster.Landmark expects. Paint moves the origin to x 300 on the horizon before the call, so
 * negative y is up: a tip at -285 lands at 55 on the poster. Paint also saves and restores the
 * canvas around the call, which lets a landmark leave its own transform behind. Within a method
 * later shapes cover earlier ones, so the order of the fills matters. Castle and Pagoda share
 * Storeys for their stacked roofs.
 */
using SkiaSharp;
using static System.FormattableString;

namespace Morva.Content.Race;

internal static partial class CoursePictures
{
    private static readonly Color Slate = Color.Hex(0x39474F);
    private static readonly Color Vermilion = Color.Hex(0xDD4A32);

    private static void BroadcastTower(SKCanvas canvas, Color accent)
    {
        canvas.FillPath("M-52 0Q-14-90-5-220L0-285 5-220Q14-90 52 0H30Q0-70-30 0z", Vermilion.Lighten(0.15f), Vermilion);
        canvas.FillPath("M-5-222H5L7-200H-7zM-11-168H11L14-146H-14z", White);
        canvas.FillPath(Glyph.Box(-28, -116, 56, 20, 5) + Glyph.Box(-13, -196, 26, 12, 4), White);
    }

    private static void ClockTower(SKCanvas canvas, Color accent)
    {
        canvas.FillPath("M-100 0V-76H100V0zM-34-76V-190H34V-76z", White, White.Darken(0.1f));
        canvas.FillPath(
            "M-114-74-84-116H-34V-74zM114-74 84-116H34V-74zM-46-188 0-250 46-188z", Theme.Danger, Theme.Danger.Darken(0.2f));
        // The dark disc of radius 24 under the white one of 20 leaves a rim 4 wide.
        canvas.FillPath(Glyph.Circle(0, -152, 24), Slate);
        canvas.FillPath(Glyph.Circle(0, -152, 20), Color.White);
        // One bent shape makes both hands: up from the centre at -152 to -168 and right to 13,
        // which reads three o'clock.
        canvas.FillPath("M-2-168h4v14h11v4H-2z", Slate);
        foreach (var x in new[] { -82, -50, -8, 34, 66 })
            canvas.FillBox(SKRect.Create(x, -62, 16, 26), 3, accent);
    }

    private static void Balloons(SKCanvas canvas, Color accent)
    {
        (int, int, float, Color)[] flight =
            [(-10, -110, 1.25f, accent), (-170, -170, 0.7f, Theme.Stamina), (150, -190, 0.55f, Theme.Fgp)];
        foreach (var (x, y, size, colour) in flight)
        {
            // Each balloon restores the canvas, or the next would inherit its shift and scale.
            // Translating before scaling keeps x and y in landmark units: the first balloon's top
            // is at -110 - 128 * 1.25 = -270.
            canvas.Save();
            canvas.Translate(x, y);
            canvas.Scale(size);
            canvas.FillPath("M-12 0Q-52-44-52-76A52 52 0 0 1 52-76Q52-44 12 0z", colour.Lighten(0.2f), colour);
            canvas.FillPath("M-7 0Q-52-100 0-128Q52-100 7 0z", White);
            canvas.FillPath("M-3 0Q-20-100 0-128Q20-100 3 0z", colour);
            canvas.FillPath("M-11 0h2l3 12H6L9 0h2L8 26H-8z", Theme.Muscle);
            canvas.Restore();
        }
    }

    private static void Castle(SKCanvas canvas, Color accent)
    {
        canvas.FillPath("M-120 0Q-100-24-96-62H96Q100-24 120 0z", Slate.Lighten(0.55f), Slate.Lighten(0.3f));
        // The foot matches the top of the stone base at -62. Three storeys of 56 end at -230,
        // where the roof ornaments below begin, so a change to count or height must move them too.
        Storeys(canvas, foot: -62, count: 3, halfWidth: 84, taper: 22, height: 56, White, Color.Hex(0x4F9C88));
        canvas.FillPath("M-26-230q-8-16 4-20l4 20zM26-230q8-16-4-20l-4 20z", accent.Lighten(0.3f));
    }

    private static void Pagoda(SKCanvas canvas, Color accent)
    {
        // Five storeys of 44 above -10 end at -230, and the spire starts at -228 so that it
        // overlaps the last roof.
        Storeys(canvas, foot: -10, count: 5, halfWidth: 46, taper: 6, height: 44, Vermilion, Slate);
        canvas.FillPath("M-3-228 0-288 3-228z" + Glyph.Oval(0, -246, 8, 3) + Glyph.Oval(0, -258, 6, 3), Theme.Gold);
    }

    /// <summary>
    /// Stacks storeys from the foot upwards, each narrower than the one below by taper on either
    /// side. The roof takes the upper 45 percent of a storey and the wall the rest. A roof's top
    /// edge is as wide as the next wall, since both are half - taper: in the castle 84 - 22 = 62.
    /// Keep taper * count below halfWidth, or the top roof's edge turns inside out.
    /// </summary>
    private static void Storeys(
        SKCanvas canvas, float foot, int count, float halfWidth, float taper, float height, Color wall, Color roof)
    {
        for (var storey = 0; storey < count; storey++)
        {
            var (half, top) = (halfWidth - taper * storey, foot - height * (storey + 1));
            var eaves = top + height * 0.45f;
            canvas.FillBox(new SKRect(-half, eaves, half, top + height), 0, wall.Darken(0.22f), wall);
            // Windows start 12 from the left edge and stop before they reach the right one. The
            // castle's top storey, with half at 40, gets three, at -28, -6 and 16.
            for (var x = -half + 12; x < half - 14; x += 22)
                canvas.FillBox(SKRect.Create(x, eaves + 9, 8, 11), 1, Slate);

            // Invariant formatting keeps the point as the decimal sign; a culture that writes a
            // comma would change the numbers in the path. The roof overhangs the wall by 30 on
            // each side.
            var left = Invariant($"M{-half - 30} {eaves - 8}Q{-half} {eaves - 6} {taper - half} {top}");
            var right = Invariant($"H{half - taper}Q{half} {eaves - 6} {half + 30} {eaves - 8}l-8 10H{-half - 22}z");
            canvas.FillPath(left + right, roof.Lighten(0.15f), roof);
        }
    }

    private static void Bridge(SKCanvas canvas, Color accent)
    {
        using var cable = new SKPaint { IsAntialias = true, Color = White, StrokeWidth = 2 };
        foreach (var x in new[] { -130, 110 })
        {
            // Eleven stays fan out from each tower, with the outermost fixed highest and reaching
            // 120 along the deck. The towers stand 240 apart, so their inner stays meet at x -10.
            for (var stay = -5; stay <= 5; stay++)
                canvas.DrawLine(x, -150 - 12 * Math.Abs(stay), x + stay * 24, -66, cable);

            canvas.FillPath(Invariant($"M{x - 10} 0L{x - 5}-228h10L{x + 10} 0z"), White, White.Darken(0.15f));
        }

        // The deck comes last because the stays end at -66, inside its band from -70 to -56, and
        // it hides their ends.
        canvas.FillBox(new SKRect(-300, -70, 300, -56), 0, accent.Lighten(0.2f), accent);
    }

    private static void Windmill(SKCanvas canvas, Color accent)
    {
        canvas.FillPath("M-48 0-26-150H26L48 0z", White, White.Darken(0.14f));
        canvas.FillPath("M-34-148Q0-212 34-148z" + Glyph.Box(-8, -84, 16, 24, 6), accent);
        // The origin moves to the hub before the turn, so the sails spin about the hub. Each pass
        // draws one sail pointing up and then turns the canvas by a quarter. Nothing is restored
        // here; Paint does that.
        canvas.Translate(0, -160);
        canvas.RotateDegrees(28);
        for (var sail = 0; sail < 4; sail++)
        {
            canvas.FillPath("M3-24H26V-112H3z", Theme.Cream, White);
            canvas.FillPath("M-3 0V-116H3V0z", Theme.Muscle.Darken(0.3f));
            canvas.RotateDegrees(90);
        }
    }

    private static void Monorail(SKCanvas canvas, Color accent)
    {
        foreach (var x in new[] { -240, -90, 60, 210 })
            canvas.FillPath(Invariant($"M{x - 8} 0V-76l-12-14h40l-12 14V0z"), White.Darken(0.08f), White.Darken(0.22f));

        // The beam's underside at -88 overlaps the pier heads at -90. Its right end falls at 720
        // on the poster, behind the stand that is painted later.
        canvas.FillBox(new SKRect(-300, -104, 420, -88), 0, White, White.Darken(0.18f));
        canvas.FillPath("M-170-98V-140q0-12 12-12H90q34 4 44 40v14z", Color.White, White.Darken(0.08f));
        canvas.FillPath("M-170-116H132l2 10H-170z", accent);
        // Seven windows, from -156 to 60; the last ends at 86, just before the nose begins to
        // curve at 90.
        for (var x = -156; x < 90; x += 36)
            canvas.FillBox(SKRect.Create(x, -142, 26, 18), 4, Slate, Theme.Fgp);
    }

    private static void Lighthouse(SKCanvas canvas, Color accent)
    {
        // The beam of light goes first so that the lamp room covers its point. Its wide end at
        // -300 is the poster's left edge.
        canvas.FillPath("M0-214-300-270V-170z", Theme.GoldLight.WithAlpha(0.35f));
        canvas.FillPath("M-36 0-20-196H20L36 0z", White, White.Darken(0.1f));
        canvas.FillPath("M-32-48-29-86H29L32-48zM-26-122-23-160H23L26-122z", Theme.Danger);
        canvas.FillBox(SKRect.Create(-14, -228, 28, 30), 2, Theme.GoldLight);
        canvas.FillPath("M-21-226 0-254 21-226z" + Glyph.Box(-29, -202, 58, 9, 3), accent);
        // Two sailing boats. Their hulls lie at about 287 to 301 on the poster, within the strip
        // from 278 to 340 that Distance fills with water for a seaside course.
        canvas.FillPath("M-170-52v-44l26 44zM-190-48h52l-8 9h-36zM150-56v-30l18 30zM138-53h34l-6 7h-22z", White);
    }

    private static void BigWheel(SKCanvas canvas, Color accent)
    {
        const int Cabins = 12;
        const float Radius = 108;
        var hub = new SKPoint(0, -152);
        using var steel = new SKPaint { IsAntialias = true, IsStroke = true, Color = White, StrokeWidth = 4 };
        canvas.DrawCircle(hub, Radius, steel);
        canvas.DrawCircle(hub, Radius * 0.62f, steel);
        for (var cabin = 0; cabin < Cabins; cabin++)
        {
            // Y grows downwards, so the cabins run clockwise from the right: cabin 3 is at 90
            // degrees, the lowest point, at y -44. The boxes are placed by their rim point and not
            // turned, so they hang upright. Twelve cabins divide evenly by three colours, which
            // keeps neighbours different where the circle closes.
            var (sin, cos) = MathF.SinCos(cabin * MathF.Tau / Cabins);
            var rim = hub + new SKPoint(cos * Radius, sin * Radius);
            canvas.DrawLine(hub, rim, steel);
            canvas.FillBox(
                SKRect.Create(rim.X - 11, rim.Y - 6, 22, 22),
                8,
                (cabin % 3) switch { 0 => accent, 1 => Theme.Fgp, _ => Theme.Stamina });
        }

        // The legs and the hub cap follow the wheel so that they stand in front of it, with the
        // cap over the point where the spokes meet.
        canvas.FillPath("M-58 0-4-154H4L58 0H46L0-134-46 0z", White.Darken(0.12f));
        canvas.FillPath(Glyph.Circle(hub.X, hub.Y, 13), accent);
    }
}
