namespace Morva.Game.Race;

/// <summary>The codes of the effects that can show on a horse. A replay names them in the same way.</summary>
public static class VfxCodes
{
    public const string SpeedUp = "speed_up";
    public const string SpeedDown = "speed_down";
    public const string SpeedBuff = "speed_buff";
    public const string SpeedStability = "speed_stability";
    public const string StaminaBuff = "stamina_buff";
    public const string StaminaDown = "stamina_down";
    public const string Shield = "shield";
    public const string Release = "release";
    public const string Impact = "impact";
    public const string NoSprint = "no_sprint";
    public const string GaugeCharge = "gauge_charge";
}

/// <summary>Shows what skills do to one horse. Each effect is made when first needed and then only switched.</summary>
public sealed partial class SkillVfxHandle : Component
{
    /// <summary>The effect templates by code.</summary>
    public required IReadOnlyDictionary<string, Func<SceneObject>> vfxListData;

    /// <summary>Where effects are put.</summary>
    public required SceneObject vfxPos;

    /// <summary>Where bubbles are put.</summary>
    public required SceneObject bubblePos;

    public required Func<SkillBubble> bubbleTemplate;

    private readonly Dictionary<string, SceneObject> _slots = [];
    private HorseRacingHandle? _horseRacingHandle;

    /// <summary>Binds the handle to its horse, and takes over the replay effects of the model that the horse wore before.</summary>
    public void Init(HorseRacingHandle horse)
    {
        _horseRacingHandle = horse;
        foreach (var effect in horse.activeVfxDict.Values.Where(effect => effect.IsAlive()))
            effect.SetParent(vfxPos, keepWorldPose: true);
    }

    public SkillBubble? NewBubble()
    {
        if (_horseRacingHandle == null)
            return null;
        var bubble = bubbleTemplate();
        bubble.Init(_horseRacingHandle);
        return bubblePos.AddChild(bubble);
    }

    /// <summary>Runs one of the timed effects after a delay and then at every interval, in game time, until the scene ends.</summary>
    public void Repeat(Action<SkillVfxHandle> effect, float delay, float interval) =>
        InvokeRepeating(() => effect(this), delay, interval);

    public bool IsShowing(string code) => _slots.TryGetValue(code, out var slot) && slot.ActiveSelf;

    public void ActiveVFXSpeedUp(bool status) => Switch(VfxCodes.SpeedUp, status);

    public void ActiveVFXSpeedDown(bool status) => Switch(VfxCodes.SpeedDown, status);

    public void ActiveVFXStaminaDown(bool status) => Switch(VfxCodes.StaminaDown, status);

    public void ActiveVFXSkill_009() => Flash(5, VfxCodes.StaminaBuff);

    public void ActiveVFXSkill_010() => Flash(5, VfxCodes.SpeedBuff);

    public void ActiveVFXSkill_011() => Flash(3, VfxCodes.GaugeCharge);

    public void ActiveVFXSkill_013() => Flash(3, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_014() => Flash(3, VfxCodes.Shield);

    public void ActiveVFXSkill_023() => Flash(1, VfxCodes.Impact);

    public void ActiveVFXSkill_023Release() => Flash(1, VfxCodes.Release);

    public void ActiveVFXSkill_026() => Flash(3, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_027() => Flash(5, VfxCodes.Release, VfxCodes.SpeedDown);

    public void ActiveVFXSkill_028() => Flash(5, VfxCodes.Release, VfxCodes.StaminaDown);

    public void ActiveVFXSkill_029() => Flash(5, VfxCodes.NoSprint);

    public void ActiveVFXSkill_029Release()
    {
        Flash(5, VfxCodes.Release);
        _horseRacingHandle?.skillHandle?.Show(SkillCodes.LocalizedName(SkillCodes.NoSprint), 0);
    }

    public void ActiveVFXSkill_032() => Flash(3, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_034() => this.AfterRealSeconds(2, ActiveVFXSkill_SpeedDown);

    public void ActiveVFXSkill_036() => Flash(5, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_037() => Flash(20, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_038() => Flash(3, VfxCodes.Shield);

    public void ActiveVFXSkill_039() => Flash(3, VfxCodes.SpeedUp);

    public void ActiveVFXSkill_046() => Flash(3, VfxCodes.SpeedStability);

    public void ActiveVFXSkill_SpeedDown() => Flash(3, VfxCodes.SpeedDown);

    private void Flash(float seconds, params ReadOnlySpan<string> codes)
    {
        foreach (var code in codes)
        {
            Switch(code, true);
            this.AfterRealSeconds(seconds, () => Switch(code, false));
        }
    }

    private void Switch(string code, bool status)
    {
        if (_slots.TryGetValue(code, out var slot))
            slot.SetActive(status);
        else if (status && vfxListData.TryGetValue(code, out var template))
            _slots[code] = vfxPos.AddChild(template());
    }
}
