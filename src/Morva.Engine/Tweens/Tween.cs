namespace Morva.Engine;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop runs from the start again.</summary>
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,
}

/// <summary>A change over time. It plays from the next step on, outlives deactivation, and ends silently when its target is destroyed.</summary>
public abstract partial class Tween : Wait
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Endless = -1;

    private long _madeAtStep = Time.StepCount;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Ease _ease = Ease.OutQuad;
    private Curve? _curve;
    private LoopType _loopType;
    private int _loops = 1;
    private int _loop;
    private float _delay;
    private double _elapsed;
    private bool _isUnscaled;
    private bool _isKilled;

    private protected Tween(float duration)
    {
        Duration = MathF.Max(duration, 0f);
        GameLoop.Current.Tweens.Add(this);
    }

    /// <summary>The seconds that one loop takes.</summary>
    public float Duration { get; private protected set; }

    /// <summary>What <see cref="KillAll"/> knows it by.</summary>
    public object? Target { get; private set; }

    /// <summary>Whether it has run to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether it is held where it is.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether it has completed or been killed, or its target destroyed.</summary>
    public override bool IsDone => IsComplete || IsGone;

    /// <summary>Whether it is neither done nor paused.</summary>
    public bool IsPlaying => !IsDone && !IsPaused;

    internal bool IsLate { get; private set; }

    internal bool IsInSequence { get; set; }

    /// <summary>Whether the loop's list holds it, so that a tween started again is not stepped twice.</summary>
    internal bool IsScheduled { get; set; }

    internal bool HasStarted { get; private set; }

    /// <summary>Delay and loops together; an endless tween counts one loop.</summary>
    internal float FullDuration => _delay + Duration * Math.Max(_loops, 1);

    private protected bool IsGone => _isKilled || Target is IDestroyable { IsDestroyed: true };

    /// <summary>Sets the curve; the default is <see cref="Ease.OutQuad"/>.</summary>
    public Tween SetEase(Ease ease) => Set(ref _ease, ease);

    /// <summary>Sets a curve of one's own, from time 0 to 1.</summary>
    public Tween SetEase(Curve curve) => Set(ref _curve, curve);

    /// <summary>Sets the seconds before it starts and takes its start value.</summary>
    public Tween SetDelay(float seconds) => Set(ref _delay, seconds);

    /// <summary>Sets how many times it runs, or <see cref="Endless"/>.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => Set(ref _loops, loops == 0 ? 1 : loops).Set(ref _loopType, type);

    /// <summary>Makes it ignore the time scale.</summary>
    public Tween Unscaled(bool unscaled = true) => Set(ref _isUnscaled, unscaled);

    /// <summary>Makes it follow the time scale, as all but delayed calls do anyway.</summary>
    public Tween Scaled() => Unscaled(false);

    /// <summary>Sets what runs when it starts.</summary>
    public Tween OnStart(Action call) => Set(ref _onStart, call);

    /// <summary>Sets what runs after each of its steps.</summary>
    public Tween OnUpdate(Action call) => Set(ref _onUpdate, call);

    /// <summary>Sets what runs when it reaches its end.</summary>
    public Tween OnComplete(Action? call) => Set(ref _onComplete, call);

    /// <summary>Ties it to a target, with whose destruction it ends.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Makes it step after the late updates.</summary>
    public Tween Late()
    {
        IsLate = true;
        return this;
    }

    /// <summary>Holds it where it is.</summary>
    public void Pause() => IsPaused = true;

    /// <summary>Lets a paused tween go on.</summary>
    public void Resume() => IsPaused = false;

    /// <summary>Ends it where it is, without its completion callback, or else jumps to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
            return;
        if (complete && _loops != Endless)
            Seek(FullDuration);

        _isKilled = true;
    }

    internal void Step()
    {
        if (IsPlaying && !IsInSequence && _madeAtStep < Time.StepCount)
            Seek(_elapsed += _isUnscaled ? Time.UnscaledDelta : Time.Delta);
    }

    /// <summary>Moves forwards to a time counted from before the delay.</summary>
    internal void Seek(double time)
    {
        if (IsDone || time < _delay - Time.Tolerance)
            return;

        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
            Faults.Guard(_onStart);
        }

        bool ends = _loops != Endless && time >= FullDuration - Time.Tolerance;
        var (loop, timeInLoop) = ends ? (_loops - 1, Duration) : Locate(time);
        while (_loop < loop && !IsGone)
        {
            Show(Duration);
            _loop++;
            if (_loopType == LoopType.Restart)
                Rewind();
        }

        Show(timeInLoop);
        Faults.Guard(_onUpdate);
        if (!ends || IsGone)
            return;

        IsComplete = true;
        Faults.Guard(_onComplete);
    }

    /// <summary>Moves back to an earlier time without callbacks, for the loops of a sequence.</summary>
    internal void SeekBack(double time)
    {
        if (!HasStarted || time >= FullDuration && Duration > 0f)
            return;

        IsComplete = false;
        (_loop, float timeInLoop) = Locate(time);
        Show(timeInLoop);
    }

    /// <summary>Starts it again from its beginning, as a new tween would start in the next frame.</summary>
    private protected void Restart()
    {
        (_elapsed, _loop, _isKilled, IsComplete, HasStarted, IsPaused) = (0, 0, false, false, false, false);
        _madeAtStep = Time.StepCount;
        GameLoop.Current.Tweens.Add(this);
    }

    private protected float Eased(float time)
    {
        float t = Duration > 0f ? time / Duration : 1f;
        return _curve?.Evaluate(t) ?? _ease.Evaluate(t);
    }

    private protected virtual void Begin() { }

    private protected virtual void Rewind() { }

    private protected abstract void Apply(float time);

    private (int Loop, float Time) Locate(double time)
    {
        time = Math.Max(time - _delay, 0);
        int loop = Duration > 0f ? (int)(time / Duration) : 0;
        return (loop, (float)(time - loop * (double)Duration));
    }

    private void Show(float time)
    {
        if (!IsGone)
            Apply(_loopType == LoopType.Yoyo && _loop % 2 == 1 ? Duration - time : time);
    }

    private Tween Set<T>(ref T slot, T value)
    {
        slot = value;
        return this;
    }
}
