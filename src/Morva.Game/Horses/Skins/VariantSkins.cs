/*
 * Gives the armoured and burning models their materials by the place of a body name in the
 * HorseSkins lists. HorseSetTexture calls ApplyTexture on the variant it has just shown. The
 * material arrays run parallel to those lists, so a body added there needs an entry at the same
 * place in each array here.
 */
namespace Morva.Game.Horses;

/// <summary>Gives the armoured model the metal and cloth of a body name.</summary>
public sealed class SetTextureArmorHorse : Component
{
    public required Material[] armor;
    public required Material[] fabric;
    public required Renderer SkinArmor;
    public required Renderer SkinFabric;

    public void ApplyTexture(string codeName)
    {
        // An unlisted name gives -1, which is raised to 0 and so wears the first set. "body_d_024"
        // is third in the list and takes armor[2] and fabric[2].
        int index = Math.Max(0, HorseSkins.IndexIn(HorseSkins.ArmourBodies, codeName));
        SkinArmor.Material = armor[index];
        SkinFabric.Material = fabric[index];
    }
}

/// <summary>Gives the burning model the materials and the flames of a body name.</summary>
public sealed class SetTextureSpecialHorse : Component
{
    private const float FirstAlpha = 210 / 255f;
    private const float SecondAlpha = 190 / 255f;

    public required Material[] body;
    public required Material[] bridle;
    public required Material[] hair;
    public required Material[] saddle;
    public required Material[] fire;
    public required Renderer SkinBody;
    public required Renderer SkinHair;
    public required ParticleSystem particle;
    public Renderer? SkinBridle;
    public Renderer? SkinSaddle;
    public Color color1 = Color.White;
    public Color color2 = Color.White;

    /// <summary>The two colours of the flames, in the order of <see cref="HorseSkins.SpecialBodies"/>.</summary>
    public static IReadOnlyList<(uint First, uint Second)> FireColours { get; } =
    [
        (0x7A306C, 0x7A306C), (0xFFD33B, 0xFFE05F), (0x71FF3B, 0x6BFF5F), (0xFF3BDE, 0xFF5FE5), (0xFF0000, 0xFFB43C),
        (0x12355B, 0x12355B), (0x420039, 0x420039), (0xD72638, 0xD72638), (0xFFFFFF, 0xFFFFFF), (0xFF570A, 0xFF570A),
        (0x0C1B33, 0x0C1B33), (0x7A306C, 0x7A306C), (0xB2AA8E, 0xB2AA8E),
    ];

    public void ApplyTexture(string codeName)
    {
        int index = HorseSkins.IndexIn(HorseSkins.SpecialBodies, codeName);
        // Only a listed name changes the flame colours; otherwise color1 and color2 stay as they
        // are. "body_s_013" has index 2, so it burns 0x71FF3B and 0x6BFF5F.
        if (index >= 0)
        {
            color1 = Color.Hex(FireColours[index].First, FirstAlpha);
            color2 = Color.Hex(FireColours[index].Second, SecondAlpha);
        }

        // Raised to 0 only now, because the test above needs -1 to tell an unlisted name from the
        // first body.
        index = Math.Max(0, index);
        SkinBody.Material = body[index];
        SkinHair.Material = hair[index];
        SkinBridle?.Material = bridle[index];
        SkinSaddle?.Material = saddle[index];
        particle.Material = fire[index];
        particle.StartColor = color1;
        particle.OtherStartColor = color2;
    }
}
