using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>Keeps the shadows of low quality cheap: the nearest figures throw their true shape and the others an oval.</summary>
internal static class FlatShadows
{
    /// <summary>How far away a shadow is drawn at all, as a level-of-detail distance.</summary>
    public const float Reach = 70;

    private const int TrueShapeTriangles = 7000;

    // A figure fills only the middle of its box.
    private static readonly Mesh Oval = new MeshBuilder().Ellipsoid(Vector3.Zero, new(1, 0.62f, 0.85f), sides: 6).Build();

    public static void Simplify(List<DrawItem> casters, Vector3 eye)
    {
        // The parts of a figure share an origin, so going by it treats them all alike.
        var items = CollectionsMarshal.AsSpan(casters);
        foreach (ref var item in items)
            item.Distance = Vector3.Distance(eye, item.World.Translation);
        casters.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        float trueShapeReach = 0;
        int triangles = 0, kept = 0;
        foreach (var item in items)
        {
            if (triangles < TrueShapeTriangles)
                trueShapeReach = item.Distance;
            triangles += item.Mesh.TriangleCount;
            if (item.Distance <= trueShapeReach || item.Skeleton is null)
                items[kept++] = item;
            else if (StandsOnGround(item.Mesh.Bounds))
                items[kept++] = AsOval(item);
        }
        CollectionsMarshal.SetCount(casters, kept);
    }

    // What a figure carries adds nothing to its oval.
    private static bool StandsOnGround(in Bounds box) => box.Min.Y < box.Extents.Y / 4;

    private static DrawItem AsOval(in DrawItem item)
    {
        var (center, extents) = item.Mesh.Bounds;
        var place = Matrix4x4.CreateScale(extents) * Matrix4x4.CreateTranslation(center with { Y = center.Y * 0.7f });
        return item with { Mesh = Oval, Skeleton = null, World = place * item.World };
    }
}
