namespace Morva.Game.Shell;

public sealed record PanelPriorityLayerListEntry(PanelPriority Priority, SceneObject TargetParent);

public sealed class PanelPriorityLayerList(params PanelPriorityLayerListEntry[] paraLayers)
{
    public IReadOnlyDictionary<PanelPriority, SceneObject> ParaLayerLookup { get; } =
        paraLayers.ToDictionary(entry => entry.Priority, entry => entry.TargetParent);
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
