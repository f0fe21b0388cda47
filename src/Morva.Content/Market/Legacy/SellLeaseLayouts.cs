/*
 * Registers and builds the older sell-or-lease popups, from a first choice through a question to a
 * closing notice. The auction and card shop popups share one layout, Choice, and differ in title,
 * lease caption and controller. As in the shop's other dialogs, the controls are made first and
 * then handed to a controller attached to the dialog.
 */
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>
/// The older sell-or-lease popups of a collection card. They carry no card, so they show a sample card and its sample
/// name, and they speak English only, as that build did.
/// </summary>
internal static class SellLeaseLayouts
{
    public const string SampleName = "HORSE NAME 02";

    public static void Register(ContentRegistry content)
    {
        // The lambda is needed because Choice takes arguments, and it also puts off the building
        // until the registry calls it. Opens declares the path: either choice leads to the confirm
        // popup, and that leads to the notice.
        content.Popup(WindowKeys.SellLeaseAuctionPopup, () => Choice("AUCTION", "LEASE", parts => new SellLeaseAuctionPopupController(parts)))
            .Opens(ScreenIds.SellLeaseConfirmPopup);
        content.Popup(WindowKeys.SellLeaseCardShopPopup, () => Choice("CARD SHOP", "LEND", parts => new SellLeaseCardShopPopupController(parts)))
            .Opens(ScreenIds.SellLeaseConfirmPopup);
        content.Popup(WindowKeys.SellLeaseConfirmPopup, Confirm).Opens(ScreenIds.SellLeaseNotifySuccessPopup);
        content.Popup(WindowKeys.SellLeaseNotifySuccessPopup, Notice);
        content.Popup(WindowKeys.SellLeaseInfoHorsePopup, InfoHorse);
    }

    /// <summary>
    /// The controller comes in as a function because it needs the finished controls, which exist
    /// only once this method has made them. Each caller can thus attach its own class to the same
    /// layout.
    /// </summary>
    private static SceneObject Choice(string title, string lease, Func<SellLeaseChoiceParts, SellLeaseChoicePopup> controller)
    {
        var close = Kit.CloseButton();
        var card = Kit.Illustration(Emblems.Disc(Icons.Cards, Gold), 180).Named("Card");
        // Hidden at first, so the popup opens on the card's picture; both pictures go to the
        // controller.
        var horse = Kit.Illustration(Emblems.Disc(Icons.Horse, Positive), 180).Named("HorsePicture").Hidden();
        var infoPanel = Kit.Well(Ui.Row(Kit.Icon(Icons.Info, 32, Muted), Kit.Heading().Saying(SampleName).OneLine()).Gap(GapS)
                .Align(Anchor.Center))
            .Named("HorseInfo");
        var leaseButton = Caption(ButtonStyle.Plain, "Lease", lease);
        var sellButton = Caption(ButtonStyle.Green, "Sell", "SELL");
        return Kit.Dialog(Title(title), close, card, horse, infoPanel, Kit.Actions(leaseButton.Owner, sellButton.Owner))
            .With(controller(new SellLeaseChoiceParts(card, horse, infoPanel, close, leaseButton, sellButton)));
    }

    /// <summary>
    /// The message starts empty and is held by the controller, so one popup can ask about any of
    /// the choices that lead to it.
    /// </summary>
    private static SceneObject Confirm()
    {
        var message = Kit.Body().Plain().Centered();
        var no = Caption(ButtonStyle.Plain, "No", "NO");
        var yes = Caption(ButtonStyle.Primary, "Yes", "YES");
        return Kit.Dialog(Title("CONFIRM"), null, message, Kit.Actions(no.Owner, yes.Owner))
            .With(new SellLeaseConfirmPopupController { txtMessage = message, yesButton = yes, noButton = no });
    }

    /// <summary>Nothing was sold or lent, so the notice says where that is done rather than claim it was.</summary>
    private static SceneObject Notice()
    {
        var ok = Caption(ButtonStyle.Primary, "OK", "OK");
        return Kit.Dialog(
                Title("CARD MARKET"), null, Kit.Illustration(Emblems.Disc(Icons.Market, Positive), 140),
                Kit.Body().Saying("Cards are sold and lent at the card market; this card is unchanged.").Centered(), ok.Owner)
            .With(new SellLeaseNotifySuccessPopupController { okButton = ok });
    }

    private static SceneObject InfoHorse()
    {
        var close = Kit.CloseButton();
        var panel = Ui.Column(
                Kit.Illustration(Emblems.Disc(Icons.Horse, Positive), 180), Kit.Heading().Saying(SampleName).Centered().OneLine())
            .Gap(GapS).Named("Horse");
        // Add returns the component it adds, so the new CanvasGroup sits on the panel and reaches
        // the controller in one step.
        return Kit.Dialog(Title("HORSE INFORMATION"), close, panel)
            .With(new SellLeaseInfoHorsePopupController { mainPanel = panel, canvasGroup = panel.Add(new CanvasGroup()), closeButton = close });
    }

    private static Label Title(string text) => Kit.Title().Saying(text);

    /// <summary>
    /// The name identifies the button in the tree and the text is what the player reads. The lease
    /// button is named Lease in both popups, though it reads LEASE in one and LEND in the other.
    /// </summary>
    private static Button Caption(ButtonStyle style, string name, string text) =>
        Kit.Button(style, name, Ui.Row(Kit.Heading().Saying(text).Tinted(style.Text).Centered().OneLine()));
}
