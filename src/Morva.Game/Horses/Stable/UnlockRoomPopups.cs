using Morva.Game.Market;

namespace Morva.Game.Horses;

public sealed class UnlockRoomConfirmPopupProperties : WindowProperties
{
    /// <summary>The price and its currency code, joined by a blank.</summary>
    public string data = "";
}

public sealed class UnlockRoomTrainingConfirmPopupProperties : WindowProperties
{
    public Action? confirmAction;
    public Action? cancelAction;
    public StableCheckData stableData = new();
}

/// <summary>Offers one more stall when the stable is found full, and buys it.</summary>
public sealed class UnlockRoomConfirmPopup : AWindowController<UnlockRoomConfirmPopupProperties>
{
    public required Label dataTxt;

    public void OnUnlockButtonClicked()
    {
        UI_Close();
        ServerCall.For(this, GameCenter.Instance.PostUpdateCapacity).Uncovered().ReadsStableBackWhenLost(this).OnFailureKey(OnRefused).Send(OnUnlocked);
    }

    public void OnCancelButtonClicked() => UI_Close();

    public static void OnFailedUnlockRoom() =>
        ChargePointPopup.FetchAndOpen(key => UIManager.Instance.ShowMessagePopup(useLocalize: true, key));

    // The stall is counted and announced when the purchase's reply arrives (OnUnlocked), so nothing is left to do here.
    public static void OnSuccessUnlockRoom() { }

    protected override void OnPropertiesSet()
    {
        var parts = Properties.data.Split(' ');
        dataTxt.Text = $"<sprite={CoinUtils.ConvertCoinCodeToInt(parts.ElementAtOrDefault(1))}>   {parts[0]}";
    }

    private static void OnUnlocked()
    {
        HorseStableManager.Instance.currentStableCount++;
        GameCenter.Instance.User.Points.Clear();
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        UIManager.Instance.ShowMessagePopup(useLocalize: true, "MENU_UNLOCK_SUCCESS_MESSAGE");
    }

    // A lost connection is told like a refusal: the stall may still be bought with points. The balances and the stable are
    // read again all the same, as the server may have sold it.
    private static void OnRefused(string key)
    {
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Canlendar;
        UIManager.Instance.ShowMessagePopup(useLocalize: true, key, OnFailedUnlockRoom);
    }
}

/// <summary>Asks about a stall's price. The screen that opened it closes it and does the buying.</summary>
public sealed class UnlockRoomTrainingConfirmPopup : AAnswerPopup<UnlockRoomTrainingConfirmPopupProperties>
{
    public required Label textCost;
    public required Button buttonCancel;
    public required Button buttonOK;

    public void OnOkClicked() => Properties.confirmAction?.Invoke();

    public void OnCancelClicked() => Answer(Properties.cancelAction);

    protected override void AddListeners()
    {
        buttonCancel.Clicked.Add(OnCancelClicked);
        buttonOK.Clicked.Add(OnOkClicked);
    }

    protected override void OnPropertiesSet() => textCost.Text = LocalizationManager.Format(
        "UNLOCK_STALL_CONTENT", Properties.stableData.cost, CoinUtils.ConvertCoinCodeToInt(Properties.stableData.currency_code));
}
