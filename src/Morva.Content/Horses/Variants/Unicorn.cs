/*
 * Recolours the shared horse hair vertex by vertex and adds a horn fixed rigidly to the head bone.
 */
namespace Morva.Content.Horses;

/// <summary>A golden horn, and hair in the colours of the rainbow.</summary>
internal static class Unicorn
{
    /// <summary>
    /// The first and last colours match, so that no seam shows where Dye wraps from 1 back to 0.
    /// </summary>
    private static readonly Vector3[] Rainbow =
        [new(1, 0.62f, 0.76f), new(1, 0.86f, 0.55f), new(0.6f, 0.92f, 0.76f), new(0.55f, 0.78f, 1),
            new(0.78f, 0.62f, 1), new(1, 0.62f, 0.76f)];

    public static Part[] Parts { get; } =
    [
        HorseParts.Hair.Remodelled(Dye) with { Material = Finishes.Hair with { Tint = Color.White } },
        new("Horn", Details.Model(AddHorn), Finishes.Metal with { Tint = Color.Hex(0xF6D37A) }),
    ];

    private static Vertex Dye(Vertex vertex)
    {
        // Colours run along the length in front and by height behind: Z 1 gives 1.3, which wraps
        // to 0.3.
        float place = vertex.Position.Z > 0 ? vertex.Position.Z * 1.3f : vertex.Position.Y;
        return vertex with { Color = Color.FromVector(new Vector4(Curves.Spline(Rainbow, Curves.Wrap(place)), 1)) };
    }

    private static void AddHorn(MeshBuilder builder, Detail detail)
    {
        const float Twists = 4;
        Vector3 root = HorseHead.At(0.125f, 0.005f);
        Vector3 axis = Vector3.Normalize(-HorseHead.Back - HorseHead.Down * 0.45f);
        builder.Skin = BoneWeights.Of(Bones.Head);
        using (builder.At(root, Rotations.Between(Vector3.UnitY, axis)))
        {
            builder.Surface(detail.Pick(10, 5, 3), detail.Pick(28, 2, 1), (u, v) =>
            {
                // The radius tapers to a point, and the ridge adds or takes a fifth while circling
                // four times. Only the finest level, with 28 rows, has enough to show it.
                float radius = 0.032f * (1 - v) * (1 + detail.Pick(0.2f, 0, 0) * Curves.Wave(u + Twists * v));
                return new Vector3(Curves.Wave(u) * radius, 0.42f * v, Curves.Wave(u, 0.25f) * radius);
            });
        }
    }
}
