/*
 * Plays story races on a RaceRig from the start gate to the posted result, and checks how the
 * horses run, how the camera and effects follow them, and how pauses, steering and whips act. A
 * test describes the player's horse in an entry, lets the rig start the race, then advances the
 * loop by frames, seconds, metres or until a condition holds, and reads the state of the horses.
 * Managers such as HorsesManager and RaceStoryManager are shared singletons, so what a race is to
 * take from them is set before it starts. The last tests compare or vary whole races for
 * repeatability, frame rate, random input and memory use.
 */
using System.Numerics;
using Morva.Catalog;
using Morva.Dev;
using Morva.Engine;
using Morva.Game.Horses;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Race;

public sealed class StoryRaceTests : IDisposable
{
    private readonly RaceRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The field leaves at 1.25 s. A tap before that leaves with the field, at 1.1 s with 0.35 of
    /// the power and at 0.5 s with none; a tap at 1.3 s leaves at once with 0.4. With no tap, or
    /// one as late as 1.9 s, the player goes at 2 s with no power.
    /// </summary>
    [Theory]
    [InlineData(null, 2f, 0f)]
    [InlineData(0.5f, 1.25f, 0f)]
    [InlineData(1.1f, 1.25f, 0.35f)]
    [InlineData(1.3f, 1.3f, 0.4f)]
    [InlineData(1.9f, 2f, 0f)]
    public void The_tap_decides_when_the_player_leaves_and_with_how_much_power(float? tap, float leavesAt, float gaugeShare)
    {
        var race = rig.Start(new());
        Assert.Same(rig.Player, race.m_listHorse[9]);
        if (tap is { } time)
        {
            // One tap is two calls: the first settles the power, the second the moment of leaving.
            // Without a tap neither is made.
            race.SetGaugeValue(time);
            race.SetTimeStart(time);
        }

        rig.RunUntil(() => rig.Rivals[0]._HorseRacingHandle.m_isRaceStarted);
        Assert.Equal(1.25f, race.m_timeStart, 0.02);
        rig.RunUntil(() => rig.Racer.m_isRaceStarted);
        Assert.Equal(leavesAt, race.m_timeStart, 0.02);
        Assert.Equal(gaugeShare * rig.Racer.m_numberPower, rig.Racer.GetCurrentPower(), 0.01);
    }

    [Fact]
    public void A_horse_cruises_sprints_and_tires_at_its_stats_values()
    {
        rig.StartSteady(new() { Stats = 100, Metres = 1400 });
        rig.RunTo(700);
        Assert.Equal(45, rig.Racer.GetCurrentSpeed(), 0.01);
        Assert.False(rig.Race.m_gateHanlde.Gate.ActiveSelf);

        rig.Player.Sprint();
        // The sprint is timed from here until the horse falls back to Durable by itself, about
        // 11.85 s later; the stop at 4 s only samples the speed in between.
        var began = Time.Now;
        rig.Loop.RunFor(4);
        Assert.Equal(50, rig.Racer.GetCurrentSpeed(), 0.01);
        rig.RunUntil(() => rig.Racer.m_horseRacingState == HorseRacingState.Durable);
        Assert.Equal(5.4525 * 2.1732, Time.Now - began, 0.05);

        // Alone on the track, the player cannot be held up by another horse, so the distance at
        // which it tires depends on its own stats.
        rig.Race.m_listHorse.RemoveAll(horse => !horse.m_isPlayer);
        rig.RunUntil(() => rig.Racer.IsTired);
        Assert.Equal(1169.6, rig.Player.distanceTravelled, 0.5);
        rig.Loop.RunFrames(2);
        Assert.Equal(40, rig.Racer.GetCurrentSpeed(), 0.01);
    }

