namespace Morva.Game.Horses;

// Buying one more stall.
public sealed partial class StableHorseInForPanel
{
    public void OnPurchaseNewStall() => UIManager.Instance.ShowMessageConfirmPopup(
        LocalizationManager.GetText("PRI_CONFIRMATIONS"),
        LocalizationManager.GetText("BUY_ROOM_TICKET_POPUP_TITLE"),
        OnPurchaseStallOK);

    public void OnPurchaseStallOK() => StallPurchase.Buy(this, OnUpgradeCapacityDone, plainFirstOnBadRequest: true);

    public void OnCheckAvailableDone(StableCheckData price) => StallPurchase.Offer(price, OnPurchaseStallOK);

    private void OnUpgradeCapacityDone()
    {
        ShowEmptyStable();

        // The new stall is the first that was locked, which need not be the one on show.
        UI3DStableHandle.Instance?.Unlock();
        UI3DStableHandle.Instance?.ShowStall();
    }
}
