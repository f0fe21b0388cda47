using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>The market's lists: what their count says, and the player's own cards when the server does not give their list.</summary>
public sealed class YourCardsTests : IDisposable
{
    private readonly NetRig _rig = new();

    private static readonly HttpReply OnePage =
        new(200, """{"status":200,"message":"success","data":{"content":[{"id":3}],"total_elements":1,"now":0}}""");

    public void Dispose() => _rig.Dispose();

    /// <summary>The market with its own cards' page open, on whatever the rig answers.</summary>
    private YourCardController OwnCards()
    {
        var market = MarketLayouts.Window();
        Scenes.Add(Ui.Canvas("Market", 0, market));
        _rig.Settle();
        var cards = market.GetInChildren<YourCardController>(includeInactive: true)!;
        cards.Owner.SetActive(true);
        _rig.Settle();
        return cards;
    }

    // The count is the number of matches as the page gives it, with no word around it and no grouping.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_count_shows_the_number_of_matches_alone(bool ownCards)
    {
        _rig.AnswerData("""{"content":[],"total_elements":1234,"now":0}""");
        var market = MarketLayouts.Window();
        Scenes.Add(Ui.Canvas("Market", 0, market));
        _rig.Settle();
        var cards = market.GetInChildren<YourCardController>(includeInactive: true)!;
        if (ownCards)
        {
            cards.Owner.SetActive(true);
            _rig.Settle();
        }

        var count = ownCards ? cards.countText : market.Require<AuctionWindowController>().countText;
        Assert.Equal("1234", count.Text);
    }

    // The own lists are told nothing of a failure: they keep the page that came last.
    [Theory]
    [InlineData(200, """{"status":406,"message":"card_list_unavailable"}""")]
    [InlineData(200, "<html>")]
    [InlineData(0, "")]
    public void A_list_that_does_not_come_says_nothing_and_keeps_the_last_page(int status, string body)
    {
        var (failing, asked) = (false, 0);
        _rig.Reply = request =>
        {
            var own = new Uri(request.Url).AbsolutePath == "/api/v1/auctions/cards";
            asked += own ? 1 : 0;
            return failing && own
                ? new HttpReply(status, body)
                : OnePage;
        };
        var cards = OwnCards();
        cards.LoadYourCardForSell();
        _rig.Settle();

        failing = true;
        cards.LoadYourCardForSell();
        _rig.Settle();

        Assert.Equal((3, null, false, false), (asked, _rig.Message, _rig.IsOfferingReconnect, _rig.IsWaiting));
    }

    // An own card's detail that cannot be read offers the reconnect and opens no card; a card of defaults opens as it is,
    // its pictures empty and none of them missing.
    [Theory]
    [InlineData("<html>", true)]
    [InlineData("""{"status":200,"message":"success","data":{}}""", false)]
    public void An_own_cards_detail_that_cannot_be_read_offers_the_reconnect(string detailBody, bool reconnects)
    {
        _rig.Reply = request => new Uri(request.Url).AbsolutePath == "/api/v1/user/getDetailCard"
            ? new HttpReply(200, detailBody)
            : OnePage;
        var cards = OwnCards();
        var missing = MissingContent.Complaints.Count;

        cards.ShowCardInfo(0);
        _rig.Settle();

        Assert.Equal((reconnects, !reconnects, missing), (_rig.IsOfferingReconnect, cards.cardInfo.Owner.ActiveSelf, MissingContent.Complaints.Count));
    }

    // The list's rows settle behind the waiting popup, which comes down half a second after the reply.
    [Fact]
    public void The_waiting_popup_stays_half_a_second_past_a_list_reply()
    {
        _rig.AnswerData("""{"content":[{"id":3}],"total_elements":1,"now":0}""");
        var market = MarketLayouts.Window();
        Scenes.Add(Ui.Canvas("Market", 0, market));
        var cards = market.GetInChildren<YourCardController>(includeInactive: true)!;
        cards.Owner.SetActive(true);
        _rig.Settle();

        cards.LoadYourCardForSell();
        _rig.Loop.RunUntil(() => !_rig.Loop.HasPendingReplies);
        _rig.Loop.RunFor(0.3f);
        var upAfterReply = _rig.IsWaiting;
        _rig.Loop.RunFor(0.5f);

        Assert.Equal((true, false), (upAfterReply, _rig.IsWaiting));
    }
}
