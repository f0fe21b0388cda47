using Morva.Content.Scenery;

namespace Morva.Content.Horses;

/// <summary>
/// Collects a part of one bay of the barn and bakes the barn's light into it. Metres from the middle of the stall's threshold:
/// the aisle lies towards -z.
/// </summary>
internal sealed class Joinery
{
    public const float BayWidth = 4.4f;
    public const float HalfBay = BayWidth / 2;
    public const float BayDepth = 3.6f;

    public static readonly Color Oak = Color.Hex(0xC88F58);
    public static readonly Color Pine = Color.Hex(0xE2B47C);
    public static readonly Color Walnut = Color.Hex(0x93633F);
    public static readonly Color GreenPaint = Color.Hex(0x2F7D5B);
    public static readonly Color Iron = Color.Hex(0x27352F);
    public static readonly Color Brass = Color.Hex(0xF0C55E);
    public static readonly Vector3 Lantern = new(-HalfBay, 2.2f, -0.42f);

    private const float WoodTileMetres = 1.76f;
    private const float LightSampleMetres = 0.75f;

    private static readonly Color LampLight = new(1, 0.74f, 0.4f);
    private static readonly Color Daylight = new(0.85f, 0.88f, 0.9f);

    private static readonly (Vector3 At, Color Color, float Strength, float Reach)[] Lights =
    [
        (Lantern, LampLight, 0.9f, 1),
        (Lantern with { X = HalfBay }, LampLight, 0.9f, 1),
        (new(0, 2.7f, 1.5f), LampLight, 0.62f, 2.3f),
        (new(0, 2.2f, BayDepth + 0.3f), Daylight, 0.75f, 2.2f),
    ];

    private int _boards;

    public MeshBuilder Wood { get; } = new();

    public MeshBuilder Plain { get; } = new();

    public MeshBuilder Straw { get; } = new();

    /// <summary>The light that reaches a surface, with the corners of the stall in shade.</summary>
    public static Color LightAt(Vector3 point, Vector3 normal)
    {
        var inside = Maths.SmoothStep(-0.2f, 1.2f, point.Z);
        var ambient = float.Lerp(0.66f, 0.52f, inside) + 0.1f * normal.Y - 0.08f * normal.Z + 0.04f * -normal.X;
        var light = new Vector3(1, 0.97f, 0.94f) * ambient;
        foreach (var (at, color, strength, reach) in Lights)
        {
            var toLight = at - point;
            var facing = Maths.Clamp01(Vector3.Dot(normal, toLight.Normalized()) * 0.8f + 0.2f);
            light += new Vector3(color.R, color.G, color.B) * (strength * facing / (1 + toLight.LengthSquared() / (reach * reach)));
        }

        light *= Shade(point.Y, normal.Y, 1)
            * Shade(HalfBay - MathF.Abs(point.X), normal.X, inside)
            * Shade(BayDepth - point.Z, normal.Z, inside)
            * (1 - 0.3f * Maths.SmoothStep(2.9f, 4.4f, point.Y));
        return new Color(light.X, light.Y, light.Z);
    }

    public static Mesh Bake(MeshBuilder builder) => builder
        .Modify(0, vertex => vertex with { Color = vertex.Color * LightAt(vertex.Position, vertex.Normal.Normalized()) })
        .Build();

    /// <summary>A flat sheet, fine enough to carry the light. Its two edges are named as seen from its front.</summary>
    public static void Sheet(MeshBuilder builder, Vector3 corner, Vector3 across, Vector3 up, Vector2 uvCorner, Vector2 uvSize)
    {
        var columns = Maths.CeilToInt(across.Length() / LightSampleMetres);
        var rows = Maths.CeilToInt(up.Length() / LightSampleMetres);
        var normal = Vector3.Cross(up, across).Normalized();
        builder.Grid(columns, rows, (column, row) =>
        {
            var share = new Vector2((float)column / columns, (float)row / rows);
            return new Vertex(corner + across * share.X + up * share.Y, normal, uvCorner + uvSize * share, Color.White);
        });
    }

    /// <summary>A boarded surface whose planks run along <paramref name="up"/>.</summary>
    public void Boarding(Color color, Vector3 corner, Vector3 across, Vector3 up) => Sheet(
        Wood.Paint(color), corner, across, up,
        new Vector2(Vector3.Dot(corner, across.Normalized()), Vector3.Dot(corner, up.Normalized())) / WoodTileMetres,
        new Vector2(across.Length(), up.Length()) / WoodTileMetres);

    /// <summary>A squared timber. Its depth is measured along z, or along x if it runs along z itself.</summary>
    public void Timber(Color color, Vector3 from, Vector3 to, float width, float depth)
    {
        var length = to - from;
        var along = length.Normalized();
        var wide = Vector3.Cross(along, MathF.Abs(along.Z) > 0.5f ? Vector3.UnitX : Vector3.UnitZ).Normalized();
        var (side, deep) = (wide * width, Vector3.Cross(wide, along) * depth);
        var plank = new Vector2((_boards++ * 3 % BarnSurfaces.PlanksPerTile + 0.12f) / BarnSurfaces.PlanksPerTile, _boards * 0.37f);
        var grain = new Vector2(0.8f / BarnSurfaces.PlanksPerTile, length.Length() / WoodTileMetres);
        var corner = from - side / 2 - deep / 2;

        Wood.Paint(color);
        Sheet(Wood, corner + length, side, deep, plank, grain with { Y = 0.1f });
        Sheet(Wood, corner, deep, side, plank, grain with { Y = 0.1f });
        foreach (var edge in (Vector3[])[side, deep, -side, -deep])
        {
            // No camera ever stands behind the barn.
            if (Vector3.Cross(length, edge).Normalized().Z < 0.9f)
                Sheet(Wood, corner, edge, length, plank, grain);

            corner += edge;
        }
    }

    /// <summary>Bakes what was collected, and returns a template whose copies share the meshes.</summary>
    public Func<SceneObject> Finish(string name)
    {
        (Mesh Mesh, Material Material)[] parts =
            [(Bake(Wood), BarnSurfaces.Wood), (Bake(Plain), BarnSurfaces.Plain), (Bake(Straw), BarnSurfaces.Straw)];
        return () => new SceneObject(name).With(
            [.. parts.Where(part => part.Mesh.TriangleCount > 0)
                .Select(part => new MeshRenderer(part.Mesh, part.Material) { CastsShadow = false })]);
    }

    /// <summary>The darkening near a wall or the floor, which spares the surfaces that face away from it.</summary>
    private static float Shade(float distance, float facingAway, float amount) =>
        1 - 0.36f * amount * (1 - MathF.Abs(facingAway)) * (1 - Maths.SmoothStep(0, 1.1f, distance));
}
