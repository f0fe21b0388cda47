/*
 * Turns a horse's abilities into stat points, percentages and texts that describe them. The
 * constructor looks each ability up in the shared table, keeps a copy of the entry that holds,
 * then drops the entries cancelled within a group. UpdateStats comes next: it adds points to the
 * race record, remembers that record, and sums the percentages without applying them. Points meant
 * for spirit or muscle alone wait until UpdateStatsPig adds them to the same record and has the
 * racing handle recalculate.
 */
namespace Morva.Game.Race;

/// <summary>The abilities of one horse that hold in this race. Only the player's horse has them applied to its stats.</summary>
public sealed class AbilitiesHandle
{
    public const string AbilitiesDataPath = "Morva.AbilitiesSpec";

    /// <summary>Groups in which a second ability cancels those that work by percentages.</summary>
    private static readonly int[] ExclusiveGroups = [2, 4];

    private readonly List<AbilityData> _listAbilityData = [];
    /// <summary>
    /// Null until UpdateStats runs, then the very record that it returned, so that the pig's points
    /// land on top of those already added.
    /// </summary>
    private HorseStoryRace? _currentModifiedStat;
    private bool _isChangedPig;
    private readonly AbilitiesSpecs? _abilitiesSpecs;

    public AbilitiesHandle(HorseAbility[] horseAbilities)
    {
        _horseAbilities = horseAbilities;
        _abilitiesSpecs = AssetStore.Current.Get<AbilitiesSpecs>(AbilitiesDataPath);
        foreach (var ability in horseAbilities)
        {
            // A missing table and an ability with no entry for this race end alike: the ability is
            // listed as inactive and changes no stat.
            if (_abilitiesSpecs?.GetAbilityData(ability) is { } entry)
            {
                // Each horse keeps its own copy of the entry: written into the shared table, the level of one runner would
                // become that of every other runner with the same ability.
                _listAbilityData.Add(entry with { level = ability.level.level, group = ability.ability.group });
                continue;
            }
            DLog.Log($"Ability {ability.ability.code} is not active");
            stringListActiveAbility += $"- {ability.ability.code} inactive";
        }
        // Has to follow the loop, since a group can only be counted once the list is complete.
        RemoveNegativeAbilitySameGroup();
    }

    private readonly HorseAbility[] _horseAbilities;
    public HorseAbility[] HorseAbilities => _horseAbilities;
    private List<float> _listModifySpeedPercent = [];
    public List<float> listModifySpeedPercent { get => _listModifySpeedPercent; private set => _listModifySpeedPercent = value; }
    private List<float> _listModifyStaminaPercent = [];
    public List<float> listModifyStaminaPercent { get => _listModifyStaminaPercent; private set => _listModifyStaminaPercent = value; }
    private float _modifySpeedPercent;
    public float ModifySpeedPercent => _modifySpeedPercent;
    private float _modifyStaminaPercent;
    public float ModifyStaminaPercent => _modifyStaminaPercent;

    /// <summary>Points that wait until the horse turns into a pig.</summary>
    public float ModifySpirit { get => _modifySpirit; private set => _modifySpirit = value; }

    public float ModifyMuscle { get => _modifyMuscle; private set => _modifyMuscle = value; }

    private float _modifySpirit;
    private float _modifyMuscle;

    private string _stringListActiveAbility = "";
    public string stringListActiveAbility { get => _stringListActiveAbility; private set => _stringListActiveAbility = value; }
    private string _stringStatsAll = "";
    public string stringStatsAll { get => _stringStatsAll; private set => _stringStatsAll = value; }
    private string _stringStatsPointSpeed = "";
    public string stringStatsPointSpeed { get => _stringStatsPointSpeed; private set => _stringStatsPointSpeed = value; }
    private string _stringStatsPointStamina = "";
    public string stringStatsPointStamina { get => _stringStatsPointStamina; private set => _stringStatsPointStamina = value; }
    private string _stringStatsPointSpirit = "";
    public string stringStatsPointSpirit => _stringStatsPointSpirit;
    private string _stringStatsPointMuscle = "";
    public string stringStatsPointMuscle => _stringStatsPointMuscle;

    /// <summary>
    /// Asks the list as it was handed over, so an ability that is inactive or was cancelled by its
    /// group still counts as carried.
    /// </summary>
    public bool Carries(string code) => HorseAbilities.Any(ability => ability.ability.code == code);

