using Morva.Engine.Graphics;

namespace Morva.Engine.UI;

/// <summary>Turns the graphics' meshes into the frame's triangles, leaving out whatever would not show.</summary>
internal static class UIPainter
{
    private const float LeastAlpha = 0.5f / 255;
    private const float ScaleTolerance = 1e-4f;

    /// <summary>A graphic magnified further than this is rasterised at twice the sharpness.</summary>
    private const float BlurryMagnification = 1.3f;

    public static void Paint(ReadOnlySpan<PlacedElement> elements, DrawList list)
    {
        foreach (ref readonly var element in elements)
        {
            if (element.Element is not Graphic graphic)
                continue;

            var tint = graphic.Color * graphic.StateTint;
            tint = tint.WithAlpha(tint.A * element.Alpha);
            if (tint.A < LeastAlpha || element.Clip.IsEmpty || IsFarOutside(element))
                continue;

            var magnification = Math.Max(element.ToPixels.X.Length(), element.ToPixels.Y.Length()) / element.PixelScale;
            var mesh = graphic.MeshAt(element.PixelScale * (magnification > BlurryMagnification ? 2 : 1));
            Paint(element, mesh, tint, list);
            if (tint.A >= 1 && IsShown(mesh))
                list.Cover(Hidden(element));
        }
    }

    // The renderer leaves out a picture that is still being painted, which then hides nothing.
    private static bool IsShown(UIMesh mesh)
    {
        foreach (var run in mesh.Runs)
        {
            if (run.Texture.IsDestroyed || run.Texture.IsPaintingAhead)
                return false;
        }
        return true;
    }

    /// <summary>The pixels that an upright image hides wholly behind its middle.</summary>
    private static Rect Hidden(in PlacedElement element) =>
        element is { Element: Image { SolidMiddle.IsEmpty: false } image, ToPixels: { M12: 0, M21: 0 } }
            ? Planar.Bounds(image.SolidMiddle, element.ToPixels).Intersect(element.Clip)
            : default;

    // Rows far down a list are not even rasterised. Other graphics, such as particles, may reach anywhere.
    private static bool IsFarOutside(in PlacedElement element) =>
        element.Element is Image or Label
        && !Planar.Bounds(element.Object.Rect.Arranged, element.ToPixels).Inflate(element.Clip.Height).Overlaps(element.Clip);

    private static void Paint(in PlacedElement element, UIMesh mesh, Color tint, DrawList list)
    {
        var vertices = mesh.Vertices;
        if (vertices.IsEmpty)
            return;

        var matrix = element.ToPixels;
        var bounds = Planar.Bounds(Rect.FromCorners(mesh.Min, mesh.Max), matrix);
        if (!bounds.Overlaps(element.Clip))
            return;

        var snaps = mesh.SnapsToPixels && matrix is { M12: 0, M21: 0 }
            && Math.Abs(Math.Abs(matrix.M11) - mesh.PixelScale) < ScaleTolerance
            && Math.Abs(Math.Abs(matrix.M22) - mesh.PixelScale) < ScaleTolerance;

        var index = 0;
        Span<DrawVertex> quad = stackalloc DrawVertex[4];
        foreach (var run in mesh.Runs)
        {
            var runTint = run.TakesColor ? tint : Color.White.WithAlpha(tint.A);
            var (lastColor, packed) = (Color.White, runTint.PackPremultiplied());
            while (index < run.End)
            {
                for (var corner = 0; corner < quad.Length; corner++)
                {
                    ref readonly var vertex = ref vertices[index++];
                    if (vertex.Color != lastColor)
                        (lastColor, packed) = (vertex.Color, (vertex.Color * runTint).PackPremultiplied());
                    var pixel = Vector2.Transform(vertex.Position, matrix);
                    quad[corner] = new DrawVertex(snaps ? Planar.Snap(pixel) : pixel, vertex.Uv, packed);
                }

                if ((quad[0].Color | quad[1].Color | quad[2].Color | quad[3].Color) != 0 && !run.Texture.IsDestroyed)
                    list.AddQuad(run.Texture, element.Clip, quad[0], quad[1], quad[2], quad[3]);
            }
        }
    }
}
