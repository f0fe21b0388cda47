namespace Morva.Game.Widgets;

public sealed class OnWindowResize : UIEvent;

/// <summary>Sits on a rectangle that fills the screen and reports when it changes size.</summary>
public sealed class WindowsSizeChange : Component
{
    public readonly OnWindowResize windowResizeEvent = new();

    /// <summary>The one that woke last.</summary>
    public static WindowsSizeChange? instance => GameLoop.Current.FindService<WindowsSizeChange>().OrNull();

    protected override void Awake()
    {
        GameLoop.Current.Provide(this);
        Owner.Rect.Resized += windowResizeEvent.Invoke;
    }
}

/// <summary>Shows the background that suits the screen's shape.</summary>
public sealed class BackgroundScalse : Component
{
    public Sprite? backgroundLand;
    public Sprite? bagroudSquare;

    /// <summary>The width of the narrow picture over its height: screens narrower than that show it.</summary>
    public float ratioBagroudSquare = 1f;

    private Image? imageBackground;
    private OnWindowResize? _resized;

    protected override void Start()
    {
        if (bagroudSquare is not null)
            ratioBagroudSquare = bagroudSquare.Size.X / bagroudSquare.Size.Y;
        _resized = WindowsSizeChange.instance?.windowResizeEvent;
        _resized?.Add(Choose);
        imageBackground = Owner.Require<Image>();
        Choose();
    }

    protected override void OnDestroy() => _resized?.Remove(Choose);

    private void Choose()
    {
        if (backgroundLand is not null && bagroudSquare is not null)
            imageBackground?.Sprite =
                ScreenShape.Aspect < ratioBagroudSquare ? bagroudSquare : backgroundLand;
    }
}
