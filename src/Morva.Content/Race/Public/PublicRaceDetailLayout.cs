/*
 * Builds the registration popup for a public race, along with the prize and entrant rows that it
 * repeats. The left column and the right panel each carry their own component, and the popup's
 * controller receives both together with the title and the buttons. Prize and entrant rows are not
 * built in advance: the panel gets factory methods and empty columns to put the results in. The
 * entrant row is also used by the private race windows, so a change to it shows there too.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>A public race in detail: the course and its facts on the left, prizes and entrants on the right, and the registration.</summary>
internal static class PublicRaceDetailLayout
{
    /// <summary>
    /// The facts take 600 of this and the gap beside them 40, so the prize and entrant panel gets
    /// at most 1040, less whatever margin the dialog keeps.
    /// </summary>
    private const float Width = 1680;
    private const float FactsWidth = 600;
    /// <summary>
    /// A fixed height for the middle of the dialog: the picture fills what the facts leave on the
    /// left, and a long entrant list scrolls on the right instead of stretching the window.
    /// </summary>
    private const float BodyHeight = 640;

    public static SceneObject Popup()
    {
        var title = Kit.Title().Plain();
        var close = Kit.CloseButton();
        var (place, date) = (Kit.Display().Outlined().OneLine(), Kit.Caption().Bold().Outlined().OneLine());
        // The scrim goes in before the text, so it darkens the photo beneath the place and start
        // time without covering them.
        var picture = RaceArt.Photo(null).Grow()
            .Holding(RaceArt.Scrim(150), Ui.Column(place, Ui.Row(Kit.Caption("PRI_START_TIME").Outlined().OneLine(), date).Gap(GapS)).Gap(-4).At(Anchor.BottomLeft, GapL, Gap));
        var (weather, track) = (Kit.Picture(null, 56), Kit.Picture(null, 56));
        var (surface, distance, sky) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var (fee, registered, limit) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        // The weather tile stands alone in the column, where the growth that Tile sets would act
        // on its height and compete with the picture. Grow(0) cancels that, and the full width
        // replaces the zero width meant for sharing a row.
        var facts = Ui.Column(
            picture,
            Ui.Row(Tile(track, surface), Tile(Kit.Picture(Emblems.Disc(Icons.Distance, Spirit), 56), distance)).Gap(12),
            Tile(weather, sky).Grow(0).Width(FactsWidth),
            Ui.Row(Fact("STR_RACING_FEE", fee), Fact("PR_RUNNERS", registered), Fact("PR_RUNNER_LIMIT", limit)).Gap(12))
            .Gap(12).Width(FactsWidth);
        var raceInfo = facts.Add(new RaceInfoPanel
        {
            imagePlace = picture,
            imageRaceTrack = track,
            imageWeather = weather,
            textPlace = place,
            textCourseType = surface,
            textDistance = distance,
            textRaceTime = date,
            textWeather = sky,
            textRaceFee = fee,
            textHorseRegisters = registered,
            textHorseLimit = limit,
        });

        // The rise is passed explicitly, as the ratio of the panel's own two tab heights; leaving
        // it out would fall back to the scale of the private race notices.
        var tabs = PrivateRaceParts.TabPair(("PR_PRIZES", Icons.Trophy, "Prizes"), ("PR_ENTRANTS", Icons.Silks, "Entrants"),
            PriceStructurePanel.MaxY / PriceStructurePanel.MinY);
        var total = Kit.Title().Tinted(GoldDeep).OneLine();
        var candidate = Kit.Caption().Bold().Tinted(Positive).OneLine().Plain();
        var prizeRows = Ui.Column().Gap(GapS);
        var prizeHolder = Ui.Column(Ui.Row(Kit.Strong("PR_TOTAL_PRIZE").OneLine(), Ui.Spacer(), total).Pad(GapL, 0).Height(72)
            .Background(Surfaces.Well), prizeRows, Kit.Caption("PR_PRIZE_HINT")).Gap(GapS);
        var entrantRows = Ui.Column().Gap(GapXs);
        var noHorses = Kit.Empty(Icons.Silks, "PR_NO_ENTRANTS").Hidden();
        // Hidden at first, so the popup opens on the prizes. The head stays outside the scroll and
        // remains in view while the entrants move.
        var horsesHolder = Ui.Column(EntrantHead(), Kit.Scroll(entrantRows).Grow(), noHorses).Gap(GapXs).Grow().Hidden();
        // The variable holds the component, not the column, because it serves twice: as the right
        // side of the body and as the controller's priceStructurePanel. EntrantRow is wrapped in a
        // lambda since its optional parameters keep it from matching a factory without arguments.
        var panel = Ui.Column(tabs.Row, candidate, prizeHolder, horsesHolder).Gap(12).Width(0).Grow()
            .Add(new PriceStructurePanel
            {
                textTotalPrice = total,
                textCandidate = candidate,
                m_isTruncate = candidate.Owner.Add(new IsTruncateText { m_textPro = candidate }),
                buttonRaceInfo = tabs.First,
                buttonHorseRace = tabs.Second,
                m_raceInfo = tabs.FirstPlate,
                m_horseRace = tabs.SecondPlate,
                m_spriteSelected = Surfaces.TabActive,
                m_spriteUnSelected = Surfaces.TabIdle,
                prizeHolder = prizeHolder,
                horsesHolder = horsesHolder,
                priceStructureRecord = PrizeRow,
                m_horseListReward = prizeRows,
                horseRecord = () => EntrantRow(),
                horseListHolder = entrantRows,
                noHorses = noHorses,
            });

        var tack = Kit.Button("RACE_TACK", Icons.Saddle).Until(SceneNameType.RaceOutfit).Named("Tack");
        var register = Kit.PrimaryButton("RACE_REGISTER", Icons.Check).Width(460).Named("Register");
        var foot = Ui.Row(Kit.Caption("PR_REGISTER_HINT").Width(0).Grow(), tack, register).Gap(GapL).Align(Anchor.Center);
        var main = Ui.Row(facts, panel).Gap(40).Stretch().Height(BodyHeight);
        return Kit.Dialog(Width, title, close, main, foot).With(new NewPublicRaceInfoPopupController
        {
            textTitle = title,
            raceInfoPanel = raceInfo,
            priceStructurePanel = panel,
            buttonOutfit = tack,
            buttonRegister = register,
            textRegister = register.Caption,
            buttonClose = close,
        });
    }

    /// <summary>
    /// Returns the component rather than the box, so the caller can fill in the place and price
    /// straight away; the box is reached through the component.
    /// </summary>
    private static PriceStructureRecord PrizeRow()
    {
        // Medal and number share one 72 by 64 box, both centred, so either can mark the place
        // without shifting the price.
        var medal = Kit.Picture(null, 56).At(Anchor.Center);
        var number = Kit.Heading().Centered().OneLine().Fill();
        // Starts on the last background, the one for places after the third; the full set goes to
        // the record so that it can swap in the one for its place.
        var back = Ui.Image(PublicRaceArt.PlaceBacks[^1]);
        var price = Kit.Heading().OneLine().Right();
        var row = new PriceStructureRecord
        {
            imagePosition = medal,
            spriteImagePosition = Emblems.Medals,
            textPosition = number,
            m_bgPosition = back,
            m_spritesPositionBG = PublicRaceArt.PlaceBacks,
            textPrice = price,
        };
        // The background is the first child and fills the box, so the place and price are drawn
        // over it.
        Ui.Box(back.Fill(), Ui.Row(Ui.Box(medal, number).Size(72, 64), Ui.Spacer(), price).Pad(Gap, 0).Fill()).Height(72).Add(row);
        return row;
    }

    /// <summary>One entrant; the private race's record window puts its remove button at the end.</summary>
    internal static PublicRaceHorseRecord EntrantRow(SceneObject? extra = null, Button? removeBtn = null)
    {
        // The two optional arguments do different jobs: extra is what gets laid out at the end of
        // the row, removeBtn is what the record controls. A caller that wants a working button
        // passes the same one as both, as PrivateRaceParts does.
        var gate = Kit.Strong().Outlined().Centered().OneLine().Fill();
        var plate = Ui.Image(RaceArt.FramePlates[0]).Size(48, 48).Holding(gate);
        var board = Ui.Image(Boards[0]);
        var (name, sex, owner, weight) = (Kit.Strong().OneLine().Plain(), Cell(), Cell().Plain(), Cell().Right());
        var row = new PublicRaceHorseRecord
        {
            m_imgNo = plate,
            m_spritesNo = RaceArt.FramePlates,
            textGate = gate,
            textHorseName = name,
            textGener = sex,
            textUsername = owner,
            textHorseWeight = weight,
            m_myBoard = board,
            m_spriteBoard = Boards,
            colorHighlight = GreenDeep,
            removeBtn = removeBtn,
        };
        // With an extra the row is 68 high, which leaves 2 above and below a 64 button; without
        // one, 58 is enough for the 48 plate.
        Ui.Box(board.Fill(), Columns(plate, name, sex, owner, weight, extra).Fill()).Height(extra is null ? 58 : 68).Add(row);
        return row;
    }

    /// <summary>
    /// Goes through the same Columns as the rows, so headings and cells share their widths. It has
    /// no extra, so over rows that end in a button the columns would no longer line up.
    /// </summary>
    private static SceneObject EntrantHead() => Columns(
        Kit.Caption("HUD_COLUMN_NUMBER").OneLine(), Kit.Caption("HUD_COLUMN_HORSE").OneLine(), Kit.Caption("HUD_COLUMN_AGE").OneLine(),
        Kit.Caption("HUD_COLUMN_OWNER").OneLine(), Kit.Caption("PR_WEIGHT").OneLine().Right()).Height(36);

    /// <summary>
    /// The fixed columns take 56 + 130 + 220 + 90 = 496 and their four gaps 48; the name gets the
    /// rest. An extra adds its own width and a fifth gap, both taken from the name.
    /// </summary>
    private static SceneObject Columns(
        SceneObject gate, SceneObject name, SceneObject sex, SceneObject owner, SceneObject weight, SceneObject? extra = null) =>
        Ui.Row(gate.Width(56), name.Grow(), sex.Width(130), owner.Width(220), weight.Width(90), extra).Gap(12).Pad(GapS, 0).Align(Anchor.Center);

    /// <summary>
    /// The entrant row starts on the first board and passes the whole array to its record, so the
    /// order matters to whatever index the record picks.
    /// </summary>
    private static readonly Sprite[] Boards =
    [
        Surfaces.Sliced(10, 0, (canvas, box) => canvas.FillBox(box, 10, Color.Hex(0xF6F1E4))),
        Surfaces.Sliced(10, 0, (canvas, box) => canvas.FillBox(box, 10, Color.Hex(0xDDF0DC))),
    ];

    private static Label Cell() => Kit.Caption().Tinted(Ink).OneLine();

    /// <summary>
    /// Zero width with growth makes neighbours share a row equally whatever their text: two tiles
    /// in 600 with a gap of 12 get 294 each.
    /// </summary>
    private static SceneObject Tile(Image icon, Label text) =>
        Ui.Row(icon, text).Gap(GapS).Pad(12, 0).Height(80).Background(Surfaces.Well).Width(0).Grow();

    /// <summary>
    /// Shares its row in the same way as Tile: three facts in 600 with two gaps of 12 get 192 each.
    /// </summary>
    private static SceneObject Fact(string key, Label value) =>
        Ui.Column(Kit.Caption(key).OneLine(), value).Gap(0).Pad(12, 8).Background(Surfaces.Well).Width(0).Grow();
}
