/*
 * Cancels a rent offer from its row and checks what the screen shows while the reply is late or
 * missing. The class is its own transport, handed to the loop in the constructor, and Send answers
 * each request with the current _reply. The constructor loads the auction scene on the default
 * reply; a test then swaps _reply and calls ConfirmCancel, so the swap must come before that call.
 */
using Morva.Content.Market;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

/// <summary>
/// Withdrawing a rent offer: the screen stays usable while it goes, and when the server does not answer only an unreachable
/// server is offered a reconnect.
/// </summary>
public sealed class OwnListingCancelTests : IHttpTransport, IDisposable
{
    private const long Now = 1_000_000_000;

    private readonly GameLoop _loop;
    private HttpReply _reply = new(200, """{"status":200,"message":"success"}""");

    public OwnListingCancelTests()
    {
        _loop = ScreenLoop.Start(this);
        GameSceneManager.Instance.GoToScene(SceneNameType.Auction);
        _loop.RunFor(3);
    }

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_cancel_leaves_the_screen_uncovered_while_its_answer_is_awaited()
    {
        // The reply's latency outlasts the RunFor(1) that ends ConfirmCancel, so the assertion
        // runs while the cancel is still pending.
        _reply = _reply with { Latency = 5 };
        ConfirmCancel();

        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.WaittingPopup));
    }

    [Theory]
    [InlineData(408, false, "request_timeout")]
    [InlineData(0, true, null)]
    public void A_cancel_without_an_answer_tells_a_timeout_by_its_key_and_offers_a_reconnect_only_when_unreachable(
        int status, bool reconnects, string? told)
    {
        // Status 0 stands for no reply at all and goes through None; 408 is a reply with an empty
        // body.
        _reply = status == 0 ? HttpReply.None("unreachable") : new HttpReply(status, "");
        ConfirmCancel();

        // With no window open the left side is null, which compares as false, as the 408 case
        // allows.
        Assert.Equal(reconnects, UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId == nameof(ScreenIds.ReconnectPopup));
        if (told is not null)
            Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText(told));
    }

    private void ConfirmCancel()
    {
        var row = MarketLayouts.OwnRentRow();
        Scenes.Add(Ui.Canvas("Market", 10, row).Owner);
        row.Get<AutionYourCardRentHandle>()!.ApplyData(new YourCardRentData
        {
            code = "c_h001",
            horse_name = "Ann",
            now = Now,
            rent_details = new Rent_details { id = 9, expired_at = Now + 3_600_000, rent_price = 500, duration = 24 },
        });
        _loop.RunFor(0.5f);

        row.Descendants().First(child => child.Name == "CancelListing").Get<Button>()!.Click();
        _loop.RunFor(0.5f);
        Scenes.Find<AuctionConfirmCancelCardPopup>()!.okButton.Click();
        _loop.RunFor(1);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(_reply);
}
