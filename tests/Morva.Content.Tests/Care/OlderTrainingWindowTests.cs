/*
 * Runs the training menu in its older window build, with the test class itself as the HTTP
 * transport. The constructor starts the loop on this instance, so requests come to Send, which
 * records each path and answers from the stable that Enter stored. A test enters the menu, clicks
 * a button or dispatches a signal, runs the loop so that the effects can land, and then reads the
 * scene, the user's data or the recorded paths.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The older training window, in the training menu entered with the older build of its window set.</summary>
public sealed class OlderTrainingWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<string> _asked = [];
    private HouseHorseData[] _horses = [];
    /// <summary>
    /// Raised only after Enter, so the menu opens on answered requests and just the later
    /// computation is lost.
    /// </summary>
    private bool _computationLost;

    public OlderTrainingWindowTests()
    {
        _loop = ScreenLoop.Start(this);
        // The destinations are registered as bare objects, so arrival can be checked by the active
        // scene's name alone.
        foreach (var scene in new[] { SceneNameType.CureMenu, SceneNameType.FeedingMenu })
            Scenes.Register($"{scene}", () => new SceneObject());
    }

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// The two conditions are independent: in month 4 with no horse only Breed can be clicked, and
    /// in month 6 with one horse everything but Breed.
    /// </summary>
    [Theory]
    [InlineData(4, 1, true, true)]
    [InlineData(4, 0, true, false)]
    [InlineData(6, 1, false, true)]
    [InlineData(6, 0, false, false)]
    public void Breeding_follows_the_month_of_breeding_and_the_rest_the_stall(int month, int horses, bool breeding, bool rest)
    {
        Enter(month, [.. Enumerable.Range(1, horses).Select(id => Horse(id))]);

        Assert.Equal(breeding, Button("Breed").Interactable);
        Assert.All(new[] { "Train", "Feed", "Cure", "Trainer", "Retire" }, name => Assert.Equal(rest, Button(name).Interactable));
        // With an empty stable the model is expected to exist but be switched off, hence the
        // search through inactive objects.
        Assert.Equal(horses > 0, Scenes.Find("Horse_Model", includeInactive: true)!.ActiveSelf);
    }

    [Theory]
    [InlineData("Cure", SceneNameType.CureMenu)]
    [InlineData("Feed", SceneNameType.FeedingMenu)]
    public void The_care_buttons_lead_to_their_scenes_even_for_a_horse_fed_this_week(string button, SceneNameType scene)
    {
        var fed = Horse(1);
        fed.feeding_count = 1;
        Enter(6, fed);

        Button(button).Click();
        _loop.RunFor(3);

        Assert.Equal($"{scene}", Scenes.ActiveName);
    }

    [Fact]
    public void Each_change_of_a_choice_asks_for_its_own_computation()
    {
        Enter(6, Horse(1));
        // Drops the requests made while entering, so the count below covers the two signals alone.
        _asked.Clear();

        // Choices count from zero: 1 picks the second of the three replies, whose codes are
        // level_2 and type_2. Both signals go out before the loop runs again, and still two
        // computations are expected.
        Signals.Get<TypeTrainingCombinedSignal>().Dispatch(1);
        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(2);

        Assert.Equal(2, _asked.Count(path => path.EndsWith("/training/week/computation")));
        Assert.Equal(("level_2", "type_2"), (GameCenter.Instance.User.SavedTrainingData!.levelCode, GameCenter.Instance.User.SavedTrainingData.typeCode));
    }

    // The window has no bars: only the stats' names, which the computed limits colour.
    [Fact]
    public void The_stats_are_named_without_bars()
    {
        Enter(6, Horse(1));

        Assert.Empty(Scenes.FindAll<TrainingStatUpdateHandle>());
        Assert.True(Scenes.Find<TrainingStatUIController>()!.textSpeed.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_lost_computation_only_takes_the_waiting_popup_away()
    {
        Enter(6, Horse(1));
        _computationLost = true;

        Signals.Get<TypeTrainingStrengthSignal>().Dispatch(1);
        _loop.RunFor(3);

        Assert.Equal(nameof(ScreenIds.TrainingWindow), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add(path);
        // Status 0 with an empty body plays the lost connection; other paths keep their answers.
        if (_computationLost && path.EndsWith("/training/week/computation"))
            return Task.FromResult(new HttpReply(0, ""));
        return Task.FromResult(TrainingMenuReplies.For(path, _horses) ?? TrainingMenuReplies.Data<object?>(null));
    }

    private static HouseHorseData Horse(int id) => TrainingMenuReplies.Horse(id);

    private static Button Button(string name) => Scenes.FindAll<Button>().Single(button => button.Owner.Name == name);

    private void Enter(int month, params HouseHorseData[] horses)
    {
        // The stable and month are set before the scene change, because the menu is built from
        // them while the loop runs.
        _horses = horses;
        TimeInGameManager.Instance.TimeInGameData.currentMonth = month;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu, UIManager.WindowBuild.Older);
        _loop.RunFor(3);
        Assert.NotNull(Scenes.Find<TrainingWindowController>());
    }
}
