using System.Globalization;
using Morva.Game.Social;

namespace Morva.Game.Market;

public sealed class MailboxAuctionConfirmCardWindowProperties : WindowProperties
{
    public string highestBidder = "";
    public int highestPrice;

    /// <summary>The market's charge in percent.</summary>
    public float fee;

    public string cardName = "";

    /// <summary>As the mail gives it, beginning "g_".</summary>
    public string cardCode = "";

    public int auctionId;

    /// <summary>Reads the seller's mail of an ended auction; a mail without an auction opens nothing.</summary>
    public static MailboxAuctionConfirmCardWindowProperties? From(Func<string, string?> param)
    {
        if (!int.TryParse(param("auction_id"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var auctionId))
            return null;

        return new MailboxAuctionConfirmCardWindowProperties
        {
            auctionId = auctionId,
            cardCode = param("code_card_key") ?? "",
            cardName = param("name_card_key") ?? "",
            fee = float.TryParse(param("service_charge"), NumberStyles.Float, CultureInfo.InvariantCulture, out var fee) ? fee : 0,
            highestBidder = param("highest_bidder") is { Length: > 0 } bidder ? bidder : SellerViews.ServiceName,
            highestPrice = int.TryParse(param("highest_bid"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var price) ? price : 0,
        };
    }
}

/// <summary>What the seller's views share: the payout, the answer to the server, and the market loaded again.</summary>
public static class SellerViews
{
    public const string ServiceName = "Quorvanta";

    public static string Payout(int highest, double percent) => MarketScreens.Price(highest - MarketScreens.Fee(highest, percent));

    /// <summary>
    /// The charge on a sale told by a mail, whose rate comes as a single-precision number: worked out in single precision,
    /// so that the payout matches the mail's own figure at the halves.
    /// </summary>
    public static int MailFee(int highest, float percent) => (int)Math.Round((float)(percent / 100f * highest), MidpointRounding.AwayFromZero);

    public static string MailPayout(int highest, float percent) => MarketScreens.Price(highest - MailFee(highest, percent));

    /// <summary>A card code from a mail, "g_" and all, as its picture's.</summary>
    public static string PictureCode(string mailCode) => mailCode.StartsWith("g_", StringComparison.Ordinal) ? mailCode[2..] : mailCode;

    /// <summary>
    /// Sends the seller's answer from the mailbox, taken by its status. A refusal is told with the server's message, and
    /// <paramref name="afterRefusal"/> runs on its OK; <paramref name="onFailed"/> runs as soon as any attempt fails.
    /// </summary>
    public static void Answer(Component owner, int auctionId, bool confirmed, string message, Action onAnswered, Action onFailed,
        Action afterRefusal) =>
        AnswerCall(owner, auctionId, confirmed, message)
            .UnreadableAsLost()
            .RefusalTold(afterRefusal)
            .OnFailure(onFailed)
            .Send(onAnswered);

    public static ServerCall AnswerCall(Component owner, int auctionId, bool confirmed, string message) =>
        ServerCall.For(owner, GameCenter.Instance.PutYourCardSell(new PutCardData { auctionId = auctionId, confirmed = confirmed, message = message }))
            .WithoutRetry()
            .AnnouncesReconnect();

    /// <summary>Tells a refused answer by the server's message; <paramref name="afterRefusal"/> runs on its OK.</summary>
    public static ServerCall RefusalTold(this ServerCall call, Action afterRefusal) =>
        call.OnRefused(reply => UIManager.Instance.ShowMessagePopup(reply.message, afterRefusal, useLocalize: true));

    public static void ShowSold(string payout, bool confirmed, Action onOk)
    {
        if (confirmed)
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Bid;
            UIManager.Instance.ShowMessagePopup(MarketScreens.Text("A_YOU_HAVE_SOLD").Replace("{0}", payout), onOk);
        }
        else
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.Auction_Sell_Cancel_Success;
            UIManager.Instance.ShowMessagePopup(MarketScreens.Text("A_CANCEL_AUCTION_SUCCESS"), onOk);
        }
    }
}

