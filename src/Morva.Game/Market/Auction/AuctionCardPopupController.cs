/*
 * Loads the detail of one auction by its id and sends a bid or a buy-out for it. SetData notes the
 * id and locks the buttons, LoadDetail fetches, and ShowDetail fills the labels, sets auctionId
 * and starts the countdown. Typed prices pass through CheckInput into totalPrice, which
 * OnButtonBid tests before a confirm popup leads on to Send. The reply's message then decides
 * which popup appears and whether the detail or the whole market is loaded again.
 */
namespace Morva.Game.Market;

/// <summary>
/// One auction of the sale list, to bid on or buy out. It shows nothing of an auction, and cannot bid, until that auction's
/// own detail has arrived, so a failed request never leaves the last auction shown under the new one's id.
/// </summary>
public sealed class AuctionCardPopupController : AWindowController
{
    private const int ShortNameLength = 12;
    /// <summary>
    /// ShowDetail turns any negative price from the server into this value, so comparing
    /// hammerPrice with it is enough. A price of 0 still counts as a buy-out price.
    /// </summary>
    private const int NoBuyOut = -1;
    private const float CoverSeconds = 0.5f;

    public required Button closeButton;
    public required Label ownerText;
    public required Label endTimeText;
    public required Label currentPriceText;
    public required Label stepText;
    public required Label horseNameText;
    public required Label shortNameText;
    public required Label fgpText;
    public required Label rgpText;
    public required Label wgpText;
    public required SceneObject buyOutPanel;
    public required Label serviceChargeText;
    public required Label buyOutPriceText;
    public required Button buyOutButton;
    public required TextField priceInput;
    public required Button bidButton;
    public required Image cardImage;

    private string horseName = "";
    private string horseCode = "";
    /// <summary>
    /// Negative once the auction is over. The countdown routine reads and writes it through the two
    /// lambdas that ShowDetail hands over.
    /// </summary>
    private double timeRemaining;
    private int totalHammerPrice;
    /// <summary>
    /// Id of the auction whose detail is on screen, or 0 while none is; Send does nothing at 0. It
    /// differs from requestedId between a request and its reply.
    /// </summary>
    private int auctionId;
    private int basePrice;
    /// <summary>
    /// The last number read from the price field. CheckInput skips an empty text, so clearing the
    /// field leaves the former number here.
    /// </summary>
    private int totalPrice;
    private int hammerPrice = NoBuyOut;
    private int requestedId;
    private Routine? countdown;

    // Its buttons make no click of their own: the window's common click reaction is not given to them.
    protected override bool HasCommonClickReaction => false;

    public void SetData(CardSellData item)
    {
        requestedId = item.id;
        auctionId = 0;
        SetButtons(false);
        priceInput.CharacterLimit = MarketScreens.PriceCharacters;
        LoadDetail();
    }

    public void OnButtonBid()
    {
        // The length is tested as well because totalPrice keeps its old number when the field is
        // emptied. With a basePrice of 1050, a bid of 1049 is refused and 1050 goes on.
        if (priceInput.Text.Length == 0 || totalPrice < basePrice)
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.StoryRaceLimit;
            UIManager.Instance.ShowMessagePopup(MarketScreens.Text("A_LOWER_BID_PRICE").Replace("{0}", $"{basePrice}"));
            return;
        }

        // A bid that reaches the buy-out price becomes a buy-out at that price: if it is 5000,
        // typing 6000 opens the confirm popup for 5000, and 5000 is what gets sent.
        if (hammerPrice != NoBuyOut && totalPrice >= hammerPrice)
        {
            OnButtonHammerBid();
            return;
        }

