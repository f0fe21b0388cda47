namespace Morva.Game.Race;

/// <summary>
/// Over the racing surfaces of a course, which rain darkens and makes glossy: the weather sets how wet they are, from 0 for
/// dry ground to 1 for a downpour.
/// </summary>
public sealed class WetGround : Component
{
    /// <summary>How much of its colour soaked ground keeps.</summary>
    private const float SoakedShade = 0.62f;

    /// <summary>The sheen of soaked ground, whose gloss tightens to a wet shine.</summary>
    private const float SoakedSheen = 0.45f;

    private const float SoakedGloss = 60;

    private (Renderer Renderer, Material Dry)[] _tracks = [];

    /// <summary>The materials of the tracks as they are dry.</summary>
    public required Material[] surfaces;

    /// <summary>The name of the child that holds the standing water on the dirt, shown only once the rain is heavy.</summary>
    public const string Puddles = "Puddles";

    private const float PuddleWetness = 0.9f;

    public void SetWetness(float wetness)
    {
        if (_tracks.Length == 0)
        {
            _tracks = [.. Owner.GetAllInChildren<Renderer>(includeInactive: true)
                .Where(renderer => surfaces.Contains(renderer.Material, ReferenceEqualityComparer.Instance))
                .Select(renderer => (renderer, renderer.Material))];
        }

        Owner.Find(Puddles)?.SetActive(wetness >= PuddleWetness);
        float shade = Maths.Lerp(1, SoakedShade, wetness);
        foreach (var (renderer, dry) in _tracks)
        {
            renderer.Material = wetness <= 0 ? dry : dry with
            {
                Tint = new Color(dry.Tint.R * shade, dry.Tint.G * shade, dry.Tint.B * shade, dry.Tint.A),
                Sheen = Maths.Lerp(dry.Sheen, SoakedSheen, wetness),
                Gloss = Maths.Lerp(dry.Gloss, SoakedGloss, wetness),
            };
        }
    }
}