/// <summary>The seller's own listing of an ended auction: confirm the sale to the highest bidder, or cancel it.</summary>
public sealed class AuctionComfirmCardController : AWindowController
{
    private const int NameLength = 10;
    private const float CoverSeconds = 0.5f;

    public required Label highestBidderText;
    public required Label highestPriceText;
    public required Label horseNameText;
    public required Label payoutText;
    public required Image cardImage;
    public required TextField messageInput;
    public required Button cancelAuctionButton;
    public required Button confirmButton;
    public required Button closeButton;

    public static AuctionComfirmCardController? Instance => OpenInstance<AuctionComfirmCardController>.Current;

    public YourCardData? currentYourCardData;

    public void SetData(YourCardData card)
    {
        currentYourCardData = card;
        var auction = card.auction_detail;
        highestBidderText.Text = auction.highest_bidder_nickname.Length > 0 ? auction.highest_bidder_nickname : SellerViews.ServiceName;
        highestPriceText.Text = $"{auction.highest_bid}";
        horseNameText.Text = CommonValidationText.Truncate(card.horse_name, NameLength);
        payoutText.Text = SellerViews.Payout(auction.highest_bid, MarketScreens.FeePercent);
        messageInput.Text = "";
        ServerCall.CoverFor(CoverSeconds);
        MarketScreens.ShowCard(cardImage, card.Code);
        OnError();
    }

    public void OnConfirm() => Answer(confirmed: true);

    public void OnCancelAuction() => Answer(confirmed: false);

    public void OnCloseBtn() => UIManager.Instance.UIFrame.CloseWindow(ScreenIds.AuctionComfirmCardPopup);

    public void OnOkConfirm()
    {
        OnError();
        MarketScreens.Reload();
    }

    public void OnError() => confirmButton.Interactable = cancelAuctionButton.Interactable = true;

    // Its buttons make no click of their own: the window's common click reaction is not given to them.
    protected override bool HasCommonClickReaction => false;

    protected override void Awake()
    {
        OpenInstance<AuctionComfirmCardController>.Take(this);
        base.Awake();
    }

    protected override void AddListeners()
    {
        cancelAuctionButton.Clicked.Add(OnCancelAuction);
        confirmButton.Clicked.Add(OnConfirm);
        closeButton.Clicked.Add(OnCloseBtn);
    }

    protected override void OnDestroy()
    {
        OpenInstance<AuctionComfirmCardController>.Release(this);
        base.OnDestroy();
    }

    private void Answer(bool confirmed)
    {
        if (currentYourCardData is not { } card)
            return;

        (confirmed ? confirmButton : cancelAuctionButton).Interactable = false;
        var call = SellerViews.AnswerCall(this, card.auction_detail.auction_id, confirmed, messageInput.Text)
            .SucceedsByMessage()
            .TimeoutTold()
            .OnFailure(OnError);
        if (confirmed)
        {
            // A sale the server would not confirm has most likely changed under the seller: the market is loaded again.
            call.RefusalTold(OnOkConfirm).Send(OnConfirmCard);
        }
        else
        {
            // The cancel does not wait under the cover; a refused one only says that it did not go through.
            call.Uncovered().OnRefused(_ => UIManager.Instance.ShowMessagePopup(FailureKey.Network, null, useLocalize: true)).Send(OnCancelCard);
        }
    }

    private void OnConfirmCard() => SellerViews.ShowSold(payoutText.Text, confirmed: true, OnOkConfirm);

    private void OnCancelCard() => SellerViews.ShowSold(payoutText.Text, confirmed: false, OnOkConfirm);
}

/// <summary>The seller's mail of an ended auction, opened from the mailbox: confirm or cancel the sale there.</summary>
public sealed class MailboxAuctionConfirmCardController : AWindowController<MailboxAuctionConfirmCardWindowProperties>
{
    public required Label highestBidderText;
    public required Label highestPriceText;
    public required Label payoutText;
    public required Label cardNameText;
    public required Label serviceChargeText;
    public required Image cardImage;
    public required TextField messageInput;
    public required Button cancelButton;
    public required Button confirmButton;
    public required Button closeButton;

    public void OnConfirmClicked() => Answer(confirmed: true);

