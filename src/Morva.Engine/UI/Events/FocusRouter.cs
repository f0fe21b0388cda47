/*
 * Keeps one selected object, which only Select changes, and turns keys into focus moves or handler
 * calls. Step drops an inactive selection, then acts on at most one of Tab, Escape and Enter. Tab
 * leads through MoveFocus, which follows the tree's drawing order, back to Select.
 */
namespace Morva.Engine.UI;

/// <summary>Keeps the selected object and gives it Tab, Enter and Escape.</summary>
internal sealed class FocusRouter
{
    public SceneObject? Selected { get; private set; }

    /// <summary>A button that was merely clicked shows no focus and ignores Enter, which stays free for the game.</summary>
    public bool IsFromPointer { get; private set; }

    public void Select(SceneObject? node, bool byPointer)
    {
        // Set before the early return, so clicking an object already reached by Tab still turns
        // its focus into pointer focus.
        IsFromPointer = byPointer;
        if (node == Selected)
            return;

        var previous = Selected;
        Selected = node;
        Dispatch.To<IFocusHandler>(previous, default, static (h, _) => h.OnDeselect());
        // An OnDeselect handler may itself call Select; the object passed here is then no longer
        // selected and must not hear OnSelect.
        if (Selected == node)
            Dispatch.To<IFocusHandler>(node, default, static (h, _) => h.OnSelect());
    }

    public void Step()
    {
        if (Selected is { ActiveInHierarchy: false })
            Select(null, byPointer: false);

        if (Input.WasPressedOrRepeated(Key.Tab) && !Input.IsHeld(Key.Alt))
            MoveFocus(Input.IsHeld(Key.Shift) ? -1 : 1);
        else if (Input.WasPressed(Key.Escape))
            Dispatch.To<ISubmitHandler>(Selected, default, static (h, _) => h.OnCancel());
        else if (Input.WasPressed(Key.Enter) && Selected is not null && (!IsFromPointer || UIInput.IsTyping)
            && UIInput.IsReachable(Selected))
            Dispatch.To<ISubmitHandler>(Selected, default, static (h, _) => h.OnSubmit());
    }

    private void MoveFocus(int direction)
    {
        var stops = new List<SceneObject>();
        foreach (var element in UISystem.Current.Tree.Flatten())
        {
            if (element.Element is Control { IsTabStop: true, IsUsable: true })
                stops.Add(element.Object);
        }

        // Asked after the walk, as another Flatten would invalidate the span being read.
        stops.RemoveAll(stop => !UIInput.IsReachable(stop));
        if (stops.Count == 0)
            return;

        var current = Selected is null ? -1 : stops.IndexOf(Selected);
        // With nothing selected, Tab gives 0 and Shift+Tab -1, which wraps to the last: of 4
        // stops, (-1 + 4) % 4 = 3.
        var next = current < 0 ? Math.Min(direction, 0) : current + direction;
        Select(stops[(next + stops.Count) % stops.Count], byPointer: false);
    }
}
