/*
 * Lists the horse abilities and gives each its localised label through a text key.
 */
namespace Morva.Game.Horses;

public enum HorseAbilityType
{
    Speed,
    Reliability,
    Reactivity,
    Muscle,
    IQ,
    Spirit,
    Power,
    /// <summary>
    /// Not an ability but their number, 7, since values count from 0; it must stay last. It has no
    /// key, so GetString returns an empty string for it.
    /// </summary>
    NumAbility,
}

public static class HorseAbilityTypeMethods
{
    public static string GetString(this HorseAbilityType type) => KeyOf(type) is { } key ? LocalizationManager.GetText(key) : "";

    private static string? KeyOf(HorseAbilityType type) => type switch
    {
        HorseAbilityType.Speed => "MENU_ABILITY_SPEED",
        HorseAbilityType.Reliability => "MENU_ABILITY_RELIABILITY",
        HorseAbilityType.Reactivity => "MENU_ABILITY_REACTIVITY",
        HorseAbilityType.Muscle => "MENU_ABILITY_MUSCLED",
        HorseAbilityType.IQ => "MENU_ABILITY_IQ",
        HorseAbilityType.Spirit => "MENU_ABILITY_SPIRIT",
        HorseAbilityType.Power => "MENU_ABILITY_POWER",
        _ => null,
    };
}
