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
    /// The stable tells a 400 once on its own, and its OK brings the message that leads on.
    /// </summary>
    public static void Buy(Component screen, Action bought, bool plainFirstOnBadRequest = false) =>
        ServerCall.For(screen, GameCenter.Instance.PostUpgradeStableCapacity)
        .OnFailureAsReplied(key => UIManager.Instance.ShowMessagePopup(useLocalize: true, key))
        .OnRefused(reply =>
        {
            void LeadOn() => UIManager.Instance.ShowMessagePopup(useLocalize: true, reply.message, ChangeToConvertPointWindow);
            if (plainFirstOnBadRequest && reply.status == ReplyStatus.BadRequest)
                UIManager.Instance.ShowMessagePopup(reply.message, LeadOn, useLocalize: true);
            else
                LeadOn();
        })
        .Send(() =>
        {
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            HorseStableManager.Instance.currentStableCount++;
            bought();
        });

    public static void ChangeToConvertPointWindow() => UITopBarHandle.Current?.TopUp(PointType.RGP);
}
