/*
 * Builds the widget trees of the feeding screens: the main window, the dialog that confirms a
 * feeding and the window that shows its result. Window, Confirm and Result each make their widgets
 * first and then hand them to a controller through its fields, so the controllers work on these
 * references. Window builds the side panel through FeedPanel and gives Cell to the tray's list as
 * the maker of its cards; Result builds its two meters through Bar. Texts and pictures left empty
 * here are there for those components to fill. Constants are all the class holds, and Result takes
 * the column's width from the same one as Window, so that its card covers that column.
 */
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Content.Shell;
using Morva.Game.Care;
using static Morva.Content.Theme;

namespace Morva.Content.Care;

/// <summary>The feeding window: the horse in the paddock, its switcher and feed panel, the advice, and the tray of items.</summary>
internal static class FeedingLayout
{
    public const float ColumnWidth = 600;
    private const float CardWidth = 230;
    private const float CardHeight = 300;
    /// <summary>
    /// Four whole cards show at once: 4 * 230 = 920 plus the three gaps between them. The rest is
    /// what surrounds the list in Window: 144 for the two arrow buttons, a GapS on either side of
    /// the list and the card's GapL padding left and right. A change to any of those in Window
    /// needs the same change here, or a card is cut at the edge.
    /// </summary>
    private const float TrayWidth = 4 * CardWidth + 3 * Gap + 2 * 72 + 2 * GapS + 2 * GapL;
    /// <summary>
    /// The height kept free of the stage at the bottom of the screen. It isn't computed from
    /// CardHeight, so a taller card or header in the tray needs a higher number here too.
    /// </summary>
    private const float TrayTop = 440;

    public static SceneObject Window()
    {
        // The card of details comes first because the switcher is built around it; the same object
        // then goes into the window below.
        var detail = HorseLayouts.DetailCard();
        var switcher = HorseLayouts.Switcher(detail, ranks: false);
        var (advice, trainer, words) = TrainerArt.Advice();
        // The advice starts fully transparent and still takes its place in the window; the
        // controller gets this group, not the advice itself, to bring it into view.
        var adviceGroup = advice.Add(new CanvasGroup { Alpha = 0 });
        var panel = FeedPanel();
        var waiting = Ui.Box(Kit.Spinner().At(Anchor.Center)).Fill().Background(Night.WithAlpha(0.25f)).Named("ItemsLoading").Hidden();

        // Cell is passed as a method, not called: the list makes cards from it as it needs them,
        // so a card must not assume which item it will show.
        var list = Ui.List(Cell, CardWidth, Axis.Horizontal);
        list.Gap = Gap;
        list.Endless = true;
        // AllowNone permits a state in which no card is chosen, so code that reads the choice must
        // allow for an empty one.
        var group = list.Owner.Add(new ToggleGroup { AllowNone = true });
        var rarity = Kit.Dropdown("Rarity").Width(260);
        var previous = Kit.IconButton("PreviousItems", Icons.Back).Rapid();
        var next = Kit.IconButton("NextItems", Icons.Next).Rapid();
        var trayHeader = Ui.Row(
            Kit.Icon(Icons.Carrot, 40, Stamina), Kit.Heading("MENU_DIET_TITLE").OneLine().Grow(),
            Kit.Caption("RARITY").Bold().OneLine(), rarity).Gap(Gap);
        var tray = Kit.Card(trayHeader, Ui.Row(previous, list.Owner.Height(CardHeight).Grow(), next).Gap(GapS))
            .Gap(GapS).Pad(GapL, Gap).Width(TrayWidth).At(Anchor.BottomLeft, Margin, Margin).Named("FoodTray");

        var toTraining = Kit.Button("FEEDING_GO_TO_TRAIN", Icons.Training).Small().Named("GoToTraining").Until(SceneNameType.TrainingMenu);
        var column = Ui.Column(switcher.Owner, panel.Owner).Gap(Gap).Width(ColumnWidth).At(Anchor.TopRight, Margin, BelowTopBar);
        // Each a picture of its own, which a still menu draws once rather than blending its layers over the horse every frame.
        tray.Add(new KeptPicture());
        column.Add(new KeptPicture());
        // The screen's own way back to the stable, beside the header's; it takes Home's place, which the stable offers.
        var bar = Bars.Top(withClose: true);
        // The part of the screen left for the horse: below the top bar, above the tray, and left
        // of the column, whose 600 has a Margin on both sides.
        var stage = Ui.Box().Fill(0, TopBarHeight, ColumnWidth + 2 * Margin, TrayTop).Named("Stage").With(new StageWindow());
        var window = Kit.Screen(
            "DietWindow",
            stage,
            Kit.Header("MENU_FEEDING", Kit.LeaveButton(), toTraining),
            advice.Width(560).At(Anchor.TopLeft, Margin, BelowTopBar + 72),
            column,
            tray,
            bar,
            detail,
            waiting);
        // The controller has to exist before the clicks below are wired, since the arrows and the
        // training button call its methods.
        var controller = window.Add(new DietNewWindowController
        {
            scrollView = list,
            itemToggle = group,
            rarityDropdown = rarity,
            trainerAdviceDialog = adviceGroup,
            trainerAvatar = trainer,
            adviceText = words,
            horseSwitcher = switcher,
            waitingPopup = waiting,
            carouselContent = list.Content.Owner,
            topBar = bar,
        });
        // The argument is the direction of the step: -1 goes a page back and 1 a page on.
        previous.OnClick(() => controller.OnMenuDietChangePage(-1));
        next.OnClick(() => controller.OnMenuDietChangePage(1));
        // A slide by the arrow keys sounds as a press of the tray's arrow does.
        controller.OnMenuDietChangeNextEvent = controller.OnMenuDietChangePreviousEvent = () => SoundManager.Instance?.PlayBtnSound();
        toTraining.OnClick(controller.OnCheckGoTraining);
        return window;
    }

