/*
 * Turns the distance grid into triangles by looking for neighbouring samples on opposite sides of
 * the skin. Each such pair yields a quad that joins the four cells around it, and Crossing places
 * a cell's point when a quad first needs it.
 */
using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

internal sealed partial class Clay
{
    /// <summary>The skin of the right half, with one point in each cell that it crosses. Its open edge lies on x = 0.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (List<Vector3> Points, List<int> Triangles) Surface()
    {
        var points = new List<Vector3>();
        var triangles = new List<int>();
        var pointOfCell = new Dictionary<int, int>();
        int up = _x.Count;
        int ahead = _x.Count * _y.Count;

        // Quads reach back one cell and the tests look one sample ahead, so the outermost samples
        // are left out.
        for (int k = 1; k < _z.Count - 1; k++)
        {
            for (int j = 1; j < _y.Count - 1; j++)
            {
                for (int i = 1; i < _x.Count - 1; i++)
                {
                    int sample = Index(i, j, k);
                    bool inside = _distances[sample] < 0;
                    if (inside != _distances[sample + 1] < 0)
                        Quad(sample, up, ahead, inside);

                    if (inside != _distances[sample + up] < 0)
                        Quad(sample, ahead, 1, inside);

                    if (inside != _distances[sample + ahead] < 0)
                        Quad(sample, 1, up, inside);
                }
            }
        }

        return (points, triangles);

        void Quad(int cell, int first, int second, bool facesForward)
        {
            // Swapping b and d reverses the winding, so the triangles face outwards whichever
            // sample is inside.
            int a = Point(cell);
            int b = Point(cell - (facesForward ? first : second));
            int c = Point(cell - first - second);
            int d = Point(cell - (facesForward ? second : first));
            triangles.AddRange([a, b, c, a, c, d]);
        }

        int Point(int cell)
        {
            // Undoes Index: with up 10 and ahead 80, cell 257 is i 7, j 1, k 3.
            if (pointOfCell.TryAdd(cell, points.Count))
                points.Add(Crossing(cell % up, cell % ahead / up, cell / ahead));

            return pointOfCell[cell];
        }
    }

    /// <summary>The mean of the places where the skin cuts the cell's twelve edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3 Crossing(int i, int j, int k)
    {
        Span<Vector4> corners = stackalloc Vector4[8];
        for (int corner = 0; corner < 8; corner++)
        {
            (int x, int y, int z) = (i + (corner & 1), j + (corner >> 1 & 1), k + (corner >> 2));
            corners[corner] = new Vector4(_x[x], _y[y], _z[z], _distances[Index(x, y, z)]);
        }

        Vector4 sum = Vector4.Zero;
        int cuts = 0;
        for (int corner = 0; corner < 8; corner++)
        {
            // When the corner already has the axis bit, a and b are the same corner and nothing is
            // counted, so each edge counts once.
            for (int axis = 1; axis < 8; axis *= 2)
            {
                Vector4 a = corners[corner];
                Vector4 b = corners[corner | axis];
                if (a.W < 0 != b.W < 0)
                {
                    // Distances of -0.01 and 0.03 put the cut at 0.25 of the way.
                    sum += Vector4.Lerp(a, b, a.W / (a.W - b.W));
                    cuts++;
                }
            }
        }

        return new Vector3(i == 0 ? 0 : sum.X, sum.Y, sum.Z) / cuts;
    }
}
