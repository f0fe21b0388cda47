namespace Morva.Game.Shell;

/// <summary>A tester's window and the floating button that opens it. The released game does not carry it.</summary>
public sealed class CheatManager : TSingleton<CheatManager>
{
    private const float HandleHeight = 36;

    public required UIRect m_logWindowTR;
    public required CanvasGroup m_cheatWindowCanvasGroup;
    public required CheatFloatPopup m_popupFloatManager;
    public float m_minimumHeight = 200;

    /// <summary>Keeps the window across scene loads (the default); the opposite of <see cref="TSingleton{T}.m_IsNeedDestroy"/>.</summary>
    public bool m_singleton { get => !m_IsNeedDestroy; init => m_IsNeedDestroy = !value; }

    private bool m_isLogWindowVisible = true;
    private bool m_screenDimensionsChanged = true;
    private UIRect? m_canvasTR;

    private UIRect CanvasTR => m_canvasTR ??= Owner.Rect;

    public void ShowLogWindow() => SetWindowVisible(true);

    public void ShowPopup() => SetWindowVisible(false);

    public void HideButtonPressed() => ShowPopup();

    /// <summary>Has the window, which hangs from the top of the screen, end at the pointer.</summary>
    public void Resize(PointerEvent pointer)
    {
        var height = Math.Max(m_minimumHeight, HandleHeight + CanvasTR.Local.YMax - CanvasTR.PixelToLocal(pointer.Position).Y);
        m_logWindowTR.AnchorMin = m_logWindowTR.AnchorMin with { Y = Math.Max(0, 1 - height / CanvasTR.Height) };
    }

    protected override void Start()
    {
        CanvasTR.Resized += () => m_screenDimensionsChanged = true;
        m_popupFloatManager.SetActive(true);
        ShowPopup();
    }

    protected override void LateUpdate()
    {
        if (m_screenDimensionsChanged && !m_isLogWindowVisible)
            m_popupFloatManager.SnapToEdge();

        m_screenDimensionsChanged = false;
    }

    private void SetWindowVisible(bool visible)
    {
        m_isLogWindowVisible = visible;
        m_cheatWindowCanvasGroup.SetShown(visible);
        if (visible)
            m_popupFloatManager.Hide();
        else
            m_popupFloatManager.Show();
    }
}

/// <summary>
/// The button that opens the cheat window. It is anchored to the middle of the screen, can be dragged, and snaps to an
/// edge.
/// </summary>
public sealed class CheatFloatPopup : Component, IClickHandler, IDragHandler
{
    private const float SnapSeconds = 0.25f;

    public required Image m_imgBackground;
    public required CanvasGroup m_canvasGroup;

    private Color m_normalColor;
    private bool m_isPopupBeingDragged;
    private Tween? m_moveToPosCoroutine;
    private UIRect? m_popupTransform;
    private CheatManager? m_cheatManager;
    private Vector2 m_halfSize;

    private UIRect PopupTransform => m_popupTransform ??= Owner.Rect;

    private UIRect Area => (Owner.Parent ?? Owner).Rect;

    /// <summary>
    /// Where a centre comes to rest in an area, both measured from the area's middle. A tie goes to the top or bottom.
    /// </summary>
    public static Vector2 NearestEdge(Vector2 centre, Vector2 halfSize, Vector2 halfArea)
    {
        var limit = Vector2.Max(halfArea - halfSize, Vector2.Zero);
        var inside = Vector2.Clamp(centre, -limit, limit);
        var gap = Vector2.Abs(halfArea - Vector2.Abs(centre));
        return gap.X < gap.Y
            ? inside with { X = centre.X < 0 ? -limit.X : limit.X }
            : inside with { Y = centre.Y < 0 ? -limit.Y : limit.Y };
    }

    public void Show()
    {
        m_canvasGroup.SetShown(true);
        m_imgBackground.Color = m_normalColor;
        SnapToEdge();
    }

    public void Hide()
    {
        m_canvasGroup.SetShown(false);
        m_isPopupBeingDragged = false;
    }

    public void SnapToEdge()
    {
        if (!Owner.ActiveInHierarchy)
            return;

        m_moveToPosCoroutine?.Kill();
        var rect = PopupTransform;
        m_halfSize = rect.Size / 2;
        m_moveToPosCoroutine = rect.TweenPosition(NearestEdge(rect.Position, m_halfSize, Area.Size / 2), SnapSeconds).SetEase(Ease.Linear)
            .Unscaled();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!m_isPopupBeingDragged)
            (m_cheatManager ??= CheatManager.Instance)?.ShowLogWindow();
    }

    public void OnDragStart(PointerEvent pointer)
    {
        m_isPopupBeingDragged = true;
        m_moveToPosCoroutine?.Kill();
    }

    public void OnDrag(PointerEvent pointer) => PopupTransform.Position = Area.PixelToLocal(pointer.Position) - Area.Local.Center;

    public void OnDragEnd(PointerEvent pointer)
    {
        SnapToEdge();
        m_isPopupBeingDragged = false;
    }

    protected override void Awake() => m_normalColor = m_imgBackground.Color;
}
