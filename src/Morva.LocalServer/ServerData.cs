/*
 * Loads each rule set from its JSON file on first use and keeps it in the property's backing
 * field, so later callers share one instance and a change made to it would reach them all. Read
 * and Text both look the file up by name in this assembly.
 */
namespace Morva.LocalServer;

/// <summary>The tunable numbers and authored lists in the Data folder.</summary>
internal static class ServerData
{
    public static Economy Economy => field ??= Read<Economy>("economy.json");

    public static ItemBoxRules ItemBox => field ??= Read<ItemBoxRules>("item-box.json");

    public static CardRulesData Cards => field ??= Read<CardRulesData>("cards.json");

    public static MarketRulesData Market => field ??= Read<MarketRulesData>("market.json");

    public static BreedingRules Breeding => field ??= Read<BreedingRules>("breeding.json");

    public static StableRules Stable => field ??= Read<StableRules>("stable.json");

    public static RacingRules Racing => field ??= Read<RacingRules>("racing.json");

    public static TrainingRules Training => field ??= Read<TrainingRules>("training.json");

    public static PublicRaceRules PublicRaces => field ??= Read<PublicRaceRules>("public_races.json");

    public static PrivateRaceRules PrivateRaces => field ??= Read<PrivateRaceRules>("private_races.json");

    public static PopulationRules Population => field ??= Read<PopulationRules>("population.json");

    public static FeedingRules Feeding => field ??= Read<FeedingRules>("feeding.json");

    public static IReadOnlyList<StoryRace> Races => field ??= Read<StoryRace[]>("races.json");

    public static string Text(string fileName)
    {
        // The name must match the embedded resource exactly, case included; otherwise the stream
        // is null and the exception carries the name.
        var stream = typeof(ServerData).Assembly.GetManifestResourceStream(fileName);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException(fileName));
        return reader.ReadToEnd();
    }

    /// <summary>
    /// Keeps nothing itself: the single load comes from ??= in the properties.
    /// </summary>
    public static T Read<T>(string fileName) => DataFile.Read<T>(typeof(ServerData).Assembly, fileName);
}
