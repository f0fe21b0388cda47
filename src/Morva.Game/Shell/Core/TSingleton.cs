namespace Morva.Game.Shell;

/// <summary>
/// A manager that a scene places with its configuration. The first to wake stays; later copies destroy their object.
/// </summary>
public abstract class TSingleton<T> : Component where T : TSingleton<T>
{
    /// <summary>Set for an instance that belongs to its scene and goes with it.</summary>
    public bool m_IsNeedDestroy;

    /// <summary>The registered instance; null when no loaded scene has one.</summary>
    public static T? Instance => Registered ?? Scenes.Find<T>()?.Register();

    /// <summary>The registered instance, for code that cannot run without it.</summary>
    public static T Required => Instance ?? throw new InvalidOperationException($"No {typeof(T).Name} is in the scene.");

    private static T? Registered => GameLoop.Current.FindService<T>().OrNull();

    /// <summary>The flag of the instance that woke last, which decides whether a registered one is kept across scenes.</summary>
    private static bool m_IsNeedDestroyRef
    {
        get => GameLoop.Current.Service<LastWoken>().m_IsNeedDestroyRef;
        set => GameLoop.Current.Service<LastWoken>().m_IsNeedDestroyRef = value;
    }

    protected override void Awake()
    {
        m_IsNeedDestroyRef = m_IsNeedDestroy;
        if ((Registered ?? Register()) == this)
            OnRegistered();
        else
            Owner.Destroy();
    }

    /// <summary>The wake step of the instance that stays.</summary>
    protected virtual void OnRegistered()
    {
    }

    private T Register()
    {
        var instance = GameLoop.Current.Provide((T)this);
        if (!m_IsNeedDestroyRef)
            Owner.KeepAcrossScenes();

        return instance;
    }

    private sealed class LastWoken
    {
        public bool m_IsNeedDestroyRef;
    }
}
