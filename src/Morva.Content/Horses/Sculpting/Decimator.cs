/*
 * Simplifies a triangle mesh by repeatedly merging the two ends of its cheapest edge. The
 * constructor gives each point the summed quadrics of its triangles and queues the edges by the
 * error their merging would cause. ReduceTo takes them in that order and skips outdated entries,
 * while TryMerge rewires the triangles and queues the edges around the surviving point anew. All
 * this state lives on between calls, so later calls can only thin the mesh further.
 */
using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>Thins half a figure by merging the neighbours that change its shape least. Its open edge stays on x = 0.</summary>
internal sealed class Decimator
{
    /// <summary>A weak pull towards the original points keeps triangles even, so they bend well.</summary>
    private const double Evenness = 0.004;

    /// <summary>
    /// The least cosine allowed between a triangle's facing before and after a merge: a turn of 60
    /// degrees (0.5) passes, one of 90 degrees (0) does not.
    /// </summary>
    private const float LeastFacing = 0.3f;

    private readonly Vector3[] _points;
    /// <summary>
    /// Three point indices per triangle, all set to -1 once the triangle is gone.
    /// </summary>
    private readonly int[] _corners;
    private readonly Quadric[] _quadrics;
    private readonly List<int>[] _trianglesAt;
    /// <summary>
    /// The time of a point's last merge, or int.MaxValue once it has been merged away, which
    /// outdates all its queued edges.
    /// </summary>
    private readonly int[] _changedAt;
    /// <summary>
    /// The last QueueEdges pass that met the point, so that a neighbour shared by two triangles is
    /// queued once.
    /// </summary>
    private readonly int[] _seenAt;
    private readonly PriorityQueue<(int A, int B, int Time), float> _edges = new();
    private int _time;
    private int _triangleCount;

    /// <param name="importance">How much the detail around a point matters.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Decimator(List<Vector3> points, List<int> triangles, Func<Vector3, float> importance)
    {
        _points = [.. points];
        _corners = [.. triangles];
        _triangleCount = _corners.Length / 3;
        _quadrics = new Quadric[_points.Length];
        _changedAt = new int[_points.Length];
        _seenAt = new int[_points.Length];
        _trianglesAt = [.. points.Select(_ => new List<int>(8))];

        for (int first = 0; first < _corners.Length; first += 3)
        {
            Vector3 point = _points[_corners[first]];
            Vector3 facing = Facing(point, _points[_corners[first + 1]], _points[_corners[first + 2]]);
            // This is twice the triangle's area. The tiny addition avoids dividing by zero for a
            // triangle without area.
            float area = facing.Length() + 1e-12f;
            double weight = area * importance(point);
            Quadric quadric = Quadric.Plane(facing / area, point, weight) + Quadric.Point(point, weight * Evenness);
            foreach (int corner in _corners.AsSpan(first, 3))
            {
                _quadrics[corner] += quadric;
                _trianglesAt[corner].Add(first);
            }
        }

        // Queuing only towards higher indices enters each edge once, from its lower end.
        for (int point = 0; point < _points.Length; point++)
            QueueEdges(point, towardsAtLeast: point);
    }

    /// <summary>Goes on from the last result, so ask for the finest first. No point ends up below the ground.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (Vector3[] Points, int[] Triangles) ReduceTo(int triangles)
    {
        // Merging also stops when the queue runs dry, so the result can have more triangles than
        // asked for.
        while (_triangleCount > triangles && _edges.TryDequeue(out var edge, out _))
        {
            if (_changedAt[edge.A] <= edge.Time && _changedAt[edge.B] <= edge.Time)
                TryMerge(edge.A, edge.B);
        }

        // Merged-away points stay in the array so that the indices remain valid. Only the returned
        // copies are raised to the ground.
        return ([.. _points.Select(point => point with { Y = MathF.Max(point.Y, 0) })], [.. _corners.Where(corner => corner >= 0)]);
    }

    private static Vector3 Facing(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    /// <summary>
    /// The test is for exactly 0, which Clay.Surface gives the points on its open edge.
    /// </summary>
    private Vector3 MergedPoint(int a, int b, in Quadric sum) =>
        _points[a].X == 0 || _points[b].X == 0 ? sum.MinimumOnMiddle() : sum.Minimum();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void QueueEdges(int point, int towardsAtLeast)
    {
        _seenAt[point] = ++_time;
        foreach (int first in _trianglesAt[point])
        {
            foreach (int other in _corners.AsSpan(first, 3))
            {
                if (other >= towardsAtLeast && _seenAt[other] != _time)
                {
                    _seenAt[other] = _time;
                    Quadric sum = _quadrics[point] + _quadrics[other];
                    _edges.Enqueue((point, other, _time), (float)sum.Error(MergedPoint(point, other, sum)));
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void TryMerge(int kept, int gone)
    {
        Quadric sum = _quadrics[kept] + _quadrics[gone];
        Vector3 merged = MergedPoint(kept, gone, sum);
        // Both ends are tested before anything changes, so a refused merge leaves the mesh as it
        // was.
        if (WouldFold(kept, gone, merged) || WouldFold(gone, kept, merged))
            return;

        // Triangles that hold both ends collapse and are struck out; the others pass from gone to
        // kept.
        foreach (int first in _trianglesAt[gone])
        {
            Span<int> corners = _corners.AsSpan(first, 3);
            if (corners.Contains(kept))
            {
                corners.Fill(-1);
                _triangleCount--;
            }
            else if (corners[0] >= 0)
            {
                corners.Replace(gone, kept);
                _trianglesAt[kept].Add(first);
            }
        }

        _trianglesAt[kept].RemoveAll(first => _corners[first] < 0);
        _points[kept] = merged;
        _quadrics[kept] = sum;
        _changedAt[gone] = int.MaxValue;
        // QueueEdges raises the time by one next, so the new edges carry exactly this time and
        // pass the check in ReduceTo, while older ones fail it.
        _changedAt[kept] = _time + 1;
        QueueEdges(kept, towardsAtLeast: 0);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool WouldFold(int moved, int partner, Vector3 to)
    {
        foreach (int first in _trianglesAt[moved])
        {
            (int a, int b, int c) = (_corners[first], _corners[first + 1], _corners[first + 2]);
            if (a < 0 || a == partner || b == partner || c == partner)
                continue;

            Vector3 before = Facing(_points[a], _points[b], _points[c]);
            Vector3 after = Facing(a == moved ? to : _points[a], b == moved ? to : _points[b], c == moved ? to : _points[c]);
            if (Vector3.Dot(before, after) < LeastFacing * before.Length() * after.Length())
                return true;
        }

        return false;
    }
}
