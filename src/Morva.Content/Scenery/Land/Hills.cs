namespace Morva.Content.Scenery;

/// <summary>The land on the horizon.</summary>
public static class Hills
{
    private static readonly Color SnowColor = new(1.06f, 1.02f, 1.04f);

    /// <summary>A look for far things, which the haze tints by the given share and never hides.</summary>
    public static Material Hazy(float haze) => new() { FogLimit = haze, ReceivesShadow = false, Order = 2 };

    /// <summary>As <see cref="Hazy"/>, for a <see cref="Range"/> that is near enough to show its trees.</summary>
    public static Material Wooded(float haze) =>
        Hazy(haze) with { Texture = Grounds.Woodland.Texture, Tint = Grounds.Woodland.Tint, TextureScale = new Vector2(20, 0.9f) };

    /// <summary>A closed range of hills around a point. <paramref name="rise"/> scales the height by bearing.</summary>
    public static MeshBuilder Range(
        Vector3 centre, float radius, float height, Color color, int seed, float snowLine =
            float.MaxValue, Func<float, float>? rise = null)
    {
        const int Sides = 110;
        const int Rows = 3;
        const float Depth = 0.3f;

        var builder = new MeshBuilder().Surface(Sides, Rows, (u, v) =>
        {
            float bearing = u * 360 % 360;
            var way = Plan.Polar(bearing, 1);
            float crest = MathF.Pow(Noise.Rough(way.X * 3.1f + seed * 7.3f, way.Z * 3.1f + seed), 1.5f) * 1.7f + 0.15f;
            float spurs = Noise.Smooth(way.X * 13 + seed, way.Z * 13 + v * 2);
            float slope = MathF.Sin(v * MathF.PI / 2) * (0.9f + 0.2f * spurs);
            return centre + way * radius * (1 + Depth * (v - 0.3f * spurs * (1 - v)))
                + Plan.Up(crest * slope * height * (rise?.Invoke(bearing) ?? 1) - 1);
        });
        return Tinted(builder, color, snowLine, radius / 9);
    }

    /// <summary>A lone peak with hollow flanks; a wider <paramref name="summit"/> (a share of the radius) flattens its top.</summary>
    public static MeshBuilder Mountain(
        Vector3 foot, float radius, float height, Color color, float snowLine = float.MaxValue, float summit = 0.06f)
    {
        var builder = new MeshBuilder().Surface(48, 11, (u, v) =>
        {
            var way = Plan.Polar(-u * 360 % 360, 1);
            float gullies = Noise.Smooth(way.X * 7 + foot.X, way.Z * 7) - 0.5f;
            float reach = v == 1 ? 0 : float.Lerp(summit, 1, MathF.Pow(1 - v * 1.1f + 1e-4f, 1.55f)) * (1 + gullies * 0.16f);
            return foot + way * radius * reach + Plan.Up(Math.Min(v * 1.1f, 1) * height - 1);
        });
        return Tinted(builder, color, snowLine, radius / 14);
    }

    private static MeshBuilder Tinted(MeshBuilder builder, Color color, float snowLine, float patchMetres) =>
        builder.Modify(0, vertex =>
    {
        var point = vertex.Position;
        float patch = Noise.Smooth(point.X / patchMetres, point.Z / patchMetres);
        float snow = Maths.SmoothStep(0.95f, 1.05f, point.Y * (0.78f + 0.44f * patch) / snowLine);
        return vertex with { Color = Color.Lerp(color.Times(0.86f + 0.28f * patch), SnowColor, snow) };
    });
}
