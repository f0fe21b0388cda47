/*
 * Makes the burning horse's body and hair, and materials for its leather and flames, in thirteen
 * colours. One grey Embers texture serves every body, and the material's tint gives it colour.
 * Each material list follows the order of Glows, so one index gives a matching set; Of covers the
 * body and hair, while Leathers and Flames are picked separately. Embers and Glows must stay above
 * the lists that read them, and the lists above Body and Hair, since static members initialise in
 * order.
 */
namespace Morva.Content.Horses;

/// <summary>The burning horse: a charred coat that glows through its cracks, and hair of flame. One material a colour.</summary>
internal static class Fire
{
    private static readonly Texture Embers = CoatPainter.Paint("embers", (in spot) =>
    {
        (float y, float z) = (spot.Position.Y, spot.Position.Z);
        // Cracks run where this noise passes through 0.5, which draws winding lines rather than
        // spots.
        float vein = Curves.Noise(z * 3.2f + y * 1.5f, y * 9 - z * 3 + spot.Ragged * 0.1f);
        // Heat gathers the cracks in patches and fades them out between z 0.9 and 1.3, towards the
        // head.
        float heat = Curves.Ramp(0.3f, 0.7f, Curves.Noise(z * 3.5f + 20, y * 3.5f)) * Curves.Ramp(1.3f, 0.9f, z);
        // A thin bright core, with three quarters of the strength, sits in a wide faint halo with
        // the rest.
        float cracks = heat * (0.75f * Curves.Bump(0.5f, 0.055f, vein) + 0.25f * Curves.Bump(0.5f, 0.22f, vein));
        // The legs glow whole, whatever the cracks: from nothing at a height of about 0.66 to full
        // at 0.12, with a ragged edge.
        float glow = MathF.Max(cracks, Curves.Ramp(0.66f, 0.12f, y + 0.12f * spot.Ragged));
        // The three channels are equal, so the tint alone decides the hue. Before gleam and light,
        // charred coat is 0.15 and full glow 1; bare skin counts for at most 0.45 of a glow, which
        // gives about 0.53.
        return new Vector3(0.15f + 0.06f * spot.Gleam + 0.85f * MathF.Max(glow, spot.BareSkin * 0.45f)) * spot.Light;
    });

    /// <summary>In the order of <see cref="HorseSkins.SpecialBodies"/>, each in keeping with its flames.</summary>
    private static readonly Color[] Glows =
    [
        .. new uint[]
        {
            0x9B5CFF, 0xFFD33B, 0x62F04A, 0xFF4FD0, 0xFF4020, 0x2F9BFF, 0xB02AA8, 0xF02A52, 0xF4F6FF,
            0xFF7A14, 0x4558E8, 0xE68CE0, 0xD8CDA6,
        }.Select(rgb => Color.Hex(rgb)),
    ];

    public static Material[] Bodies { get; } =
        [.. Glows.Select(glow => Finishes.Coat with { Texture = Embers, Tint = glow, Emission = new Color(0.06f, 0.055f, 0.06f) })];

    public static Material[] Manes { get; } =
        [.. Glows.Select(glow => Finishes.Hair with { Tint = glow.Darken(0.2f), Emission = glow.Lighten(0.25f).Darken(0.5f) })];

    public static Material[] Leathers { get; } = [.. Glows.Select(glow => Finishes.Leather with { Emission = glow.Darken(0.7f) })];

    /// <summary>
    /// Each entry builds a particle system just to take its material as the base of a tinted copy.
    /// </summary>
    public static Material[] Flames { get; } = [.. Glows.Select(glow => Sparks().Material with { Emission = glow.Darken(0.6f) })];

    public static Part Body { get; } = HorseParts.Body with { Material = Bodies[0] };

    public static Part Hair { get; } = new("Hair", Details.Model(AddHair), Manes[0]) { CastsShadow = true };

    public static Part[] Of(int colour) => [Body with { Material = Bodies[colour] }, Hair with { Material = Manes[colour] }];

    /// <summary>Flames that rise from the length of the neck.</summary>
    public static ParticleSystem Sparks()
    {
        // At 70 a second and at most 0.65 seconds of life, about 46 sparks live at once, just
        // under the limit of 48. Raise the limit along with the rate or lifetime.
        var sparks = new ParticleSystem
        {
            MaxParticles = 48,
            Rate = 70,
            Prewarm = true,
            WorldSpace = false,
            Area = new Vector3(0.08f, 0.06f, 0.85f),
            Velocity = new Vector3(0, 0.65f, -0.1f),
            Scatter = new Vector3(0.08f, 0.2f, 0.1f),
            Lifetime = (0.35f, 0.65f),
            Size = (0.1f, 0.2f),
            Growth = 0.15f,
        };
        // The area is longest in z, so this tilt lays it along the neck.
        sparks.Owner.At(0, 1.93f, 0.78f).Turned(-31, 0, 0);
        return sparks;
    }

    /// <summary>The ordinary hair, with tongues of flame along the crest and behind each fetlock.</summary>
    private static void AddHair(MeshBuilder builder, Detail detail)
    {
        builder.Append(HorseHair.Meshes[(int)detail]);
        int tongues = detail.Pick(13, 7, 4);
        for (int i = 0; i < tongues; i++)
        {
            // The offset of 0.7 keeps roots off both ends of the crest: 13 tongues run from about
            // 0.05 to 0.98.
            Vector3 root = HorseHair.Crest((i + 0.7f) / tongues);
            // Weights are taken at the root for the whole tongue, so it moves rigidly with that
            // spot on the crest.
            builder.Skin = HorseWeights.OnTrunk(root);
            Tongue(root, 0.16f + 0.14f * Curves.Hash(i, 7));
        }

        foreach (int side in detail == Detail.Far ? [] : Bones.Sides)
        {
            // This relies on the numbering of the bones: the one after each cannon is the joint
            // that the tongue grows from.
            foreach (int cannon in (ReadOnlySpan<int>)[Bones.Foreleg(side) + 3, Bones.Hindleg(side) + 2])
            {
                builder.Skin = BoneWeights.Of(cannon);
                Tongue(Physique.Horse.Joints[cannon + 1] - Vector3.UnitZ * 0.03f, 0.22f);
            }
        }

        // Height scales the path but not the thickness. A tongue of 0.22 ends 0.22 above its root
        // and 0.121 behind it; the sine bends it on the way and is zero at both ends. The profile
        // closes the tip to a point.
        void Tongue(Vector3 root, float height) => builder.Sweep(detail.Pick(5, 3, 3), detail.Pick(5, 3, 2),
            t => root + new Vector3(0, t, -0.55f * t - 0.13f * MathF.Sin(t * MathF.Tau)) * height, Vector3.UnitX,
            t => new Vector2(0.02f, 0.045f) * Curves.Profile([0.9f, 1, 0.55f, 0], t));
    }
}
