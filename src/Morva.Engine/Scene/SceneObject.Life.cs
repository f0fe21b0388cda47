namespace Morva.Engine;

public sealed partial class SceneObject
{
    // The parent, or the hidden root of the scene for an object at the top.
    private SceneObject? _holder;

    /// <summary>Its own active flag, whatever its parents' say.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether it is in a scene and it and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <inheritdoc/>
    public bool IsDestroyed { get; private set; }

    private bool IsSceneRoot { get; init; }

    /// <summary>Sets its active flag. What becomes active wakes and is enabled inside this call.</summary>
    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active)
            return;

        ActiveSelf = active;
        OnHierarchyChanged();
        RefreshActivity();
    }

    /// <summary>Clears its active flag and returns this object, for layouts.</summary>
    public SceneObject Inactive()
    {
        SetActive(false);
        return this;
    }

    /// <summary>Moves it out of the scene's reach, so that scene loads leave it alone, and returns this object.</summary>
    public SceneObject KeepAcrossScenes()
    {
        SetParent(Scenes.KeptRoot, keepWorldPose: true);
        return this;
    }

    /// <summary>Takes it out of the tree at once; its components are disabled and told at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        LeaveHolder();
        MarkDestroyed();
        GameLoop.Running?.Components.FinishAtEndOfFrame(FinishDestruction);
    }

    /// <summary>Destroys it after some game time.</summary>
    public void Destroy(float seconds) => Tween.Delay(seconds, Destroy).Scaled().SetTarget(this);

    /// <summary>Destroys all its children.</summary>
    public void DestroyChildren()
    {
        while (!IsDestroyed && _children.Count > 0)
            _children[^1].Destroy();
    }

    internal static SceneObject NewSceneRoot(string name) => new(name) { IsSceneRoot = true, ActiveInHierarchy = true };

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInHierarchy = false;
        foreach (var child in _children)
            child.MarkDestroyed();
    }

    private void FinishDestruction()
    {
        var components = new List<Component>();
        Collect(components, includeInactive: true);
        foreach (var component in components)
            component.RefreshEnabled();
        foreach (var component in components)
            component.FinishDestruction();
    }

    private void RefreshActivity()
    {
        if (ActiveInHierarchy == (ActiveSelf && _holder is { ActiveInHierarchy: true }))
            return;

        // The callbacks may change the tree, so they run over a snapshot, and each looks at the state it then finds.
        var affected = Scratch<Component>.Rent();
        SpreadActivity(!ActiveInHierarchy, affected);
        foreach (var component in affected)
            component.Wake();
        foreach (var component in affected)
            component.RefreshEnabled();
        Scratch<Component>.Return(affected);
    }

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            if (!active)
                component.StopAllRoutines();
            affected.Add(component);
        }

        foreach (var child in _children)
        {
            if (child.ActiveSelf)
                child.SpreadActivity(active, affected);
        }
    }
}
