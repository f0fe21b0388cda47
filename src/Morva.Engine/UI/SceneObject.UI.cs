using Morva.Engine.UI;

namespace Morva.Engine;

public sealed partial class SceneObject : IPlaceable
{
    /// <summary>Its rectangle in the UI, made on first use.</summary>
    public UIRect Rect => ExistingRect ?? CreateRect();

    internal UIRect? ExistingRect { get; private set; }

    /// <summary>Its first enabled component of a type or interface, whether or not the object is active.</summary>
    internal T? GetEnabled<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component.Enabled && component is T match)
                return match;
        }

        return null;
    }

    private UIRect CreateRect()
    {
        ExistingRect = new UIRect(this);
        ExistingRect.Invalidate();
        return ExistingRect;
    }

    partial void OnHierarchyChanged() => (ExistingRect ?? Parent?.ExistingRect)?.Invalidate();
}

public abstract partial class Component : IPlaceable
{
    UIRect IPlaceable.Rect => Owner.Rect;

    /// <summary>Its object's rectangle, without making an object or a rectangle for a component that has none yet.</summary>
    private protected UIRect? AttachedRect => _owner?.ExistingRect;
}
