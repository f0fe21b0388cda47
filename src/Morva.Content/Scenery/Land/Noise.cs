/*
 * Blends a repeatable pseudo-random value at each whole-number corner into a surface without
 * jumps. Rough sums three scales of it with weights 0.58, 0.28 and 0.14, which add up to 1 and so
 * keep the range.
 */
namespace Morva.Content.Scenery;

/// <summary>Smooth, repeatable unevenness between 0 and 1.</summary>
public static class Noise
{
    /// <summary>Changes over about one unit.</summary>
    public static float Smooth(float x, float y)
    {
        int column = Maths.FloorToInt(x), row = Maths.FloorToInt(y);
        float across = Maths.SmoothStep(0, 1, x - column), down = Maths.SmoothStep(0, 1, y - row);
        return float.Lerp(
            float.Lerp(Corner(column, row), Corner(column + 1, row), across),
            float.Lerp(Corner(column, row + 1), Corner(column + 1, row + 1), across),
            down);
    }

    /// <summary>The same with finer detail on top.</summary>
    public static float Rough(float x, float y) =>
        Smooth(x, y) * 0.58f + Smooth(x * 2.1f + 17, y * 2.1f) * 0.28f + Smooth(x * 4.7f, y * 4.7f + 31) * 0.14f;

    private static float Corner(int column, int row)
    {
        uint hash = unchecked((uint)(column * 374761393 + row * 668265263));
        hash = (hash ^ hash >> 13) * 1274126177;
        // The low 16 bits over 65535 give 0 to 1, both included.
        return ((hash ^ hash >> 16) & 0xFFFF) / 65535f;
    }
}
