/*
 * Picks the table entry of an ability that fits the race. The first entry with the ability's code
 * decides which type of condition applies, and the lookup for that type then searches the entries
 * of the same code and type. Surface and distance come from the last selected story race, age from
 * the player's horse. A null result means that the ability does not hold.
 */
namespace Morva.Game.Race;

/// <summary>The ability table. It finds the entry of an ability that holds in the chosen story race.</summary>
public sealed class AbilitiesSpecs
{
    private const int TurfTypeId = 1;
    private const float ShortestMediumRace = 1800;
    private const float LongestMediumRace = 2800;

    public required AbilityData[] abilities;

    private static RaceStoryData? Race => RaceStoryManager.Instance.lastSelectRaceStory;

    public AbilityData? GetAbilityData(HorseAbility ability)
    {
        var code = ability.ability.code;
        DLog.Log($"Get ability data {code}");
        // As the first entry settles the type, entries that share a code must share their type
        // too, or the later ones are not reached from here.
        var data = GetAbilityDataByTransform(code)?.abilityType switch
        {
            AbilityType.Surface => GetAbilityDataBySurface(code),
            AbilityType.Distance => GetAbilityDataByDistance(code),
            AbilityType.Age => GetAbilityDataByAge(code),
            AbilityType.Transform => GetAbilityDataByTransform(code),
            _ => null,
        };
        DLog.Log($"return data: {data?.code}");
        return data;
    }

    public AbilityData? GetAbilityDataBySurface(string code)
    {
        // With no race selected the id is null, which counts as dirt.
        var surface = Race?.racecourse_type.id == TurfTypeId ? SurfaceType.Turf : SurfaceType.Dirt;
        return Entries(code, AbilityType.Surface).FirstOrDefault(entry => entry.surfaceType == surface);
    }

    public AbilityData? GetAbilityDataByDistance(string code)
    {
        // Both limits belong to the medium band: 1800 and 2800 are medium, 1799 is short and 2801
        // long. A null distance fails both comparisons and falls to short.
        var band = (float?)Race?.distance switch
        {
            > LongestMediumRace => DistanceType.Long,
            >= ShortestMediumRace => DistanceType.Medium,
            _ => DistanceType.Short,
        };
        return Entries(code, AbilityType.Distance).FirstOrDefault(entry => entry.distanceType == band);
    }

    /// <summary>Goes by the age of the player's horse, whoever carries the ability.</summary>
    public AbilityData? GetAbilityDataByAge(string code)
    {
        var age = HorseRaceStoryDataManager.Required.CurrentUserHorseRecordData.storyRace.age;
        return Entries(code, AbilityType.Age).FirstOrDefault(entry => entry.horseAgeMin <= age && age < entry.horseAgeMax);
    }

    public AbilityData? GetAbilityDataByTransform(string code) => abilities.FirstOrDefault(entry => entry.code == code);

    private IEnumerable<AbilityData> Entries(string code, AbilityType type) =>
        abilities.Where(entry => entry.code == code && entry.abilityType == type);
}
