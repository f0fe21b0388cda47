/*
 * Turns the image's sprite, or plain white without one, into polygons when Graphic has the mesh
 * built again. Build picks a nine-slice or a whole picture. Shapes pass through AddFilled, which
 * trims them to FillAmount, and end in AddShape, which gives each corner its texture position and
 * colour; AddParts goes straight to AddShape. The mesh's Opacity applies to what is added next, so
 * callers set it just before and put it back to None. Units run upward in y, texture coordinates
 * downward.
 */
namespace Morva.Engine.UI;

public partial class Image
{
    /// <summary>
    /// Ten steps need eleven points, as a corner has both its ends: 4 * 11 = 44 in the outline.
    /// </summary>
    private const int StepsPerCorner = 10;
    private const int OutlineCorners = 4 * (StepsPerCorner + 1);

    /// <summary>The part of the rectangle, in its own units, that the last mesh hides wholly in the graphic's colour.</summary>
    internal Rect SolidMiddle { get; private set; }

    /// <inheritdoc/>
    protected override void Build(UIMesh mesh, Rect area)
    {
        // Cleared first, because only AddSlices sets it and an earlier build's value must not
        // outlive a change of sprite or fill.
        SolidMiddle = default;
        if (area.IsEmpty || FillAmount <= 0)
            return;

        var sprite = OverrideSprite ?? Sprite;
        if (sprite is null)
        {
            // Every texel around the white point is white.
            mesh.Opacity = TexelOpacity.Around;
            // The white region has no size, so every corner lands on the same texel whatever the
            // patch's area.
            AddPicture(mesh, area, new Patch(Atlas.White, area), area);
            mesh.Opacity = TexelOpacity.None;
        }
        else if (sprite.IsSliced)
            AddSlices(mesh, area, sprite);
        else
            AddWhole(mesh, area, sprite);
    }

    private void AddWhole(UIMesh mesh, Rect area, Sprite sprite)
    {
        // A 100 by 50 sprite in a 200 by 200 area has ratios 2 and 4: Contain draws it at 200 by
        // 100, Cover at 400 by 200.
        var ratio = area.Size / sprite.Size;
        var size = Fit switch
        {
            ImageFit.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            _ => area.Size,
        };

        // Painted art is drawn a whole number of pixels wide, so that each of its pixels lands on one of the screen's.
        var raster = sprite.RasterAt(size * mesh.PixelScale);
        if (sprite.Texture is null)
            size = Vector2.Max(Vector2.Round(size * mesh.PixelScale), Vector2.One) / mesh.PixelScale;

        // The region holds a margin of Bleed texels around the body. The picture grows by that
        // margin in units, so that the body alone fills the fitted size.
        var bleed = raster.Bleed * size / raster.Body;
        var picture = Rect.FromCorners(area.Center - size / 2 - bleed, area.Center + size / 2 + bleed);
        // Cover cuts the overflow at the area, margin included. Texture positions still come from
        // the full picture, so the cut doesn't squeeze it.
        var shown = Fit == ImageFit.Cover ? area.Intersect(picture) : picture;
        // AddParts neither rounds nor trims, so it serves only a picture that is shown whole.
        if (sprite.Visible is { } parts && shown == picture && CornerRadius <= 0 && FillAmount >= 1)
        {
            AddParts(mesh, area, new Patch(raster.Region, picture), parts, sprite.Size);
            return;
        }

        mesh.Opacity = raster.IsOpaque ? TexelOpacity.Inside : TexelOpacity.None;
        AddPicture(mesh, area, new Patch(raster.Region, picture), shown);
        mesh.Opacity = TexelOpacity.None;
    }

    // Only the parts of the picture where the art shows; their edges slant, so the corners stay where they fall.
    private void AddParts(UIMesh mesh, Rect area, in Patch patch, IReadOnlyList<Vector2[]> parts, Vector2 size)
    {
        mesh.SnapsToPixels = false;
        var scale = patch.Area.Size / size;
        // One buffer, sized for the longest part, serves them all, so the stack doesn't grow with
        // each part.
        var longest = parts.Max(part => part.Length);
        var corners = longest <= OutlineCorners ? stackalloc Vector3[OutlineCorners] : new Vector3[longest];
        foreach (var part in parts)
        {
            // Parts are measured in sprite units from the top left, hence the subtraction from the
            // top edge.
            for (var i = 0; i < part.Length; i++)
                corners[i] = new Vector3(patch.Area.Min.X + part[i].X * scale.X, patch.Area.Max.Y - part[i].Y * scale.Y, 1);
            AddShape(mesh, area, patch, corners[..part.Length]);
        }
    }

