using Morva.Content.Scenery;
using SkiaSharp;

namespace Morva.Content.Horses;

/// <summary>
/// The painted sky behind the barn's outlook, with the far hills of the season. It hangs far beyond the land and takes the
/// place of the sky's dome, so it costs one picture where the dome cost its rings and clouds.
/// </summary>
internal static class BarnSky
{
    private const int Width = 3072;
    private const int Height = 640;
    private const float Distance = 900;

    // Bearings are measured from straight ahead of the barn, elevations from the horizon; both wide of what a window shows.
    private const float LeftBearing = -40;
    private const float RightBearing = 65;
    private const float LowElevation = -4;
    private const float HighElevation = 28;

    private static readonly float Left = Distance * Tan(LeftBearing);
    private static readonly float Right = Distance * Tan(RightBearing);
    private static readonly float Low = Distance * Tan(LowElevation);
    private static readonly float High = Distance * Tan(HighElevation);

    /// <summary>
    /// The hanging picture, and the image whose picture it shows. No canvas draws the image: the surface takes its picture,
    /// so that whatever is put on the image is what the barn's windows look out on.
    /// </summary>
    public static (SceneObject Sky, Image Picture) Build()
    {
        var picture = new Image();
        var surface = new Material { Unlit = true, Fogged = false, ReceivesShadow = false, DoubleSided = true, Order = int.MaxValue };
        var panel = new MeshBuilder().Panel(Vector3.Zero, new Vector2(Right - Left, High - Low));
        var renderer = new MeshRenderer(panel.Build(), surface) { Enabled = false };
        var sky = new SceneObject("Sky", renderer, new SceneObject("Picture", picture))
            .At((Left + Right) / 2, (Low + High) / 2, Distance)
            .With(new PictureSurface { Picture = picture, Surface = renderer });
        return (sky, picture);
    }

    /// <summary>The season's sky over its far hills, as seen from the barn.</summary>
    public static Texture Painted(Seasons season) => Texture.Painted(Width, Height, canvas => Paint(canvas, season));

    private static void Paint(SKCanvas canvas, Seasons season)
    {
        var look = SeasonLook.Of(season);
        var horizon = look.Sky.Horizon;
        PaintAir(canvas, look.Sky);
        PaintClouds(canvas, look.Sky, new Random(31 + (int)season));

        var (ridge, trees) = season switch
        {
            Seasons.Spring => (Color.Hex(0x7FA6C4), new[] { Color.Hex(0xF5B8CF), Color.Hex(0x8CC56A), Color.Hex(0xFFE3EC) }),
            Seasons.Summer => (Color.Hex(0x6E98BE), new[] { Color.Hex(0x4E9E4F), Color.Hex(0x2F7A45), Color.Hex(0x8CCB6A) }),
            Seasons.Autumn => (Color.Hex(0x9C8FA8), new[] { Color.Hex(0xD9582E), Color.Hex(0xF2A03A), Color.Hex(0xC9982E) }),
            _ => (Color.Hex(0x9FB2CB), new[] { Color.Hex(0xE8EEF6), Color.Hex(0xC4D0DF), Color.Hex(0x7E93A8) }),
        };
        var random = new Random(7 + (int)season);
        PaintRidge(canvas, random, Color.Lerp(ridge, horizon, 0.5f), 2.2f, 4.8f, 9, snow: season switch
        {
            Seasons.Winter => 0.8f,
            Seasons.Spring => 0.2f,
            _ => 0,
        });
        PaintRidge(canvas, random, Color.Lerp(look.Hills, horizon, 0.45f), 1.2f, 2.6f, 16, snow: look.Snowy ? 1 : 0);
        PaintTrees(canvas, random, trees, horizon, look.Snowy);
        using var ground = new SKPaint { Color = Color.Lerp(look.Hills, horizon, 0.35f) };
        canvas.DrawRect(0, Row(0.9f), Width, Height, ground);
    }

