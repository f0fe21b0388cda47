namespace Morva.Game.Race;

/// <summary>Slows every rival that is running faster than the owner.</summary>
public sealed class HakiSkillUpdate : TimedSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        var faster = Rivals().Where(rival => rival.m_speed > horseControlHandle.m_speed).ToList();
        if (faster.Count == 0)
            return;

        Bubble(row);
        SlowBriefly(faster, row, vfx =>
        {
            Effects?.ActiveVFXSkill_023Release();
            vfx.ActiveVFXSkill_SpeedDown();
        }, logSpeeds: true);
    }
}

/// <summary>Slows every horse ahead of the owner.</summary>
public sealed class IntimidatingSkillUpdate : TimedSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Bubble(row);
        var ahead = Race.m_listHorse.TakeWhile(horse => horse != horseControlHandle);
        SlowBriefly(ahead, row, effects => effects.Repeat(vfx => vfx.ActiveVFXSkill_034(), 0, 50));
    }
}

/// <summary>Every 500 m, slows the rivals that run at 80 km/h or more.</summary>
public sealed class GrudgeSkillUpdate : SkillUpdate
{
    private const float IntervalMetres = 500;
    private const float EnviedSpeed = 80;

    public override void UpdateSkill(SkillEffectSpec row)
    {
        // The distance run is not logged on each update: a line every frame would hand garbage to any listener that keeps
        // the log, in frames in which nothing happens and which must make none.
        if (horseControlHandle.Skill40DistanceMove < IntervalMetres)
            return;

        horseControlHandle.Skill40DistanceMove = 0;
        var envied = Rivals().Where(rival => rival.m_speed >= EnviedSpeed).ToList();
        if (envied.Count > 0)
            Bubble(row);
        SlowBriefly(envied, row, vfx => vfx.ActiveVFXSkill_SpeedDown(), logSpeeds: true);
    }
}

/// <summary>Takes speed from the horse ahead for the rest of the race. The row's percent is positive.</summary>
public sealed class DontShowYourBackSkillUpdate : TimedSkillUpdate
{
    protected override void Fire(SkillEffectSpec row)
    {
        Bubble(row);
        if (HorseAhead() is not { } ahead)
            return;
        ahead.AddSkillSpeed(-ahead.Shielded(row.EffectPercent) * 0.01f);
        ahead._SkillVfxHandle?.ActiveVFXSkill_027();
    }
}
