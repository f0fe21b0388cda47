/*
 * Fills the player's own sale and rent rows with made-up listings and checks the labels and
 * buttons that result. Each test places a row on a canvas through Show, builds its data with Sale
 * or Rent, hands it to the row's handle and runs the loop before reading the parts back by name.
 * Times are offsets from a fixed Now that travels inside the data, so the sign of an offset makes
 * a listing running or lapsed. Expected texts are mostly looked up by key through
 * LocalizationManager, which the constructor adds to the scene.
 */
using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

/// <summary>The player's own cards on the sale and rent tabs, in each state of their listing.</summary>
public sealed class OwnListingRowTests : IDisposable
{
    private const long Now = 1_000_000_000;
    private const long Hour = 3_600_000;

    private readonly GameLoop _loop = GameLoop.Headless();

    public OwnListingRowTests()
    {
        MorvaContent.Install(_loop);
        Scenes.Add(new LocalizationManager());
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void An_ended_auction_waits_for_the_seller_without_a_countdown()
    {
        var row = Show(MarketLayouts.OwnSaleRow());
        // The end lies an hour ahead, yet need_confirm decides: the row must read as ended and
        // show no time.
        row.Get<AuctionYourCardHandle>()!.ApplyData(Sale(expiresIn: Hour, needConfirm: true, bids: 2));
        _loop.RunFor(2);

        Assert.True(Find(row, "ConfirmSale").ActiveInHierarchy);
        Assert.False(Find(row, "CancelListing").ActiveInHierarchy);
        Assert.Equal(Text("A_AUCTION_ENDED"), Find(row, "Status").GetInChildren<Label>()!.Text);
        Assert.Equal("", EndsIn(row).Text);
    }

    // The row is rebound from the other state first, as the list reuses its rows. The clock goes with the end it stands for, and
    // the status and price lines start where the name does.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listed_sale_shows_its_clock_only_with_an_end_and_lines_up_with_its_name(bool needConfirm)
    {
        var row = Show(MarketLayouts.OwnSaleRow());
        var handle = row.Get<AuctionYourCardHandle>()!;
        handle.ApplyData(Sale(expiresIn: Hour, needConfirm: !needConfirm, bids: 2));
        _loop.RunFor(0.5f);
        handle.ApplyData(Sale(expiresIn: Hour, needConfirm, bids: 2));
        _loop.RunFor(1.5f);

        Assert.Equal(!needConfirm, Find(row, "EndsInPanel").ActiveInHierarchy);
        Assert.Equal(!needConfirm, EndsIn(row).Text != "");
        // Left edges are compared to within half a pixel, taking the first active part of each
        // active line, since a hidden part does not show where its line starts.
        var left = handle.horseNameText.Owner.Rect.PixelBounds.X;
        Assert.All(Find(row, "Listed").Children.Where(line => line.ActiveSelf),
            line => Assert.Equal(left, line.Children.First(part => part.ActiveSelf).Rect.PixelBounds.X, 0.5f));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-Hour, 3)]
    public void An_auction_at_or_past_its_end_reads_as_ended(long expiresIn, int bids)
    {
        var row = Show(MarketLayouts.OwnSaleRow());
        // With 0 the end equals now and nobody has bid; with -Hour it passed an hour ago with
        // three bids and a highest of 300. Both read as timed out, but the bidder and bid lines
        // show only in the second.
        row.Get<AuctionYourCardHandle>()!.ApplyData(Sale(expiresIn, needConfirm: false, bids));
        _loop.RunFor(1);

        var cancel = Find(row, "CancelListing").Get<Button>()!;
        Assert.Equal(Text("A_AUCTION_TIME_OUT"), EndsIn(row).Text);
        Assert.True(cancel.Owner.ActiveInHierarchy);
        Assert.Equal(bids != 0, Find(row, "Bidder").ActiveInHierarchy);
        Assert.Equal(bids != 0, Find(row, "Bids").ActiveInHierarchy);

        // Only a countdown that ran to its end takes the cancel away; one that never started leaves it usable.
        Assert.Equal(expiresIn < 0, cancel.Interactable);
    }

