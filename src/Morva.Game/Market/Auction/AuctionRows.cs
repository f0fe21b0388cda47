/*
 * Fills the rows of the public sale and rent lists. ApplyData hands a row its item: it stops the
 * row's running routines, writes the labels and, if time is left, starts a countdown that works on
 * the row's own timeRemaining. The buttons are wired in Awake and pass the row's Index to the
 * list's delegate, which acts on the item.
 */
namespace Morva.Game.Market;

/// <summary>One auction of the public sale list: the card, its owner, the highest bid and its bidder, and a countdown.</summary>
public sealed class AuctionItemUIHandle : Component, IListViewItem
{
    private const int NameLength = 14;

    public required Image cardImage;
    public required SceneObject cardFrame;
    public required Label horseNameText;
    public required Label ownerText;
    public required Label endTimeText;
    public required Label highestPriceText;
    public required Label highestBidderText;
    public required Label bidCountText;
    public required SceneObject bidderPanel;
    public required SceneObject bidCountPanel;
    public required Label breedingText;
    public required Button infoButton;
    public required Button bidButton;
    public required Label bidLabel;

    /// <summary>Opens the sell form as it stands: a sale row has no card of the player's to hand it.</summary>
    public required Button sellButton;
    /// <summary>
    /// Colours the price, bidder and count texts when the player has no standing in the auction,
    /// and also while the seller's confirmation is awaited.
    /// </summary>
    public Color beforeBiddColor = new(0.114f, 0.169f, 0.141f);
    /// <summary>
    /// Colours the same texts when the player is the highest bidder or has bid before.
    /// </summary>
    public Color afterBiddColor = new(0.122f, 0.478f, 0.290f);

    private double timeRemaining;

    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    /// <summary>
    /// Null when the delegate is missing or of another type; the calls made through it are then
    /// skipped.
    /// </summary>
    private ICardAuctionDelegate? Rows => Delegate as ICardAuctionDelegate;

    public void ApplyData(object data)
    {
        // Data of another type changes nothing: the row keeps its content, and its countdown runs
        // on.
        if (data is not CardSellData item)
            return;

        // Has to come before the new item is written, or the former item's countdown would go on
        // changing the time text and timeRemaining.
        StopAllRoutines();
        // A row that cannot be filled stays as far as it got; the list goes on with the next one.
        try
        {
            Fill(item);
        }
        catch (Exception error)
        {
            DLog.LogError(error);
        }
    }

    private void Fill(CardSellData item)
    {
        MarketScreens.ShowCard(cardImage, item.Code, cardFrame);
        ownerText.Text = MarketScreens.Text("A_OWNER_NAME").Replace("{0}", item.Owner);
        highestPriceText.Text = MarketScreens.Text("A_HIGHEST_PRICE").Replace("{0}", MarketScreens.Price(item.highest_bid));
        highestBidderText.Text = item.bidder_history.Bidder;
        bidCountText.Text = $"{item.bidder_history.total_bid}";
        horseNameText.Text = CommonValidationText.Truncate(item.horse_name, NameLength);
        breedingText.Text = $"{item.breeding}";

        var standing = item.bidder_history.bidder_history;
        // The player's standing sets button, label and colour together. The highest bidder cannot
        // bid again, while one who joined before can, though both read A_BIDDED. Awaiting
        // confirmation locks the button under the ordinary A_BID label, and any other value leaves
        // bidding open.
        var (enabled, labelKey, color) = standing switch
        {
            HighestBidder.HIGHEST_BIDDER => (false, "A_BIDDED", afterBiddColor),
            HighestBidder.JOINED_BEFORE => (true, "A_BIDDED", afterBiddColor),
            HighestBidder.WAITING_CONFIRM => (false, "A_BID", beforeBiddColor),
            _ => (true, "A_BID", beforeBiddColor),
        };
        SetBid(enabled, labelKey);
        foreach (var text in (Label[])[highestPriceText, highestBidderText, bidCountText])
            text.Color = color;

        // Set both ways on each fill, so a row that hid the panels for an auction without bids
        // shows them again for one that has some.
        var anyBid = item.bidder_history.total_bid != 0;
        bidderPanel.SetActive(anyBid);
        bidCountPanel.SetActive(anyBid);

        // Comes after SetBid because TimedOut must override the button state chosen from the
        // standing. The awaited confirmation is tested before the time, so such an auction shows
        // that text even when its time has run out. A remaining time of exactly 0 counts as over
        // here.
        timeRemaining = ConvertTime.InputTime(item.now, item.expired_at);
        if (standing == HighestBidder.WAITING_CONFIRM)
            endTimeText.Text = MarketScreens.Text("A_WAITING_SELLER_CONFIRMATION");
        else if (timeRemaining <= 0)
            TimedOut();
        else
            StartRoutine(MarketScreens.Countdown(() => timeRemaining, left => timeRemaining = left, endTimeText, "A_END_IN",
                "A_AUCTION_TIME_OUT", () => bidButton.Interactable = false));
    }

