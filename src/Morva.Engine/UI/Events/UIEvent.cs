namespace Morva.Engine.UI;

/// <summary>A list of listeners that may be changed, or raised again, while it is being raised.</summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private int _boundCount;

    /// <summary>Whether anything listens.</summary>
    public bool HasListeners => Listeners.Length > 0;

    private protected TListener[] Listeners { get; private set; } = [];

    /// <summary>Adds a listener after the others.</summary>
    public void Add(TListener listener) => Listeners = [.. Listeners, listener];

    /// <summary>Adds a listener that belongs to the layout: it runs before added ones and cannot be removed.</summary>
    public void Bind(TListener listener)
    {
        Listeners = [.. Listeners[.._boundCount], listener, .. Listeners[_boundCount..]];
        _boundCount++;
    }

    /// <summary>Removes a listener, however often it was added.</summary>
    public void Remove(TListener listener) =>
        Listeners = [.. Listeners.Where((other, index) => index < _boundCount || !other.Equals(listener))];

    /// <summary>Removes every added listener and keeps the bound ones.</summary>
    public void RemoveAll() => Listeners = Listeners[.._boundCount];
}

/// <summary>An event without arguments.</summary>
public class UIEvent : UIEventBase<Action>
{
    /// <summary>Calls the listeners in order.</summary>
    public void Invoke()
    {
        foreach (var listener in Listeners)
            listener();
    }
}

/// <summary>An event with one argument.</summary>
public class UIEvent<T> : UIEventBase<Action<T>>
{
    /// <summary>Calls the listeners in order.</summary>
    public void Invoke(T value)
    {
        foreach (var listener in Listeners)
            listener(value);
    }
}

/// <summary>An event with two arguments.</summary>
public class UIEvent<T1, T2> : UIEventBase<Action<T1, T2>>
{
    /// <summary>Calls the listeners in order.</summary>
    public void Invoke(T1 first, T2 second)
    {
        foreach (var listener in Listeners)
            listener(first, second);
    }
}
