namespace Morva.LocalServer;

/// <param name="SkillSlotPasses">The training passes at which the second, third and fourth skill slots open.</param>
internal sealed record TrainingRules(
    int[] SkillSlotPasses,
    int PassesPerTemperament,
    int PassesToCureShyness,
    TrainingLevel[] Levels,
    TrainingSurface[] Surfaces,
    TrainingType[] Types,
    TrainerAdvice[] Advice);

/// <param name="Gain">Points for each stat that the surface trains.</param>
internal sealed record TrainingLevel(string Code, int Gain, int HealthCost, int WeightLossKg);

internal sealed record TrainingSurface(string Code, Stat[] Trains);

/// <param name="SpiritGain">What running in company adds.</param>
internal sealed record TrainingType(string Code, int SpiritGain);

/// <param name="Priority">Of two pieces of advice that apply, the lower number is given.</param>
internal sealed record TrainerAdvice(string Code, string Group, int Priority);
