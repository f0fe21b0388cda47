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

    // The stable as the lobby last read it, and as the server has it at the lobby's opening and once a race was entered: the
    // horse's tag and the advice follow each reply, the one that the lobby reads as it opens and the one a registration brings.
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    public void The_entered_tag_and_the_advice_follow_the_stable_as_the_server_has_it(bool remembered, bool atOpening, bool afterEntry)
    {
        HorsesManager.Instance.houseHorseInfos = [Horse(remembered)];
        _stable = Horse(atOpening);
        GameSceneManager.Instance.GoToScene(SceneNameType.PublicRaceMenu);
        _loop.RunFor(4);
        Assert.Equal((atOpening, atOpening), Shown());

        _stable = Horse(afterEntry);
        Scenes.Find<TabListRace>()!.RefreshHorses();
        _loop.RunFor(2);

        Assert.Equal((afterEntry, afterEntry), Shown());
    }

    private HouseHorseData? _stable;

    private static (bool Tag, bool Advice) Shown() =>
        (Scenes.Find<HorseStoryRacePanel>()!.lockObject.ActiveSelf, Scenes.Find<RacePanel>()!.retireAdviceDialog.Owner.ActiveSelf);

    private static HouseHorseData Horse(bool entered) => new() { id = 2, horse_name = "Horse 2", is_locked = entered };

    private static HouseHorseData Entered => Horse(entered: true);

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new Uri(request.Url).AbsolutePath == "/api/v1/horse"
            ? new HttpReply(200, Json.Write(new { status = 200, message = "success", data = new { horses = new[] { _stable ?? Entered } } }))
            : new HttpReply(200, """{"status":200,"message":"success"}"""));
}
