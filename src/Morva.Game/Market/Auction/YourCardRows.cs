/*
 * Draws the player's own cards as list rows, one type for the sale tab and one for the rent tab,
 * and handles the buttons on them. ApplyData stores the card, derives its state from the auction
 * or rent details, and from that state picks the panels, buttons and texts to show. A listing with
 * time left also starts a countdown, which shares the row's timeRemaining. Info clicks go by index
 * to the list's delegate, while the popups for confirming, renting and cancelling are filled from
 * the stored card. Both rows cancel through ListingCancel, which asks first and reloads the market
 * after success.
 */
namespace Morva.Game.Market;

/// <summary>
/// One of the player's cards on the sale tab: ready to go to auction, on auction with its bids and countdown, or ended and
/// waiting for the seller's answer.
/// </summary>
public sealed class AuctionYourCardHandle : Component, IListViewItem
{
    public required Image imgHorse;
    public required SceneObject m_horseCard;
    public required Label horseNameText;
    public required Label statusText;
    public required Label Time_end;

    /// <summary>The end-time text with its clock, left out while the auction has ended and has no end to show.</summary>
    public SceneObject? endTimePanel;

    public required Label highestBidderText;
    public required Label highestBidText;
    public required Label bidCountText;
    public required SceneObject bidderPanel;
    public required SceneObject bidCountPanel;
    public required Label breedingText;
    public required SceneObject Topinfor;
    public required SceneObject ReadyForAuction;
    public required Button btnSell;
    public required Button btnCancel;
    public required Button btnComfirm;
    public required Button m_btnInfo;

    /// <summary>
    /// Null until the first ApplyData; the confirm and cancel clicks return early while it is.
    /// </summary>
    private YourCardData? currentYourCardData;
    /// <summary>
    /// Seconds left, set by ApplyData and lowered by one each second by the countdown, so only one
    /// countdown may run on a row at a time.
    /// </summary>
    private double timeRemaining;

    public int indexCard => Index;

    /// <summary>Not set by the list; the row keeps its card in <see cref="ApplyData"/>.</summary>
    public YourCardData? ItemData { get; set; }

    /// <summary>
    /// The position handed to the delegate on a click; it must match the list the panel looks it up
    /// in, or another card would open.
    /// </summary>
    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    private IYourCardAuctionDelegate? Rows => Delegate as IYourCardAuctionDelegate;

    public void ApplyData(object data)
    {
        // Data of another type leaves the row, its stored card and its running countdown as they
        // were.
        if (data is not YourCardData card)
            return;

        // A countdown from an earlier fill must stop first: two of them would both lower
        // timeRemaining, and the clock would run at double speed.
        StopAllRoutines();
        currentYourCardData = card;
        horseNameText.Text = card.horse_name;
        breedingText.Text = $"{card.breeding_times}";
        // The card frame is passed along so that it appears only once the picture has arrived; an
        // empty code asks for no picture.
        MarketScreens.ShowCard(imgHorse, card.Code, m_horseCard);
        var auction = card.auction_detail;
        // An auction id of -1 marks a card that is not on the market; any other id counts as
        // listed.
        var listed = auction.auction_id != -1;
        ReadyForAuction.SetActive(!listed);
        Topinfor.SetActive(listed);
        btnSell.Owner.SetActive(!listed);
        // A listed card offers exactly one of these two: confirm when the auction waits for the
        // seller's answer, cancel while it does not.
        btnComfirm.Owner.SetActive(listed && auction.need_confirm);
        btnCancel.Owner.SetActive(listed && !auction.need_confirm);
        // Without a listing there are no bids and no end to count to, so no countdown is started.
        if (!listed)
            return;

        highestBidderText.Text = auction.NameHighestBidder;
        highestBidText.Text = MarketScreens.Text("A_HIGHEST_PRICE").Replace("{0}", MarketScreens.Price(auction.highest_bid));
        bidCountText.Text = $"{auction.total_bid}";
        // With no bids yet, both the bidder and the bid count are hidden rather than shown as a
        // count of 0.
        bidderPanel.SetActive(auction.total_bid != 0);
        bidCountPanel.SetActive(auction.total_bid != 0);
        endTimePanel?.SetActive(!auction.need_confirm);
        // An ended auction returns before the countdown; the time is emptied so that the text of
        // an earlier fill does not stay.
        if (auction.need_confirm)
        {
            statusText.Text = MarketScreens.Text("A_AUCTION_ENDED");
            Time_end.Text = "";
            return;
        }

        statusText.Text = MarketScreens.Text("A_BEING_AUCTION");
        // Measured from the card's stamped now to the auction's expiry, not from a clock read
        // here.
        timeRemaining = ConvertTime.InputTime(card.now, auction.expired_at);
        // Zero still goes to the countdown, which writes the end text and disables the buttons at
        // once. From 2 it shows 2, waits a second, shows 1, waits again and then ends.
        if (timeRemaining < 0)
            Time_end.Text = MarketScreens.Text("A_AUCTION_TIME_OUT");
        else
            StartRoutine(UpdateTimer());
    }

