namespace Morva.Game.Horses;

// Buying one more stall.
public sealed partial class StableHorseInForPanel
{
    /// <summary>Shows the price once the server has named it.</summary>
    public required Label textStallPrice;

    private readonly LatestRequest _priceRequests = new();
    private StableCheckData? _stallPrice;

    private string PriceText =>
        _stallPrice is { } price ? $"<sprite={CoinUtils.ConvertCoinCodeToInt(price.currency_code)}> {price.cost}" : "";

    public void OnPurchaseNewStall() => UIManager.Instance.ShowMessageConfirmPopup(
        LocalizationManager.GetText("PRI_CONFIRMATIONS"),
        LocalizationManager.Format("BUY_ROOM_TICKET_POPUP_TITLE", PriceText),
        OnPurchaseStallOK);

    public void OnPurchaseStallOK() => StallPurchase.Buy(this, OnUpgradeCapacityDone);

    public void OnCheckAvailableDone(StableCheckData price) => StallPurchase.Offer(price, OnPurchaseStallOK);

    private void OnUpgradeCapacityDone()
    {
        // The next stall costs what the server says next; until it does, the one just bought must not stand for it, not even
        // from a price that was asked before the purchase and comes after it.
        _priceRequests.Drop();
        _stallPrice = null;
        textStallPrice.Text = PriceText;
        ShowEmptyStable();

        // The new stall is the first that was locked, which need not be the one on show.
        UI3DStableHandle.Instance?.Unlock();
        UI3DStableHandle.Instance?.ShowStall();
    }

    private void FetchStallPrice()
    {
        if (_stallPrice is null)
        {
            ServerCall.For(this, GameCenter.Instance.CheckAvailableStable).Silent().Latest(_priceRequests)
                .OnStatus<StableCheckData>(ReplyStatus.PaymentRequired, ShowStallPrice)
                .Send<StableCheckData>(ShowStallPrice);
        }
    }

    private void ShowStallPrice(StableCheckData price)
    {
        _stallPrice = price.cost > 0 ? price : null;
        textStallPrice.Text = PriceText;
    }
}
