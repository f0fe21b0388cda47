using Morva.Content.Breeding;
using Morva.Game.Breeding;

namespace Morva.Dev;

/// <summary>The item box from before the current one, which no scene's window set holds any more.</summary>
public static class ItemBoxSteps
{
    [Step("open older-item-box", "in an item box scene: the older item box in place of the current one, on the pages it has loaded")]
    public static void OpenOlderItemBox(DrivenGame game)
    {
        game.Settle();
        var current = Scenes.Find<NewMainItemBoxWindow>() ?? throw new StepFailedException("No item box is open.");
        // It stands inside the current window, whose own parts are hidden, so that the frame that shows that window again
        // whenever a popup above it closes shows this one.
        foreach (var part in current.Owner.Children)
            part.SetActive(false);
        var older = current.Owner.AddChild(OlderItemBoxLayout.Window()).Require<MainItemBoxWindowController>();
        older.Show();
        game.RunUntil(() => older.isInit && !UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup),
            () => "The older item box did not open.");
    }
}
