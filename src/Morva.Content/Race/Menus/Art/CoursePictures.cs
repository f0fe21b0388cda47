/*
 * Paints a poster for each of ten racecourses and keeps the sprites by course code, with the first
 * course as the fallback for an unknown one. Paint works from back to front: sky, mountains and
 * skyline, landmark, trees, stand and track, with each layer covering the lower edge of what lies
 * behind it. Colours come partly from the Poster row and partly from the CourseDesign of the same
 * code. One random generator, seeded with the course's id, runs through the layers in turn, so an
 * extra draw in one layer changes the layers after it.
 */
using SkiaSharp;
using static System.FormattableString;

namespace Morva.Content.Race;

/// <summary>A poster of each racecourse, in its own colours and with its landmark.</summary>
internal static partial class CoursePictures
{
    /// <summary>
    /// The paths in Distance, Stand and Track also contain 960 and 540 as plain numbers, so a new
    /// size here does not resize the scene by itself.
    /// </summary>
    private const float Width = 960;
    private const float Height = 540;
    /// <summary>
    /// The y at which landmarks stand and the ridges end. Stand and Track are drawn to fit 340 with
    /// fixed numbers and would not follow a change.
    /// </summary>
    private const float Horizon = 340;

    private static readonly Color White = Theme.Ivory;

    /// <summary>
    /// Codes must be unique, because ToDictionary throws on a repeated key, and r_01 must stay,
    /// because Of falls back to it.
    /// </summary>
    private static readonly Dictionary<string, Sprite> Posters = new Poster[]
    {
        new("r_01", 0x5FA8E8, 0xDDF0F8, 0x4E9A58, BroadcastTower),
        new("r_02", 0x6CB4EE, 0xEAF6FA, 0x3F8560, ClockTower),
        new("r_03", 0x7AB0E4, 0xFBEBD8, 0x3E7F52, Balloons),
        new("r_04", 0x74B6DC, 0xFCF1CC, 0xD9B23A, Castle),
        new("r_05", 0x9A9FD8, 0xFFD9B0, 0xD2583A, Pagoda),
        new("r_06", 0x58B4D8, 0xE2F6F2, 0x47905A, Bridge),
        new("r_07", 0x72B8EC, 0xF4F6DC, 0x6AAA56, Windmill),
        new("r_08", 0x4F9EE4, 0xD8EEF6, 0x3F8A4A, Monorail),
        new("r_09", 0x6E96D8, 0xFFE2C0, 0x3F7F5C, Lighthouse),
        new("r_10", 0x82BCF0, 0xFDEBF0, 0xF2A8C4, BigWheel),
    }.ToDictionary(poster => poster.Code, poster => Sprite.Paint(Width, Height, (canvas, _) => Paint(canvas, poster)));

    /// <summary>A course that is not known looks like the first.</summary>
    public static Sprite Of(string code) => Posters.GetValueOrDefault(code) ?? Posters["r_01"];

    private static void Paint(SKCanvas canvas, Poster poster)
    {
        var design = CourseDesign.Of(poster.Code);
        var random = new Rng(design.Entry.Id);
        // Several shapes run past the edges on purpose, such as the first tree at -10 and the
        // rails of the track, and are cut off here.
        canvas.ClipRect(SKRect.Create(Width, Height));
        Sky(canvas, poster, random);
        Distance(canvas, design, Color.Lerp(Color.Hex(poster.Zenith), Color.Hex(0x56789A), 0.55f), Color.Hex(poster.Haze), random);

        // The landmark draws around its own origin and may leave the canvas moved or turned, as
        // Windmill does, so the state is saved around it.
        canvas.Save();
        canvas.Translate(300, Horizon);
        poster.Landmark(canvas, design.Accent);
        canvas.Restore();

        Trees(canvas, Color.Hex(poster.Leaves), random);
        Stand(canvas, design, random);
        Track(canvas, design);
    }

