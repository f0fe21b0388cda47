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
    NumAbility,
}
