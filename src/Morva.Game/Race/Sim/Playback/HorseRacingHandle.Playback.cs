namespace Morva.Game.Race;

// A played-back horse takes its speed and its effects from the server's replay steps.
public sealed partial class HorseRacingHandle
{
    private const string PigAbility = "abi_012";
    private const string HogAbility = "abi_013";
    private const string SprintEffect = "vfx_sprint";

    /// <summary>Seconds before the same effect may show its bubble again.</summary>
    private const float _minCountDownVfx = 5;

    private static readonly string[] WindKeys = ["skill_004", "skill_002", "skill_003", SprintEffect];

    /// <summary>The keys that the older effect form has switched on.</summary>
    private readonly HashSet<string> efxKeys = [];

    private readonly Dictionary<string, float> _lastActiveEffectDict = [];
    private bool _isStartDashPublicActive;
    private bool _lastWindStatus;
    private string? _effectsText;
    private List<EffectDTO>? _effects;

    public HorsePublicRacingHandle? m_horsePublicRacingHandle { get; private set; }

    /// <summary>The stall that a played-back horse starts from, counted from 0.</summary>
    public int _gateIndex;
    public string m_currentEffect { get; private set; } = "";

    public void SetUpdateDataForPublicRace(HorseReplayData replay)
    {
        ResetRun(isInit: true, isRaceStarted: false);
        m_horsePublicRacingHandle = new HorsePublicRacingHandle(replay, RacePitchManager.Required.IsLive);
        skillHandle = new SkillHandle(this);

        // There is no start dash to wait for, so no bubble is held back.
        IsCompleteStartDash = true;

        Owner.GetInChildren<UI3DPublicOutfitHandle>()?.UpdateOutfit(replay.items, replay.horse.code);
        DressHorse(replay.horse.code, replay.gate + 1);
        DressJockey(replay.gate + 1, sex: 0, isPlayer: false);
    }

    /// <summary>Joins a live race at an offset and applies the effect switches of the part already run.</summary>
    public void SetupLive(long timeMs)
    {
        if (m_horsePublicRacingHandle is not { } playback)
            return;

        m_currentSpeed = playback.GetSpeedAtTime(timeMs);
        playback.UpdateAtTime(timeMs);
        m_currentEffect = playback.GetEffectAtTime(timeMs);
        foreach (var effects in playback.EffectsBefore(timeMs))
            UpdateEffect(effects);
    }

    public float GetDistanceTravelled(long timeMs) => m_horsePublicRacingHandle?.GetDistanceAt(timeMs) ?? 0;

    public void UpdateEffect(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return;

        // A step's text holds until the cursor moves on, and is applied every frame: it is read once.
        if (text != _effectsText)
            (_effectsText, _effects) = (text, Json.Read<List<EffectDTO>>(text));
        if (_effects is { } effects)
        {
            ApplyEffects(effects);
            return;
        }
        DLog.Log($"old handle effect {text}");
        ApplyEffectKeys(text);
    }

    private void UpdateForPublicRace(bool isFirstUpdate)
    {
        if (!IsInit || isFirstUpdate || m_horsePublicRacingHandle is not { } playback)
            return;

        playback.OnUpdate();
        m_currentSpeed = playback.GetSpeed();

        // The same switches hold until the cursor moves on; the cooldowns keep their bubbles from repeating.
        m_currentEffect = playback.GetEffects();
        UpdateEffect(m_currentEffect);
    }

    private void ApplyEffects(List<EffectDTO> effects)
    {
        // The start dash goes first; only its first entry is moved.
        var startDash = effects.FindIndex(entry => entry.effName == SkillCodes.StartDash);
        if (startDash > 0)
        {
            var first = effects[startDash];
            effects.RemoveAt(startDash);
            effects.Insert(0, first);
        }

        foreach (var effect in effects)
        {
            if (effect is { effName: SkillCodes.StartDash, status: true })
            {
                if (_isStartDashPublicActive)
                    continue;
                _isStartDashPublicActive = true;
            }

            // An entry without ids still shows its bubble once; only an id list gives one bubble per id.
            var ids = Json.Read<List<string>>(effect.vfxId);
            effect.vfxIdList = ids ?? [];
            if (effect.status)
                ActiveVfxText(effect.effName, ids);
            ActiveEffectByCode(effect);
        }
        ActiveAbiPig([.. effects.Select(effect => effect.effName)]);
    }

