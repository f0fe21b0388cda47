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
}
