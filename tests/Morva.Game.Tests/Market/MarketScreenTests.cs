/*
 * Checks market screen logic on a headless loop that each test creates and disposes of: list
 * paging, the seller's payout texts, the sale read from a mail, the older shop's tabs and the
 * search panel's height. Most tests call the state or static helper directly and compare its
 * result, with no frames run. The search panel's test is the exception: it builds a canvas through
 * its own rig, because the panel takes its size only as frames pass.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Race;

namespace Morva.Game.Tests.Market;

public sealed class MarketScreenTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_list_grows_by_ten_as_it_is_scrolled_to_its_end_until_it_holds_every_match()
    {
        // The page size is the state carried through this test: a true ShouldLoad raises it by
        // ten, and Received has to follow before another load can be granted. With 25 matches it
        // goes 10, 20, 30 and then stops, since 30 already covers 25.
        var state = new MarketListState();
        state.ShowTab(0);
        Assert.Equal(10, state.pageSize);
        state.Received(now: 0, total: 25);

        // A position of exactly 0 asks for nothing, while 0.005, just above the end, does.
        Assert.False(state.ShouldLoad(0));
        Assert.True(state.ShouldLoad(0.005f));
        // The same position is refused now because the load just granted has not been answered by
        // Received.
        Assert.False(state.ShouldLoad(0.005f));
        Assert.Equal(20, state.pageSize);
        state.Received(now: 0, total: 25);

        Assert.False(state.ShouldLoad(0.5f));
        Assert.True(state.ShouldLoad(0.001f));
        Assert.Equal(30, state.pageSize);
        state.Received(now: 0, total: 25);

        Assert.False(state.ShouldLoad(0.5f));
        Assert.False(state.ShouldLoad(0.001f));
    }

    /// <summary>
    /// The fee is rounded first and then taken off: 10 percent of 1005 is 100.5, which rounds to
    /// 101 and leaves 904. Rounding half to even would make the fee 100 and the payout 905.
    /// </summary>
    [Theory]
    [InlineData(1005, 10, "904")]
    [InlineData(1010, 5, "959")]
    [InlineData(1000, 10, "900")]
    public void The_seller_is_shown_the_bid_less_the_fee_rounded_half_away_from_zero(int bid, double percent, string payout) =>
        Assert.Equal(payout, SellerViews.Payout(bid, percent));

    // The mail's rate is a single-precision number, and so is its product: at 3.3 percent of 500 that is 16.5, not 16.49...
    [Theory]
    [InlineData(1010, 5f, "959")]
    [InlineData(500, 3.3f, "483")]
    [InlineData(1500, 3.3f, "1,450")]
    public void The_payout_of_a_mailed_sale_works_the_charge_out_in_single_precision(int bid, float percent, string payout) =>
        Assert.Equal(payout, SellerViews.MailPayout(bid, percent));

    [Fact]
    public void The_sellers_mail_opens_the_sale_only_with_its_auction_and_names_the_service_for_a_bidder_without_a_name()
    {
        Dictionary<string, string> mail = new() { ["highest_bid"] = "1000", ["service_charge"] = "10", ["highest_bidder"] = "" };
        // With no auction_id in the mail there is no sale to open, so From gives null even though
        // the bid and the charge are present.
        Assert.Null(MailboxAuctionConfirmCardWindowProperties.From(mail.GetValueOrDefault));

        mail["auction_id"] = "7";
        var sale = MailboxAuctionConfirmCardWindowProperties.From(mail.GetValueOrDefault)!;
        Assert.Equal((7, 1000, 10f, "Quorvanta"), (sale.auctionId, sale.highestPrice, sale.fee, sale.highestBidder));
    }

    [Fact]
    public void Sent_to_the_point_shop_the_older_shop_shows_its_fourth_tab_and_the_tab_it_leaves_puts_its_content_away()
    {
        var tabs = Enumerable.Range(0, 4).Select(index => Scenes.Add(index == 0 ? new SceneObject() : new SceneObject().Inactive())).ToArray();
        var group = Scenes.Add(new SceneObject()).Add(new ToggleGroup());
        var (cardShop, pointShop) = (new Toggle { Group = group }, new Toggle { Group = group });
        cardShop.SetSilently(true);
        // Switching to the point shop turns cardShop off through their shared group, and this
        // listener passes that false on to the first tab's content.
        cardShop.Changed.Add(on => tabs[0].SetActive(on));
        var window = new MarketWindowController { lsTabGo = tabs, pointShopTab = pointShop };

        window.OnGoToPointShopHandle();

        Assert.Equal("0001", string.Concat(tabs.Select(tab => tab.ActiveSelf ? '1' : '0')));
        Assert.Equal((true, false), (pointShop.IsOn, cardShop.IsOn));
    }

    [Fact]
    public void The_search_panel_fills_its_parent_less_its_shown_parts_and_fits_again_when_its_size_changes()
    {
        using var rig = new Morva.Tests.UIRig();
        var parent = new SceneObject();
        rig.Canvas.Owner.AddChild(parent);
        parent.Rect.Size = new Vector2(300, 500);
        var (top, bottom, panel) = (new SceneObject(), new SceneObject().Inactive(), new SceneObject());
        foreach (var part in new[] { top, bottom, panel })
        {
            parent.AddChild(part);
            part.Rect.Size = new Vector2(300, 50);
        }

        panel.Add(new MarketLeftPanelSearchScale { topRectransform = top.Rect, bottomRectransform = bottom.Rect, myRectransform = panel.Rect });
        rig.Loop.RunFrames(1);
        // The parent's 500 less the shown top's 50 is 450, and the panel stands 10 below that. The
        // inactive bottom's 50 is not taken off, or the height would be 390.
        Assert.Equal(440, panel.Rect.Size.Y);

        // A height set from outside lasts only until the next frame, when the panel is fitted to
        // 440 again.
        panel.Rect.Size = new Vector2(300, 120);
        rig.Loop.RunFrames(1);
        Assert.Equal(440, panel.Rect.Size.Y);
    }
}
