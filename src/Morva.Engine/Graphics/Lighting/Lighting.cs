namespace Morva.Engine.Graphics;

/// <summary>The sun, ambient light, fog and sky of a scene, or of the <see cref="Diorama"/> that it stands in.</summary>
public sealed class Lighting : Component
{
    /// <summary>A warm light from high behind the left shoulder of a camera looking along +z, for views with no lighting.</summary>
    public static Lighting Studio { get; } = new() { ShadowDistance = 12, FlatShadows = false };

    /// <summary>The unit direction towards the sun.</summary>
    public Vector3 ToSun
    {
        get;
        set => field = Vector3.Normalize(value);
    } = Vector3.Normalize(new(-0.45f, 0.72f, -0.53f));

    /// <summary>The sun's colour.</summary>
    public Color SunColor { get; set; } = new(1, 0.9f, 0.72f);

    /// <summary>1 on a clear day.</summary>
    public float SunIntensity { get; set; } = 1;

    /// <summary>The ambient light on faces that look up.</summary>
    public Color AmbientSky { get; set; } = new(0.61f, 0.66f, 0.74f);

    /// <summary>The ambient light on faces that look down.</summary>
    public Color AmbientGround { get; set; } = new(0.56f, 0.54f, 0.47f);

    /// <summary>Whether distance fades into <see cref="FogColor"/>.</summary>
    public bool Fog { get; set; }

    /// <summary>The colour of the far distance.</summary>
    public Color FogColor { get; set; } = new(0.8f, 0.88f, 0.94f);

    /// <summary>Where the fog begins, in metres.</summary>
    public float FogStart { get; set; } = 10;

    /// <summary>Where the fog hides everything, in metres.</summary>
    public float FogEnd { get; set; } = 1500;

    /// <summary>What is behind everything; without one, the camera's background colour.</summary>
    public Sky? Sky { get; set; }

    /// <summary>Turns the sky's clouds about the vertical, in degrees, so that places can share a sky and still differ.</summary>
    public float SkyYaw { get; set; }

    /// <summary>How far from the camera shadows reach, in metres; twice that at high quality. Less is sharper, and 0 is none.</summary>
    public float ShadowDistance { get; set; } = 45;

    /// <summary>Whether low quality, which has no shadow map, lays near shadows flat on the plane y = 0.</summary>
    public bool FlatShadows { get; set; } = true;

    /// <summary>The light that the sun adds to a face turned towards it.</summary>
    public Color SunLight => Color.Lerp(Color.Black, SunColor, SunIntensity * 0.52f);

    /// <summary>Whether the sun is too weak to throw shadows; flat ones then lie straight below things.</summary>
    public bool IsOvercast => SunIntensity <= 0.15f;

    internal bool HasShadows => ShadowDistance > 0;
}
