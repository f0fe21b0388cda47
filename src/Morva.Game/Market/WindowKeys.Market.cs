using Morva.Game.Market;

namespace Morva.Game.Shell;

/// <summary>Purchases and the market.</summary>
public static partial class WindowKeys
{
    public static readonly WindowKey<AuctionCancelCardComfirmPopupProperties> AuctionCancelCardComfirmPopup =
        new(ScreenIds.AuctionCancelCardComfirmPopup);

    public static readonly WindowKey<AuctionConfirmPopupProperties> AuctionConfirmPopup = new(ScreenIds.AuctionConfirmPopup);

    public static readonly WindowKey<AuctionHammerSucceededPopupProperties> AuctionHammerSucceededPopup =
        new(ScreenIds.AuctionHammerSucceededPopup);

    public static readonly WindowKey<BuyBaseConfirmPopupProperties> BuyBaseConfirmPopup = new(ScreenIds.BuyBaseConfirmPopup);

    public static readonly WindowKey<WindowProperties> BuySetCardConfirmPoup = new(ScreenIds.BuySetCardConfirmPoup);

    public static readonly WindowKey<WindowProperties> ChargePointPopup = new(ScreenIds.ChargePointPopup);

    public static readonly WindowKey<WindowProperties> PaymentMethodPopup = new(ScreenIds.PaymentMethodPopup);

    public static readonly WindowKey<SuccessSpecialCardPopupProperties> Success2CardPopup = new(ScreenIds.Success2CardPopup);
}
