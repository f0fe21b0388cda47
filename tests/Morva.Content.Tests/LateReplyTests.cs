/*
 * Plays the server itself, as the HTTP transport handed to the screen loop, and answers by the
 * address asked for. What belongs to the first auction or dam comes two seconds late, what belongs
 * to the second at once. Each test asks for the first, moves on to the second after 0.2 s, runs
 * the loop until the late answer has come as well, and checks that the second is still shown.
 */
using Morva.Content.Breeding;
using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Market;
using Morva.Game.Net;

namespace Morva.Content.Tests;

/// <summary>
/// The player moves on while an answer is on its way: to another auction, or to the next dam. The late answer, coming after
/// the newer one, is not shown over it.
/// </summary>
public sealed class LateReplyTests : IHttpTransport, IDisposable
{
    /// <summary>
    /// Has to be longer than the 0.2 s after which the tests move on, or the first answer would
    /// come before the second request. Waiting twice as long afterwards lets the late answer arrive
    /// before the check.
    /// </summary>
    private const float LateSeconds = 2;

    private readonly GameLoop _loop;

    public LateReplyTests() => _loop = ScreenLoop.Start(this);

    public void Dispose()
    {
        // The chosen cards are static and would outlive this test's loop, so the next test would
        // start with them.
        CardHorseBreedingWindowController.selectedCardInfo_ModeMare = null;
        CardHorseBreedingWindowController.selectedCardInfo_ModeSire = null;
        _loop.Dispose();
    }

    [Fact]
    public void A_late_auction_detail_is_not_shown_over_the_auction_asked_for_after_it()
    {
        var tree = Scenes.Add(MarketPopupLayouts.Bid());
        _loop.RunFor(0.1f);
        var popup = tree.Require<AuctionCardPopupController>();

        popup.SetData(new CardSellData { id = 1 });
        _loop.RunFor(0.2f);
        popup.SetData(new CardSellData { id = 2 });
        _loop.RunFor(LateSeconds * 2);

        Assert.Equal("Second", popup.horseNameText.Text);
    }

    /// <summary>Opens the breeding window, steps to the second dam while the first one's answers are still on their way, and waits them out.</summary>
    private MainBreedingWindowController StepToTheSecondMareWhileTheFirstIsLate()
    {
        var tree = Scenes.Add(BreedingLayouts.Window());
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();

        window.LoadAllHorse();
        _loop.RunFor(0.2f);
        // An index into the mare_cards of the reply below, [20, 21], so 1 is card 21. Card 20 was
        // asked for on loading.
        window.OnChangeMareCardInfo(1);
        _loop.RunFor(LateSeconds * 2);
        return window;
    }

    [Fact]
    public void A_late_dam_detail_is_not_shown_over_the_dam_stepped_to_after_it()
    {
        var window = StepToTheSecondMareWhileTheFirstIsLate();

        // Shows that the step itself was made; the name then tells whose detail was written last.
        Assert.Equal(21, window.mareId);
        Assert.Equal("Second", window.mareInfoPanel.textHorseName.Text);
    }

    [Fact]
    public void A_late_preview_is_not_shown_over_the_pair_stepped_to_after_it()
    {
        var window = StepToTheSecondMareWhileTheFirstIsLate();

        // A preview leaves its mark in two places, the panel's title and the pair kept with the
        // user as dam and sire. A late one must overwrite neither.
        Assert.Equal("Second", window.m_perfectTypePanelHandle.titleBreed.Text);
        Assert.Equal((21, 10), GameCenter.Instance.User.ComputedPair);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        // Wraps the data in the envelope of a successful answer. In these raw strings a single
        // brace is literal and a double one takes a value.
        static HttpReply Data(string data, float latency = 0) =>
            new(200, $$"""{"status":200,"message":"success","data":{{data}}}""") { Latency = latency };

        static string Auction(int id, string name) =>
            $$"""{"id":{{id}},"card_code":"g_s_001","current_price":500,"step_price":50,"hammer_price":-1,"now":0,"expired_at":3600000,"horse_name":"{{name}}"}""";

        static string Preview(string type) => $$"""{"breeding_type":"{{type}}","breeding_token":"t"}""";

        static string Dam(string name) => $$"""{"code":"g_d_001","horse_name":"{{name}}","type_id":1,"type_name":"FH","stats":[]}""";

        var reply = new Uri(request.Url).AbsolutePath switch
        {
            "/api/v1/auctions/1" => Data(Auction(1, "First"), LateSeconds),
            "/api/v1/auctions/2" => Data(Auction(2, "Second")),
            "/api/v1/user/breeding-cards" => Data("""{"sire_cards":[10],"total_sire":1,"mare_cards":[20,21],"total_mare":2}"""),
            "/api/v1/user/breeding-cards-detail" when request.Url.Contains("id=20") => Data(Dam("First"), LateSeconds),
            "/api/v1/user/breeding-cards-detail" when request.Url.Contains("id=21") => Data(Dam("Second")),
            "/api/v1/breeding/computation" when request.Url.Contains("damCardId=20") => Data(Preview("First"), LateSeconds),
            "/api/v1/breeding/computation" when request.Url.Contains("damCardId=21") => Data(Preview("Second")),
            _ => Data("{}"),
        };
        // The task is already complete; the lateness is carried by the reply's Latency.
        return Task.FromResult(reply);
    }
}
