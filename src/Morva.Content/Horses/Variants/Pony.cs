namespace Morva.Content.Horses;

/// <summary>The young horse: all legs and head, with a short body.</summary>
internal static class Pony
{
    private const float HeadScale = 0.76f;

    private static readonly Vector3 Proportions = new(0.68f, 0.68f, 0.57f);
    private static readonly Vector3 Throat = new(0, 1.97f, 1.14f);

    public static Physique Physique { get; } = new(Reshape);

    public static Part Body { get; } = Shrunk(HorseParts.Body);

    public static Part Hair { get; } = Shrunk(HorseParts.Hair);

    private static Part Shrunk(Part part) => part.Remodelled(vertex => vertex with { Position = Reshape(vertex.Position) });

    private static Vector3 Reshape(Vector3 point) =>
        Vector3.Lerp(point * Proportions, Throat * Proportions + (point - Throat) * HeadScale, Curves.Ramp(0.9f, 1.17f, point.Z));
}
