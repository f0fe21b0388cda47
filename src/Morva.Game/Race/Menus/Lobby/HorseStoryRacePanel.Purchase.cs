/*
 * Buys a stall in two steps: the availability check answers with a payment-required status
 * carrying the price, which opens the confirm popup, and confirming there runs BuyStall to make
 * the purchase.
 */
namespace Morva.Game.Race;

// Buying one more stall.
public sealed partial class HorseStoryRacePanel
{
    public void OnPurchaseNewStall() =>
        ServerCall.For(this, GameCenter.Instance.CheckAvailableStable)
            .WithoutReconnect()
            .OnStatus<StableCheckData>(ReplyStatus.PaymentRequired, price => UIManager.Instance.UIFrame.OpenWindow(
                ScreenIds.UnlockRoomTrainingConfirmPopUp,
                new UnlockRoomTrainingConfirmPopupProperties { stableData = price, confirmAction = BuyStall }))
            .Send();

    private void BuyStall()
    {
        UIManager.Instance.UIFrame.CloseWindow(ScreenIds.UnlockRoomTrainingConfirmPopUp);
        ServerCall.For(this, GameCenter.Instance.PostUpgradeStableCapacity)
            .WithoutReconnect()
            .OnRefused(reply => UIManager.Instance.ShowMessagePopup(true, reply.message, () => UITopBarHandle.Current?.TopUp(PointType.RGP)))
            .Send(() =>
            {
                Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
                // The local count is raised by hand, as no new stable data is requested here, and
                // before the panel is set up again so that the new stall is already counted.
                Stable.currentStableCount++;
                InitializeShowStable();
            });
    }
}
