using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Shell;

/// <summary>
/// The card that stands while a race loads: the field loaded into a numbered starting gate, seen from in front, on the race's
/// ground and in its weather's light.
/// </summary>
internal static class GateCard
{
    private const float Width = 1920;
    private const float Height = 1080;
    private const float Horizon = 430;
    private const float Ground = 905;
    private const float StallWidth = 236;
    private const int Stalls = 9;
    private const float BeamTop = 268;
    private const float BeamBottom = 334;
    private const float DoorTop = 640;

    private const string Turf = "rt_001";
    private const string Rain = "w_04";
    private const string LightRain = "w_03";
    private const string Cloudy = "w_02";

    // The plates of the first numbers, and the colour of the digits on each.
    private static readonly (uint Plate, uint Digit)[] Numbers =
    [
        (0xF4F1E8, 0x1D2B24), (0x22262A, 0xFFFDF7), (0xD1495B, 0xFFFDF7), (0x3E7BDB, 0xFFFDF7), (0xF2C94C, 0x1D2B24),
        (0x2F9A5A, 0xFFFDF7), (0xF0972E, 0x1D2B24), (0xE98BB4, 0x1D2B24), (0x7B55C7, 0xFFFDF7),
    ];

    private static readonly uint[] Coats = [0x8A4B23, 0x4A2A16, 0xB5652F, 0x1E1A18, 0xA7A29C, 0xD9B36C, 0x6B3A1E, 0x9A5A2A, 0x2B201A];
    private static readonly uint[] Silks = [0xD1495B, 0x3E9BDB, 0xF2C94C, 0x2FA98C, 0x7B55C7, 0xF0972E, 0xFFFDF7, 0x1F7A4A, 0xE98BB4];

    private static readonly Dictionary<(string, string, int), Sprite> Made = [];

    /// <summary>
    /// The card for a weather's and a surface's codes, with so many horses loaded (0 or more than the card shows for a full
    /// gate). Unknown codes are painted as a fine day on turf.
    /// </summary>
    public static Sprite For(string weather, string surface, int runners)
    {
        var loaded = runners is > 0 and < Stalls ? runners : Stalls;
        lock (Made)
        {
            if (!Made.TryGetValue((weather, surface, loaded), out var card))
                Made[(weather, surface, loaded)] = card = Sprite.Paint(Width, Height,
                    (canvas, _) => Paint(canvas, Light.Of(weather), surface != Turf && surface.Length > 0, loaded));
            return card;
        }
    }

    private static void Paint(SKCanvas canvas, Light light, bool dirt, int runners)
    {
        var random = new Rng(11);
        canvas.FillBox(SKRect.Create(Width, Horizon + 2), 0, light.SkyTop, light.SkyBottom);
        for (var cloud = 0; cloud < light.Clouds; cloud++)
        {
            float x = random.Range(-100, Width), y = random.Range(40, Horizon - 140f), size = random.Range(90, 220f);
            for (var puff = 0; puff < 4; puff++)
                canvas.BlurBox(SKRect.Create(x + puff * size * 0.45f, y - puff % 2 * size * 0.18f, size, size * 0.5f), size / 4, 6,
                    light.Cloud);
        }

        Skyline(canvas, light, random);
        Track(canvas, light, dirt, random);
        // A small field stands in the first stalls, with the gate moved over to keep them in the middle of the card.
        canvas.Save();
        canvas.Translate((Stalls - runners) * StallWidth / 2, 0);
        for (var stall = 0; stall < runners; stall++)
            Runner(canvas, StallLeft(stall) + StallWidth / 2, stall);
        Gate(canvas, light);
        canvas.Restore();

        if (light.RainStreaks > 0)
            RainOver(canvas, light.RainStreaks, random);

        // The weather's light over everything, and a dark foot for the words laid over the card.
        canvas.FillBox(SKRect.Create(Width, Height), 0, light.Veil);
        canvas.FillBox(new SKRect(0, 760, Width, Height), 0, Night.WithAlpha(0), Night.WithAlpha(0.86f));
    }

