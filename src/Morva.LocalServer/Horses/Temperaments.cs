namespace Morva.LocalServer;

internal static class Temperaments
{
    public static TemperamentEntry Timid => GameCatalog.Temperaments["char_05"];

    /// <summary>Every temperament but timidity, which only covers a horse's own until it is trained away.</summary>
    public static IEnumerable<TemperamentEntry> Lasting => GameCatalog.Temperaments.Where(entry => entry != Timid);

    /// <summary>Every temperament and whether it is unlocked. The horse's own leads: a race goes by the first unlocked.</summary>
    public static IEnumerable<(TemperamentEntry Temperament, bool IsUnlocked)> PoolOf(Horse horse) => Lasting
        .OrderBy(entry => entry != horse.Temperament)
        .Select((entry, index) => (entry, horse.TrainingPasses >= index * ServerData.Training.PassesPerTemperament))
        .Append((Timid, horse.IsShy));
}
