namespace Morva.Game.Market;

/// <summary>Asks to confirm a bid, a buy-out, a rent or a new listing, with its cost in RGP.</summary>
public sealed class AuctionConfirmPopup : AWindowController<AuctionConfirmPopupProperties>
{
    public required Label valueText;
    public required Label titleText;
    public required Button BtnBuy;
    public required Button cancelButton;
    public required SceneObject coinImage;
    public required SceneObject requestIcon;

    // The action is read before the close, which may bring back an earlier showing's properties.
    public void OnBuyBid()
    {
        var action = Properties.confirmAction;
        UI_Close();
        action?.Invoke();
    }

    public void OnCancel()
    {
        UI_Close();
    }

    public void SetFreePoint() => valueText.Text = "0";

    protected override void AddListeners()
    {
        BtnBuy.Clicked.Add(OnBuyBid);
        cancelButton.Clicked.Add(OnCancel);
    }

    // Filled on every showing: a question asked over another shows its own title and cost, or Buy would pay for something the
    // player was never shown.
    protected override void OnPropertiesSet()
    {
        titleText.SetKeyOrText(Properties.title);
        valueText.Text = Properties.cost;
        valueText.Owner.SetActive(Properties.cost.Length > 0);
        coinImage.SetActive(Properties.isIcon);
        if (Properties.coinSprite is { } coin && coinImage.Get<Image>() is { } picture)
            picture.Sprite = coin;
        requestIcon.SetActive(UIManager.Instance.Condition_Popup == UIManager.ConditionPopup.Auction_Sell);
    }

    protected override void WhileHiding() => requestIcon.SetActive(false);
}

/// <summary>Tells of a buy-out or a rental, with the card that it was for.</summary>
public sealed class AuctionHammerSucceededPopup : AWindowController<AuctionHammerSucceededPopupProperties>
{
    private const int NameLength = 10;

    public required Label titleText;
    public required Label contentText;
    public required Label horseNameText;
    public required Image cardImage;
    public required Button okButton;

    public void UI_Confirm()
    {
        if (Properties.hideAfterConfirm)
            UI_Close();
        Properties.confirmAction?.Invoke();
    }

    protected override void AddListeners() => okButton.Clicked.Add(UI_Confirm);

    protected override void OnPropertiesSet()
    {
        titleText.Text = Properties.title;
        contentText.Text = Properties.content;
        horseNameText.Text = CommonValidationText.Truncate(Properties.horseName, NameLength);
        MarketScreens.ShowCard(cardImage, Properties.horseCode);
    }
}

/// <summary>Asks before a listing is taken off the market, with the card that it was for.</summary>
public sealed class AuctionConfirmCancelCardPopup : AWindowController<AuctionConfirmCancelCardPopupProPerties>
{
    private const int NameLength = 8;

    public required Label titleText;
    public required Label horseNameText;
    public required Image cardImage;
    public required Button okButton;
    public required Button cancelButton;

    private bool _isInited;

    public void UI_Confirm()
    {
        if (Properties.hideAfterConfirm)
            UI_Close();
        Properties.confirmAction?.Invoke();
    }

    public void OnCancel()
    {
        UI_Close();
        Properties.cancelAction?.Invoke();
    }

    public override void UI_Close()
    {
        _isInited = false;
        base.UI_Close();
    }

    protected override void AddListeners()
    {
        okButton.Clicked.Add(UI_Confirm);
        cancelButton.Clicked.Add(OnCancel);
    }

    protected override void OnPropertiesSet()
    {
        if (_isInited)
            return;

        titleText.Text = Properties.title;
        horseNameText.Text = CommonValidationText.Truncate(Properties.horseName, NameLength);
        MarketScreens.ShowCard(cardImage, Properties.horseCode);
        _isInited = true;
    }
}
