/*
 * Builds the JSON replies that describe one horse to one reader. All forms start from Basics, and
 * each adds its own members through Extend. They also stack: ForStable extends ForCure, and
 * InDetail extends ForStable, so a member added to a lower form shows up in those above it.
 * InDetail alone takes a UnitOfWork, which it needs for the pedigree and the race history.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Morva.LocalServer;

/// <summary>The wire forms of a horse, with its texts in the reader's language.</summary>
internal sealed class HorseView(Horse horse, Player reader)
{
    private const int PointsPerRankLevel = 100;

    /// <summary>The client also reads stats by position, in this order.</summary>
    private static readonly Stat[] StatOrder =
        [Stat.Spirit, Stat.Speed, Stat.Stamina, Stat.Accuracy, Stat.Muscle, Stat.IQ, Stat.Power];

    public IEnumerable<object> Abilities => horse.Abilities.Select(held => CatalogView.Ability(held, reader));

    public IEnumerable<object> Stats => StatOrder.Select(StatView);

    /// <summary>
    /// Percentages go out as fractions, so 85 becomes 0.85. The decimal divisor keeps this from
    /// being integer division, which would give 0.
    /// </summary>
    public object WeeklyStatus => new
    {
        min_point = ServerData.Stable.ConditionOdds.Keys.Min() / 100m,
        max_point = ServerData.Stable.ConditionOdds.Keys.Max() / 100m,
        point = horse.ConditionPercent / 100m,
        is_cure = horse.Ailment != Ailment.None,
        is_retire = horse.IsCareerOver,
    };

    /// <summary>
    /// Only equipped skills are sent; those known but without a slot are left out.
    /// </summary>
    private IEnumerable<object> Skills =>
        horse.EquippedSkills.Select(skill => new { id = skill.Id, skill = CatalogView.Skill(skill, reader) });

    private object[] Characteristics =>
        [new { id = horse.TemperamentId, characteristic = CatalogView.Temperament(horse.Temperament, reader) }];

    /// <summary>
    /// training_count compares the week last trained with the reader's current week, so it falls
    /// back to 0 when the week moves on, with nothing to reset.
    /// </summary>
    public JsonObject ForStable() => Extend(ForCure(), new
    {
        is_pony = horse.IsPony,
        is_locked = horse.IsLocked,
        training_count = horse.TrainedWeek == reader.WeekNumber ? 1 : 0,
        weekly_status_point = WeeklyStatus,
        horse_ranks = new[]
        {
            RankView(1, "Steyer", horse.Stamina), RankView(2, "Mile", horse.Power), RankView(3, "Sprinter", horse.Speed),
        },
        horse_stats = Stats,
        horse_abilities = Abilities,
        horse_outfits = horse.Tack.Select(item => item.Code),
    });

    public JsonObject InDetail(UnitOfWork work) => Extend(ForStable(), new
    {
        horse_name_latin = horse.Bloodline.Name.En,
        run_type = horse.Temperament.RunningStyleId,
        horse_characteristics = Characteristics,
        horse_skills = Skills,
        card_pedigree = Pedigree.View(work, horse, reader),
        race_histories = RaceView.History(work, horse, reader),
    });

    /// <summary>
    /// This starts from Basics and not ForCure, so health, base weight and trainer are not
    /// included. The key here is horse_ability, where the stable form has horse_abilities, and the
    /// stats are those of Horse.TrainedStats instead of StatOrder.
    /// </summary>
    public JsonObject AsRacer() => Basics(new
    {
        user = new { id = reader.Id, userInfo = new { id = reader.Id, user_name = reader.Nickname, nickname = reader.Nickname } },
        horse_characteristics = Characteristics,
        horse_skills = Skills,
        horse_stats = Horse.TrainedStats.Select(StatView),
        horse_ability = Abilities,
    });

    public JsonObject ForProfile() => Basics(new { horse_id = horse.Id });

    public JsonObject ForCure() => Basics(new
    {
        health = horse.Health,
        base_weight = horse.BaseWeight,
        status = (int)horse.Ailment,
        trainer = CatalogView.Trainer(GameCatalog.Trainers[horse.TrainerId], reader),
    });

    public JsonObject ForCard() => Basics(new { name_latin = horse.Bloodline.Name.En, name_kana = horse.Bloodline.Name.Ja });

    /// <summary>
    /// Here name is the bloodline's Japanese name, while horse_name is the horse's own in the
    /// reader's language. The extra members are applied last, so one with the same name as a basic
    /// member replaces it.
    /// </summary>
    private JsonObject Basics(object more)
    {
        var basics = new
        {
            id = horse.Id,
            code = horse.Bloodline.Code,
            name = horse.Bloodline.Name.Ja,
            horse_name = reader.Reads(horse.Name),
            gender = horse.Bloodline.IsSire,
            weight = horse.Weight,
            year_age = horse.Age.WholeYears,
            month_age = horse.Age.Month,
            week_age = horse.Age.Week,
            horse_class = CatalogView.Class(horse.Class),
            reward_amount = horse.Earnings,
            is_mutant = horse.IsMutant,
        };
        return Extend(Extend([], basics), more);
    }

    /// <summary>
    /// Changes the view it is given and returns that same object. Serialising with Wire.Replies
    /// settles the member names and values, and also runs the lazy sequences such as Stats. The
    /// second step only copies finished JSON into nodes, so it needs no options.
    /// </summary>
    private static JsonObject Extend(JsonObject view, object more)
    {
        foreach (var member in JsonSerializer.SerializeToElement(more, Wire.Replies).EnumerateObject())
        {
            view[member.Name] = JsonSerializer.SerializeToNode(member.Value);
        }

        return view;
    }

    /// <summary>
    /// Levels start at 1 and rise with every full 100 points: 99 points give level 1, and 250 give
    /// level 3.
    /// </summary>
    private static object RankView(int id, string name, int points) =>
        new { id, level = 1 + points / PointsPerRankLevel, rank = new { id, name } };

    /// <summary>
    /// The tack bonus is sent apart in temporaryPoint and is not added to value or point here. Both
    /// letters use the same scale, rank for the present points and max_rank for the horse's
    /// potential in that stat.
    /// </summary>
    private object StatView(Stat stat) => new
    {
        id = (int)stat,
        name = stat.ToString(),
        value = horse.PointsIn(stat),
        point = horse.PointsIn(stat),
        temporaryPoint = ServerData.Stable.Tack.Bonus(horse.Tack, stat),
        rank = StatRanks.LetterOf(horse.PointsIn(stat)),
        max_rank = StatRanks.LetterOf(horse.PotentialIn(stat)),
        statMasters = new { id = (int)stat, name = stat.ToString() },
    };
}
