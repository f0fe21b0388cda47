/*
 * Works out, once per run, what a coat's colours don't change. The static constructor draws the
 * first horse mesh into the layout by its UVs, recovers the point and normal under each covered
 * pixel, and has Study turn them into a Spot. Flood then lends those spots to the uncovered pixels
 * around them. CoatPainter reads both arrays again for each coat it paints, so they are shared and
 * must not be written to afterwards.
 */
using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>What every coat has in common, worked out once for each pixel of the layout.</summary>
internal static class CoatCanvas
{
    private const int Size = CoatLayout.Size;

    static CoatCanvas()
    {
        Mesh mesh = HorseBody.Meshes[0];
        ReadOnlySpan<Vertex> vertices = mesh.Vertices;
        ReadOnlySpan<int> indices = mesh.Indices;
        var raster = new Raster(Size, Size);
        // The id is the triangle's first index plus one, which leaves 0 to mean an empty pixel. A
        // triangle that starts at index 3 is drawn as 4 and read back below from indices 3, 4 and
        // 5.
        for (int i = 0; i < HorseBody.Half(Detail.Near).Triangles.Length * 2; i += 3)
            raster.Draw(i + 1, Flat(vertices[indices[i]]), Flat(vertices[indices[i + 1]]), Flat(vertices[indices[i + 2]]));

        var spots = new List<Spot>(Size * Size / 2);
        var frontier = new Queue<int>();
        SpotOfPixel = new int[Size * Size];
        // -1 marks a pixel without a spot. Flood relies on it to tell free pixels from taken ones.
        Array.Fill(SpotOfPixel, -1);
        for (int pixel = 0; pixel < SpotOfPixel.Length; pixel++)
        {
            if (raster.Hits[pixel] is { Id: > 0 } hit)
            {
                (Vertex a, Vertex b, Vertex c) =
                    (vertices[indices[hit.Id - 1]], vertices[indices[hit.Id]], vertices[indices[hit.Id + 1]]);
                // The pixel's place within the flat triangle weights the three corners, which
                // carries it back to a point and normal on the body.
                var place = Raster.PlaceOf(pixel, Size, Flat(a), Flat(b), Flat(c));
                // Must precede the Add: the count is then the index that the new spot will get.
                SpotOfPixel[pixel] = spots.Count;
                spots.Add(Study(place.Mix(a.Position, b.Position, c.Position), place.Mix(a.Normal, b.Normal, c.Normal), pixel));
                frontier.Enqueue(pixel);
            }
        }

        Spots = [.. spots];
        // Starts from all covered pixels at once, so the queue has to be complete before this
        // call.
        Flood(SpotOfPixel, frontier);

        // UVs become pixels, and the distance from the horse's middle plane becomes a depth of at
        // least 1, which ranks triangles that share pixels, as the two sides of the trunk do.
        static Vector3 Flat(in Vertex vertex) => new(vertex.Uv * Size, 1 + MathF.Abs(vertex.Position.X));
    }

    public static Spot[] Spots { get; }

    /// <summary>Pixels that no skin covers take the nearest spot, so that distant horses show no fringes.</summary>
    public static int[] SpotOfPixel { get; }

    /// <summary>
    /// Spreads breadth first, one step in each direction, so a free pixel takes the spot that
    /// reaches it in the fewest steps. A pixel is queued only when it is filled, hence once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Flood(int[] spotOfPixel, Queue<int> frontier)
    {
        while (frontier.TryDequeue(out int pixel))
        {
            foreach (int step in (ReadOnlySpan<int>)[-1, 1, -Size, Size])
            {
                int next = pixel + step;
                // The column test stops a step from wrapping round an edge: 511 + 1 is 512, but
                // their columns are 511 and 0.
                if (next >= 0 && next < spotOfPixel.Length && Math.Abs(next % Size - pixel % Size) <= 1 && spotOfPixel[next] < 0)
                {
                    spotOfPixel[next] = spotOfPixel[pixel];
                    frontier.Enqueue(next);
                }
            }
        }
    }

