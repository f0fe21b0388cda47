/*
 * Saves creating objects by keeping released ones on a stack. Get pops one, or makes one through
 * Create when the stack is empty, and then runs the get callback. Release runs its own callback
 * first and pushes the object back only while there is room. PreWarm fills the stack ahead of use,
 * and PooledObject ties a release to the end of a using block.
 */
namespace Morva.Game.Util;

/// <summary>Hands released objects out again, last in first out. It never destroys one; past its limit it just lets go.</summary>
public sealed class ObjectPool<T> where T : class
{
    public const int k_UnsetCapacityValue = -1;

    private readonly Func<T> m_ActionCreate;
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;
    private readonly uint m_MaxSize;
    private readonly PoolStackProxy<T> m_PoolStack;

    public ObjectPool(
        Func<T> actionCreate,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        bool concurrent = false,
        bool collectionCheck = true,
        int defaultCapacity = k_UnsetCapacityValue,
        uint maxSize = 10000)
    {
        if (maxSize == 0)
            throw new ArgumentException("Limit must be greater than 0", nameof(maxSize));
        if (concurrent && defaultCapacity != k_UnsetCapacityValue)
            throw new ArgumentException("Concurrent pool variant can't have custom default capacity.", nameof(defaultCapacity));

        // Any other negative capacity is refused by the stack's constructor with an exception.
        m_PoolStack = defaultCapacity == k_UnsetCapacityValue ? new() : new(defaultCapacity);
        m_ActionCreate = actionCreate ?? throw new ArgumentNullException(nameof(actionCreate));
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
        m_MaxSize = maxSize;
        m_CollectionCheck = collectionCheck;
    }

    /// <summary>Only recorded: releasing an object twice is not detected.</summary>
    public bool m_CollectionCheck { get; }

    public int CountAll { get; set; }

    public int CountInactive => m_PoolStack.Count;

    public int CountActive => CountAll - CountInactive;

    public T Get()
    {
        if (!m_PoolStack.TryPop(out var item))
            item = Create();
        m_ActionOnGet?.Invoke(item);
        return item;
    }

    /// <summary>
    /// The caller gets the object through item and disposes the returned handle to give it back.
    /// </summary>
    public PooledObject Get(out T item) => new(item = Get(), this);

    public void Release(T item)
    {
        m_ActionOnRelease?.Invoke(item);
        // The callback above has already run, even for an object that is not kept.
        if (CountInactive < m_MaxSize)
            m_PoolStack.Push(item);
    }

    public void PreWarm(int count)
    {
        // Each new object passes through Release, so the release callback sees it before any get
        // callback does. Objects beyond the limit are made and then dropped.
        for (int i = 0; i < count; i++)
            Release(Create());
    }

    /// <summary>
    /// This is the live stack, so changing it changes the pool and its counts.
    /// </summary>
    public Stack<T> GetStack() => m_PoolStack.GetStack();

    public void Clear()
    {
        m_PoolStack.Clear();
        CountAll = 0;
    }

    private T Create()
    {
        var item = m_ActionCreate();
        // Counted only after the factory returns, so a factory that throws leaves the count as it
        // was.
        CountAll++;
        return item;
    }

    /// <summary>Releases its object when it is disposed.</summary>
    public readonly record struct PooledObject(T m_ToReturn, ObjectPool<T> m_Pool) : IDisposable
    {
        public void Dispose() => m_Pool.Release(m_ToReturn);

        /// <summary>
        /// A default handle holds two nulls, hence the null checks.
        /// </summary>
        public override int GetHashCode() => unchecked((m_ToReturn?.GetHashCode() ?? 0) * 397) ^ (m_Pool?.GetHashCode() ?? 0);
    }
}