    /// <summary>The chosen item's words and the Feed button.</summary>
    private static FeedingDietStatusChangeHandle FeedPanel()
    {
        var description = Kit.Body().Named("ItemDescription");
        var feed = Kit.PrimaryButton("MENU_DIET_FEED", Icons.Carrot).Named("FeedButton");
        // The description has a fixed height of 112, so the Feed button stays where it is whether
        // the item's text is short or long.
        var card = Kit.Card(Kit.Section("MENU_DIET_ABOUT", Icons.Info), description.Owner.Height(112), feed).Gap(Gap).Named("FeedPanel");
        // The group and the runner are added while the initializer is evaluated, so both are on
        // the card before the handle itself is. The two sprites are told apart only by their place
        // in the array, so their order must stay.
        var handle = card.Add(new FeedingDietStatusChangeHandle
        {
            descriptionText = description,
            panelGroup = card.Add(new CanvasGroup()),
            fadeRunner = card.Add(new FadeRunner()),
            feedButton = feed,
            sprites = [Emblems.Disc(Icons.Warning, Danger), Emblems.Disc(Icons.Bandage, Danger)],
        });
        feed.OnClick(handle.OnFeedButtonClicked);
        return handle;
    }

    /// <summary>One card of the tray: its picture, name, stock and price.</summary>
    private static SceneObject Cell()
    {
        // The glow and the check mark both start hidden, and the item handle gets them to mark a
        // card. The glow lets presses through, so that it doesn't take them from the toggle.
        var glow = Ui.Image(Surfaces.CardSelected).PassThrough().Fill().Hidden().Named("Glow");
        // Positive offsets lead inward from the anchor, so -6 sets the mark a little over the
        // card's corner. It is held by the face and isn't one of the column's rows.
        var highlight = Kit.Picture(Emblems.Disc(Icons.Check, Positive), 40).At(Anchor.TopRight, -6, -6).Hidden();
        var picture = Kit.Picture(null, 150);
        var name = Kit.Strong().Centered().OneLine().Named("ItemName");
        var stock = Kit.Caption().Centered().OneLine();
        // This coin is only the first picture; the handle also gets the sprites of the three
        // currencies to choose from.
        var coin = Kit.Picture(Emblems.Wgp, 32);
        var price = Kit.Strong().OneLine();
        var face = Ui.Column(glow, Ui.Row(picture).Align(Anchor.Center), name, stock, Ui.Row(coin, price).Gap(GapXs).Align(Anchor.Center))
            .Gap(GapXs).Pad(Gap, GapS).Background(Surfaces.Tile).Holding(highlight);
        var toggle = Kit.Selectable("FoodItem", face);
        var card = toggle.Owner.Add(new FeedingDietItemHandle
        {
            nameText = name,
            stockText = stock,
            priceText = price,
            priceIcon = coin,
            itemImage = picture,
            highlightImage = highlight,
            glowBackground = glow,
            canvasGroup = toggle.Owner.Add(new CanvasGroup()),
            toggle = toggle,
            fgpCoin = Emblems.Fgp,
            rgpCoin = Emblems.Rgp,
            wgpCoin = Emblems.Wgp,
        });
        // The callback sits on the object that the list receives from this method, and leads from
        // there to the card's handle.
        return toggle.Owner.With(new FeedingItemIndexCallback { itemHandle = card });
    }

