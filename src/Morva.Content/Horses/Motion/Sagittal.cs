namespace Morva.Content.Horses;

/// <summary>Geometry in the side view, where X is the height and Y is forward, so that turning by an angle is a pitch.</summary>
internal static class Sagittal
{
    public static Vector2 Side(this Vector3 point) => new(point.Y, point.Z);

    public static float Bearing(this Vector2 vector) => MathF.Atan2(vector.Y, vector.X);

    public static Vector2 Pitched(this Vector2 vector, float radians)
    {
        (float sin, float cos) = MathF.SinCos(radians);
        return new Vector2(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    /// <summary>The angle between a limb's upper bone and the line to its target.</summary>
    public static float Spread(float upper, float lower, float distance) =>
        MathF.Acos(Math.Clamp((upper * upper + distance * distance - lower * lower) / (2 * upper * distance), -1, 1));
}
