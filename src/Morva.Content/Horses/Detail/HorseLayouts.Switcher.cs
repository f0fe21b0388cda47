/*
 * Builds the card that shows one stall at a time between two arrows. Both public builders go
 * through the private overload, which stacks the basic line, the details, the pony note, the
 * empty-stall note and the sale offer in one card and hands them to a ChangeHorsePanelHandle; it
 * does not choose between them. Switcher ties the arrows to that component, while TrainingSwitcher
 * gives them to a HorseNavigationUIHandle on the same object.
 */
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

internal static partial class HorseLayouts
{
    /// <summary>
    /// A card 600 wide that steps through the stalls. It needs the window that sells a stall in its set. The feeding window
    /// leaves the distance ranks out, since it does not show them.
    /// </summary>
    public static ChangeHorsePanelHandle Switcher(HorseInfoHandle detailCard, bool ranks = true)
    {
        var (previous, next) = (Kit.IconButton("PreviousStall", Icons.Back).Rapid(), Kit.IconButton("NextStall", Icons.Next).Rapid());
        var switcher = Switcher(detailCard, previous, next, null, ranks);
        // The click handlers belong to the component, which exists only once the card is built, so
        // the arrows are made first and wired last.
        previous.OnClick(switcher.OnChangePrevious);
        next.OnClick(switcher.OnChangeNext);
        return switcher;
    }

    /// <summary>The same card, whose arrows step through the horses that may train, with a count of them.</summary>
    public static HorseNavigationUIHandle TrainingSwitcher(HorseInfoHandle detailCard)
    {
        var (previous, next) = (Kit.IconButton("PreviousHorse", Icons.Back).Rapid(), Kit.IconButton("NextHorse", Icons.Next).Rapid());
        var count = Kit.Caption().Bold().Centered().OneLine().Named("HorseCount");
        // No click is attached to the arrows here, unlike in Switcher: stepping belongs to the
        // navigation handle, which receives the same two buttons and the count.
        var switcher = Switcher(detailCard, previous, next, count);
        return switcher.Owner.Add(new HorseNavigationUIHandle
        {
            btnNext = next,
            btnPrevious = previous,
            txtHorseNum = count,
            changeHorsePanelHandle = switcher,
        });
    }

    /// <summary>
    /// The detail card must be built before this runs, since the IsTruncateText on its name label
    /// is looked up here. A null count leaves the count line out.
    /// </summary>
    private static ChangeHorsePanelHandle Switcher(HorseInfoHandle detailCard, Button previous, Button next, Label? count, bool ranks = true)
    {
        var name = Kit.Title().Plain().Centered().OneLine().Grow().Named("HorseName");
        name.Overflow = TextOverflow.Truncate;
        var badge = BadgeHolder();
        var age = Kit.Body().OneLine().Grow();
        var condition = Condition(56);
        var basic = Ui.Row(badge, age, condition).Gap(Gap);

        var health = Kit.StatBar("SWITCHER_HEALTH", Positive, Icons.Health);
        var weightBar = WeightBar();
        var weight = Kit.Caption().Bold().Right().OneLine();
        var weightName = Ui.Row(
            Kit.Icon(Icons.Weight, 32, Stamina), Kit.Caption("SWITCHER_WEIGHT").Bold().Tinted(Ink).OneLine().Width(124));
        // Sprinter, mile, stayer: the row of ranks and the component's fields below both index
        // this array in that order.
        Label[] levels = [Kit.Title(), Kit.Title(), Kit.Title()];
        var info = Kit.Button("SWITCHER_DETAILS", Icons.Info).Small();
        health.Value.Width(80);
        var rankRow = Ui.Row(Rank("SWITCHER_SPRINTER", levels[0]), Rank("SWITCHER_MILE", levels[1]), Rank("SWITCHER_STAYER", levels[2])).Gap(12);
        // Without ranks the row is hidden, not left out, so the three rank fields still point at
        // labels in the tree.
        var detail = Ui.Column(
            health,
            Ui.Row(weightName.Gap(12), weightBar.Grow(), weight).Gap(12).Height(44),
            ranks ? rankRow : rankRow.Hidden(),
            info).Gap(12);

        var ponyMessage = Kit.Body().Plain().Grow();
        var pony = Note(Kit.Picture(Emblems.Disc(Icons.Sprout, Spirit), 96), ponyMessage.Owner);
        var trainer = Kit.Avatar(96);
        var advice = Kit.Strong();
        var emptyMessage = Kit.Caption();
        var empty = Note(trainer, Ui.Column(advice, emptyMessage).Gap(GapXs).Grow());
        var buy = Kit.GreenButton("SWITCHER_BUY_STALL", Icons.Plus);
        var offer = Note(Kit.Picture(Emblems.Disc(Icons.Lock, Muted), 96), Kit.Body("SWITCHER_FOR_SALE").Owner.Grow());
        var forSale = Ui.Column(offer, buy).Gap(Gap);

        // Whichever piece stands between the arrows has to grow: the name does so itself, and with
        // a count the column around both does.
        var title = count is null ? name.Owner : Ui.Column(name, count).Gap(0).Grow();
        var card = Kit.Card(Ui.Row(previous, title, next).Gap(Gap), basic, detail, pony, empty, forSale).Width(600).Named("Switcher");
        // The badge goes over as an empty holder together with makers from ClassBadges, so a badge
        // exists only once its maker is called. Class ids start at 1 and the list at 0, so class 3
        // is found at index 2.
        var switcher = card.Add(new ChangeHorsePanelHandle
        {
            horseInfo = detailCard,
            ButtonInfo = info,
            m_textName = name,
            m_isTruncateName = name.Owner.Add(new IsTruncateText { m_textPro = name }),
            m_isTruncate = detailCard.textDetailHorseName.Owner.Get<IsTruncateText>(),
            m_textAge = age,
            m_textWeight = weight,
            m_textStatus = health.Value,
            imageSlideStatus = health.Fill,
            m_textSprinterRank = levels[0],
            m_textMileRank = levels[1],
            m_textSteyerRank = levels[2],
            iconHorseChanging = condition,
            weightFillBar = weightBar,
            raceGroupHolder = badge,
            raceGroupClasses = ClassBadges,
            colorPositive = Positive,
            colorNegative = Danger,
            m_basicInfoGo = basic,
            m_detailInfoGO = detail,
            m_ponyHorseInfo = pony,
            m_textPonyHorseInfo = ponyMessage,
            m_emptyHorseInfoGo = empty,
            m_textEmptyStableMesssage = emptyMessage,
            m_txtDialogTraining = advice,
            m_imageAvatar = trainer.Picture,
            m_purchaseStallGO = forSale,
        });
        buy.OnClick(switcher.OnPurchaseNewStall);
        return switcher;
    }

    /// <summary>
    /// Each well grows alike, so the three share the row's width.
    /// </summary>
    private static SceneObject Rank(string key, Label level) =>
        Kit.Well(Kit.Caption(key).Centered().OneLine(), level.Centered()).Gap(0).Pad(GapS).Grow();

    /// <summary>
    /// The caller makes the words grow, as all three uses do, so that the text takes the width the
    /// picture leaves.
    /// </summary>
    private static SceneObject Note(Component picture, SceneObject words) =>
        Ui.Row(picture, words).Gap(GapL).Pad(GapL).Background(Surfaces.Well);
}
