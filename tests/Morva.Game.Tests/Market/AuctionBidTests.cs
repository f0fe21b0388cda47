using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>A bid and a buy-out from the auction popup, against the answers that the market may give.</summary>
public sealed class AuctionBidTests : IDisposable
{
    private readonly NetRig _rig = new();
    private readonly AuctionCardPopupController _popup;
    private HttpReply _bidReply = new(200, """{"status":200,"message":"success"}""");

    public AuctionBidTests()
    {
        _rig.Reply = request => new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/auctions/4/bids" => _bidReply,
            "/api/v1/auctions/4" => new HttpReply(200,
                """{"status":200,"message":"success","data":{"id":4,"current_price":100,"hammer_price":500,"now":0,"expired_at":86400000}}"""),
            _ => new HttpReply(200, """{"status":200,"message":"success","data":{}}"""),
        };
        var tree = MarketPopupLayouts.Bid();
        Scenes.Add(Ui.Canvas("Auction", 0, tree));
        _popup = tree.Require<AuctionCardPopupController>();
        _popup.SetData(new() { id = 4 });
        _rig.Settle();
    }

    public void Dispose() => _rig.Dispose();

    // Only "success" is a bid taken; a bid's unforeseen refusal is told as a failed bid, a buy-out's as the server wrote it,
    // and a request that timed out is told by its key, as it may have been taken after all.
    [Theory]
    [InlineData(false, 200, """{"status":200,"message":"auction_paused"}""", "key:network_error")]
    [InlineData(false, 200, """{"status":406,"message":"you_cannot_bid_on_your_own_card"}""", "key:network_error")]
    [InlineData(true, 200, """{"status":200,"message":"auction_paused"}""", "auction_paused")]
    [InlineData(true, 200, """{"status":406,"message":"seller_is_you"}""", "seller_is_you")]
    [InlineData(false, 408, "", "key:request_timeout")]
    [InlineData(true, 408, "", "key:request_timeout")]
    public void A_bid_that_is_not_taken_says_why_without_offering_to_reconnect(bool buyOut, int status, string body, string shown)
    {
        _bidReply = new HttpReply(status, body);

        if (buyOut)
            _popup.OnConfirmHammerBid();
        else
            _popup.OnConfirmBid();
        _rig.Settle();

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // The card detail of a row offers to reconnect only when the market cannot be reached, tells an offer that ran out, and
    // passes over every other failure in silence.
    [Theory]
    [InlineData(0, "", null, true)]
    [InlineData(200, """{"status":406,"message":"auction_is_expired"}""", "key:auction_is_expired", false)]
    [InlineData(200, """{"status":406,"message":"auction_paused"}""", null, false)]
    public void A_card_detail_that_does_not_come_says_only_what_the_row_needs(int status, string body, string? shown, bool reconnect)
    {
        _rig.Reply = _ => new HttpReply(status, body);

        var detail = MarketLayouts.Window().GetInChildren<Gacha.BreedingCardInfo>(includeInactive: true)!;
        MarketScreens.ShowCardDetail(_popup, detail, GameCenter.Instance.GetCardAuctionDetail(4));
        _rig.Settle();

        Assert.Equal((shown, reconnect), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    // The detail popup opens on whatever card the reply holds, one of defaults too, whose pictures are empty and not missing.
    [Theory]
    [InlineData("""{"status":200,"data":{}}""")]
    [InlineData("""{"status":200,"data":{"id":9}}""")]
    public void A_card_detail_opens_on_the_card_the_reply_holds(string body)
    {
        _rig.Reply = _ => new HttpReply(200, body);

        var detail = MarketLayouts.Window().GetInChildren<Gacha.BreedingCardInfo>(includeInactive: true)!;
        MarketScreens.ShowCardDetail(_popup, detail, GameCenter.Instance.GetCardAuctionDetail(4));
        _rig.Settle();

        Assert.Equal((true, 0), (detail.Owner.ActiveSelf, MissingContent.Complaints.Count));
    }

    // The popup's buttons are left without the window's click.
    [Fact]
    public void The_popup_makes_no_click_when_its_close_is_pressed()
    {
        _ = SoundManager.Instance ?? Scenes.Add(new SoundManager([new AudioClip(SoundManager.ClickSound, 2, 1, () => [])]));
        var before = Scenes.FindAll<AudioSource>().Count;

        _popup.closeButton.Click();

        Assert.Equal(before, Scenes.FindAll<AudioSource>().Count);
    }

    [Fact]
    public void A_bid_on_a_market_that_cannot_be_reached_offers_to_reconnect()
    {
        _bidReply = new HttpReply(0, "");

        _popup.OnConfirmBid();
        _rig.Settle();

        Assert.True(_rig.IsOfferingReconnect);
    }
}
