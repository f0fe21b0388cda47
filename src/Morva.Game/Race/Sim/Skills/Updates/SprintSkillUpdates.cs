/*
 * Drives skills that change speed, stamina use, power refill or the right to sprint as the race
 * goes on. Each UpdateSkill compares the race with fields kept from earlier calls and acts only
 * when a sprint starts or ends, a phase begins or a countdown is full, so repeated calls do not
 * pile up the effect. Bind must come first, since Horse throws without an owner.
 */
namespace Morva.Game.Race;

/// <summary>Faster all race, and by as much again while sprinting.</summary>
public sealed class SpeedSprintSkillUpdate : SkillUpdate
{
    private HorseRacingState _lastState;

    public override void UpdateSkill(SkillEffectSpec row)
    {
        var fraction = row.EffectPercent * 0.01f;
        if (!IsActiveOneTime)
        {
            IsActiveOneTime = true;
            Horse.AddSkillSpeed(fraction);
            Bubble(row, row.EffectPercent);
        }

        var state = Horse.m_horseRacingState;
        var (isSprinting, wasSprinting) = (state == HorseRacingState.Sprint, _lastState == HorseRacingState.Sprint);
        _lastState = state;
        // Only the start or end of a sprint gets past here. At 10 percent the calls add up to 0.1
        // from the first update, 0.2 during a sprint and 0.1 again after it.
        if (isSprinting == wasSprinting)
            return;
        Effects?.ActiveVFXSpeedUp(isSprinting);
        Horse.AddSkillSpeed(isSprinting ? fraction : -fraction);
    }
}

/// <summary>A much faster sprint that burns stamina nine times as fast.</summary>
public sealed class DestructionSprintSkillUpdate : SkillUpdate
{
    private const float ExtraStaminaUse = 8;

    private bool DesActiveSkill;

    public override void UpdateSkill(SkillEffectSpec row)
    {
        var isSprinting = Horse.m_horseRacingState == HorseRacingState.Sprint;
        if (isSprinting == DesActiveSkill)
            return;

        // Both flags drop back to false as the sprint ends, so the next sprint turns the effect on
        // again.
        DesActiveSkill = IsActiveOneTime = isSprinting;
        Horse.AddSkillSpeed(row.EffectPercent * (isSprinting ? 0.01f : -0.01f));
        horseControlHandle.PercentConsumeStaminaSkill = isSprinting ? ExtraStaminaUse : 0;
        Effects?.ActiveVFXSpeedUp(isSprinting);
        Effects?.ActiveVFXStaminaDown(isSprinting);
        if (isSprinting)
        {
            Bubble(row, row.EffectPercent);
            MarkApplied(row);
        }
        else
        {
            UnmarkApplied(row);
        }
    }
}

/// <summary>At first the owner runs for free and no rival's power refills; afterwards the owner's never does.</summary>
public sealed class PerfectCrimeUpdate : SkillUpdate
{
    private float _timePassed;
    private bool _activePhaseOne;
    private bool _activePhaseTwo;

    public override void UpdateSkill(SkillEffectSpec row)
    {
        _timePassed += Time.Delta;
        if (!_activePhaseOne)
        {
            _activePhaseOne = true;
            Bubble(row);
            SetFreeRunning(true);
        }
        // Tested after phase one in the same call, so a countdown shorter than the first frame
        // starts and ends free running in one update.
        if (!_activePhaseTwo && _timePassed > row.CountdownTime)
        {
            _activePhaseTwo = true;
            SetFreeRunning(false);
            Horse.SkillBlockRecoverPower = true;
        }
    }

    private void SetFreeRunning(bool isFree)
    {
        horseControlHandle.SkillGaugeConsume = isFree ? 0 : 1;
        // The owner is not among the rivals, so its own block is set separately in phase two.
        foreach (var rival in Rivals())
            rival._HorseRacingHandle.SkillBlockRecoverPower = isFree;
    }
}

/// <summary>Keeps the horses within two places of the owner from sprinting.</summary>
public sealed class NoSprintUpdate : SkillUpdate
{
    private const int Reach = 2;

    // Starts charged, so that a countdown of up to 30 s fires in the first frame.
    private float _timeCountdown = 30;

    public override void UpdateSkill(SkillEffectSpec row)
    {
        _timeCountdown += Time.Delta;
        if (Race.GetDistanceDes(horseControlHandle) < 500 || _timeCountdown < row.CountdownTime)
            return;

        _timeCountdown = 0;
        Effects?.ActiveVFXSkill_029Release();
        var horses = Race.m_listHorse;
        var own = horses.IndexOf(horseControlHandle);
        for (var i = 0; i < horses.Count; i++)
        {
            // Reach counts places in the list, not metres: an owner at index 4 blocks 2, 3, 5 and
            // 6. All others get isSprint back, which frees horses that have left the reach since
            // the last firing.
            var isBlocked = i != own && Math.Abs(i - own) <= Reach;
            horses[i].isSprint = !isBlocked;
            if (isBlocked)
                horses[i]._HorseRacingHandle._SkillVfxHandle?.ActiveVFXSkill_029();
        }
    }
}
