using System.Collections.Concurrent;
using SkiaSharp;

namespace Morva.Content.Race;

/// <summary>A striped pole that shows the field, coming from -z, the hundreds of metres left to run.</summary>
internal static class DistancePole
{
    /// <summary>How far inside its track's running line a pole stands.</summary>
    public const float Inset = TrackShape.RailOffset + 1.4f;

    public const float DiscWidth = 1.4f;
    public const float Height = DiscHeight + DiscWidth / 2;

    private const float Reach = 260;
    // Low enough that a camera moving between a horse's anchors passes over it.
    private const float DiscHeight = 2;
    private const int Bands = 6;

    private static readonly Color Red = Color.Hex(0xD8384A);
    private static readonly ConcurrentDictionary<int, Material> Numerals = [];
    private static readonly Mesh Pole = BuildPole();
    private static readonly Mesh Disc = new MeshBuilder().TwoSidedPanel(Plan.Up(DiscHeight), new(DiscWidth)).Build();

    public static SceneObject Build(int metresToRun) => new SceneObject($"{metresToRun} m").With(
        new MeshRenderer { Levels = [new(Pole, Reach)], Material = Fences.Paint, CastsShadow = false },
        new MeshRenderer
        {
            Levels = [new(Disc, Reach)],
            Material = Numerals.GetOrAdd(metresToRun / 100, Numeral),
            CastsShadow = false,
        });

    private static Mesh BuildPole()
    {
        const float Band = (DiscHeight - 0.75f) / Bands;
        var builder = new MeshBuilder();
        for (int band = 0; band < Bands; band++)
            builder.Paint(band % 2 == 0 ? Color.White : Red)
                .Cylinder(Plan.Up(band * Band), Plan.Up((band + 1) * Band), 0.13f, sides: 5, capped: false);
        return builder.Build();
    }

    private static Material Numeral(int number) => Lettering.Sign(128, 128, canvas =>
    {
        canvas.Block(new SKRect(2, 2, 126, 126), Red, radius: 62);
        canvas.Block(new SKRect(13, 13, 115, 115), Lettering.Ivory, radius: 51);
        canvas.Letter($"{number}", new SKRect(22, 24, 106, 104), Lettering.RacingGreen);
    }) with
    { Blend = SurfaceBlend.Cutout };
}