    /// <summary>Counts the listing down each second; at its end neither cancel nor sell is offered.</summary>
    private IEnumerator UpdateTimer() => MarketScreens.Countdown(() => timeRemaining, left => timeRemaining = left, Time_end, "A_END_IN",
        "A_AUCTION_TIME_OUT", () => btnCancel.Interactable = btnSell.Interactable = false);

    protected override void Awake()
    {
        m_btnInfo.Clicked.Add(InfoOnclick);
        btnSell.Clicked.Add(OnBtnSell);
        btnComfirm.Clicked.Add(OnBtnComfirm);
        btnCancel.Clicked.Add(OnBtnCannel);
    }

    protected override void OnDestroy()
    {
        btnSell.Clicked.Remove(OnBtnSell);
        btnCancel.Clicked.Remove(OnBtnCannel);
    }

    private void InfoOnclick() => Rows?.ShowCardInfo(Index);

    private void OnBtnSell()
    {
        // The window is opened before the delegate dispatches the card, so the signal goes out
        // only after the popup has been asked for.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.AuctionSellPopup);
        Rows?.SellYourCard(Index);
    }

    private void OnBtnComfirm()
    {
        if (currentYourCardData is not { } card)
            return;

        // Opening comes first because the controller registers its Instance in its own Awake;
        // without an instance the card is not handed over.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.AuctionComfirmCardPopup);
        AuctionComfirmCardController.Instance?.SetData(card);
    }

    private void OnBtnCannel()
    {
        if (currentYourCardData is not { } card)
            return;

        // The request is built for this auction now, but is handed to the server call only once
        // the seller has confirmed the question.
        var auctionId = card.auction_detail.auction_id;
        ListingCancel.Ask(this, MarketScreens.Text("A_COMFIRM_CANCEL_SELL"), "A_CANCEL_AUCTION_SUCCESS", card.Code, card.horse_name,
            GameCenter.Instance.DeleteAuctionCard(auctionId), UIManager.ConditionPopup.Auction_Sell_Cancel_Success);
    }
}

/// <summary>One of the player's cards on the rent tab: ready to offer, offered and waiting for a renter, or rented out.</summary>
public sealed class AutionYourCardRentHandle : Component, IListViewItem
{
    /// <summary>
    /// The row has room for a longer name than the rental popup, which gets the same name cut to
    /// PopupNameLength.
    /// </summary>
    private const int NameLength = 20;
    private const int PopupNameLength = 10;

    public required Image imgHorse;
    public required SceneObject m_horseCard;
    public required Label horseNameText;
    public required Label statusText;
    public required Label Time_end;
    public required Label remainingText;
    public required Label breedingText;
    public required Label m_textPrice;
    public required Label m_textRentHour;
    public required SceneObject Topinfor;
    public required SceneObject BottomInfor;
    public required SceneObject BottomInfo2;
    public required SceneObject ReadyForRent;
    public required Button m_forRent;
    public required Button btnCancel;
    public required Button m_btnInfor;

    /// <summary>
    /// Null until the first ApplyData; the rent and cancel clicks do nothing before that.
    /// </summary>
    private YourCardRentData? currentYourCardRentData;
    private double timeRemaining;

    public int indexCard => Index;

    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    private IYourCardRentAuctionDelegate? Rows => Delegate as IYourCardRentAuctionDelegate;

