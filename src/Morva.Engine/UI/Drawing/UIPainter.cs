using Morva.Engine.Graphics;

namespace Morva.Engine.UI;

/// <summary>Turns the graphics' meshes into the frame's triangles, leaving out whatever would not show.</summary>
internal static class UIPainter
{
    private const float LeastAlpha = 0.5f / 255;
    private const float ScaleTolerance = 1e-4f;

    /// <summary>
    /// The least part of the window that a quad covers for it to be drawn opaque or from its nearest texels: a batch of its own
    /// is a call, and the panels and letters over it would be cut into more.
    /// </summary>
    private const float LeastSparedShare = 0.25f;

    // A texel a step, squared, give or take the rounding of the corners.
    private const float OneTexelSquared = 1.002f;

    /// <summary>A graphic magnified further than this is rasterised at twice the sharpness.</summary>
    private const float BlurryMagnification = 1.3f;

    public static void Paint(ReadOnlySpan<PlacedElement> elements, DrawList list)
    {
        float leastSpared = Canvas.ScreenPixels.X * Canvas.ScreenPixels.Y * LeastSparedShare;
        int frame = (int)Time.FrameCount;
        KeptPicture.LetGoUnseen(frame);
        for (int i = 0; i < elements.Length;)
        {
            // A kept picture's elements come one after another, as the tree is walked depth first.
            int end = i + 1;
            if (elements[i].Picture is { } picture && !picture.IsGivenUp(frame))
            {
                while (end < elements.Length && elements[end].Picture == picture)
                    end++;
                if (PaintKept(picture, elements[i..end], list, leastSpared, frame))
                {
                    i = end;
                    continue;
                }
            }

            for (; i < end; i++)
                _ = Paint(elements[i], elements[i], list, list, leastSpared);
        }
    }

    /// <param name="standing">The element where it stands on the screen, for what it hides of the window.</param>
    /// <returns>The pixels that it wholly hid with opaque colour, where it was painted; empty if none.</returns>
    private static Rect Paint(in PlacedElement element, in PlacedElement standing, DrawList list, DrawList covers, float leastSpared)
    {
        if (element.Element is not Graphic graphic)
            return default;

        var tint = graphic.Color * graphic.StateTint;
        tint = tint.WithAlpha(tint.A * element.Alpha);
        if (tint.A < LeastAlpha || element.Clip.IsEmpty || IsFarOutside(element))
            return default;

        var magnification = Math.Max(element.ToPixels.X.Length(), element.ToPixels.Y.Length()) / element.PixelScale;
        var mesh = graphic.MeshAt(element.PixelScale * (magnification > BlurryMagnification ? 2 : 1));
        Paint(element, mesh, tint, list, leastSpared);
        if (tint.A < 1 || !IsShown(mesh))
            return default;

        covers.Cover(Hidden(standing));
        return Hidden(element);
    }

    /// <summary>
    /// Paints a kept picture's elements into its own pixels, with its corner moved onto a whole pixel, and shows the picture as one
    /// quad there. False when the elements are to be drawn as they stand.
    /// </summary>
    private static bool PaintKept(KeptPicture picture, ReadOnlySpan<PlacedElement> elements, DrawList list, float leastSpared, int frame)
    {
        var bounds = Planar.Bounds(picture.Owner.Rect.Arranged, picture.ToPixels);
        if (!bounds.Overlaps(picture.Clip))
            return true;

        int margin = picture.MarginAt(Math.Max(picture.ToPixels.X.Length(), picture.ToPixels.Y.Length()));
        var corner = Planar.Snap(bounds.Min) - new Vector2(margin);
        var size = new Vector2(MathF.Ceiling(bounds.Width), MathF.Ceiling(bounds.Height)) + new Vector2(2 * margin);
        var inside = new Rect(0, 0, size.X, size.Y);
        var offset = bounds.Min - new Vector2(margin);
        var shift = Matrix3x2.CreateTranslation(-offset);
        var into = picture.Begin(frame);
        var solid = default(Rect);
        foreach (ref readonly var element in elements)
        {
            if (element.IsLive)
                continue;

            var clip = element.PictureClip;
            var moved = element with
            {
                ToPixels = element.ToPixels * shift,
                Clip = new Rect(clip.X - offset.X, clip.Y - offset.Y, clip.Width, clip.Height).Intersect(inside),
            };
            var hidden = Paint(moved, element, into, list, leastSpared);
            if (hidden.Width * hidden.Height > solid.Width * solid.Height)
                solid = hidden;
        }

        bool changed = picture.End(frame, (int)size.X, (int)size.Y, out var drawn);
        if (drawn is null)
            return false;
        if (changed)
            list.DrawFirst(picture.Picture!, drawn);

        Show(picture.Picture!, picture.Clip, corner, size, Painted(drawn, inside), solid, list);

        // What is drawn live over the picture moves with it onto the whole pixel.
        var onPicture = Matrix3x2.CreateTranslation(corner - offset);
        foreach (ref readonly var element in elements)
        {
            if (element.IsLive)
                _ = Paint(element with { ToPixels = element.ToPixels * onPicture }, element, list, list, leastSpared);
        }
        return true;
    }

