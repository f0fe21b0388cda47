namespace Morva.Game.Widgets;

/// <summary>Opens the link that is clicked in a label, if it is a web address.</summary>
public sealed class OpenHyperlinks : Component, IClickHandler
{
    public required Label m_TextLink;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (m_TextLink.LinkAt(pointer.Position) is { Length: > 0 } address)
            Browser.Open(address);
    }

    protected override void Awake() => m_TextLink.BlocksPointer = true;
}
