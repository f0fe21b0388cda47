/*
 * Keeps one shared material for each kind of surface. A part that needs its own texture copies one
 * using "with", as JockeyBody does with Silk, and so leaves the shared one unchanged.
 */
namespace Morva.Content.Horses;

/// <summary>The materials of horses, riders and tack.</summary>
internal static class Finishes
{
    public static Material Coat { get; } = new() { Sheen = 0.42f, Gloss = 16, Rim = 0.3f };

    /// <summary>
    /// The texture is painted as the class initialises, so this cost comes with the first finish
    /// used.
    /// </summary>
    public static Material Hair { get; } = new()
    {
        Texture = CoatPainter.Hair(),
        Tint = Color.Black,
        Emission = new Color(0.105f, 0.09f, 0.088f),
        Sheen = 0.5f,
        Gloss = 10,
        Rim = 0.22f,
        DoubleSided = true,
    };

    public static Material Leather { get; } = new() { Sheen = 0.35f, Gloss = 30, Rim = 0.12f };

    public static Material Cloth { get; } = new() { Sheen = 0.05f, Rim = 0.15f, DoubleSided = true };

    public static Material Silk { get; } = new() { Sheen = 0.25f, Gloss = 16, Rim = 0.2f };

    public static Material Metal { get; } = new() { Sheen = 1, Gloss = 22, Rim = 0.55f, DoubleSided = true };
}
