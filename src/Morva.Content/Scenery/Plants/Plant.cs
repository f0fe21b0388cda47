using SkiaSharp;

namespace Morva.Content.Scenery;

/// <summary>A kind of plant, shown as painted cards that face the camera. Its texture holds a few specimens side by side.</summary>
public sealed class Plant
{
    public const int Specimens = 2;

    /// <param name="paint">Paints one specimen standing on the bottom edge of the given size.</param>
    public Plant(int width, int height, float swayMetres, Action<SKCanvas, SKSize, Rng> paint)
    {
        Aspect = (float)width / height;
        Material = new Material
        {
            Blend = SurfaceBlend.Cutout,
            TurnsCards = true,
            FogLimit = 0.4f,
            ReceivesShadow = false,
            Sway = new Vector3(swayMetres, 0, swayMetres / 2),
            SwayRate = 1.1f,
            Texture = Texture.Painted(width * Specimens, height, canvas =>
            {
                for (int specimen = 0; specimen < Specimens; specimen++, canvas.Translate(width, 0))
                    paint(canvas, new SKSize(width, height), new Rng(width + specimen * 31));
            }),
        };
    }

    public float Aspect { get; }
    public Material Material { get; }
}
