/*
 * Describes a tier of horses by a lowest and a highest value for each of seven abilities, and
 * looks up the highest by ability type. HorseDataDefault stands apart from the tiers and only
 * holds the default horse data.
 */
using Morva.Game.Race;

namespace Morva.Game.Horses;

public enum HorseTier
{
    /// <summary>
    /// The enum's zero value, so a TierBase whose tier is not set counts as Low.
    /// </summary>
    Low,
    Medium,
    High,
}

/// <summary>The range of each ability in one tier of horses.</summary>
public sealed class TierBase
{
    public float speedMin;
    public float speedMax;
    public float reliabilityMin;
    public float reliabilityMax;
    public float reactivityMin;
    public float reactivityMax;
    public float muscleMin;
    public float muscleMax;
    public float IQMin;
    public float IQMax;
    public float spiritMin;
    public float spiritMax;
    public float powerMin;
    public float powerMax;
    public HorseTier horseTier;

    public Horse GenerateHorse(string name) => new() { name = name };

    /// <summary>
    /// A type without an arm gives 0 and does not throw, so an ability added to the enum reads as 0
    /// until it is listed here.
    /// </summary>
    public float GetMaxAbility(HorseAbilityType type) => type switch
    {
        HorseAbilityType.Speed => speedMax,
        HorseAbilityType.Reliability => reliabilityMax,
        HorseAbilityType.Reactivity => reactivityMax,
        HorseAbilityType.Muscle => muscleMax,
        HorseAbilityType.IQ => IQMax,
        HorseAbilityType.Spirit => spiritMax,
        HorseAbilityType.Power => powerMax,
        _ => 0,
    };
}

/// <summary>The default tuning of race horses.</summary>
public sealed class HorseDataDefault
{
    public HorsesData horsesData = new();
}