    [Fact]
    public void A_rented_card_counts_down_to_the_end_of_the_rental_and_cannot_be_offered()
    {
        var row = Show(MarketLayouts.OwnRentRow());
        // The offer's own end passed an hour ago, but rent_expired_at is Now + 7,200,000, so the
        // clock reads 02h 00m 00s. The 21-letter name is cut to 20 letters and three dots.
        row.Get<AutionYourCardRentHandle>()!.ApplyData(Rent(expiresIn: -Hour, rentEndsIn: 2 * Hour, name: new string('a', 21)));
        _loop.RunFor(0.5f);

        var forRent = Find(row, "ForRent").Get<Button>()!;
        Assert.Equal(Text("A_CARD_IS_BEING_RENTED"), Find(row, "Status").GetInChildren<Label>()!.Text);
        Assert.Equal(Text("A_END_IN").Replace("{0}", "02h 00m 00s"), EndsIn(row).Text);
        Assert.True(forRent.Owner.ActiveInHierarchy);
        Assert.False(forRent.Interactable);
        Assert.False(Find(row, "CancelListing").ActiveInHierarchy);
        Assert.Contains(new string('a', 20) + "...", row.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void An_offer_that_lapsed_without_a_renter_can_still_be_cancelled()
    {
        var row = Show(MarketLayouts.OwnRentRow());
        // Without a renter rent_expired_at is 0, so the lapsed end of the offer decides the text
        // and the cancel button stays.
        row.Get<AutionYourCardRentHandle>()!.ApplyData(Rent(expiresIn: -Hour, rentEndsIn: null, name: "Ann"));
        _loop.RunFor(0.5f);

        Assert.Equal(Text("A_RENT_TIME_OUT"), EndsIn(row).Text);
        Assert.True(Find(row, "CancelListing").ActiveInHierarchy);
        Assert.True(Find(row, "CancelListing").Get<Button>()!.Interactable);
        Assert.False(Find(row, "ForRent").ActiveInHierarchy);
    }

    [Fact]
    public void An_offer_waiting_for_a_renter_shows_its_price_in_points_and_its_hours_as_they_came()
    {
        var row = Show(MarketLayouts.OwnRentRow());
        row.Get<AutionYourCardRentHandle>()!.ApplyData(Rent(expiresIn: Hour, rentEndsIn: null, name: "Ann"));
        _loop.RunFor(0.5f);

        var handle = row.Get<AutionYourCardRentHandle>()!;
        Assert.Equal("500   <sprite=3>", handle.m_textPrice.Text);
        Assert.Equal("24", handle.m_textRentHour.Text);
        Assert.Equal(Text("A_RENT_BEING"), Find(row, "Status").GetInChildren<Label>()!.Text);
    }

    private static SceneObject Show(SceneObject row)
    {
        Scenes.Add(Ui.Canvas("Market", 10, row).Owner);
        return row;
    }

    /// <summary>
    /// Each bid adds 100 to the highest bid, so 2 bids give 200 and 0 bids give 0; a negative
    /// expiresIn places the end before Now.
    /// </summary>
    private static YourCardData Sale(long expiresIn, bool needConfirm, int bids) => new()
    {
        code = "c_h001",
        horse_name = "Ann",
        now = Now,
        auction_detail = new Auction_detail
        {
            auction_id = 7,
            expired_at = Now + expiresIn,
            need_confirm = needConfirm,
            total_bid = bids,
            highest_bid = bids * 100,
        },
    };

    /// <summary>
    /// A null rentEndsIn becomes 0, the value for a card nobody has rented; otherwise it is an
    /// offset from Now, separate from the offer's own expiresIn.
    /// </summary>
    private static YourCardRentData Rent(long expiresIn, long? rentEndsIn, string name) => new()
    {
        code = "c_h001",
        horse_name = name,
        now = Now,
        remaining_rentals = 2,
        rent_details = new Rent_details
        {
            id = 9,
            expired_at = Now + expiresIn,
            rent_expired_at = rentEndsIn is { } end ? Now + end : 0,
            rent_price = 500,
            duration = 24,
        },
    };

    private static string Text(string key) => LocalizationManager.GetText(key);

    /// <summary>
    /// Inactive children are searched too, so a test can assert that a part is hidden; First throws
    /// when no child has the name, so a missing part cannot pass for a hidden one.
    /// </summary>
    private static SceneObject Find(SceneObject row, string name) => row.Descendants(includeInactive: true).First(child => child.Name == name);

    private static Label EndsIn(SceneObject row) => Find(row, "EndsIn").GetInChildren<Label>()!;
}
