/*
 * Measures how far points lie from a solid spanned by a few rings. The constructor splines the
 * rings into closely spaced slices, and SectionThrough finds or blends the slice that holds a
 * point. The resulting Section answers for any x, so Clay.Add looks up one section per row of
 * samples and then measures the whole row with it.
 */
using System.Runtime.CompilerServices;

namespace Morva.Content.Horses;

/// <summary>A solid through oval rings that stand across the side view, with flat ends.</summary>
internal sealed class Loft
{
    private const int StepsPerRing = 5;

    private readonly Slice[] _slices;

    public Loft(IReadOnlyList<Ring> rings)
    {
        Vector3[] a = [.. rings.Select(ring => ring.A)];
        Vector3[] b = [.. rings.Select(ring => ring.B)];
        Vector3[] widths = [.. rings.Select(ring => new Vector3(ring.HalfWidth, ring.CentreX, ring.Taper))];
        // Four rings give 15 steps and 16 slices. At least two rings are needed.
        int last = (rings.Count - 1) * StepsPerRing;
        _slices = new Slice[last + 1];
        for (int i = 0; i <= last; i++)
        {
            float t = i / (float)last;
            Vector3 centre = Centre(t);
            Vector3 half = Curves.Spline(a, t) - centre;
            Vector3 onward = Vector3.Normalize(Vector3.Cross(half, Vector3.UnitX));
            // The cross product may point either way, so its sign is set to lead towards the later
            // rings. Spline clamps t, which keeps this working at both ends.
            onward *= MathF.Sign(Vector3.Dot(onward, Centre(t + 0.01f) - Centre(t - 0.01f)));
            _slices[i] = new Slice(centre, half, onward, Curves.Spline(widths, t));
        }

        Min = a.Concat(b).Aggregate(Vector3.Min);
        Max = a.Concat(b).Aggregate(Vector3.Max);

        Vector3 Centre(float t) => (Curves.Spline(a, t) + Curves.Spline(b, t)) / 2;
    }

    /// <summary>
    /// The box spans only the rings' ends and takes no account of their widths.
    /// </summary>
    public Vector3 Min { get; }

    public Vector3 Max { get; }

    /// <summary>The ring whose plane holds the point, or the nearer end.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Section SectionThrough(Vector3 point)
    {
        // This placeholder measures about 1.4 at its centre, far beyond Clay's reach, so a row
        // that no slice claims is left alone.
        var best = new Section(1, 0.01f, 0.01f, 0, 1, 1);
        float before = _slices[0].Ahead(point);
        if (before < 0)
            Consider(_slices[0], 0, 1, -before);

        for (int i = 1; i < _slices.Length; i++)
        {
            float after = _slices[i].Ahead(point);
            // The point lies between two slices: 0.03 past one and 0.01 short of the next blends
            // them at 0.75. A bent loft can have several such pairs, and Consider keeps the
            // nearest.
            if (before >= 0 && after < 0)
                Consider(_slices[i - 1].Towards(_slices[i], before / (before - after)), i - 1, i, -1);

            before = after;
        }

        if (before >= 0)
            Consider(_slices[^1], _slices.Length - 2, _slices.Length - 1, before);

        return best;

        void Consider(in Slice slice, int from, int to, float beyondEnd)
        {
            float halfLength = slice.Half.Length();
            float offset = Vector3.Dot(point - slice.Centre, slice.Half) / halfLength;
            // Runs from 1 at the ring's A end to -1 at B, so a taper of 0.2 turns a half width of
            // 0.1 into 0.08 at A and 0.12 at B.
            float side = Math.Clamp(offset / halfLength, -1, 1);

            // Where the outline slopes, the skin is nearer than it is within the ring's own plane.
            Vector3 outline = _slices[to].Centre - _slices[from].Centre + (_slices[to].Half - _slices[from].Half) * side;
            float upright = MathF.Abs(Vector3.Dot(Vector3.Normalize(outline), slice.Onward));
            float halfWidth = slice.Width.X * (1 - slice.Width.Z * side);
            var section = new Section(offset, halfLength, halfWidth, slice.Width.Y, MathF.Max(upright, 0.5f), beyondEnd);
            if (section.Distance(section.CentreX) < best.Distance(best.CentreX))
                best = section;
        }
    }

    /// <summary>A and B are the ring's ends in side view. A positive taper narrows it towards A.</summary>
    public readonly record struct Ring(Vector3 A, Vector3 B, float HalfWidth, float CentreX, float Taper);

    public readonly record struct Section(
        float Offset, float HalfLength, float HalfWidth, float CentreX, float Scale, float BeyondEnd)
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Distance(float x)
        {
            var radii = new Vector2(HalfLength, HalfWidth);
            // The small shift keeps the division below from becoming 0 / 0 at the exact centre.
            Vector2 unit = new Vector2(Offset, x - CentreX + 1e-5f) / radii;
            float size = unit.Length();
            float distance = size * (size - 1) / (unit / radii).Length() * Scale;
            // A negative BeyondEnd means between the ends. Past an end, 0.03 outside the outline
            // and 0.04 beyond the face make 0.05.
            return BeyondEnd < 0 ? distance : new Vector2(MathF.Max(distance, 0), BeyondEnd).Length();
        }
    }

    private readonly record struct Slice(Vector3 Centre, Vector3 Half, Vector3 Onward, Vector3 Width)
    {
        public float Ahead(Vector3 point) => Vector3.Dot(point - Centre, Onward);

        public Slice Towards(in Slice next, float t) => new(
            Vector3.Lerp(Centre, next.Centre, t),
            Vector3.Lerp(Half, next.Half, t),
            Vector3.Lerp(Onward, next.Onward, t),
            Vector3.Lerp(Width, next.Width, t));
    }
}
