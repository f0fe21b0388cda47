namespace Morva.Content;

/// <summary>The sorting order of the canvases. A scene's own canvases lie below the frame at 0.</summary>
public static class CanvasOrder
{
    public const int Frame = 10;
    public const int Loading = 100;
    public const int Debug = 200;
    public const int Guard = 300;
}

/// <summary>The frame that every window set is built into.</summary>
internal static class WindowFrame
{
    public static readonly Color Shade = new(0.02f, 0.07f, 0.05f, 0);

    public static UIFrame Build()
    {
        var darken = Ui.Image(Shade).Fill().Named("DarkenBG").Hidden();
        var popups = Layer("PriorityWindowLayer").Holding(darken).Add(new WindowParaLayer { darkenBgObject = darken });
        var priorityPanels = new[] { PanelPriority.Prioritary, PanelPriority.Tutorial, PanelPriority.Blocker }
            .Select(priority => new PanelPriorityLayerListEntry(priority, Layer($"{priority}PanelLayer")))
            .ToArray();

        return Ui.Canvas("UIFrame", CanvasOrder.Frame,
            [
                Layer("PanelLayer").With(new PanelUILayer { priorityLayers = new(priorityPanels) }),
                Layer("WindowLayer").With(new WindowUILayer { priorityParaLayer = popups }),
                priorityPanels[0].targetParent,
                popups,
                .. priorityPanels[1..].Select(panels => panels.targetParent),

                // Picks the one best answer among the canvases that take presses beside their buttons, such as the top bar's.
                new SceneObject("TouchRadii").With(new RadiusRaycastHandler()),
            ])
            .Owner.Add(new UIFrame());
    }

    private static SceneObject Layer(string name) => Ui.Box().Fill().Named(name);
}
