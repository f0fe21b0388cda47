using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

/// <summary>The splash against a server that misbehaves in ways the local one never does.</summary>
public sealed class StartUpTests : IHttpTransport, IDisposable
{
    private const string Refusal = """{"status":400,"message":"feature_not_available"}""";
    private const string Success = """{"status":200,"data":{}}""";

    private readonly GameLoop _loop;
    private readonly List<Uri> _openedPages = [];
    private readonly Dictionary<string, HttpReply> _replies = [];

    public StartUpTests()
    {
        _loop = new GameLoop(new Platform { Http = this, OpenBrowser = _openedPages.Add });
        _loop.Provide(ClientSettings.For("https://morva.example", "secret"));
        MorvaContent.Install(_loop);
        Scenes.Load(GameSceneManager.FirstScene);
    }

    private static string? CurrentWindow => UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void ARetriedVersionCheckKeepsTheOneFrame()
    {
        _replies["installer-version"] = new(200, Refusal);
        _loop.RunFor(2);
        _replies.Clear();

        Click("OK");

        Assert.Single(Scenes.FindAll<UIFrame>());
        Assert.Equal(nameof(ScreenIds.LoginPopup), CurrentWindow);
    }

    [Fact]
    public void ALateVersionReplyDoesNotBringTheLoginBack()
    {
        _replies["installer-version"] = new(200, Success) { Latency = 3 };
        SignIn();

        _loop.RunFor(3);

        Assert.Null(CurrentWindow);
    }

    [Fact]
    public void AStoreLinkThatIsNoWebAddressIsNotOpened()
    {
        _replies["installer-version"] = new(200, """{"status":200,"data":{"has_new_version":true,"download_link":"file:///bin/sh"}}""");
        _loop.RunFor(2);

        Click("OK");

        Assert.Empty(_openedPages);
        Assert.Equal(nameof(ScreenIds.MessagePopup), CurrentWindow);
    }

    [Theory]
    [InlineData("horse", "Retry")]
    [InlineData("tutorial-reward-info", "Start")]
    public void AFailedRequestLeavesAWayOn(string path, string wayOn)
    {
        _replies[path] = new(200, Refusal);
        SignIn();
        if (wayOn == "Start")
            Click("Start");

        _replies.Clear();
        Click("OK");
        Click(wayOn);
        if (wayOn == "Retry")
            Click("Start");

        Assert.Equal(SceneNameType.MainMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    [Fact]
    public void AMessageOpenedByAnotherOnesOkKeepsItsStyle_AndTheNextHasNone()
    {
        _loop.RunFor(2);
        var (ui, popup) = (UIManager.Instance, Scenes.Find<MessagePopupController>(includeInactive: true)!);
        ui.ShowMessagePopup("first", () =>
        {
            ui.Condition_Popup = UIManager.ConditionPopup.Canlendar;
            ui.ShowMessagePopup("second", () => ui.ShowMessagePopup("third"));
        });
        _loop.RunFor(1);

        Click("OK");
        Assert.True(popup.m_packST.ActiveInHierarchy);
        Click("OK");
        Assert.Equal(("third", false), (popup.m_txtMessage.Text, popup.m_packST.ActiveInHierarchy));
    }

    [Fact]
    public void OneReconnectRepeatsEveryLostOperationOnce()
    {
        _loop.RunFor(2);
        var repeated = "";
        UIManager.Instance.ShowReconnectPopup(() => repeated += "a");
        UIManager.Instance.ShowWaiting();
        UIManager.Instance.ShowReconnectPopup(() => repeated += "b");
        UIManager.Instance.HideWaiting();
        _loop.RunFor(1);

        Click("Reconnect");
        _loop.RunFor(2);

        Assert.Equal(("ab", nameof(ScreenIds.LoginPopup)), (repeated, CurrentWindow));
    }

    [Fact]
    public void AHeldLoadingWindowMakesWayForAPopupThatNeedsAnAnswer()
    {
        _loop.RunFor(2);
        var cover = LoadingScreen.Required;
        cover.holdLoading = true;
        cover.Setup(new LoadingScreenConfigs());
        UIManager.Instance.ShowWaiting();
        _loop.RunFor(1);
        Assert.True(cover.LoadingWindow.Owner.ActiveSelf);

        UIManager.Instance.ShowReconnectPopup();
        _loop.RunFor(1);

        Assert.False(cover.LoadingWindow.Owner.ActiveSelf);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(_replies.GetValueOrDefault(new Uri(request.Url).Segments[^1]) ?? new HttpReply(200, Success));

    private void SignIn()
    {
        _loop.RunFor(1);
        Scenes.Find<LoginPopupController>()!.OnConnectLateClick();
        _loop.RunFor(1);
    }

    private void Click(string name)
    {
        Scenes.Find(name)!.Require<Button>().Click();
        _loop.RunFor(1);
    }
}
