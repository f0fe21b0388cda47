namespace Morva.Engine;

/// <summary>A node of the scene tree. It is built detached, and its components wake when it joins the scene.</summary>
public sealed partial class SceneObject : IDestroyable
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    /// <summary>Makes a detached object, with children if any are given.</summary>
    public SceneObject(string name = "Object", params ReadOnlySpan<SceneObject> children)
    {
        Name = name;
        WithChildren(children);
    }

    /// <summary>What searches and journeys know it by.</summary>
    public string Name { get; set; }

    /// <summary>A free label for <see cref="Scenes.FindWithTag"/>.</summary>
    public string Tag { get; set; } = "";

    /// <summary>Its layer, 0 to 31, for cameras and rays; see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The object above it; null at the top of a scene or of a detached tree.</summary>
    public SceneObject? Parent => _holder is { IsSceneRoot: false } ? _holder : null;

    /// <summary>The children in sibling order. A destroyed child leaves the list at once.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The number of children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>Its components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The topmost object above it, or itself.</summary>
    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the top of the tree down to it, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Its place among its siblings, which is also the order in which UI is drawn.</summary>
    public int SiblingIndex
    {
        get => _holder?._children.IndexOf(this) ?? 0;
        set
        {
            if (IsDestroyed || _holder is null)
                return;

            var siblings = _holder._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            OnHierarchyChanged();
        }
    }

    /// <summary>The child at an index.</summary>
    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Moves it before all its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>Moves it after all its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Whether it is the other object or lies somewhere below it.</summary>
    public bool IsUnder(SceneObject other) => this == other || (_holder?.IsUnder(other) ?? false);

    /// <summary>Moves it under another object, or with null to the top of the scene, keeping its local or its world pose.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (IsDestroyed)
            return;

        var holder = parent ?? (Root._holder ?? Scenes.CurrentRoot);
        if (holder.IsUnder(this))
            throw new InvalidOperationException($"'{Name}' cannot be put under itself.");
        if (holder.IsDestroyed)
        {
            Destroy();
            return;
        }

        if (holder == _holder)
            return;

        var worldPose = keepWorldPose ? (Position, Rotation, WorldScale) : default;
        LeaveHolder();
        _holder = holder;
        holder._children.Add(this);
        InvalidateWorldPose();
        if (keepWorldPose)
            (Position, Rotation, WorldScale) = worldPose;

        OnHierarchyChanged();
        RefreshActivity();
    }

    /// <summary>Adds a child and returns the child.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a component's object as a child and returns the component.</summary>
    public T AddChild<T>(T component) where T : Component
    {
        AddChild((SceneObject)component);
        return component;
    }

    /// <summary>Adds children and returns this object.</summary>
    public SceneObject WithChildren(params ReadOnlySpan<SceneObject> children)
    {
        foreach (var child in children)
            child.SetParent(this);
        return this;
    }

    /// <summary>Adds a component, which wakes at once if the object is active in a scene, and returns the component.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Wake();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Adds a new component of a type and returns it.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds components and returns this object.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
            Add(component);
        return this;
    }

    /// <summary>Puts it and everything below it on a layer and returns this object.</summary>
    public SceneObject OnLayer(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
            child.OnLayer(layer);
        return this;
    }

    public override string ToString() => Path;

    internal void Detach(Component component) => _components.Remove(component);

    private void LeaveHolder()
    {
        if (_holder is not null && _holder._children.Remove(this))
            _holder.OnHierarchyChanged();
    }

    /// <summary>Its parent, its place among its siblings or its active flag changed, or it lost a child.</summary>
    partial void OnHierarchyChanged();
}
