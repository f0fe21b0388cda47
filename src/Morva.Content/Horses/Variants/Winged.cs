/*
 * Tints the horse's hair and builds a pair of wings, each a tapering spar with rows of feathers
 * set along it. AddWing runs once per side with the same geometry, which BothSides mirrors, and
 * only the bones differ. The feathers read the spar's edge curve, so a change to it moves them
 * too.
 */
namespace Morva.Content.Horses;

/// <summary>Feathered wings, modelled spread flat, and pale hair.</summary>
internal static class Winged
{
    private static readonly Color Quill = Color.Hex(0xFFFDF6);
    private static readonly Color Tip = Color.Hex(0xC9D9F2);

    public static Part[] Parts { get; } =
    [
        HorseParts.Hair with { Material = Finishes.Hair with { Tint = Color.Hex(0xF4E3B4) } },
        new("Wings", Details.Model((builder, detail) => builder.BothSides(side => AddWing(builder, detail, side))),
            Finishes.Cloth with { Emission = Modelling.Grey(0.08f) }) { CastsShadow = true },
    ];

    private static void AddWing(MeshBuilder builder, Detail detail, int side)
    {
        // The joints are those of side 1 on both passes, since the builder does the mirroring; the
        // bones below follow the real side.
        Vector3 root = Physique.Horse.Joints[Bones.Wing(1)];
        Vector3 wrist = Physique.Horse.Joints[Bones.Wing(1) + 1];
        var edge = Modelling.Through(root - Vector3.UnitX * 0.05f, (root + wrist) / 2 - Vector3.UnitZ * 0.02f,
            wrist, wrist + new Vector3(0.3f, 0, -0.06f));
        int bone = Bones.Wing(side);
        builder.Weighted(point => BoneWeights.Between(bone, bone + 1, Curves.Ramp(0.55f, 1, MathF.Abs(point.X))), () =>
        {
            builder.Paint(Quill).Sweep(detail.Pick(7, 4, 3), detail.Pick(7, 4, 3), edge, Vector3.UnitY,
                t => new Vector2(0.05f, 0.075f) * (1.02f - t * t));
            Feathers(detail.Pick(17, 10, 6), length: 1, lift: 0);
            foreach (int face in detail == Detail.Far ? [] : Bones.Sides)
            {
                Feathers(detail.Pick(15, 7, 0), length: 0.56f, lift: 0.016f * face);
                // A count of zero skips the loop, so this shortest row appears at the finest level
                // only.
                Feathers(detail.Pick(15, 0, 0), length: 0.3f, lift: 0.032f * face);
            }
        });

        // They are short by the body, to clear the jockey's leg, and fan out towards the tip.
        void Feathers(int count, float length, float lift)
        {
            for (int i = 0; i < count; i++)
            {
                // Runs from 1 / count to exactly 1, so the last feather sits on the tip. The angle
                // grows from about 0.5, mostly backwards, to 1.45 radians, almost straight
                // outwards.
                float along = (i + 1f) / count;
                (float outward, float back) = MathF.SinCos(0.95f * along * along * along + 0.5f);
                // Neighbours overlap, so every other one is raised a little to keep them out of
                // one plane.
                Vector3 start = edge(along) + Vector3.UnitY * (lift + 0.004f * (i % 2));
                Vector3 reach = new Vector3(outward, 0, -back) * length * (0.1f + 0.72f * Curves.Ramp(0.08f, 0.85f, along));
                int first = builder.VertexCount;
                // Width goes by 2.1 / count, so fewer feathers are wider and still close the wing:
                // 0.12 for 17, 0.35 for 6.
                builder.Band(detail.Pick(2, 1, 1), detail.Pick(4, 3, 2), t => start + reach * t, _ => Vector3.UnitY,
                    t => 2.1f / count * Curves.Profile([0.6f, 0.9f, 1, 0.85f, 0.15f], t));
                // Starting at first limits the recolouring to the feather just added.
                builder.Modify(first, vertex => vertex with { Color = Color.Lerp(Tip, Quill, 0.25f + vertex.Uv.Y) });
            }
        }
    }
}
