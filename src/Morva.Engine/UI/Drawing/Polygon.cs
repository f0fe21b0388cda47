namespace Morva.Engine.UI;

/// <summary>A filled shape with an outline, such as a radar chart. Every corner must be in sight of the pivot.</summary>
public sealed class Polygon : Graphic
{
    /// <summary>How many outline widths a sharp corner may reach out.</summary>
    private const float MitreLimit = 3;

    private Vector2[] _points = [];

    /// <summary>The corners in units around the pivot, in order either way round.</summary>
    public IReadOnlyList<Vector2> Points { get => _points; set => Set(ref _points, [.. value]); }

    /// <summary>The colour inside. <see cref="Graphic.Color"/> multiplies it, and its alpha fades the outline too.</summary>
    public Color FillColor { get; set => Set(ref field, value); } = Color.White;

    /// <summary>The colour of the outline.</summary>
    public Color OutlineColor { get; set => Set(ref field, value); } = Color.White;

    /// <summary>The width of the outline in units, centred on the edges.</summary>
    public float OutlineWidth { get; set => Set(ref field, value); }

    /// <summary>The corners of a regular shape, clockwise from the top.</summary>
    public static Vector2[] Regular(int corners, float radius) =>
        [.. Enumerable.Range(0, corners).Select(i => MathF.SinCos(i * MathF.Tau / corners))
            .Select(p => new Vector2(p.Sin, p.Cos) * radius)];

    /// <inheritdoc/>
    protected override void Build(UIMesh mesh, Rect area)
    {
        if (_points.Length < 3)
            return;

        mesh.SnapsToPixels = false;
        var white = Atlas.White;
        for (var i = 0; i < _points.Length; i++)
            mesh.AddPolygon(white.Texture,
                [Corner(Vector2.Zero, FillColor), Corner(_points[i], FillColor), Corner(PointAt(i + 1), FillColor)]);

        // Bands one pixel wide fade the edges out, which smooths them.
        var pixel = 1 / mesh.PixelScale;
        if (OutlineWidth <= 0)
        {
            AddBand(mesh, 0, FillColor, pixel, FillColor.WithAlpha(0));
            return;
        }

        mesh.TakesColor = false;
        var half = Math.Max(0, OutlineWidth - pixel) / 2;
        AddBand(mesh, -half - pixel, OutlineColor.WithAlpha(0), -half, OutlineColor);
        AddBand(mesh, -half, OutlineColor, half, OutlineColor);
        AddBand(mesh, half, OutlineColor, half + pixel, OutlineColor.WithAlpha(0));
    }

    private static MeshVertex Corner(Vector2 point, Color color) => new(point, Atlas.White.Uv.Min, color);

    private Vector2 PointAt(int index) => _points[(index + _points.Length) % _points.Length];

    private void AddBand(UIMesh mesh, float inner, Color innerColor, float outer, Color outerColor)
    {
        for (var i = 0; i < _points.Length; i++)
        {
            var (from, to) = (PointAt(i), PointAt(i + 1));
            var (fromOutward, toOutward) = (Outward(i), Outward(i + 1));
            mesh.AddQuad(
                Atlas.White.Texture,
                Corner(from + fromOutward * inner, innerColor),
                Corner(from + fromOutward * outer, outerColor),
                Corner(to + toOutward * outer, outerColor),
                Corner(to + toOutward * inner, innerColor));
        }
    }

    /// <summary>The way a corner moves when both its edges move outward by one unit.</summary>
    private Vector2 Outward(int index)
    {
        var before = EdgeNormal(PointAt(index - 1), PointAt(index));
        var middle = (before + EdgeNormal(PointAt(index), PointAt(index + 1))).Normalized();
        return middle / Math.Max(Vector2.Dot(middle, before), 1 / MitreLimit);
    }

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to)
    {
        var normal = new Vector2(to.Y - from.Y, from.X - to.X).Normalized();
        return Vector2.Dot(normal, from) < 0 ? -normal : normal;
    }
}
