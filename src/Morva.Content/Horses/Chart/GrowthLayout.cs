using SkiaSharp;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The training screens' pictures of a horse's stats. Both are made for a dark panel.</summary>
internal static class GrowthLayout
{
    /// <summary>The hexagon's radius when it has a panel of its own.</summary>
    public const float Radius = 190;

    private const int GridRings = 4;

    /// <summary>The room around the hexagon for the corners' names, across and down.</summary>
    private static readonly Vector2 NameRoom = new(260, 176);

    /// <summary>From the hexagon's corner to the middle of its name.</summary>
    private static readonly Vector2 NameOffset = new(88, 44);

    /// <summary>The current horse's stats as a hexagon, over a paler one that adds the gains of the planned training.</summary>
    public static UpdateAbilityShapes Hexagon(float radius = Radius)
    {
        int[] statIds = [.. StatLook.All.Select(stat => stat.Id)];
        var planned = Shape(Ivory, outlineWidth: 2, radius);
        var present = Shape(GoldLight, outlineWidth: 4, radius);
        var rings = Enumerable.Range(1, GridRings).Reverse().Select(ring => Ring(ring, radius));
        var reach = new Vector2(radius) + NameOffset;
        var names = StatLook.All.Zip(Polygon.Regular(EditSharp.Corners, 1), (stat, direction) => CornerName(stat, direction * reach));

        var size = new Vector2(2 * radius) + NameRoom;
        var chart = Ui.Box([.. rings, .. Spokes(radius), planned, present, .. names]).Size(size.X, size.Y).Named("StatHexagon");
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

    private static EditSharp Shape(Color color, float outlineWidth, float radius)
    {
        var shape = Centred(new Polygon { FillColor = color, OutlineColor = color, OutlineWidth = outlineWidth }, radius);
        return shape.Owner.Add(new EditSharp { shape = shape, radius = radius });
    }

    private static SceneObject Ring(int ring, float radius) => Centred(new Polygon
    {
        Points = Polygon.Regular(EditSharp.Corners, radius * ring / GridRings),
        FillColor = ring == GridRings ? Night : Color.Clear,
        OutlineColor = ring == GridRings ? MutedOnDark : GreenLight,
        OutlineWidth = 2,
    }, radius);

    private static IEnumerable<SceneObject> Spokes(float radius) => Enumerable.Range(0, EditSharp.Corners / 2).Select(spoke =>
        Ui.Image(GreenLight).PassThrough().Size(2, 2 * radius).At(Anchor.Center).Rotated(spoke * 360f / EditSharp.Corners).Owner);

    private static SceneObject CornerName(StatLook stat, Vector2 place) =>
        Ui.Column(Kit.Icon(stat.Icon, 40, stat.Color.Lighten(0.3f)), Kit.Caption(stat.NameKey).Bold().Tinted(Ivory).OneLine())
            .Gap(GapXs).Align(Anchor.Center).At(Anchor.Center, place.X, place.Y);

    private static Polygon Centred(Polygon shape, float radius) => shape.Size(2 * radius).At(Anchor.Center).PassThrough();
}
