namespace Morva.LocalServer;

/// <param name="SkillSlotPasses">The training passes at which the second, third and fourth skill slots open.</param>
/// <param name="PassesPerSkill">Each time a horse's passes cross a multiple of this, a week of training teaches it a skill.</param>
internal sealed record TrainingRules(
    int[] SkillSlotPasses,
    int PassesPerTemperament,
    int PassesToCureShyness,
    int PassesPerSkill,
    TrainingAges Ages,
    TrainingLevel[] Levels,
    TrainingSurface[] Surfaces,
    TrainingType[] Types,
    TrainerAdvice[] Advice);

/// <param name="ReducedFromYears">From this age the gains are cut to <paramref name="ReducedPercent"/>.</param>
/// <param name="LimitYears">From this age a horse no longer trains.</param>
internal sealed record TrainingAges(int ReducedFromYears, int ReducedPercent, int LimitYears);

/// <param name="Gain">Points for each stat that the surface trains.</param>
/// <param name="Passes">Training passes that a successful week adds.</param>
internal sealed record TrainingLevel(
    string Code, int Gain, int Passes, int HealthCost, int WeightLossKg, int FailurePercent, int InjuryPercent);

/// <param name="Skills">What a horse may learn on this surface, in the order it learns them.</param>
internal sealed record TrainingSurface(string Code, Stat[] Trains, string[] Skills);

/// <param name="SpiritGain">What running in company adds.</param>
internal sealed record TrainingType(string Code, int SpiritGain, int FailurePercent);

/// <param name="Priority">Of two pieces of advice that apply, the lower number is given.</param>
internal sealed record TrainerAdvice(string Code, string Group, int Priority);
