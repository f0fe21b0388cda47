/*
 * Events that let code announce something without knowing who listens, in variants for zero to
 * three arguments. Each keeps its handlers in one multicast delegate, which is null while nobody
 * listens, so a dispatch then does nothing.
 */
namespace Morva.Game.Shell;

public interface ISignal
{
    string Hash { get; }
}

public abstract class ABaseSignal : ISignal
{
    private string? _hash;

    /// <summary>The full name of the signal's class.</summary>
    public string Hash => _hash ??= GetType().ToString();
}

/// <summary>
/// An event without arguments. Handlers run synchronously in the order added; changes to the list during a dispatch
/// count from the next dispatch.
/// </summary>
public abstract class ASignal : ABaseSignal
{
    private Action? callback;

    /// <summary>
    /// With replace, the new handler ousts all earlier ones. Without it, a handler added twice runs
    /// twice.
    /// </summary>
    public void AddListener(Action handler, bool replace = false) => callback = replace ? handler : callback + handler;

    /// <summary>
    /// Takes out the last matching entry and ignores a handler that was not added. A lambda written
    /// out again does not match the first, so pass the same method or a kept delegate.
    /// </summary>
    public void RemoveListener(Action handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    /// <summary>
    /// An exception from one handler skips those after it and reaches the caller.
    /// </summary>
    public void Dispatch() => callback?.Invoke();
}

public abstract class ASignal<T> : ABaseSignal
{
    private Action<T>? callback;

    public void AddListener(Action<T> handler) => callback += handler;

    public void RemoveListener(Action<T> handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    public void Dispatch(T value) => callback?.Invoke(value);
}

public abstract class ASignal<T1, T2> : ABaseSignal
{
    private Action<T1, T2>? callback;

    public void AddListener(Action<T1, T2> handler) => callback += handler;

    public void RemoveListener(Action<T1, T2> handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    public void Dispatch(T1 first, T2 second) => callback?.Invoke(first, second);
}

public abstract class ASignal<T1, T2, T3> : ABaseSignal
{
    private Action<T1, T2, T3>? callback;

    public void AddListener(Action<T1, T2, T3> handler) => callback += handler;

    public void RemoveListener(Action<T1, T2, T3> handler) => callback -= handler;

    public void RemoveAllListener() => callback = null;

    public void Dispatch(T1 first, T2 second, T3 third) => callback?.Invoke(first, second, third);
}
