/*
 * Builds the heading line and the rows of a ranking table. Headings and rows both pass through the
 * same column helper, which alone sets widths, gaps and padding, so they stay aligned. A row comes
 * out as its record component, with its cells still empty and its sprite sets attached for whoever
 * fills it.
 */
using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The rows of a public race's ranking: the result table's columns with the prize of each runner.</summary>
internal static class RankingRows
{
    private const float RowHeight = 50;
    /// <summary>
    /// The fixed columns take 972 units and the seven gaps of 12 another 84. The horse's name has
    /// no constant because it grows into whatever is left.
    /// </summary>
    private const float PlaceWidth = 72, NumberWidth = 56, AgeWidth = 124, OwnerWidth = 240, TimeWidth = 150, GapWidth = 180, PrizeWidth = 150;

    private static readonly Sprite[] Panels = [Fill(Positive.WithAlpha(0.55f)), Fill(Color.White.WithAlpha(0.06f))];
    /// <summary>
    /// Three place colours and a dark last one, with which a new row starts.
    /// </summary>
    private static readonly Sprite[] PlaceBacks =
        [Fill(Gold.WithAlpha(0.4f)), Fill(Ivory.WithAlpha(0.25f)), Fill(Muscle.WithAlpha(0.45f)), Fill(Night.WithAlpha(0.5f))];

    public static SceneObject Heads() => Columns(
        Head("HUD_COLUMN_PLACE").Centered(), Head("HUD_COLUMN_NUMBER").Centered(), Head("HUD_COLUMN_HORSE"), Head("HUD_COLUMN_AGE"),
        Head("HUD_COLUMN_OWNER"), Head("HUD_COLUMN_TIME"), Head("HUD_COLUMN_MARGIN"), Head("PR_COLUMN_PRIZE").Right()).Height(32);

    /// <summary>
    /// Makes one unfilled row. The ranking window receives this method as its template, so every
    /// call must return new objects.
    /// </summary>
    public static ReplayRankingRecord Row()
    {
        var row = new ReplayRankingRecord
        {
            imageRank = Kit.Picture(null, 44).At(Anchor.Center),
            imageHighlight = Ui.Image(Sprite.RoundedBox(8), GoldLight.WithAlpha(0.16f)).PassThrough().Fill(),
            textRank = Cell().Bold().OnDark().Centered().Fill(),
            textNo = Cell().Bold().Outlined().Centered().Fill(),
            textHorseName = Cell().Bold().Plain(),
            textGender = Cell().Plain(),
            textUsername = Cell().Plain(),
            textTime = Cell().Plain(),
            textGaps = Cell().Plain(),
            textPrice = Cell().Right(),
            imageRankSprite = Ui.Image(PlaceBacks[^1]).Height(RowHeight - 4),
            m_spriteRank = PlaceBacks,
            rankIcons = Emblems.Medals,
            m_imgNo = Ui.Image(RaceArt.FramePlates[0]).Height(40),
            m_spriteNo = RaceArt.FramePlates,
            m_imgPanel = Ui.Image(Panels[1]).Fill(),
            m_spritesPanel = Panels,
            colorHighLight = Color.White,
        };
        // The place and number texts are held inside their plates, so the plates are the cells and
        // get the column widths.
        var cells = Columns(
            row.imageRankSprite.Holding(row.imageRank, row.textRank), row.m_imgNo.Holding(row.textNo), row.textHorseName, row.textGender,
            row.textUsername, row.textTime, row.textGaps, row.textPrice);
        // Panel first, highlight next and cells last, so the texts are drawn on top. Add also
        // gives the row its owner, which the next line needs.
        Ui.Box(row.m_imgPanel, row.imageHighlight, cells.Fill()).Height(RowHeight).Named("Row").Add(row);
        row.Owner.Add(new ReplayRankingRecordIndexCallback { recordHandle = row });
        return row;
    }

    /// <summary>
    /// Pass the cells in column order: they all have one type, so a swap would compile unnoticed.
    /// </summary>
    private static SceneObject Columns(
        SceneObject place, SceneObject number, SceneObject horse, SceneObject age, SceneObject owner, SceneObject time, SceneObject gap,
        SceneObject prize) =>
        Ui.Row(
            place.Width(PlaceWidth), number.Width(NumberWidth), horse.Grow(), age.Width(AgeWidth), owner.Width(OwnerWidth),
            time.Width(TimeWidth), gap.Width(GapWidth), prize.Width(PrizeWidth)).Gap(12).Pad(0, 0, Gap, 0);

    private static Label Head(string key) => Kit.Caption(key).OnDark().OneLine();

    private static Label Cell() => Kit.Body().InSize(24).OneLine().OnDark();

    private static Sprite Fill(Color color) => Surfaces.Sliced(8, 0, (canvas, box) => canvas.FillBox(box, 8, color));
}
