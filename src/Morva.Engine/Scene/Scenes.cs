namespace Morva.Engine;

/// <summary>The one loaded scene, the objects that outlive it, and the scenes that can be loaded by name.</summary>
public static class Scenes
{
    /// <summary>The name of the loaded scene; empty before the first load.</summary>
    public static string ActiveName => CurrentRoot.Name;

    /// <summary>
    /// How many scenes have replaced the one before, a new load of the same scene included. What was begun for a scene can
    /// tell by it that its scene has gone.
    /// </summary>
    public static int LoadCount => Stage.LoadCount;

    /// <summary>The names of all registered scenes.</summary>
    public static IReadOnlyCollection<string> Names => Stage.Builders.Keys;

    /// <summary>The objects at the top: first those kept across scenes, then the scene's.</summary>
    public static IEnumerable<SceneObject> Roots => KeptRoot.Children.Concat(CurrentRoot.Children);

    /// <summary>Raised with a scene's name after its objects have woken.</summary>
    public static event Action<string>? Loaded
    {
        add => Stage.Loaded += value;
        remove => Stage.Loaded -= value;
    }

    internal static SceneObject CurrentRoot => Stage.Current;

    internal static SceneObject KeptRoot => Stage.Kept;

    private static Stage Stage => GameLoop.Current.Stage;

    /// <summary>Names a scene. The children of the tree that the function builds become its top objects.</summary>
    public static void Register(string name, Func<SceneObject> build) => Stage.Builders[name] = build;

    /// <summary>Whether a scene of that name is registered.</summary>
    public static bool Exists(string name) => Stage.Builders.ContainsKey(name);

    /// <summary>Replaces the scene at the end of this frame.</summary>
    public static void Load(string name) => Stage.Request(name, inSteps: false);

    /// <summary>Builds a scene on a later frame and replaces the loaded one when the result allows it.</summary>
    public static SceneLoad LoadInSteps(string name) => Stage.Request(name, inSteps: true);

    /// <summary>Puts a detached tree into the scene, where it wakes, and returns it.</summary>
    public static SceneObject Add(SceneObject tree) => CurrentRoot.AddChild(tree);

    /// <summary>Puts a component's object into the scene and returns the component.</summary>
    public static T Add<T>(T component) where T : Component => CurrentRoot.AddChild(component);

    /// <summary>Builds a template, names it "name(Clone)" and puts it under a parent or at the top of the scene.</summary>
    public static SceneObject Instantiate(Func<SceneObject> template, SceneObject? parent = null)
    {
        var instance = template();
        instance.Name += "(Clone)";
        return (parent ?? CurrentRoot).AddChild(instance);
    }

    /// <inheritdoc cref="Instantiate(Func{SceneObject}, SceneObject)"/>
    public static T Instantiate<T>(Func<T> template, SceneObject? parent = null) where T : Component
    {
        var component = template();
        Instantiate(() => component.Owner.Root, parent);
        return component;
    }

    /// <summary>The first component of a type or interface anywhere.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class =>
        KeptRoot.GetInChildren<T>(includeInactive) ?? CurrentRoot.GetInChildren<T>(includeInactive);

    /// <summary>Every component of a type or interface.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = KeptRoot.GetAllInChildren<T>(includeInactive);
        CurrentRoot.Collect(found, includeInactive);
        return found;
    }

    /// <summary>The first object of that name.</summary>
    public static SceneObject? Find(string name, bool includeInactive = false) => All(includeInactive).FirstOrDefault(o => o.Name == name);

    /// <summary>The first object with that tag.</summary>
    public static SceneObject? FindWithTag(string tag, bool includeInactive = false) =>
        All(includeInactive).FirstOrDefault(o => o.Tag == tag);

    /// <summary>Every object, depth first.</summary>
    public static IEnumerable<SceneObject> All(bool includeInactive = false) =>
        KeptRoot.Descendants(includeInactive).Concat(CurrentRoot.Descendants(includeInactive));
}