    /// <summary>
    /// Unlike Window, this wires no clicks: the controller is given both buttons. The picture and
    /// the headline are empty until the dialog is filled for an item.
    /// </summary>
    public static SceneObject Confirm()
    {
        var food = Kit.Picture(null, 168);
        var headline = Kit.Title().Centered().OneLine();
        var (coinR, costR) = (Kit.Picture(Emblems.Rgp, 40), Kit.Heading().OneLine());
        var (coinW, costW) = (Kit.Picture(Emblems.Wgp, 40), Kit.Heading().OneLine());
        var lineR = Ui.Row(coinR, costR).Gap(GapS).Named("CostR");
        var lineW = Ui.Row(coinW, costW).Gap(GapS).Named("CostW");
        var costs = Ui.Row(lineR, lineW).Gap(GapXl).Align(Anchor.Center);
        // Each currency has a row with a CostUI of its own, and the group knows both, so that a
        // price split over two currencies can be shown part by part.
        var split = costs.Add(new GroupPriceCost
        {
            CostR = lineR.Add(new CostUI { SpriteCoin = coinR, TextCost = costR }),
            CostW = lineW.Add(new CostUI { SpriteCoin = coinW, TextCost = costW }),
        });
        var no = Kit.Button("POPUP_CANCEL").Named("No");
        var yes = Kit.PrimaryButton("MENU_DIET_FEED").Named("Yes");
        return Kit.Dialog(
            "MENU_DIET_CONFIRM_TITLE", null, Ui.Row(food).Align(Anchor.Center), headline,
            Kit.Caption("MENU_DIET_CONFIRM_SPLIT").Centered(), Kit.Well(costs), Kit.Actions(no, yes))
            .With(new FeedingConfirmPopupController
            {
                foodImage = food,
                headlineText = headline,
                yesButton = yes,
                noButton = no,
                fgpCoin = Emblems.Fgp,
                rgpCoin = Emblems.Rgp,
                GroupPriceCost = split,
            });
    }

