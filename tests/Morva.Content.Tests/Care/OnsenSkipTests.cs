/*
 * Plays the curing scene of one horse against a transport whose answer to the skip each test can
 * choose. Skip walks the player's path: select the horse, enter the scene, press the button,
 * confirm the popup, and let the reply take effect. The tests then look at which scene is current
 * or which window is on top. Replies and names are fields read at request time, so they must be
 * set before the scene is entered.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The curing panel's Skip against the server's answers to the skip, and a horse's name too long for its line.</summary>
public sealed class OnsenSkipTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _skipReply = TrainingMenuReplies.Data(new { });
    private string _name = "Horse 7";

    public OnsenSkipTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The HTTP status is 200 in all four cases, so the body alone decides. A horse no longer
    /// curing and a body that is not JSON both lead back to the stable; only not_enough_point keeps
    /// the player out of it.
    /// </summary>
    [Theory]
    [InlineData("""{"status":200,"data":{}}""", true)]
    [InlineData("""{"status":400,"message":"horse_not_curing"}""", true)]
    [InlineData("""{"status":400,"message":"not_enough_point"}""", false)]
    [InlineData("<html>", true)]
    public void Skip_returns_to_the_stable_unless_points_are_short(string reply, bool toStable)
    {
        _skipReply = new HttpReply(200, reply);
        Skip();

        Assert.Equal(toStable, GameSceneManager.Instance.currentSceneNameType == SceneNameType.StableMenu);
    }

    // A lost connection is told by its key, with no offer to reconnect: the skip is paid for, so it is not asked again unseen.
    [Fact]
    public void A_skip_without_an_answer_says_so_and_stays()
    {
        _skipReply = new HttpReply(0, "");
        Skip();

        Assert.Equal(nameof(ScreenIds.MessagePopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Assert.Equal(SceneNameType.Onsen, GameSceneManager.Instance.currentSceneNameType);
    }

    [Fact]
    public void A_name_that_its_line_cuts_ends_in_dots()
    {
        // Sixty wide letters overflow the line, and the same name goes into the selected horse
        // and, through Curing, the server's answer.
        _name = new string('W', 60);
        HorsesManager.Instance.CurrentSelectedCureHorse = new HorseCure { id = 7, status = CureManager.Infected, horse_name = _name };
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunFor(4);

        var name = Scenes.Find<OnsenUIHandle>()!.horseNameTxt;
        // The dots must be part of the text itself, and the shortened text must then fit without
        // being cut again.
        Assert.Matches("^W+\\.\\.\\.$", name.Text);
        Assert.False(name.IsTruncated);
    }

    private void Skip()
    {
        HorsesManager.Instance.CurrentSelectedCureHorse = new HorseCure { id = 7, status = CureManager.Infected, horse_name = "Horse 7" };
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunFor(4);

        var panel = Scenes.Find<OnsenUIHandle>()!;
        panel.skipBtn.Click();
        _loop.RunFor(1);
        // Checks that the button only opened a confirmation, before the click below accepts it.
        Assert.Equal(nameof(ScreenIds.ConfirmPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Scenes.Find("Confirm")!.Require<Button>().Click();
        _loop.RunFor(4);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        // The null fallback belongs to the last branch alone: a path that is neither skip, curing,
        // stable nor training info gets an empty object.
        return Task.FromResult(
            path.EndsWith("/skip") ? _skipReply
            : path.EndsWith("/cure/curing") ? TrainingMenuReplies.Data(new[] { Curing() })
            : TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }

    /// <summary>
    /// Built anew for each request, so it carries the current name; 2 of 8 weeks leaves the cure
    /// unfinished.
    /// </summary>
    private HorseCuring Curing() => new()
    {
        horse_id = 7,
        horse_name = _name,
        week_cured = 2,
        total_week_curing = 8,
        skip_cost = new() { currency_code = "FGP", point = 30 },
    };
}
