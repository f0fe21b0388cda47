namespace Morva.Engine.Graphics;

/// <summary>A value picked at random for each particle.</summary>
public readonly record struct Spread(float Min, float Max)
{
    /// <summary>Always the same value.</summary>
    public static implicit operator Spread(float value) => new(value, value);

    /// <summary>A range written as a pair.</summary>
    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

/// <summary>Emits and draws small pictures that face the camera: dust, clods, rain, petals, sparks.</summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] _particles = [];
    private float _playedSeconds;
    private float _owed;

    /// <summary>Soft, unlit dots until the material is changed.</summary>
    public ParticleSystem() =>
        Material = new Material { Texture = SoftDot, Blend = SurfaceBlend.Alpha, Unlit = true, DoubleSided = true };

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 100;

    /// <summary>Particles emitted a second while playing.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles emitted at once when play starts.</summary>
    public int Burst { get; set; }

    /// <summary>How long emission goes on, in seconds.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it plays whenever it is enabled.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Starts as if it had been playing for a while.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Leaves particles behind in the world; otherwise they move with the object.</summary>
    public bool WorldSpace { get; set; } = true;

    /// <summary>
    /// Whether it is drawn in one draw with the view's other systems of the same look, which spares a software renderer a draw
    /// for each. Their particles are blended as one surface, at the distance of the middle of them all, so it suits many small
    /// systems spread apart that seldom cross one another, such as what a field's hooves throw up.
    /// </summary>
    public bool DrawnTogether { get; set; }

    /// <summary>The size of the box around the object in which particles are born.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Metres a second at birth, in the object's own space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>How much the velocity varies either way along each axis.</summary>
    public Vector3 Scatter { get; set; }

    /// <summary>Acceleration in metres a second squared.</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Seconds that a particle lives.</summary>
    public Spread Lifetime { get; set; } = 1;

    /// <summary>Width at birth, in metres.</summary>
    public Spread Size { get; set; } = 0.2f;

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public Spread Spin { get; set; }

    /// <summary>Draws each particle as a streak as long as its travel in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>How far particles wander from side to side, in metres, as leaves and snow do.</summary>
    public float Flutter { get; set; }

    /// <summary>Nearer the camera than this many metres a particle looks no bigger, so that it never fills the picture.</summary>
    public float ShrinkWithin { get; set; }

    /// <summary>The colour at birth.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle is born in a colour between <see cref="StartColor"/> and this.</summary>
    public Color? OtherStartColor { get; set; }

    /// <summary>Multiplies the colour more and more with age.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>The share of its life over which a particle appears.</summary>
    public float FadeIn { get; set; } = 0.1f;

    /// <summary>The share of its life over which a particle vanishes.</summary>
    public float FadeOut { get; set; } = 0.4f;

    /// <summary>Whether it is emitting.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The particles alive.</summary>
    public int Count { get; private set; }

    /// <summary>Starts emitting, unless it already is.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        IsPlaying = true;
        _playedSeconds = 0;
        Emit(Burst);
        if (!Prewarm)
            return;

        const int WarmUpSteps = 30;
        for (int step = 0; step < WarmUpSteps; step++)
            Advance(Lifetime.Max / WarmUpSteps);
    }

    /// <summary>Stops emitting; the particles live out their time.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Plays or stops.</summary>
    public void SetPlaying(bool playing)
    {
        if (playing)
            Play();
        else
            Stop();
    }

    /// <summary>Removes every particle.</summary>
    public void Clear() => Count = 0;

    /// <summary>Emits some particles now.</summary>
    public void Emit(int count)
    {
        if (_particles.Length < MaxParticles)
            Array.Resize(ref _particles, MaxParticles);

        for (; count > 0 && Count < MaxParticles; count--)
            _particles[Count++] = Born();
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    /// <inheritdoc/>
    protected override void LateUpdate() => Advance(Time.Delta);

    private void Advance(float seconds)
    {
        float kept = Math.Max(0, 1 - Drag * seconds);
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age >= particle.Lifetime)
                particle = _particles[--Count];
        }
        if (!IsPlaying)
            return;

        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;
        _playedSeconds += seconds;
        IsPlaying = _playedSeconds < Duration;
    }

    private Particle Born()
    {
        static float Pick(Spread range) => Rng.Cosmetic.Range(range.Min, range.Max);
        static Vector3 Within(Vector3 reach) => reach * new Vector3(Pick((-1, 1)), Pick((-1, 1)), Pick((-1, 1)));

        var space = WorldSpace ? Owner.LocalToWorld : Matrix4x4.Identity;
        return new Particle
        {
            Position = Vector3.Transform(Within(Area / 2), space),
            Velocity = Vector3.TransformNormal(Velocity + Within(Scatter), space),
            Lifetime = Pick(Lifetime),
            Size = Pick(Size),
            Spin = float.DegreesToRadians(Pick(Spin)),
            Phase = Pick((0, MathF.Tau)),
            Color = Color.Lerp(StartColor, OtherStartColor ?? StartColor, Pick((0, 1))),
        };
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Spin;
        public float Phase;
    }
}
