namespace Morva.LocalServer;

/// <summary>Which horse may run which race, and where a result takes it.</summary>
internal static class Ladder
{
    public const int DebutClassId = 1;
    public const int MaidenClassId = 2;

    public static StoryRace Race(int id) =>
        ServerData.Races.FirstOrDefault(race => race.Id == id) ?? throw Refusal.NotFound(MessageKeys.RaceNotFound);

    /// <summary>The group's races for the horse: its own class, then the lower ones open to it, then those still ahead.</summary>
    public static IEnumerable<StoryRace> List(Horse horse, string group) => ServerData.Races
        .Where(race => race.Class.Group == group && (IsOpenTo(horse, race) || IsAheadOf(horse, race)))
        .OrderBy(race => !IsOpenTo(horse, race))
        .ThenBy(race => Math.Abs(race.Class.Order - horse.Class.Order));

    /// <summary>A horse may drop down in class, but never among the winless, nor back into the lowest group.</summary>
    public static bool IsOpenTo(Horse horse, StoryRace race)
    {
        var lowestGroup = GameCatalog.Classes[DebutClassId].Group;
        return race.ClassId == horse.ClassId
            || (race.Class.Order < horse.Class.Order
                && race.ClassId is not (DebutClassId or MaidenClassId)
                && (race.Class.Group != lowestGroup || horse.Class.Group == lowestGroup));
    }

    /// <summary>Refuses a horse that may not run the race now.</summary>
    public static void Admit(Horse horse, StoryRace race)
    {
        var problem = horse switch
        {
            { IsPony: true } => MessageKeys.HorseIsPony,
            { IsLocked: true } => MessageKeys.HorseIsLocked,
            { IsCareerOver: true } => MessageKeys.HorseIsRetired,
            { Ailment: not Ailment.None } => MessageKeys.ThisHorseIsCuring,
            _ when !IsOpenTo(horse, race) => MessageKeys.HorseClassNotMatch,
            _ when horse.Health < ServerData.Racing.MinHealth => MessageKeys.HorseStatusNotEnoughToJoinThisRace,
            _ => null,
        };
        if (problem is not null)
        {
            throw Refusal.NotAllowed(problem);
        }
    }

    /// <summary>The class that winning the race would take the horse to. Only a race of its own class promotes.</summary>
    public static ClassEntry? PromotionFor(Horse horse, StoryRace race) =>
        race.ClassId == horse.ClassId && ServerData.Racing.Classes[race.ClassId].PromotesTo is { } id
            ? GameCatalog.Classes[id]
            : null;

    // Maiden races are where a lost debut leads, so they are nothing to look forward to.
    private static bool IsAheadOf(Horse horse, StoryRace race) =>
        race.Class.Order > horse.Class.Order && race.ClassId != MaidenClassId;
}
