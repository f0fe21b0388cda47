using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The training run when the race horse that it runs with cannot be fetched: the week is spent, so on to the result.</summary>
public sealed class TrainingRunTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private HttpReply _raceHorse = new(0, "");

    public TrainingRunTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    [Theory]
    [InlineData(200, """{"status":406,"message":"horse_not_found"}""", "horse_not_found")]
    [InlineData(0, "", FailureKey.Network)]
    [InlineData(408, "", FailureKey.Network)]
    [InlineData(500, "", FailureKey.Server)]
    [InlineData(200, """{"status":200,"data":null}""", FailureKey.Server)]
    [InlineData(200, """{"status":406,"message":"horse_not_found"}""", "horse_not_found", 0)]
    [InlineData(0, "", FailureKey.Network, 0)]
    public void A_run_that_cannot_start_tells_the_player_once_and_leads_on_to_the_result(int status, string body, string key, float latency = 2)
    {
        Fail(new HttpReply(status, body) with { Latency = latency });

        Assert.Equal(LocalizationManager.GetText(key), Assert.IsType<MessagePopupProperties>(Frame.GetCurrentWindow()?.Flags).message);
        Assert.False(LoadingScreen.Instance?.holdLoading);
        Scenes.Find("OK")!.Require<Button>().Click();
        _loop.RunFor(2);

        Assert.False(Frame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.Equal(nameof(ScreenIds.TrainingResultWindow), Frame.GetCurrentWindow()?.ScreenId);
    }

    [Fact]
    public void Coming_back_to_the_game_leaves_the_result_of_a_run_that_could_not_start_as_it_is()
    {
        Fail(new HttpReply(200, """{"status":406,"message":"horse_not_found"}""") with { Latency = 2 });
        Scenes.Find("OK")!.Require<Button>().Click();
        _loop.RunFor(2);
        var scale = Time.Scale;

        var window = (VirtualWindow)_loop.Platform.Window;
        for (var time = 0; time < 2; time++)
        {
            window.IsMinimized = true;
            _loop.RunFor(1);
            window.IsMinimized = false;
            _loop.RunFor(2);
        }

        Assert.False(Frame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.Equal(nameof(ScreenIds.TrainingResultWindow), Frame.GetCurrentWindow()?.ScreenId);
        Assert.Equal(scale, Time.Scale);
    }

    // Running in company, the camera keeps following from its usual side, and only its close-up at the finish is the wider one.
    [Fact]
    public void A_run_in_company_keeps_the_camera_s_follow_and_widens_its_finish()
    {
        ChooseCompany();
        Fail(new HttpReply(200, """{"status":406,"message":"horse_not_found"}"""));

        var camera = Scenes.Find<CameraTrainingHandle>()!;
        Assert.Equal(("Follow", "FollowTwo"), (camera.targetFollow?.Name, camera.closeCamFollow?.Name));
    }

    // A race horse of defaults is a record like any other: the run goes ahead with it, and nothing is told. A tap on the cover
    // while the horse is fetched lets go of the hold, and the cover still goes once the horse has come.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_race_horse_of_defaults_runs_as_it_is(bool tapped)
    {
        _raceHorse = new HttpReply(200, """{"status":200,"data":{}}""") with { Latency = 3 };
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        LoadingScreen.Instance?.holdLoading = true;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingActionPhase);
        _loop.RunUntil(() => !GameSceneManager.Instance.IsLoading, timeout: 20);
        if (tapped)
            LoadingScreen.Required.LoadingWindow.OnPointerClick(default);
        _loop.RunUntil(() => Scenes.FindAll<JockeyHandleTraining>() is [_, ..] jockeys && jockeys.All(jockey => jockey.isHorseLoaded), timeout: 20);
        _loop.RunFor(2);

        Assert.Equal((false, false, false, 0), (Frame.IsWindowsOpen(ScreenIds.MessagePopup), LoadingScreen.Instance?.holdLoading ?? false,
            LoadingScreen.Required.LoadingWindow.Owner.ActiveSelf, MissingContent.Complaints.Count));
    }

    // Every horse of a run is set up from the player's own race horse, its record as it is, saddle number and all.
    [Fact]
    public void Every_horse_of_a_run_in_company_runs_the_player_s_record_as_it_is()
    {
        ChooseCompany();
        _raceHorse = TrainingMenuReplies.Data(new HorseRaceDetailData { id = 1, code = "g_s_012", horse_name = "Horse 1" });
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingActionPhase);
        _loop.RunUntil(() => Scenes.FindAll<JockeyHandleTraining>() is [_, _, ..] jockeys && jockeys.All(jockey => jockey.isHorseLoaded), timeout: 20);

        var expected = HorseRaceStoryDataManager.Required.GetCurrentUserHorseData().no;
        Assert.All(Scenes.FindAll<JockeyHandleTraining>(), jockey => Assert.Equal(expected, jockey.m_horseRacingHandle._HorseRecordData.no));
    }

    // The run ends on the result window and makes the brief of the week as it went; the brief draws its gains in its own green.
    [Theory]
    [InlineData(0, "TRAINING_LEVEL_UP", "TRAINING_SUCCESS_TEXT")]
    [InlineData(1, "TRAINING_FAILED", "TRAINING_FAILED_TEXT")]
    public void The_run_s_end_makes_the_brief_of_the_week_by_how_the_training_went(int status, string headline, string message)
    {
        GameCenter.Instance.User.TrainingStatus = status;
        _raceHorse = TrainingMenuReplies.Data(new HorseRaceDetailData { id = 1, code = "g_s_012", horse_name = "Horse 1" });
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingActionPhase);
        _loop.RunUntil(() => Scenes.Find<TrainingActionGroupHandle>()?.m_isShowedLevelUp == true, timeout: 60);

        var brief = Scenes.Find<TrainingActionGroupHandle>()!.LevelUpProperties!;
        Assert.Equal((LocalizationManager.GetText(headline), LocalizationManager.GetText(message)), (brief.lvlUpMessage, brief.trainerMessage));
        Assert.NotEqual("", brief.trainerMessage);
        Frame.OpenWindow(WindowKeys.TrainingLevelUpPopUp, brief);
        _loop.RunFor(1);
        Assert.All(Scenes.Find<TraingingLevelUpPopUpController>()!.m_trainingStatUpdateHandle,
            bar => Assert.Equal(Theme.GainGreen, bar.m_addImage.Color));
    }

    // However many horses run, one neigh sends them off and one cheer greets the end.
    [Fact]
    public void A_run_in_company_neighs_once_as_it_sets_off_and_is_cheered_once_at_its_end()
    {
        ChooseCompany();
        _raceHorse = TrainingMenuReplies.Data(new HorseRaceDetailData { id = 1, code = "g_s_012", horse_name = "Horse 1" });
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        Dictionary<string, int> starts = new() { [TrainingSound.SetOff] = 0, [TrainingSound.Cheers] = 0 };
        HashSet<AudioSource> before = [];
        var framesAfterTheEnd = 60;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingActionPhase);
        _loop.RunUntil(() =>
        {
            var playing = Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying && starts.ContainsKey(source.Clip?.Name ?? ""))
                .ToHashSet();
            foreach (var source in playing.Except(before))
                starts[source.Clip!.Name]++;
            before = playing;
            return Scenes.Find<TrainingActionGroupHandle>()?.m_isShowedLevelUp == true && --framesAfterTheEnd == 0;
        }, timeout: 60);

        Assert.Equal(new Dictionary<string, int> { [TrainingSound.SetOff] = 1, [TrainingSound.Cheers] = 1 }, starts);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        return Task.FromResult(path.EndsWith("/horse-info")
            ? _raceHorse
            : path.EndsWith("/setting/general") ? TrainingMenuReplies.Data(new UserSettingsData())
            : TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }

    /// <summary>The week's training is chosen to run in company, of the server's two ways to run.</summary>
    private static void ChooseCompany()
    {
        GameCenter.Instance.GameData.TrainingInfoData = new()
        {
            data = new() { training_types = [new() { id = 1, code = "alone" }, new() { id = 2, code = "company" }] },
        };
        GameCenter.Instance.User.SavedTrainingData = new() { typeCode = "company" };
    }

    /// <summary>Enters the run, as the training window does, with this answer for the race horse, until it is told.</summary>
    private void Fail(HttpReply raceHorse)
    {
        _raceHorse = raceHorse;
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        LoadingScreen.Instance?.holdLoading = true;
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingActionPhase);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.MessagePopup), timeout: 20);
        _loop.RunFor(2);
    }
}
