/*
 * Works out which bones move a point by dividing a share among them. The entry methods pass a
 * share of 1 to a leg, the trunk or the tail, or split it between leg and trunk. AddTrunk and
 * AddChain give each bone its part and hand on the rest, so what they add up to equals the share
 * they got. Strongest then packs the result. Points are compared with the joints of the standing
 * horse, so they must be given in that pose.
 */
namespace Morva.Content.Horses;

/// <summary>Which bones move a point on or near the standing horse. Tack asks the same question, so it moves with the skin.</summary>
internal static class HorseWeights
{
    // How far on either side of each joint the bend is spread, in metres.
    private static readonly float[] NeckBends = [0.26f, 0.17f, 0.15f, 0.13f];
    /// <summary>
    /// A table has one entry for each bone of its chain, and its length tells AddChain where the
    /// chain ends. The first entry is not read by AddChain, which starts at the second joint; only
    /// the neck's is used, by AddTrunk.
    /// </summary>
    private static readonly float[] ForelegBends = [0, 0.17f, 0.11f, 0.05f, 0.035f, 0.02f];
    private static readonly float[] HindlegBends = [0, 0.24f, 0.075f, 0.035f, 0.02f];
    private static readonly float[] TailBends = [0, 0.08f, 0.11f, 0.13f, 0.14f];

    private static Vector3[] Joints => Physique.Horse.Joints;

    public static BoneWeights At(Vector3 point)
    {
        Span<float> weights = stackalloc float[Bones.Count];
        // Front or hind is decided by the sign of z, as in AddLeg. The two tests must agree, or
        // the share would be measured on one leg and given to another.
        float leg = LegShare(point, front: point.Z > 0);
        AddTrunk(weights, point, 1 - leg);
        AddLeg(weights, point, leg);
        return Strongest(weights);
    }

    /// <summary>For what hangs from the back and lets the legs move beneath it.</summary>
    public static BoneWeights OnTrunk(Vector3 point)
    {
        Span<float> weights = stackalloc float[Bones.Count];
        AddTrunk(weights, point, 1);
        return Strongest(weights);
    }

    public static BoneWeights OnLeg(Vector3 point)
    {
        Span<float> weights = stackalloc float[Bones.Count];
        AddLeg(weights, point, 1);
        return Strongest(weights);
    }

    public static BoneWeights OnTail(Vector3 point)
    {
        Span<float> weights = stackalloc float[Bones.Count];
        AddChain(weights, point, 1, Bones.Tail, TailBends);
        return Strongest(weights);
    }

    /// <summary>Follows <paramref name="a"/> at 0 and <paramref name="b"/> at 1.</summary>
    public static BoneWeights Mix(BoneWeights a, BoneWeights b, float blend)
    {
        // Both skins are added into one table, so a bone they have in common gets the sum. The
        // blend should lie from 0 to 1, or one side's weights turn negative.
        Span<float> weights = stackalloc float[Bones.Count];
        Add(weights, a, 1 - blend);
        Add(weights, b, blend);
        return Strongest(weights);

        static void Add(Span<float> weights, BoneWeights skin, float share)
        {
            weights[skin.Bone0] += skin.Weights.X * share;
            weights[skin.Bone1] += skin.Weights.Y * share;
            weights[skin.Bone2] += skin.Weights.Z * share;
            weights[skin.Bone3] += skin.Weights.W * share;
        }
    }

    /// <summary>The further a limb stands out from the trunk, the more of the skin is its own.</summary>
    private static float LegShare(Vector3 point, bool front)
    {
        const float BelowTrunk = 0.78f;
        const float AboveLegs = 1.60f;
        // Outside this band of heights the answer is plain, and the sections need not be looked
        // up.
        if (point.Y is < BelowTrunk or > AboveLegs)
            return point.Y < BelowTrunk ? 1 : 0;

        float x = MathF.Abs(point.X);
        // The section is taken on the middle plane and measured with the absolute x, so left and
        // right get equal shares.
        float fromLeg = HorseSculpt.Lofts[front ? "foreleg" : "hindleg"].SectionThrough(point with { X = 0 }).Distance(x);
        float fromTrunk = HorseSculpt.Lofts["body"].SectionThrough(point with { X = 0 }).Distance(x);
        // The leg gets nothing where the trunk is nearer by 0.13 or more, and the full share where
        // the leg is nearer by 0.07.
        float share = Curves.Ramp(-0.13f, 0.07f, fromTrunk - fromLeg);
        // The share also fades to 0 at the midline, so that the two legs do not pull the skin
        // apart there, and towards the top of the band.
        return share * Curves.Ramp(0, 0.07f, x) * Curves.Ramp(AboveLegs, front ? 1.35f : 1.15f, point.Y);
    }

