namespace Morva.Engine.Graphics;

/// <summary>How a surface mixes with what is behind it.</summary>
public enum SurfaceBlend
{
    Opaque,

    /// <summary>Opaque where the texture's alpha is above one half and absent elsewhere.</summary>
    Cutout,
    Alpha,
    Additive,
}

/// <summary>The look of a surface: vertex colour x texture x tint, lit by the sun and the sky. Copy one with <c>with</c>.</summary>
public sealed record Material
{
    /// <summary>Lit, matt and opaque, showing the vertex colours.</summary>
    public static Material Matte { get; } = new();

    /// <summary>Multiplies the colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Multiplies the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>A second texture laid over <see cref="Texture"/> by its own alpha, in the same coordinates.</summary>
    public Texture? Overlay { get; set; }

    /// <summary>Scales the texture coordinates.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Shifts the texture coordinates.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>The strength of the sun's highlight: about 0.25 for a groomed coat, 1 for metal.</summary>
    public float Sheen { get; set; }

    /// <summary>The tightness of the highlight: 8 is broad, 80 a glint.</summary>
    public float Gloss { get; set; } = 20;

    /// <summary>The strength of the sky's light on edges that turn away from the viewer.</summary>
    public float Rim { get; set; }

    /// <summary>Light that the surface gives off.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>How the surface mixes with what is behind it.</summary>
    public SurfaceBlend Blend { get; set; }

    /// <summary>Shows the colour as it is, without light or shadow.</summary>
    public bool Unlit { get; set; }

    /// <summary>Draws the backs of triangles too, lit like their fronts.</summary>
    public bool DoubleSided { get; set; }

    /// <summary>Whether distance fades the surface into the fog.</summary>
    public bool Fogged { get; set; } = true;

    /// <summary>The most that fog may hide, from 0 to 1, so that a skyline still shows through the haze.</summary>
    public float FogLimit { get; set; } = 1;

    /// <summary>Turns each <see cref="MeshBuilder.Card"/> about its foot to face the camera. Cards are lit like level ground.</summary>
    public bool TurnsCards { get; set; }

    /// <summary>Whether the shadow map darkens the surface.</summary>
    public bool ReceivesShadow { get; set; } = true;

    /// <summary>Wins against a surface in the same plane: for marks on the ground and signs on walls.</summary>
    public bool Decal { get; set; }

    /// <summary>Shows through everything; for blended markers.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>Lower orders are drawn first; opaque surfaces always come before blended ones.</summary>
    public int Order { get; set; }

    /// <summary>How far vertices swing to and fro, in metres. Vertex alpha then means stiffness: 1 stays still.</summary>
    public Vector3 Sway { get; set; }

    /// <summary>The pace of <see cref="Sway"/>, in radians a second.</summary>
    public float SwayRate { get; set; } = 1.6f;

    /// <summary>Whether what is behind shows through.</summary>
    public bool IsBlended => Blend >= SurfaceBlend.Alpha;
}
