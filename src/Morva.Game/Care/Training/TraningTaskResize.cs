namespace Morva.Game.Care;

/// <summary>
/// Lifts the training task panel's bottom edge on screens narrower than its shape: the taller the screen, the higher, within
/// a limit. On a wide screen the panel keeps the inset that it started with.
/// </summary>
public sealed class TraningTaskResize : Component
{
    public float magicNumber = 3.5f;
    public float radioChange = 1.8f;
    public float maxBottom = 500;

    private UIRect? rectTransform;
    private float bottomInit;
    private OnWindowResize? _resized;

    protected override void Start()
    {
        _resized = WindowsSizeChange.instance?.windowResizeEvent;
        _resized?.Add(Resize);
        rectTransform = Owner.Rect;
        bottomInit = rectTransform.OffsetMin.Y;
        Resize();
    }

    protected override void OnDestroy() => _resized?.Remove(Resize);

    /// <summary>The bottom inset for a screen of that size; null where the panel keeps the one that it has.</summary>
    public float? BottomFor(float width, float height)
    {
        if (width / height >= radioChange)
            return bottomInit;

        var bottom = MathF.Pow(height / width, 3) * bottomInit * magicNumber;
        return bottom <= maxBottom ? bottom : null;
    }

    private void Resize()
    {
        if (rectTransform is { } rect && BottomFor(Screen.Width, Math.Max(1, Screen.Height)) is { } bottom)
            rect.Bottom(bottom);
    }
}
