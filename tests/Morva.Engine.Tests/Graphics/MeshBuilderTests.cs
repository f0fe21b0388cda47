/*
 * Checks the solids that a MeshBuilder makes: that their triangles and normals face outwards, and
 * that leaving out a face removes just that face. The table of named recipes feeds the theory,
 * which runs one recipe twice into a single builder, the second time under a mirroring matrix.
 * Each recipe must put its solid around the origin, because the facing is judged from there.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class MeshBuilderTests
{
    private static readonly Vector3[] Square = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];

    private static readonly Dictionary<string, Action<MeshBuilder>> Solids = new()
    {
        ["box"] = builder => builder.Box(Vector3.Zero, new(1, 2, 3)),
        ["beam"] = builder => builder.Beam(-Vector3.One, Vector3.One, 1, 1),
        ["taper"] = builder => builder.Taper(-Vector3.UnitY, new(2), new(1), 2),
        ["extrusion"] = builder => builder.Extrude([new(-1, -1), new(0, 1), new(1, -1)], -1, 1),
        ["cylinder"] = builder => builder.Cylinder(Vector3.UnitY, -Vector3.UnitY, 1),
        ["sphere"] = builder => builder.Sphere(Vector3.Zero, 1),
        ["lathe"] = builder => builder.Lathe(Vector3.Zero, [new(0, -1), new(1, 0), new(0, 1)]),
        ["loft"] = builder => builder.Loft([Ring(Square, -1), Ring(Square, 1)]),
        ["reversed loft"] = builder => builder.Loft([Ring(Square.Reverse(), -1), Ring(Square.Reverse(), 1)]),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_faces_outwards_also_when_mirrored(string name)
    {
        var builder = new MeshBuilder();
        Solids[name](builder);
        // A scale of -1 on one axis turns a triangle's winding round, so the builder has to swap
        // corners under such a matrix or this second copy would face inwards.
        using (builder.At(Matrix4x4.CreateScale(-1, 1, 1)))
            Solids[name](builder);

        var mesh = builder.Build();
        foreach (var corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3))
        {
            var (a, b, c) = (corners[0].Position, corners[1].Position, corners[2].Position);
            // The cross product points to the side the triangle faces, and its dot with a corner
            // is positive when that side looks away from the origin. The small tolerance lets
            // triangles without area through.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) >= -1e-6f);
            Assert.All(corners, corner => Assert.True(Vector3.Dot(corner.Normal, corner.Position) > 0));
        }
    }

    [Fact]
    public void Leaving_out_faces_drops_their_vertices_and_keeps_the_rest_as_they_were()
    {
        // Positions are compared instead of indices, as dropping vertices renumbers those that
        // follow.
        static Vector3[][] Corners(Mesh mesh) =>
            [.. mesh.Indices.ToArray().Chunk(3).Select(triangle => triangle.Select(index => mesh.Vertices[index].Position).ToArray())];
        var whole = new MeshBuilder().Box(Vector3.Zero, new(1, 2, 3)).Build();

        var mesh = new MeshBuilder().Box(Vector3.Zero, new(1, 2, 3)).LeaveOut((a, _, _) => a.Normal.Y < -0.5f).Build();

        // Five faces are left, with four vertices and two triangles each.
        Assert.Equal((20, 10), (mesh.Vertices.Length, mesh.Indices.Length / 3));
        Assert.Equal(
            Corners(whole).Where(triangle => triangle.Any(corner => corner.Y > -1)).SelectMany(corner => corner),
            Corners(mesh).SelectMany(corner => corner));
    }

    private static Vector3[] Ring(IEnumerable<Vector3> outline, float height) => [.. outline.Select(point => point with { Y = height })];
}
