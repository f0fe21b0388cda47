namespace Morva.LocalServer;

/// <summary>The values are the stat ids of the wire, and the names its stat names.</summary>
internal enum Stat { Speed = 1, Stamina, Accuracy, Muscle, IQ, Spirit, Power }

public enum Ailment { None, Injured, Infected }

/// <param name="Slot">Where the skill is equipped, if it is.</param>
internal sealed record KnownSkill(SkillEntry Skill, int? Slot, bool IsSeen);

internal sealed record HeldAbility(AbilityEntry Ability, int Level);

/// <summary>A horse and the rules that follow from its own state.</summary>
internal sealed class Horse
{
    public const int FullHealth = 100;
    public const int AdultAgeWeeks = 2 * GameDate.WeeksPerYear;
    private const int MaidenRetirementAge = 4;
    private const int RetirementAge = 7;
    private const string EarlyBloomer = "abi_002";

    /// <summary>Every stat but power, which is their mean.</summary>
    public static IReadOnlyList<Stat> TrainedStats { get; } = Enum.GetValues<Stat>()[..^1];

    public int Id { get; set; }
    public int PlayerId { get; init; }
    public bool InStable { get; set; }
    public int BloodlineId { get; init; }
    public required string NameEn { get; init; }
    public required string NameJa { get; init; }
    public int TrainerId { get; set; }
    public int TemperamentId { get; init; }
    public bool BornTimid { get; init; }
    public int BaseWeight { get; init; }

    /// <summary>No stat grows beyond this.</summary>
    public int Potential { get; init; }

    // Each stat's own potential, below the horse's, for a bred horse; 0 where the stat reaches the horse's potential.
    public int SpeedPotential { get; init; }
    public int StaminaPotential { get; init; }
    public int AccuracyPotential { get; init; }
    public int MusclePotential { get; init; }
    public int IQPotential { get; init; }
    public int SpiritPotential { get; init; }

    public int AgeWeeks { get; set; }
    public int ClassId { get; set; }
    public int Speed { get; set; }
    public int Stamina { get; set; }
    public int Accuracy { get; set; }
    public int Muscle { get; set; }
    public int IQ { get; set; }
    public int Spirit { get; set; }
    public int Health { get; set; }
    public int Weight { get; set; }

    /// <summary>This week's form: 80, 90, 100, 110 or 120.</summary>
    public int ConditionPercent { get; set; }

    public Ailment Ailment { get; set; }
    public bool IsLocked { get; init; }
    public int TrainingPasses { get; set; }

    /// <summary>The player's week number of the horse's last training, or -1.</summary>
    public int TrainedWeek { get; set; } = -1;
    public int Starts { get; set; }
    public int Earnings { get; set; }

    /// <summary>The player has been asked to retire this horse.</summary>
    public bool RetirementRaised { get; set; }

    public List<KnownSkill> Skills { get; } = [];
    public List<HeldAbility> Abilities { get; } = [];
    public List<TackEntry> Tack { get; } = [];

    public LocalText Name => new(NameEn, NameJa);

    public HorseEntry Bloodline => GameCatalog.Horses[BloodlineId];

    public ClassEntry Class => GameCatalog.Classes[ClassId];

    public TemperamentEntry Temperament => GameCatalog.Temperaments[TemperamentId];

    public GameDate Age => new(AgeWeeks);

    public bool IsPony => AgeWeeks < AdultAgeWeeks;

    public bool IsMutant => Abilities.Any(held => held.Ability.Kind == AbilityKind.Transform);

    public int Power => (Speed + Stamina + Accuracy + Muscle + IQ + Spirit) / TrainedStats.Count;

    public int SkillSlots => 1 + ServerData.Training.SkillSlotPasses.Count(passes => TrainingPasses >= passes);

    public bool IsShy => BornTimid && TrainingPasses < ServerData.Training.PassesToCureShyness;

    public IEnumerable<SkillEntry> EquippedSkills =>
        Skills.Where(known => known.Slot is not null).OrderBy(known => known.Slot).Select(known => known.Skill);

    public bool IsCareerOver =>
        Starts >= ServerData.Racing.CareerStarts
        || Age.WholeYears >= (Abilities.Any(held => held.Ability.Code == EarlyBloomer) ? RetirementAge - 1 : RetirementAge)
        || (ClassId == Ladder.MaidenClassId && Age.WholeYears >= MaidenRetirementAge);

    public bool HasEquipped(string skillCode) => EquippedSkills.Any(skill => skill.Code == skillCode);

    public bool Knows(string skillCode) => Skills.Any(known => known.Skill.Code == skillCode);

    public int PointsIn(Stat stat) => stat switch
    {
        Stat.Speed => Speed,
        Stat.Stamina => Stamina,
        Stat.Accuracy => Accuracy,
        Stat.Muscle => Muscle,
        Stat.IQ => IQ,
        Stat.Spirit => Spirit,
        _ => Power,
    };

    /// <summary>How far the stat can grow: its own potential, or else the horse's.</summary>
    public int PotentialIn(Stat stat)
    {
        var own = stat switch
        {
            Stat.Speed => SpeedPotential,
            Stat.Stamina => StaminaPotential,
            Stat.Accuracy => AccuracyPotential,
            Stat.Muscle => MusclePotential,
            Stat.IQ => IQPotential,
            Stat.Spirit => SpiritPotential,
            _ => 0,
        };
        return own > 0 ? own : Potential;
    }

    /// <summary>The horse's speed grows no further while it is in its class.</summary>
    public int SpeedCeiling =>
        (ServerData.Racing.Classes[ClassId].PromotesTo is { } next ? GameCatalog.Classes[next] : Class).MiddlingSpeed
        + ServerData.Racing.Growth.OverClass;

    /// <summary>How much of a gain the stat has room for, below its potential and, for speed, its class's ceiling.</summary>
    public int RoomFor(Stat stat, int gain) =>
        Math.Clamp((stat == Stat.Speed ? Math.Min(PotentialIn(stat), SpeedCeiling) : PotentialIn(stat)) - PointsIn(stat), 0, gain);

    public void Grow(Func<Stat, int> gain)
    {
        Speed += Gained(Stat.Speed);
        Stamina += Gained(Stat.Stamina);
        Accuracy += Gained(Stat.Accuracy);
        Muscle += Gained(Stat.Muscle);
        IQ += Gained(Stat.IQ);
        Spirit += Gained(Stat.Spirit);

        int Gained(Stat stat) => RoomFor(stat, gain(stat));
    }

    /// <summary>Puts these skills in the slots, in order, and takes every other one off.</summary>
    public void Equip(IList<string> skillCodes)
    {
        for (var i = 0; i < Skills.Count; i++)
        {
            var slot = skillCodes.IndexOf(Skills[i].Skill.Code);
            Skills[i] = Skills[i] with { Slot = slot < 0 ? null : slot };
        }
    }

    public void MarkSeen(IEnumerable<int> skillIds)
    {
        for (var i = 0; i < Skills.Count; i++)
        {
            Skills[i] = Skills[i] with { IsSeen = Skills[i].IsSeen || skillIds.Contains(Skills[i].Skill.Id) };
        }
    }
}
