namespace Morva.Engine;

/// <summary>
/// A call after some real seconds that one object makes again and again. Started anew, also from its own call, it waits as a
/// new <see cref="Tween.Delay"/> would, and makes no garbage: for rules that wait many times a race.
/// </summary>
public sealed class DelayedCall : Tween
{
    /// <summary>One that waits for nothing until it is started.</summary>
    public DelayedCall()
        : base(0)
    {
        Unscaled();
        Kill();
    }

    /// <summary>Waits again from now, whatever it was doing, and then makes the call unless its target has gone.</summary>
    public DelayedCall Start(float seconds, Action call, object? target)
    {
        Duration = MathF.Max(seconds, 0);
        OnComplete(call).SetTarget(target);
        Restart();
        return this;
    }

    private protected override void Apply(float time)
    {
    }
}
