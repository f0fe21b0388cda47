namespace Morva.Game.Race;

/// <summary>Plays the particles beside it only while the horse above it gallops.</summary>
public sealed class HoofSpray : Component
{
    private const float GallopKmh = 25;

    protected override void Update()
    {
        var particles = Owner.Require<ParticleSystem>();
        if (Owner.GetInParent<HorseRacingHandle>()?.m_currentSpeed > GallopKmh)
            particles.Play();
        else
            particles.Stop();
    }
}
