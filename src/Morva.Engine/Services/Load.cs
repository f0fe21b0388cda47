using System.Runtime.CompilerServices;

namespace Morva.Engine;

/// <summary>A result that arrives on the main thread in a later step. A routine can yield it and a task can await it.</summary>
public abstract class Load : Wait
{
    private Action? _completed;
    private bool _isDone;

    /// <inheritdoc/>
    public override bool IsDone => _isDone;

    /// <summary>Whether it is done and did not fail.</summary>
    public bool Succeeded => _isDone && Error is null;

    /// <summary>Why it failed, if it did.</summary>
    public Exception? Error { get; private set; }

    /// <summary>How far it is, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The result, whatever its type.</summary>
    public abstract object? Value { get; }

    /// <summary>A load that has its result already; callbacks still come in a later step.</summary>
    public static Load<T> Finished<T>(T result)
    {
        var load = new Load<T>();
        load.Complete(result);
        return load;
    }

    /// <summary>Runs work on the main thread in the next step.</summary>
    public static Load<T> Later<T>(Func<T> work)
    {
        var load = new Load<T>();
        GameLoop.Current.Post(() =>
        {
            T result;
            try
            {
                result = work();
            }
            catch (Exception error) when (Faults.Survive(error))
            {
                load.Fail(error);
                return;
            }

            load.Complete(result);
        });
        return load;
    }

    /// <summary>Runs work off the main thread. It must not touch the scene.</summary>
    public static Load<T> InBackground<T>(Func<T> work)
    {
        var load = new Load<T>();
        GameLoop.Current.Replies.Run(_ => Task.FromResult(work()), load.Complete, load.Fail);
        return load;
    }

    /// <summary>Ends it without a result.</summary>
    public void Fail(Exception error)
    {
        if (_isDone)
            return;

        Error = error;
        Finish();
    }

    /// <summary>Makes a call when it is done, failed or not, and never inside this call.</summary>
    public void Then(Action call)
    {
        if (_isDone)
            GameLoop.Current.Post(call);
        else
            _completed += call;
    }

    private protected void Finish()
    {
        _isDone = true;
        Progress = 1f;
        foreach (var call in Delegate.EnumerateInvocationList(_completed))
            Faults.Guard(call);
        _completed = null;
    }
}

/// <inheritdoc cref="Load"/>
public class Load<T> : Load
{
    /// <summary>The result; the type's default until it is done and after a failure.</summary>
    public T? Result { get; private set; }

    /// <inheritdoc/>
    public override object? Value => Result;

    /// <summary>Ends it with a result.</summary>
    public void Complete(T result)
    {
        if (IsDone)
            return;

        Result = result;
        Finish();
    }

    /// <summary>Hands over the result when it is done, failed or not, and never inside this call.</summary>
    public void Then(Action<T?> call) => Then(() => call(Result));

    /// <summary>Lets a task await the result.</summary>
    public TaskAwaiter<T?> GetAwaiter()
    {
        var source = new TaskCompletionSource<T?>();
        Then(source.SetResult);
        return source.Task.GetAwaiter();
    }
}
