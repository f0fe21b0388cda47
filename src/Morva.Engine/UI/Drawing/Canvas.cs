namespace Morva.Engine.UI;

/// <summary>
/// The root of a UI tree: it covers the screen, with the origin in the middle.
/// Inside another canvas it is an ordinary rectangle that may draw at a sorting order of its own.
/// </summary>
public class Canvas : Component
{
    /// <summary>The size in units that screens are designed for; a window of another shape adds room on one axis.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);

    /// <summary>Higher orders draw later and get the pointer first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether a canvas inside another draws at its own order, clear of the masks around it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether anything on this canvas, or on one inside it, gets the pointer.</summary>
    public bool ReceivesInput { get; set; } = true;

    /// <summary>The least size in units that this canvas has when it is a root.</summary>
    public Vector2 ReferenceSize { get; set; } = DesignSize;

    /// <summary>Pixels to a unit.</summary>
    public float PixelScale => Math.Min(ScreenPixels.X / ReferenceSize.X, ScreenPixels.Y / ReferenceSize.Y);

    /// <summary>The size of the screen in units.</summary>
    public Vector2 ScreenSize => ScreenPixels / PixelScale;

    internal static Vector2 ScreenPixels => GameLoop.Running is null ? DesignSize : Vector2.Max(Screen.Size, Vector2.One);

    internal Matrix3x2 UnitsToPixels
    {
        get
        {
            var pivot = Owner.Rect.Pivot;
            return new Matrix3x2(PixelScale, 0, 0, PixelScale, ScreenPixels.X * pivot.X, ScreenPixels.Y * pivot.Y);
        }
    }

    /// <summary>A point in a root canvas's units as a pixel of the screen.</summary>
    public Vector2 ToPixels(Vector2 units) => Vector2.Transform(units, UnitsToPixels);

    /// <summary>A pixel of the screen as a point in a root canvas's units.</summary>
    public Vector2 ToUnits(Vector2 pixel) => Planar.Unproject(pixel, UnitsToPixels);

    /// <summary>The object's canvas, if it has one and is inside no other.</summary>
    internal static Canvas? RootOn(SceneObject node)
    {
        if (node.Get<Canvas>() is not { } canvas)
            return null;

        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Canvas>() is not null)
                return null;
        }
        return canvas;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => UISystem.Current.Tree.Canvases.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => UISystem.Current.Tree.Canvases.Remove(this);
}

/// <summary>Fades a subtree and switches its input as one.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>The opacity of the subtree, from 0 to 1.</summary>
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether the controls in the subtree can be used.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the pointer hits the subtree at all.</summary>
    public bool BlocksPointer { get; set; } = true;
}

/// <summary>Cuts an object's children off at the upright box around it, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>Moves the cut inward; negative values leave room for shadows.</summary>
    public Insets Padding { get; set; }
}
