/*
 * Builds a pond as rings of coloured ground that follow one wavy outline, which Shore derives from
 * the bearing and the radii, and tests points against a plain ellipse around that outline.
 */
namespace Morva.Content.Scenery;

/// <summary>A pond with a wandering, sandy shore.</summary>
public sealed record Pond(Vector3 Centre, Vector2 Radii)
{
    private const int Sides = 40;
    private const float Level = -0.01f;

    private static readonly Color Deep = Color.Hex(0x4E9FD6);
    private static readonly Color Shallow = Color.Hex(0x8FD0DC);
    private static readonly Color Bank = Color.Hex(0xD5C9A0);

    /// <summary>A point at a bearing: share 0 is the middle and 1 the water's edge.</summary>
    public Vector3 Shore(float bearing, float share = 1)
    {
        var way = Plan.Polar(bearing, 1);
        float reach = share * (0.72f + 0.5f * Noise.Smooth(way.X * 1.4f + Radii.X, way.Z * 1.4f + Radii.Y));
        return Centre + new Vector3(way.X * Radii.X * reach, Level, way.Z * Radii.Y * reach);
    }

    /// <summary>
    /// Shore reaches at most 0.72 + 0.5 = 1.22 radii, so 1.25 takes in the water at every bearing.
    /// Height is ignored.
    /// </summary>
    public bool Covers(Vector3 point) => (new Vector2(point.X - Centre.X, point.Z - Centre.Z) / Radii).Length() < 1.25f;

    /// <summary>
    /// Equal colours at shares 0 and 0.7 keep the middle evenly deep, and the narrow step from 1 to
    /// 1.005 makes a crisp waterline.
    /// </summary>
    public SceneObject Build()
    {
        (float Share, Color Color)[] rings = [(0, Deep), (0.7f, Deep), (1, Shallow), (1.005f, Bank), (1.06f, Bank)];
        return new MeshBuilder()
            .Grid(Sides, rings.Length - 1, (side, ring) => Grounds.At(Shore(360f * side / Sides, rings[ring].Share), rings[ring].Color))
            .ToObject("Pond", Grounds.Water with { TextureScale = new Vector2(0.25f), Decal = true });
    }
}