    /// <summary>
    /// Shows a kept picture where anything was painted into it, read a texel a pixel. Where its largest opaque part lies, whatever
    /// was painted over that, the picture is opaque, so the renderer need not blend it with what lies beneath.
    /// </summary>
    /// <param name="painted">The whole pixels of the picture that were painted.</param>
    /// <param name="solid">Pixels of the picture wholly covered with opaque colour.</param>
    internal static void Show(Texture picture, Rect clip, Vector2 corner, Vector2 size, Rect painted, Rect solid, DrawList list)
    {
        if (painted.IsEmpty)
            return;

        var inner = Inward(solid).Intersect(painted);
        if (inner.IsEmpty)
        {
            ShowPart(picture, clip, corner, size, painted, DrawShortcuts.TexelPerPixel, list);
            return;
        }

        // The rim around the opaque part: below and above it across, then beside it.
        ReadOnlySpan<Rect> rim =
        [
            Rect.FromCorners(painted.Min, new Vector2(painted.XMax, inner.Y)),
            Rect.FromCorners(new Vector2(painted.X, inner.YMax), painted.Max),
            Rect.FromCorners(new Vector2(painted.X, inner.Y), new Vector2(inner.X, inner.YMax)),
            Rect.FromCorners(new Vector2(inner.XMax, inner.Y), new Vector2(painted.XMax, inner.YMax)),
        ];
        foreach (var part in rim)
        {
            if (!part.IsEmpty)
                ShowPart(picture, clip, corner, size, part, DrawShortcuts.TexelPerPixel, list);
        }
        ShowPart(picture, clip, corner, size, inner, DrawShortcuts.TexelPerPixel | DrawShortcuts.Opaque, list);
    }

    private static void ShowPart(Texture picture, Rect clip, Vector2 corner, Vector2 size, Rect part, DrawShortcuts shortcuts, DrawList list)
    {
        var (min, max) = (part.Min / size, part.Max / size);
        uint white = Color.White.PackPremultiplied();
        list.AddQuad(picture, clip, shortcuts,
            new DrawVertex(corner + part.Min, min, white), new DrawVertex(corner + new Vector2(part.XMax, part.Y), new Vector2(max.X, min.Y), white),
            new DrawVertex(corner + part.Max, max, white), new DrawVertex(corner + new Vector2(part.X, part.YMax), new Vector2(min.X, max.Y), white));
    }