    /// <summary>
    /// The bonus is a share of the resulting speed, not of the base, so the speed settles at 50 /
    /// (1 - bonus): 0.2 gives 50 / 0.8 = 62.5. The bonus counts up to 0.75 either way, so 3 gives
    /// 50 / 0.25 = 200 and -3 gives 50 / 1.75. Six seconds give the feedback time to settle.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 62.5f)]
    [InlineData(3f, 200f)]
    [InlineData(-3f, 50 / 1.75f)]
    public void Bonuses_feed_back_into_the_speed_within_bounds(float bonus, float kmh)
    {
        rig.StartSteady(new());
        rig.Racer.AddSkillSpeed(bonus);
        rig.Loop.RunFor(6);

        Assert.Equal(kmh, rig.Racer.GetCurrentSpeed(), 0.1);
    }

    [Theory]
    [InlineData(HorseCharacteristicType.Calm, true)]
    [InlineData(HorseCharacteristicType.Excited, false)]
    public void Five_whips_of_the_right_kind_win_back_control(HorseCharacteristicType temperament, bool wantsShowing)
    {
        rig.Start(new() { Temperament = temperament });
        rig.RunUntil(() => rig.Player._IsLoseControl);
        rig.Loop.RunFrames(2);
        Assert.Equal(-0.1f, rig.Racer.PercentSpeedLoseControl);

        // Six whips of the wrong kind must count for nothing; otherwise the four right ones after
        // them would already win back control. The fifth right one does, and lifts the slowdown of
        // 0.1 with it.
        Whip(!wantsShowing, times: 6);
        Whip(wantsShowing, times: 4);
        Assert.True(rig.Player._IsLoseControl);
        Whip(wantsShowing, times: 1);
        Assert.Equal((false, 0), (rig.Player._IsLoseControl, rig.Racer.PercentSpeedLoseControl));

        void Whip(bool showing, int times)
        {
            ASignal<bool> whip = showing ? Signals.Get<WhipShowingSignal>() : Signals.Get<WhipOnceSignal>();
            // A whip is a press and a release, so each one takes two dispatches, true and then
            // false, with three frames after each for the race to notice.
            for (var i = 0; i < 2 * times; i++)
            {
                whip.Dispatch(i % 2 == 0);
                rig.Loop.RunFrames(3);
            }
        }
    }

    [Fact]
    public void Steering_waits_for_the_horse_and_is_inverted_out_of_control()
    {
        rig.Start(new() { Speed = 800, Metres = 2000 });
        rig.RunTo(150);
        var lane = rig.Player.GetPositionX();
        rig.Player.UpdateDirInput(DirectControlDrag.Right);
        // Stops 0.05 s before the horse's reaction time is up, when it must not have moved at all.
        // The next 1.05 s cover the rest of the delay and one second of moving, enough for one
        // full offset.
        rig.Loop.RunFor(rig.Racer.m_iqAffect - 0.05f);
        Assert.Equal(lane, rig.Player.GetPositionX());
        rig.Loop.RunFor(1.05f);
        Assert.Equal(lane + rig.Player.offsetHorizon, rig.Player.GetPositionX(), 0.1);

        // The drag to the right is still held and is not sent again, so the move to the left comes
        // purely from losing control. It ends exactly at the edge of the path.
        rig.Race.TutLosecontrol();
        rig.Loop.RunFor(1);
        Assert.Equal(lane - rig.Player.offsetHorizon, rig.Player.GetPositionX(), 0.15);
        rig.Loop.RunFor(5);
        Assert.Equal(-rig.Race._WidthPath, rig.Player.GetPositionX());
    }

