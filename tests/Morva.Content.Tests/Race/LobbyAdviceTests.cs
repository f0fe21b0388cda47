using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Race;

/// <summary>Where the trainer's card stands in a race lobby that opens on a horse already entered in a race.</summary>
public sealed class LobbyAdviceTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public LobbyAdviceTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    // The card takes its own room below the race list, so the list's last row and its page buttons stay in reach.
    [Theory]
    [InlineData(SceneNameType.PublicRaceMenu)]
    [InlineData(SceneNameType.PrivateRaceMenu)]
    public void The_trainer_card_lies_below_the_race_list_and_not_over_it(SceneNameType lobby)
    {
        HorsesManager.Instance.houseHorseInfos = [Entered];
        GameSceneManager.Instance.GoToScene(lobby);
        _loop.RunFor(4);

        var panel = Scenes.Find<RacePanel>()!;
        var advice = panel.retireAdviceDialog.Owner.Rect.PixelBounds;
        var list = (panel.publicRace ?? panel.m_privateRace)!.Rect.PixelBounds;
        Assert.True(panel.retireAdviceDialog.Owner.ActiveSelf);
        Assert.False(advice.Overlaps(list), $"{advice} lies over {list}");
    }

    private static HouseHorseData Entered => new() { id = 2, horse_name = "Horse 2", is_locked = true };

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new Uri(request.Url).AbsolutePath == "/api/v1/horse"
            ? new HttpReply(200, Json.Write(new { status = 200, message = "success", data = new { horses = new[] { Entered } } }))
            : new HttpReply(200, """{"status":200,"message":"success"}"""));
}