    public void OnCancelClicked() => Answer(confirmed: false);

    public void OnCloseClicked() => UI_Close();

    public void OnOkConfirm() => MarketScreens.Reload();

    public void OnError()
    {
        SetButtons(true);
        UI_Close();
    }

    public override void UI_Close()
    {
        SetButtons(true);
        base.UI_Close();
    }

    protected override void AddListeners()
    {
        closeButton.Clicked.Add(OnCloseClicked);
        cancelButton.Clicked.Add(OnCancelClicked);
        confirmButton.Clicked.Add(OnConfirmClicked);
        Listen(Signals.Get<LanguageChangeSignal>(), OnPropertiesSet);
    }

    protected override void OnPropertiesSet()
    {
        DLog.Log($"fee: {Properties.fee} --- highestBidder: {Properties.highestBidder}");
        highestBidderText.Text = Properties.highestBidder;
        highestPriceText.Text = $"{Properties.highestPrice}";
        payoutText.Text = SellerViews.MailPayout(Properties.highestPrice, Properties.fee);
        cardNameText.Text = Properties.cardName;
        serviceChargeText.Text = MarketScreens.Text("A_YOU_GET_WITH_PERCENT").Replace("{0}", $"{Properties.fee}");
        MarketScreens.ShowCard(cardImage, SellerViews.PictureCode(Properties.cardCode));
        DLog.Log($"fee: {Properties.fee} --- highestBidder: {Properties.highestBidder} fee price {SellerViews.MailFee(Properties.highestPrice, Properties.fee)}");
    }

    private void SetButtons(bool enabled) => confirmButton.Interactable = cancelButton.Interactable = enabled;

    private void Answer(bool confirmed)
    {
        SetButtons(false);
        SellerViews.Answer(this, Properties.auctionId, confirmed, messageInput.Text, confirmed ? OnConfirmCard : OnCancelCard,
            () => SetButtons(true), OnError);
    }

    private void OnConfirmCard()
    {
        SetButtons(true);
        UIManager.Instance.ShowMessageOkPopup(MarketScreens.Text("PRI_CONFIRMATIONS"),
            MarketScreens.Text("A_YOU_HAVE_SOLD").Replace("{0}", payoutText.Text), OnOkConfirm);
    }

    private void OnCancelCard()
    {
        SetButtons(true);
        SellerViews.ShowSold(payoutText.Text, confirmed: false, OnOkConfirm);
    }
}

/// <summary>The seller's answer as the winning bidder reads it, with a way to share a won card.</summary>
public sealed class AuctionOwnerWindowConfirmController : AWindowController<AuctionOwnWindowConfirmProperties>
{
    public required Label priceText;
    public required Label ownerMessageText;
    public required Label cardNameText;
    public required Label contentText;
    public required Image cardImage;
    public required Button confirmButton;
    public required Button closeButton;
    public required Button shareButton;

    public void OnConfirmClicked() => UI_Close();

    public void OnCloseClicked() => UI_Close();

    public void OnBtnShare() => ShareManager.Instance.OpenSharePopup(new SharePopupControllerProperties(
        cardImage.Sprite, MarketScreens.Text(ShareVariable.txtAuctionWin), MarketScreens.Text(ShareVariable.txtShareURL), ShareType.AuctionWin,
        Properties));

    protected override void AddListeners()
    {
        confirmButton.Clicked.Add(OnConfirmClicked);
        closeButton.Clicked.Add(OnCloseClicked);
        shareButton.Clicked.Add(OnBtnShare);
        Listen(Signals.Get<LanguageChangeSignal>(), OnPropertiesSet);
    }

    protected override void OnPropertiesSet()
    {
        shareButton.Interactable = Properties.isWin;
        priceText.Text = Properties.price;
        ownerMessageText.Text = Properties.ownerMessage;
        cardNameText.Text = Properties.cardName;
        contentText.Text = MarketScreens.Text(Properties.isWin ? "MB_CARD_WIN_CONFIRM" : "MB_CARD_WIN_DENY");
        MarketScreens.ShowCard(cardImage, SellerViews.PictureCode(Properties.cardCode));
    }
}