    /// <summary>The whole pixels that a picture's triangles may fall on, within their clips and the picture.</summary>
    internal static Rect Painted(DrawList drawn, Rect inside)
    {
        var vertices = drawn.Vertices;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var batch in drawn.Batches)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref readonly var corner in vertices.Slice(batch.FirstVertex, batch.VertexCount))
                (low, high) = (Vector2.Min(low, corner.Position), Vector2.Max(high, corner.Position));
            var reach = Rect.FromCorners(low, Vector2.Max(low, high)).Intersect(batch.Clip);
            if (!reach.IsEmpty)
                (min, max) = (Vector2.Min(min, reach.Min), Vector2.Max(max, reach.Max));
        }
        if (min.X > max.X)
            return default;
        return Rect.FromCorners(Floor(min), Ceiling(max)).Intersect(inside);
    }

    // The whole pixels within, give or take the rounding of a corner that lies on a pixel's edge.
    private static Rect Inward(Rect area)
    {
        const float Rounding = 1e-3f;
        if (area.IsEmpty)
            return default;

        var min = Ceiling(area.Min - new Vector2(Rounding));
        return Rect.FromCorners(min, Vector2.Max(min, Floor(area.Max + new Vector2(Rounding))));
    }

    private static Vector2 Floor(Vector2 value) => new(MathF.Floor(value.X), MathF.Floor(value.Y));

    private static Vector2 Ceiling(Vector2 value) => new(MathF.Ceiling(value.X), MathF.Ceiling(value.Y));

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

    /// <summary>What the renderer may spare itself in drawing a quad, and still fill the same pixels.</summary>
    /// <param name="leastSpared">The fewest pixels that a quad covers for it to be drawn opaque or from its nearest texels.</param>
    internal static DrawShortcuts Shortcuts(ReadOnlySpan<DrawVertex> quad, in UIMesh.Run run, bool snapped, float leastSpared)
    {
        var texture = run.Texture;
        var texels = new Vector2(texture.Width, texture.Height);
        var (a, b, c) = (quad[0], quad[1], quad[2]);
        var shortcuts = DrawShortcuts.None;
        var (p1, p2) = (b.Position - a.Position, c.Position - a.Position);
        float area = p1.X * p2.Y - p1.Y * p2.X;

        // Only a large quad is worth a batch of its own: text and icons stay with the rest.
        bool large = Math.Abs(area) >= leastSpared;
        bool texelPerPixel = large && snapped && IsTexelPerPixel(quad, texels);
        if (texelPerPixel)
            shortcuts |= DrawShortcuts.TexelPerPixel;

        // Every texel that a read can reach is opaque, or each pixel reads one texel of opaque art.
        bool opaqueTexels = run.Opacity == TexelOpacity.Around || (run.Opacity == TexelOpacity.Inside && texelPerPixel);
        if (large && opaqueTexels && (a.Color & b.Color & c.Color & quad[3].Color) >> 24 == byte.MaxValue)
            shortcuts |= DrawShortcuts.Opaque;

        // The mapping from pixels to texels is the same across the quad. A renderer picks the level from the texels that a step
        // of a pixel across or up spans, or from a guess at most the square root of two larger, which the samplers' bias of half
        // a level takes back: within a texel a step, the largest level is read, and read as a plain sampler reads it.
        if (texture.HasMipmaps && !texelPerPixel && Math.Abs(area) > 1)
        {
            var (t1, t2) = ((b.Uv - a.Uv) * texels, (c.Uv - a.Uv) * texels);

            // The texels per pixel along x and along y: T times the inverse of P.
            var alongX = (t1 * p2.Y - t2 * p1.Y) / area;
            var alongY = (t2 * p1.X - t1 * p2.X) / area;
            if (Math.Max(alongX.LengthSquared(), alongY.LengthSquared()) <= OneTexelSquared)
                shortcuts |= DrawShortcuts.LargestLevel;
        }
        return shortcuts;
    }

    // An upright quad on whole pixels, as many texels across as pixels, that starts on a texel's edge.
    private static bool IsTexelPerPixel(ReadOnlySpan<DrawVertex> quad, Vector2 texels)
    {
        const float Tolerance = 1e-3f;
        foreach (ref readonly var corner in quad)
        {
            var at = corner.Position;
            var texel = corner.Uv * texels;
            if (!IsWhole(at.X) || !IsWhole(at.Y) || !IsWhole(texel.X) || !IsWhole(texel.Y))
                return false;
        }
        for (int i = 0; i < quad.Length; i++)
        {
            var (from, to) = (quad[i], quad[(i + 1) % quad.Length]);
            var pixels = to.Position - from.Position;
            var span = (to.Uv - from.Uv) * texels;
            bool upright = pixels.X == 0 || pixels.Y == 0;
            if (!upright || Math.Abs(Math.Abs(span.X) - Math.Abs(pixels.X)) > Tolerance || Math.Abs(Math.Abs(span.Y) - Math.Abs(pixels.Y)) > Tolerance)
                return false;
        }
        return true;

        static bool IsWhole(float value) => Math.Abs(value - MathF.Round(value)) < Tolerance;
    }

    private static void Paint(in PlacedElement element, UIMesh mesh, Color tint, DrawList list, float leastSpared)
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
                    list.AddQuad(run.Texture, element.Clip, Shortcuts(quad, run, snaps, leastSpared), quad[0], quad[1], quad[2], quad[3]);
            }
        }
    }
}
