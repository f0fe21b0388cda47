namespace Pelunori.Utils;

/// <summary>A component that is found in the scene or made there on first use, and goes with that scene.</summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>, new()
{
    public static T Instance => Held ?? GameLoop.Current.Provide(Scenes.Find<T>() ?? Create());

    public static T? instance => GameLoop.Running is { IsQuitting: false } ? Instance : null;

    public static bool IsInstanceValid => Held is not null;

    private static T? Held => GameLoop.Running?.FindService<T>().OrNull();

    private static T Create() => Scenes.Add(new SceneObject($"[@{typeof(T).Name}]")).Add<T>();
}

/// <summary>A plain object that is made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => GameLoop.Current.Service<T>();

    public static T instance => Instance;
}
