/*
 * Ties the card market's scene, window, dialogs and guide slides to their keys in the content
 * registry. Register hands over the layout methods themselves rather than finished objects, so a
 * layout can change without touching the wiring, while a new dialog needs an entry of its own
 * here. The two slide builders at the end are passed the same way and make up the guide's market
 * section.
 */
using Morva.Content.Horses;
using Morva.Game.Market;
using static Morva.Content.Theme;

namespace Morva.Content.Market;

/// <summary>The card market: its scene and window set, the dialogs, the seller's mail views and the market's guide.</summary>
internal sealed class MarketContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        content.Scene(SceneNameType.Auction, MarketLayouts.Scene);
        content.WindowSet(UIManager.MenuUISettings.Auction, ScreenIds.AuctionWindow).WithTopBar();
        // Opens names the dialogs this window leads to. The mailbox and buyer result dialogs are
        // not among them; they are registered below with a link of their own to the share popup.
        content.Window(WindowKeys.AuctionWindow, MarketLayouts.Window).Opens(
            ScreenIds.AuctionCardPopup, ScreenIds.AuctionConfirmPopup, ScreenIds.AuctionHammerSucceededPopup, ScreenIds.AuctionSellPopup,
            ScreenIds.AuctionRentalPopup, ScreenIds.AuctionCancelCardComfirmPopup, ScreenIds.AuctionComfirmCardPopup,
            ScreenIds.ChargePointPopup, ScreenIds.UserGuidePopup, ScreenIds.SharePopup);
        content.Popup(WindowKeys.AuctionCardPopup, MarketPopupLayouts.Bid);
        content.Popup(WindowKeys.AuctionConfirmPopup, MarketPopupLayouts.Confirm);
        content.Popup(WindowKeys.AuctionHammerSucceededPopup, MarketPopupLayouts.Hammer);
        content.Popup(WindowKeys.AuctionCancelCardComfirmPopup, MarketPopupLayouts.CancelListing);
        content.Popup(WindowKeys.AuctionSellPopup, MarketPopupLayouts.Sell);
        content.Popup(WindowKeys.AuctionRentalPopup, MarketPopupLayouts.Rental);
        content.Popup(WindowKeys.AuctionComfirmCardPopup, MarketPopupLayouts.OwnConfirm);
        content.Popup(WindowKeys.MailboxAuctionComfirmCardPopup, MarketPopupLayouts.MailboxConfirm).Opens(ScreenIds.SharePopup);
        content.Popup(WindowKeys.AuctionOwnerComfirmCardPopup, MarketPopupLayouts.BuyerResult).Opens(ScreenIds.SharePopup);
        // The payment dialog, and the payment guide below, take their layouts from WalletLayouts,
        // so a change to how they look belongs there.
        content.Popup(WindowKeys.PaymentMethodPopup, WalletLayouts.Wallet);
        content.Guide(GuideArea.Auction, "market", Icons.Auction, Buying, Selling);
        content.Guide(GuideArea.Payment, "payment_method", Icons.Coins, WalletLayouts.KindsSlide, WalletLayouts.DepositSlide);
    }

    private static SceneObject Buying() => Ui.Row(
        StableGuide.Tile(Icons.Search, Accuracy, "MG_FIND"),
        StableGuide.Tile(Icons.Auction, Positive, "MG_BID"),
        StableGuide.Tile(Icons.Tag, Wgp, "MG_RENT")).Gap(40);

    private static SceneObject Selling() => Ui.Row(
        StableGuide.Tile(Icons.Cards, Iq, "MG_LIST"),
        StableGuide.Tile(Icons.Mail, Speed, "MG_CONFIRM"),
        StableGuide.Tile(Icons.Coins, Wgp, "MG_PAID")).Gap(40);
}
