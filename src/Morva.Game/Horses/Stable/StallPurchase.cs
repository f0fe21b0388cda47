namespace Morva.Game.Horses;

/// <summary>The steps of buying one more stall that every screen with a stall for sale shares.</summary>
public static class StallPurchase
{
    /// <summary>Asks about the price of a check that found the stable full.</summary>
    public static void Offer(StableCheckData price, Action confirmed) => UIManager.Instance.UIFrame.OpenWindow(
        WindowKeys.UnlockRoomTrainingConfirmPopUp,
        new UnlockRoomTrainingConfirmPopupProperties
        {
            stableData = price,
            confirmAction = () =>
            {
                UIManager.Instance.UIFrame.CloseWindow(ScreenIds.UnlockRoomTrainingConfirmPopUp);
                confirmed();
            },
        });

    /// <summary>
    /// Buys the stall and counts it. A refusal leads on to the top-up; a lost connection or a time-out is told as a network error.
    /// </summary>
    public static void Buy(Component screen, Action bought) => ServerCall.For(screen, GameCenter.Instance.PostUpgradeStableCapacity)
        .OnFailureAsReplied(key => UIManager.Instance.ShowMessagePopup(useLocalize: true, key))
        .OnRefused(reply => UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message, ChangeToConvertPointWindow))
        .Send(() =>
        {
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            HorseStableManager.Instance.currentStableCount++;
            bought();
        });

    public static void ChangeToConvertPointWindow() => UITopBarHandle.Current?.TopUp(PointType.RGP);
}