    private static void Sky(SKCanvas canvas, Poster poster, Rng random)
    {
        // Two units below the horizon, the sky meets the top of the turf at 342 and leaves no gap.
        canvas.FillBox(SKRect.Create(Width, Horizon + 2), 0, Color.Hex(poster.Zenith), Color.Hex(poster.Haze));
        for (var cloud = 0; cloud < 4; cloud++)
        {
            // Each cloud has a slot of 250. Its base is 116 wide and it shifts by 110 at most, so
            // neighbours do not touch.
            var (x, y) = (cloud * 250 + random.Range(0f, 110f), random.Range(50f, 150f));
            canvas.FillPath(
                Invariant($"M{x} {y}a15 15 0 0 1 14-26a27 27 0 0 1 52-10a21 21 0 0 1 36 10a14 14 0 0 1 14 26z"),
                Color.White,
                Color.Hex(poster.Haze));
        }
    }

    private static void Distance(SKCanvas canvas, CourseDesign design, Color far, Color haze, Rng random)
    {
        foreach (var (index, peak) in design.Peaks.Index())
        {
            // The three places belong to the first, second and third peak; a design with a fourth
            // would run off the array. A height of 500 rises 220 above the horizon, to y 120.
            var (x, top) = (new[] { 500, 110, 800 }[index], Horizon - peak.Height * 0.44f);
            canvas.FillPath(
                Invariant($"M{x - 300} {Horizon}Q{x - 100} {top + 110} {x - 22} {top}h44q78 110 278 {Horizon - top}z"),
                far,
                haze);
            // The snow cap has a fixed shape. SnowLine decides whether it is drawn, not how far
            // down it reaches.
            if (peak.SnowLine < peak.Height)
                canvas.FillPath(Invariant($"M{x - 22} {top}h44l44 54-28-12-14 18-24-22-22 20-16-16-28 12z"), Color.White, haze);
        }

        // Higher hills lift the ridge: a HillHeight of 100 gives 310 - 45 = 265. A seaside course
        // shows a flat strip of water in place of the ridge.
        var rise = Horizon - 30 - design.HillHeight * 0.45f;
        var hills = Color.Lerp(far, design.Turf, 0.45f);
        var ridge = Invariant($"M0 {rise + 20}Q130 {rise - 40} 330 {rise + 30}T700 {rise + 26}T960 {rise}V{Horizon}H0z");
        if (design.Seaside)
            canvas.FillBox(new SKRect(0, Horizon - 62, Width, Horizon), 0, Color.Hex(0x4A8CC8), Color.Hex(0x8CC8E0));
        else
            canvas.FillPath(ridge, hills.Lighten(0.15f), hills.Lighten(0.5f));

        // A CityBlocks of 50 gives ten towers, between 50 and 110 high. They start no further
        // right than 520 and are at most 40 wide, so they end where the stand begins at 560.
        for (var block = 0; block < design.CityBlocks / 5; block++)
        {
            var tall = random.Range(50f, 60f + design.CityBlocks);
            canvas.FillBox(
                SKRect.Create(random.Range(0f, 520f), Horizon - tall, random.Range(22f, 40f), tall),
                2,
                far.Lighten(random.Range(0.3f, 0.6f)),
                haze);
        }
    }

    private static void Trees(SKCanvas canvas, Color leaves, Rng random)
    {
        // The step of 24 is less than the smallest crown's width of 34, so the crowns form a
        // closed hedge. Their lower edges hang below the horizon, where the turf covers them
        // later.
        for (var x = -10f; x < Width; x += 24)
        {
            var radius = random.Range(17f, 30f);
            var colour = (random.Range(0, 3) == 0 ? Color.Hex(0x4C9456) : leaves).Darken(random.Range(0f, 0.14f));
            canvas.FillPath(Glyph.Circle(x, Horizon - radius * 0.35f, radius), colour.Lighten(0.2f), colour.Darken(0.1f));
        }
    }

