using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

public sealed class SaleRowTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public SaleRowTests() => MorvaContent.Install(_loop);

    public void Dispose() => _loop.Dispose();

    // The list fills its rows while it is hidden behind the player's own cards; the rows first wake when it shows again.
    [Fact]
    public void A_row_filled_before_it_first_shows_keeps_its_bid_label_and_follows_the_language()
    {
        Scenes.Add(new LocalizationManager());
        var row = MarketLayouts.SaleRow();
        row.SetActive(false);
        Scenes.Add(Ui.Canvas("Market", 10, row).Owner);

        row.Get<AuctionItemUIHandle>()!.ApplyData(new CardSellData { now = 2_000, expired_at = 1_000 });
        row.SetActive(true);
        var bid = row.Descendants().First(child => child.Name == "Bid").GetInChildren<Label>()!;
        Assert.Equal("Bid", bid.Text);

        GameSettingsManager.LanguageSelect = LanguageSupported.JP;
        Assert.Equal("入札", bid.Text);
        Assert.Equal([], MissingContent.Complaints);
    }

    // A reply may carry a row's parts as null; that row stays half filled and the rows after it are still made.
    [Fact]
    public void A_row_that_cannot_be_filled_does_not_stop_the_list()
    {
        Scenes.Add(new LocalizationManager());
        var row = MarketLayouts.SaleRow();
        Scenes.Add(Ui.Canvas("Market", 10, row).Owner);

        Assert.Null(Record.Exception(() => row.Get<AuctionItemUIHandle>()!.ApplyData(new CardSellData { bidder_history = null! })));
    }
}
