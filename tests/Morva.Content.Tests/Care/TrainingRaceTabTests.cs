using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>What the training menu asks the server for when the player opens the public races of the training horse.</summary>
public sealed class TrainingRaceTabTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private readonly List<string> _asked = [];

    public TrainingRaceTabTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void One_click_on_the_public_races_asks_once_for_the_list_and_once_for_each_count_of_records()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);
        Scenes.Find<NewTrainingMenuTab>()!.buttonRaceTab.OnSubmit();
        _loop.RunFor(2);
        _asked.Clear();

        Scenes.Find<TabStoryRaceUIHandel>()!.buttonSelectPublicRace.Click();
        _loop.RunFor(2);

        // The list, the tab's own count of unseen records, and the badge of the race tab's button.
        Assert.Equal((1, 2), (Asked("/api/v1/public-race/1"), Asked("/api/v1/public-race/horse-record/1")));
    }

    private int Asked(string path) => _asked.Count(asked => asked == path);

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        _asked.Add(path);
        return Task.FromResult(TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)])
            ?? (path.StartsWith("/api/v1/public-race/") ? TrainingMenuReplies.Data(Array.Empty<object>()) : TrainingMenuReplies.Data(new { })));
    }
}
