namespace Morva.Content;

/// <summary>Where soft art shows anything: convex parts that do not overlap, in the art's units from the top left.</summary>
internal static class VisibleParts
{
    /// <summary>A many-sided shape around a disc, cut to the box that holds it.</summary>
    public static Vector2[][] Disc(Vector2 box, float radius, int sides = 24)
    {
        var centre = box / 2;
        var reach = radius / MathF.Cos(MathF.PI / sides);
        return [[.. Enumerable.Range(0, sides).Select(side =>
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / sides);
            return Vector2.Clamp(centre + new Vector2(cos, sin) * reach, Vector2.Zero, box);
        })]];
    }

    /// <summary>
    /// Rays from the middle of a square, each from a start angle (in degrees, clockwise from the right) through its sweep, and
    /// reaching to the square's edge: a shape around the middle, and a band around each ray, each wider by a margin.
    /// </summary>
    public static Vector2[][] Rays(float side, IReadOnlyList<(float Start, float Sweep)> rays, float margin, float middle)
    {
        var centre = new Vector2(side / 2);
        var widen = margin / middle;
        var parts = new List<Vector2[]>();
        var around = new List<Vector2>();
        foreach (var (start, sweep) in rays)
        {
            var from = start * Maths.DegToRad - widen;
            var to = (start + sweep) * Maths.DegToRad + widen;
            var far = (side / 2 + margin) / MathF.Cos((to - from) / 2);
            parts.Add([At(from, middle), At(from, far), At(to, far), At(to, middle)]);
            around.Add(At(from, middle));
            around.Add(At(to, middle));
        }
        parts.Add([.. around]);
        return [.. parts];

        Vector2 At(float angle, float distance)
        {
            var (sin, cos) = MathF.SinCos(angle);
            return centre + new Vector2(cos, sin) * distance;
        }
    }
}