    private static float StallLeft(int stall) => Width / 2 + (stall - Stalls / 2f) * StallWidth;

    private static void Skyline(SKCanvas canvas, Light light, Rng random)
    {
        var hills = light.Trees.Lighten(0.25f);
        canvas.FillPath("M0 360Q260 300 520 352T1040 340Q1300 300 1560 350T1920 330V432H0z", hills.WithAlpha(0.75f));
        for (float x = -20; x < Width; x += random.Range(30, 60f))
            canvas.FillBox(SKRect.Create(x, Horizon - random.Range(40, 80f), random.Range(60, 110f), 140), 50, light.Trees);

        // The grandstand across the course, its roof in the theme's green.
        canvas.FillBox(new SKRect(1230, 318, 1920, Horizon), 4, Ivory.Darken(0.12f), Ivory.Darken(0.3f));
        canvas.FillBox(new SKRect(1210, 300, 1920, 322), 6, GreenDeep);
        for (float row = 336; row < Horizon - 6; row += 14)
        {
            for (float seat = 1240 + row % 28 / 2; seat < Width; seat += 9)
                canvas.FillBox(SKRect.Create(seat, row, 5, 6), 2, Color.Hex(Silks[(int)(seat + row) % Silks.Length]).WithAlpha(0.55f));
        }
    }

    private static void Track(SKCanvas canvas, Light light, bool dirt, Rng random)
    {
        var (near, far) = dirt ? (light.Dirt.Darken(0.12f), light.Dirt.Lighten(0.1f)) : (light.Turf.Darken(0.1f), light.Turf.Lighten(0.12f));
        canvas.FillBox(new SKRect(0, Horizon, Width, Height), 0, far, near);

        if (dirt)
        {
            // Harrow lines, closer together towards the far side.
            for (var line = 0; line < 60; line++)
            {
                float y = Horizon + MathF.Pow(line / 60f, 1.7f) * (Height - Horizon);
                canvas.FillBox(SKRect.Create(0, y, Width, 1.5f + line / 30f), 0, near.Darken(0.2f).WithAlpha(0.35f));
            }
        }
        else
        {
            // Mown stripes that run towards the gate.
            for (var stripe = -10; stripe < 10; stripe += 2)
                canvas.FillPath($"M{Width / 2 + stripe * 80} {Horizon}h80L{Width / 2 + (stripe + 1) * 420} {Height}h-420z",
                    Ivory.WithAlpha(0.06f));
        }

        if (light.Wet)
        {
            // Standing water catches the sky.
            for (var puddle = 0; puddle < 14; puddle++)
            {
                float y = random.Range(Ground + 20, Height - 40f), w = random.Range(120, 360f) * (y / Height);
                canvas.BlurBox(SKRect.Create(random.Range(-80, Width), y, w, w * 0.12f), w * 0.06f, 3, light.SkyBottom.WithAlpha(dirt ? 0.5f : 0.28f));
            }
        }

        // The white inner rail beyond the gate.
        canvas.FillBox(SKRect.Create(0, Horizon + 34, Width, 9), 2, Ivory);
        for (float x = 30; x < Width; x += 96)
            canvas.FillBox(SKRect.Create(x, Horizon + 38, 6, 44), 2, Ivory.Darken(0.08f));
    }