    private static void Stand(SKCanvas canvas, CourseDesign design, Rng random)
    {
        canvas.FillPath("M560 346V288L960 176V372z", White.Darken(0.3f), White.Darken(0.08f));
        for (var tier = 0; tier < 4; tier++)
        {
            // The stand recedes to the left: near is the tier's height at x 960 and far its height
            // at x 560. Tiers lie 40 apart at the near end and 13 at the far one.
            var (near, far) = (226 + tier * 40f, 300 + tier * 13f);
            for (var seat = 0; seat < 130; seat++)
            {
                // One number from 0 (far) to 1 (near) sets a spectator's place, size and scatter
                // together, so the radius grows from 1.8 to 4.2 along with the perspective.
                var along = random.Range(0f, 1f);
                var spectator = Glyph.Circle(
                    564 + 396 * along, Maths.Lerp(far, near, along) - random.Range(2f, 8 + 22 * along), 1.8f + 2.4f * along);
                canvas.FillPath(
                    spectator, random.Pick<Color>([Theme.Danger, Theme.Fgp, Theme.GoldLight, White, Theme.Green, design.Accent]));
            }

            // The tier's front edge is drawn after its crowd, in front of the lowest spectators.
            canvas.FillPath(Invariant($"M560 {far}L960 {near}v9L560 {far + 3}z"), tier % 2 == 0 ? White : design.Accent);
        }

        canvas.FillPath("M536 284 960 128V180L560 292z", design.Accent.Lighten(0.15f), design.Accent.Darken(0.25f));
        canvas.FillPath("M532 281 960 118V132L536 287z", White);
        for (var flag = 0; flag < 4; flag++)
        {
            // The flags follow the slope of the roof's white edge and grow towards the viewer,
            // with poles from 34 to 59.5 high.
            var (x, y, size) = (590 + flag * 100f, 260 - flag * 38f, 1 + flag * 0.25f);
            canvas.FillPath(Invariant($"M{x} {y}v{-34 * size}h2v{34 * size}z"), White);
            canvas.FillPath(
                Invariant($"M{x + 2} {y - 34 * size}l{22 * size} {7 * size}l{-22 * size} {7 * size}z"),
                flag % 2 == 0 ? Theme.GoldLight : Theme.Danger);
        }
    }

    private static void Track(SKCanvas canvas, CourseDesign design)
    {
        canvas.FillPath("M0 342H560L960 370V540H0z", design.Turf.Lighten(0.3f), design.Turf);
        canvas.FillPath("M0 350Q300 350 330 366T0 470V420Q240 380 230 366T0 358z", design.Dirt.Lighten(0.25f), design.Dirt);
        for (var stripe = 0; stripe < 6; stripe++)
        {
            // A stripe is half as wide as its spacing at both ends, 15 of 30 at the horizon and
            // 125 of 250 at the front, so mown bands stay even as they widen.
            var (far, near) = (390 + stripe * 30f, 90 + stripe * 250f);
            canvas.FillPath(
                Invariant($"M{far} 346h15L{near + 125} 540h-125z"), Color.White.WithAlpha(0.04f), Color.White.WithAlpha(0.14f));
        }

        Rail(canvas, new Vector2(384, 346), new Vector2(-30, 560));
        Rail(canvas, new Vector2(556, 348), new Vector2(1010, 470));
    }

    private static void Rail(SKCanvas canvas, Vector2 far, Vector2 near)
    {
        const float Tall = 56;
        for (var post = 1; post <= 9; post++)
        {
            // Squaring bunches the posts towards the far end: post 3 of 9 stands at 0.11 of the
            // way, and post 9 at the near end.
            var along = MathF.Pow(post / 9f, 2);
            var foot = Vector2.Lerp(far, near, along);
            var tall = 6 + Tall * along;
            canvas.FillBox(SKRect.Create(foot.X, foot.Y - tall, 1.5f + 7 * along, tall), 1, White, White.Darken(0.15f));
        }

        // The bar tapers from 12 thick to 2 and covers the post heads at both ends, 62 above the
        // ground at the near one and about 6 at the far one.
        canvas.FillPath(Invariant($"M{far.X} {far.Y - 7}L{near.X} {near.Y - Tall - 12}v12L{far.X} {far.Y - 5}z"), White);
    }

    /// <param name="Landmark">Paints about its origin, which lies on the horizon, and may use the course's house colour.</param>
    private sealed record Poster(string Code, uint Zenith, uint Haze, uint Leaves, Action<SKCanvas, Color> Landmark);
}
