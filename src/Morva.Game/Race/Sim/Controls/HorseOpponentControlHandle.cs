namespace Morva.Game.Race;

/// <summary>Any runner but the player's. In a story race it sprints in short bursts at random moments.</summary>
public sealed class HorseOpponentControlHandle : HorseControlHandle
{
    // A pack of opponents bursts every few seconds, so the waits and their calls are made once and started again.
    private readonly DelayedCall _nextBurst = new();
    private readonly DelayedCall _burstEnd = new();
    private readonly Action _startBurst;
    private readonly Action _endBurst;
    private bool m_isSprint;
    private bool _isInit;

    public HorseOpponentControlHandle(RunnerParts parts)
        : base(parts)
    {
        _startBurst = StartBurst;
        _endBurst = EndBurst;
    }

    public override void OnUpdate(bool isFirstUpdate)
    {
        base.OnUpdate(isFirstUpdate);
        if (!_isInit)
        {
            _isInit = true;
            _nextBurst.Start(Rng.Game.Range(7f, 10f), _startBurst, this);
        }
        if (!m_isSprint)
            return;
        if (_HorseRacingHandle.m_currentPower >= 0)
        {
            Sprint();
            return;
        }
        StopSprint();
        m_isSprint = false;
    }

    private void StartBurst()
    {
        _isInit = false;
        if (m_isSprint)
            return;
        m_isSprint = true;
        _burstEnd.Start(Rng.Game.Range(1f, 3f), _endBurst, this);
    }

    private void EndBurst()
    {
        m_isSprint = false;
        StopSprint();
    }
}

/// <summary>The player's own horse in a watched race. A recording moves to the side view once the horse is away.</summary>
public sealed class HorsePublicControlHandle(RunnerParts parts) : HorseControlHandle(parts)
{
    private const float SideViewMetres = 20;

    private bool IsChangeSideCam;

    public override void OnUpdate(bool isFirstUpdate)
    {
        base.OnUpdate(isFirstUpdate);
        if (!m_isPlayer || IsChangeSideCam || Race.IsLive || distanceTravelled < SideViewMetres)
            return;
        IsChangeSideCam = true;
        Race.ChangeCameraViewPublic();
    }

    protected override void Start() => Signals.Get<UpdateOutfitSignal>().Dispatch();
}
