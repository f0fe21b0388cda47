/*
 * Builds the result screen: a board with a row for each runner, and beside it the player's horse
 * on a plinth with its own result. Build makes the frame and leaves the rows empty; the controller
 * receives the row container and the Row factory to fill it. Header and rows both go through
 * Columns, which is what keeps them aligned. Background sprites are painted once in static arrays
 * and shared by the rows, which receive whole arrays to pick from.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>The result board: the whole field at a glance, and the player's horse beside it.</summary>
internal static class RankingWindow
{
    /// <summary>
    /// The fixed columns take 812 and the six gaps between columns 72, which leaves 356, less the
    /// paddings, for the horse's name.
    /// </summary>
    private const float BoardWidth = 1240;
    private const float RowHeight = 46;
    private const float TextSize = 24;

    // The columns; the horse's name takes what is left.
    private const float PlaceWidth = 72, NumberWidth = 56, AgeWidth = 124, OwnerWidth = 240, TimeWidth = 140, GapWidth = 180;

    /// <summary>
    /// The last entry is the plain one that a new row starts with, so keep it at the end.
    /// </summary>
    private static readonly Sprite[] PlaceBacks =
        [Fill(Gold.WithAlpha(0.4f)), Fill(Ivory.WithAlpha(0.25f)), Fill(Muscle.WithAlpha(0.45f)), Fill(Night.WithAlpha(0.5f))];

    private static readonly Sprite[] Panels = [Fill(Positive), Fill(Color.White.WithAlpha(0.06f))];
    /// <summary>
    /// One plate for each starting bracket, in the order of StartingGateModel.Brackets, so the
    /// index of a bracket is the index of its plate.
    /// </summary>
    private static readonly Sprite[] Plates = [.. StartingGateModel.Brackets.Select(bracket => Fill(Color.Hex(bracket.Ground)))];

    public static SceneObject Build()
    {
        var rows = Ui.Column().Gap(3).Named("Rows");
        var raceName = Kit.Strong().OnDark().Plain().OneLine();
        var title = Ui.Row(Kit.Icon(Icons.Podium, 44, GoldLight), Kit.Title("HUD_RESULT").Tinted(GoldLight).OneLine(), Ui.Spacer(), raceName);
        var heads = Columns(
            Head("HUD_COLUMN_PLACE").Centered(), Head("HUD_COLUMN_NUMBER").Centered(), Head("HUD_COLUMN_HORSE"), Head("HUD_COLUMN_AGE"),
            Head("HUD_COLUMN_OWNER"), Head("HUD_COLUMN_TIME"), Head("HUD_COLUMN_MARGIN").Right()).Height(32);
        var board = Kit.Panel(title.Gap(12).Height(56), heads, rows).Gap(GapXs).Pad(GapL, 12, GapL, 20).Width(BoardWidth).Named("Board");

        // Created before the horse view and the result panel because both use this one label: the
        // view's component holds it, and the panel displays it.
        var horseName = Kit.Title().OnDark().Centered().OneLine();
        var horse = Horses.HorseViews.View(
            "ResultHorse", 600, 534, skin => new UI3DHorseForRaceInfo { m_horseSetTexture = skin, m_horseName = horseName }).Hidden();
        var own = OwnResult(horseName);
        var next = Kit.PrimaryButton("HUD_NEXT", Icons.Next).Large().Named("Next");
        var stage = Ui.Box(
            Kit.Picture(Surfaces.Glow, 640).Tinted(GoldLight.WithAlpha(0.45f)).At(Anchor.Center),
            Ui.Image(HudArt.Plinth).At(Anchor.Bottom),
            horse.At(Anchor.Bottom, 0, 12));
        var side = Ui.Column(stage.Grow(), own, next).Gap(GapL).Width(560);

        var window = Kit.Screen("Ranking", PauseWindows.Shade(), Ui.Row(side, board).Gap(40).Stretch().At(Anchor.Center));
        // Row is passed as a method, so each call gives the controller a separate row with its own
        // labels.
        window.Add(new RankingResultWindowController
        {
            buttonNext = next,
            recordContent = rows,
            recordTemplates = Row,
            uI3DHorseForRaceInfo = horse,
            rankingRecordIsUser = own,
            txtRaceName = raceName,
        });
        return window;
    }

    private static RankingRecordIsUser OwnResult(Label horseName)
    {
        // The icon list is the medals followed by one blank disc, so the blank's index is the
        // number of medals.
        var own = new RankingRecordIsUser
        {
            textRank = Kit.Display().OnDark().Centered().OneLine().At(Anchor.Center),
            imageRank = Kit.Picture(null, 120),
            rankIcons = [.. Emblems.Medals, Emblems.Blank(Positive)],
            m_txtUserName = Kit.Body().Tinted(MutedOnDark).Plain().OneLine(),
            textTime = Kit.Title().Tinted(GoldLight).OneLine(),
        };
        var facts = Ui.Column(
            Ui.Row(Kit.Icon(Icons.Stopwatch, 36, GoldLight), own.textTime).Gap(12),
            Ui.Row(Kit.Icon(Icons.User, 36, MutedOnDark), own.m_txtUserName).Gap(12)).Gap(GapS).MaxSize(340);
        return Kit.Panel(horseName, Ui.Row(own.imageRank.Holding(own.textRank), facts).Gap(GapL).Align(Anchor.Center)).Named("Own").Add(own);
    }

    private static RankingRecord Row()
    {
        // The sprites set here are starting values: the plain place back, the first number plate
        // and the faint panel. The arrays beside them hold the alternatives.
        var row = new RankingRecord
        {
            imageRank = Kit.Picture(null, 44).At(Anchor.Center),
            imageHighlight = Ui.Image(Sprite.RoundedBox(8), GoldLight.WithAlpha(0.16f)).PassThrough().Fill(),
            textRank = Cell().Bold().OnDark().Centered().Fill(),
            textNo = Cell().Bold().Outlined().Centered().Fill(),
            textHorseName = Cell().Bold().Plain(),
            textGender = Cell(),
            textUsername = Cell().Plain(),
            textTime = Cell(),
            textGaps = Cell().Right(),
            imageRankSprite = Ui.Image(PlaceBacks[^1]).Height(RowHeight),
            m_spriteRank = PlaceBacks,
            rankIcons = Emblems.Medals,
            m_imgNo = Ui.Image(Plates[0]).Height(36),
            m_spriteNo = Plates,
            m_imgPanel = Ui.Image(Panels[1]).Fill(),
            m_spritesPanel = Panels,
            colorHighLight = Color.White,
        };
        // Place and number sit inside their coloured backs, so those images, not the labels, take
        // the column widths.
        var cells = Columns(
            row.imageRankSprite.Holding(row.imageRank, row.textRank), row.m_imgNo.Holding(row.textNo), row.textHorseName, row.textGender,
            row.textUsername, row.textTime, row.textGaps);
        // Listed from back to front: the panel, then the highlight, then the cells, so the text is
        // not covered.
        return Ui.Box(row.m_imgPanel, row.imageHighlight, cells.Fill()).Height(RowHeight).Named("Row").Add(row);
    }

    /// <summary>
    /// Sets the widths on the pieces it is given. A new column needs a width here, a heading in
    /// Build and a cell in Row, in the same position.
    /// </summary>
    private static SceneObject Columns(
        SceneObject place, SceneObject number, SceneObject horse, SceneObject age, SceneObject owner, SceneObject time, SceneObject gap) =>
        Ui.Row(
            place.Width(PlaceWidth), number.Width(NumberWidth), horse.Grow(), age.Width(AgeWidth), owner.Width(OwnerWidth),
            time.Width(TimeWidth), gap.Width(GapWidth)).Gap(12).Pad(0, 0, Gap, 0);

    private static Label Head(string key) => Kit.Caption(key).OnDark().OneLine();

    /// <summary>
    /// The size is set after Body, so it overrides the size that style brings.
    /// </summary>
    private static Label Cell() => Kit.Body().Plain().InSize(TextSize).OneLine();

    /// <summary>
    /// Paints a rounded sprite in one colour; it is separate from the Fill layout call used on
    /// images and labels in this class.
    /// </summary>
    private static Sprite Fill(Color color) => Surfaces.Sliced(8, 0, (canvas, box) => canvas.FillBox(box, 8, color));
}
