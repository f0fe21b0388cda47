namespace Morva.Game.Race;

/// <summary>The skill engine of one horse in a story race. It runs the horse's own copies of the skill table's rows.</summary>
public sealed partial class SkillHandleUpgraded
{
    public const string SkillInfoDataPath = "Skill/Morva.SkillInfo";
    public const string NotTiredSkillCode = SkillCodes.NotTired;

    private readonly HorseRacingHandle _horseRacingHandle;
    private readonly SkillInfo? _skillInfo;
    private readonly Dictionary<string, float> _lastSkillApply = [];

    public Dictionary<string, float> LastSkillApply => _lastSkillApply;

    public SkillHandleUpgraded(HorseRacingHandle horse, IEnumerable<string> skillCodes)
    {
        _horseRacingHandle = horse;
        _skillInfo = AssetStore.Current.Get<SkillInfo>(SkillInfoDataPath);
        _listHorseSkill = [.. skillCodes.Select(code => _skillInfo?.Find(code)).OfType<SkillEffectSpec>().Select(SkillEffectSpec.Init)];
        horse.Control.SkillGaugeConsume = 1;
    }

    private readonly List<SkillEffectSpec> _listHorseSkill;
    public List<SkillEffectSpec> ListHorseSkill => _listHorseSkill;

    public ISkillCalc SkillCalc { get; } = new SkillCalc();

    private readonly List<SkillEffectSpec> _listActiveSkill = [];
    /// <summary>Rows that have acted on this horse or for it.</summary>
    public List<SkillEffectSpec> ListActiveSkill => _listActiveSkill;

    private readonly List<SkillEffectSpec> _skillsActiveOnStart = [];
    public List<SkillEffectSpec> SkillsActiveOnStart => _skillsActiveOnStart;

    public bool IsCanTired { get; private set; } = true;

    private static RacePitchManager Race => RacePitchManager.Required;
    private HorseControlHandle Control => _horseRacingHandle.Control;

    public static Load<SkillInfo> LoadSkillInfo() => AssetStore.Current.Load<SkillInfo>(SkillInfoDataPath);

    /// <summary>Runs once the whole field exists, since a condition may look at every horse.</summary>
    public void CalcSkillCondition()
    {
        IsCanTired = CheckCanTiredSkill();
        foreach (var row in ListHorseSkill)
        {
            row.SkillHandleUpgraded = this;
            foreach (var condition in row.skillCondition)
            {
                DLog.Log("Set horse " + _horseRacingHandle.Owner.Name);
                condition.InitSkillCondition(row, _horseRacingHandle);
            }
        }
        // The conditions have just written the skills' extra stamina into the racing record, which the distance counts.
        _horseRacingHandle.CalcStaminaDistance();
    }

    public void InitUpdateHorseSkillSpec()
    {
        foreach (var row in ListHorseSkill)
        {
            row.updateSkill = null;
            foreach (var condition in row.skillCondition)
            {
                row.updateSkill += condition.conditionType switch
                {
                    ConditionType.Distance => UpdateForDistance,
                    ConditionType.Rank => UpdateForRank,
                    ConditionType.PathType => UpdateForPath,
                    _ => UpdateOther,
                };
            }
        }
    }

    public void SkillUpdateOnStart(bool isTraining)
    {
        if (isTraining)
            return;

        foreach (var row in ListHorseSkill.SelectMany(own => own.SkillsActiveOnStart))
        {
            var name = SkillCodes.LocalizedName(row.code);
            DLog.Log(name + " bubble ");
            var percent = row.inGameSkillStats is [{ statCode: StatVariable.Speed } first, ..] ? first.percent : 0;
            _horseRacingHandle.skillHandle?.Show(name, percent);
            foreach (var stat in row.inGameSkillStats)
                ApplySkillStat(0, row, stat);
        }
    }

    public void UpdateUIVfxOnStart(bool isTraining)
    {
        if (isTraining || _horseRacingHandle.Hud is not { } hud)
            return;

        if (GetSkillEffect(SkillCodes.ExtraStamina) != null)
            hud.ActiveAdditionStaminaUI(true);
        if (GetSkillEffect(NotTiredSkillCode) != null)
            hud.ActiveStaminaZero(true, false);
    }

