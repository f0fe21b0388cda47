/*
 * Runs nested enumerators as one sequence, kept on a stack whose top is stepped first. Advance
 * runs them up to the next yielded value that is not an enumerator, and Resume decides whether the
 * current pass may call it. Stopping it or destroying its owner takes effect before the next
 * MoveNext.
 */
using System.Collections;

namespace Morva.Engine;

/// <summary>A running stepwise routine. Another routine can wait for it.</summary>
public sealed class Routine : Wait
{
    private readonly Component _owner;
    private readonly Stack<IEnumerator> _calls = new();
    private object? _waitingFor;
    private long _suspendedAtStep;
    private bool _isOver;

    internal Routine(Component owner, IEnumerator steps)
    {
        _owner = owner;
        _calls.Push(steps);
    }

    /// <summary>Whether it has ended, failed or been stopped.</summary>
    public override bool IsDone => _isOver || _owner.IsDestroyed;

    /// <summary>Ends it for good.</summary>
    public void Stop() => _isOver = true;

    internal void Resume(bool atEndOfFrame)
    {
        if (IsDone || atEndOfFrame != (_waitingFor == EndOfFrame))
            return;
        // A wait begun in this step cannot end in it, so yielding null lasts until the next step;
        // an end-of-frame wait may end in the same one.
        if (atEndOfFrame || _suspendedAtStep < Time.StepCount)
            Advance();
    }

    internal void Advance()
    {
        try
        {
            if (_waitingFor is not (Wait { IsDone: false } or Task { IsCompleted: false }))
                RunToNextWait();
        }
        catch (Exception error) when (Faults.Survive(error))
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            var steps = _calls.Peek();
            if (!steps.MoveNext())
            {
                _calls.Pop();
                // Or-ing keeps a Stop made by the steps themselves. Outer steps go on at once,
                // without waiting a step.
                _isOver |= _calls.Count == 0;
            }
            else if (steps.Current is IEnumerator inner)
            {
                _calls.Push(inner);
            }
            else
            {
                _waitingFor = steps.Current;
                _suspendedAtStep = Time.StepCount;
                return;
            }
        }
    }
}
