namespace Morva.Engine.Graphics;

/// <summary>How much work the 3D picture may take.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}

/// <summary>What a quality level does.</summary>
/// <param name="Level">The level described.</param>
/// <param name="Samples">Multisampling; 0 for none.</param>
/// <param name="ShadowMapSize">Texels a side. With 0, light is worked out per vertex and shadows lie flat on the ground.</param>
/// <param name="DetailReach">Scales the distances at which meshes give way to coarser ones.</param>
public sealed record Quality(QualityLevel Level, int Samples, int ShadowMapSize, float DetailReach)
{
    private static readonly Quality[] Levels =
    [
        new(QualityLevel.Low, Samples: 0, ShadowMapSize: 0, DetailReach: 1),
        new(QualityLevel.Medium, Samples: 4, ShadowMapSize: 1024, DetailReach: 1.8f),
        new(QualityLevel.High, Samples: 4, ShadowMapSize: 4096, DetailReach: 3.5f),
    ];

    /// <summary>The player's choice. The window starts it at low on a software renderer and high otherwise.</summary>
    public static QualityLevel Current { get; set; } = QualityLevel.Low;

    /// <summary>How many times the textures of meshes are halved: 0 draws them at full size.</summary>
    public static int TextureLimit { get; set; }

    /// <summary>The settings of a level.</summary>
    public static Quality Of(QualityLevel level) => Levels[Math.Clamp((int)level, 0, Levels.Length - 1)];
}
