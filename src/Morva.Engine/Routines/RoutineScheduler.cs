namespace Morva.Engine;

/// <summary>Resumes the routines and timed calls of one loop, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private readonly List<TimedCall> _calls = [];

    public void Start(Routine routine)
    {
        // Listed after its first steps, so that a routine it starts and waits for is resumed before it.
        routine.Advance();
        _routines.Add(routine);
    }

    public void Add(TimedCall call) => _calls.Add(call);

    public void Step()
    {
        _calls.RemoveAll(static call => call.IsOver);
        for (int i = 0; i < _calls.Count; i++)
            _calls[i].Tick();

        _routines.RemoveAll(static routine => routine.IsDone);
        Resume(atEndOfFrame: false);
    }

    public void Resume(bool atEndOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
            _routines[i].Resume(atEndOfFrame);
    }
}
