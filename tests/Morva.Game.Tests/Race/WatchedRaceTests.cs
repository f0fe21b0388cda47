/*
 * Plays recorded races through the watched-race scene and checks the playback, its finish replay,
 * its window, its camera and the ways out of it. Most tests build a WatchedRace, hand it over,
 * change the stored steps or race if needed, and only then load the course, because loading reads
 * what was handed over. After that they run the rig's loop until a state or time is reached and
 * compare. The two live-result tests use a NetRig and a bare race instead, since only requests and
 * windows matter there. Shared singletons, signals and static flags carry the results, so
 * listeners and resets are placed just before the step they watch.
 */
using System.Text;
using Morva.Content;
using Morva.Content.Race;
using Morva.Dev;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;
using Morva.Tests;

namespace Morva.Game.Tests.Race;

public sealed class WatchedRaceTests : IDisposable
{
    private readonly RaceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The rows cover a recording with and without an own horse, and one that stops at 990 m, short
    /// of the 1000 m that the slow motion needs.
    /// </summary>
    [Theory]
    [InlineData(true, 1010)]
    [InlineData(false, 1010)]
    [InlineData(true, 990)]
    public void A_recording_ends_through_its_finish_replay_with_the_servers_order(bool hasOwnHorse, float recordedMetres)
    {
        var entry = new WatchedRace { Runners = 6, OwnGate = hasOwnHorse ? 3 : null, RecordedMetres = recordedMetres };
        entry.HandOver();
        // The registered count is higher than the six runners, and the final order must still hold
        // just those six.
        ListUsersRacingManager.Instance.RegistedPlayerCount = 8;
        var race = rig.Load(entry.Course);

        rig.RunUntil(() => race.m_raceState == RaceState.Replay);
        // The times are copied before the replay plays, to show afterwards that running the finish
        // again leaves them as they were.
        var times = race.ListHorseFinalFinished.ConvertAll(horse => horse.TimeFinishRace);
        var slowest = 1f;
        float? slowedStride = null;
        // The condition is evaluated again and again while the loop runs, so it also serves as the
        // observer. The stride is taken at the first slowed check that has a slow-motion horse
        // with an animator; until then it stays null and is tried again.
        rig.RunUntil(() =>
        {
            slowest = MathF.Min(slowest, Time.Scale);
            if (Time.Scale < 1 && slowedStride == null)
                slowedStride = ReplaySlowmoManager.Instance.SlowmoHorse?.GetHorseAnimationControl()?._AnimatorHorse.Speed;
            return RaceStoryManager.Instance.lastRacePublic!.isFinishLive;
        });

        Assert.Equal([1, 2, 3, 4, 5, 6], race.ListHorseFinalFinished.Select(horse => horse.GetTravelledFinish()));
        Assert.Equal(times, race.ListHorseFinalFinished.Select(horse => horse.TimeFinishRace));
        // Slow motion runs at 8/60, about 0.133 of normal speed. The 990 m recording never slows,
        // so its lowest scale remains the starting 1.
        Assert.Equal(recordedMetres > 1000 ? 8 / 60f : 1, slowest, 0.005);
        if (recordedMetres > 1000)
            Assert.Equal(2.88f, slowedStride!.Value, 0.05);
        Assert.Equal(1, Time.Scale);
    }