    private static void Runner(SKCanvas canvas, float x, int stall)
    {
        var coat = Color.Hex(Coats[stall % Coats.Length]);
        var silk = Color.Hex(Silks[(stall * 4 + 1) % Silks.Length]);

        // The jockey crouches behind the head: silks on the shoulders, the cap and the goggles.
        canvas.FillBox(new SKRect(x - 78, 430, x + 78, 560), 50, silk, silk.Darken(0.25f));
        canvas.FillBox(new SKRect(x - 36, 364, x + 36, 420), 30, silk.Lighten(0.1f), silk.Darken(0.1f));
        canvas.FillBox(new SKRect(x - 38, 404, x + 38, 416), 5, silk.Darken(0.35f));
        canvas.FillBox(new SKRect(x - 30, 420, x + 30, 436), 7, Color.Hex(0x2B3A44));

        // The neck goes down behind the doors, the head looks out over them.
        canvas.FillBox(new SKRect(x - 64, 520, x + 64, DoorTop + 40), 40, coat.Darken(0.22f), coat.Darken(0.35f));
        canvas.FillPath(FormattableString.Invariant(
                $"M{x - 52} 482C{x - 56} 560 {x - 40} 660 {x - 30} 700Q{x} 724 {x + 30} 700C{x + 40} 660 {x + 56} 560 {x + 52} 482Q{x} 452 {x - 52} 482z"),
            coat.Lighten(0.12f), coat.Darken(0.1f));

        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            // Ears pricked at the gate, eyes set wide, nostrils at the muzzle.
            canvas.FillPath(Ear(x + side * 34, 478, side), coat.Darken(0.05f), coat.Darken(0.25f));
            canvas.FillBox(new SKRect(x + side * 44 - 9, 540, x + side * 44 + 9, 556), 8, Night);
            canvas.FillBox(new SKRect(x + side * 14 - 7, 684, x + side * 14 + 7, 698), 7, coat.Darken(0.55f));
        }

        var marking = Ivory.Darken(0.04f);
        if (stall % 3 == 0)
            canvas.FillPath(FormattableString.Invariant($"M{x - 9} 500h18l-4 150q-5 20-10 0z"), marking);
        else if (stall % 3 == 1)
            canvas.FillBox(new SKRect(x - 10, 506, x + 10, 528), 10, marking);

