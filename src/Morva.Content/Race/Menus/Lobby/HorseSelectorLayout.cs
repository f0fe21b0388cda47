/*
 * Builds the part of a lobby where the player leafs through the horses, and binds it to a
 * HorseStoryRacePanel. The constructor makes the widgets, arranges them as a stage above a card,
 * and passes the panel references to them; the properties expose the pieces that other code needs
 * to reach. The property initialisers run before the constructor's body, so Index, Detail, Skills
 * and NoHorseNotice are ready when it uses them. Previous and Next are set inside the body and
 * must come before the slide that contains them.
 */
using Morva.Content.Horses;
using static Morva.Content.Theme;

namespace Morva.Content.Race;

/// <summary>A lobby's left side: room for the horse between two arrows, and its card below.</summary>
internal sealed class HorseSelectorLayout
{
    /// <summary>
    /// Reserves room under the stage. The card is docked without a height of its own, so this
    /// number has to be kept in step with its contents by hand.
    /// </summary>
    private const float CardHeight = 304;
    private const float LargestCardWidth = 900;

    /// <summary>The horse's stage begins below the lobby's header.</summary>
    private const float StageTop = 96;

    public HorseSelectorLayout()
    {
        var name = Kit.Title().Plain().OneLine().Named("HorseName");
        var (sex, age) = (Kit.Caption().Bold().OneLine(), Kit.Caption().OneLine());
        var badge = RaceArt.Badge();
        var condition = HorseLayouts.Condition(72);
        // Both notices start hidden and go to the panel, as m_iconCure and lockObject. They hang
        // over the card's top edge, outside its flow, so showing one does not move the rows.
        var recovering = Kit.Chip("STABLE_NEEDS_CURE", Danger, Icons.Cure).Hidden();
        var entered = Kit.Chip("RACE_HORSE_ENTERED", Iq, Icons.Lock).Hidden();
        var (health, weightBar) = (Kit.Meter(Positive), Kit.Meter(Stamina));
        var (healthText, weight) = (Value(), Value());
        var (sprinter, mile, stayer) = (Kit.Strong().OneLine(), Kit.Strong().OneLine(), Kit.Strong().OneLine());
        var details = Kit.Button("SWITCHER_DETAILS", Icons.Chart).Small().Named("Details");
        var (emptyTitle, emptyText, ponyText) = (Kit.Title().Centered().OneLine(), Kit.Body().Centered(), Kit.Body().Centered());
        var buyStall = Kit.GreenButton("SWITCHER_BUY_STALL", Icons.Key).Small().Named("BuyStall");
        var stallOffer = Ui.Box().Named("StallOffer").Hidden();
        var (previous, next) = (Kit.IconButton("PreviousHorse", Icons.Back), Kit.IconButton("NextHorse", Icons.Next));

        // With a base width of zero that grows, the names take what the condition icon and badge
        // leave, and a long name cannot push the badge out.
        var basic = Ui.Row(condition, Ui.Column(name, Ui.Row(sex, age).Gap(12)).Width(0).Grow(), badge).Gap(Gap);
        var detail = Ui.Column(
            Ui.Row(Gauge("SWITCHER_HEALTH", healthText, health), Gauge("SWITCHER_WEIGHT", weight, weightBar)).Gap(GapXl),
            Ui.Row(
                Ui.Row(Rank("SWITCHER_SPRINTER", sprinter), Rank("SWITCHER_MILE", mile), Rank("SWITCHER_STAYER", stayer))
                    .Background(Surfaces.Well).Height(Target).Width(0).Grow(),
                details,
                Skills.Button.Small()).Gap(12)).Gap(GapL);
        // The card stacks alternative contents. The horse's basic and detail rows start visible,
        // while the empty stable, the pony text and the stall offer start hidden, and the panel
        // receives a reference to each block.
        var empty = Ui.Column(emptyTitle, emptyText).Gap(GapS).Hidden();
        var pony = Ui.Column(Kit.Title("PONY_STABLE_TITLE").Centered(), ponyText).Gap(GapS).Hidden();
        var card = Kit.Card(basic, detail, empty, pony, stallOffer).Pad(GapL).MaxSize(LargestCardWidth).Dock(Edge.Bottom, null)
            .Named("HorseCard")
            .Holding(Ui.Row(recovering, entered).Gap(GapS).At(Anchor.TopLeft, GapL, -24));

        (Previous, Next) = (Resting(previous, Anchor.Left), Resting(next, Anchor.Right));
        // The pill shows the Index property's own label, so a text set through that property
        // appears here.
        var count = Kit.Pill(Kit.Icon(Icons.Horse, 30, GoldLight), Index).At(Anchor.BottomRight, 0, GapS);
        // The arrows and the count share one parent, which the panel gets as m_horseChangeSlide
        // and can treat as a unit.
        var slide = Ui.Box(Previous, Next, count).Fill();
        // The stage begins under the header and ends GapL lower than the reserved card height, so
        // it runs slightly behind the card's top.
        var stage = Ui.Box(slide).Fill(0, StageTop, 0, CardHeight - GapL).With(new StageWindow());

        // The skill button sits in this card, but its icon's player belongs to the detail card's
        // handle, which needs the link because the two are built separately.
        Detail.AnimIconSkill = Skills.Icon;
        // The stall button stands under the lobby's header, where every view of the selector offers it: a full
        // stable still shows its horses. The area that the panel keeps hidden is a place of its own.
        var buyStallSpot = buyStall.At(Anchor.TopLeft, 0, StageTop);
        // The panel gets the bare arrow buttons, while Previous and Next hold the groups around
        // them. NoHorseNotice is handed over too, though it has no place in this tree: it covers
        // the list of races, which lies elsewhere.
        Panel = Ui.Box(stage, card, buyStallSpot).Named("Selector").Add(new HorseStoryRacePanel
        {
            m_textName = name,
            m_textGende = sex,
            m_textStableTitle = emptyTitle,
            m_textAge = age,
            m_textWeight = weight,
            m_textStatus = healthText,
            m_textSteyerRank = stayer,
            m_textMileRank = mile,
            m_textSprinterRank = sprinter,
            m_textPonyHorseInfo = ponyText,
            m_textEmptyStableMesssage = emptyText,
            imageSlideStatus = health.Fill,
            m_imgSliderWeight = weightBar.Fill,
            iconHorseChanging = condition,
            m_iconCure = recovering,
            lockObject = entered,
            horseInfo = Detail,
            m_nextBtn = next,
            m_previousBtn = previous,
            m_buttonPurchaseStall = buyStall,
            buttonInfo = details,
            m_basicInfoGo = basic,
            m_detailInfoGO = detail,
            m_emptyHorseInfoGo = empty,
            m_ponyHorseInfo = pony,
            m_noRaceAvailabe = NoHorseNotice,
            m_purchaseStallGO = stallOffer,
            m_horseChangeSlide = slide,
            raceGroupHolder = badge,
            colorPositive = Positive,
            colorNegative = Danger,
        });
    }

