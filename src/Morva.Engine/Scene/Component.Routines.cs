using System.Collections;

namespace Morva.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;
    private List<TimedCall>? _timedCalls;

    /// <summary>Runs a routine up to its first <see cref="Wait"/> now and on from there each step, until its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (!IsOnActiveObject)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static r => r.IsDone);
        _routines.Add(routine);
        GameLoop.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Ends every routine that this component started.</summary>
    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    /// <summary>Makes a call after some game time, even while inactive, unless this component is destroyed first.</summary>
    public void Invoke(Action call, float delay) => InvokeRepeating(call, delay, 0f);

    /// <summary>Makes a call after some game time and then at every interval, until this component is destroyed.</summary>
    public void InvokeRepeating(Action call, float delay, float interval)
    {
        var timed = new TimedCall(this, call, delay, interval);
        _timedCalls ??= [];
        _timedCalls.RemoveAll(static c => c.IsOver);
        _timedCalls.Add(timed);
        GameLoop.Current.Routines.Add(timed);
    }
}