        // The forelock falls between the ears, in the hair's colour.
        canvas.FillPath(FormattableString.Invariant($"M{x - 22} 470q22 -14 44 0l-8 42q-14 10 -28 0z"), coat.Darken(0.5f));
    }

    private static string Ear(float x, float y, float side) =>
        FormattableString.Invariant($"M{x - 14 * side} {y + 8}q{6 * side} -50 {18 * side} -60q{8 * side} 22 {6 * side} 62z");

    private static void Gate(SKCanvas canvas, Light light)
    {
        var frame = Color.Lerp(Ivory, light.SkyBottom, 0.12f);
        var shade = frame.Darken(0.28f);
        float left = StallLeft(0), right = StallLeft(Stalls);

        // The beam over the stalls, with a plate for each number.
        canvas.Shadow(new SKRect(left, BeamTop, right, BeamBottom), 6, 14, 0.35f);
        canvas.FillBox(new SKRect(left, BeamTop, right, BeamBottom), 6, Green.Lighten(0.08f), GreenDeep);
        canvas.FillBox(new SKRect(left, BeamBottom - 7, right, BeamBottom), 2, Gold);
        for (var stall = 0; stall < Stalls; stall++)
        {
            float mid = StallLeft(stall) + StallWidth / 2;
            var (plate, digit) = Numbers[stall % Numbers.Length];
            var box = new SKRect(mid - 40, BeamTop + 8, mid + 40, BeamBottom - 14);
            canvas.FillBox(box, 8, Color.Hex(plate));
            canvas.EdgeBox(box, 8, 2, Night.WithAlpha(0.25f));
            canvas.Lettering($"{stall + 1}", box, 38, Color.Hex(digit));
        }

        // Posts between the stalls, from the ground to the beam.
        for (var post = 0; post <= Stalls; post++)
        {
            float x = StallLeft(post);
            canvas.FillBox(new SKRect(x - 15, BeamBottom, x + 15, Ground), 4, frame, shade);
            canvas.FillBox(new SKRect(x - 15, BeamBottom, x - 9, Ground), 2, Color.White.WithAlpha(0.35f));
        }

        // The front doors, shut, two leaves a stall, with padding along their tops.
        for (var stall = 0; stall < Stalls; stall++)
        {
            float x = StallLeft(stall);
            foreach (var leaf in (ReadOnlySpan<float>)[0, 1])
            {
                var door = new SKRect(x + 17 + leaf * (StallWidth / 2 - 16), DoorTop, x + (leaf + 1) * (StallWidth / 2 - 16) + 15, Ground - 18);
                canvas.FillBox(door, 6, Green, GreenDeep.Darken(0.1f));
                canvas.EdgeBox(door, 6, 6, frame, shade);
                for (float bar = door.Top + 52; bar < door.Bottom - 20; bar += 52)
                    canvas.FillBox(new SKRect(door.Left + 10, bar, door.Right - 10, bar + 6), 3, frame.WithAlpha(0.7f));
                canvas.FillBox(new SKRect(door.Left - 2, DoorTop - 12, door.Right + 2, DoorTop + 18), 12, Color.Hex(0xD1495B), Color.Hex(0x9E2F3F));
            }
        }

        // The gate's shadow on the ground, long in sunshine, soft under cloud.
        canvas.BlurBox(new SKRect(left, Ground - 10, right, Ground + 30), 10, light.ShadowBlur, Night.WithAlpha(light.ShadowOpacity));
        canvas.FillBox(new SKRect(left, Ground - 18, right, Ground), 3, shade, shade.Darken(0.3f));
    }

    private static void RainOver(SKCanvas canvas, int streaks, Rng random)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = 2.2f, StrokeCap = SKStrokeCap.Round };
        for (var streak = 0; streak < streaks; streak++)
        {
            float x = random.Range(-100, Width), y = random.Range(0, Height), length = random.Range(26, 60f);
            paint.Color = new SKColor(230, 238, 245, (byte)random.Range(50, 130));
            canvas.DrawLine(x, y, x - length * 0.22f, y + length, paint);
        }
    }

    /// <summary>How a weather lights the card.</summary>
    private sealed record Light(
        Color SkyTop, Color SkyBottom, Color Cloud, int Clouds, Color Trees, Color Turf, Color Dirt, Color Veil, float ShadowOpacity,
        float ShadowBlur, int RainStreaks, bool Wet)
    {
        public static Light Of(string weather) => weather switch
        {
            Cloudy => new(Color.Hex(0x8E9DAC), Color.Hex(0xD5DCE2), Color.Hex(0xF0F2F4).WithAlpha(0.85f), 16, Color.Hex(0x3F6B4D),
                Color.Hex(0x5E9A4E), Color.Hex(0xA9855C), Color.Hex(0x50606E).WithAlpha(0.1f), 0.3f, 14, 0, false),
            LightRain => new(Color.Hex(0x6E7C8A), Color.Hex(0xB3BDC6), Color.Hex(0xC9D0D6).WithAlpha(0.85f), 20, Color.Hex(0x355B43),
                Color.Hex(0x4C8643), Color.Hex(0x7E5E3F), Color.Hex(0x39485A).WithAlpha(0.18f), 0.25f, 16, 260, true),
            Rain => new(Color.Hex(0x4E5964), Color.Hex(0x8E99A3), Color.Hex(0x9AA3AB).WithAlpha(0.85f), 24, Color.Hex(0x2B4A37),
                Color.Hex(0x3E7238), Color.Hex(0x634731), Color.Hex(0x27323F).WithAlpha(0.28f), 0.2f, 18, 620, true),
            _ => new(Color.Hex(0x5FA8E8), Color.Hex(0xDCEEF9), Color.White.WithAlpha(0.9f), 7, Color.Hex(0x3F8A50),
                Color.Hex(0x6DB352), Color.Hex(0xC29A68), Color.Hex(0xFFE2A8).WithAlpha(0.06f), 0.45f, 8, 0, false),
        };
    }
}
