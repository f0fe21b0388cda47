/*
 * Describes a race and the player's horse as plain settings and turns them into the records that
 * the game reads. HandOver builds both and stores them in shared managers, so it has to run before
 * the course loads, as in RaceRig.Start. WatchedRace borrows only the track details and the
 * opponents' pool, and fills the managers itself.
 */
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Game.Net;
using Morva.Game.Race;

namespace Morva.Dev;

/// <summary>A story race and the player's horse in it.</summary>
public sealed record RaceEntry
{
    public int ClassId { get; init; } = 1;
    public string Course { get; init; } = "r_01";
    public int Metres { get; init; } = 1000;
    public bool OnDirt { get; init; }
    public string Weather { get; init; } = "w_01";

    /// <summary>Every stat that is not given by itself.</summary>
    public int Stats { get; init; } = 200;

    /// <summary>
    /// Null means Stats, and zero stays zero: with Stats 310 and Speed 400, speed is 400 and the
    /// other stats 310.
    /// </summary>
    public int? Speed { get; init; }
    public int? Stamina { get; init; }
    public int? Accuracy { get; init; }
    public int? Iq { get; init; }
    public int Age { get; init; } = 3;
    public bool IsMutant { get; init; }
    public HorseCharacteristicType Temperament { get; init; } = HorseCharacteristicType.Obedient;
    public string[] Skills { get; init; } = [];
    public string[] Abilities { get; init; } = [];

    public ClassEntry Class => GameCatalog.Classes[ClassId];

    /// <summary>
    /// The class's name here is its pool for this distance, by which HandOver draws the opponents.
    /// </summary>
    public RaceStoryData Race() => new()
    {
        name = "Morva Trial Stakes",
        distance = Metres,
        racecourse = new() { code = Course, city = GameCatalog.Courses[Course].Name.En },
        racecourse_type = new() { id = OnDirt ? 2 : 1, code = GameCatalog.Surfaces[OnDirt ? 2 : 1].Code },
        horse_class = new() { id = ClassId, name = Class.PoolFor(Metres), description = Class.Group },
        weather = new() { code = Weather },
    };

    /// <summary>
    /// Muscle and Spirit have no setting of their own, so they take Stats.
    /// </summary>
    public HorseRaceDetailData Horse() => new()
    {
        id = 1,
        code = "g_s_012",
        horse_name = "Swift Arrow",
        gender = true,
        year_age = Age,
        is_mutant = IsMutant,
        horse_stats =
        [
            Stat("Speed", Speed), Stat("Stamina", Stamina), Stat("Accuracy", Accuracy),
            Stat("Muscle", null), Stat("IQ", Iq), Stat("Spirit", null),
        ],
        horse_characteristics = [new() { characteristic = new() { id = (int)Temperament } }],
        horse_skills = [.. Skills.Select(code => RaceRecords.Skill(GameCatalog.Skills[code]))],
        horse_ability = [.. Abilities.Select(code => RaceRecords.Ability(GameCatalog.Abilities[code]))],
    };

    /// <summary>Leaves the race in the hand-off holders as the race menu would, with a field drawn for it.</summary>
    public void HandOver()
    {
        var chosen = RaceStoryManager.Instance;
        chosen.raceType = RaceType.Story;
        // Has to be set before the field is drawn, which reads the pool's name back from it.
        chosen.lastSelectRaceStory = Race();
        GameCenter.Instance.GameData.HorseCharacteristic.data =
            new() { characteristic_pool = [new() { id = (int)Temperament, is_used = true }] };

        var field = HorseRaceStoryDataManager.Required;
        field.selectUserRaceHorse = Horse();
        // The player's entry leads the list and the drawn opponents follow.
        field.horseRandoms = [field.GetCurrentUserHorseData(), .. field.DrawOpponents(chosen.lastSelectRaceStory.horse_class.name)];
    }

    private HorseRaceStat Stat(string name, int? points) => new() { point = points ?? Stats, statMasters = new() { name = name } };
}
