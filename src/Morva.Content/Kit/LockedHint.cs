using static Morva.Content.Theme;

namespace Morva.Content;

/// <summary>Says why a button is locked while the pointer is on it, so that nobody looks for a way to unlock it.</summary>
internal sealed class LockedHint : Component, IHoverHandler
{
    private const int AboveWindows = 1000;

    private SceneObject? _hint;

    void IHoverHandler.OnPointerEnter(PointerEvent pointer)
    {
        var text = Kit.Caption("MENU_NOT_IN_THIS_VERSION").Bold().OnDark().Centered();
        _hint = Beside(Ui.Column(text).Pad(GapS).Background(Sprite.RoundedBox(GapS), Ink), pointer).Named("LockedHint");
        _hint.Add(new Canvas { OverrideSorting = true, SortingOrder = AboveWindows, ReceivesInput = false });
        Owner.Holding(_hint);
    }

    // Clear of the button and of its row: out towards the middle of the screen, or above a button in the middle.
    private static SceneObject Beside(SceneObject hint, PointerEvent pointer)
    {
        var across = pointer.Position.X / Math.Max(1, Screen.Size.X);
        return across switch
        {
            < 0.25f => hint.At(Anchor.Right, -GapXs).Pivot(0, 0.5f),
            > 0.75f => hint.At(Anchor.Left, -GapXs).Pivot(1, 0.5f),
            _ => hint.At(Anchor.Top, 0, -GapXs).Pivot(0.5f, 0),
        };
    }

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => OnDisable();

    protected override void OnDisable()
    {
        _hint?.Destroy();
        _hint = null;
    }
}
