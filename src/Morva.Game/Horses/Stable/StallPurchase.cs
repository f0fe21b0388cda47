namespace Morva.Game.Horses;

/// <summary>The steps of buying one more stall that every screen with a stall for sale shares.</summary>
public static class StallPurchase
{
    public const string StallStillFree = "STALL_STILL_FREE";

    /// <summary>
    /// Asks whether a stall is free: a full stable brings its price, and any other refusal is told by its key. A stable
    /// that has a stall free after all (a horse left it since the screen counted) buys nothing, and says so rather than
    /// the server's plain success, which would read as a stall bought.
    /// </summary>
    public static void Check(Component screen, Action<StableCheckData> full) =>
        ServerCall.For(screen, GameCenter.Instance.CheckAvailableStable)
            .OnStatus(ReplyStatus.PaymentRequired, full)
            .OnFailureAsReplied(ShowByKey)
            .SendReply<BaseServerResultDataModel>(_ => ShowByKey(StallStillFree));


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
    /// Buys the stall and counts it. A refusal leads on to the top-up; a lost connection or a time-out is told as a network error,
    /// after which the stable and the balances are read again, since the server may have sold the stall all the same.
    /// The stable tells a 400 once on its own, and its OK brings the message that leads on.
    /// </summary>
    public static void Buy(Component screen, Action bought, bool plainFirstOnBadRequest = false)
    {
        if (isUnsettled)
        {
            ReadBack(screen, bought, stillToBuy: () => Buy(screen, bought, plainFirstOnBadRequest));
            return;
        }

        ServerCall.For(screen, GameCenter.Instance.PostUpgradeStableCapacity)
        .ReadsStableBackWhenLost(screen, bought)
        .OnFailureAsReplied(ShowByKey)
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
    }

    /// <summary>
    /// After a purchase of a stall that got no answer, reads the balances and the stable again, since the server may have sold
    /// the stall all the same; <paramref name="bought"/> runs when the stable now has more stalls than the screen counted. A
    /// read-back lost in its turn offers the reconnect popup, whose continue asks again; one refused leaves the stable
    /// unknown, and the next press reads it before it buys.
    /// </summary>
    public static ServerCall ReadsStableBackWhenLost(this ServerCall call, Component screen, Action? bought = null) =>
        call.ReadsBackWhenLost(() =>
        {
            isUnsettled = true;
            ReadBack(screen, bought);
        });

    // A purchase whose answer was lost leaves the stable unknown until a read-back comes through. Until then a press reads
    // the stable first, and buys only when the lost purchase bought nothing, or it could pay for two stalls.
    private static bool isUnsettled;

    private static void ReadBack(Component screen, Action? bought, Action? stillToBuy = null)
    {
        var counted = HorseStableManager.Instance.currentStableCount;
        ServerCall.For(screen, GameCenter.Instance.GetHouseHorse).Uncovered().Send<StableHorseData>(stable =>
        {
            isUnsettled = false;
            HorseStableManager.Instance.Store(stable);
            if (stable.current_slot > counted)
                bought?.Invoke();
            else
                stillToBuy?.Invoke();
        });
    }

    private static void ShowByKey(string key) => UIManager.Instance.ShowMessagePopup(useLocalize: true, key);

    public static void ChangeToConvertPointWindow() => UITopBarHandle.Current?.TopUp(PointType.RGP);
}
