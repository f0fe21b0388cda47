namespace Morva.Engine.Graphics;

/// <summary>
/// Large arrays given back for the next user of the same length, held only weakly: a burst that makes and drops big buffers
/// reuses them instead of leaving a heap of garbage for the collector, and once the burst is over the collector takes them.
/// </summary>
public sealed class SpareArrays<T>(int most)
{
    private readonly Lock _shelf = new();
    private readonly List<WeakReference<T[]>> _spares = [];

    /// <summary>A cleared array of the length: a spare one if the collector has not taken it, or else a new one.</summary>
    public T[] Rent(int length)
    {
        T[]? found = null;
        lock (_shelf)
        {
            int at = _spares.FindIndex(spare => spare.TryGetTarget(out var array) && array.Length == length);
            if (at >= 0)
            {
                _spares[at].TryGetTarget(out found);
                _spares.RemoveAt(at);
            }
        }

        if (found is null)
            return new T[length];

        Array.Clear(found);
        return found;
    }

    /// <summary>Gives an array that nothing reads any more to the next <see cref="Rent"/>.</summary>
    public void Return(T[] array)
    {
        lock (_shelf)
        {
            _spares.RemoveAll(spare => !spare.TryGetTarget(out _));
            if (_spares.Count < most)
                _spares.Add(new WeakReference<T[]>(array));
        }
    }
}
