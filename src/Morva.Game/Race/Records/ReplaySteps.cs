namespace Morva.Game.Race;

public sealed class RaceReplay
{
    public int id;
    public Step[] steps = [];
}

/// <summary>One sample of a recorded run.</summary>
public sealed class Step
{
    /// <summary>Milliseconds since the start.</summary>
    public float time;

    /// <summary>Metres a second.</summary>
    public float speed;

    /// <summary>Metres run.</summary>
    public float distance;

    /// <summary>A JSON array of <see cref="EffectDTO"/>, or in the older form keys joined by ":".</summary>
    public string effects = "";

    public float TimeInSecond => time * 0.001f;
}

public sealed class EffectDTO
{
    public string effName = "";

    /// <summary>A JSON array of effect ids, which the game reads into <see cref="vfxIdList"/>.</summary>
    public string vfxId = "";

    public List<string> vfxIdList = [];
    public bool status;

    /// <summary>Null for an effect that stays on until it is switched off.</summary>
    public VfxActiveType? vfxActiveType;
}

public sealed class VfxActiveType
{
    public int duration;
    public int cooldown;
}

public sealed class EffectData
{
    public EffectDTO[] effectData = [];
}
