namespace Morva.Game.Shell;

public sealed record PanelPriorityLayerListEntry(PanelPriority Priority, SceneObject TargetParent);

public sealed class PanelPriorityLayerList(params PanelPriorityLayerListEntry[] paraLayers)
{
    private readonly Dictionary<PanelPriority, SceneObject> lookup =
        paraLayers.ToDictionary(entry => entry.Priority, entry => entry.TargetParent);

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
        if (controller is IPanelController panel && priorityLayers.ParaLayerLookup.TryGetValue(panel.Priority, out var parent))
            screenObject.SetParent(parent);
        else
            base.ReparentScreen(controller, screenObject);
    }
}
