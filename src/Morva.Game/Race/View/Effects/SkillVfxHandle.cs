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

/// <summary>An effect template by the code that a replay names it by.</summary>
public sealed record VfxSkillData(string vfxCode, Func<SceneObject> vfxObject);

/// <summary>Shows what skills do to one horse. Each effect is made when first needed and then only switched.</summary>
public partial class SkillVfxHandle : Component
{
    // Positions in the effect templates by position.
    private const int NoSprintTemplate = 1;
    private const int ShieldTemplate = 2;
    private const int ImpactTemplate = 3;
    private const int ReleaseTemplate = 4;
    private const int SpeedBuffTemplate = 5;
    private const int SpeedStabilityTemplate = 6;
    private const int StaminaBuffTemplate = 8;
    private const int StaminaDownTemplate = 9;
    private const int SpeedDownTemplate = 10;

    /// <summary>The templates of the effect slots by position; a position that no slot uses may be empty.</summary>
    public required IReadOnlyList<Func<SceneObject>?> vfxSkillDown;

    /// <summary>The effect templates by code, for replays, the gauge charge and the speed up.</summary>
    public required IReadOnlyList<VfxSkillData> vfxListData;

    /// <summary>Where effects are put.</summary>
    public required SceneObject vfxPos;

    /// <summary>What the effect anchor hangs from, two levels up.</summary>
    public SceneObject? vfxTranform => vfxPos.Parent?.Parent;

    /// <summary>Where bubbles are put.</summary>
    public required SceneObject bubblePos;

    /// <summary>Makes a bubble copy of the given handle.</summary>
    public required Func<SkillVfxHandle, SkillBubble> bubbleTemplate;

    // The effect slots, each made from its template the first time it shows.
    public SceneObject? VFX_SpeedUp;
    public SceneObject? VFX_SpeedDown;
    public SceneObject? VFX_StaminaBuff;
    public SceneObject? VFX_Shield;
    public SceneObject? VFX_StaminaDown;
    public SceneObject? VFX_SpeedBuff;
    public SceneObject? VFX_Release;
    public SceneObject? VFX_Impact;
    public SceneObject? VFX_SpeedStability;
    public SceneObject? VFX_NoSprint;
    public SceneObject? VFX_GaugeCharge;

    private HorseRacingHandle? _horseRacingHandle;

    public IReadOnlyList<Func<SceneObject>?> ListVFX => vfxSkillDown;

    /// <summary>Binds the handle to its horse, and takes over the replay effects of the model that the horse wore before.</summary>
    public void Init(HorseRacingHandle horse)
    {
        _horseRacingHandle = horse;
        foreach (var (id, effect) in horse.activeVfxDict.ToList())
        {
            if (effect.IsAlive())
                effect.SetParent(vfxPos, keepWorldPose: true);
            else
                horse.activeVfxDict.Remove(id);
        }
    }

    public SkillVfxHandle? NewBubble()
    {
        if (_horseRacingHandle == null)
            return null;
        var bubble = bubbleTemplate(this);
        bubble._horseRacingHandle = _horseRacingHandle;
        return bubblePos.AddChild(bubble);
    }

    /// <summary>Runs one of the timed effects after a delay and then at every interval, in game time, until the scene ends.</summary>
    public void Repeat(Action<SkillVfxHandle> effect, float delay, float interval) =>
        InvokeRepeating(() => effect(this), delay, interval);

    public void ActiveVFXSpeedUp(bool status) => Switch(ref VFX_SpeedUp, ByCode(VfxCodes.SpeedUp), status);

    public void ActiveVFXSpeedDown(bool status) => Switch(ref VFX_SpeedDown, ByPosition(SpeedDownTemplate), status);

    public void ActiveVFXStaminaDown(bool status) => Switch(ref VFX_StaminaDown, ByPosition(StaminaDownTemplate), status);

    public void ActiveVFXSkill_009() => Flash(5, ref VFX_StaminaBuff, ByPosition(StaminaBuffTemplate));

    public void ActiveVFXSkill_010() => Flash(5, ref VFX_SpeedBuff, ByPosition(SpeedBuffTemplate));

    public void ActiveVFXSkill_011() => Flash(3, ref VFX_GaugeCharge, ByCode(VfxCodes.GaugeCharge));

    public void ActiveVFXSkill_013() => FlashSpeedUp(3);

    public void ActiveVFXSkill_014() => Flash(3, ref VFX_Shield, ByPosition(ShieldTemplate));

    public void ActiveVFXSkill_023() => Flash(1, ref VFX_Impact, ByPosition(ImpactTemplate));

    public void ActiveVFXSkill_023Release() => Flash(1, ref VFX_Release, ByPosition(ReleaseTemplate));

    public void ActiveVFXSkill_026() => FlashSpeedUp(3);

    // The stamina-down slot is shared: whichever of this and the stamina-down template makes it first decides its look.
    public void ActiveVFXSkill_027()
    {
        Flash(5, ref VFX_Release, ByPosition(ReleaseTemplate));
        Flash(5, ref VFX_StaminaDown, ByPosition(SpeedDownTemplate));
    }

    public void ActiveVFXSkill_028()
    {
        Flash(5, ref VFX_Release, ByPosition(ReleaseTemplate));
        Flash(5, ref VFX_StaminaDown, ByPosition(StaminaDownTemplate));
    }

    public void ActiveVFXSkill_029() => Flash(5, ref VFX_NoSprint, ByPosition(NoSprintTemplate));

    public void ActiveVFXSkill_029Release()
    {
        Flash(5, ref VFX_Release, ByPosition(ReleaseTemplate));
        _horseRacingHandle?.skillHandle?.Show(SkillCodes.LocalizedName(SkillCodes.NoSprint), 0);
    }

    public void ActiveVFXSkill_032() => FlashSpeedUp(3);

    public void ActiveVFXSkill_034() => this.AfterRealSeconds(2, ActiveVFXSkill_SpeedDown);

    public void ActiveVFXSkill_036() => FlashSpeedUp(5);

    public void ActiveVFXSkill_037() => FlashSpeedUp(20);

    public void ActiveVFXSkill_038() => Flash(3, ref VFX_Shield, ByPosition(ShieldTemplate));

    public void ActiveVFXSkill_039() => FlashSpeedUp(3);

    public void ActiveVFXSkill_046() => Flash(3, ref VFX_SpeedStability, ByPosition(SpeedStabilityTemplate));

    public void ActiveVFXSkill_SpeedDown() => Flash(3, ref VFX_SpeedDown, ByPosition(SpeedDownTemplate));

    private Func<SceneObject>? ByPosition(int index) => index < vfxSkillDown.Count ? vfxSkillDown[index] : null;

    private Func<SceneObject>? ByCode(string code) => vfxListData.FirstOrDefault(data => data.vfxCode == code)?.vfxObject;

    private void FlashSpeedUp(float seconds)
    {
        ActiveVFXSpeedUp(true);
        this.AfterRealSeconds(seconds, () => ActiveVFXSpeedUp(false));
    }

    private void Flash(float seconds, ref SceneObject? slot, Func<SceneObject>? template)
    {
        Switch(ref slot, template, true);
        if (slot is not { } shown)
            return;
        this.AfterRealSeconds(seconds, () => shown.SetActive(false));
    }

    private void Switch(ref SceneObject? slot, Func<SceneObject>? template, bool status)
    {
        if (status && slot == null && template != null)
            slot = vfxPos.AddChild(template());
        slot?.SetActive(status);
    }
}
