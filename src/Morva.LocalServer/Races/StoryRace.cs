namespace Morva.LocalServer;

/// <summary>A race of the ladder. Course, surface and weather go by their catalog codes.</summary>
/// <param name="Prizes">For the first places, in order.</param>
/// <param name="WinnerItem">Some of an item that the winner takes besides the points, if the race gives one.</param>
internal sealed record StoryRace(
    int Id, int ClassId, string Course, string Surface, string Weather, int Metres, int Fee, int[] Prizes, LocalText Name,
    PointKind PrizeKind = PointKind.Fgp, ItemQuantity? WinnerItem = null)
{
    public const int FieldSize = 18;
    public const PointKind FeeKind = PointKind.Fgp;

    /// <summary>Tells a story race's mail from those of public (1) and private (2) races.</summary>
    public const int RaceType = 0;

    public ClassEntry Class => GameCatalog.Classes[ClassId];

    public WeatherEntry Conditions => GameCatalog.Weathers[Weather];

    public int PrizeFor(int place) => Prizes.ElementAtOrDefault(place - 1);

    /// <summary>The least time in which a horse can run the course.</summary>
    public long FastestMs => Metres * 1000L / ServerData.Racing.FastestMetresPerSecond;
}

/// <param name="CareerStarts">A horse retires with this many finished races.</param>
/// <param name="PlacedSkillPercent">The chance that a second or third place teaches a skill; a win always does.</param>
/// <param name="FastestMetresPerSecond">
/// More than any horse reaches with every stat at its top, every bonus and a whip: a report of a faster race is made up.
/// </param>
/// <param name="Classes">By class id.</param>
internal sealed record RacingRules(
    int MinHealth,
    int HealthCost,
    int HardyHealthCost,
    int WeightLossKg,
    int TrainingPasses,
    int CareerStarts,
    int PlacedSkillPercent,
    int CrowdPleaserPrizePercent,
    int FastestMetresPerSecond,
    GrowthRules Growth,
    Dictionary<int, ClassRules> Classes,
    EntryTexts Texts);

/// <summary>The points that each stat gains from a finished race.</summary>
/// <param name="Spread">Up to this many more, drawn for each stat.</param>
/// <param name="PlaceBonus">For the first places, in order.</param>
/// <param name="CatchUpPercent">The share by which a horse below its class's middling level closes the gap.</param>
/// <param name="OverClass">
/// How far above the middling speed of the class that a win leads to, or of its own at the top, a horse's speed can grow while
/// it stays in its class, by racing or by training: a horse outpaces its class only by winning out of it.
/// </param>
internal sealed record GrowthRules(int Base, int Spread, int[] PlaceBonus, int CatchUpPercent, int TacticianBonus, int OverClass);

/// <param name="PromotesTo">The class that a win leads to, if there is a higher one.</param>
/// <param name="Skills">What the class's races can teach.</param>
internal sealed record ClassRules(int? PromotesTo, string[] Skills);

/// <summary>The condition lines of the race list. {0} is the name of a class.</summary>
/// <param name="AnyClass">The class of a public or private race open to every class, in a horse's race history.</param>
internal sealed record EntryTexts(LocalText Promotes, LocalText NeedsClass, LocalText AnyClass);