    private void AddSlices(UIMesh mesh, Rect area, Sprite sprite)
    {
        var border = sprite.Border;
        // Borders too big for the area shrink alike on both axes: 20 + 20 in a width of 30 gives
        // 0.75, so 15 each. The tiny least value avoids dividing by a border of zero.
        var room = area.Size / Vector2.Max(border.Total, new Vector2(float.Epsilon));
        var shrink = Math.Min(1, Math.Min(room.X, room.Y));
        var raster = sprite.RasterAt(sprite.Size * shrink * mesh.PixelScale);

        var texelsPerUnit = raster.Body / sprite.Size;
        var unitsPerTexel = new Vector2(shrink) / texelsPerUnit;
        // When painted art comes within a pixel of the width asked for, a texel is drawn as
        // exactly one pixel. At scale 1.5, a 33 unit sprite asks for 49.5 pixels; with a raster of
        // 50, each texel would otherwise cover 0.99 of one.
        if (sprite.Texture is null && Math.Abs(raster.Body.X - sprite.Size.X * shrink * mesh.PixelScale) < 1)
            unitsPerTexel = new Vector2(1 / mesh.PixelScale);

        // Both run from the left and from the bottom.
        var bleed = new Vector2(raster.Bleed);
        // Whole texels, so that no slice begins partway through one.
        var near = Vector2.Round(new Vector2(border.Left, border.Bottom) * texelsPerUnit);
        var far = Vector2.Round(new Vector2(border.Right, border.Top) * texelsPerUnit);
        var innerMin = area.Min + near * unitsPerTexel;
        // Rounded borders can together exceed the area; the middle then gets no size rather than a
        // negative one.
        var innerMax = Vector2.Max(innerMin, area.Max - far * unitsPerTexel);
        // The two lists match index for index. The outer bands take in the margin, which falls
        // outside the area.
        ReadOnlySpan<Vector2> points = [area.Min - bleed * unitsPerTexel, innerMin, innerMax, area.Max + bleed * unitsPerTexel];
        ReadOnlySpan<Vector2> texels = [Vector2.Zero, bleed + near, bleed + raster.Body - far, raster.Body + 2 * bleed];

        // A gradient or a partial fill would break the promise that the middle hides all in the
        // graphic's colour.
        if (raster.IsSolid && FillAmount >= 1 && Gradient is null)
            SolidMiddle = Rect.FromCorners(innerMin, innerMax);

        var uv = raster.Region.Uv;
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var slice = Rect.FromCorners(
                    new Vector2(points[column].X, points[row].Y), new Vector2(points[column + 1].X, points[row + 1].Y));
                if (slice.IsEmpty || (raster.IsHollow && row == 1 && column == 1))
                    continue;

                // Rows count from the bottom but the texture from the top. With edges at 0, 10, 90
                // and 100, the bottom row reads from 0.9 to 1.
                var from = new Vector2(texels[column].X, texels[3].Y - texels[row + 1].Y) / texels[3];
                var to = new Vector2(texels[column + 1].X, texels[3].Y - texels[row].Y) / texels[3];
                var region = raster.Region with { Uv = Rect.FromCorners(uv.Min + from * uv.Size, uv.Min + to * uv.Size) };
                mesh.Opacity = raster.IsSolidAround && row == 1 && column == 1 ? TexelOpacity.Around : TexelOpacity.None;
                AddRectangle(mesh, area, new Patch(region, slice), slice);
                mesh.Opacity = TexelOpacity.None;
            }
        }
    }

    private void AddPicture(UIMesh mesh, Rect area, in Patch patch, Rect shown)
    {
        // Slices call AddRectangle themselves, so CornerRadius has no effect on them.
        if (CornerRadius > 0)
            AddRounded(mesh, area, patch, shown);
        else
            AddRectangle(mesh, area, patch, shown);
    }

    private void AddRectangle(UIMesh mesh, Rect area, in Patch patch, Rect shown)
    {
        var (min, max) = (shown.Min, shown.Max);
        AddFilled(mesh, area, patch, [new(min.X, max.Y, 1), new(min, 1), new(max.X, min.Y, 1), new(max, 1)]);
    }

    // The shape ends in a rim, one pixel wide, that fades out and so smooths the curve.
    private void AddRounded(UIMesh mesh, Rect area, in Patch patch, Rect shown)
    {
        mesh.SnapsToPixels = false;

        // A bar keeps a round tip as it fills.
        if (Fill == FillMode.Right && FillAmount < 1)
            shown = shown.Intersect(Rect.FromCorners(area.Min, area.Min + area.Size * new Vector2(FillAmount, 1)));

        // At most half the shorter side, so that opposite corners meet without crossing: 20 on a
        // height of 30 becomes 15.
        var radius = Math.Min(CornerRadius, Math.Min(shown.Width, shown.Height) / 2);
        var innerRadius = Math.Max(0, radius - 1 / mesh.PixelScale);
        Span<Vector3> inner = stackalloc Vector3[OutlineCorners];
        Span<Vector3> outer = stackalloc Vector3[OutlineCorners];
        for (var i = 0; i < OutlineCorners; i++)
        {
            // Point 25 is corner 2, step 3, at 2.3 quarter turns. Neighbouring corners share an
            // angle but not a centre, and the line between them forms the straight side.
            var (corner, step) = Math.DivRem(i, StepsPerCorner + 1);
            var (sin, cos) = MathF.SinCos((corner + (float)step / StepsPerCorner) * MathF.PI / 2);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            var centre = shown.Center + side * (shown.Size / 2 - new Vector2(radius));
            inner[i] = new Vector3(centre + new Vector2(cos, sin) * innerRadius, 1);
            outer[i] = new Vector3(centre + new Vector2(cos, sin) * radius, 0);
        }

        AddFilled(mesh, area, patch, inner);
        for (var i = 0; i < OutlineCorners; i++)
        {
            // The remainder joins the last point to the first and closes the rim.
            var next = (i + 1) % OutlineCorners;
            AddFilled(mesh, area, patch, [inner[i], outer[i], outer[next], inner[next]]);
        }
    }

    /// <summary>Adds the part of a convex shape that the fill uncovers. A corner's z is its opacity.</summary>
    private void AddFilled(UIMesh mesh, Rect area, in Patch patch, ReadOnlySpan<Vector3> shape)
    {
        if (FillAmount >= 1)
        {
            AddShape(mesh, area, patch, shape);
            return;
        }

        // A line crosses a convex outline at most twice, so each cut gets room for two more
        // corners; the wedge is cut twice.
        Span<Vector3> cut = stackalloc Vector3[shape.Length + 2];
        if (Fill is not (FillMode.Clockwise or FillMode.CounterClockwise))
        {
            var direction = Fill switch
            {
                FillMode.Right => Vector2.UnitX,
                FillMode.Left => -Vector2.UnitX,
                FillMode.Up => Vector2.UnitY,
                _ => -Vector2.UnitY,
            };
            // The line is placed across the area, not the shape, so all slices stop at the same
            // edge. Right at 0.25 over 0 to 100 keeps what lies left of 25.
            AddShape(mesh, area, patch, KeepSide(shape, area.Center + direction * area.Size * (FillAmount - 0.5f), -direction, cut));
            return;
        }

        mesh.SnapsToPixels = false;
        Span<Vector3> wedge = stackalloc Vector3[shape.Length + 4];
        // Two cuts can't bound more than half a turn, so a longer sweep is split: 0.75 is drawn as
        // 0 to 0.5, then 0.5 to 0.75.
        for (var from = 0f; from < FillAmount; from += 0.5f)
        {
            var half = KeepSide(shape, area.Center, SweepDirection(from), cut);
            AddShape(mesh, area, patch, KeepSide(half, area.Center, -SweepDirection(Math.Min(FillAmount, from + 0.5f)), wedge));
        }
    }

    /// <summary>
    /// The way the sweeping edge moves at that point, starting from the top: clockwise, right at 0
    /// and down at 0.25. As a normal, it keeps what lies ahead of the edge; negated, what lies
    /// behind.
    /// </summary>
    private Vector2 SweepDirection(float turns)
    {
        var (sin, cos) = MathF.SinCos(turns * MathF.Tau);
        return new Vector2(Fill == FillMode.Clockwise ? cos : -cos, -sin);
    }

    /// <summary>
    /// Walks the outline and keeps the side that the normal points to, corners on the line
    /// included. The returned span lies in the caller's buffer, so it must be used before the next
    /// cut there.
    /// </summary>
    private static Span<Vector3> KeepSide(ReadOnlySpan<Vector3> shape, Vector2 point, Vector2 normal, Span<Vector3> result)
    {
        var count = 0;
        for (var i = 0; i < shape.Length && count + 2 <= result.Length; i++)
        {
            var (from, to) = (shape[i], shape[(i + 1) % shape.Length]);
            var fromDistance = Vector2.Dot(from.AsVector2() - point, normal);
            var toDistance = Vector2.Dot(to.AsVector2() - point, normal);
            if (fromDistance >= 0)
                result[count++] = from;
            // Only a true crossing adds a corner, so one on the line isn't doubled. Distances 3
            // and -1 put it three quarters along, with the opacity blended too.
            if (fromDistance * toDistance < 0)
                result[count++] = Vector3.Lerp(from, to, fromDistance / (fromDistance - toDistance));
        }
        return result[..count];
    }

    private void AddShape(UIMesh mesh, Rect area, in Patch patch, ReadOnlySpan<Vector3> shape)
    {
        Span<MeshVertex> corners = stackalloc MeshVertex[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var point = shape[i].AsVector2();
            var color = Color.White;
            // Measured over the whole area, so the gradient runs on across slices. The graphic's
            // own Color isn't included; setting it doesn't rebuild the mesh.
            if (Gradient is { } gradient)
                color = Color.Lerp(gradient.From, gradient.To, FromTopLeft(area, point)[(int)gradient.Axis]);

            var uv = patch.Region.Uv.Min + FromTopLeft(patch.Area, point) * patch.Region.Uv.Size;
            corners[i] = new MeshVertex(point, uv, color.WithAlpha(color.A * shape[i].Z));
        }
        mesh.AddPolygon(patch.Region.Texture, corners);
    }

    /// <summary>
    /// Gives (0, 0) at the top left and (1, 1) at the bottom right; points in the margin fall
    /// outside that range for the area.
    /// </summary>
    private static Vector2 FromTopLeft(Rect rect, Vector2 point) => new Vector2(point.X - rect.Min.X, rect.Max.Y - point.Y) / rect.Size;

    /// <summary>A texture region spread over an area.</summary>
    private readonly record struct Patch(TextureRegion Region, Rect Area);
}