    private static void AddLeg(Span<float> weights, Vector3 point, float share)
    {
        (int first, float[] bends) = point.Z > 0 ? (Bones.Foreleg(point.X), ForelegBends) : (Bones.Hindleg(point.X), HindlegBends);
        AddChain(weights, point, share, first, bends);
    }

    /// <summary>
    /// The order matters, as each part takes a fraction of what the earlier ones left. With head
    /// and neck both at 0.5, the head gets 0.5, the neck 0.25, and 0.25 goes on to the belly and
    /// back.
    /// </summary>
    private static void AddTrunk(Span<float> weights, Vector3 point, float share)
    {
        float head = point.Z > 1 ? HorseHead.Share(point) : 0;
        // The jaw needs both enough depth behind the face and enough distance down from the poll;
        // the rest of the head's share stays with the skull.
        float jaw = Curves.Ramp(0.104f, 0.118f, HorseHead.Depth(point)) * Curves.Ramp(0.30f, 0.50f, HorseHead.Along(point));
        weights[Bones.Head] += share * head * (1 - jaw);
        weights[Bones.Jaw] += share * head * jaw;
        share *= 1 - head;

        // The neck's first joint has a direction of its own, because the bone numbered before it
        // is the pelvis and gives none.
        float neck = Past(point, Bones.Neck, new Vector3(0, 0.5f, 0.87f), NeckBends[0]);
        AddChain(weights, point, share * neck, Bones.Neck, NeckBends);
        share *= 1 - neck;

        float belly = Curves.Bump(-0.08f, 0.32f, point.Z) * Curves.Ramp(1.4f, 1.1f, point.Y) * 0.5f;
        weights[Bones.Belly] += share * belly;
        share *= 1 - belly;

        // The two ramps overlap: at z = -0.28 the chest has let go entirely and the pelvis has
        // already begun to take over from the loin.
        float loin = Curves.Ramp(0.08f, -0.28f, point.Z);
        float pelvis = Curves.Ramp(-0.18f, -0.54f, point.Z);
        weights[Bones.Chest] += share * (1 - loin);
        weights[Bones.Loin] += share * loin * (1 - pelvis);
        weights[Bones.Pelvis] += share * loin * pelvis;
    }

    /// <summary>
    /// Walks from the root outwards. With a share of 1, a point halfway through the second bone's
    /// bend and short of the next leaves 0.5 on the first bone and 0.5 on the second.
    /// </summary>
    private static void AddChain(Span<float> weights, Vector3 point, float share, int first, float[] bends)
    {
        for (int i = 1; i < bends.Length; i++)
        {
            int bone = first + i;
            Vector3 onward = Vector3.Normalize(Joints[bone] - Joints[bone - 1]);
            // At an inner joint the bend is measured along the mean of the bones on either side.
            // The last joint has no bone after it in the chain, so it keeps the incoming
            // direction.
            if (i + 1 < bends.Length)
                onward = Vector3.Normalize(onward + Vector3.Normalize(Joints[bone + 1] - Joints[bone]));

            float past = Past(point, bone, onward, bends[i]);
            weights[bone - 1] += share * (1 - past);
            share *= past;
        }

        weights[first + bends.Length - 1] += share;
    }

    /// <summary>
    /// Gives 0 at a bend's width before the joint and 1 at the same distance beyond it, measured
    /// along onward.
    /// </summary>
    private static float Past(Vector3 point, int joint, Vector3 onward, float bend) =>
        Curves.Ramp(-bend, bend, Vector3.Dot(point - Joints[joint], onward));

    private static BoneWeights Strongest(ReadOnlySpan<float> weights)
    {
        // Weights this small are dropped before packing, so the kept ones can sum to slightly less
        // than the share. The buffer has room for every bone, so count cannot run past it.
        const float Negligible = 0.004f;
        Span<(int, float)> found = stackalloc (int, float)[weights.Length];
        int count = 0;
        for (int bone = 0; bone < weights.Length; bone++)
        {
            if (weights[bone] > Negligible)
                found[count++] = (bone, weights[bone]);
        }

        return BoneWeights.Of(found[..count]);
    }
}