    public static SceneObject Result()
    {
        var (health, healthNow, healthChange) = Bar("FEEDING_RESULT_HEALTH", Icons.Health, Positive);
        var (weight, weightNow, weightChange) = Bar("FEEDING_RESULT_WEIGHT", Icons.Weight, Stamina);
        var condition = HorseLayouts.Condition(64);
        // The advice has its text from the key, so the label is discarded here, where Window hands
        // it to its controller to fill.
        var (advice, trainer, _) = TrainerArt.Advice("FEEDING_RESULT_ADVICE");
        var skip = Kit.Button("FEEDING_SKIP", Icons.FastForward).Named("SkipResult");
        var stable = Kit.GreenButton("FEEDING_GO_TO_STABLE", Icons.Stable).Named("ToStable");
        var train = Kit.PrimaryButton("FEEDING_GO_TO_TRAIN", Icons.Training).Named("ToTraining").Until(SceneNameType.TrainingMenu);
        var heading = Ui.Row(Kit.Heading("FEEDING_RESULT_CONDITION").OneLine().Grow(), condition).Gap(Gap);
        var title = Ui.Row(Kit.Icon(Icons.Carrot, 44, Stamina), Kit.Title("FEEDING_RESULT_TITLE").OneLine().Grow()).Gap(Gap);

        // It stands beside the horse, which eats while the bars move, over the whole column of the feeding window.
        var body = Kit.Card(
                title, Kit.Divider(), heading, health.Owner, weight.Owner, advice.Hidden(), Ui.Spacer(), Kit.Actions(skip, stable, train))
            .Gap(Gap).Pad(GapXl, GapL).Dock(Edge.Right, ColumnWidth, Margin, (BelowTopBar + Margin) / 2);
        // The dock leaves (BelowTopBar + Margin) / 2 free at both ends, and this moves the card
        // down by half the difference. With 120 and 40, say, 80 at each end and a shift of 40 give
        // 120 above and 40 below. Position sets both coordinates, so the side margin must be
        // repeated.
        body.Rect.Position = new Vector2(-Margin, -(BelowTopBar - Margin) / 2);
        var window = Kit.Screen("DietInfoHorseWindow", body);
        return window.With(new DietInfoHorseWindowController
        {
            dialogGroup = advice,
            trainerAvatar = trainer,
            currentHealthText = healthNow,
            currentWeightText = weightNow,
            healthChangeText = healthChange,
            weightChangeText = weightChange,
            pbStatus = health,
            pbWeight = weight,
            skipButton = skip,
            stableButton = stable,
            trainingButton = train,
            trainingLabel = train.Caption,
            IconHorseChanging = condition,
        });
    }

    /// <summary>
    /// Makes one meter: a row with the title and two labels, above a track with two bars. The
    /// labels returned are those of the title row, for the window's controller; the two on the
    /// track belong to the bar component. That component sits on the whole row, so its Owner is
    /// what Result places in the card.
    /// </summary>
    private static (HorseFeedingStatusPercentBar Bar, Label Now, Label Change) Bar(string key, Glyph icon, Color colour)
    {
        // Both bars are anchored at the left, so a change of width moves only their right ends and
        // they keep a common zero.
        var main = Ui.Image(Sprite.RoundedBox(12), colour).Height(24).At(Anchor.Left).Named("Main");
        var sub = Ui.Image(Sprite.RoundedBox(12), Lime).Height(24).At(Anchor.Left).Named("Change");
        var value = Kit.Caption().Bold().Tinted(Ink).OneLine();
        // The bar's own text of the change, which it empties when the change has run out; the window's change text above
        // stays until the window hides it.
        var changeValue = Kit.Caption().Bold().Tinted(Ink).OneLine();
        var track = Ui.Box(sub, main, value.Owner.At(Anchor.Center), changeValue.Owner.At(Anchor.Right))
            .Height(24).Background(Sprite.RoundedBox(12), Border);
        var now = Kit.Heading().OneLine();
        var change = Kit.Strong().Tinted(Positive).OneLine();
        var row = Ui.Column(
            Ui.Row(Kit.Icon(icon, 36, colour), Kit.Strong(key).OneLine().Grow(), now, change).Gap(GapS),
            track).Gap(GapS);
        // The colours here are for the change bar to tell a gain from a loss; the Lime it was made
        // with is only its first colour.
        var bar = row.Add(new HorseFeedingStatusPercentBar
        {
            mainBar = main,
            subBar = sub,
            mainText = value,
            subText = changeValue,
            colorPositiveChange = Positive,
            colorNegativeChange = Danger,
        });
        return (bar, now, change);
    }

    /// <summary>Runs the feed panel's fade.</summary>
    private sealed class FadeRunner : Component;
}
