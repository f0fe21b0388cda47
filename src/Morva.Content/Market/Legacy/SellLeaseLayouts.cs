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
        content.Popup(WindowKeys.SellLeaseAuctionPopup, () => Choice("SELL_LEASE_AUCTION", "SELL_LEASE_LEASE", parts => new SellLeaseAuctionPopupController(parts)))
            .Opens(ScreenIds.SellLeaseConfirmPopup);
        content.Popup(WindowKeys.SellLeaseCardShopPopup, () => Choice("SELL_LEASE_CARD_SHOP", "SELL_LEASE_LEND", parts => new SellLeaseCardShopPopupController(parts)))
            .Opens(ScreenIds.SellLeaseConfirmPopup);
        content.Popup(WindowKeys.SellLeaseConfirmPopup, Confirm).Opens(ScreenIds.SellLeaseNotifySuccessPopup);
        content.Popup(WindowKeys.SellLeaseNotifySuccessPopup, Notice);
        content.Popup(WindowKeys.SellLeaseInfoHorsePopup, InfoHorse);
    }

    private static SceneObject Choice(string titleKey, string leaseKey, Func<SellLeaseChoiceParts, SellLeaseChoicePopup> controller)
    {
        var close = Kit.CloseButton();
        var card = Kit.Illustration(Emblems.Disc(Icons.Cards, Gold), 180).Named("Card");
        var horse = Kit.Illustration(Emblems.Disc(Icons.Horse, Positive), 180).Named("HorsePicture").Hidden();
        var infoPanel = Kit.Well(Ui.Row(Kit.Icon(Icons.Info, 32, Muted), Kit.Heading().Saying(SampleName).OneLine()).Gap(GapS)
                .Align(Anchor.Center))
            .Named("HorseInfo");
        var leaseButton = Caption(ButtonStyle.Plain, "Lease", leaseKey);
        var sellButton = Caption(ButtonStyle.Green, "Sell", "SELL_LEASE_SELL");
        return Kit.Dialog(Kit.Title(titleKey), close, card, horse, infoPanel, Kit.Actions(leaseButton.Owner, sellButton.Owner))
            .With(controller(new SellLeaseChoiceParts(card, horse, infoPanel, close, leaseButton, sellButton)));
    }

    private static SceneObject Confirm()
    {
        var message = Kit.Body().Plain().Centered();
        var no = Caption(ButtonStyle.Plain, "No", "POPUP_NO");
        var yes = Caption(ButtonStyle.Primary, "Yes", "POPUP_YES");
        return Kit.Dialog(Kit.Title("SELL_LEASE_CONFIRM"), null, message, Kit.Actions(no.Owner, yes.Owner))
            .With(new SellLeaseConfirmPopupController { txtMessage = message, yesButton = yes, noButton = no });
    }

    /// <summary>Nothing was sold or lent, so the notice says where that is done rather than claim it was.</summary>
    private static SceneObject Notice()
    {
        var ok = Caption(ButtonStyle.Primary, "OK", "POPUP_OK");
        return Kit.Dialog(
                Kit.Title("SELL_LEASE_CARD_MARKET"), null, Kit.Illustration(Emblems.Disc(Icons.Market, Positive), 140),
                Kit.Body("SELL_LEASE_UNCHANGED").Centered(), ok.Owner)
            .With(new SellLeaseNotifySuccessPopupController { okButton = ok });
    }

    private static SceneObject InfoHorse()
    {
        var close = Kit.CloseButton();
        var panel = Ui.Column(
                Kit.Illustration(Emblems.Disc(Icons.Horse, Positive), 180), Kit.Heading().Saying(SampleName).Centered().OneLine())
            .Gap(GapS).Named("Horse");
        return Kit.Dialog(Kit.Title("SELL_LEASE_HORSE_INFO"), close, panel)
            .With(new SellLeaseInfoHorsePopupController { mainPanel = panel, canvasGroup = panel.Add(new CanvasGroup()), closeButton = close });
    }

    private static Button Caption(ButtonStyle style, string name, string key) =>
        Kit.Button(style, name, Ui.Row(Kit.Heading(key).Tinted(style.Text).Centered().OneLine()));
}
