namespace Morva.Game.Market;

public sealed class SuccessSpecialCardPopupProperties : WindowProperties
{
    public Action? confirmAction;
}

/// <summary>Confirms the purchase of the special card set, sends it and deals with every outcome.</summary>
public sealed class BuySetCardConfirmPoup : AWindowController
{
    private const string exceededCardString = "exceeded_cards_of_user_limit";
    private const string NotEnoughPoints = "not_enough_point";
    private const int CollectionPageSize = 20;

    public required Label _txtValue;
    public required Button _btnBuy;
    public required Button _btnCancel;

    public void OnItemBoxButtonClick() => UITopBarHandle.Current?.OnItemBoxButtonClick();

    protected override void AddListeners()
    {
        Listen(_btnBuy.Clicked, OnBuy);
        Listen(_btnCancel.Clicked, OnCancel);
    }

    protected override void OnPropertiesSet() => _txtValue.SetNumber(GameCenter.Instance.User.CardPurchaseInfo, "D");

    private static void ShowMessage(string key) => UIManager.Instance.ShowMessagePopup(true, key);

    private void OnCancel()
    {
        Signals.Get<UpdateActiveHorseInfoSignal>().Dispatch();
        Signals.Get<ChangeHorseSignal>().Dispatch();
        UI_Close();
    }

    private void OnBuy()
    {
        UI_Close();
        // A lost answer may hide a purchase the server made: once reconnected the bars read the balances again, and the
        // purchase is not sent again unseen. An answer that cannot be read, or a server error, may hide one as well, so the
        // bar reads the balances again at once, and a second Buy is judged by what is truly left.
        ServerCall.For(this, GameCenter.Instance.PostPurchseSpecialCard)
            .WithoutRetry()
            .AnnouncesReconnect()
            .OnFailure(() => Signals.Get<UpdatePointOnTopBarSignal>().Dispatch())
            .OnMessage(exceededCardString, ReportCardLimit)
            .OnMessage(NotEnoughPoints, OfferTopUp)
            .Send(() => UIManager.Instance.UIFrame.OpenWindow(
                WindowKeys.Success2CardPopup, new SuccessSpecialCardPopupProperties { confirmAction = Once(TakeCards) }));
    }

    // The success popup stays until the item box opens, and a second tap on its confirm would take the price again.
    private static Action Once(Action action)
    {
        var done = false;
        return () =>
        {
            if (!done)
            {
                done = true;
                action();
            }
        };
    }

    private void ReportCardLimit() => UIManager.Instance.ShowMessageOkPopup(
        LocalizationManager.GetText("PRI_NOTICE"), LocalizationManager.GetText(exceededCardString), OpenFullCollection);

    private static void OfferTopUp()
    {
        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.NewPublicisFail;
        UIManager.Instance.ShowMessagePopup(true, NotEnoughPoints, () => ChargePointPopup.FetchAndOpen(ShowMessage));
    }

    private void TakeCards()
    {
        var user = GameCenter.Instance.User;
        user.Points[GameCenter.GetPointStr(PointType.RGP)] = PointTable.Of(user.Points, PointType.RGP) - user.CardPurchaseInfo;
        Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
        OnItemBoxButtonClick();
    }

    private void OpenFullCollection() =>
        ServerCall.For(this, GameCenter.Instance.GetAllCardCollection(0, CollectionPageSize))
        .WithoutReconnect()
        .Send(OnItemBoxButtonClick);
}