        UIManager.Instance.ShowAuctionConfirmPopup(
            MarketScreens.Text("A_CF_BID"), MarketScreens.Price(totalPrice), null, isIcon: true, OnConfirmBid);
    }

    public void OnButtonHammerBid() => UIManager.Instance.ShowAuctionConfirmPopup(
        MarketScreens.Text("A_CF_HAMMER_BID"), MarketScreens.Price(totalHammerPrice), null, isIcon: true, OnConfirmHammerBid);

    public void OnCloseBtn() => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.AuctionCardPopup);

    public void OnConfirmBid() => Send(totalPrice, isBuyOut: false);

    public void OnConfirmHammerBid() => Send(hammerPrice, isBuyOut: true);

    public void OnOkConfirm() => MarketScreens.Reload();

    public void OnOkConfirmHammerBid() => MarketScreens.Reload();

    public void OnOkConfirmLoad() => LoadDetail();

    public void UpdatePoint() => MarketScreens.ShowBalances(this, fgpText, rgpText, wgpText);

    protected override void Awake()
    {
        base.Awake();
        UpdatePoint();
    }

    protected override void AddListeners()
    {
        Listen(Signals.Get<AuctionCardPopupSignal>(), SetData);
        closeButton.Clicked.Add(OnCloseBtn);
        bidButton.Clicked.Add(OnButtonBid);
        buyOutButton.Clicked.Add(OnButtonHammerBid);
        priceInput.Changed.Add(CheckInput);
        // A top-up made from a refused bid leaves this popup open; its balances follow, as the top bar's do.
        Listen(Signals.Get<UpdatePointOnTopBarSignal>(), UpdatePoint);
    }

    /// <summary>
    /// SetData does not stop a running countdown itself; that happens here, or in ShowDetail when
    /// the next detail arrives.
    /// </summary>
    protected override void WhileHiding() => StopCountdown();

    private void LoadDetail()
    {
        var id = requestedId;
        ServerCall.For(this, GameCenter.Instance.GetAuctionDetail(id)).Send(() =>
        {
            // Replies land in one shared slot and may come late. If auction 7 was asked for and
            // then auction 9, a detail of 7 fails this test and is dropped, and the popup goes on
            // waiting for 9.
            if (GameCenter.Instance.GameData.AuctionDetailData.data is { } detail && detail.id == requestedId)
                ShowDetail(detail);
        });
    }

    private void ShowDetail(AuctionDetailData detail)
    {
        // The waiting popup stays a moment longer, while the card's picture comes.
        ServerCall.CoverFor(CoverSeconds);
        auctionId = detail.id;
        hammerPrice = detail.hammer_price < 0 ? NoBuyOut : detail.hammer_price;
        totalHammerPrice = hammerPrice;
        buyOutPanel.SetActive(hammerPrice != NoBuyOut);
        serviceChargeText.Text = MarketScreens.Text("A_SERVICE_CHANGE").Replace("{0}", $"{detail.service_charge}");
        // Without a buy-out price the text becomes 0 instead of -1, in a panel that is hidden
        // anyway.
        buyOutPriceText.Text = MarketScreens.Price(Math.Max(hammerPrice, 0));
        ownerText.Text = detail.SellerName;
        currentPriceText.Text = MarketScreens.Price(detail.current_price);
        stepText.Text = MarketScreens.Price(detail.step_price);
        horseNameText.Text = detail.horse_name;
        shortNameText.Text = CommonValidationText.Truncate(detail.horse_name, ShortNameLength);
        (horseName, horseCode) = (detail.horse_name, detail.Code);
        // The lowest bid that OnButtonBid lets through: a current price of 1000 and a step of 50
        // give 1050, which is also offered in the field.
        basePrice = detail.current_price + detail.step_price;
        priceInput.Text = MarketScreens.Price(basePrice);
        MarketScreens.ShowCard(cardImage, detail.Code);

        // LoadDetail can run again while the popup is open, as after a higher bid. The old routine
        // has to end before timeRemaining is replaced, or two countdowns would work on the same
        // field.
        StopCountdown();
        timeRemaining = ConvertTime.InputTime(detail.now, detail.expired_at);
        // Exactly 0 still counts as running: the buttons are enabled and a countdown starts, whose
        // last argument is the callback that locks them.
        SetButtons(timeRemaining >= 0);
        if (timeRemaining < 0)
            endTimeText.Text = MarketScreens.Text("A_AUCTION_TIME_OUT");
        else
            countdown = StartRoutine(MarketScreens.Countdown(() => timeRemaining, left => timeRemaining = left, endTimeText, null,
                "A_AUCTION_TIME_OUT", () => SetButtons(false)));
    }

    private void StopCountdown()
    {
        // May be called with no countdown running, as on the first detail.
        countdown?.Stop();
        countdown = null;
    }

    private void SetButtons(bool enabled) => bidButton.Interactable = buyOutButton.Interactable = enabled;

    private void CheckInput(string text)
    {
        // Leaves an emptied field empty, so that the player can clear it and type anew without a 0
        // appearing.
        if (text.Length == 0)
            return;

        totalPrice = Math.Max(0, CommonValidationText.RemoveCommanAndDot(text));
        // Puts the formatted price back without raising Changed, which would call this method
        // again. Formatting can change the length of the text, so the caret is moved to its end.
        priceInput.SetSilently(MarketScreens.Price(totalPrice));
        priceInput.Caret = priceInput.Text.Length;
    }

    /// <summary>
    /// Both kinds of offer post the same data, an auction id and a price; isBuyOut only chooses how
    /// the reply is handled.
    /// </summary>
    private void Send(int price, bool isBuyOut)
    {
        if (auctionId == 0)
            return;

        var bid = new AuctionBidData { bidPrice = price };
        var id = auctionId;
        // The messages named here get their own answers, and OnRefused, added below for each kind,
        // takes the remaining refusals. When the card collection is full, OK reloads the market
        // after a buy-out but only closes the message after a bid.
        var call = ServerCall.For(this, GameCenter.Instance.PostAuctionBid(id, bid))
            .WithoutRetry()
            .AnnouncesReconnect()
            .RereadWhenLost(this)
            .TimeoutTold()
            .SucceedsByMessage()
            .OnMessage("user_does_not_enough_point", MarketScreens.OfferTopUp)
            .OnMessage("bid_must_be_higher_than_current_bid", () =>
            {
                // Another player was faster, so current price and basePrice are out of date. The
                // detail is read again behind the message, and once more on OK.
                Say(UIManager.ConditionPopup.Auction_Bid_Cancel_Failed, "A_SOMEONE_HIGHER_PRICE", OnOkConfirmLoad);
                LoadDetail();
            })
            .OnMessage("auction_is_completed_or_cancelled",
                () => Say(UIManager.ConditionPopup.Auction_Bid_Success, "auction_is_completed_or_cancelled", OnOkConfirm))
            .OnMessage("your_card_collection_reach_limit", () => Say(UIManager.ConditionPopup.Auction_Bid_Cancel_Failed,
                "your_card_collection_reach_limit", isBuyOut ? OnOkConfirm : null));
        if (isBuyOut)
        {
            // Any other refusal of a buy-out shows the reply's message as it came, not looked up.
            call.OnMessage("auction_is_expired", () => Say(UIManager.ConditionPopup.Auction_Bid_Cancel_Failed, "auction_is_expired", OnOkConfirm))
                .OnRefused(reply => UIManager.Instance.ShowMessagePopup(reply.message));
        }
        else
        {
            // Any other refusal of a bid goes to the log; the player is told that the bid did not go through.
            call.OnRefused(reply =>
            {
                DLog.Log("Error: " + reply.message);
                Say(UIManager.ConditionPopup.Auction_Bid_Cancel_Failed, FailureKey.Network, null);
            });
        }

        call.Send(() =>
            {
                if (isBuyOut)
                {
                    UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Bid_Success;
                    UIManager.Instance.ShowAuctionHammerSucceededPopup(MarketScreens.Text("A_HAMMER_BID_SUCCEED"),
                        MarketScreens.Text("A_CONFIRMATION_SELLER"), horseName, horseCode, OnOkConfirmHammerBid);
                }
                else
                {
                    Say(UIManager.ConditionPopup.Auction_Bid_Success, "A_BID_SUCCEEDED", OnOkConfirm);
                }
            });
    }

    /// <summary>
    /// The style is a property of the shared UIManager, so it is set before the popup is shown;
    /// otherwise the style of an earlier popup would still be in force. A null onOk adds no action
    /// to OK.
    /// </summary>
    private static void Say(UIManager.ConditionPopup style, string key, Action? onOk)
    {
        UIManager.Instance.Condition_Popup = style;
        UIManager.Instance.ShowMessagePopup(key, onOk, useLocalize: true);
    }
}
