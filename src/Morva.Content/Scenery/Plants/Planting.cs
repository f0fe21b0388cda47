/*
 * Collects plant cards in one mesh builder per kind, so that each kind becomes a single object
 * with its own material. Add and Scatter fill the builders, and Build turns them and the shared
 * shade mesh into a scene object. Sizes, tints and places come from one seeded Rng, so the order
 * of calls affects the result.
 */
namespace Morva.Content.Scenery;

/// <summary>Gathers plants into one mesh for each kind, with pools of shade under them.</summary>
public sealed class Planting(int seed)
{
    private static readonly Material ShadeMaterial = new()
    {
        Texture = ParticleSystem.SoftDot,
        Tint = new Color(0.03f, 0.13f, 0.17f, 0.42f),
        Blend = SurfaceBlend.Alpha,
        Unlit = true,
        Decal = true,
        Order = -1,
    };

    private readonly Dictionary<Plant, MeshBuilder> _beds = [];
    private readonly MeshBuilder _shade = new();

    public Rng Random { get; } = new(seed);

    /// <summary>Plants one specimen of about the given height.</summary>
    public void Add(Plant plant, Vector3 foot, float height, bool shaded = false)
    {
        if (!_beds.TryGetValue(plant, out var bed))
            _beds[plant] = bed = new MeshBuilder();

        height *= Random.Range(0.85f, 1.15f);
        float width = height * plant.Aspect * Random.Range(0.92f, 1.1f);
        // Picks one of the specimens painted side by side; with two, each covers half of the
        // texture's width.
        float left = (float)Random.Range(0, Plant.Specimens) / Plant.Specimens;
        bed.Color = new Color(Random.Range(0.88f, 1f), Random.Range(0.91f, 0.97f), Random.Range(0.88f, 0.98f));
        bed.Card(foot - Plan.Up(height * 0.02f), new(width, height), new(left, 0), new(left + 1f / Plant.Specimens, 1));
        // The shade is raised by 0.01 to keep it clear of the ground plane.
        if (shaded)
            _shade.Floor(foot + Plan.Up(0.01f), new Vector2(width * 1.25f));
    }

    /// <summary>Plants specimens of mixed kinds at random within a radius.</summary>
    public void Scatter(IReadOnlyList<Plant> plants, Vector3 centre, float radius, int count, float height, bool shaded = false)
    {
        // The square root keeps the density even out to the rim instead of crowding the centre.
        for (int i = 0; i < count; i++)
            Add(Random.Pick(plants), centre + Plan.Polar(Random.Range(0f, 360), radius * MathF.Sqrt(Random.Value)), height, shaded);
    }

    public SceneObject Build(string name) =>
        new(name, [.. _beds.Select(bed => bed.Value.ToObject("Plants", bed.Key.Material)), _shade.ToObject("Shade", ShadeMaterial)]);
}
