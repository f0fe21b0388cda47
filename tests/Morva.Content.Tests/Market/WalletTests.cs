using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

/// <summary>The wallet as it comes up and as its tabs are pressed.</summary>
public sealed class WalletTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public WalletTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    // Each showing fades the wallet in over half a second with the deposit tab larger; a pressed tab then stands out alone,
    // still on its strip at the strip's end, and the next showing starts again from the deposit tab.
    [Fact]
    public void The_wallet_fades_in_and_its_pressed_tab_stands_larger()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);

        var wallet = Open();
        var fade = wallet._cvgPaymentPopup!;
        _loop.RunFor(0.15f);
        Assert.InRange(fade.Alpha, 0.1f, 0.9f);
        _loop.RunFor(0.4f);
        Assert.Equal(1, fade.Alpha);
        Assert.Equal([1, 1.1f, 1], Scales(wallet));

        wallet._btnTabWithDraw.OnSubmit();
        _loop.RunFor(0.1f);
        Assert.Equal([1.1f, 1, 1], Scales(wallet));
        var (strip, pressed) = (wallet._buttonTab[0].Parent!.Rect.PixelBounds, wallet._buttonTab[0].Rect.PixelBounds);
        Assert.True(pressed.X >= strip.X && pressed.Y >= strip.Y && pressed.YMax <= strip.YMax, $"{pressed} on {strip}");

        wallet._btnClose.Click();
        _loop.RunFor(1);
        Assert.Equal([1, 1.1f, 1], Scales(Open()));
        Assert.True(wallet._btnTabDeposit.IsOn);
    }

    // A kind that failed tells why in full, in either language: the server's refusals, a lost or slow connection, and the
    // kinds never sent after it.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void A_failed_kind_shows_its_whole_reason(LanguageSupported language)
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
        LocalizationManager.Required.SetLanguage(language);
        Open()._btnTabWithDraw.OnSubmit();
        _loop.RunFor(1);
        var result = Scenes.Find<WithDrawBoardUIController>()!.withDrawRequestMessagePopupController;
        string[] reasons = ["internal_server_error", "network_error", "request_timeout", "withdrawal_is_pending", "qvz_unauthorized",
            "not_enough_point", "invalid_request", ""];

        foreach (var reason in reasons)
        {
            var row = new WithDrawStateRequestPointProperties();
            row.Init("1,000", localize: true, success: false, shown: true, divider: false, reason);
            result.Show(new WithDrawRequestMessagePopupProperties(row, row, row, null));
            _loop.RunFor(0.1f);

            var message = result._fgpWithDrawRequestPointInfoUI._txtMessage!;
            Assert.False(message.IsTruncated, $"{reason}: {message.Text}");
        }
    }

    private PaymentPopup Open()
    {
        UIManager.Instance.ShowPaymentMethodPopup();
        _loop.RunFor(0.05f);
        return Scenes.Find<PaymentPopup>()!;
    }

    private static float[] Scales(PaymentPopup wallet) => [.. wallet._buttonTab.Select(tab => MathF.Round(tab.LocalScale.X, 3))];

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));
}