    // Past the line a played-back horse runs at once at its last step's value, taken as km/h.
    [Fact]
    public void A_finished_horse_runs_on_at_its_last_steps_value()
    {
        var entry = new WatchedRace { Runners = 6 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        HorseControlHandle? first = null;
        // The condition keeps the horse it finds, so the wait ends with the first finisher already
        // in hand.
        rig.RunUntil(() => (first = race.m_listHorse.Find(horse => horse.m_isFinishRace)) is not null);
        // Two more frames put a whole frame's movement past the line, so the distance read below
        // isn't partly from before the finish.
        rig.Loop.RunFrames(2);

        var last = first!._HorseRacingHandle.m_horsePublicRacingHandle!.GetSpeedAtLast();
        // Dividing by 3.6 turns km/h into metres a second, so a value of 36 means 10. The other
        // side is the last frame's distance over its duration.
        Assert.Equal(last / 3.6f, first._CurDistanceMove / Time.Delta, 0.01);
    }

    // A played-back horse keeps to its record: the player's own runner is charged nothing and sends no stamina to the HUD.
    [Fact]
    public void A_played_back_horse_is_never_charged_stamina()
    {
        var entry = new WatchedRace { Runners = 6, OwnGate = 3 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        var sent = new List<float>();
        Signals.Get<UpdateStaminaSignal>().AddListener(sent.Add);
        // While there is no player horse the comparison with null is false, so the loop simply
        // runs on.
        rig.RunUntil(() => race.m_horsePlayer?.distanceTravelled > 100);

        var own = race.m_horsePlayer!;
        Assert.Equal((0f, false, 0), (own.DistanceAtrition, own._HorseRacingHandle.IsTired, sent.Count));
    }

    // The skip waits for the server before it leaves; meanwhile the race must neither come back to life nor end on its own.
    [Theory]
    [InlineData(RaceState.Playing)]
    [InlineData(RaceState.Replay)]
    [InlineData(RaceState.ReplaySlowmo)]
    public void A_skip_holds_while_the_server_is_slow_to_answer(RaceState skippedIn)
    {
        var entry = new WatchedRace { Runners = 6, OwnGate = 3 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        var hud = ContentRegistry.Current.Windows.Single(window => window.Id == ScreenIds.RacePublicWindow).Build();
        Scenes.Add(Ui.Canvas("Windows", 10, hud));
        hud.Require<RacePublicWindownController>().Show();
        // Beyond the state, the race clock must pass 55 s, so that the Playing row skips late in
        // the race, when its end could come during the wait for the server.
        rig.RunUntil(() => race.m_raceState == skippedIn && race.m_timeRacing > 55);
        var finishes = 0;
        Signals.Get<HorseFinishPublicRace>().AddListener(() => finishes++);
        // The flag is static and may be left set by another test; the wait below would then end at
        // once.
        TabListRace.isBackToReplayLeaderboard = false;
        // The slow reply is set only now, so that requests made while getting here don't take 20 s
        // as well.
        rig.Reply = _ => RaceRig.Success with { Latency = 20 };

        race.RacePublicWindownController!.m_skipBtn.Clicked.Invoke();
        var (slowest, fastest, wentBack) = (1f, 1f, false);
        var travelled = race.m_listHorse.ConvertAll(horse => horse.distanceTravelled);
        // Scale and distances are checked throughout the wait, not just at its end. Each horse is
        // compared with its own distance at the previous check, so a jump back shows even if the
        // horse makes it up later.
        rig.RunUntil(() =>
        {
            (slowest, fastest) = (MathF.Min(slowest, Time.Scale), MathF.Max(fastest, Time.Scale));
            var now = race.m_listHorse.ConvertAll(horse => horse.distanceTravelled);
            wentBack |= now.Zip(travelled).Any(pair => pair.First < pair.Second);
            travelled = now;
            return TabListRace.isBackToReplayLeaderboard;
        });

        Assert.Equal((1f, 1f, false, 0), (slowest, fastest, wentBack, finishes));
    }

    // The player's horse of defaults, as the watched race's window asks for it, is taken as it came: no traits, nothing told.
    [Fact]
    public void A_watched_race_s_own_horse_of_defaults_is_taken_as_it_came()
    {
        var entry = new WatchedRace { Runners = 6, OwnGate = 3 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        // The empty data object becomes a horse of defaults with id 0. The reply has to be in
        // place before Show, which leads to the request.
        rig.Reply = _ => new HttpReply(200, """{"status":200,"message":"success","data":{}}""");
        var hud = ContentRegistry.Current.Windows.Single(window => window.Id == ScreenIds.RacePublicWindow).Build();
        Scenes.Add(Ui.Canvas("Windows", 10, hud));
        hud.Require<RacePublicWindownController>().Show();
        rig.RunUntil(() => race.m_raceState == RaceState.Playing);

        Assert.Equal((0, false, false), (HorseRaceStoryDataManager.Required.selectUserRaceHorse?.id,
            UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup), UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup)));
    }

    // The player reads the horse's abilities with their levels and its temperaments by code, one line each.
    [Fact]
    public void A_watched_race_lists_the_own_horse_s_abilities_and_temperaments()
    {
        var entry = new WatchedRace { Runners = 6, OwnGate = 3 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        rig.Reply = _ => new HttpReply(200, """
            {"status":200,"message":"success","data":{"id":5,
             "horse_ability":[{"ability":{"code":"abi_speed"},"level":{"level":2}},{"ability":{"code":"abi_iq"},"level":{"level":1}}],
             "horse_characteristics":[{"characteristic":{"code":"char_bold"}}]}}
            """);
        var hud = ContentRegistry.Current.Windows.Single(window => window.Id == ScreenIds.RacePublicWindow).Build();
        Scenes.Add(Ui.Canvas("Windows", 10, hud));
        var window = hud.Require<RacePublicWindownController>();
        window.Show();
        rig.RunUntil(() => race.m_raceState == RaceState.Playing);

        // An ability shows its code and level, a temperament only its code, and every entry is led
        // by a space and a dash.
        Assert.Equal((" -abi_speed lvl2 -abi_iq lvl1", " -char_bold"), (window.txtListAbi.Text, window.txtListChar.Text));
        Assert.True(window.txtListAbi.Owner.ActiveInHierarchy && window.txtListChar.Owner.ActiveInHierarchy);
    }

    // A watched race is left, by skip, by exit or at its end, for the race menu of its kind, whichever menu it was watched from.
    // A race of defaults, as a hollow reply hands it over with no runners and no distance, has no end, but is left all the same.
    [Theory]
    [InlineData("skip", false, SceneNameType.PublicRaceMenu)]
    [InlineData("skip", true, SceneNameType.PrivateRaceMenu)]
    [InlineData("exit", false, SceneNameType.PublicRaceMenu)]
    [InlineData("end", false, SceneNameType.PublicRaceMenu)]
    [InlineData("skip", false, SceneNameType.PublicRaceMenu, true)]
    [InlineData("exit", false, SceneNameType.PublicRaceMenu, true)]
    public void Leaving_a_watched_race_goes_to_the_menu_of_its_kind(string leaveBy, bool isPrivate, SceneNameType menu, bool hollow = false)
    {
        var entry = new WatchedRace { Runners = hollow ? 0 : 6, OwnGate = 3, LiveSeconds = leaveBy == "exit" ? 5 : null };
        entry.HandOver();
        // This replaces the race that was handed over, so it must come after HandOver and before
        // the load.
        if (hollow)
            RaceStoryManager.Instance.lastRacePublic = new();
        HorseRaceStoryDataManager.Required.IsPrivateRace = isPrivate;
        var race = rig.Load(entry.Course);
        var hud = ContentRegistry.Current.Windows.Single(window => window.Id == ScreenIds.RacePublicWindow).Build();
        Scenes.Add(Ui.Canvas("Windows", 10, hud));
        hud.Require<RacePublicWindownController>().Show();
        rig.RunUntil(() => race.m_raceState == RaceState.Playing);
        var scenes = GameSceneManager.Instance;
        var before = scenes.currentSceneNameType;

        // A hollow race gets 20 s to run first, which shows that it is still there to be left and
        // doesn't break while it waits.
        if (hollow)
            rig.Loop.RunFor(20);

        var window = race.RacePublicWindownController!;
        if (leaveBy != "end")
        {
            var button = leaveBy == "exit" ? window.buttonExit : window.m_skipBtn;
            // The click is raised from code, so the test first makes sure that a player could see
            // and press the button.
            Assert.True(button.Owner.ActiveInHierarchy && button.Interactable);
            button.Clicked.Invoke();
        }

        // In the "end" row nothing is pressed, and the scene has to change when the race is over.
        rig.RunUntil(() => scenes.currentSceneNameType != before);
        Assert.Equal(menu, scenes.currentSceneNameType);
    }

    /// <summary>
    /// The own horse sits in gate 1 and the race is joined 30 s in. Recorded steps are one second
    /// apart, so it must stand at the distance of step 30.
    /// </summary>
    [Fact]
    public void A_live_race_is_joined_where_it_has_got_to_with_its_effects_on()
    {
        var entry = new WatchedRace { Runners = 4, OwnGate = 1, LiveSeconds = 30 };
        entry.HandOver();
        var steps = HorseRaceStoryDataManager.Required.userReplays[1].race_replay.steps;
        // Step 10 lies before the moment of joining, so its effect must be caught up on load. It
        // names speed_up twice, yet only one active effect may result.
        steps[10].effects = """[{"effName":"skill_013","vfxId":"[\"speed_up\",\"speed_up\"]","status":true}]""";
        // Step 35 comes five seconds after joining, within the six seconds run below, and its text
        // is in a plain form instead of JSON.
        steps[35].effects = "vfx_sprint:abi_013";
        var race = rig.Load(entry.Course);
        var own = race.m_horsePlayer!;

        Assert.Equal(steps[30].distance, own.distanceTravelled, 0.01);
        Assert.Single(own._HorseRacingHandle.activeVfxDict);
        var log = new StringBuilder();
        Log.Written += Remember;
        rig.Loop.RunFor(6);
        // Log.Written is static, so the listener is taken off again; otherwise it would go on
        // collecting lines from later tests.
        Log.Written -= Remember;
        Assert.Contains("distanceTravelled: ", log.ToString());
        Assert.Equal((RaceState.Playing, false), (race.m_raceState, race.m_gateHanlde.Gate.ActiveSelf));
        Assert.Same(own._HorseRacingHandle.m_horsePublicRacingHandle!.pigObject!.Hog, own.objetHolder);

        rig.Finish();
        Assert.Equal(own.GetTravelledFinish(), race.GetRankingPlayer());

        void Remember(LogLevel level, string line) => log.AppendLine(line);
    }

    /// <summary>
    /// At 500 s the recording is long over, so the race must be in Finish straight after loading,
    /// with no frames run by the test.
    /// </summary>
    [Fact]
    public void A_live_race_joined_after_the_finish_ends_at_once()
    {
        var entry = new WatchedRace { OwnGate = 0, LiveSeconds = 500 };
        entry.HandOver();

        Assert.Equal(RaceState.Finish, rig.Load(entry.Course).m_raceState);
    }

    /// <summary>
    /// The effect starts at step 5, stays for 3 s and rests for 2, so it returns at about 10 s; the
    /// check at 10.5 s falls in that second showing. The earlier skill_003 is there to show that
    /// the bubble takes the repeating effect's name and not another's.
    /// </summary>
    [Fact]
    public void A_repeating_effect_brings_back_its_own_skills_bubble()
    {
        var entry = new WatchedRace { Runners = 2, OwnGate = 0 };
        entry.HandOver();
        var steps = HorseRaceStoryDataManager.Required.userReplays[0].race_replay.steps;
        steps[1].effects = """[{"effName":"skill_003","vfxId":"[\"speed_up\"]","status":true}]""";
        steps[5].effects =
            """[{"effName":"skill_014","vfxId":"[\"shield\"]","status":true,"vfxActiveType":{"duration":3,"cooldown":2}}]""";
        var race = rig.Load(entry.Course);

        rig.RunUntil(() => race.m_timeRacing > 10.5f);

        var bubble = Assert.Single(race.m_horsePlayer!.Owner.GetAllInChildren<SkillBubble>());
        Assert.Equal(SkillCodes.LocalizedName("skill_014"), bubble._CurSkill);
    }

    /// <summary>
    /// The effect has no vfxId at all, so the bubble must come from effName alone.
    /// </summary>
    [Fact]
    public void An_effect_without_ids_still_shows_its_bubble()
    {
        var entry = new WatchedRace { Runners = 2, OwnGate = 0 };
        entry.HandOver();
        var steps = HorseRaceStoryDataManager.Required.userReplays[0].race_replay.steps;
        steps[5].effects = """[{"effName":"abi_005","status":true}]""";
        var race = rig.Load(entry.Course);

        var playback = race.m_horsePlayer!._HorseRacingHandle.m_horsePublicRacingHandle!;
        rig.RunUntil(() => playback.CurrentStep == 5);

        var bubble = Assert.Single(race.m_horsePlayer!.Owner.GetAllInChildren<SkillBubble>());
        Assert.Equal(LocalizationManager.GetText("abi_005"), bubble._CurSkill);
    }

    // The camera button of a watched race turns the view only while the race runs, from the moment the gates open.
    [Theory]
    [InlineData(RaceState.Ready, 0, false)]
    [InlineData(RaceState.Playing, 0, true)]
    [InlineData(RaceState.Playing, 15, true)]
    [InlineData(RaceState.ReplayDone, 0, false)]
    public void The_camera_button_turns_a_watched_view_only_while_the_race_runs(RaceState state, float metres, bool turns)
    {
        new WatchedRace { Runners = 2, OwnGate = 0 }.HandOver();
        var race = rig.Load("r_02");
        var horse = race.FollowedHorse!;
        // With 0 metres the wait ends as soon as the state is reached; 15 metres puts the press
        // well after the start.
        rig.RunUntil(() => race.m_raceState == state && horse.distanceTravelled >= metres);
        var view = horse.CameraInfo.cameraViewType;

        race.ChangeCameraViewPublic();

        // Either a new view type or a camera on the move counts as a turn, as the pair differs
        // when one of its parts does.
        Assert.Equal(turns, (horse.CameraInfo.cameraViewType, RaceCameraFollow.Required.IsChangingCam) != (view, false));
    }

    // A watched change of view blends linearly over 2.25 s, 0.4 m above and 0.6 m beyond the anchors' path, and then follows
    // the new anchor.
    [Fact]
    public void A_watched_blend_runs_its_offset_above_the_anchors_path()
    {
        var (camera, from, to) = PausedOnAnAnchor();

        camera.ChangeCameraSidePublic(to);
        // 0.45 s is a fifth of 2.25 s, hence the 0.2 in the path. The later runs reach 2.15 s,
        // still blending, and 2.35 s, when the blend is over.
        rig.Loop.RunFor(0.45f);
        var (atFifth, path) = (camera.Owner.Position, Maths.Slerp(from.Position, to.Position, 0.2f));
        rig.Loop.RunFor(1.7f);
        var blending = camera.isChangeTarget;
        rig.Loop.RunFor(0.2f);

        // X has the widest tolerance because the camera covers 27 m in 2.25 s, about 12 m a
        // second, so a frame more or less shifts it visibly.
        Assert.Equal(path.X, atFifth.X, 0.3);
        Assert.Equal(path.Y + 0.4, atFifth.Y, 0.05);
        Assert.Equal(path.Z + 0.6, atFifth.Z, 0.05);
        Assert.True(blending && !camera.isChangeTarget && camera.targetFollow == to);
    }

    // A blend started while another plays goes on from where the camera is, with no jump and no rise above the lift.
    [Fact]
    public void A_blend_that_interrupts_another_goes_on_from_the_camera()
    {
        var (camera, from, to) = PausedOnAnAnchor();
        camera.ChangeCameraSidePublic(to);
        // One second into the blend the camera is away from both anchors, so a new blend that
        // started from an anchor would show as a jump.
        rig.Loop.RunFor(1);

        var before = camera.Owner.Position;
        camera.ChangeCameraSidePublic(from);
        rig.Loop.RunFrames(1);
        var step = Vector3.Distance(before, camera.Owner.Position);
        var highest = 0f;
        rig.Loop.RunUntil(() =>
        {
            highest = MathF.Max(highest, camera.Owner.Position.Y);
            return !camera.isChangeTarget;
        });

        Assert.True(step < 0.5f, $"A jump of {step:0.00} m.");
        // Both anchors stand at a height of 4 m and the lift is 0.4 m. A lift added on top of the
        // interrupted one would go above 4.4 m.
        Assert.Equal(4.4f, highest, 0.05f);
        Assert.Equal(from, camera.targetFollow);
    }

    // The finish stand is cut to while a change of view may still be blending; the blend must not carry the camera off it.
    [Fact]
    public void A_cut_made_during_a_blend_holds()
    {
        var (camera, _, to) = PausedOnAnAnchor();
        var stand = Scenes.Add(new SceneObject("Stand").At(10, 6, 340));

        camera.ChangeCameraSidePublic(to);
        rig.Loop.RunFor(0.5f);
        camera.SetTargetFollow(stand, lockRotation: true);
        // The blend had 1.75 s left when the cut was made, so 2.5 s is enough for a leftover one
        // to move the camera.
        rig.Loop.RunFor(2.5f);

        Assert.Equal((stand, false, stand.Position), (camera.targetFollow, camera.isChangeTarget, camera.Owner.Position));
    }

    // Seen from the side with near horses out of the picture, every side anchor of the field backs away at a metre a second,
    // and it stays out once they are all in the picture again.
    [Fact]
    public void Side_anchors_back_away_while_near_horses_are_out_of_the_picture_and_stay_out()
    {
        var entry = new WatchedRace { Runners = 10, OwnGate = 8 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        var followed = race.FollowedHorse!;
        race.SetupCameraFollow(followed, race.GetSideCamType());
        // The race is paused so that the horses stand still and only the anchors and the camera
        // can account for a change.
        race.OnPause();
        var camera = RaceCameraFollow.Required.Owner;
        // The horses in gates 8 and 9 give four anchors, one on either side of each.
        SceneObject[] anchors =
        [
            .. race.m_listHorse.Where(horse => horse._HorseRacingHandle._gateIndex is 8 or 9)
                .SelectMany(horse => new[] { horse.m_horseObjectReference.m_horseCameraSide, horse.m_horseObjectReference.m_horseCameraSideLeft }),
        ];
        var start = anchors.Select(anchor => anchor.LocalPosition.X).ToArray();

        // The point looked at is the horse mirrored through the camera, so the camera faces
        // exactly away from it: with the camera at 10 and the horse at 4, it looks at 16.
        camera.LookAt(2 * camera.Position - followed.objetHolder.Position);
        rig.Loop.RunFor(1);
        var pushed = anchors.Select(anchor => anchor.LocalPosition.X).ToArray();
        camera.LookAt(followed.objetHolder.Position);
        rig.Loop.RunFor(1);

        // Anchors on one side have a negative X. Multiplying by the sign makes outward movement
        // positive on both sides: from -5 to -6 counts as 1.
        Assert.All(start.Zip(pushed), pair => Assert.Equal(1, (pair.Second - pair.First) * MathF.Sign(pair.First), 0.05));
        Assert.Equal(pushed, anchors.Select(anchor => anchor.LocalPosition.X));
    }

    /// <summary>
    /// Positions are taken in the post's own space, so Z is the distance beyond it whichever way
    /// the course runs. A viewport X of 0.5 means the post is in the middle of the picture across;
    /// its height there isn't checked.
    /// </summary>
    [Fact]
    public void The_camera_swings_beyond_the_post_and_looks_back_at_it()
    {
        var entry = new WatchedRace { Runners = 2, OwnGate = 0, LiveSeconds = 58 };
        entry.HandOver();
        var post = rig.Load(entry.Course)._FinishObject!;
        var camera = RaceCameraFollow.Required;
        rig.Race.OnPause();
        rig.Loop.RunFrames(1);

        camera.RotateAtFinish();
        rig.Loop.RunFor(6.6f);

        Assert.False(camera.isChangeTarget);
        Assert.Equal(45, post.InverseTransformPoint(camera.Owner.Position).Z, 0.5);
        Assert.Equal(0.5f, camera._camera.WorldToViewport(post.Position).X, 0.01);
    }

    // A live result of defaults is a result like any other: its window opens on it, and nothing offers to reconnect.
    [Fact]
    public void A_live_result_of_defaults_opens_its_window()
    {
        using var net = new NetRig();
        RaceStoryManager.Instance.lastRacePublic = new() { id = 31 };
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7 }];
        // The window must be registered under its id and hidden beforehand, so that being open
        // afterwards can only come from the result.
        var result = ReplayLayouts.Result();
        UIManager.Instance.UIFrame.RegisterScreen(nameof(ScreenIds.ReplayResultWindow), result.Require<IUIScreenController>(), result);
        result.SetActive(false);
        net.AnswerData("{}");
        var race = BareRaces.Add();

        race.ShowLiveResult();
        net.Settle();

        Assert.Equal((true, false), (UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReplayResultWindow), net.IsOfferingReconnect));
    }

    /// <summary>
    /// The lost request has to be repeated on reconnecting, with race id 31 and horse id 7 in its
    /// address. The refusal is set before Reconnect, so the second try meets it, and pressing OK on
    /// its message then asks for the health check.
    /// </summary>
    [Fact]
    public void A_live_result_that_is_lost_is_asked_for_again_and_a_refused_one_is_shown()
    {
        using var net = new NetRig();
        RaceStoryManager.Instance.lastRacePublic = new() { id = 31 };
        HorsesManager.Instance.houseHorseInfos = [new() { id = 7 }];
        net.Reply = _ => HttpReply.None("unplugged");
        var race = BareRaces.Add();

        Assert.EndsWith("/public-race/record/detail/31/7", net.Sent(race.ShowLiveResult).Url);
        net.Refuse(404, "no_record");
        net.Reconnect();

        Assert.Equal("no_record", net.Message);
        Assert.EndsWith("healthyCheck", net.Sent(net.PressOk).Url);
    }

    [Fact]
    public void Nothing_of_a_race_outlives_its_scene()
    {
        var entry = new WatchedRace { Runners = 2, OwnGate = 0 };
        entry.HandOver();
        var race = rig.Load(entry.Course);
        rig.RunUntil(() => race.m_raceState == RaceState.ReplayDone);
        var finishes = 0;
        // Listening starts after the replay is done, so finishes signalled during the race itself
        // don't count; only something left running after the scene change could raise the number.
        Signals.Get<HorseFinishPublicRace>().AddListener(() => finishes++);

        Scenes.Register("Elsewhere", () => new SceneObject());
        Scenes.Load("Elsewhere");
        rig.Loop.RunFor(15);

        Assert.Equal(0, finishes);
    }

    /// <summary>A paused watched race whose camera sits on one of two free anchors, 27 m apart.</summary>
    private (RaceCameraFollow Camera, SceneObject From, SceneObject To) PausedOnAnAnchor()
    {
        new WatchedRace { Runners = 2, OwnGate = 0 }.HandOver();
        rig.Load("r_02");
        // Pausing keeps the race from moving on while the camera is tested against fixed anchors.
        rig.Race.OnPause();
        var camera = RaceCameraFollow.Required;
        var (from, to) = (Scenes.Add(new SceneObject("From").At(0, 4, 300)), Scenes.Add(new SceneObject("To").At(27, 4, 300)));
        camera.SetTargetFollow(from, lockRotation: false);
        return (camera, from, to);
    }
}
