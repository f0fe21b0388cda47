namespace Morva.Content.Horses;

/// <summary>Where the joints of one kind of mount lie when it stands square.</summary>
internal sealed class Physique
{
    /// <param name="reshape">Carries a point of the horse to the same point of this animal.</param>
    public Physique(Func<Vector3, Vector3> reshape)
    {
        Reshape = reshape;
        Joints = [.. HorseJoints().Select(reshape)];
        LegScale = reshape(Vector3.UnitY).Y;
    }

    public static Physique Horse { get; } = new(point => point);

    public Func<Vector3, Vector3> Reshape { get; }

    public Vector3[] Joints { get; }

    /// <summary>The length of its legs, and so of its steps, beside a horse's.</summary>
    public float LegScale { get; }

    /// <summary>How much of a horse's freedom its neck has.</summary>
    public float NeckFreedom { get; init; } = 1;

    /// <summary>The tread of the right stirrup.</summary>
    public Vector3 Stirrup { get; init; } = JockeyBones.Stirrup;

    /// <summary>Where its saddle lies, from where a horse's does.</summary>
    public Vector3 SeatOffset { get; init; }

    private static Vector3[] HorseJoints()
    {
        var joints = new Vector3[Bones.Count];
        Chain(Bones.Chest, 0, (0.15f, 1.35f), (-0.08f, 1.42f), (-0.36f, 1.46f));
        Chain(Bones.Neck, 0, (0.60f, 1.42f), (0.76f, 1.57f), (0.90f, 1.75f), (1.04f, 1.90f), (1.17f, 1.99f));
        Chain(Bones.Belly, 0, (0, 1.45f));
        Chain(Bones.Tail, 0, (-0.79f, 1.51f), (-0.93f, 1.46f), (-1.02f, 1.29f), (-1.05f, 1.06f), (-1.05f, 0.82f));
        Chain(Bones.Mane, 0, (0.42f, 1.68f), (0.62f, 1.78f), (0.80f, 1.93f), (1.0f, 2.06f), (1.21f, 2.08f));
        joints[Bones.Jaw] = HorseHead.At(0.14f, 0.13f);
        joints[Bones.Forelock] = HorseHead.At(0, 0);
        foreach (int side in Bones.Sides)
        {
            joints[Bones.Ear(side)] = HorseHead.At(0.012f, 0.05f, 0.056f * side);
            joints[Bones.Eyelid(side)] = HorseHead.Eye with { X = HorseHead.Eye.X * side };
            Chain(Bones.Foreleg(side), 0.12f * side,
                (0.46f, 1.46f), (0.69f, 1.20f), (0.52f, 0.97f), (0.548f, 0.48f), (0.54f, 0.172f), (0.583f, 0.067f));
            Chain(Bones.Hindleg(side), 0.135f * side,
                (-0.59f, 1.35f), (-0.47f, 1.0f), (-0.77f, 0.585f), (-0.792f, 0.177f), (-0.745f, 0.067f));
            Chain(Bones.Rein(side), 0.085f * side, (0.61f, 1.83f));
            joints[Bones.Wing(side)] = new Vector3(0.17f * side, 1.47f, 0.58f);
            joints[Bones.Wing(side) + 1] = new Vector3(0.80f * side, 1.47f, 0.68f);
        }

        return joints;

        void Chain(int first, float x, params ReadOnlySpan<(float Z, float Y)> places)
        {
            for (int i = 0; i < places.Length; i++)
                joints[first + i] = new Vector3(x, places[i].Y, places[i].Z);
        }
    }
}
