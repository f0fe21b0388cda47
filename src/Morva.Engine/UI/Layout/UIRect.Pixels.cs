namespace Morva.Engine.UI;

public sealed partial class UIRect
{
    /// <summary>The upright box around the rectangle on the screen, in pixels.</summary>
    public Rect PixelBounds => Planar.Bounds(Local, ToPixels());

    /// <summary>Whether a pixel of the screen lies in the rectangle.</summary>
    public bool Contains(Vector2 pixel) => Local.Contains(PixelToLocal(pixel));

    /// <summary>A pixel of the screen as a point around the pivot; not a number when the rectangle has no area on the screen.</summary>
    public Vector2 PixelToLocal(Vector2 pixel) => Planar.Unproject(pixel, ToPixels());

    /// <summary>A point around the pivot as a pixel of the screen.</summary>
    public Vector2 LocalToPixel(Vector2 point) => Vector2.Transform(point, ToPixels());

    private Matrix3x2 ToPixels()
    {
        Refresh();
        var matrix = Matrix3x2.Identity;
        for (var node = Owner; node is not null; node = node.Parent)
        {
            if (Canvas.RootOn(node) is { } canvas)
                return matrix * canvas.UnitsToPixels;
            matrix *= Planar.LocalMatrix(node);
        }
        return matrix;
    }
}