    [Fact]
    public void The_player_is_held_up_behind_a_slower_horse()
    {
        rig.StartSteady(new() { Speed = 300, Accuracy = 0 });
        var slower = rig.Rivals[0];
        // The gap has to open before the slower horse is put into the player's lane, so that the
        // player comes up from behind instead of sharing its spot.
        rig.RunUntil(() => rig.Player.isOutOfGate && slower.distanceTravelled > rig.Player.distanceTravelled + 4);
        slower.objetHolder.LocalPosition = rig.Player.objetHolder.LocalPosition;

        // Nobody closes in on the rail across the player's lane, or brushes it aside.
        rig.Rivals.ForEach(rival => rival.objetHolder.Get<RunningLine>()!.Enabled = false);
        (slower.isSprint, slower._HorseRacingHandle.m_maxSpeedDurable) = (false, 40);

        rig.RunTo(400);

        // A negative gap would mean that the player had run through the other horse, and a wide
        // one that it never caught up.
        Assert.InRange(slower.distanceTravelled - rig.Player.distanceTravelled, 2.6f, 4.5f);
    }

    [Theory]
    [InlineData("r_01", -1)]
    [InlineData("r_02", 1)]
    public void The_field_tucks_in_to_the_inner_rail_and_races_as_a_pack(string course, int innerSide)
    {
        rig.StartSteady(new() { Course = course, Metres = 1600 });
        // The player has no RunningLine, so nothing pulls it to the rail by itself, and it is left
        // out of the figures below.
        Assert.Null(rig.Player.objetHolder.Get<RunningLine>());

        rig.RunTo(800);

        // The side's sign makes both courses read alike: with a width of 10, a horse at -8 on r_01
        // is 10 - 8 = 2 m from the inner rail. A negative result would be beyond the rail, and one
        // above the width would be in the outer half.
        var fromTheRail = rig.Rivals.Select(horse => rig.Race._WidthPath - horse.GetPositionX() * innerSide).ToList();
        Assert.InRange(fromTheRail.Average(), 0, 4);
        Assert.All(fromTheRail, metres => Assert.InRange(metres, 0, rig.Race._WidthPath));
    }

    // Square to the camera's own axis would not do: off the middle of the picture the bubble would be seen at a slant.
    [Fact]
    public void The_lose_control_bubble_faces_away_from_the_camera_wherever_it_is()
    {
        rig.Start(new());
        rig.RunUntil(() => rig.Player._IsLoseControl);
        var handle = rig.Player._LoseControVfxHandle!;
        var camera = RaceCameraFollow.Required.Owner;
        // The line of sight runs from the camera to the bubble, so facing away means pointing
        // along it. A dot product above 0.9999 allows less than one degree of error.
        void FacesAway(string from)
        {
            var sight = Vector3.Normalize(handle.Owner.Position - camera.Position);
            Assert.True(Vector3.Dot(handle.Owner.Forward, sight) > 0.9999f, $"{from}: {handle.Owner.Forward} looking along {sight}");
        }

        // The view is switched after each check, so the first pass sees the chase view and the
        // second the head-on one.
        foreach (var view in (string[])["chase", "head-on"])
        {
            rig.Loop.RunFrames(3);
            FacesAway(view);
            rig.Race.ChangeCameraView();
        }

        foreach (var offset in (Vector3[])[new(0, 1, -6), new(0, 0.5f, 6), new(8, 3, 0), new(-8, -1, 2), new(0.5f, 9, 0)])
        {
            camera.Position = handle.Owner.Position + offset;
            // The bubble is updated directly because running a frame would also let the camera's
            // own follow code move it from the offset under test.
            handle.OnUpdate();
            FacesAway($"{offset}");
        }
    }

