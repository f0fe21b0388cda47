namespace Morva.Engine.UI;

/// <summary>Finds and calls the components that handle an event.</summary>
internal static class Dispatch
{
    /// <summary>The nearest object at or above one that has an enabled handler of a kind.</summary>
    public static SceneObject? Nearest<THandler>(SceneObject? node) where THandler : class
    {
        while (node is not null && node.GetEnabled<THandler>() is null)
            node = node.Parent;
        return node;
    }

    /// <summary>Calls every enabled handler on an object, even when an earlier one hides it.</summary>
    public static void To<THandler>(SceneObject? node, in PointerEvent pointer, Action<THandler, PointerEvent> call) where THandler : class
    {
        if (!node.IsAlive())
            return;

        for (var i = 0; i < node.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is { Enabled: true } and THandler handler)
                    call(handler, pointer);
            }
            catch (Exception error) when (Faults.Survive(error))
            {
            }
        }
    }
}
