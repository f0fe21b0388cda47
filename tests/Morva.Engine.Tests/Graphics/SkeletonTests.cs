/*
 * Checks that the box a Skeleton gives for a posed mesh encloses the vertices where the bones
 * carry them. The test builds a limb along Y, bends it through the palette, and skins each vertex
 * by hand to compare it with the box. A last bound on the height keeps a box made from the unposed
 * mesh from passing.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class SkeletonTests
{
    [Fact]
    public void The_box_that_holds_a_posed_mesh_holds_every_vertex_where_its_bones_take_it()
    {
        // A limb of three bones, its vertices shared between neighbours.
        var random = new Random(5);
        var vertices = new Vertex[300];
        for (int i = 0; i < vertices.Length; i++)
        {
            // Runs from 0 to just under 3: vertex 150 is at 1.5, halfway between bones 1 and 2.
            // From 2 upwards a vertex hangs on the last bone alone.
            float along = i / (float)vertices.Length * 3;
            int bone = Math.Min(2, (int)along);
            var skin = bone < 2 ? BoneWeights.Between(bone, bone + 1, along - bone) : BoneWeights.Of(bone);
            var position = new Vector3(random.NextSingle() * 0.2f, along, random.NextSingle() * 0.2f);
            vertices[i] = new Vertex(position, Vector3.UnitY, default, Color.White, skin);
        }
        var mesh = new Mesh(vertices, [0, 1, 2]);
        var skeleton = new Skeleton(3);
        // Each bend turns about the joint where its bone begins, at height 1 and 2.
        skeleton.Palette[1] = Matrix4x4.CreateRotationZ(1.2f, new Vector3(0, 1, 0));
        skeleton.Palette[2] = Matrix4x4.CreateRotationZ(2.4f, new Vector3(0, 2, 0)) * Matrix4x4.CreateTranslation(0.5f, -0.3f, 0);

        var box = skeleton.Holding(mesh);

        foreach (var vertex in vertices)
        {
            var skin = vertex.Skin;
            // Two terms are enough, as no vertex here is given more than two bones.
            var posed = Vector3.Transform(vertex.Position, skeleton.Palette[skin.Bone0]) * skin.Weights.X
                + Vector3.Transform(vertex.Position, skeleton.Palette[skin.Bone1]) * skin.Weights.Y;
            Assert.True(Vector3.Abs(posed - box.Center) is var off && off.X <= box.Extents.X + 1e-4f && off.Y <= box.Extents.Y + 1e-4f
                && off.Z <= box.Extents.Z + 1e-4f, $"{posed} is outside {box}");
        }

        // It follows the pose rather than the mesh as built, which reaches three metres up.
        Assert.True(box.Max.Y < 2.9f);
    }
}
