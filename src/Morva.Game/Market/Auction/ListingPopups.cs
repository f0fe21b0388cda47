namespace Morva.Game.Market;

/// <summary>
/// Puts one of the player's cards up for auction: running time, starting price, minimum raise and an optional buy-out
/// price. It holds no card until the own-cards panel hands it one, and cannot list without; opened again without one, as the
/// public sale list's Sell does, it keeps the card it showed last. Until it has one it shows where to find the player's cards
/// in place of the form.
/// </summary>
public sealed class AuctionSellPopupController : AWindowController
{
    private const int NameLength = 17;
    private const int NoCard = 0;
    private const float CoverSeconds = 0.5f;

    public required TextField m_inputAdventiseTime;
    public required TextField m_inputHammerPrice;
    public required TextField m_inputBidPrice;
    public required TextField m_PriceSteps;
    public required Label horseNameText;
    public required Label breedingText;
    public required Image cardImage;
    public required Button closeButton;
    public required Button sellButton;

    /// <summary>The card and the form, shown once the popup holds a card.</summary>
    public required SceneObject listingPanel;

    /// <summary>What the popup shows while it holds no card.</summary>
    public required SceneObject noCardPanel;

    /// <summary>The RGP coin, for the confirmation.</summary>
    public required Sprite m_rgb;

    public int AdventiseTime;
    public int HammerPrice = -1;
    public int BidPrice;
    public int PriceSteps;
    public int postCardId = NoCard;
    public string CodeCard = "";

    /// <summary>Takes the card to put up; its picture shows once the server has answered for the card's detail, however it did.</summary>
    public void SetData(YourCardData card)
    {
        void ShowPicture()
        {
            ServerCall.CoverFor(CoverSeconds);
            if (postCardId == card.id)
                MarketScreens.ShowCard(cardImage, CodeCard);
        }

        ServerCall.For(this, GameCenter.Instance.GetYourCardDetail(card.id)).Quiet().OnFailure(ShowPicture).Send(ShowPicture);
        horseNameText.Text = CommonValidationText.Truncate(card.horse_name, NameLength);
        (CodeCard, postCardId) = (card.Code, card.id);
        breedingText.Text = $"{card.breeding_times}";
        ShowWhatItHolds();
    }

    private void ShowWhatItHolds()
    {
        var holdsCard = postCardId != NoCard;
        sellButton.Interactable = holdsCard;
        listingPanel.SetActive(holdsCard);
        noCardPanel.SetActive(!holdsCard);
    }

    public void OnBtnSell()
    {
        if (postCardId == NoCard)
            return;

        if (m_inputAdventiseTime.Text.Length == 0 || m_inputBidPrice.Text.Length == 0 || m_PriceSteps.Text.Length == 0)
        {
            UIManager.Instance.ShowMessagePopup("A_INPUT_NULL", null, useLocalize: true);
            return;
        }

        AdventiseTime = CommonValidationText.RemoveCommanAndDot(m_inputAdventiseTime.Text);
        BidPrice = CommonValidationText.RemoveCommanAndDot(m_inputBidPrice.Text);
        PriceSteps = CommonValidationText.RemoveCommanAndDot(m_PriceSteps.Text);
        HammerPrice = m_inputHammerPrice.Text.Length == 0 ? -1 : CommonValidationText.RemoveCommanAndDot(m_inputHammerPrice.Text);
        var refusal = (HammerPrice != -1 && HammerPrice < BidPrice) ? "A_BID_MORE_HAMMER"
            : BidPrice < PriceSteps ? "A_PRICE_STEP_MORE_BID_PRICE"
            : HammerPrice != -1 && HammerPrice < BidPrice + PriceSteps ? "A_BID_STEP_MORE_HAMMER_PRICE"
            : null;
        if (refusal is not null)
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.AlreadyFeeding;
            UIManager.Instance.ShowMessagePopup(refusal, null, useLocalize: true);
            return;
        }

        UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Sell;
        UIManager.Instance.ShowAuctionConfirmPopup(MarketScreens.Text("A_CF_SELL"), "", m_rgb, isIcon: false, OnConfirmSell);
    }

    public void OnConfirmSell()
    {
        var sale = new SellCardData
        {
            cardId = postCardId,
            duration = AdventiseTime,
            hammerPrice = HammerPrice,
            startingPrice = BidPrice,
            stepPrice = PriceSteps,
        };
        ListingInputs.Listing(this, GameCenter.Instance.PostYourCardSell(sale), OnOkConfirm)
            .OnMessage("this_card_can_not_be_used_in_auction",
                () => UIManager.Instance.ShowMessagePopup("this_card_can_not_be_used_in_auction", null, useLocalize: true))
            .Send(() =>
            {
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Sell_Confirm;
                UIManager.Instance.ShowMessagePopup("A_SUCCESS_CREATE_SELL", OnOkConfirm, useLocalize: true);
            });
    }

    public void OnCloseBtn() => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.AuctionSellPopup);

    public void OnOkConfirm() => MarketScreens.Reload();

    protected override void AddListeners()
    {
        Listen(Signals.Get<SellYourCardPopupSignal>(), SetData);
        closeButton.Clicked.Add(OnCloseBtn);
        sellButton.Clicked.Add(OnBtnSell);
        ListingInputs.Prices(ValueChangeCheck, m_inputHammerPrice, m_inputBidPrice, m_PriceSteps);
        ListingInputs.Hours(m_inputAdventiseTime, ValueChangeAdventure);
    }

    public void ValueChangeCheck(TextField input) => ListingInputs.RewritePrice(input);

    /// <summary>The running time; this form leaves the caret where it was.</summary>
    public void ValueChangeAdventure() => ListingInputs.RewriteHours(m_inputAdventiseTime, caretToEnd: false);

    protected override void OnPropertiesSet() => ShowWhatItHolds();

    protected override void WhileHiding() =>
        ListingInputs.Empty(m_inputAdventiseTime, m_inputHammerPrice, m_inputBidPrice, m_PriceSteps);
}

/// <summary>Offers one of the player's cards for rent at a price and for a running time, showing what the owner receives.</summary>
public sealed class AuctionRentalPopupController : AWindowController
{
    public required TextField m_inputPrice;
    public required TextField m_inputAdvertiseTime;
    public required Label horseNameText;
    public required Label breedingText;
    public required Label remainingText;
    public required Image cardImage;
    public required Button closeButton;
    public required Button forRentButton;

    /// <summary>The RGP coin, shown in the confirmation beside the price.</summary>
    public required Sprite m_rgb;

    public int AdventiseTime;
    public int Price;
    public int cardID;

    public static AuctionRentalPopupController? Instance => OpenInstance<AuctionRentalPopupController>.Current;

    public void Fill(int card, string code, string horseName, int breeding, int remaining)
    {
        cardID = card;
        horseNameText.Text = horseName;
        breedingText.Text = $"{breeding}";
        remainingText.Text = $"{remaining}";
        MarketScreens.ShowCard(cardImage, code);
    }

    public void OnBtnForRent()
    {
        if (m_inputPrice.Text.Length == 0 || m_inputAdvertiseTime.Text.Length == 0)
        {
            UIManager.Instance.ShowMessagePopup("A_INPUT_NULL", null, useLocalize: true);
            return;
        }

        AdventiseTime = CommonValidationText.RemoveCommanAndDot(m_inputAdvertiseTime.Text);
        Price = CommonValidationText.RemoveCommanAndDot(m_inputPrice.Text);
        var proceeds = Price - MarketScreens.Fee(Price, MarketScreens.FeePercent);
        UIManager.Instance.ShowAuctionConfirmPopup(MarketScreens.Text("A_CF_FORENT"),
            MarketScreens.Text("A_CF_RENT_CARD").Replace("{0}", Plain(Price)).Replace("{1}", Plain(proceeds)),
            m_rgb, isIcon: true, OnConfirmForRent);
    }

