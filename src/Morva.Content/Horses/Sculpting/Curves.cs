namespace Morva.Content.Horses;

/// <summary>The interpolation that modelling and posing share.</summary>
internal static class Curves
{
    /// <summary>Eases from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.</summary>
    public static float Ramp(float from, float to, float value) => Maths.SmoothStep(from, to, value);

    /// <summary>1 at the centre, easing to 0 at the given reach on either side.</summary>
    public static float Bump(float centre, float reach, float value) => Ramp(reach, 0, MathF.Abs(value - centre));

    public static float Wrap(float turns) => turns - MathF.Floor(turns);

    /// <summary>A cosine that peaks once a turn, at <paramref name="peak"/>.</summary>
    public static float Wave(float turns, float peak = 0) => MathF.Cos((turns - peak) * MathF.Tau);

    /// <summary>A Catmull-Rom spline through evenly spaced keys, with t from 0 to 1.</summary>
    public static Vector3 Spline(ReadOnlySpan<Vector3> keys, float t)
    {
        int last = keys.Length - 1;
        float place = Math.Clamp(t, 0, 1) * last;
        int i = Math.Min((int)place, last - 1);
        float f = place - i;
        Vector3 b = keys[i];
        Vector3 c = keys[i + 1];
        Vector3 a = i > 0 ? keys[i - 1] : 2 * b - c;
        Vector3 d = i + 1 < last ? keys[i + 2] : 2 * c - b;
        return 0.5f * (2 * b + f * (c - a + f * (2 * a - 5 * b + 4 * c - d + f * (3 * (b - c) + d - a))));
    }

    /// <summary>Straight lines between evenly spaced keys, with t from 0 to 1.</summary>
    public static float Profile(ReadOnlySpan<float> keys, float t)
    {
        float place = Math.Clamp(t, 0, 1) * (keys.Length - 1);
        int i = Math.Min((int)place, keys.Length - 2);
        return float.Lerp(keys[i], keys[i + 1], place - i);
    }

    /// <summary>How far along the segment, from 0 to 1, its nearest point lies.</summary>
    public static float Along(Vector3 from, Vector3 to, Vector3 point)
    {
        Vector3 span = to - from;
        return Math.Clamp(Vector3.Dot(point - from, span) / MathF.Max(span.LengthSquared(), 1e-9f), 0, 1);
    }

    /// <summary>A repeatable number from 0 to 1.</summary>
    public static float Hash(int a, int b = 0)
    {
        uint h = (uint)a * 0x9E3779B1u ^ (uint)b * 0x85EBCA77u ^ 0x27D4EB2Fu;
        h = (h ^ h >> 15) * 0x2C1B3C6Du;
        h = (h ^ h >> 12) * 0x297A2D39u;
        return ((h ^ h >> 15) & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise from 0 to 1 with features one unit across.</summary>
    public static float Noise(float x, float y)
    {
        int i = (int)MathF.Floor(x);
        int j = (int)MathF.Floor(y);
        float u = Ramp(i, i + 1, x);
        float near = float.Lerp(Hash(i, j), Hash(i + 1, j), u);
        float far = float.Lerp(Hash(i, j + 1), Hash(i + 1, j + 1), u);
        return float.Lerp(near, far, Ramp(j, j + 1, y));
    }
}
