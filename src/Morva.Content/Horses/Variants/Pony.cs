namespace Morva.Content.Horses;

/// <summary>The young horse: all legs and head, with a short, shallow body.</summary>
internal static class Pony
{
    private const float HeadScale = 0.76f;

    // A foal's legs are nearly as long as they will ever be, so they shrink less than the trunk above them.
    private const float LegHeight = 0.84f;
    private const float TrunkHeight = 0.64f;
    private const float Width = 0.68f;
    private const float Length = 0.57f;

    private static readonly Vector3 Throat = new(0, 1.97f, 1.14f);

    public static Physique Physique { get; } = new(Reshape);

    public static Part Body { get; } = Shrunk(HorseParts.Body);

    public static Part Hair { get; } = Shrunk(HorseParts.Hair);

    /// <summary>The foal of a coat's key, in its colours. Whatever a grown horse of that key wears, a foal does not.</summary>
    public static IEnumerable<Part> Of(string key)
    {
        (Part body, Part hair) = HorseParts.Coloured(Body, Hair, key);
        return [body, hair];
    }

    private static Part Shrunk(Part part) => part.Remodelled(vertex => vertex with { Position = Reshape(vertex.Position) });

    private static Vector3 Reshape(Vector3 point) =>
        Vector3.Lerp(Scaled(point), Scaled(Throat) + (point - Throat) * HeadScale, Curves.Ramp(0.9f, 1.17f, point.Z));

    private static Vector3 Scaled(Vector3 point) =>
        new(point.X * Width, point.Y * float.Lerp(LegHeight, TrunkHeight, Curves.Ramp(0.45f, 1.35f, point.Y)), point.Z * Length);
}
