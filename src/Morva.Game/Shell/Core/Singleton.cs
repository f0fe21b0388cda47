namespace Morva.Game.Shell;

/// <summary>A manager that is made on first use, on an object that outlives every scene.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public const string NETWORK_ERROR_MESSAGE = "network_error";

    /// <summary>
    /// The one instance. While the game quits it is a destroyed one, which fails <c>IsAlive</c> and ignores calls, and every
    /// ask says so in the log. A placed one that went with its scene is found or made again: it is not yet the end of the game.
    /// </summary>
    public static T Instance
    {
        get
        {
            var slot = GameLoop.Current.Service<Slot>();
            lock (slot.m_Lock)
            {
                if (slot.m_Instance.IsAlive())
                    return slot.m_Instance;

                // Once the game quits, a manager that has gone is not made again.
                slot.m_ShuttingDown |= GameLoop.Current.IsQuitting;
                if (slot.m_ShuttingDown)
                {
                    DLog.LogWarning($"[Singleton] Instance '{typeof(T)}' already destroyed. Returning null.");
                    return slot.m_Instance ??= Destroyed();
                }

                if (Scenes.Find<T>() is { } placed)
                    return slot.m_Instance = placed;

                // Held before it wakes, since its wake step may ask for it.
                slot.m_Instance = new T();
                new SceneObject(typeof(T).ToString()).With(slot.m_Instance).KeepAcrossScenes();
                return slot.m_Instance;
            }
        }
    }

    private static T Destroyed()
    {
        var instance = new T();
        instance.Remove();
        return instance;
    }

    private sealed class Slot
    {
        public readonly Lock m_Lock = new();
        public bool m_ShuttingDown;
        public T? m_Instance;
    }
}
