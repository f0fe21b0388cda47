/*
 * Shows the skill bubbles of one horse and holds the names and percentages they display. Callers
 * use Show or ShowPublic, which both obtain a bubble through NextBubble; the basic skills arrive
 * by way of ShowBasic. Two fields carry state between calls: the newest bubble, which the hide
 * methods act on, and the last ordinary bubble, which ShowLastSkillVfx can bring back.
 */
namespace Morva.Game.Race;

public readonly record struct SkillData(string skillName, string skillVfxCode, int percent);

public readonly record struct LastSkillVfx(string nameSkill, float percent, bool isStartDash = false);

public sealed partial class SkillHandle
{
    /// <summary>The name table: the position of an entry is the <see cref="HorseSkillType"/> that it names.</summary>
    private static readonly OrderedDictionary<string, SkillData> _skillDataDict = new()
    {
        [""] = new("", "vfx_01", 0),
        ["skill_001"] = new("skill_001", "vfx_01", 10),
        ["skill_002"] = new("skill_002", "vfx_02", 5),
        ["skill_003"] = new("skill_003", "vfx_02", 5),
        ["skill_004"] = new("skill_004", "vfx_03", 2),
        ["skill_005"] = new("skill_005", "vfx_01", 0),
        ["skill_006"] = new("skill_006", "vfx_05", 2),
        ["skill_007"] = new("skill_007", "vfx_05", 2),
        ["vfx_lose_control"] = new("vfx_lose_control", "vfx_05", -10),
        ["skill_008"] = new("skill_008", "skill_008", 0),
        ["skill_009"] = new("skill_009", "skill_009", 0),
    };

    /// <summary>
    /// What the bubbles of a played-back race say, by skill and effect id. These are the server's rules, which decide those races;
    /// a story race goes by the skill table.
    /// </summary>
    private static readonly Dictionary<string, int> _skillDataDictNew = new()
    {
        ["skill_008_speed_up"] = 5,
        ["skill_008_speed_down"] = -5,
        ["skill_012_speed_down"] = -5,
        ["skill_013_speed_up"] = 40,
        ["skill_026_speed_up"] = 30,
        ["skill_027_speed_down"] = -8,
        ["skill_031_speed_up"] = 30,
        ["skill_032_speed_up"] = 20,
        ["skill_033_speed_up"] = 5,
        ["skill_034_speed_down"] = -15,
        ["skill_036_speed_up"] = 30,
        ["skill_037_speed_up"] = 20,
        ["skill_039_speed_up"] = 10,
        ["skill_040_speed_down"] = -20,
        ["skill_041_speed_down"] = -30,
        ["skill_042_speed_down"] = -30,
        ["skill_043_speed_down"] = -30,
        ["skill_044_speed_down"] = -30,
        ["skill_045_speed_down"] = -30,
    };

    /// <summary>
    /// Null until the first bubble. Each new one replaces it, so an older bubble can no longer be
    /// hidden from here.
    /// </summary>
    private SkillVfxHandle? _currentSkillVfxHandle;
    private LastSkillVfx? _lastVfx;

    public static IReadOnlyDictionary<string, SkillData> SkillDataDict => _skillDataDict;

    /// <summary>
    /// Looks up by position, not by key: LastSpurt is 3 and finds "skill_003". An entry inserted
    /// earlier in the table would shift the names of the types after it.
    /// </summary>
    public static string GetName(HorseSkillType type) => SkillCodes.LocalizedName(_skillDataDict.GetAt((int)type).Key);

    /// <summary>
    /// An unknown code gives the default SkillData and so 0, which a bubble shows as the name
    /// alone.
    /// </summary>
    public static int GetSkillPercent(string code) => _skillDataDict.GetValueOrDefault(code).percent;

    public static int GetSkillPercentNewSkill(string code)
    {
        DLog.Log("Get Skill percen new " + code);
        return _skillDataDictNew.GetValueOrDefault(code);
    }

    /// <summary>Shows a bubble over the horse; a percent of 0 shows the name alone.</summary>
    public void Show(string name, float percent, bool forceOnTop = false, Action? callback = null, bool isStartDash = false)
    {
        // The callback runs at once, even when there is no bubble to show; it does not wait for
        // the bubble to end.
        NextBubble(name, percent, forceOnTop, isStartDash)?.Show(name, percent, forceOnTop, isStartDash);
        callback?.Invoke();
    }

    public void ShowPublic(string name, float percent, bool forceOnTop = false, Action? callback = null)
    {
        // The start dash flag is not passed, so this bubble is remembered without it, and
        // ShowLastSkillVfx would repeat it through Show.
        NextBubble(name, percent, forceOnTop)?.ShowPublic(name, percent, forceOnTop);
        callback?.Invoke();
    }

    public void ShowLastSkillVfx()
    {
        // Does nothing before the first ordinary bubble or when its name was empty. The replay is
        // remembered again with the same values, so it can be repeated.
        if (_lastVfx is { nameSkill.Length: > 0 } last)
            Show(last.nameSkill, last.percent, isStartDash: last.isStartDash);
    }

    public void Hide(string name) => _currentSkillVfxHandle?.Hide(name);

    /// <summary>A played-back race's bubbles show their texts once, without the second copy.</summary>
    public void DisableInverseText() => _currentSkillVfxHandle?.DisableInverseText();

    public void HideCurrent() => _currentSkillVfxHandle?.Hide();

    public void ActiveStartDash(bool active) => ToggleBasic(HorseSkillType.StartDash, active);

    public void ActiveLastSpurt(bool active) => ToggleBasic(HorseSkillType.LastSpurt, active);

    public void ActiveStragy(bool active) => ToggleBasic(HorseSkillType.StrategicRacing, active);

    public void ActiveCurveRacing(bool active) => ToggleBasic(HorseSkillType.CurveRacing, active);

    private void ToggleBasic(HorseSkillType type, bool active)
    {
        // Opponents stop here, whereas StartDash and LastSpurt call ShowBasic directly and show a
        // bubble for any horse.
        if (!_Own.IsPlayer)
            return;
        if (active)
            ShowBasic(type);
        else
            Hide(GetName(type));
    }

    /// <summary>
    /// The percentage is display only. LastSpurt shows 5 from the table while the speed gain is the
    /// separate 0.05f set in LastSpurt(), so change the two together.
    /// </summary>
    private void ShowBasic(HorseSkillType type) =>
        Show(GetName(type), _skillDataDict.GetAt((int)type).Value.percent, isStartDash: type == HorseSkillType.StartDash);

    private SkillVfxHandle? NextBubble(string name, float percent, bool forceOnTop, bool isStartDash = false)
    {
        // A bubble forced on top hides the current one and is not remembered: after an ordinary A
        // and a forced B, ShowLastSkillVfx shows A. Hiding must come before the field is
        // reassigned below, or it would reach the new bubble instead.
        if (forceOnTop)
            HideCurrent();
        else
            _lastVfx = new LastSkillVfx(name, percent, isStartDash);
        return _currentSkillVfxHandle = _Own.GetNewVfxSkillHandle();
    }
}
