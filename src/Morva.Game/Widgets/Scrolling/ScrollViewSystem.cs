namespace Morva.Game.Widgets;

/// <summary>Moves a horizontal scroll view for as long as one of two buttons is held.</summary>
public sealed class ScrollViewSystem : Component
{
    public required ScrollView m_scrollRect;
    public required ScrollButton m_btnNext;
    public required ScrollButton m_btnPrev;

    /// <summary>The normalised distance of one frame.</summary>
    public float scrollSpeed = 0.01f;

    public void OnScrollNext() => m_scrollRect.NormalizedX += scrollSpeed;

    public void OnScrollPrev() => m_scrollRect.NormalizedX -= scrollSpeed;

    protected override void Update()
    {
        if (m_btnNext.isDown)
            OnScrollNext();
        if (m_btnPrev.isDown)
            OnScrollPrev();
    }
}

public sealed class ScrollButton : Component, IPressHandler
{
    public bool isDown { get; private set; }

    public void OnPointerDown(PointerEvent pointer) => isDown = true;

    public void OnPointerUp(PointerEvent pointer) => isDown = false;
}
