namespace Morva.Game.Care;

public sealed class FeedingConfirmPopupProperties : WindowProperties
{
    public Sprite? spriteFoodIcon;
    public FeedingItemData? dietFoodData;
    public Action? cancelAction;
    public Action<FeedingItemData>? confirmAction;
}

/// <summary>Asks before a feed that costs points, and shows how the price is split between RGP and WGP.</summary>
public sealed class FeedingConfirmPopupController : AAnswerPopup<FeedingConfirmPopupProperties>
{
    public required Image foodImage;
    public required Label headlineText;
    public required Button yesButton;
    public required Button noButton;
    public required Sprite fgpCoin;
    public required Sprite rgpCoin;
    public required GroupPriceCost GroupPriceCost;

    private CostUI CostR => GroupPriceCost.CostR;

    private CostUI CostW => GroupPriceCost.CostW;

    /// <summary>What a price takes from each balance: RGP first, the rest from WGP. Nothing is split when both fall short.</summary>
    public static (int Rgp, int Wgp) Split(int price, int rgp, int wgp) =>
        rgp + wgp < price ? (price, 0) : price < rgp ? (price, 0) : (rgp, price - rgp);

    protected override void AddListeners()
    {
        Listen(yesButton.Clicked, OnYes);
        Listen(noButton.Clicked, () => Answer(Properties.cancelAction));
    }

    protected override void OnPropertiesSet()
    {
        foodImage.Sprite = Properties.spriteFoodIcon;
        if (Properties.dietFoodData is not { } item)
            return;

        var headline = item.HighPriorityPrice;
        var coin = CoinUtils.ConvertCoinCodeToInt(headline?.currency.code);
        headlineText.Text = $"<color=#f39c12>{headline?.price ?? 0}</color>  <sprite={coin}>";

        // The split follows the first price, as the server charges it, though the headline shows the one that comes first.
        if (item.prices.FirstOrDefault() is not { } first)
        {
            CostR.Active(false);
            CostW.Active(false);
            return;
        }

        var price = first.price;
        if (first.currency.code == "FGP")
        {
            Set(CostR, fgpCoin, price);
            CostW.Active(false);
            return;
        }

        var points = GameCenter.Instance.User.Points;
        var (fromRgp, fromWgp) = Split(
            price,
            points.GetValueOrDefault(GameCenter.GetPointStr(PointType.RGP)),
            points.GetValueOrDefault(GameCenter.GetPointStr(PointType.WGP)));
        Set(CostR, rgpCoin, fromRgp);
        CostR.Active(fromRgp != 0);
        CostW.TextCost.Text = $"{fromWgp}";
        CostW.Active(fromWgp != 0);
    }

    private static void Set(CostUI cost, Sprite coin, int amount)
    {
        cost.SpriteCoin.Sprite = coin;
        cost.TextCost.Text = $"{amount}";
        cost.Active(true);
    }

    private void OnYes()
    {
        var (confirm, item) = (Properties.confirmAction, Properties.dietFoodData);
        Answer(item is null ? null : () => confirm?.Invoke(item));
    }
}
