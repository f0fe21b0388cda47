using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Market;

/// <summary>Renting, listing and the seller's answer, each against the replies that the market may give.</summary>
public sealed class MarketReplyTests : IDisposable
{
    private const string Paused = """{"status":200,"message":"market_paused"}""";

    private readonly NetRig _rig = new();
    private HttpReply _answer = new(200, """{"status":200,"message":"success"}""");

    public MarketReplyTests() =>
        _rig.Reply = request => request.Method == "GET"
            ? new HttpReply(200, """{"status":200,"message":"success","data":{"content":[],"total_elements":0,"now":0}}""")
            : _answer;

    public void Dispose() => _rig.Dispose();

    // Only the message "success" is a rent, listing or answer taken. Renting tells its own refusals and says only that
    // anything else did not go through; a listing shows what it has no text for as the server wrote it, but a key of our
    // server's by its text; a confirmed sale tells the server's key, and a refused cancel that it did not go through.
    [Theory]
    [InlineData("rent", Paused, "key:network_error")]
    [InlineData("rent", """{"status":406,"message":"owner_canceled_this_rent"}""", "key:owner_canceled_this_rent")]
    [InlineData("rent", """{"status":406,"message":"no_such_rule"}""", "key:network_error")]
    [InlineData("sell", Paused, "market_paused")]
    [InlineData("sell", """{"status":406,"message":"this_card_can_not_be_used_in_auction"}""", "key:this_card_can_not_be_used_in_auction")]
    [InlineData("sell", """{"status":406,"message":"this_card_is_on_market_already"}""", "key:this_card_is_on_market_already")]
    [InlineData("offer", Paused, "market_paused")]
    [InlineData("offer", """{"status":406,"message":"this_card_can_not_be_rented_again"}""", "key:this_card_can_not_be_rented_again")]
    [InlineData("offer", """{"status":406,"message":"this_card_is_on_market_already"}""", "key:this_card_is_on_market_already")]
    [InlineData("confirm", Paused, "key:market_paused")]
    [InlineData("cancel", Paused, "key:network_error")]
    [InlineData("sell", """{"status":200,"message":"success"}""", "key:A_SUCCESS_CREATE_SELL")]
    public void A_reply_is_taken_by_its_message_and_told_as_its_screen_says(string action, string body, string shown)
    {
        _answer = new HttpReply(200, body);
        Action send = action switch
        {
            "rent" => Open<AuctionWindowController>(MarketLayouts.Window()).OnConfirmRent,
            "sell" => Open<AuctionSellPopupController>(MarketPopupLayouts.Sell()).OnConfirmSell,
            "offer" => Open<AuctionRentalPopupController>(MarketPopupLayouts.Rental()).OnConfirmForRent,
            _ => OwnListing(action),
        };

        send();
        _rig.Settle();

        Assert.Equal((shown, false), (_rig.Shown, _rig.IsOfferingReconnect));
    }

    private Action OwnListing(string action)
    {
        var view = Open<AuctionComfirmCardController>(MarketPopupLayouts.OwnConfirm());
        view.SetData(new YourCardData { id = 3, horse_name = "Dawn", auction_detail = { auction_id = 9, highest_bid = 1000, need_confirm = true } });
        return action == "confirm" ? view.OnConfirm : view.OnCancelAuction;
    }

    private T Open<T>(SceneObject tree) where T : Component
    {
        Scenes.Add(Ui.Canvas("Market", 0, tree));
        _rig.Settle();
        return tree.Require<T>();
    }
}