    /// <summary>
    /// Combines noise, which is measured in layout pixels, with shapes measured in metres on the
    /// body. Ramps whose limits run from high to low grow as the value falls.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Spot Study(Vector3 point, Vector3 normal, int pixel)
    {
        (int x, int y) = (pixel % Size, pixel / Size);
        CoatLayout.Chart chart = CoatLayout.ChartAt(point);
        bool head = chart == CoatLayout.Chart.Head;
        // Folded onto one side, so one eye and one nostril serve both. The chart above needs the
        // unfolded point, since left and right legs have separate strips.
        Vector3 right = point with { X = MathF.Abs(point.X) };
        float ragged = Curves.Noise(x / 4f, y / 5f) - 0.5f;
        float grain = Curves.Noise(x / 5f, y / 1.3f) - 0.5f;
        float cloud = Curves.Noise(x / 38f, y / 30f) - 0.5f;

        float along = HorseHead.Along(point);
        float muzzle = head ? Curves.Ramp(0.43f, 0.56f, along + 0.25f * (HorseHead.Depth(point) - 0.05f)) : 0;
        float eye = Curves.Ramp(0.052f, 0.028f, Vector3.Distance(right, HorseHead.Eye));
        float nostril = Curves.Ramp(0.027f, 0.015f, Vector3.Distance(right, HorseHead.At(0.548f, 0.041f, 0.036f)));
        float lips = head ? Curves.Bump(0.111f, 0.006f, HorseHead.Depth(point)) * Curves.Ramp(0.46f, 0.49f, along) : 0;
        // The hoof's upper edge slopes up towards the toe: 0.05 at Z 0.53 on a foreleg, and 0.078
        // ten centimetres further forward. Hind hooves do the same from Z -0.798.
        float coronet = point.Z > 0 ? 0.05f + (point.Z - 0.53f) * 0.28f : 0.05f + (point.Z + 0.798f) * 0.28f;
        float light = 0.97f + 0.1f * normal.Y + 0.025f * grain + 0.03f * cloud + Relief(point, normal, head);
        float dappled = Curves.Ramp(0.8f, 1.15f, point.Y) * Curves.Ramp(1.2f, 0.6f, point.Z) * (0.62f + 0.7f * cloud);

        return new Spot
        {
            Position = right,
            Chart = chart,
            Ragged = ragged,
            Light = light * (1 - 0.85f * MathF.Max(nostril, lips * 0.8f)),
            Gleam = Curves.Bump(0.42f, 0.4f, normal.Y + 0.07f * grain) * Curves.Ramp(0.6f, 1, point.Y),
            Topline = Curves.Ramp(0.5f, 1, normal.Y) * (head ? 0.5f : 1),
            Underside = Curves.Ramp(0, -0.9f, normal.Y) * Curves.Ramp(0.7f, 0.9f, point.Y),
            Points = Curves.Ramp(0.88f, 0.5f, point.Y + 0.05f * cloud + 0.02f * ragged),
            BareSkin = MathF.Max(muzzle, eye * 0.9f),
            Hoof = Curves.Ramp(coronet + 0.004f, coronet - 0.004f, point.Y),
            Dapple = (head ? 0.5f : float.Lerp(0.5f, Dapple(x / 12f + ragged * 0.4f, y / 12f + grain * 0.3f), dappled))
                + 0.4f * cloud,
        };
    }

    /// <summary>Brightens ridges and darkens furrows, so the muscles show on the coarser meshes too.</summary>
    private static float Relief(Vector3 point, Vector3 normal, bool head)
    {
        // Compares the clay's distance at four points around, in the plane of the skin, with that
        // at the point itself. Over a ridge they lie further out, in a furrow further in.
        Clay clay = HorseSculpt.Clay;
        float reach = head || point.Y < 0.75f ? 0.016f : 0.055f;
        Vector3 first = Vector3.Normalize(Vector3.Cross(normal, new Vector3(0.1f, 0.7f, 0.7f))) * reach;
        Vector3 second = Vector3.Cross(normal, first);
        float around = clay.Distance(point + first) + clay.Distance(point - first)
            + clay.Distance(point + second) + clay.Distance(point - second);
        // The limits let furrows darken by up to 0.16 but ridges brighten by only 0.06.
        return Math.Clamp(((around / 4 - clay.Distance(point)) / reach - 0.06f) * (head ? 1.2f : 0.8f), -0.16f, 0.06f);
    }

    /// <summary>Pale rounds in a darker net.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Dapple(float x, float y)
    {
        float nearest = 1;
        for (int i = (int)x - 1; i <= (int)x + 1; i++)
        {
            for (int j = (int)y - 1; j <= (int)y + 1; j++)
            {
                // One jittered centre per cell, with odd rows shifted by half a cell. The nearest
                // may lie in a neighbouring cell, hence the search over three by three.
                var centre = new Vector2(i + 0.5f * (j & 1) + 0.55f * Curves.Hash(i, j), j + 0.2f + 0.55f * Curves.Hash(j, i));
                nearest = MathF.Min(nearest, Vector2.DistanceSquared(centre, new Vector2(x, y)));
            }
        }

        // These are squared distances: a round is palest within about 0.17 of a cell and gone at
        // 0.6, some 7 pixels at Study's 12 pixels to a cell.
        return Curves.Ramp(0.36f, 0.03f, nearest);
    }

    /// <summary>A place on the skin. Shares run from 0 to 1.</summary>
    public readonly record struct Spot(
        Vector3 Position, CoatLayout.Chart Chart, float Ragged, float Light, float Gleam, float Topline, float Underside,
        float Points, float BareSkin, float Hoof, float Dapple);
}
