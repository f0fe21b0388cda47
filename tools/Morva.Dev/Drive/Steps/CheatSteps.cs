/*
 * Builds a cheat window and a floating button in code, ties both to a CheatManager and adds that
 * to the running scene. The order matters: the manager takes the finished window and button, and
 * only then can the close button and the resize handle be given the manager that they call.
 */
using Morva.Content;
using static Morva.Content.Theme;

namespace Morva.Dev;

/// <summary>The tester's cheat window. It is laid out here so that the released game does not carry it.</summary>
public static class CheatSteps
{
    private const int Currency = 99_999;

    [Step("carry cheats", "add the floating button that opens the cheat window")]
    public static void CarryCheats(DrivenGame game)
    {
        // The same label is laid out in the window and given to CheatFunctions as its
        // m_txtPlayerInfo, so it has to exist before both.
        var record = Kit.Caption().OnDark().Plain().Grow();
        var cheats = new CheatFunctions { m_txtPlayerInfo = record };
        var close = Kit.CloseButton().Named("CloseCheats");
        var handle = Ui.Image(Gold).Height(GapL).Named("ResizeCheats");
        var actions = Ui.Row(
            Cheat("Random name", cheats.SetRandomName),
            Cheat("Hard currency", () => cheats.SetHardCurrency(Currency)),
            Cheat("Soft currency", () => cheats.SetSoftCurrency(Currency)),
            Cheat("Show player", cheats.ShowPlayerInfo),
            Ui.Spacer(),
            close).Gap(Gap);
        var window = Ui.Column(actions, record, handle).Gap(GapS).Pad(GapL, GapL, GapL, 0).Background(Night).Fill().With(cheats);
        // Raising the lower anchor to 0.5 keeps the filled window to one half of the canvas
        // height.
        window.Rect.AnchorMin = new Vector2(0, 0.5f);

        // The offset from the centre is half the design width to the left, which brings the disc
        // to the side of the design area.
        var disc = Ui.Image(Emblems.Disc(Icons.Wrench, Danger)).Size(80).At(Anchor.Center, -Canvas.DesignSize.X / 2, -240).Named("Cheats");
        var floating = disc.Owner.Add(new CheatFloatPopup { m_imgBackground = disc, m_canvasGroup = disc.Owner.Add(new CanvasGroup()) });
        var manager = Ui.Canvas("CheatCanvas", CanvasOrder.Debug, window, floating).Owner.Add(new CheatManager
        {
            m_logWindowTR = window.Rect,
            m_cheatWindowCanvasGroup = window.Add(new CanvasGroup()),
            m_popupFloatManager = floating,
        });
        close.OnClick(manager.HideButtonPressed);
        handle.Owner.Add(new ResizeHandle(manager));
        Scenes.Add(manager);
    }

    private static Button Cheat(string caption, Action cheat)
    {
        var button = Kit.Button().Small().OnClick(cheat);
        button.Caption.Text = caption;
        return button;
    }

    /// <summary>
    /// Passes drags on the handle to the window's manager, which does the resizing.
    /// </summary>
    private sealed class ResizeHandle(CheatManager window) : Component, IDragHandler
    {
        public void OnDrag(PointerEvent pointer) => window.Resize(pointer);
    }
}
