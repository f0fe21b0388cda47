/*
 * Holds the components due to start, those that override an update method, and the pending
 * destructions. Component.RefreshEnabled calls Schedule at each enabling, and the passes check the
 * state again because callbacks can change it in between. Only RunUpdates prunes the ticking list.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Morva.Engine;

/// <summary>Starts, updates and finally destroys the components of one loop.</summary>
internal sealed class ComponentScheduler
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> Overrides = new();

    private readonly Queue<Component> _toStart = new();
    private readonly List<(Component Component, bool Update, bool LateUpdate)> _ticking = [];
    private readonly Queue<Action> _destructions = new();

    public void Schedule(Component component)
    {
        if (!component.HasStarted)
            _toStart.Enqueue(component);
        // Disabled and enabled again before the next pruning, it still has its entry; a second
        // would update it twice a step.
        if (component.IsScheduled)
            return;

        var (update, lateUpdate) = Overrides.GetOrAdd(component.GetType(), static type => (Has(type, "Update"), Has(type, "LateUpdate")));
        if (update || lateUpdate)
        {
            component.IsScheduled = true;
            _ticking.Add((component, update, lateUpdate));
        }
    }

    public void RunStarts()
    {
        while (_toStart.TryDequeue(out var component))
        {
            // Enabled twice before starting, a component is queued twice, and HasStarted skips the
            // second. One found disabled is dropped, and its next enabling queues it again.
            if (component.IsActiveAndEnabled && !component.HasStarted)
                component.RunStart();
        }
    }

    public void RunUpdates()
    {
        // The assignment also clears IsScheduled on dropped entries, so that Schedule can list
        // them again.
        _ticking.RemoveAll(static entry => !(entry.Component.IsScheduled = entry.Component.IsActiveAndEnabled));
        for (int i = 0; i < _ticking.Count; i++)
        {
            if (_ticking[i] is { Update: true, Component: { HasStarted: true, IsActiveAndEnabled: true } component })
                component.RunUpdate();
        }
    }

    public void RunLateUpdates()
    {
        // Indexed because a callback may enable components and so append to the list, which would
        // make a foreach throw.
        for (int i = 0; i < _ticking.Count; i++)
        {
            if (_ticking[i] is { LateUpdate: true, Component: { HasStarted: true, IsActiveAndEnabled: true } component })
                component.RunLateUpdate();
        }
    }

    public void FinishAtEndOfFrame(Action destruction) => _destructions.Enqueue(destruction);

    public void RunDestructions()
    {
        while (_destructions.TryDequeue(out var destruction))
            destruction();
    }

    /// <summary>
    /// GetMethod finds the most derived version, so Component as its declaring type means no
    /// override.
    /// </summary>
    private static bool Has(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
