namespace Morva.Engine.UI;

/// <summary>The flat geometry that drawing, clipping and the pointer share.</summary>
internal static class Planar
{
    /// <summary>An object's pose seen from the front, so a turn about y narrows it as a flipping card narrows.</summary>
    public static Matrix3x2 LocalMatrix(SceneObject node)
    {
        var scale = node.LocalScale;
        var position = node.LocalPosition;
        if (node.LocalRotation.IsIdentity)
            return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);

        var turn = Matrix4x4.CreateFromQuaternion(node.LocalRotation);
        return new Matrix3x2(turn.M11 * scale.X, turn.M12 * scale.X, turn.M21 * scale.Y, turn.M22 * scale.Y, position.X, position.Y);
    }

    public static Vector2 Unproject(Vector2 pixel, in Matrix3x2 toPixels)
    {
        Matrix3x2.Invert(toPixels, out var inverse);
        return Vector2.Transform(pixel, inverse);
    }

    /// <summary>
    /// The nearest pixel corner. The tie is a little off the half, where centred things land, so rounding noise cannot
    /// tip it.
    /// </summary>
    public static Vector2 Snap(Vector2 pixel) => Vector2.Round(pixel + new Vector2(0.017f));

    public static Rect Inset(Rect rect, Insets insets) =>
        Rect.FromCorners(rect.Min + new Vector2(insets.Left, insets.Bottom), rect.Max - new Vector2(insets.Right, insets.Top));

    public static Rect Bounds(Rect rect, in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        var reach = (Vector2.Abs(matrix.X * rect.Width) + Vector2.Abs(matrix.Y * rect.Height)) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }
}
