using System.Runtime.InteropServices;

namespace Morva.Engine.UI;

/// <summary>Sparks or confetti that start anywhere in the rectangle and are drawn in its place among its siblings.</summary>
public sealed class UIParticles : Graphic
{
    /// <summary>The part of its life in which a particle fades in.</summary>
    private const float FadeIn = 0.08f;

    private readonly List<Particle> _particles = [];
    private float _due;

    /// <summary>The picture of a particle; null for a square.</summary>
    public Sprite? Sprite { get; set; } = Sprite.Circle;

    /// <summary>The colours that particles are given at random.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at once when it starts to play. Room for them is made now, so that playing makes no garbage.</summary>
    public int Burst
    {
        get;
        set
        {
            field = value;
            _particles.EnsureCapacity(value);
        }
    }

    /// <summary>Whether it plays whenever it is enabled.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Seconds.</summary>
    public (float Min, float Max) Lifetime { get; set; } = (0.8f, 1.2f);

    /// <summary>Units a second.</summary>
    public (float Min, float Max) Speed { get; set; } = (100, 300);

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The width in units.</summary>
    public (float Min, float Max) ParticleSize { get; set; } = (12, 24);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; set; }

    /// <summary>The size at the end of a particle's life, as a fraction of its first.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The part of its life in which a particle fades out.</summary>
    public float FadeOut { get; set; } = 0.4f;

    /// <summary>Units a second, each second.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How fast particles slow down, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Whether it is giving off particles.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The particles alive.</summary>
    public int Count => _particles.Count;

    /// <summary>Gives off the burst and goes on at the rate.</summary>
    public void Play()
    {
        IsPlaying = true;
        Emit(Burst);
    }

    /// <summary>Gives off no more; those alive finish unless they are cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        if (clear)
            _particles.Clear();
        Redraw();
    }

    /// <summary>Gives off some particles now.</summary>
    public void Emit(int count)
    {
        var area = Owner.Rect.Local;
        _particles.EnsureCapacity(_particles.Count + count);
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = MathF.SinCos(Pick(Direction) * Maths.DegToRad);
            _particles.Add(new Particle
            {
                Position = area.Min + area.Size * new Vector2(Rng.Cosmetic.Value, Rng.Cosmetic.Value),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Size = Pick(ParticleSize),
                Angle = Spin == default ? 0 : Pick((0, 360)),
                Spin = Pick(Spin),
                Lifetime = Pick(Lifetime),
                Color = Rng.Cosmetic.Pick(Colors),
            });
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    /// <summary>
    /// Stops and forgets its particles. Effects that take turns, such as one burst after another, are put away between
    /// them, and the next to play then takes the arrays of the last one's mesh.
    /// </summary>
    protected override void OnDisable()
    {
        Stop(clear: true);
        ReleaseMesh();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var seconds = Time.Delta;
        _due += IsPlaying ? Rate * seconds : 0;
        if (_due >= 1)
            Emit((int)_due);
        _due %= 1;
        if (_particles.Count == 0)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * seconds) * MathF.Exp(-Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds / particle.Lifetime;
        }
        _particles.RemoveAll(static particle => particle.Age >= 1);
        Redraw();
    }

    /// <inheritdoc/>
    protected override void Build(UIMesh mesh, Rect area)
    {
        mesh.SnapsToPixels = false;
        var shape = Sprite is null ? Vector2.One : Sprite.Size / Sprite.Size.X;
        var (texture, uv) = Sprite?.RasterAt(shape * ParticleSize.Max * mesh.PixelScale).Region ?? Atlas.White;
        foreach (var particle in _particles)
        {
            var (sin, cos) = MathF.SinCos(particle.Angle * Maths.DegToRad);
            var half = shape * (particle.Size * float.Lerp(1, EndScale, particle.Age) / 2);
            var (right, up) = (new Vector2(cos, sin) * half.X, new Vector2(-sin, cos) * half.Y);
            var opacity = Maths.Clamp01(Math.Min(particle.Age / FadeIn, (1 - particle.Age) / FadeOut));
            var color = particle.Color.WithAlpha(particle.Color.A * opacity);
            mesh.AddQuad(
                texture,
                new MeshVertex(particle.Position - right + up, uv.Min, color),
                new MeshVertex(particle.Position - right - up, new Vector2(uv.X, uv.YMax), color),
                new MeshVertex(particle.Position + right - up, uv.Max, color),
                new MeshVertex(particle.Position + right + up, new Vector2(uv.XMax, uv.Y), color));
        }
    }

    private static float Pick((float Min, float Max) range) => Rng.Cosmetic.Range(range.Min, range.Max);

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Size;
        public float Angle;
        public float Spin;
        public float Lifetime;

        /// <summary>From 0 to 1.</summary>
        public float Age;
    }
}
