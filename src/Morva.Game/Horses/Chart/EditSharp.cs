/*
 * Draws a hexagon whose corners sit at a set share of their reach, and can swap it for a still
 * picture. The first Update captures the centre and each corner's direction from the regular shape
 * that Awake made, then deforms it at once. Later changes to lenghts show only after ChangeShapes,
 * which the next Update carries out.
 */
using System.Collections;
using SkiaSharp;

namespace Morva.Game.Horses;

/// <summary>Pulls each corner of a hexagon towards its centre.</summary>
public sealed class EditSharp : Component
{
    public const int Corners = 6;

    private const int SnapshotPixels = 128;

    public required Polygon shape;

    /// <summary>The reach of the undeformed hexagon, in units.</summary>
    public required float radius;

    /// <summary>Each corner's share of its full reach.</summary>
    public float[] lenghts = new float[Corners];

    private Vector2[] dirVector = [];
    private Vector2 intersect;
    private bool m_isFirtsUpdate;
    private bool m_isShouldChangeShapes;
    private readonly float _defaultOutlineAlpha = 1f;
    private float _defaultFillAlpha = 60f / 255;

    /// <summary>Where the line through p1 and p2 meets the line through p3 and p4.</summary>
    public static (bool LinesCross, bool SegmentsCross, Vector2 Point) FindIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var (d12, d34) = (p2 - p1, p4 - p3);
        var denominator = d12.Y * d34.X - d12.X * d34.Y;
        // Parallel lines make the denominator 0, and the float division then gives infinity or
        // NaN, which the check below reports as no crossing. For (-1,0)-(1,0) and (0,-1)-(0,1) the
        // denominator is -4, t1 and t2 are 0.5, and the point is (0,0).
        var t1 = ((p1.X - p3.X) * d34.Y + (p3.Y - p1.Y) * d34.X) / denominator;
        if (!float.IsFinite(t1))
            return (false, false, new Vector2(float.NaN));

        var t2 = ((p3.X - p1.X) * d12.Y + (p1.Y - p3.Y) * d12.X) / -denominator;
        return (true, t1 is >= 0 and <= 1 && t2 is >= 0 and <= 1, p1 + d12 * t1);
    }

    /// <summary>Back to the regular hexagon, unseen until it is deformed again.</summary>
    public void ResetShape()
    {
        shape.Points = Polygon.Regular(Corners, radius);
        SetAlpha(fill: 0, outline: 0);
    }

    /// <summary>
    /// Capture takes the points as they stand, so call ResetShape first, or the shares apply to
    /// corners already deformed.
    /// </summary>
    public void DoFirstUpdate() => m_isFirtsUpdate = false;

    public void ChangeShapes() => m_isShouldChangeShapes = true;

    public void SetDefaultFillAlpha(float alpha) => _defaultFillAlpha = alpha;

    /// <summary>Replaces the live shape by a picture of it.</summary>
    public IEnumerator DelayDrawTexture()
    {
        yield return Wait.EndOfFrame;
        var picture = Ui.Image(new Sprite(Texture.Painted(SnapshotPixels, SnapshotPixels, PaintSnapshot)));
        shape.Owner.AddChild(picture.Size(2 * radius).At(Anchor.Center).PassThrough());
        shape.Enabled = false;
    }

    protected override void Awake() => ResetShape();

    protected override void Update()
    {
        if (!m_isFirtsUpdate)
            Capture();
        if (!m_isShouldChangeShapes)
            return;

        m_isShouldChangeShapes = false;
        // Directions keep their full length, so a share of 1 leaves a corner in place, 0.5 halves
        // its reach and 0 puts it on the centre. Zip stops at the shorter array, so fewer shares
        // give fewer corners.
        shape.Points = [.. dirVector.Zip(lenghts, (direction, length) => intersect + direction * length)];
        SetAlpha(_defaultFillAlpha, outline: _defaultOutlineAlpha);
    }

    private void Capture()
    {
        var oldVerts = shape.Points;
        var (_, crosses, crossing) = FindIntersection(oldVerts[0], oldVerts[3], oldVerts[1], oldVerts[4]);
        intersect = crosses ? crossing : Vector2.Zero;
        dirVector = [.. oldVerts.Select(corner => corner - intersect)];
        m_isFirtsUpdate = m_isShouldChangeShapes = true;
    }

    private void SetAlpha(float fill, float outline)
    {
        shape.FillColor = shape.FillColor.WithAlpha(fill);
        shape.OutlineColor = shape.OutlineColor.WithAlpha(outline);
    }

    private void PaintSnapshot(SKCanvas canvas)
    {
        // The shape has its origin in the middle and Y up, the canvas at the top left with Y down.
        // With radius 50, corner (0, 50) becomes (50, 0), and the scale of 1.28 then puts it at
        // pixel (64, 0).
        SKPoint[] corners = [.. shape.Points.Select(corner => new SKPoint(radius + corner.X, radius - corner.Y))];
        using var fill = new SKPaint { Color = shape.FillColor };
        using var line = new SKPaint { Color = shape.OutlineColor, StrokeWidth = shape.OutlineWidth, IsAntialias = true };
        canvas.Scale(SnapshotPixels / (2 * radius));
        // The first corner is repeated to close the last triangle of the fan.
        canvas.DrawVertices(SKVertexMode.TriangleFan, [new(radius, radius), .. corners, corners[0]], null, fill);
        canvas.DrawPoints(SKPointMode.Polygon, [.. corners, corners[0]], line);
    }
}
