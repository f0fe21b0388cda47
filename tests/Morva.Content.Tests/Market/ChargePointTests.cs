using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Market;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Market;

/// <summary>The top-up popup against answers of our own.</summary>
public sealed class ChargePointTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private int _revenueRequests;
    private int _topBarRefreshes;
    private bool _balancesAnswerAgain;

    public ChargePointTests()
    {
        _loop = ScreenLoop.Start(this);
        Signals.Get<UpdatePointOnTopBarSignal>().AddListener(OnTopBarRefresh);
    }

    public void Dispose()
    {
        Signals.Get<UpdatePointOnTopBarSignal>().RemoveListener(OnTopBarRefresh);
        _loop.Dispose();
    }

    // The receipt follows the exchange at once and the amount stays in its field; when the account's balances cannot be had after
    // it, nothing else changes, and when they can, the top bar is brought up to date.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void An_exchange_keeps_its_amount_whatever_the_balance_look_up_after_it(bool balancesAnswer, int topBarRefreshes)
    {
        _balancesAnswerAgain = balancesAnswer;
        GameSceneManager.Instance.GoToScene(SceneNameType.ItemBox);
        _loop.RunFor(3);
        // The scene's wallet has looked the balances up as it was made, and refreshed the top bar; what is counted is the top-up's.
        (_revenueRequests, _topBarRefreshes) = (0, 0);
        ChargePointPopup.FetchAndOpen(_ => throw new InvalidOperationException("The first look-up answers."));
        _loop.RunFor(1);
        var popup = Scenes.Find<ChargePointPopup>()!;
        popup.tglPoints[0].IsOn = true;
        popup.ipAmount.Text = "5";
        _loop.RunFor(0.1f);

        popup.btnSend.Click();
        _loop.RunFor(2);

        Assert.Equal(2, _revenueRequests);
        Assert.True(popup._popup.Owner.ActiveInHierarchy);
        Assert.Equal(("5", topBarRefreshes), (popup.ipAmount.Text, _topBarRefreshes));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        if (new Uri(request.Url).AbsolutePath.EndsWith("/oauth/points/revenues", StringComparison.Ordinal))
        {
            return Task.FromResult(++_revenueRequests > 1 && !_balancesAnswerAgain ? new HttpReply(0, [], "unreachable")
                : new HttpReply(200, """{"status":200,"message":"success","data":{"fgp":100,"rgp":100,"wgp":100}}"""));
        }

        // The game's token is renewed before the points are sent, and the exchange goes on only with a new one.
        return Task.FromResult(new HttpReply(200, new Uri(request.Url).AbsolutePath.EndsWith("/oauth/users/sync-profile", StringComparison.Ordinal)
            ? """{"status":200,"message":"success","data":{"token":"game-token"}}"""
            : """{"status":200,"message":"success","data":{}}"""));
    }

    private void OnTopBarRefresh() => _topBarRefreshes++;
}