    [Fact]
    public void The_hoof_spray_keeps_under_the_hooves_at_its_starting_height()
    {
        rig.StartSteady(new());
        var spray = rig.Player.m_efxGrassBustGo!;
        var hooves = rig.Player.objetHolder.Require<HorseObjectHolder>().Hooves;
        var height = spray.Position.Y;

        // Sideways and upward moves are made together: the spray must follow the first and ignore
        // the second, so its height is compared by itself and the rest on the ground plane.
        rig.Player.objetHolder.LocalPosition += new Vector3(3, 0, 0);
        hooves.LocalPosition += new Vector3(0, 1, 0);
        rig.Loop.RunFrames(2);

        var (at, under) = (spray.Position, hooves.Position);
        Assert.Equal(height, at.Y);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(under.X, under.Z)) < 0.05f, $"{at} over {under}");
    }

    [Fact]
    public void The_camera_button_swaps_between_the_chase_and_the_head_on_view()
    {
        rig.StartSteady(new());
        // Each call switches the view before it measures, so the order of the two checks matters.
        // The result is the camera's place along the horse's own forward axis, positive when it is
        // ahead.
        float CameraAhead()
        {
            rig.Race.ChangeCameraView();
            rig.Loop.RunFrames(3);
            return rig.Player.objetHolder.InverseTransformPoint(RaceCameraFollow.Required.Owner.Position).Z;
        }

        Assert.True(CameraAhead() > 0);
        Assert.True(CameraAhead() < 0);
    }

    [Fact]
    public void The_head_on_view_keeps_to_its_anchor_with_a_rival_galloping_beneath_it()
    {
        rig.StartSteady(new());
        rig.Race.ChangeCameraView();
        var camera = RaceCameraFollow.Required;
        // The player stands at index 9 of the list, so this is the horse listed next to it.
        var rival = rig.Race.m_listHorse[10];
        for (var frame = 0; frame < 20; frame++)
        {
            // The rival is put back before each frame, since its own speed would otherwise carry
            // it away from the spot beneath the camera.
            rival.distanceTravelled = rig.Player.distanceTravelled + 5.8f;
            rig.Loop.RunFrames(1);
        }

        var (rivalAt, anchorAt) = (rival.objetHolder.Position, camera.targetFollow!.Position);
        // Proves that the rival really is near the anchor; without this the exact match below
        // could pass with nothing in the camera's way.
        Assert.True(Vector2.Distance(new(rivalAt.X, rivalAt.Z), new(anchorAt.X, anchorAt.Z)) < 3);
        Assert.Equal(anchorAt, camera.Owner.Position);
    }

    // The start is timed on the wall clock: a pause that outlasts it ends it as soon as the race goes on.
    [Fact]
    public void A_pause_while_the_horse_starts_does_not_lengthen_the_start()
    {
        rig.StartSteady(new());
        Assert.Equal(HorseRacingState.Start, rig.Racer.m_horseRacingState);

        rig.Race.OnPause();
        // The pause lasts a second longer than the whole start, yet the state must stay Start
        // while the race stands still. After resuming, two frames of play are enough to leave it.
        rig.Loop.RunFor(rig.Racer.m_timeIncreaseSpeedWhenStart + 1);
        Assert.Equal(HorseRacingState.Start, rig.Racer.m_horseRacingState);
        rig.Race.OnResume();
        rig.RunUntil(() => rig.Race.m_raceState == RaceState.Playing);
        rig.Loop.RunFrames(2);

        Assert.Equal(HorseRacingState.Durable, rig.Racer.m_horseRacingState);
    }

    [Fact]
    public void A_late_pause_or_a_second_one_never_freezes_the_race()
    {
        var race = rig.Start(new());
        rig.RunUntil(() => race.m_timeStart >= 1.85f);
        race.OnPause();
        race.OnPause();
        rig.Loop.RunFor(1);
        // A clock that ran on through the pause would read about 2.85 after that second; a reading
        // below 1.87 allows for little more than the frame that passed 1.85.
        Assert.InRange(race.m_timeStart, 1.85f, 1.87f);

        // The pause window asks to resume twice, 0.2 s apart.
        race.OnResume();
        rig.Loop.RunFor(0.2f);
        race.OnResume();

        Assert.Equal(RaceState.Playing, race.m_raceState);
    }

    [Fact]
    public void The_racing_horses_condition_counts_even_when_a_pony_stands_first()
    {
        // The pony comes first and has a different condition point, so taking the first entry of
        // the list would show in the speed. The list has to be in place before the race starts.
        HorsesManager.Instance.houseHorseInfos =
        [
            new() { is_pony = true, weekly_status_point = new() { point = 0.8f } },
            new() { weekly_status_point = new() { point = 1.2f } },
        ];

        rig.Start(new());

        Assert.Equal(52, rig.Racer.m_maxSpeedDurable, 0.001);
    }

    [Fact]
    public void The_rivals_bursts_end_with_the_scene()
    {
        rig.StartSteady(new());
        rig.RunUntil(() => rig.Rivals.Exists(IsSprinting));
        // The horses are remembered here because they are still examined after their scene has
        // been replaced.
        var bursting = rig.Rivals.FindAll(IsSprinting);

        Scenes.Register("Elsewhere", () => new SceneObject());
        Scenes.Load("Elsewhere");
        rig.Loop.RunFor(15);

        // A burst that ran to its end would have stopped the sprint.
        Assert.All(bursting, horse => Assert.True(IsSprinting(horse)));

        static bool IsSprinting(HorseControlHandle horse) => horse._HorseRacingHandle.m_horseRacingState == HorseRacingState.Sprint;
    }

    [Fact]
    public void A_mutant_turns_into_a_pig_at_a_share_of_this_race()
    {
        HorsesManager.Instance.houseHorseInfos =
        [
            new() { is_pony = true },
            new() { weekly_status_point = new() { point = 1 }, horse_ranks = [new() { rank = new() { id = 10 } }] },
        ];
        rig.StartSteady(new() { Stats = 1000, Metres = 1200, IsMutant = true, Abilities = ["abi_013"] });
        // Both values are taken before the change, because turning into a pig swaps objetHolder
        // for another object and lowers the muscle figure.
        var (horse, muscle) = (rig.Player.objetHolder, rig.Racer.m_muscleAffect);

        rig.RunUntil(() => rig.Player.IsChangePig);

        // The change comes at a fifth of this race: 240 of 1200 m. The pig must take over the
        // horse's position, and the camera's target must hang under the new holder, or the view
        // would stay with the hidden horse.
        Assert.Equal(240, rig.Player.distanceTravelled, 1f);
        Assert.False(horse.ActiveSelf);
        Assert.Equal(horse.LocalPosition, rig.Player.objetHolder.LocalPosition);
        Assert.True(RaceCameraFollow.Required.targetFollow!.IsUnder(rig.Player.objetHolder));
        Assert.True(rig.Racer.m_muscleAffect < muscle);
    }

    [Fact]
    public void The_winner_reports_its_time_and_the_rest_are_placed_by_estimate()
    {
        // Set before the race so that the report can carry it; 77 comes back as the posted
        // historyId.
        RaceStoryManager.Instance.LastHistoryId = 77;
        var race = rig.Run(new() { Stats = 400 }, ridden: true);
        rig.RunUntil(() => RaceStoryManager.Instance.lastRaceResultData != null);

        // Single also asserts that the reward request went out just once.
        var post = Json.Read<StoryRaceResultData>(Assert.Single(rig.Requests, request => request.Url.EndsWith("get-rewards")).Body)!;
        var time = rig.Player.TimeFinishRace;
        Assert.Equal((1, 77, 100, true, false), (post.position, post.historyId, post.stamina, post.startPerfect, post.quitRace));
        // The cast binds before the multiplication, so the duration is in whole seconds expressed
        // as milliseconds: 75.8 s is posted as 75000, while the text for the gaps keeps the full
        // time.
        Assert.Equal(((long)time * 1000, RacePitchManager.GetStringTime(time)), (post.duration, post.gaps));
        Assert.Equal(race.ListHorseFinalFinished.OrderBy(horse => horse.TimeFinishRace), race.ListHorseFinalFinished);
        Assert.Equal(RankingType.LargeDifference, race.ListHorseFinalFinished[1].DistanceToLastFinishHorse(null));
    }

    // The horses that crossed the line keep the ground they were behind; only those still running are measured by time.
    [Fact]
    public void A_horse_beaten_at_the_line_keeps_the_ground_it_was_behind()
    {
        rig.StartSteady(new() { Metres = 1000 });
        var (winner, field) = (rig.Rivals[0], rig.Rivals[1..]);
        // Sets up a close finish 15 m from the line: the winner 4 m ahead of the player and the
        // others 40 m behind it, so that nobody else can interfere with second place.
        rig.RunInPlaceTo(2, 985, gapMetres: 4);
        field.ForEach(horse => horse.distanceTravelled = rig.Player.distanceTravelled - 40);
        rig.RunUntil(() => winner.m_isFinishRace);
        // Read at the moment the winner crosses and compared exactly after the finish, so a later
        // recalculation of the player's distance would show.
        var atTheLine = rig.Player.m_distanceToLastFinishHorse;

        var race = rig.Finish();

        Assert.InRange(atTheLine, 2, 4);
        Assert.Equal([winner, rig.Player], race.ListHorseFinalFinished[..2]);
        Assert.Equal(atTheLine, rig.Player.m_distanceToLastFinishHorse);
        Assert.All(race.ListHorseFinalFinished[3..], horse => Assert.True(horse.m_distanceToLastFinishHorse >= 0));
    }

    // Lost, refused or unreadable, the same outcome is posted again after each reconnect, under the same key, until it is taken.
    [Fact]
    public void A_result_that_does_not_get_through_is_sent_again_after_each_reconnect()
    {
        using var net = new NetRig();
        RaceStoryManager.Instance.lastSelectRaceStory = new RaceStoryData();
        // An empty entry stands for no reply at all, the next for a refusal inside a successful
        // HTTP reply, and the last for a body that is not JSON.
        string[] failures = ["", """{"status":406,"message":"no"}""", "<html>"];
        List<string?> keys = [];
        net.Reply = request =>
        {
            if (!request.Url.EndsWith("get-rewards"))
                return new HttpReply(200, """{"status":200}""");
            keys.Add(request.Headers.GetValueOrDefault("Idempotency-Key"));
            // The key has just been added, so the count less one is the index of this attempt:
            // attempts one to three meet the failures and the fourth is accepted.
            return keys.Count <= failures.Length
                ? (failures[keys.Count - 1] is { Length: > 0 } body ? new HttpReply(200, body) : HttpReply.None("unplugged"))
                : new HttpReply(200, """{"status":200,"data":{"is_retired":true}}""");
        };
        RaceResultData? accepted = null;
        StoryRaceReport.Send(RaceStoryManager.Instance, new StoryRaceResultData(), result => accepted = result);
        net.Settle();

        foreach (var _ in failures)
        {
            // After each failure the player gets the offer to reconnect and no error message, and
            // nothing more is sent until it is taken up. Three failures and one success make the
            // four keys counted below.
            Assert.Equal((null, true), (net.Message, net.IsOfferingReconnect));
            net.Reconnect();
            net.Settle();
        }

        Assert.True(accepted?.is_retired);
        Assert.Single(keys.Distinct());
        Assert.Equal(4, keys.Count);
    }

    [Fact]
    public void The_same_seed_gives_the_same_finish_ten_times_over()
    {
        var entry = new RaceEntry { Skills = ["skill_009", "skill_011", "skill_013", "skill_027", "skill_039", "skill_041"] };
        var finishes = Enumerable.Range(0, 10).Select(_ =>
        {
            // Each race draws from the shared generator, so it is reseeded before every run. The
            // ten runs use the same rig, so anything one race leaves behind that affects the next
            // would show as well.
            Rng.Game.Reseed(5);
            var order = rig.Run(entry, ridden: true).ListHorseFinalFinished;
            // The finish times go into the text as floats at full precision, so even a tiny drift
            // gives a second distinct string.
            return string.Join(' ', order.Select(horse => $"{horse.no}:{horse.TimeFinishRace}"));
        });

        Assert.Single(finishes.ToList().Distinct());
    }

    [Fact]
    public void The_frame_rate_hardly_changes_a_horses_time()
    {
        var entry = new RaceEntry { Speed = 300, Skills = ["skill_001", "skill_002"], Temperament = HorseCharacteristicType.Patience };
        List<float> times = [];
        foreach (var framesPerSecond in new[] { 30, 60, 144 })
        {
            // Each frame rate gets its own rig, disposed at the end of its pass, before the next
            // one is built.
            using var paced = new RaceRig(framesPerSecond: framesPerSecond);
            paced.Run(entry, ridden: true);
            times.Add(paced.Player.TimeFinishRace);
        }

        // The slowest time may exceed the fastest by half a percent, which is 0.4 s in a race of
        // 80 s.
        Assert.InRange(times.Max() / times.Min(), 1, 1.005f);
    }

    [Fact]
    public void Any_horse_and_any_input_end_in_one_finish_order()
    {
        // A generator of its own with a fixed seed keeps the horses and inputs the same from run
        // to run, whatever the race draws from the game's generator.
        var dice = new Rng(8);
        foreach (var course in GameCatalog.Courses)
        {
            var race = rig.Start(new()
            {
                Course = course.Code,
                ClassId = dice.Range(1, 10),
                Metres = 1000 + 200 * dice.Range(0, 6),
                OnDirt = dice.Chance(0.5f),
                Weather = $"w_0{dice.Range(1, 5)}",
                Stats = dice.Range(0, 801),
                Speed = dice.Range(0, 801),
                Iq = dice.Range(0, 100),
                Temperament = (HorseCharacteristicType)dice.Range(1, 7),
                Skills = [.. GameCatalog.Skills.Where(_ => dice.Chance(0.4f)).Select(skill => skill.Code)],
                Abilities = [.. GameCatalog.Abilities.Where(_ => dice.Chance(0.3f)).Select(ability => ability.Code)],
            });
            // Resume is listed twice, so it is drawn twice as often as pause and the race does not
            // spend too long standing still.
            Action[] inputs =
            [
                rig.Player.Sprint, rig.Player.StopSprint, race.OnPause, race.OnResume, race.OnResume, race.ChangeCameraView,
                () => rig.Player.UpdateDirInput((DirectControlDrag)dice.Range(-1, 2)),
                () => rig.Player.WhipOnce(dice.Chance(0.5f)), () => rig.Player.WhipShowing(dice.Chance(0.5f)),
            ];

            // The condition doubles as a hook on the running race: about one call in ten fires a
            // random input, and each call checks the speeds before it asks whether the race is
            // over. A speed that is not a number fails the check as well.
            rig.RunUntil(() =>
            {
                if (dice.Chance(0.1f))
                    dice.Pick(inputs)();
                Assert.True(race.m_listHorse.TrueForAll(horse => horse.m_speed is >= 0 and < 400));
                return race.m_raceState == RaceState.Finish;
            });

            // Numbers 1 to 18 must each turn up once, so no horse is lost or placed twice. The
            // player must also come to rest within 2 m of the path's first point, on whichever
            // course was run.
            Assert.Equal(Enumerable.Range(1, 18), race.ListHorseFinalFinished.Select(horse => horse.no).Order());
            Assert.InRange(Vector3.Distance(rig.Player.Owner.Position, race._CurPath.pathSpline.PointAt(0)), 0, 2);
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_happens_allocates_nothing()
    {
        rig.StartSteady(new() { Skills = ["skill_002", "skill_008", "skill_026", "skill_027", "skill_029", "skill_037", "skill_040"] });
        rig.Player.m_playerCanControl = true;
        // The first 100 m are run before measuring, so that what the start sets up is not counted.
        rig.RunTo(100);

        var bytes = new long[301];
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            rig.Loop.RunFrames(1);
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // This is the median of 301 frames: a zero at index 150 of the sorted figures means that
        // at least 151 frames allocated nothing, while frames in which a skill or another event
        // does its work may still allocate.
        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    }
}
