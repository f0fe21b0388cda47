/*
 * Names the messages about cards, the market, gacha and points that screens send each other. The
 * classes are empty because the type itself is the key: SignalHub keeps one instance per type, on
 * which listeners register and publishers dispatch. The base's type arguments fix what a listener
 * receives, so changing them affects both sides.
 */
using Morva.Game.Gacha;
using Morva.Game.Market;

namespace Morva.Game.Shell;

public sealed class CardCollectionSearchOKConfirmSignal : ASignal;
public sealed class GoToItemBoxSignal : ASignal;
public sealed class ListBreedCardLoadedSignal : ASignal;
public sealed class SuccessfulSelected2CardToBreed : ASignal;
public sealed class TrainingMainBreedingWindowSignal : ASignal;
public sealed class OpenGachaSignal : ASignal;
public sealed class ResetCardConvert : ASignal;
public sealed class ResetFilterSignal : ASignal;
public sealed class UpdateCardData : ASignal<int>;
public sealed class SelectAuctionCardSignal : ASignal;
public sealed class SellLeaseNotifySuccessOkSignal : ASignal;
public sealed class MarketCardsShopBuySignal : ASignal;
public sealed class OnFreePointTabClickedSignal : ASignal<bool>;
public sealed class OnGoToPaidPointShopSignal : ASignal;
public sealed class OnGoToPointShopSignal : ASignal;
public sealed class PaymentUpdateTitle : ASignal;
/// <summary>
/// Carries a callback rather than data, so the listener decides when it runs.
/// </summary>
public sealed class LoadOriginWithDraw : ASignal<Action>;
public sealed class AuctionCardPopupSignal : ASignal<CardSellData>;
public sealed class SellYourCardPopupSignal : ASignal<YourCardData>;
public sealed class ChangeCardConvert : ASignal<bool, CardHorse>;
public sealed class CheckDepositButton : ASignal<PointType>;
