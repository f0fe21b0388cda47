namespace Morva.LocalServer;

/// <summary>A week's training chosen from the three lists.</summary>
internal sealed record TrainingChoice(TrainingLevel Level, TrainingSurface Surface, TrainingType Type)
{
    private static TrainingRules Rules => ServerData.Training;

    public static TrainingChoice Of(Call call) => new(
        Rules.Levels.FirstOrDefault(entry => entry.Code == call.Text("levelCode")) ?? throw Refusal.BadRequest(),
        Rules.Surfaces.FirstOrDefault(entry => entry.Code == call.Text("surfaceCode")) ?? throw Refusal.BadRequest(),
        Rules.Types.FirstOrDefault(entry => entry.Code == call.Text("typeCode")) ?? throw Refusal.BadRequest());

    /// <summary>The first of each list, which is what a screen shows before the player chooses.</summary>
    public static TrainingChoice First => new(Rules.Levels[0], Rules.Surfaces[0], Rules.Types[0]);
}

/// <summary>What a week of training will do to a horse: the preview and the apply both come from here, so they agree.</summary>
internal sealed record TrainingForecast(
    IReadOnlyDictionary<Stat, int> Gains, int Health, int Weight, int FailurePercent, int InjuryPercent, int InfectedPercent,
    int InjuryReduce)
{
    private const int TiredBelowHealth = 50;

    private static TrainingRules Rules => ServerData.Training;

    public static TrainingForecast For(Horse horse, TrainingChoice choice)
    {
        var (level, surface, type) = choice;
        var ages = Rules.Ages;
        var percent = horse.Age.WholeYears >= ages.ReducedFromYears ? ages.ReducedPercent : 100;
        var gains = Horse.TrainedStats.ToDictionary(stat => stat, stat =>
        {
            var gain = (surface.Trains.Contains(stat) ? level.Gain : 0) + (stat == Stat.Spirit ? type.SpiritGain : 0);
            return horse.RoomFor(stat, gain * percent / 100);
        });

        var trainer = GameCatalog.Trainers[horse.TrainerId].Terms;
        var tired = Math.Max(0, TiredBelowHealth - horse.Health) / 2;
        var injury = trainer.InjuryPercent + level.InjuryPercent;
        var reduce = horse.HasEquipped(SkillCodes.Hardy) ? injury / 2 : 0;
        return new TrainingForecast(
            gains,
            -Math.Min(horse.Health, level.HealthCost),
            -Math.Min(horse.Weight, level.WeightLossKg),
            Math.Min(100, trainer.FailurePercent + level.FailurePercent + type.FailurePercent + tired),
            injury - reduce,
            trainer.InfectedPercent,
            reduce);
    }

    public object Parameter => new
    {
        injury_rate = InjuryPercent,
        failure_rate = FailurePercent,
        success_rate = 100 - FailurePercent,
        infected_rate = InfectedPercent,
    };

    /// <summary>The wire form: the six deltas, health and weight, the rates and the six max flags.</summary>
    public Dictionary<string, object> View(Horse horse, bool withGains = true)
    {
        var view = MaxFlags(horse);
        foreach (var (stat, gain) in Gains)
        {
            view[stat.ToString().ToLowerInvariant()] = withGains ? gain : 0;
        }

        view["health"] = Health;
        view["weight"] = Weight;
        view["trainer_parameter"] = Parameter;
        view["injury_rate_reduce"] = InjuryReduce;
        view["infected_rate_reduce"] = 0;
        return view;
    }

    public static Dictionary<string, object> MaxFlags(Horse horse) => Horse.TrainedStats.ToDictionary(
        stat => stat == Stat.IQ ? "maxIq" : $"max{stat}", object (stat) => horse.RoomFor(stat, 1) == 0);
}

/// <summary>Training once a week: the checks, the roll and what it leaves on the horse.</summary>
internal static class TrainingWeek
{
    public const int Succeeded = 0;
    public const int Failed = 1;

    private static TrainingRules Rules => ServerData.Training;

    /// <summary>
    /// Only the age limit refuses a preview; the game would show any other refusal by its key, and the limit it tells by
    /// keeping the bars without gains.
    /// </summary>
    public static TrainingForecast Preview(Horse horse, TrainingChoice choice)
    {
        if (horse.Age.WholeYears >= Rules.Ages.LimitYears)
        {
            throw Refusal.NotAllowed(MessageKeys.YourHorseReachesTheTrainingLimit);
        }

        return TrainingForecast.For(horse, choice);
    }

    public static object Apply(Call call, bool? forcedFailure)
    {
        var (player, horse, choice) = (call.Player, call.Horse, TrainingChoice.Of(call));
        var problem = horse.IsLocked ? MessageKeys.HorseIdLocked
            : horse.IsPony ? MessageKeys.HorseIsPony
            : horse.Age.WholeYears >= Rules.Ages.LimitYears ? MessageKeys.YourHorseReachesTheTrainingLimit
            : horse.IsCareerOver ? MessageKeys.HorseIsRetired
            : horse.TrainedWeek == player.WeekNumber ? MessageKeys.TrainingLimitExceededInWeek
            : horse.Ailment != Ailment.None || horse.Health < choice.Level.HealthCost ? MessageKeys.HorseStatusNotEnough
            : null;
        if (problem is not null)
        {
            throw Refusal.NotAllowed(problem);
        }

        var work = call.Work;
        var forecast = TrainingForecast.For(horse, choice);
        var fails = forcedFailure ?? work.Chance(forecast.FailurePercent);
        horse.TrainedWeek = player.WeekNumber;
        horse.Health += forecast.Health;
        horse.Weight += forecast.Weight;
        SkillEntry? learned = null;
        if (!fails)
        {
            horse.Grow(stat => forecast.Gains[stat]);
            learned = Learn(horse, choice);
        }

        horse.Ailment = forcedFailure is { } forced ? (forced ? Ailment.Injured : Ailment.None)
            : work.Chance(forecast.InjuryPercent) ? Ailment.Injured
            : work.Chance(forecast.InfectedPercent) ? Ailment.Infected
            : Ailment.None;
        HorseStore.Save(work, horse);
        object[] newSkills = learned is null ? [] : [CatalogView.Skill(learned, player)];
        return new
        {
            effect = forecast.View(horse, withGains: !fails),
            new_skills = newSkills,
            status = fails ? Failed : Succeeded,
        };
    }

    /// <summary>Every so many passes the surface teaches the next of its skills that the horse does not know.</summary>
    private static SkillEntry? Learn(Horse horse, TrainingChoice choice)
    {
        var before = horse.TrainingPasses / Rules.PassesPerSkill;
        horse.TrainingPasses += choice.Level.Passes;
        var code = choice.Surface.Skills.FirstOrDefault(code => !horse.Knows(code));
        if (horse.TrainingPasses / Rules.PassesPerSkill == before || code is null)
        {
            return null;
        }

        var skill = GameCatalog.Skills[code];
        horse.Skills.Add(new KnownSkill(skill, Slot: null, IsSeen: false));
        return skill;
    }
}
