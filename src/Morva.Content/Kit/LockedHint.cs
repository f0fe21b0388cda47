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
        _hint = Ui.Column(text).Pad(GapS).Background(Sprite.RoundedBox(GapS), Ink).At(Anchor.Center).Named("LockedHint");
        _hint.Add(new Canvas { OverrideSorting = true, SortingOrder = AboveWindows, ReceivesInput = false });
        Owner.Holding(_hint);
    }

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => OnDisable();

    protected override void OnDisable()
    {
        _hint?.Destroy();
        _hint = null;
    }
}
