using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The curing panel's Skip against the server's answers to the skip.</summary>
public sealed class OnsenSkipTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _skipReply = TrainingMenuReplies.Data(new { });

    public OnsenSkipTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("""{"status":200,"data":{}}""", true)]
    [InlineData("""{"status":400,"message":"horse_not_curing"}""", true)]
    [InlineData("""{"status":400,"message":"not_enough_point"}""", false)]
    public void Skip_returns_to_the_stable_unless_points_are_short(string reply, bool toStable)
    {
        _skipReply = new HttpReply(200, reply);
        HorsesManager.Instance.CurrentSelectedCureHorse = new HorseCure { id = 7, status = CureManager.Infected, horse_name = "Horse 7" };
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunFor(4);

        var panel = Scenes.Find<OnsenUIHandle>()!;
        panel.skipBtn.Click();
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.ConfirmPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Scenes.Find("Confirm")!.Require<Button>().Click();
        _loop.RunFor(4);

        Assert.Equal(toStable, GameSceneManager.Instance.currentSceneNameType == SceneNameType.StableMenu);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        return Task.FromResult(
            path.EndsWith("/skip") ? _skipReply
            : path.EndsWith("/cure/curing") ? TrainingMenuReplies.Data(new[] { Curing() })
            : TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }

    private static HorseCuring Curing() => new()
    {
        horse_id = 7,
        horse_name = "Horse 7",
        week_cured = 2,
        total_week_curing = 8,
        skip_cost = new() { currency_code = "FGP", point = 30 },
    };
}