    private static void PaintAir(SKCanvas canvas, Sky sky)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, 0), new SKPoint(0, Row(0)),
            [Color.Lerp(sky.Horizon, sky.Zenith, 0.92f), Color.Lerp(sky.Horizon, sky.Zenith, 0.55f), sky.Horizon],
            [0, 0.55f, 1], SKShaderTileMode.Clamp);
        using var air = new SKPaint { Shader = shader };
        canvas.DrawRect(0, 0, Width, Height, air);
    }

    /// <summary>Heaps of soft puffs, small and flat near the horizon, larger above it.</summary>
    private static void PaintClouds(SKCanvas canvas, Sky sky, Random random)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = blur };
        var count = (int)(14 + 30 * sky.CloudCover);
        for (var i = 0; i < count; i++)
        {
            var nearness = (float)random.NextDouble();
            var y = Row(float.Lerp(3, 16, MathF.Pow(nearness, 1.6f)));
            var x = (float)random.NextDouble() * Width;
            var size = float.Lerp(20, 64, nearness);
            for (var puff = 0; puff < 6; puff++)
            {
                var across = (puff - 2.5f) * size * 0.55f + (float)random.NextDouble() * size * 0.3f;
                var r = size * (0.45f + 0.4f * (float)random.NextDouble()) * (1 - Math.Abs(puff - 2.5f) * 0.12f);
                paint.Color = Color.Lerp(sky.Horizon, sky.CloudColor, 0.75f + 0.25f * nearness).WithAlpha(0.85f);
                canvas.DrawOval(x + across, y - r * 0.3f, r, r * 0.62f, paint);
            }

            paint.Color = Color.Lerp(sky.Horizon, sky.Zenith, 0.2f).WithAlpha(0.35f);
            canvas.DrawOval(x, y + size * 0.12f, size * 1.7f, size * 0.18f, paint);
        }
    }

    /// <summary>A line of hills whose tops lie between two elevations, lit a little on the left and capped with snow.</summary>
    private static void PaintRidge(SKCanvas canvas, Random random, Color color, float lowest, float highest, int peaks, float snow)
    {
        var tops = Enumerable.Range(0, peaks + 2)
            .Select(i => new SKPoint((i - 0.5f + 0.5f * (float)random.NextDouble()) * Width / peaks, Row(float.Lerp(lowest, highest, (float)random.NextDouble()))))
            .ToArray();
        using var outline = new SKPathBuilder();
        outline.MoveTo(0, Height);
        outline.LineTo(tops[0]);
        for (var i = 1; i < tops.Length; i++)
        {
            var saddle = new SKPoint((tops[i - 1].X + tops[i].X) / 2, Math.Max(tops[i - 1].Y, tops[i].Y) + (Row(lowest - 1) - Row(lowest)) * 2);
            outline.QuadTo(new SKPoint((tops[i - 1].X + saddle.X) / 2, tops[i - 1].Y), saddle);
            outline.QuadTo(new SKPoint((saddle.X + tops[i].X) / 2, tops[i].Y), tops[i]);
        }

        outline.LineTo(Width, Height);
        outline.Close();
        using var path = outline.Detach();
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, Row(highest)), new SKPoint(0, Row(0)), [color.Lighten(0.06f), color.Darken(0.08f)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawPath(path, paint);

        if (snow <= 0)
            return;
        using var white = new SKPaint { IsAntialias = true, Color = Theme.Ivory.WithAlpha(0.92f) };
        foreach (var top in tops.Where(top => top.Y < Row(float.Lerp(lowest, highest, 1 - snow * 0.7f))))
        {
            var depth = (Row(lowest) - top.Y) * 0.35f;
            using var outlineCap = new SKPathBuilder();
            outlineCap.MoveTo(top.X - depth * 2.6f, top.Y + depth);
            outlineCap.QuadTo(top.X - depth * 0.6f, top.Y - 1, top.X, top.Y - 1);
            outlineCap.QuadTo(top.X + depth * 0.6f, top.Y - 1, top.X + depth * 2.6f, top.Y + depth);
            outlineCap.LineTo(top.X + depth * 1.2f, top.Y + depth * 0.7f);
            outlineCap.LineTo(top.X + depth * 0.4f, top.Y + depth * 1.1f);
            outlineCap.LineTo(top.X - depth * 0.8f, top.Y + depth * 0.6f);
            outlineCap.Close();
            using var cap = outlineCap.Detach();
            canvas.DrawPath(cap, white);
        }
    }

    /// <summary>A far wood along the foot of the hills, in the colours of the season's leaves, blossom or frost.</summary>
    private static void PaintTrees(SKCanvas canvas, Random random, Color[] leaves, Color horizon, bool snowy)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var foot = Row(0.9f);
        for (var x = -10f; x < Width + 10; x += 9 + 8 * (float)random.NextDouble())
        {
            var r = 8 + 10 * (float)random.NextDouble();
            var leaf = leaves[random.Next(leaves.Length)];
            paint.Color = Color.Lerp(leaf, horizon, 0.3f + 0.15f * (float)random.NextDouble());
            if (snowy && random.Next(3) == 0)
            {
                using var outline = new SKPathBuilder();
                outline.AddPoly([new SKPoint(x - r * 0.7f, foot), new SKPoint(x, foot - r * 3.2f), new SKPoint(x + r * 0.7f, foot)]);
                using var cedar = outline.Detach();
                paint.Color = Color.Lerp(Color.Hex(0x4F6B5E), horizon, 0.35f);
                canvas.DrawPath(cedar, paint);
                continue;
            }

            canvas.DrawCircle(x, foot - r * 0.9f, r, paint);
        }
    }

    /// <summary>The row of the picture at which an elevation, in degrees, shows.</summary>
    private static float Row(float elevation) => (High - Distance * Tan(elevation)) / (High - Low) * Height;

    private static float Tan(float degrees) => MathF.Tan(degrees * MathF.PI / 180);

    /// <summary>Puts the picture of an image, which no canvas draws, on a surface in the world, and hides the surface without one.</summary>
    private sealed class PictureSurface : Component
    {
        public required Image Picture { get; init; }
        public required MeshRenderer Surface { get; init; }

        protected override void LateUpdate()
        {
            var texture = Picture.Sprite?.Texture;
            if (ReferenceEquals(texture, Surface.Material.Texture) && Surface.Enabled == texture is not null)
                return;
            Surface.Material.Texture = texture;
            Surface.Enabled = texture is not null;
        }
    }
}