    public void SkillUpdate()
    {
        if (Race.m_raceState != RaceState.Playing)
            return;

        foreach (var row in ListHorseSkill)
        {
            if (row.skillUpdateType == SkillUpdateType.Update)
                row.updateSkill?.Invoke(row);
        }
    }

    public void ApplySkillStat(float lastSpeedPercent, SkillEffectSpec row, SkillStat stat)
    {
        var percent = _horseRacingHandle.Shielded(stat.percent);
        if (MathF.Abs(percent) <= MathF.Abs(lastSpeedPercent))
            return;

        foreach (var condition in row.skillCondition)
            ApplySkillAffectListHorse(condition.ListAffectedHorse, stat.statCode, percent, row);
    }

    /// <summary>A horse keeps only the strongest speed effect that reaches it this way, whether it helps or hinders.</summary>
    public static void ApplySkillAffectListHorse(List<HorseRacingHandle> horses, string statCode, float percent, SkillEffectSpec row)
    {
        if (statCode != StatVariable.Speed)
            return;

        var fraction = ToFraction(percent);
        foreach (var horse in horses)
        {
            if (horse.SkillHandleUpgraded is not { } engine)
                continue;
            var last = engine.GetLastSkillApplied(statCode);
            if (MathF.Abs(fraction) <= MathF.Abs(last))
                continue;

            horse.AddSkillSpeed(-last);
            horse.AddSkillSpeed(fraction);
            // The slowing part follows the effect that replaced it; a slowdown left in it after a stronger effect
            // took its place would turn into a boost once slowdowns stop counting.
            horse.PercentSpeedSkillNegative += MathF.Min(fraction, 0) - MathF.Min(last, 0);
            engine.UpdateLastSkillApplied(statCode, fraction);
            engine.MarkActive(row);
        }
    }

    public float GetLastSkillApplied(string statCode) => _lastSkillApply.GetValueOrDefault(statCode);

    public void UpdateLastSkillApplied(string statCode, float fraction) => _lastSkillApply[statCode] = fraction;

    public SkillEffectSpec? GetSkillEffect(string code)
    {
        foreach (var row in ListHorseSkill)
        {
            if (row.code == code)
                return row;
        }
        return null;
    }

    public SkillCondition[] GetSkillCondition(string code) => _skillInfo?.Find(code)?.skillCondition ?? [];

    public bool CheckCanTiredSkill() => GetSkillEffect(NotTiredSkillCode) == null;

    /// <summary>Doubles this horse's use of stamina.</summary>
    public void ActiveSkillDeathGame() => Control.PercentConsumeStaminaSkill = _horseRacingHandle.Shielded(1);

    /// <summary>Takes a percentage of this horse's stamina at once.</summary>
    public void ActiveSkillPressure(float percent) => Control.SubtractStaminaByPercent(_horseRacingHandle.Shielded(percent));

    /// <summary>Lists the row for the start, once for each of its conditions that names an ability of this horse.</summary>
    public void UpdateForAbility(SkillEffectSpec row)
    {
        foreach (var condition in row.skillCondition)
        {
            if (_horseRacingHandle.AbilitiesHandle?.Carries(condition.abilityConditionCode) == true)
                SkillsActiveOnStart.Add(row);
        }
    }

    /// <summary>The skill status line of the debug panel, which tells nothing of a story race.</summary>
    public static string GetStringSkillStatus() => "";

    public string GetStringListActiveSkill() => string.Concat(ListHorseSkill.Select(row => row.code + " - "));

    public void MarkActive(SkillEffectSpec row)
    {
        if (!ListActiveSkill.Contains(row))
            ListActiveSkill.Add(row);
    }

    public void Release()
    {
        foreach (var row in ListHorseSkill)
            row.skillUpdateHandle?.Release();
    }

    private static void UpdateOther(SkillEffectSpec row) => row.skillUpdateHandle?.UpdateSkill(row);

    private static float ToFraction(float percent) => (float)Math.Round(percent * 0.01, 2);
}
