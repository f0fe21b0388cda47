using Morva.Game.Market;

namespace Morva.Game.Shell;

/// <summary>Purchases and the market.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<AuctionConfirmCancelCardPopupProPerties> AuctionCancelCardComfirmPopup =
        new(ScreenIds.AuctionCancelCardComfirmPopup);

    public static readonly WindowKey<AuctionConfirmPopupProperties> AuctionConfirmPopup = new(ScreenIds.AuctionConfirmPopup);

    public static readonly WindowKey<AuctionHammerSucceededPopupProperties> AuctionHammerSucceededPopup =
        new(ScreenIds.AuctionHammerSucceededPopup);

    public static readonly WindowKey<WindowProperties> AuctionWindow = new(ScreenIds.AuctionWindow);

    public static readonly WindowKey<WindowProperties> AuctionCardPopup = new(ScreenIds.AuctionCardPopup);

    public static readonly WindowKey<WindowProperties> AuctionSellPopup = new(ScreenIds.AuctionSellPopup);

    public static readonly WindowKey<WindowProperties> AuctionRentalPopup = new(ScreenIds.AuctionRentalPopup);

    public static readonly WindowKey<WindowProperties> AuctionComfirmCardPopup = new(ScreenIds.AuctionComfirmCardPopup);

    public static readonly WindowKey<AuctionOwnWindowConfirmProperties> AuctionOwnerComfirmCardPopup =
        new(ScreenIds.AuctionOwnerComfirmCardPopup);

    public static readonly WindowKey<MailboxAuctionConfirmCardWindowProperties> MailboxAuctionComfirmCardPopup =
        new(ScreenIds.MailboxAuctionComfirmCardPopup);

    public static readonly WindowKey<BuyBaseConfirmPopupProperties> BuyBaseConfirmPopup = new(ScreenIds.BuyBaseConfirmPopup);

    public static readonly WindowKey<WindowProperties> BuySetCardConfirmPoup = new(ScreenIds.BuySetCardConfirmPoup);

    public static readonly WindowKey<WindowProperties> ChargePointPopup = new(ScreenIds.ChargePointPopup);

    public static readonly WindowKey<WindowProperties> PaymentMethodPopup = new(ScreenIds.PaymentMethodPopup);

    public static readonly WindowKey<SuccessSpecialCardPopupProperties> Success2CardPopup = new(ScreenIds.Success2CardPopup);

    // The older shop and the older sale and lease choice, which ordinary play does not open.
    public static readonly WindowKey<MarketAuctionBIDSetUpPopupProperties> MarketAuctionBIDSetUp =
        new(ScreenIds.MarketAuctionBIDSetUp);

    public static readonly WindowKey<MarketBuySuccessedPopuppProperties> MarketBuySuccessedPopUp =
        new(ScreenIds.MarketBuySuccessedPopUp);

    public static readonly WindowKey<MarketCardShopInfoPopupProperties> MarketCardShopInfoPopup =
        new(ScreenIds.MarketCardShopInfoPopup);

    public static readonly WindowKey<MarketCardHorseSuccessPopupProperties> MarketCardsShopBuySucess =
        new(ScreenIds.MarketCardsShopBuySucess);

    public static readonly WindowKey<WindowProperties> MarketComfirmLackingPointPopup =
        new(ScreenIds.MarketComfirmLackingPointPopup);

    public static readonly WindowKey<MarkeCardsConfirmPopupCardHorseProperties> MarketComfirmPopupCardHorse =
        new(ScreenIds.MarketComfirmPopupCardHorse);

    public static readonly WindowKey<MarketConfirmBuyPopupProperties> MarketConfirmBuyPopUp =
        new(ScreenIds.MarketConfirmBuyPopUp);

    public static readonly WindowKey<MarketConfirmConvertPopupProperties> MarketConfirmConvertPopUp =
        new(ScreenIds.MarketConfirmConvertPopUp);

    public static readonly WindowKey<WindowProperties> MarketWindow = new(ScreenIds.MarketWindow);

    public static readonly WindowKey<MarketNotEnoughPointPopupProperties> MarketNotEnoughPointPopUp =
        new(ScreenIds.MarketNotEnoughPointPopUp);

    public static readonly WindowKey<WindowProperties> SellLeaseAuctionPopup = new(ScreenIds.SellLeaseAuctionPopup);

    public static readonly WindowKey<WindowProperties> SellLeaseCardShopPopup = new(ScreenIds.SellLeaseCardShopPopup);

    public static readonly WindowKey<SellLeaseConfirmPopupProperties> SellLeaseConfirmPopup =
        new(ScreenIds.SellLeaseConfirmPopup);

    public static readonly WindowKey<WindowProperties> SellLeaseInfoHorsePopup = new(ScreenIds.SellLeaseInfoHorsePopup);

    public static readonly WindowKey<WindowProperties> SellLeaseNotifySuccessPopup = new(ScreenIds.SellLeaseNotifySuccessPopup);
}
