using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>Ground surfaces. Their textures hold only the grain; the colour comes from the vertices.</summary>
public static class Grounds
{
    /// <summary>The side of one repeat of a ground texture.</summary>
    public const float TileMetres = 4;

    private const int TilePixels = 512;

    // The grain is painted around this grey, and the materials brighten it back to white.
    private const float Grey = 0.8f;

    public static Material Grass { get; } = Grained(PaintGrass);

    /// <summary>The racing turf: grass cut and kicked by hooves, whose marks rush by under a galloping field.</summary>
    public static Material Turf { get; } = Grained(PaintTurf);
    public static Material Sand { get; } = Grained(PaintSand);

    /// <summary>Sand with furrows along the texture's v.</summary>
    public static Material Harrowed { get; } = Grained(PaintHarrowed);

    /// <summary>Treetops, for far hillsides.</summary>
    public static Material Woodland { get; } = Grained(PaintTreetops);

    public static Material Snow { get; } = Grained(PaintSnow);
    public static Material Water { get; } = Grained(PaintRipples) with { Sheen = 0.5f, Gloss = 60, ReceivesShadow = false };

    /// <summary>The textures of all the grounds.</summary>
    public static IEnumerable<Texture> Grains =>
        [.. new[] { Grass, Turf, Sand, Harrowed, Woodland, Snow, Water }.Select(ground => ground.Texture!)];

    /// <summary>A level vertex whose texture is laid out by its place in the world.</summary>
    public static Vertex At(Vector3 point, Color color) => new(point, Vector3.UnitY, new Vector2(point.X, point.Z) / TileMetres, color);

    /// <summary>Rings of level ground around a point, at the given radii.</summary>
    public static MeshBuilder Disc(
        this MeshBuilder builder, Vector3 centre, IReadOnlyList<float> radii, int sides, Func<Vector3, Color> colorAt) =>
        builder.Grid(sides, radii.Count - 1, (side, ring) =>
        {
            var point = centre + Plan.Polar(360f * side / sides, radii[ring]);
            return At(point, colorAt(point));
        });

    /// <summary>A grass colour with the lusher and drier patches of a real field.</summary>
    public static Color Patchy(Color grass, Vector3 point, float patchMetres) => Color.Lerp(
        grass * new Color(0.78f, 0.84f, 0.9f),
        grass * new Color(1.15f, 1.02f, 0.98f),
        Noise.Rough(point.X / patchMetres, point.Z / patchMetres));

    private static Material Grained(Action<Grain> paint) => new()
    {
        Tint = Color.White.Times(1 / Grey),
        Texture = Texture.Painted(TilePixels, TilePixels, canvas =>
        {
            canvas.Clear(Color.White.Times(Grey));
            using var brush = new SKPaint { IsAntialias = true };
            paint(new Grain(canvas, brush, new Rng(11)));
        }).Tiling().WithSharpLevels(),
    };

    private static void PaintGrass(Grain grain)
    {
        grain.Dabs(70, new(46, 40), contrast: 0.14f, opacity: 0.16f, warmth: 0.6f);
        grain.Dabs(900, new(11, 9), contrast: 0.2f, opacity: 0.24f, warmth: 0.6f);
        grain.Dabs(9000, new(1.3f, 5), contrast: 0.24f, opacity: 0.55f, warmth: 0.5f);
    }

    private static void PaintTurf(Grain grain)
    {
        PaintGrass(grain);
        grain.Dabs(340, new(24, 16), contrast: 0.36f, opacity: 0.32f, warmth: 0.5f);
        grain.Dabs(1400, new(5, 3), contrast: 0.4f, opacity: 0.4f, warmth: 0.3f);
    }

    private static void PaintSand(Grain grain)
    {
        grain.Dabs(300, new(24, 22), contrast: 0.1f, opacity: 0.2f);
        grain.Dabs(6000, new(2.2f, 2), contrast: 0.2f, opacity: 0.45f);
    }

    private static void PaintHarrowed(Grain grain)
    {
        const int Furrows = 12;
        for (int furrow = 0; furrow < Furrows; furrow++)
        {
            float x = (furrow + 0.2f) * TilePixels / Furrows;
            grain.Brush.Color = Color.Black.WithAlpha(grain.Random.Range(0.06f, 0.17f));
            grain.Canvas.DrawRect(x, 0, 13, TilePixels, grain.Brush);
            grain.Brush.Color = Color.White.WithAlpha(grain.Random.Range(0.15f, 0.4f));
            grain.Canvas.DrawRect(x + 15, 0, 12, TilePixels, grain.Brush);
        }
        grain.Dabs(160, new(34, 22), contrast: 0.16f, opacity: 0.2f);
        grain.Dabs(1100, new(8, 4), contrast: 0.2f, opacity: 0.4f);
        grain.Dabs(4000, new(3, 1.4f), contrast: 0.24f, opacity: 0.5f);
    }

    private static void PaintSnow(Grain grain)
    {
        grain.Dabs(260, new(44, 30), contrast: 0.07f, opacity: 0.16f, warmth: 0.6f);
        grain.Dabs(2500, new(1.6f, 1.6f), contrast: 0.1f, opacity: 0.5f, warmth: 0.5f);
    }

    private static void PaintTreetops(Grain grain)
    {
        grain.Dabs(60, new(60, 40), contrast: 0.2f, opacity: 0.4f, warmth: 0.8f);
        grain.Dabs(2600, new(9, 7), contrast: 0.22f, opacity: 0.55f, warmth: 0.8f);
    }

    private static void PaintRipples(Grain grain) => grain.Dabs(420, new(7, 44), contrast: 0.2f, opacity: 0.4f, warmth: 0.6f);

    private sealed record Grain(SKCanvas Canvas, SKPaint Brush, Rng Random)
    {
        /// <summary>Scatters lighter and darker ovals, wrapping at the edges. Warmth makes the light ones yellower.</summary>
        public void Dabs(int count, SKSize radii, float contrast, float opacity, float warmth = 0)
        {
            for (int i = 0; i < count; i++)
            {
                float shift = Random.Range(-contrast, contrast), scale = Random.Range(0.6f, 1.3f);
                float width = radii.Width * scale, height = radii.Height * scale;
                float x = -Random.Range(0f, TilePixels) - width, y = -Random.Range(0f, TilePixels) - height;
                Brush.Color = new Color(Grey + shift * (1 + warmth / 2), Grey + shift, Grey + shift * (1 - warmth), opacity);
                for (float left = x + TilePixels - width; left < TilePixels; left += TilePixels)
                {
                    for (float top = y + TilePixels - height; top < TilePixels; top += TilePixels)
                        Canvas.DrawOval(SKRect.Create(left, top, width * 2, height * 2), Brush);
                }
            }
        }
    }
}
