namespace Morva.Engine;

public sealed partial class SceneObject
{
    /// <summary>Its first component of a type or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>Its first component of a type, which it must have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    /// <summary>Its first component of a type, added if it has none.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>All its components of a type or interface.</summary>
    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    /// <summary>The first such component on it or below it, depth first. Inactive children are skipped unless asked for.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in _children)
        {
            if ((includeInactive || child.ActiveSelf) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>All such components on it and below it, depth first. Inactive children are skipped unless asked for.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>The nearest such component on it or above it, active or not.</summary>
    public T? GetInParent<T>() where T : class => Get<T>() ?? Parent?.GetInParent<T>();

    /// <summary>The child at a path of names such as "Body/Head", active or not.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (string name in path.Split('/'))
            current = current?._children.Find(child => child.Name == name);
        return current;
    }

    /// <summary>Everything below it, depth first.</summary>
    public IEnumerable<SceneObject> Descendants(bool includeInactive = false) => _children
        .Where(child => includeInactive || child.ActiveSelf)
        .SelectMany(child => child.Descendants(includeInactive).Prepend(child));

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in _children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }
}
