using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>The breeding window against answers of our own to its list of breeding cards.</summary>
public sealed class BreedingWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _ids = new(200, """{"status":200,"message":"success","data":{}}""");
    private int _idRequests;
    private HttpReply _tour = new(200, """{"status":200,"message":"success","data":{}}""");
    private int _tourRequests;

    public BreedingWindowTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    // A refusal comes back on every retry: it is told once, and the window shows no cards.
    [InlineData(200, """{"status":400,"message":"card_not_found","data":null}""", false)]
    // A lost connection before any list has come is offered again.
    [InlineData(0, "", true)]
    public void A_refused_card_list_is_told_and_only_a_lost_one_is_offered_again(int httpStatus, string body, bool offeredAgain)
    {
        _ids = new(httpStatus, body);
        var tree = BreedingLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();

        window.LoadAllHorse();
        _loop.RunFor(1);

        Assert.Equal(1, _idRequests);
        Assert.Equal(offeredAgain, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        if (!offeredAgain)
        {
            Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == LocalizationManager.GetText("card_not_found"));
            Assert.True(window.PannelNullSire.ActiveSelf);
            Assert.False(window.breedBtn.Interactable);
        }
    }

    // A foal is registered only with the tour's state at hand: a refused or unreadable state is offered again, and once
    // reconnected it is asked for anew.
    [Theory]
    [InlineData(200, """{"status":406,"message":"user_not_found"}""")]
    [InlineData(200, "<html>")]
    [InlineData(0, "")]
    public void The_tour_state_before_registering_is_asked_again_until_it_comes(int httpStatus, string body)
    {
        _tour = new(httpStatus, body);
        var tree = BreedingLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        var window = tree.Require<MainBreedingWindowController>();
        var registered = 0;

        window.LoadTutDataServer(() => registered++);
        _loop.RunFor(1);
        Assert.Equal((0, true), (registered, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup)));

        _tour = new(200, """{"status":200,"message":"success","data":{"user_received_reward":true}}""");
        Scenes.Find<ReconnectPopupController>()!.buttonOK.Click();
        _loop.RunFor(3);

        Assert.Equal((1, 2, false), (registered, _tourRequests, UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup)));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        if (new Uri(request.Url).AbsolutePath == "/api/v1/user/breeding-cards")
        {
            _idRequests++;
            return Task.FromResult(_ids.Status == 0 ? HttpReply.None("unreachable") : _ids);
        }

        if (new Uri(request.Url).AbsolutePath == "/api/v1/user/tutorial-reward-info")
        {
            _tourRequests++;
            return Task.FromResult(_tour.Status == 0 ? HttpReply.None("unreachable") : _tour);
        }

        return Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":{}}"""));
    }
}
