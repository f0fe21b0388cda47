/*
 * Wraps a stack behind a small interface, so that the object pushed last is popped first and an
 * empty store answers false instead of throwing.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morva.Game.Util;

/// <summary>Where a pool keeps its free objects.</summary>
public interface IPoolStackProxy<T>
{
    int Count { get; }

    void Clear();

    bool Contains(T item);

    void Push(T item);

    bool TryPop([MaybeNullWhen(false)] out T item);
}

public sealed class PoolStackProxy<T>(int capacity = 0) : IPoolStackProxy<T>
{
    private readonly Stack<T> m_Stack = new(capacity);

    public int Count => m_Stack.Count;

    public void Clear() => m_Stack.Clear();

    /// <summary>
    /// Searches the stack item by item, so the cost grows with its size.
    /// </summary>
    public bool Contains(T item) => m_Stack.Contains(item);

    public void Push(T item) => m_Stack.Push(item);

    public bool TryPop([MaybeNullWhen(false)] out T item) => m_Stack.TryPop(out item);

    /// <summary>
    /// Hands out the stack itself, not a copy.
    /// </summary>
    public Stack<T> GetStack() => m_Stack;
}
