using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>
/// The right half of a symmetrical figure as a grid of distances to its surface. Masses melt into each other as they are
/// added, which is how limbs join the trunk without a seam.
/// </summary>
internal sealed partial class Clay
{
    /// <summary>Distances are kept only this far from the surface, in metres.</summary>
    private const float Reach = 0.12f;

    private readonly ClayAxis _x;
    private readonly ClayAxis _y;
    private readonly ClayAxis _z;
    private readonly float[] _distances;

    /// <summary>The first two samples of <paramref name="x"/> must lie evenly on either side of the plane of symmetry.</summary>
    public Clay(ClayAxis x, ClayAxis y, ClayAxis z)
    {
        (_x, _y, _z) = (x, y, z);
        _distances = new float[x.Count * y.Count * z.Count];
        Array.Fill(_distances, Reach);
    }

    /// <summary>Reshapes one sideways row of samples, which all lie at the given height and length.</summary>
    private delegate void RowTool(Span<float> row, float y, float z);

    public void Add(Loft loft, float blend)
    {
        Work(loft.Min, loft.Max, Reach, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (row, y, z) =>
        {
            Loft.Section section = loft.SectionThrough(new Vector3(0, y, z));
            if (section.Distance(section.CentreX) > Reach)
                return;

            for (int i = 0; i < row.Length; i++)
                row[i] = Melt(row[i], section.Distance(MathF.Abs(_x[i])), blend);
        });
    }

    /// <summary>Adds an egg that spans from a to b, or scoops one out.</summary>
    public void Mass(Vector3 a, Vector3 b, float radius, float halfWidth, float blend, bool carve)
    {
        Vector3 centre = (a + b) / 2;
        Vector3 along = Vector3.Normalize(b - a);
        Vector3 across = Vector3.Normalize(Vector3.Cross(along, Vector3.UnitX));
        Vector3 aside = Vector3.Cross(across, along);
        var inverse = Vector3.One / new Vector3(Vector3.Distance(a, b) / 2, radius, halfWidth);
        var step = new Vector3(along.X, across.X, aside.X) * inverse;

        Work(Vector3.Min(a, b), Vector3.Max(a, b), radius + blend,
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (row, y, z) =>
        {
            Vector3 offset = new Vector3(0, y, z) - centre;
            var start = new Vector3(Vector3.Dot(offset, along), Vector3.Dot(offset, across), Vector3.Dot(offset, aside)) * inverse;
            for (int i = 0; i < row.Length; i++)
            {
                Vector3 unit = start + step * MathF.Abs(_x[i]);
                float size = unit.Length() + 1e-6f;
                float distance = size * (size - 1) / ((unit * inverse).Length() + 1e-6f);
                row[i] = carve ? -Melt(-row[i], distance, blend) : Melt(row[i], distance, blend);
            }
        });
    }

    /// <summary>
    /// Raises the skin along a stroke drawn in side view, or presses a furrow into it when the height is negative.
    /// It fades out at its ends, and nearer the middle of the figure than the stroke's own x. A stroke drawn downwards
    /// curves back by its bow.
    /// </summary>
    public void Stroke(Vector3 a, Vector3 b, float radius, float height, float bow)
    {
        const float Fade = 0.03f;
        Vector3 from = a with { X = 0 };
        Vector3 to = b with { X = 0 };
        Vector3 bulge = Vector3.Normalize(Vector3.Cross(Vector3.UnitX, to - from)) * bow;
        Work(Vector3.Min(a, b), Vector3.Max(a, b), radius + MathF.Abs(bow), (row, y, z) =>
        {
            var point = new Vector3(0, y, z);
            float t = Curves.Along(from, to, point);
            float middle = 4 * t * (1 - t);
            float away = Vector3.Distance(point, Vector3.Lerp(from, to, t) + bulge * middle);
            float lift = height * Curves.Ramp(radius, 0, away) * (0.3f + 0.7f * middle);
            float inner = float.Lerp(a.X, b.X, t);
            for (int i = 0; lift != 0 && i < row.Length; i++)
                row[i] -= lift * Curves.Ramp(inner - Fade, inner, MathF.Abs(_x[i]));
        });
    }

    /// <summary>The distance to the surface, negative inside.</summary>
    public float Distance(Vector3 point)
    {
        float x = MathF.Abs(point.X);
        int i = _x.Cell(x);
        int j = _y.Cell(point.Y);
        int k = _z.Cell(point.Z);
        float u = _x.Fraction(i, x);
        float v = _y.Fraction(j, point.Y);
        float near = float.Lerp(Across(Index(i, j, k)), Across(Index(i, j + 1, k)), v);
        float far = float.Lerp(Across(Index(i, j, k + 1)), Across(Index(i, j + 1, k + 1)), v);
        return float.Lerp(near, far, _z.Fraction(k, point.Z));

        float Across(int index) => float.Lerp(_distances[index], _distances[index + 1], u);
    }

    /// <summary>The outward direction, ignoring features smaller than <paramref name="scale"/>.</summary>
    public Vector3 Normal(Vector3 point, float scale)
    {
        var slope = new Vector3(Slope(Vector3.UnitX), Slope(Vector3.UnitY), Slope(Vector3.UnitZ));
        return slope == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(slope);

        float Slope(Vector3 axis) => Distance(point + axis * scale) - Distance(point - axis * scale);
    }

    /// <summary>Where a ray from inside the figure comes out, the given gap above the skin.</summary>
    public Vector3 Exit(Vector3 inside, Vector3 direction, float gap)
    {
        const int MostSteps = 48;
        direction = Vector3.Normalize(direction);
        Vector3 point = inside;
        for (int i = 0; i < MostSteps; i++)
            point += direction * Math.Clamp((gap - Distance(point)) * 0.6f, -0.02f, 0.02f);

        return point;
    }

    /// <summary>The nearest point that lies the given gap above the skin.</summary>
    public Vector3 Settle(Vector3 point, float gap)
    {
        for (int i = 0; i < 4; i++)
            point += Normal(point, 0.01f) * (gap - Distance(point)) * 0.8f;

        return point;
    }

    private static float Melt(float a, float b, float blend)
    {
        float overlap = float.MaxNative(blend - MathF.Abs(a - b), 0);
        return float.MinNative(a, b) - overlap * overlap / (4 * blend);
    }

    private int Index(int i, int j, int k) => (k * _y.Count + j) * _x.Count + i;

    private void Work(Vector3 min, Vector3 max, float margin, RowTool tool)
    {
        int top = _y.Cell(max.Y + margin) + 1;
        int front = _z.Cell(max.Z + margin) + 1;
        for (int k = _z.Cell(min.Z - margin); k <= front; k++)
        {
            for (int j = _y.Cell(min.Y - margin); j <= top; j++)
                tool(_distances.AsSpan(Index(0, j, k), _x.Count), _y[j], _z[k]);
        }
    }
}