    // The rent confirmation shows its figures as whole numbers without separators.
    private static string Plain(int amount) => amount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void OnConfirmForRent()
    {
        var offer = new ForRentCardData { cardId = cardID, duration = AdventiseTime, rentPrice = Price };
        ListingInputs.Listing(this, GameCenter.Instance.PostYourCardForRent(offer), OnOkConfirm)
            // Our server's refusals are keys, which these texts localize; shown as it came, a card rented out as often as it
            // may be would read "this_card_can_not_be_rented_again".
            .OnMessages(["this_card_can_not_be_rented_again"], key => UIManager.Instance.ShowMessagePopup(key, null, useLocalize: true))
            .Send(() =>
            {
                UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Rent_Success;
                UIManager.Instance.ShowMessagePopup(true, cardImage.Sprite, "A_RENTED_HORSE_CARD", OnOkConfirm);
            });
    }

    public void OnCloseBtn() => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.AuctionRentalPopup);

    public void OnOkConfirm() => MarketScreens.Reload();

    protected override void Awake()
    {
        OpenInstance<AuctionRentalPopupController>.Take(this);
        base.Awake();
    }

    protected override void AddListeners()
    {
        closeButton.Clicked.Add(OnCloseBtn);
        forRentButton.Clicked.Add(OnBtnForRent);
        ListingInputs.Prices(_ => ValueChangePrice(), m_inputPrice);
        ListingInputs.Hours(m_inputAdvertiseTime, ValueChangeAdventure);
    }

    public void ValueChangePrice() => ListingInputs.RewritePrice(m_inputPrice);

    public void ValueChangeAdventure() => ListingInputs.RewriteHours(m_inputAdvertiseTime, caretToEnd: true);

    protected override void WhileHiding() => ListingInputs.Empty(m_inputPrice, m_inputAdvertiseTime);

    protected override void OnDestroy()
    {
        OpenInstance<AuctionRentalPopupController>.Release(this);
        base.OnDestroy();
    }
}

/// <summary>The rules of the listing forms' inputs: grouped prices of at least 1, and 1 to 720 hours.</summary>
public static class ListingInputs
{
    /// <summary>
    /// Sends a listing, taken by the message "success". A card already on the market shows why and then the market again, so
    /// that its listing shows; a refusal without a text of its own is shown as the server wrote it.
    /// </summary>
    public static ServerCall Listing(Component owner, ServerRequest request, Action reload) =>
        ServerCall.For(owner, request)
            .WithoutRetry()
            .AnnouncesReconnect()
            .SucceedsByMessage()
            .TextAsItCame()
            .TimeoutTold()
            .OnMessage("this_card_is_on_market_already",
                () => UIManager.Instance.ShowMessagePopup("this_card_is_on_market_already", reload, useLocalize: true));

    /// <summary>Gives price inputs their length and has each rewritten on every change.</summary>
    public static void Prices(Action<TextField> rewrite, params TextField[] fields)
    {
        foreach (var field in fields)
        {
            field.CharacterLimit = MarketScreens.PriceCharacters;
            field.Changed.Add(_ => rewrite(field));
        }
    }

    /// <summary>Gives the running-time input its length and has it rewritten on every change.</summary>
    public static void Hours(TextField field, Action rewrite)
    {
        field.CharacterLimit = MarketScreens.HourCharacters;
        field.Changed.Add(_ => rewrite());
    }

    /// <summary>A price with its thousands grouped, at least 1; the caret goes to the end.</summary>
    public static void RewritePrice(TextField field) => Rewrite(field, CommonValidationText.ValidationPrice(field.Text), caretToEnd: true);

    /// <summary>A running time of 1 to 720 hours.</summary>
    public static void RewriteHours(TextField field, bool caretToEnd) =>
        Rewrite(field, CommonValidationText.ValidationHour(field.Text), caretToEnd);

    public static void Empty(params TextField[] fields)
    {
        foreach (var field in fields)
            field.SetSilently("");
    }

    private static void Rewrite(TextField field, string text, bool caretToEnd)
    {
        if (text == field.Text)
            return;

        var caret = field.Caret;
        field.SetSilently(text);
        field.Caret = caretToEnd ? text.Length : Math.Min(caret, text.Length);
    }
}
