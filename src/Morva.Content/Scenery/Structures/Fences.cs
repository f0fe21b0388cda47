using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>
/// White fences and rails, and clipped hedges. Each follows a line of points on the ground, with a post at every point.
/// </summary>
public static class Fences
{
    public const float RailHeight = 1.15f;

    private const float RailRadius = 0.075f;
    private const float RibbonHeight = 1.5f;

    /// <summary>White paint that stays white in the shade.</summary>
    public static Material Paint { get; } = new() { Tint = new Color(0.86f, 0.85f, 0.82f), Emission = new Color(0.17f, 0.17f, 0.17f) };

    /// <summary>
    /// For <see cref="RailRibbon"/>: a picture of a rail, which blurs with distance where thin geometry would flicker.
    /// </summary>
    public static Material Ribbon { get; } = Paint with
    {
        Blend = SurfaceBlend.Alpha,
        DoubleSided = true,
        ReceivesShadow = false,
        Texture = Texture.Painted(64, 64, canvas =>
        {
            using var brush = new SKPaint { Color = SKColors.White };
            canvas.DrawRect(0, 12, 64, 7, brush);
            canvas.DrawRect(0, 16, 2, 48, brush);
        }).Tiling(),
    };

    public static Material Clipped { get; } = Grounds.Grass with { TextureScale = new Vector2(1.1f, 0.55f) };

    /// <summary>A paddock fence of capped posts and two boards.</summary>
    public static MeshBuilder PostAndRail(this MeshBuilder builder, IReadOnlyList<Vector3> line)
    {
        for (int i = 0; i < line.Count; i++)
        {
            builder.Box(line[i] + Plan.Up(0.65f), new(0.14f, 1.3f, 0.14f)).Taper(line[i] + Plan.Up(1.3f), new(0.2f), new(0.02f), 0.09f);
            if (i == 0)
                continue;

            builder.Beam(line[i - 1] + Plan.Up(1.08f), line[i] + Plan.Up(1.08f), 0.05f, 0.14f);
            builder.Beam(line[i - 1] + Plan.Up(0.6f), line[i] + Plan.Up(0.6f), 0.05f, 0.12f);
        }
        return builder;
    }

    /// <summary>A racecourse's running rail.</summary>
    public static MeshBuilder RunningRail(this MeshBuilder builder, IReadOnlyList<Vector3> line)
    {
        foreach (var foot in line.SkipLast(1))
            builder.Cylinder(foot, foot + Plan.Up(RailHeight), 0.05f, sides: 3, capped: false);
        return builder.RailBar(line, stride: 1);
    }

    /// <summary>The top of a running rail alone, through every <paramref name="stride"/>th point.</summary>
    public static MeshBuilder RailBar(this MeshBuilder builder, IReadOnlyList<Vector3> line, int stride) => builder.Tube(
        [.. line.Where((_, index) => index % stride == 0).Select(foot => foot + Plan.Up(RailHeight))], _ =>
            RailRadius, sides: 4, capped: false);

    /// <summary>A running rail seen from afar, through every <paramref name="stride"/>th point.</summary>
    public static MeshBuilder RailRibbon(this MeshBuilder builder, IReadOnlyList<Vector3> line, int stride) =>
        builder.Grid((line.Count - 1) / stride, 1, (column, row) => new Vertex(
            line[column * stride] + Plan.Up(row * RibbonHeight),
            Vector3.UnitY,
            new(column * stride, row == 0 ? 0.97f : 0.03f),
            Color.White));

    /// <summary>A clipped hedge, for the <see cref="Clipped"/> material.</summary>
    public static MeshBuilder Hedge(this MeshBuilder builder, IReadOnlyList<Vector3> line, float height, Color color, Color? top = null)
    {
        (float Across, float Up, float Light)[] section = [(1, 0, 0.55f), (0.9f, 0.92f, 1), (-0.9f, 0.92f, 1), (-1, 0, 0.55f)];
        float span = Vector3.Distance(line[0], line[1]);
        return builder.Grid(line.Count - 1, section.Length - 1, (column, row) =>
        {
            var along = line[Math.Min(column + 1, line.Count - 1)] - line[Math.Max(column - 1, 0)];
            var right = Vector3.Cross(Vector3.UnitY, along).Normalized();
            var (across, up, light) = section[row];
            float open = column == 0 || column == line.Count - 1 ? 0 : 1;
            return new Vertex(
                line[column] + right * across * height * 0.45f * open + Plan.Up(up * height),
                right * across + Plan.Up(up * 1.4f),
                new Vector2(column * span, row * height) / Grounds.TileMetres,
                up > 0 && top is { } cap ? cap : color.Times(light));
        });
    }
}
