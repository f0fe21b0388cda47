using System.Collections.Concurrent;

namespace Morva.Engine;

/// <summary>Brings the results of background work and awaited tasks to the main thread, after the pending starts.</summary>
internal sealed class ReplyQueue(ComponentScheduler components, bool waitForWork) : SynchronizationContext, IDisposable
{
    private readonly ConcurrentQueue<Action> _posted = new();
    private readonly List<(Wait Wait, Action Call)> _waiting = [];
    private readonly CancellationTokenSource _ended = new();
    private int _inFlight;

    public bool IsBusy => _inFlight > 0 || _waiting.Count > 0 || !_posted.IsEmpty;

    public void Post(Action call) => _posted.Enqueue(call);

    public override void Post(SendOrPostCallback callback, object? state) => Post(() => callback(state));

    public override SynchronizationContext CreateCopy() => this;

    public void When(Wait wait, Action call) => _waiting.Add((wait, call));

    /// <summary>Runs work off the main thread. On the manual clock it runs when it is due, one piece at a time, so that runs repeat.</summary>
    public void Run<T>(Func<CancellationToken, Task<T>> work, Action<T> done, Action<Exception> failed)
    {
        _inFlight++;
        if (waitForWork)
            Post(() => Finish(Begin()));
        else
            Begin().ContinueWith(task => Post(() => Finish(task)), TaskScheduler.Default);

        Task<T> Begin() => Task.Run(() => work(_ended.Token));

        void Finish(Task<T> task)
        {
            _inFlight--;
            T result;
            try
            {
                result = task.GetAwaiter().GetResult();
            }
            catch (Exception error)
            {
                failed(error);
                return;
            }

            done(result);
        }
    }

    public void Deliver()
    {
        for (int i = 0; i < _waiting.Count; i++)
        {
            if (!_waiting[i].Wait.IsDone)
                continue;

            Post(_waiting[i].Call);
            _waiting.RemoveAt(i--);
        }

        for (int due = _posted.Count; due > 0 && _posted.TryDequeue(out var call); due--)
        {
            components.RunStarts();
            Faults.Guard(call);
        }
    }

    public void Dispose() => _ended.Cancel();
}
