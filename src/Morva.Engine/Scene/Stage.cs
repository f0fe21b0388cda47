/*
 * Holds the loaded scene, the kept objects and the queue of loads for one loop. Request only
 * queues a load; AdvanceLoads later builds its tree and, once activation is allowed, swaps it in
 * for the old scene. Current stays the same root object throughout, and only its name and children
 * change.
 */
namespace Morva.Engine;

/// <summary>The state behind <see cref="Scenes"/> for one loop.</summary>
internal sealed class Stage(ComponentScheduler components)
{
    private readonly List<SceneLoad> _loads = [];

    public Dictionary<string, Func<SceneObject>> Builders { get; } = [];

    public SceneObject Current { get; } = SceneObject.NewSceneRoot("");

    public SceneObject Kept { get; } = SceneObject.NewSceneRoot("Kept");

    public event Action<string>? Loaded;

    public int LoadCount { get; private set; }

    public SceneLoad Request(string name, bool inSteps)
    {
        if (!Builders.ContainsKey(name))
            throw new ArgumentException($"There is no scene named '{name}'.", nameof(name));

        // Of two immediate loads in one frame only the later would be seen.
        if (!inSteps)
            _loads.RemoveAll(pending => !pending.InSteps);

        var load = new SceneLoad(name, inSteps);
        _loads.Add(load);
        return load;
    }

    public void AdvanceLoads()
    {
        for (int i = 0; i < _loads.Count; i++)
        {
            var load = _loads[i];
            if (Time.StepCount < load.BuildAtStep)
                continue;

            // Built once: a load still waiting for activation keeps its tree for later calls, and
            // loads queued after it may overtake it.
            load.Tree ??= Build(load.Name);
            if (load.AllowActivation)
            {
                // Removed first, because code run by the activation may itself request a load and
                // change this list.
                _loads.RemoveAt(i);
                Activate(load, load.Tree);
                return;
            }
        }
    }

    public void Clear()
    {
        Current.DestroyChildren();
        Kept.DestroyChildren();
        components.RunDestructions();
    }

    private SceneObject Build(string name)
    {
        try
        {
            return Builders[name]();
        }
        catch (Exception error) when (Faults.Survive(error))
        {
            // A failed build still completes its load: this object has no components or children,
            // so Activate destroys it and leaves an empty scene.
            return new SceneObject(name);
        }
    }

    private void Activate(SceneLoad load, SceneObject tree)
    {
        LoadCount++;
        Current.DestroyChildren();
        components.RunDestructions();
        Current.Name = load.Name;

        // The tree joins in one piece so that all of it wakes before any of it is enabled.
        Current.AddChild(tree);
        if (tree.Components.Count == 0)
        {
            // Copied because SetParent takes each child out of this list.
            foreach (var top in tree.Children.ToArray())
                top.SetParent(Current, keepWorldPose: true);
            tree.Destroy();
        }

        load.Finish();
        Faults.Guard(() => Loaded?.Invoke(load.Name));
    }
}