    protected override void Awake()
    {
        // Index is read at the click and not when the listener is added, so one listener serves
        // whatever item the row holds by then.
        infoButton.Clicked.Add(() => Rows?.ShowCardInfo(Index));
        bidButton.Clicked.Add(() =>
        {
            // The popup hears AuctionCardPopupSignal only once its listeners are added, so it is
            // opened before the delegate learns which row was chosen.
            UIManager.Instance.UIFrame.OpenWindow(WindowKeys.AuctionCardPopup);
            Rows?.AuctionBid(Index);
        });
        sellButton.Clicked.Add(() => UIManager.Instance.UIFrame.OpenWindow(WindowKeys.AuctionSellPopup));
    }

    /// <summary>
    /// For an auction already over when the row is filled; it also sets the label back to A_BID. A
    /// countdown that ends later only locks the button and leaves the label alone.
    /// </summary>
    private void TimedOut()
    {
        endTimeText.Text = MarketScreens.Text("A_AUCTION_TIME_OUT");
        SetBid(false, "A_BID");
    }

    private void SetBid(bool enabled, string labelKey)
    {
        bidButton.Interactable = enabled;
        // A row may be filled before it first shows; the label then wakes with its key, not with a text that is none.
        bidLabel.SetKeyOrText(labelKey);
    }
}

/// <summary>One offer of the public rent list: the card, its owner, the price and a countdown to the offer's end.</summary>
public sealed class AuctionItemRentUIHandle : Component, IListViewItem
{
    public required Image cardImage;
    public required SceneObject cardFrame;
    public required Label horseNameText;
    public required Label ownerText;
    public required Label endTimeText;
    public required Label rentPriceText;
    public required Button infoButton;
    public required Button rentButton;

    private double timeRemaining;

    public int Index { get; set; }

    public SceneObject ItemObject => Owner;

    public IListViewItemDelegate? Delegate { get; set; }

    private ICardRentAuctionDelegate? Rows => Delegate as ICardRentAuctionDelegate;

    public void ApplyData(object data)
    {
        if (data is not CardRentData item)
            return;

        StopAllRoutines();
        MarketScreens.ShowCard(cardImage, item.card_info.Code, cardFrame);
        ownerText.Text = MarketScreens.Text("A_OWNER_NAME").Replace("{0}", item.OwnerName);
        rentPriceText.Text = MarketScreens.Text("A_PRICE_RENT").Replace("{0}", $"{item.rent_price}");
        horseNameText.Text = item.card_info.horse_name;
        timeRemaining = ConvertTime.InputTime(item.now, item.expired_at);
        // Only a negative time is over at once; 0 still starts a countdown. TimedOut is also the
        // countdown's end callback, so both ways lead to the same text and a locked button.
        if (timeRemaining < 0)
            TimedOut();
        else
            StartRoutine(MarketScreens.Countdown(() => timeRemaining, left => timeRemaining = left, endTimeText, "A_END_IN",
                "A_RENT_TIME_OUT", TimedOut));
    }

    protected override void Awake()
    {
        rentButton.Clicked.Add(() => Rows?.AuctionRent(Index));
        infoButton.Clicked.Add(() => Rows?.ShowCardRentInfo(Index));
    }

    private void TimedOut()
    {
        endTimeText.Text = MarketScreens.Text("A_RENT_TIME_OUT");
        rentButton.Interactable = false;
    }
}
