namespace Morva.Game.Race;

/// <summary>The pool from which the opponents of a story race are drawn.</summary>
public sealed class RaceHorseListDefault
{
    public List<HorseAbiList> listAbi = [];
    public List<HorseStoryRace> listHorses = [];
}

public sealed class HorseAbiList
{
    public List<HorseAbility> horseAbilities = [];

    public HorseAbility GenerateAbi() => horseAbilities[Rng.Game.Range(0, horseAbilities.Count)];
}