    /// <summary>
    /// Two expiry times give the state. With expired_at 0 the card is ready to offer; with
    /// expired_at above 0 and rent_expired_at 0 it is offered and waits for a renter; with both
    /// above 0 it is rented out.
    /// </summary>
    public void ApplyData(object data)
    {
        if (data is not YourCardRentData card)
            return;

        // Stops the countdown of an earlier fill, which would otherwise go on lowering the new
        // card's timeRemaining.
        StopAllRoutines();
        currentYourCardRentData = card;
        horseNameText.Text = CommonValidationText.Truncate(card.horse_name, NameLength);
        remainingText.Text = $"{card.remaining_rentals}";
        breedingText.Text = $"{card.breeding}";
        MarketScreens.ShowCard(imgHorse, card.Code, m_horseCard);
        var rent = card.rent_details;
        var offered = rent.expired_at > 0;
        Topinfor.SetActive(offered);
        ReadyForRent.SetActive(!offered);
        // The rent button is hidden only while an offer waits for a renter. On a rented-out card
        // it stays visible but, by the next line, cannot be pressed.
        m_forRent.Owner.SetActive(!offered || rent.rent_expired_at > 0);
        m_forRent.Interactable = !offered;
        // An offer can be withdrawn only until someone has rented the card.
        btnCancel.Owner.SetActive(offered && rent.rent_expired_at <= 0);
        if (!offered)
            return;

        var rentedOut = rent.rent_expired_at > 0;
        // Swaps the two bottom panels, so exactly one is active: BottomInfor for a rental,
        // BottomInfo2 for an open offer.
        EnableBottomInfo1(rentedOut);
        m_textPrice.Text = $"{rent.rent_price}   <sprite=3>";
        m_textRentHour.Text = $"{rent.duration}";
        statusText.Text = MarketScreens.Text(rentedOut ? "A_CARD_IS_BEING_RENTED" : "A_RENT_BEING");
        // A rental counts to its own end, not the offer's: with 3600 seconds of rental and 9000 of
        // offer left, the clock starts at 3600.
        timeRemaining = ConvertTime.InputTime(card.now, rentedOut ? rent.rent_expired_at : rent.expired_at);
        // Only a time already past is written directly; exactly zero passes through the countdown,
        // whose loop is skipped and which ends at once.
        if (timeRemaining < 0)
            Time_end.Text = MarketScreens.Text("A_RENT_TIME_OUT");
        else
            StartRoutine(UpdateTimer());
    }

    /// <summary>Counts the offer or the rental down each second; at its end neither cancel nor rent is offered.</summary>
    private IEnumerator UpdateTimer() => MarketScreens.Countdown(() => timeRemaining, left => timeRemaining = left, Time_end, "A_END_IN",
        "A_RENT_TIME_OUT", () => btnCancel.Interactable = m_forRent.Interactable = false);

    protected override void Awake()
    {
        m_btnInfor.Clicked.Add(InfoOnclick);
        m_forRent.Clicked.Add(OnBtnForRent);
        btnCancel.Clicked.Add(OnBtnCannel);
    }

    private void InfoOnclick() => Rows?.ShowCardRentInfo(Index);

    private void EnableBottomInfo1(bool first)
    {
        BottomInfor.SetActive(first);
        BottomInfo2.SetActive(!first);
    }

    private void OnBtnForRent()
    {
        if (currentYourCardRentData is not { } card)
            return;

        // Opened before Fill, which needs the popup's Instance; when there is none, the card's
        // values are not passed on.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.AuctionRentalPopup);
        Rows?.YourCardRent(Index);
        AuctionRentalPopupController.Instance?.Fill(card.id, card.Code, CommonValidationText.Truncate(card.horse_name, PopupNameLength),
            card.breeding, card.remaining_rentals);
    }

    private void OnBtnCannel()
    {
        if (currentYourCardRentData is not { } card)
            return;

        var rentId = card.rent_details.id;
        DLog.Log($"Cancel rent {rentId}");
        // No style is passed, so the default None applies and the success message is shown
        // undecorated, unlike that of a cancelled sale.
        ListingCancel.Ask(this, MarketScreens.Text("A_CANCEL_RENT"), "A_CANCEL_RENT_SUCCESS", card.Code, card.horse_name,
            GameCenter.Instance.DeleteYourCardForRent(rentId));
    }
}

/// <summary>Takes a listing off the market after asking; only a cancel that the server accepted is told as done.</summary>
public static class ListingCancel
{
    /// <param name="doneStyle">How the message that tells of the cancel is decorated, if at all.</param>
    /// <param name="title">The question, as it is shown.</param>
    public static void Ask(Component row, string title, string doneKey, string code, string horseName, ServerRequest cancel,
        UIManager.ConditionPopup doneStyle = UIManager.ConditionPopup.None) =>
        UIManager.Instance.ShowAuctionConfirmCancelCardPopup(title, code, horseName,
            () =>
            {
                // The question has closed by now, so the screen need not stay covered while the cancel goes.
                ServerCall.For(row, cancel).Uncovered().WithoutRetry().AnnouncesReconnect().TimeoutTold().Send(() =>
                {
                    // Reached only when the cancel succeeded. The style is state on UIManager and
                    // not an argument of the message, so it must be set before the popup is shown.
                    // The row itself is not altered; the reload behind the message fetches the
                    // lists anew.
                    UIManager.Instance.Condition_Popup = doneStyle;
                    UIManager.Instance.ShowMessagePopup(doneKey, MarketScreens.Reload, useLocalize: true);
                });
            },
            () => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.AuctionCancelCardComfirmPopup));
}
