/*
 * Builds the retirement window from two offer cards, a name plate, the new card's popup and its
 * detail view, then gives the controller the parts it works with. When the controller reports that
 * the horse has left, the window clears away both its own pieces and the model in the scene. The
 * offer cards take their buttons from the caller, which lets the window wire them up while the
 * guide's slide shows the same cards with buttons of its own.
 */
using Morva.Content.Gacha;
using Morva.Content.Shell;
using static Morva.Content.Theme;

namespace Morva.Content.Horses;

/// <summary>The retirement window, and the slides of its guide.</summary>
internal static class RetirementLayout
{
    private const float ColumnWidth = 640;

    public static SceneObject Window()
    {
        // The buttons are made ahead of the offers because each is needed twice: inside its card
        // and as a field of the controller.
        var sell = SellButton();
        var keep = CardButton();
        var (advice, trainer, _) = TrainerArt.Advice("RW_TRAINER_ADVICE");
        var offers = Offers(sell, keep, advice);
        // The horse is read once, as the window is built, so the plate does not follow a later
        // change of horse. It is null when there is no horse.
        var plate = NamePlate(HorsesManager.Instance.GetCurrentHorseInfo());
        var success = RetirementPopups.NewCard();
        var detail = CardDetailLayout.Build();

        // Add returns the controller, which is why HorseLeft can be bound on the result below.
        var window = Kit.Screen(
            "MainRetiredWindow",
            Kit.Header("RW_TITLE", Kit.LeaveButton()),
            PlateArea(plate),
            offers,
            Bars.Top(),
            success,
            detail).Add(new RetireMenuWindowController
            {
                buttonDeleteHorse = sell,
                buttonTurnToCard = keep,
                imageTrainer = trainer,
                turnCardSuccessPopup = success,
                cardInfo = detail,
                spriteMoneyBag = RetirementPopups.MoneyBag,
            });
        // Hides the offers and plate but destroys the model, which belongs to the scene and not to
        // this window. The null checks cover a window opened with no horse, where neither plate
        // nor model exists.
        window.HorseLeft.Bind(() =>
        {
            offers.SetActive(false);
            plate?.SetActive(false);
            Scenes.Find(RetirementContent.HorseName)?.Destroy();
        });
        return window;
    }

    public static SceneObject WhenSlide() => Ui.Row(
        StableGuide.Tile(Icons.Calendar, Accuracy, "RW_WHEN_AGE"),
        StableGuide.Tile(Icons.Race, Positive, "RW_WHEN_RACES"),
        StableGuide.Tile(Icons.Retire, Muscle, "RW_WHEN_MAIDEN")).Gap(40);

    /// <summary>
    /// These buttons are new ones that no controller receives, so the slide shows the offers
    /// without carrying them out.
    /// </summary>
    public static SceneObject ChoiceSlide() => Ui.Row(SaleOffer(SellButton()).Width(610), CardOffer(CardButton()).Width(610)).Gap(Gap);

    /// <summary>The two offers in a column at the right, with whatever goes under them.</summary>
    internal static SceneObject Offers(Button sell, Button keep, SceneObject? below = null) =>
        Ui.Column(SaleOffer(sell), CardOffer(keep), below).Gap(20).Width(ColumnWidth).At(Anchor.TopRight, Margin, BelowTopBar);

    /// <summary>The horse's name plate, under the horse in the space left of the offers.</summary>
    internal static SceneObject PlateArea(SceneObject? plate) => Ui.Box(plate?.At(Anchor.Bottom, 0, Margin)).Fill(0, 0, ColumnWidth, 0);

    internal static Button SellButton() => Kit.GreenButton("RW_SELL_BUTTON").Named("RetireForPoints");

    internal static Button CardButton() => Kit.PrimaryButton("RW_CARD_BUTTON").Named("TurnToCard");

    private static SceneObject SaleOffer(Button button) => Offer(RetirementPopups.MoneyBag, "RW_SELL_TITLE", "RW_SELL_INFO", button);

    private static SceneObject CardOffer(Button button) => Offer(CardArt.Keepsake, "RW_CARD_TITLE", "RW_CARD_INFO", button);

    /// <summary>
    /// A width of 0 with Grow gives the words whatever the picture leaves of the row, so a long
    /// text wraps instead of widening the card.
    /// </summary>
    private static SceneObject Offer(Sprite picture, string titleKey, string infoKey, Button button)
    {
        var words = Ui.Column(Kit.Heading(titleKey).OneLine(), Kit.Caption(infoKey)).Gap(GapS).Width(0).Grow();
        return Kit.Card(Ui.Row(Kit.Picture(picture, 148), words).Gap(Gap), button).Pad(GapXl, GapL);
    }

    /// <summary>
    /// Returns null for no horse, and callers must allow for it: PlateArea takes a null plate and
    /// then gives an empty box.
    /// </summary>
    internal static SceneObject? NamePlate(HouseHorseData? horse)
    {
        if (horse is null)
            return null;

        var badge = HorseLayouts.ClassBadge(horse.horse_class.id);
        var name = Kit.Title().OnDark().Plain().OneLine().MaxSize(560).Saying(horse.horse_name).Named("HorseName");
        return Ui.Row(Kit.Picture(Emblems.Gender(horse.gender), 44), name, badge).Gap(Gap).Pad(GapXl, Gap).Background(Surfaces.Panel);
    }
}
