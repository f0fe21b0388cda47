using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The training screens' pictures of a horse's stats. Both are made for a dark panel.</summary>
internal static class GrowthLayout
{
    private const float Radius = 190;
    private const int GridRings = 4;

    private static readonly Vector2 ChartSize = new(640, 600);

    /// <summary>From the chart's centre to the middle of a corner's name.</summary>
    private static readonly Vector2 NameReach = new(Radius + 88, Radius + 56);

    /// <summary>The current horse's stats as a hexagon, over a paler one that adds the gains of the planned training.</summary>
    public static UpdateAbilityShapes Hexagon()
    {
        int[] statIds = [.. StatLook.All.Select(stat => stat.Id)];
        var planned = Shape(Ivory, outlineWidth: 2);
        var present = Shape(GoldLight, outlineWidth: 4);
        var rings = Enumerable.Range(1, GridRings).Reverse().Select(Ring);
        var names = StatLook.All.Zip(Polygon.Regular(EditSharp.Corners, 1), CornerName);

        var chart = Ui.Box([.. rings, .. Spokes(), planned, present, .. names]).Size(ChartSize.X, ChartSize.Y).Named("StatHexagon");
        var preview = chart.Add(new UpdateAbilityShapesAfter { m_shapeOriginal = present, ShapeAfter = planned, statId = statIds });
        return chart.Add(new UpdateAbilityShapes { editSharp = present, m_updateAbilityShapesAfter = preview, statId = statIds });
    }

    /// <summary>A bar whose gain grows out of the old value. The host writes the figure into its status label.</summary>
    public static UIAbilityLevelHandle LevelBar(StatLook stat)
    {
        var name = Kit.Strong().OnDark().OneLine().Grow();
        var maximum = Kit.Caption("GROWTH_MAX").Bold().Tinted(GoldLight).OneLine().Hidden();
        var status = Kit.Strong().OnDark().Right().OneLine();
        var arrow = Kit.Picture(Emblems.Disc(Icons.ArrowUp, Positive), 32).Tinted(Color.Clear);

        var meter = Kit.Meter(Ivory, height: 20, onDark: true);
        var before = Ui.Image(Bar(stat.Color, stat.Color.Lighten(0.22f))).PassThrough().Fill();
        before.Fill = FillMode.Right;
        before.CornerRadius = Image.Round;

        var words = Ui.Row(Kit.Icon(stat.Icon, 32, stat.Color.Lighten(0.3f)), name, maximum, status, arrow).Gap(12);
        return Ui.Column(words, meter.Owner.Holding(before)).Gap(GapS).Named(stat.NameKey).Add(new UIAbilityLevelHandle
        {
            m_txtAbilityName = name,
            m_txtStatus = status,
            m_txtMax = maximum,
            m_imgLevelUpArow = arrow,
            m_imgProcess = before,
            m_imgProcessUpdate = meter.Fill,
            m_spriteProcessMax = Bar(GoldLight, Gold),
        });
    }

    private static Sprite Bar(Color top, Color bottom) =>
        Sprite.Paint(8, 20, (canvas, size) => canvas.FillBox(SKRect.Create(size), 0, top, bottom));

    private static EditSharp Shape(Color color, float outlineWidth)
    {
        var shape = Centred(new Polygon { FillColor = color, OutlineColor = color, OutlineWidth = outlineWidth });
        return shape.Owner.Add(new EditSharp { shape = shape, radius = Radius });
    }

    private static SceneObject Ring(int ring) => Centred(new Polygon
    {
        Points = Polygon.Regular(EditSharp.Corners, Radius * ring / GridRings),
        FillColor = ring == GridRings ? Night : Color.Clear,
        OutlineColor = ring == GridRings ? MutedOnDark : GreenLight,
        OutlineWidth = 2,
    });

    private static IEnumerable<SceneObject> Spokes() => Enumerable.Range(0, EditSharp.Corners / 2).Select(spoke =>
        Ui.Image(GreenLight).PassThrough().Size(2, 2 * Radius).At(Anchor.Center).Rotated(spoke * 360f / EditSharp.Corners).Owner);

    private static SceneObject CornerName(StatLook stat, Vector2 direction)
    {
        var place = direction * NameReach;
        return Ui.Column(Kit.Icon(stat.Icon, 40, stat.Color.Lighten(0.3f)), Kit.Caption(stat.NameKey).Bold().Tinted(Ivory).OneLine())
            .Gap(GapXs).Align(Anchor.Center).At(Anchor.Center, place.X, place.Y);
    }

    private static Polygon Centred(Polygon shape) => shape.Size(2 * Radius).At(Anchor.Center).PassThrough();
}
