namespace Morva.Game.Shell;

/// <summary>A panel without arguments.</summary>
public abstract class APanelController : APanelController<PanelProperties>;

/// <summary>A screen that is shown and hidden by id, without history or queue.</summary>
public abstract class APanelController<TProps> : AUIScreenController<TProps>, IPanelController
    where TProps : PanelProperties, new()
{
    public PanelPriority Priority => Properties.Priority;
}
