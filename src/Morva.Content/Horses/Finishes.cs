namespace Morva.Content.Horses;

/// <summary>The materials of horses, riders and tack.</summary>
internal static class Finishes
{
    public static Material Coat { get; } = new() { Sheen = 0.34f, Gloss = 26, Rim = 0.3f };

    public static Material Hair { get; } = new()
    {
        Texture = CoatPainter.Hair(),
        Tint = Color.Black,
        Emission = new Color(0.055f, 0.045f, 0.042f),
        Sheen = 0.36f,
        Gloss = 18,
        Rim = 0.16f,
        DoubleSided = true,
    };

    public static Material Leather { get; } = new() { Sheen = 0.35f, Gloss = 30, Rim = 0.12f };

    public static Material Cloth { get; } = new() { Sheen = 0.05f, Rim = 0.15f, DoubleSided = true };

    public static Material Silk { get; } = new() { Sheen = 0.25f, Gloss = 16, Rim = 0.2f };

    public static Material Metal { get; } = new() { Sheen = 1, Gloss = 22, Rim = 0.55f, DoubleSided = true };
}
