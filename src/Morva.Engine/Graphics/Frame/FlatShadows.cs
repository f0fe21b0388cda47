using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>
/// Keeps the shadows of low quality cheap: the nearest figures throw their true shape and the others an oval. The ovals of a
/// view are laid into one mesh of its own, in the world's space, and drawn at once.
/// </summary>
internal sealed class FlatShadows
{
    /// <summary>How far away a shadow is drawn at all, as a level-of-detail distance.</summary>
    public const float Reach = 70;

    /// <summary>The most ovals that one mesh holds; any more are drawn one by one.</summary>
    public const int MostOvals = 48;

    // About the seven nearest figures of a race's field, at the levels that throw their shadows: a distant runner's horse and
    // jockey throw 490 triangles between them.
    private const int TrueShapeTriangles = 3400;

    // A figure fills only the middle of its box.
    private static readonly Mesh Oval = new MeshBuilder().Ellipsoid(Vector3.Zero, new(1, 0.62f, 0.85f), sides: 6).Build();

    private readonly Mesh _ovals = Batch();
    private int _ovalCount;

    public void Simplify(List<DrawItem> casters, Vector3 eye)
    {
        // The parts of a figure share an origin, so going by it treats them all alike.
        var items = CollectionsMarshal.AsSpan(casters);
        foreach (ref var item in items)
            item.Distance = Vector3.Distance(eye, item.World.Translation);
        casters.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));

        float trueShapeReach = 0;
        int triangles = 0, kept = 0;
        _ovalCount = 0;
        DrawItem? first = null;
        var vertices = _ovals.Edit();
        foreach (var item in items)
        {
            if (triangles < TrueShapeTriangles)
                trueShapeReach = item.Distance;
            triangles += item.Mesh.TriangleCount;
            if (item.OnlyCounted)
                continue;
            if (item.Distance <= trueShapeReach || item.Skeleton is null)
                items[kept++] = item;
            else if (!StandsOnGround(item.Mesh.Bounds))
                continue;
            else if (_ovalCount < MostOvals)
            {
                first ??= item;
                Lay(vertices.Slice(_ovalCount++ * Oval.Vertices.Length, Oval.Vertices.Length), Placed(item));
            }
            else
                items[kept++] = item with { Mesh = Oval, Skeleton = null, World = Placed(item) };
        }
        CollectionsMarshal.SetCount(casters, kept);
        if (first is { } oval)
        {
            _ovals.Commit(_ovalCount * Oval.Vertices.Length, _ovalCount * Oval.Indices.Length);
            casters.Add(oval with { Mesh = _ovals, Skeleton = null, World = Matrix4x4.Identity });
        }
    }

    private static Mesh Batch()
    {
        var vertices = new Vertex[MostOvals * Oval.Vertices.Length];
        var indices = new int[MostOvals * Oval.Indices.Length];
        for (int oval = 0; oval < MostOvals; oval++)
        {
            for (int i = 0; i < Oval.Indices.Length; i++)
                indices[oval * Oval.Indices.Length + i] = oval * Oval.Vertices.Length + Oval.Indices[i];
        }
        return new Mesh(vertices, indices);
    }

    private static void Lay(Span<Vertex> into, in Matrix4x4 place)
    {
        var from = Oval.Vertices;
        for (int i = 0; i < from.Length; i++)
        {
            into[i] = from[i] with
            {
                Position = Vector3.Transform(from[i].Position, place),
                Normal = Vector3.TransformNormal(from[i].Normal, place),
            };
        }
    }

    // What a figure carries adds nothing to its oval.
    private static bool StandsOnGround(in Bounds box) => box.Min.Y < box.Extents.Y / 4;

    private static Matrix4x4 Placed(in DrawItem item)
    {
        var (center, extents) = item.Mesh.Bounds;
        var place = Matrix4x4.CreateScale(extents) * Matrix4x4.CreateTranslation(center with { Y = center.Y * 0.7f });
        return place * item.World;
    }
}
