/*
 * Drives the two views in which a seller accepts or declines an ended auction, one for the own
 * listing and one for the mailbox, and checks what each does once its result is acknowledged. The
 * class is the loop's transport: a test sets _answer, puts a view on screen with Show, then
 * presses buttons by name with Click, which also runs the loop so the reply and its popup can
 * arrive. Send logs each request in _asked and builds the auction reply from _answer, so _answer
 * must be set before the button is clicked.
 */
using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

/// <summary>The seller's two answers to an ended auction, against answers of our own.</summary>
public sealed class SellerConfirmationTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<string> _asked = [];
    private string _answer = "";

    public SellerConfirmationTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    // A sale the server would not confirm has changed under the seller, so its OK loads the market again; a refused
    // cancellation leaves the listing to be answered once more.
    [Theory]
    [InlineData("ConfirmSale", "success", true)]
    [InlineData("ConfirmSale", "auction_is_completed_or_cancelled", true)]
    [InlineData("DeclineSale", "success", true)]
    [InlineData("DeclineSale", "auction_is_completed_or_cancelled", false)]
    public void The_own_listing_answer_reloads_the_market_after_a_sale_or_a_refused_one(string button, string message, bool reloads)
    {
        _answer = message;
        var root = Show(MarketPopupLayouts.OwnConfirm());
        var view = root.Require<AuctionComfirmCardController>();
        view.SetData(new YourCardData
        {
            horse_name = "Quiet Harbour",
            code = "g_h001",
            auction_detail = new Auction_detail { auction_id = 12, highest_bid = 1005 },
        });
        view.messageInput.Text = "Thanks";

        Click(button);
        Click("OK");

        // Other requests may be logged too; exactly one entry must be the auction PUT, so a double
        // send fails here.
        Assert.Single(_asked, "PUT /api/v1/auctions");
        // The test itself goes to no scene, so finding Auction current means the answer's OK led
        // there.
        Assert.Equal(reloads, GameSceneManager.Instance.currentSceneNameType == SceneNameType.Auction);
        Assert.True(view.confirmButton.Interactable && view.cancelAuctionButton.Interactable);
    }

    [Fact]
    public void A_refused_mailbox_answer_waits_for_its_ok_before_closing_the_view()
    {
        _answer = "auction_is_completed_or_cancelled";
        var root = Show(MarketPopupLayouts.MailboxConfirm());
        var view = root.Require<MailboxAuctionConfirmCardController>();
        var closed = 0;
        view.CloseRequest = _ => closed++;
        view.Show(new MailboxAuctionConfirmCardWindowProperties { auctionId = 12, highestPrice = 1010, fee = 5 });
        _loop.RunFor(1);

        Click("ConfirmSale");
        // Click has already run the loop for two seconds, so a view that closed on the refusal
        // itself would be counted here.
        Assert.Equal(0, closed);
        Assert.True(view.confirmButton.Interactable);
        Click("OK");

        Assert.Equal(1, closed);
        Assert.NotEqual(SceneNameType.Auction, GameSceneManager.Instance.currentSceneNameType);
    }

    // The own listing's view leaves its buttons without the window's click; the mailbox's view clicks like any other window.
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_the_mailbox_view_clicks_when_its_close_is_pressed(bool ownListing, int clicks)
    {
        _ = SoundManager.Instance ?? Scenes.Add(new SoundManager([new AudioClip(SoundManager.ClickSound, 2, 1, () => [])]));
        var root = Show(ownListing ? MarketPopupLayouts.OwnConfirm() : MarketPopupLayouts.MailboxConfirm());
        var close = ownListing ? root.Require<AuctionComfirmCardController>().closeButton : root.Require<MailboxAuctionConfirmCardController>().closeButton;
        // A click sound shows up as one more AudioSource, so the count is taken before the press
        // and compared straight after it, with no loop run in between.
        var before = Scenes.FindAll<AudioSource>().Count;

        close.Click();

        Assert.Equal(clicks, Scenes.FindAll<AudioSource>().Count - before);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add($"{request.Method} {path}");
        // The HTTP status stays 200 even for a refusal; only the status inside the body turns to
        // 400, with _answer as its message.
        var status = _answer == "success" ? 200 : 400;
        return Task.FromResult(request.Method == "PUT" && path == "/api/v1/auctions"
            ? new HttpReply(200, $$$"""{"status":{{{status}}},"message":"{{{_answer}}}","data":{}}""")
            : new HttpReply(200, """{"status":200,"data":{}}"""));
    }

    private SceneObject Show(SceneObject tree)
    {
        Scenes.Add(tree);
        _loop.RunFor(1);
        return tree;
    }

    private void Click(string name)
    {
        Scenes.Find(name)!.Require<Button>().Click();
        _loop.RunFor(2);
    }
}
