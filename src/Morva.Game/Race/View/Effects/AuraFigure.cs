namespace Morva.Game.Race;

/// <summary>
/// The part of a skill's effect that is not particles. It shows for as long as the particles play, and repeats one
/// movement.
/// </summary>
public sealed class AuraFigure : Component
{
    private float _turns;

    public required ParticleSystem Particles { get; init; }
    public required IReadOnlyList<Renderer> Pieces { get; init; }
    public required float Seconds { get; init; }

    /// <summary>Places a piece at a point of the movement, from 0 to 1. The pieces are spread evenly over it.</summary>
    public required Action<Renderer, float> Place { get; init; }

    protected override void LateUpdate()
    {
        _turns += Time.Delta / Seconds;
        for (var i = 0; i < Pieces.Count; i++)
        {
            Pieces[i].Enabled = Particles.IsPlaying;
            Place(Pieces[i], (_turns + (float)i / Pieces.Count) % 1);
        }
    }
}
