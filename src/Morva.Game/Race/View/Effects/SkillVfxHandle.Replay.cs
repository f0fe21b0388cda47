namespace Morva.Game.Race;

// The effects that the steps of a replay switch on and off.
public partial class SkillVfxHandle
{
    /// <summary>The no-sprint effect ends this far from the line.</summary>
    private const float NoSprintEndMetres = 500;

    private bool _destroyForLast500m;
    private string? _idForDestroy;

    // The bubble that the next repeating effect shows each time it comes back.
    private string? _lastNameSkill;
    private float _lastPercent;
    private bool _lastForceOnTop;

    public void UpdateLastVfxInfo(string nameSkill, float percent, bool forceOnTop = false)
    {
        if (_lastNameSkill is not null)
            return;
        (_lastNameSkill, _lastPercent, _lastForceOnTop) = (nameSkill, percent, forceOnTop);
    }

    public void ActiveVfxByCode(EffectDTO effect, bool activeStatus)
    {
        if (_horseRacingHandle is not { } horse)
            return;

        foreach (var id in effect.vfxIdList)
        {
            if (string.IsNullOrEmpty(id))
                DLog.Log("Effect code is empty return.");
            else if (ByCode(id.Replace(" ", "")) is not { } template)
                DLog.Log($"selectedVfx {id} is empty return.");
            else if (activeStatus)
                SwitchOn(horse, effect, id, template);
            else
                SwitchOff(horse, id);
        }

        // Left over, it would come back with the repeating effect of another skill.
        _lastNameSkill = null;
    }

    protected override void Update()
    {
        UpdateBubble();
        if (!_destroyForLast500m || _idForDestroy == null || _horseRacingHandle is not { } horse || !horse.Control.IsWithin(NoSprintEndMetres))
            return;
        _destroyForLast500m = false;
        if (horse.activeVfxDict.Remove(_idForDestroy, out var effect))
            effect.Destroy();
        _idForDestroy = null;
    }

    private static void SwitchOff(HorseRacingHandle horse, string id)
    {
        if (!horse.activeVfxDict.Remove(id, out var effect))
            return;
        if (effect.Get<VfxComponent>() is { } cycle)
            cycle.markedForDestroy = true;
        else
            effect.Destroy();
    }

    private void SwitchOn(HorseRacingHandle horse, EffectDTO effect, string id, Func<SceneObject> template)
    {
        if (effect.effName == SkillCodes.NoSprint)
            (_destroyForLast500m, _idForDestroy) = (true, id);
        if (horse.activeVfxDict.GetValueOrDefault(id).IsAlive())
            return;

        DLog.Log($"selectedVfx {id} is active.");
        var shown = horse.activeVfxDict[id] = vfxPos.AddChild(template());
        if (effect.vfxActiveType is not { } timing)
            return;

        var cycle = shown.Add<VfxComponent>();
        (cycle.lastNameSkill, cycle.lastPercent, cycle.lastForceOnTop) = (_lastNameSkill, _lastPercent, _lastForceOnTop);
        _lastNameSkill = null;
        cycle.RunRepeatSkill(timing, () =>
        {
            if (cycle.lastNameSkill is { Length: > 0 } name)
                horse.skillHandle?.ShowPublic(name, cycle.lastPercent, cycle.lastForceOnTop);
        });
    }
}

/// <summary>Runs a replay effect for its duration, and again after each cooldown if it has one.</summary>
public sealed class VfxComponent : Component
{
    /// <summary>The effect goes at its next switch.</summary>
    public bool markedForDestroy;

    /// <summary>The bubble that comes back with the effect.</summary>
    public string? lastNameSkill;

    public float lastPercent;
    public bool lastForceOnTop;

    // The particle systems of the effect, its own among them, gathered at the first switch.
    private List<ParticleSystem>? _childParticles;

    public void RunRepeatSkill(VfxActiveType timing, Action onReturn)
    {
        Owner.SetActive(true);
        if (Owner.Parent?.Parent is { } above)
            Owner.SetParent(above, keepWorldPose: true);
        if (timing.cooldown <= 0)
        {
            Owner.Destroy(timing.duration);
            return;
        }

        var period = timing.duration + timing.cooldown;
        InvokeRepeating(() => ActiveParticle(false), timing.duration, period);
        InvokeRepeating(() =>
        {
            ActiveParticle(true);
            if (!markedForDestroy)
                onReturn();
        }, period, period);
    }

    private void ActiveParticle(bool isActive)
    {
        if (markedForDestroy)
        {
            Owner.Destroy();
            return;
        }
        _childParticles ??= Owner.GetAllInChildren<ParticleSystem>();
        foreach (var particles in _childParticles)
            particles.SetPlaying(isActive);
    }
}
