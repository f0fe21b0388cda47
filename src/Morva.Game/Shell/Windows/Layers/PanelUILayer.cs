/*
 * Shows and hides panels directly, without history or queue, and places each under the scene
 * object that PanelPriorityLayerList gives for its priority.
 */
namespace Morva.Game.Shell;

/// <summary>The layer that holds the panels of one priority.</summary>
public sealed class PanelPriorityLayerListEntry(PanelPriority priority, SceneObject targetParent)
{
    public readonly PanelPriority priority = priority;
    public readonly SceneObject targetParent = targetParent;
}

public sealed class PanelPriorityLayerList(params PanelPriorityLayerListEntry[] paraLayers)
{
    /// <summary>
    /// Built once, in the constructor; two entries with the same priority make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<PanelPriority, SceneObject> lookup =
        paraLayers.ToDictionary(entry => entry.priority, entry => entry.targetParent);

    public IReadOnlyDictionary<PanelPriority, SceneObject> ParaLayerLookup => lookup;
}

public sealed class PanelUILayer : AUILayer<IPanelController>
{
    public PanelPriorityLayerList priorityLayers = new();

    public bool IsPanelVisible(string id) => IsScreenVisible(id);

    public override void ShowScreen(IPanelController screen, IScreenProperties? props = null) => screen.Show(props);

    public override void HideScreen(IPanelController screen) => screen.Hide();

    public override void ReparentScreen(IUIScreenController controller, SceneObject screenObject)
    {
        // A priority without an entry falls back to the layer's own object; with the empty default
        // list that happens to each panel.
        if (controller is IPanelController panel && priorityLayers.ParaLayerLookup.TryGetValue(panel.Priority, out var parent))
            screenObject.SetParent(parent);
        else
            base.ReparentScreen(controller, screenObject);
    }
}
