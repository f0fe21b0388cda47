/*
 * Holds plain, mutable data about a trainer and no logic: a Trainer creates its own block of stat
 * increases and its own block of training rates, so neither starts null, and their numbers read 0
 * until set.
 */
namespace Morva.Game.Care;

public enum TrainerRank
{
    Rookie,
    Kindler,
    Maniac,
    Ace,
    Commander,
}

public sealed class Trainer
{
    public TrainerRank rank;
    public string name = "";
    public int win;
    public int lose;
    public int maxTrainCount;
    public float age;
    public string description = "";
    public float paid;
    public TrainerStatPointIncrease onCourtEffectives = new();
    public TrainerEffective trainingEffectives = new();
}

public sealed class TrainerStatPointIncrease
{
    public float speed;
    public float stamina;
    public float accuracy;
    public float muscle;
    public float IQ;
    public float spirit;
}

public sealed class TrainerEffective
{
    public float weightLose;
    public float injuryRate;
    public float failureRate;
}
