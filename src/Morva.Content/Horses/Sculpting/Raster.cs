using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>Finds, for each pixel, the triangle on top and the place within it.</summary>
internal sealed class Raster(int width, int height) : IDisposable
{
    // Portraits come a screen of new faces at a time, and a raster of one holds megabytes. A disposed raster's hits wait here
    // for the next, until the collector takes them, so that a burst of portraits does not leave a heap of them behind.
    private static readonly SpareArrays<Hit> Spares = new(4);

    private Hit[]? _hits = Spares.Rent(width * height);

    public Hit[] Hits => _hits ?? throw new ObjectDisposedException(nameof(Raster));

    /// <summary>Gives its hits to the next raster of the same size.</summary>
    public void Dispose()
    {
        if (_hits is not { } hits)
            return;

        _hits = null;
        Spares.Return(hits);
    }

    /// <summary>Corners are in pixels, with a z above 0 that is greater on top. The id must not be 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(int id, Vector3 a, Vector3 b, Vector3 c)
    {
        const float Slack = -1e-4f;
        float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (MathF.Abs(area) < 1e-6f)
            return;

        Vector3 min = Vector3.Min(a, Vector3.Min(b, c));
        Vector3 max = Vector3.Max(a, Vector3.Max(b, c));
        int right = Math.Min((int)max.X, width - 1);
        int bottom = Math.Min((int)max.Y, height - 1);
        float scale = 1 / area;
        Hit[] hits = Hits;
        for (int y = Math.Max((int)min.Y, 0); y <= bottom; y++)
        {
            for (int x = Math.Max((int)min.X, 0); x <= right; x++)
            {
                var place = PlaceIn(a, b, c, scale, x, y);
                if (place.ToB < Slack || place.ToC < Slack || 1 - place.ToB - place.ToC < Slack)
                    continue;

                float z = a.Z + (b.Z - a.Z) * place.ToB + (c.Z - a.Z) * place.ToC;
                if (z > hits[y * width + x].Z)
                    hits[y * width + x] = new Hit(id, z);
            }
        }
    }

    /// <summary>
    /// Where a pixel's middle lies within the triangle drawn there, given the corners it was drawn with. Worked out again rather
    /// than kept with each hit, which would double the raster.
    /// </summary>
    public static Place PlaceOf(int pixel, int width, Vector3 a, Vector3 b, Vector3 c)
    {
        float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        return PlaceIn(a, b, c, 1 / area, pixel % width, pixel / width);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Place PlaceIn(Vector3 a, Vector3 b, Vector3 c, float scale, int x, int y)
    {
        float dx = x + 0.5f - a.X;
        float dy = y + 0.5f - a.Y;
        return new Place(
            (dx * (c.Y - a.Y) - (c.X - a.X) * dy) * scale,
            ((b.X - a.X) * dy - dx * (b.Y - a.Y)) * scale);
    }

    /// <summary>An id of 0 means that nothing covers the pixel.</summary>
    public readonly record struct Hit(int Id, float Z);

    /// <summary>A point within a triangle, as the shares of its second and third corners.</summary>
    public readonly record struct Place(float ToB, float ToC)
    {
        public Vector3 Mix(Vector3 a, Vector3 b, Vector3 c) => a + (b - a) * ToB + (c - a) * ToC;

        public Vector2 Mix(Vector2 a, Vector2 b, Vector2 c) => a + (b - a) * ToB + (c - a) * ToC;
    }
}