    /// <summary>Adds the abilities' points to the record in place and collects their percentages.</summary>
    public HorseStoryRace UpdateStats(HorseStoryRace record)
    {
        // Appends, so the inactive abilities noted by the constructor stay in front. A second call
        // would repeat the names and add the points to the record again.
        stringListActiveAbility += string.Concat(_listAbilityData.Select(entry => $" - {entry.code}.lvl{entry.level}"));
        listModifySpeedPercent = Percents(StatType.Speed);
        listModifyStaminaPercent = Percents(StatType.Stamina);
        _modifySpeedPercent = listModifySpeedPercent.Sum();
        _modifyStaminaPercent = listModifyStaminaPercent.Sum();
        ModifySpirit = LevelPoints(StatType.Spirit);
        ModifyMuscle = LevelPoints(StatType.Muscle);
        WritePigTexts();

        var speed = FlatPoints(StatType.Speed);
        var stamina = FlatPoints(StatType.Stamina);
        var all = LevelPoints(StatType.All);
        record.speed += speed;
        record.stamina += stamina;
        stringStatsPointSpeed = $"Ability speed add: {speed} point - {ModifySpeedPercent} percent";
        stringStatsPointStamina = $"Ability stamina add: {stamina} point - {ModifyStaminaPercent} percent";
        stringStatsAll = $"Ability all add: {all} point";
        // Only a positive total is applied, and it reaches spirit and muscle at once, without
        // waiting for the pig. The speed and stamina texts above leave it out.
        if (all > 0)
        {
            record.speed += all;
            record.stamina += all;
            record.spirit += all;
            record.accuracy += all;
            record.muscle += all;
            record.iq += all;
        }
        return _currentModifiedStat = record;
    }

    /// <summary>
    /// Does nothing before UpdateStats has run. Each call adds the points again, so call it once,
    /// at the change. The points must be in the record before the two Calc calls, which work from
    /// it.
    /// </summary>
    public void UpdateStatsPig(HorseRacingHandle horse)
    {
        if (_currentModifiedStat is not { } record)
            return;

        record.spirit += ModifySpirit;
        record.muscle += ModifyMuscle;
        horse.CalcMuscle(record);
        horse.CalcSpirit(record);
        _isChangedPig = true;
        WritePigTexts();
        DLog.Log("PIG _stringStatsPointSpirit " + stringStatsPointSpirit);
        DLog.Log("PIG _stringStatsPointMuscle " + stringStatsPointMuscle);
    }

    /// <summary>
    /// The texts are snapshots, so they have to be rebuilt after the points or the pig flag change.
    /// </summary>
    private void WritePigTexts()
    {
        _stringStatsPointSpirit = $"Ability _modifySpirit add: {ModifySpirit} - active: {_isChangedPig}";
        _stringStatsPointMuscle = $"Ability _modifyMuscle add: {ModifyMuscle} - active: {_isChangedPig}";
    }

    private void RemoveNegativeAbilitySameGroup()
    {
        foreach (var group in ExclusiveGroups)
            RemoveNegativeInGroup(_listAbilityData, group);
    }

    /// <summary>Of a group that holds more than one entry, the entries that change a stat by a percentage go.</summary>
    private static void RemoveNegativeInGroup(List<AbilityData> list, int group)
    {
        // The count takes in the whole group, but only entries with percentages go, whatever their
        // sign. With one percentage entry and one points entry in group 2, the points entry stays;
        // with two percentage entries, both go; a lone entry is kept.
        if (list.Count(entry => entry.group == group) > 1)
            list.RemoveAll(entry => entry.group == group && entry.changeStatPercents.Length > 0);
    }

    private List<float> Percents(StatType stat) =>
        [.. _listAbilityData.SelectMany(entry => entry.changeStatPercents).Where(c => c.statType == stat).Select(c => c.percent)];

    /// <summary>
    /// These points ignore the ability's level.
    /// </summary>
    private int FlatPoints(StatType stat) =>
        _listAbilityData.SelectMany(entry => entry.changeStatPoints).Where(c => c.statType == stat).Sum(c => c.point);

    /// <summary>
    /// Level 1 reads the first number, and levels outside the array use its nearest end: with
    /// points 2, 4, 6, level 2 gives 4 and level 5 gives 6. An empty array gives 0.
    /// </summary>
    private int LevelPoints(StatType stat) =>
        _listAbilityData.Sum(entry => entry.changeStatPointsLevel.Where(c => c.statType == stat).Sum(c => c.At(entry.level)));
}