    public HorseStoryRacePanel Panel { get; }

    public CanvasGroup Previous { get; }

    public CanvasGroup Next { get; }

    /// <summary>
    /// Made here and not in the constructor, so that code outside can write the position while the
    /// pill displays it.
    /// </summary>
    public Label Index { get; } = Kit.Strong().OnDark().OneLine().Named("HorseIndex");

    public HorseInfoHandle Detail { get; } = HorseLayouts.DetailCard();

    /// <summary>
    /// The pair is split up: the button goes into the card's detail row and the icon to Detail.
    /// </summary>
    public (Button Button, ClipPlayer Icon) Skills { get; } = HorseLayouts.SkillButton();

    /// <summary>Covers the list of races while the stable has no race horse.</summary>
    public SceneObject NoHorseNotice { get; } = LobbyLayout.Notice(Icons.Horseshoe, "RACE_NO_HORSE", "RACE_NO_HORSE_HINT").Hidden();

    /// <summary>
    /// Right alignment matters in Gauge, where the value grows to fill the line and its text must
    /// still end at the far side.
    /// </summary>
    private static Label Value() => Kit.Caption().Bold().Tinted(Ink).Right().OneLine();

    // The ladder rests an arrow through its group, which leaves the button's own state to the selector.
    private static CanvasGroup Resting(Button arrow, Anchor side) => Ui.Row(arrow).At(side).Add(new CanvasGroup());

    /// <summary>
    /// Zero width plus growth gives the two gauges equal halves of the row, whatever the length of
    /// their captions.
    /// </summary>
    private static SceneObject Gauge(string key, Label value, Meter meter) =>
        Ui.Column(Ui.Row(Kit.Caption(key).OneLine(), value.Grow()).Gap(GapS), meter).Gap(GapXs).Width(0).Grow();

    /// <summary>
    /// The negative gap draws the rank up under its caption, so that the two lines fit the fixed
    /// height of the well.
    /// </summary>
    private static SceneObject Rank(string key, Label level) =>
        Ui.Column(Kit.Caption(key).OneLine(), level).Gap(-6).Align(Anchor.Center).Grow();
}
