namespace Morva.LocalServer;

internal enum BreedingType { Common, Perfect, Legend }

/// <param name="InheritedPercent">How much of the parents' mean in each stat a foal is born with.</param>
/// <param name="PotentialSpread">How far a foal's potential may stray from the mean of its parents'.</param>
/// <param name="StatPotentialSpread">How far below the foal's potential one of its stats may stop, besides what its parents fell short in it.</param>
/// <param name="GiftPercent">The chance that a parent's talent or transformation passes to the foal.</param>
/// <param name="PerfectPotential">From this potential on, a cross is perfect.</param>
internal sealed record BreedingRules(
    Price RecoveryPrice,
    int InheritedPercent,
    int MinFoalBonus,
    int MaxFoalBonus,
    int PotentialSpread,
    int StatPotentialSpread,
    int MinPotential,
    int GiftPercent,
    int PerfectPotential,
    int MinNameLength,
    int MaxNameLength,
    Dictionary<BreedingType, LocalText> Types)
{
    /// <summary>What a foal is called until the player names it. The client looks for it after signing in.</summary>
    public const string Unnamed = "NULL";

    private static readonly AbilityKind[] Gifts = [AbilityKind.Talent, AbilityKind.Transform];

    /// <summary>
    /// The foal of a pair, the same for the same seed: a colt of the sire's line or a filly of the dam's, born with part of
    /// its parents' stats, near their potential, each stat reaching as far as its parents' did in it, give or take, and with
    /// one ability of each kind taken from a parent or, failing that, drawn.
    /// </summary>
    public HorseRecipe Foal(int seed, Horse sire, Horse dam)
    {
        var random = new Random(seed);
        var isColt = random.Next(2) == 0;
        var potential = Math.Clamp(
            (sire.Potential + dam.Potential) / 2 + random.Next(-PotentialSpread, PotentialSpread + 1),
            MinPotential,
            StatRanks.MaxPoint);
        // Drawn apart from the rest, so that the same seed gives the same foal in everything else.
        var reach = new Random(unchecked(seed * 397) ^ 0x5BD1E995);
        var potentials = Horse.TrainedStats.ToDictionary(stat => stat, stat => Math.Clamp(
            potential + (sire.PotentialIn(stat) - sire.Potential + dam.PotentialIn(stat) - dam.Potential) / 2
                - reach.Next(0, StatPotentialSpread + 1),
            Math.Min(MinPotential, potential),
            potential));
        var stats = Horse.TrainedStats.ToDictionary(stat => stat, stat => Math.Min(
            potentials[stat],
            (sire.PointsIn(stat) + dam.PointsIn(stat)) / 2 * InheritedPercent / 100 + random.Next(MinFoalBonus, MaxFoalBonus + 1)));

        var held = sire.Abilities.Concat(dam.Abilities).Select(ability => ability.Ability).ToList();
        List<string> abilities = [];
        foreach (var kind in new[] { AbilityKind.Age, AbilityKind.Surface, AbilityKind.Distance })
        {
            var fromParents = held.Where(ability => ability.Kind == kind).ToArray();
            var choices = fromParents.Length > 0 ? fromParents : [.. GameCatalog.Abilities.Where(ability => ability.Kind == kind)];
            abilities.Add(choices[random.Next(choices.Length)].Code);
        }

        var gifts = held.Where(ability => Gifts.Contains(ability.Kind)).ToArray();
        if (gifts.Length > 0 && random.Next(100) < GiftPercent)
        {
            abilities.Add(gifts[random.Next(gifts.Length)].Code);
        }

        var temperaments = Temperaments.Lasting.ToArray();
        var skills = ServerData.Racing.Classes[Ladder.DebutClassId].Skills;
        return new HorseRecipe(
            (isColt ? sire : dam).Bloodline.Code,
            new LocalText(Unnamed, Unnamed),
            new StatLine(
                stats[Stat.Speed], stats[Stat.Stamina], stats[Stat.Accuracy], stats[Stat.Muscle], stats[Stat.IQ], stats[Stat.Spirit]))
        {
            AgeYears = 0,
            Potential = potential,
            Potentials = new StatLine(
                potentials[Stat.Speed], potentials[Stat.Stamina], potentials[Stat.Accuracy], potentials[Stat.Muscle],
                potentials[Stat.IQ], potentials[Stat.Spirit]),
            Temperament = temperaments[random.Next(temperaments.Length)].Code,
            Abilities = abilities,
            Skills = [skills[random.Next(skills.Length)]],
        };
    }

    public BreedingType TypeOf(HorseRecipe foal, Horse sire, Horse dam) =>
        sire.Bloodline.Rarity == HorseRarity.Legend || dam.Bloodline.Rarity == HorseRarity.Legend ? BreedingType.Legend
        : foal.Potential >= PerfectPotential ? BreedingType.Perfect
        : BreedingType.Common;

    /// <summary>
    /// Letters of any script, kana and kanji as well as Latin, with single spaces and the marks that names use between them.
    /// Markup, digits, controls and the placeholder of an unnamed foal are refused.
    /// </summary>
    public bool IsFitName(string name)
    {
        const string Marks = "ー・'-.";
        return name.Length >= MinNameLength && name.Length <= MaxNameLength
            && name == name.Trim() && !name.Contains("  ")
            && name.All(letter => char.IsLetter(letter) || letter == ' ' || Marks.Contains(letter))
            && !name.Equals(Unnamed, StringComparison.OrdinalIgnoreCase);
    }
}

internal static class StatLines
{
    public static int Of(this StatLine line, Stat stat) => stat switch
    {
        Stat.Speed => line.Speed,
        Stat.Stamina => line.Stamina,
        Stat.Accuracy => line.Accuracy,
        Stat.Muscle => line.Muscle,
        Stat.IQ => line.Iq,
        Stat.Spirit => line.Spirit,
        _ => (line.Speed + line.Stamina + line.Accuracy + line.Muscle + line.Iq + line.Spirit) / Horse.TrainedStats.Count,
    };
}
