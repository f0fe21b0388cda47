using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The training result's cure button, for a horse that came out of its week needing the cure.</summary>
public sealed class CureFromResultTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _cureList = new(200, """{"status":200,"data":{"horse_cure":[{"id":1,"status":1,"horse_name":"Horse 1"}]}}""");
    private HttpReply _treatment = new(200, """{"status":200,"data":{}}""");

    public CureFromResultTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    // The click leads to the cure menu and offers the cure there, over the menu, however late the list comes, and then the
    // cure's unread guide; a refused list is told first and offered all the same.
    [Theory]
    [InlineData(200, 0)]
    [InlineData(200, 3)]
    [InlineData(400, 0)]
    public void The_cure_button_opens_the_cure_choice_and_its_guide_over_the_cure_menu(int status, float latency)
    {
        _cureList = new HttpReply(200, $$$"""{"status":{{{status}}},"message":"invalid_request","data":{"horse_cure":[{"id":1,"status":1,"horse_name":"Horse 1"}]}}""")
        {
            Latency = latency,
        };
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        HorsesManager.Instance.CurrentTrainingHorse = HorsesManager.Instance.houseHorseInfos[0];
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingResult);
        _loop.RunUntil(() => Scenes.Find("Cure") is { ActiveInHierarchy: true }, timeout: 20);

        Scenes.Find("Cure")!.Require<Button>().Click();
        if (status != 200)
        {
            _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.MessagePopup), timeout: 20);
            Scenes.Find("OK")!.Require<Button>().Click();
        }

        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.CureUIHandlePopup), timeout: 20);
        _loop.RunFor(1);

        Assert.Equal(SceneNameType.CureMenu, GameSceneManager.Instance.currentSceneNameType);
        Assert.True(Frame.IsWindowsOpen(ScreenIds.CureUIHandlePopup));
        Assert.True(Frame.IsWindowsOpen(ScreenIds.MainCureMenuWindow));
        Assert.Equal(1, HorsesManager.Instance.CurrentSelectedCureHorse?.id);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.UserGuidePopup), timeout: 20);
        Assert.Equal(SceneNameType.CureMenu, GameSceneManager.Instance.currentSceneNameType);
    }

    // A treatment that does not go through, whatever the reason, is told by the one key, and the choice comes back with Send
    // off: the horse may have been sent before the answer was lost, so the player can only close.
    [Theory]
    [InlineData("lost")]
    [InlineData("500")]
    [InlineData("<html>")]
    [InlineData("""{"status":400,"message":"invalid_request"}""")]
    public void A_failed_treatment_is_told_and_leaves_only_the_way_out(string reply)
    {
        _treatment = reply == "lost" ? HttpReply.None("unreachable") : reply == "500" ? new HttpReply(500, "") : new HttpReply(200, reply);
        OfferTheCure();

        Scenes.Find<CureUIHandle>()!.yesBtn.Click();
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.MessagePopup), timeout: 20);

        Assert.Equal("internal_server_error", Scenes.Find<MessagePopupController>()!.Properties.Key);
        Scenes.Find("OK")!.Require<Button>().Click();
        _loop.RunFor(1);
        Assert.Equal(SceneNameType.CureMenu, GameSceneManager.Instance.currentSceneNameType);
        Assert.True(Frame.IsWindowsOpen(ScreenIds.CureUIHandlePopup));
        Assert.False(Scenes.Find<CureUIHandle>()!.yesBtn.Interactable);
    }

    private void OfferTheCure()
    {
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        HorsesManager.Instance.CurrentTrainingHorse = HorsesManager.Instance.houseHorseInfos[0];
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingResult);
        _loop.RunUntil(() => Scenes.Find("Cure") is { ActiveInHierarchy: true }, timeout: 20);
        Scenes.Find("Cure")!.Require<Button>().Click();
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.CureUIHandlePopup), timeout: 20);
        _loop.RunFor(1);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        return Task.FromResult(
            path.EndsWith("/cure") ? _cureList
            : path.EndsWith("/cure/treatment") ? _treatment
            : path.EndsWith("/user/guides") ? new HttpReply(200, """{"status":200,"data":{"guides":[{"id":5,"key":"cure","completed":false}]}}""")
            : path.EndsWith("/weekly-status") ? TrainingMenuReplies.Data(new HorseWeeklyStatusPoint { is_cure = true })
            : TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }
}
