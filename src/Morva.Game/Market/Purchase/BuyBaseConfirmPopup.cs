using System.Globalization;

namespace Morva.Game.Market;

/// <summary>Asks before a purchase and shows which points will pay for it.</summary>
public sealed class BuyBaseConfirmPopup : AAnswerPopup<BuyBaseConfirmPopupProperties>
{
    public Label? _txtValue;
    public required Label _txtTitle;
    public required Button _btnBuy;
    public required Button _btnCancel;
    public required GroupPriceCost groupPrice;
    public required Sprite fgpSprite;
    public required Sprite rgpSprite;

    private bool _isInited;
    private BuyBaseConfirmPopupProperties? _filledFrom;

    public Button _BtnBuy => _btnBuy;

    /// <summary>RGP pays first and WGP the rest. A price that both together cannot pay is all RGP.</summary>
    public static (int Rgp, int Wgp) Split(int cost, int rgp, int wgp) =>
        (long)rgp + wgp < cost || cost < rgp ? (cost, 0) : (rgp, cost - rgp);

    public void SetFreePoint() => _txtValue?.Text = "0";

    protected override void AddListeners()
    {
        _btnBuy.Clicked.Add(OnBuy);
        _btnCancel.Clicked.Add(UI_Close);
    }

    /// <summary>Closes the popup; the next opening fills it again.</summary>
    public override void UI_Close()
    {
        _isInited = false;
        base.UI_Close();
    }

    // The popup is shown again with the same arguments when a window over it closes, and then keeps what it showed. New
    // arguments fill it again, also when it was closed some other way than its own close.
    protected override void OnPropertiesSet()
    {
        if (_isInited && ReferenceEquals(_filledFrom, Properties))
            return;

        (_isInited, _filledFrom) = (true, Properties);
        _txtTitle.SetKeyOrText(Properties.title);
        _txtValue?.Text = Properties.cost;

        groupPrice.CostW.Active(false);
        if (Properties.currencies is not [var currency, ..])
            ShowSinglePrice(Properties.coinSprite ?? rgpSprite);
        else if (currency == nameof(PointType.FGP))
            ShowSinglePrice(fgpSprite);
        else if (int.TryParse(Properties.cost, CultureInfo.InvariantCulture, out var cost))
            ShowSplitPrice(cost);
        else
            ShowSinglePrice(rgpSprite);
    }

    private void ShowSinglePrice(Sprite coin)
    {
        groupPrice.CostR.Active(true);
        groupPrice.CostR.SpriteCoin.Sprite = coin;
        groupPrice.CostR.TextCost.Text = Properties.cost;
    }

    private void ShowSplitPrice(int cost)
    {
        var points = GameCenter.Instance.User.Points;
        var (rgp, wgp) = Split(cost, PointTable.Of(points, PointType.RGP), PointTable.Of(points, PointType.WGP));
        groupPrice.CostR.SpriteCoin.Sprite = rgpSprite;
        ShowPart(groupPrice.CostR, rgp);
        ShowPart(groupPrice.CostW, wgp);
    }

    private static void ShowPart(CostUI line, int amount)
    {
        line.Active(amount != 0);
        line.TextCost.SetNumber(amount, "D");
    }

    private void OnBuy() => Answer(Properties.confirmAction);
}