    /// <summary>The older form: keys joined by ":", where "!" switches a key off.</summary>
    private void ApplyEffectKeys(string text)
    {
        DLog.Log("SERVER effects : " + text);
        var timeCount = m_horsePublicRacingHandle?.m_timeCount ?? 0;
        foreach (var key in text.Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            if (key.Contains('!'))
                efxKeys.Remove(key[1..]);
            else if (efxKeys.Add(key) && timeCount > 1)
                ActiveVfxText(key, null);
        }
        ActiveEffect("vfx02", efxKeys.Overlaps(WindKeys));
        ActiveAbiPig(efxKeys);
    }

    private void ActiveAbiPig(HashSet<string> effects)
    {
        var active = effects.Contains(PigAbility) || effects.Contains(HogAbility);
        DLog.Log($"Active pig abi {active}");
        if (!active)
            return;
        DLog.Log("Change to pig");
        Control.ChangeToPig(isPig: effects.Contains(PigAbility));
    }

    private void ActiveVfxText(string effect, List<string>? ids)
    {
        if (_lastActiveEffectDict.TryGetValue(effect, out var shownAt) && Time.Now - shownAt < _minCountDownVfx)
            return;
        _lastActiveEffectDict[effect] = Time.Now;
        DLog.Log("Show VFX: " + effect);

        var kind = KindOf(effect);
        if (kind == "char" || effect == SprintEffect)
            return;

        var name = NameOf(effect);
        var percent = SkillHandle.GetSkillPercent(effect);
        if (ids == null || percent != 0)
        {
            skillHandle?.ShowPublic(name, percent, callback: skillHandle.DisableInverseText);
            return;
        }
        foreach (var id in ids)
        {
            var idPercent = SkillHandle.GetSkillPercentNewSkill($"{effect}_{id.Replace(" ", "")}");
            skillHandle?.ShowPublic(name, idPercent, callback: skillHandle.DisableInverseText);
        }
    }

    private void ActiveEffectByCode(EffectDTO effect)
    {
        if (KindOf(effect.effName) == "char")
            return;
        if (effect.effName != SkillCodes.StartDash)
            _SkillVfxHandle?.UpdateLastVfxInfo(SkillCodes.LocalizedName(effect.effName), SkillHandle.GetSkillPercent(effect.effName));
        _SkillVfxHandle?.ActiveVfxByCode(effect, effect.status);
    }

    // A bubble names an ability or an effect by its code's own text, and a skill by its "_name" text.
    private static string NameOf(string effect) =>
        KindOf(effect) is "vfx" or "abi" ? LocalizationManager.GetText(effect) : SkillCodes.LocalizedName(effect);

    private void ActiveEffect(string effect, bool active)
    {
        ShowWindEffect(effect switch
        {
            "vfx01" => Color.Green,
            "vfx02" => new Color(1, 0.9216f, 0.0157f),
            "vfx03" => Color.Blue,
            "vfx05" => new Color(0, 1, 1),
            _ => Color.Clear,
        });
        ActiveWindEffPublic(active);
        DLog.Log($"EFFECT ACTIVATE: {effect} : {active}");
    }

    /// <summary>The wind of a watched race follows its effect records, which repeat the same state many times.</summary>
    private void ActiveWindEffPublic(bool active)
    {
        if (active == _lastWindStatus)
            return;
        _lastWindStatus = active;
        ActiveWindEff(active);
    }

    private static string KindOf(string effect) => effect.Split('_')[0];
}
