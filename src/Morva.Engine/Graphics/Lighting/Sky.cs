namespace Morva.Engine.Graphics;

/// <summary>A graded dome with drifting clouds.</summary>
public sealed class Sky
{
    private const float DriftRadiansPerSecond = 0.0016f;
    private const int CloudsWhenOvercast = 70;

    // Heights of the dome's rings, as the sine of their elevation.
    private static readonly float[] Rings = [-1, -0.05f, 0.01f, 0.06f, 0.13f, 0.22f, 0.34f, 0.5f, 0.75f, 1];
    private static readonly Material DomeMaterial = new() { Unlit = true, Fogged = false, Order = int.MaxValue };

    private Mesh? _dome;
    private Mesh? _clouds;
    private Material? _cloudMaterial;

    /// <summary>The colour overhead.</summary>
    public Color Zenith { get; init; } = new(0.27f, 0.56f, 0.9f);

    /// <summary>The colour at and below the horizon; the fog should match it.</summary>
    public Color Horizon { get; init; } = new(0.82f, 0.9f, 0.95f);

    /// <summary>Tints the clouds.</summary>
    public Color CloudColor { get; init; } = Color.White;

    /// <summary>From 0 for a clear sky to 1 for an overcast one.</summary>
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>Picks the clouds' places.</summary>
    public int Seed { get; init; }

    internal void Submit(RenderView view)
    {
        _dome ??= BuildDome();
        _clouds ??= BuildClouds();
        _cloudMaterial ??= DomeMaterial with { Texture = CloudSheet.Texture, Blend = SurfaceBlend.Alpha, Order = int.MinValue };

        var around = Matrix4x4.CreateScale(view.Camera.Far * 0.98f) * Matrix4x4.CreateTranslation(view.Eye);
        var drift = Matrix4x4.CreateRotationY(view.Lighting.SkyYaw * Maths.DegToRad + Time.Now * DriftRadiansPerSecond);
        view.Add(new DrawItem(_dome, DomeMaterial, around, Color.White, Color.Black, null, 0));
        view.Add(new DrawItem(_clouds, _cloudMaterial, drift * around, Color.White, Color.Black, null, 0));
    }

    private Mesh BuildDome()
    {
        const int Sides = 24;
        return new MeshBuilder().Grid(Sides, Rings.Length - 1, (column, row) =>
        {
            float height = Rings[row], reach = MathF.Sqrt(1 - height * height);
            var (sin, cos) = float.SinCosPi(2f * column / Sides);
            var color = Color.Lerp(Horizon, Zenith, 1 - MathF.Exp(-4.2f * Math.Max(0, height - 0.01f)));
            return new Vertex(new(sin * reach, height, cos * reach), Vector3.UnitY, default, color);
        }).Build();
    }

    private Mesh BuildClouds()
    {
        const float GoldenAngle = 2.39996f;
        const float Range = 0.88f;

        var random = new Random(Seed);
        var builder = new MeshBuilder();
        int count = (int)(CloudCover * CloudsWhenOvercast);
        float firstBearing = random.NextSingle() * MathF.Tau;
        for (int i = 0; i < count; i++)
        {
            // The low clouds are the far ones: they come first, and are smaller, flatter and hazier.
            float nearness = MathF.Pow((i + 0.5f) / count, 1.7f);
            float elevation = float.Lerp(0.06f, 0.55f, nearness);
            float width = float.Lerp(0.13f, 0.26f, nearness) * (0.7f + 0.6f * random.NextSingle()) * (0.7f + 0.7f * CloudCover);
            float height = width * float.Lerp(0.3f, 0.42f, nearness);
            int cell = random.Next(CloudSheet.Count);
            var (uvMin, uvMax) = CloudSheet.Cell(cell);
            builder.Color = Color.Lerp(Horizon, CloudColor, 0.7f + nearness) with { A = 0.95f };
            using var turned = builder.At(
                Matrix4x4.CreateRotationX(-elevation) * Matrix4x4.CreateRotationY(firstBearing + i * GoldenAngle));

            // Only within the cloud's outline: a renderer fills the clear rest of its cell as dearly as the cloud.
            int previous = -1;
            foreach (var (across, top, bottom) in CloudSheet.Outline(cell))
            {
                int over = Corner(across, top), under = Corner(across, bottom);
                if (previous >= 0)
                    builder.Quad(previous + 1, previous, over, under);
                previous = over;
            }

            int Corner(float across, float down) => builder.Add(
                new(float.Lerp(-width, width, across), float.Lerp(height, -height, down), Range),
                -Vector3.UnitZ,
                Vector2.Lerp(uvMin, uvMax, new Vector2(across, down)));
        }
        return builder.Build();
    }
}
