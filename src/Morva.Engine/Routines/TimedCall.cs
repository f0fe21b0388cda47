namespace Morva.Engine;

/// <summary>A delayed or repeating call in game time that ends with its component.</summary>
internal sealed class TimedCall(Component owner, Action call, float delay, float interval)
{
    private readonly long _madeAtStep = Time.StepCount;
    private double _due = Time.Precise + delay;
    private bool _isOver;

    public bool IsOver => _isOver || owner.IsDestroyed;

    public void Tick()
    {
        while (!IsOver && _madeAtStep < Time.StepCount && Time.Precise >= _due - Time.Tolerance)
        {
            _due += interval;
            _isOver = interval <= 0f;
            Faults.Guard(call);
        }
    }
}
