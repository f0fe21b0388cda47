/*
 * Build lists one row per skill, pairing the condition that triggers it with what it changes.
 * AtStart makes the rows of update type Start and Driven those of type Update, which may also
 * carry a handler. Comeback is written out because it needs two conditions, where the helpers take
 * one. AgainstAbility adds a row for each catalog skill that names a target ability, so such a
 * skill needs no line of its own here.
 */
using Morva.Catalog;

namespace Morva.Content.Race;

/// <summary>
/// What each skill does in a story race. The seven basic skills have no row. A percent feeds back into the speed, and
/// 2 % over a whole race is worth about 25 points of the speed stat, so lasting effects are kept small.
/// Where that is less than in a race that the server decides, the skill's description says that its figure is the story race's.
/// </summary>
internal static class SkillTable
{
    /// <summary>
    /// Points of the speed stat, as opposed to the inGameSpeed percent that Driven writes.
    /// </summary>
    private const string Speed = "speed";

    /// <summary>
    /// Rows get their own condition and handler objects, even the three that use GoodHealth, so
    /// state kept in one cannot reach another.
    /// </summary>
    public static SkillInfo Build() => new()
    {
        listSkillSpec =
        [
            Driven("skill_008", new SkillConditionDistance { conditionType = ConditionType.PathType }, skillStats: [new(Speed, 5)]),
            AtStart("skill_009", new InstantSkillCondition(), new SkillStat("inGameStamina", 15)),
            Driven("skill_010", new InstantSkillCondition(), new SpeedBuffSkillUpdate()),
            AtStart("skill_011", new InstantSkillCondition(), new SkillStat("inGameGauge", 0, statPoint: 1)),
            Driven("skill_012", new Haki { countdownTime = 15 }, new HakiSkillUpdate(), -5),
            AtStart("skill_013", new StatSkillCondition { conditionType = ConditionType.Stats }, new SkillStat(Speed, 3)),
            Driven("skill_014", new GoodHealth(), new GoodHealthUpdate()),
            Driven("skill_023", new DeathGameSkillCondition(), new StaminaSkillUpdate()),
            Comeback(),
            Driven("skill_027", new DontShowYourBack { countdownTime = 30 }, new DontShowYourBackSkillUpdate(), 8),
            Driven("skill_028", new PressureSkillCondition { countdownTime = 20 }, new RankStaminaSkillUpdate(), 20),
            Driven("skill_029", new NoSprint { countdownTime = 10 }, new NoSprintUpdate()),
            Driven("skill_030", new PerfectSkillCondition { countdownTime = 40 }, new PerfectCrimeUpdate()),
            Driven("skill_031", new DestructionSprint(), new DestructionSprintSkillUpdate(), 30),
            Driven("skill_032", new Skill032SkillCondition(), new RankDistanceSkillUpdate(), 6),
            Driven("skill_033", new GoodHealth(), new SpeedSprintSkillUpdate(), 2),
            Driven("skill_034", new Intimidating { countdownTime = 25 }, new IntimidatingSkillUpdate(), -15),
            Driven("skill_036", new RunnerHigh(), new RunnerHighSkillUpdate(), 30),
            Driven("skill_037", new BurnBridges(), new BurnBridgesSkillUpdate(), 20),
            Driven("skill_038", new GoodHealth(), new StaminaZeroSkillUpdate()),
            Driven("skill_039", new Concentration(), new ConcentrationSkillUpdate(), 10),
            Driven("skill_040", new Grudge(), new GrudgeSkillUpdate(), -20),
            .. GameCatalog.Skills.Where(skill => skill.TargetAbility != null).Select(AgainstAbility),
            AtStart("skill_046", new InstantSkillCondition()),
        ],
    };

    /// <summary>
    /// The stats go into inGameSkillStats, even those named speed. Without stats, as for skill_046,
    /// the list is empty and the row holds just its condition. The effect type is left at its
    /// default, so a row that reaches other horses must set it afterwards.
    /// </summary>
    private static SkillEffectSpec AtStart(string code, SkillCondition condition, params SkillStat[] stats) =>
        new() { code = code, skillUpdateType = SkillUpdateType.Start, skillCondition = [condition], inGameSkillStats = stats };

    /// <summary>
    /// The catalog's Kind decides whom the row affects: Hinder skills act on others, the rest on
    /// the horse itself, so the sign of the percent plays no part in that. A percent becomes a
    /// single inGameSpeed stat, so -5 for skill_012 gives one entry of -5, while null gives an
    /// empty list. Points of a stat go through skillStats instead, as skill_008 does with 5 of
    /// speed.
    /// </summary>
    private static SkillEffectSpec Driven(
        string code, SkillCondition condition, SkillUpdate? update = null, float? percent = null, SkillStat[]? skillStats = null) => new()
        {
            code = code,
            skillEffectType = GameCatalog.Skills[code].Kind == SkillKind.Hinder ? SkillEffectType.AffectOther : SkillEffectType.SelfEffect,
            skillUpdateType = SkillUpdateType.Update,
            skillCondition = [condition],
            skillUpdateHandle = update,
            skillStats = skillStats ?? [],
            inGameSkillStats = percent is { } size ? [new SkillStat("inGameSpeed", size)] : [],
        };

    // The rank comes first, so that the distance handler decides on this frame's place.
    private static SkillEffectSpec Comeback() => new()
    {
        code = SkillCodes.RankAndDistance,
        skillUpdateType = SkillUpdateType.Update,
        skillStats = [new(Speed, 8)],
        skillCondition =
        [
            new SkillConditionDistance { conditionType = ConditionType.Rank, rankMin = 10 },
            new SkillConditionDistance { conditionType = ConditionType.Distance },
        ],
    };

    private static SkillEffectSpec AgainstAbility(SkillEntry skill)
    {
        // Build passes on only skills that have a target ability, so the fallback merely satisfies
        // the null check.
        var ability = skill.TargetAbility ?? "";
        var condition = new AbilitySkillCondition { conditionType = ConditionType.Ability, abilityConditionCode = ability };
        var row = AtStart(skill.Code, condition, new SkillStat(Speed, -10));
        // AtStart sets no effect type, so it is set here. The row is new on each call, so changing
        // it touches no other skill.
        row.skillEffectType = SkillEffectType.AffectBoth;
        return row;
    }
}
