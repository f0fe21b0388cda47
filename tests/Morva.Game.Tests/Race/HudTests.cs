/*
 * Runs a race with its on-screen controls and checks what the player sees and what keys, pointer
 * and signals bring about. The constructor starts a race for each test, and OpenHud then builds
 * the action window and shows it for the player's horse. Tests either set values on the racer
 * directly or run frames until the race reaches the state they need, and most input goes through
 * Send, which leaves frames for it to take effect. Order matters: the number of bars, for
 * instance, is set before the window opens, and the current power after the gauge is switched on.
 */
using System.Numerics;
using Morva.Content;
using Morva.Content.Race;
using Morva.Dev;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Game.Tests.Race;

public sealed class HudTests : IDisposable
{
    private readonly RaceRig _rig = new();

    public HudTests() => _rig.Start(new RaceEntry());

    /// <summary>
    /// The player's racing state, where the tests set or read power, sprint and whip.
    /// </summary>
    private HorseRacingHandle Racer => _rig.Player._HorseRacingHandle;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Both numbers are rounded down: 3.7 bars give 3 places, and a power of 2.99 fills 2 of them.
    /// The top element is not used for 10 bars but is for 12.
    /// </summary>
    [Theory]
    [InlineData(3.7f, 2.99f, 3, 2, false)]
    [InlineData(10f, 10f, 10, 10, false)]
    [InlineData(12f, 12f, 12, 12, true)]
    public void The_gauge_has_a_place_for_each_whole_bar_and_shows_only_full_ones(float bars, float power, int places, int shown, bool hasTop)
    {
        Racer.m_numberPower = bars;
        var gauge = OpenHud().m_powerUIHandle;
        gauge.SetActive(true);
        Racer.m_currentPower = power;
        _rig.Loop.RunFrames(2);

        // A bar's parent is its place. An active parent means that the gauge has the place, and
        // the bar inside is visible only when it is full, so the two are counted separately.
        var placed = gauge.Owner.GetAllInChildren<PowerUIElement>(includeInactive: true).FindAll(bar => bar.Owner.Parent!.ActiveSelf);
        Assert.Equal((places, shown), (placed.Count, placed.Count(bar => bar.Owner.ActiveInHierarchy)));
        Assert.Equal(hasTop, placed.Contains(gauge.topElement));
        Assert.Single(placed, bar => bar.arrowImage.Owner.ActiveInHierarchy);
    }

    // The glass is sized round the bars before the controls show, and again a moment after, so a long gauge stands on a tall glass.
    [Theory]
    [InlineData(3f)]
    [InlineData(12f)]
    public void The_glass_behind_the_gauge_is_sized_round_its_bars_when_the_controls_show(float bars)
    {
        Racer.m_numberPower = bars;
        var gauge = OpenHud().m_powerUIHandle;
        // The first size is read as soon as the gauge becomes visible, before any later correction
        // could hide a wrong one.
        _rig.RunUntil(() => gauge.Owner.ActiveInHierarchy);
        var shown = gauge.m_powerBgr.Size;
        _rig.Loop.RunFor(0.4f);

        // The glass is 8 wider and 35 taller than the bars it surrounds.
        var round = gauge.m_powerUI.Rect.Size + new Vector2(8, 35);
        Assert.Equal((round, round), (shown, gauge.m_powerBgr.Size));
    }

    [Fact]
    public void A_key_held_through_an_empty_gauge_has_to_be_pressed_again()
    {
        var hud = OpenHud();
        // A little more than one full bar is needed so that the sprint can begin.
        _rig.RunUntil(() => Racer.GetCurrentPower() >= 1.1f);
        // The key is sent without a release, so it counts as held through all that follows.
        Input.Send(InputEvent.KeyDown(Key.Space));
        _rig.RunUntil(() => hud.m_btnSpint.isDisabled);
        Assert.Equal(HorseRacingState.Sprint, Racer.m_horseRacingState);

        // The button is usable again while the key is still down. Five more frames show that the
        // held key alone does not restart the sprint.
        _rig.RunUntil(() => !hud.m_btnSpint.isDisabled);
        _rig.Loop.RunFrames(5);
        Assert.NotEqual(HorseRacingState.Sprint, Racer.m_horseRacingState);

        Send(InputEvent.KeyUp(Key.Space), InputEvent.KeyDown(Key.Space));
        Assert.Equal(HorseRacingState.Sprint, Racer.m_horseRacingState);
    }

    [Fact]
    public void The_sprint_sounds_at_full_volume_whatever_the_effects_slider_says()
    {
        GameSettingsManager.SetSoundVolume(SoundVolumeType.Effects, 0.25f);
        OpenHud();
        _rig.RunUntil(() => Racer.GetCurrentPower() >= 1.1f);

        Send(InputEvent.KeyDown(Key.Space));

        Assert.Equal(1, SoundManager.Instance?.GetLoop("sprinting")?.Volume);
        // The volume is a static setting, so it is put back for the tests that follow.
        GameSettingsManager.RestoreSettings();
    }

    [Fact]
    public void A_continuous_whip_ends_with_its_time_or_with_the_sprint()
    {
        var hud = OpenHud();
        _rig.RunUntil(() => Racer.IsLastPhase);
        // The key is let go at once, so the whip continues by itself. Send runs 3 frames here, so
        // it still goes on after 168 frames and has ended by 188.
        Send(InputEvent.KeyDown(Key.D), InputEvent.KeyUp(Key.D));
        _rig.Loop.RunFrames(165);
        Assert.True(Racer.IsWhipContinues);
        _rig.Loop.RunFrames(20);
        Assert.False(Racer.IsWhipContinues);

        Send(InputEvent.KeyDown(Key.Space), InputEvent.KeyDown(Key.D));
        Assert.True(Racer.IsWhipContinues);
        // Letting go of the sprint ends the whip before its time is up, but the cool-down still
        // runs.
        Send(InputEvent.KeyUp(Key.Space));
        Assert.Equal((false, true), (Racer.IsWhipContinues, hud.IsCoolDownWhip));
    }

    [Fact]
    public void Every_stall_number_in_view_at_the_start_reads_past_the_controls()
    {
        var hud = OpenHud();
        _rig.Loop.RunFrames(2);
        var camera = RaceCameraFollow.Required._camera;
        var gate = _rig.Race.m_gateHanlde.Gate;
        var cards = Enumerable.Range(0, StartingGateModel.Stalls).Select(stall =>
            {
                // The four corners of a number card in the gate's space, 0.96 wide and 0.64 tall,
                // just above the headroom and slightly behind the back of the gate.
                Vector3[] corners =
                [
                    .. from dx in (float[])[-0.48f, 0.48f]
                    from dy in (float[])[0.04f, 0.68f]
                    select camera.WorldToScreen(gate.TransformPoint(new Vector3(
                        StartingGateModel.LaneX(stall) + dx, StartingGateModel.Headroom + dy, StartingGateModel.Back - 0.1f))),
                ];
                // Perspective may tilt a card, so the smallest and largest screen coordinates give
                // an upright rectangle that encloses it.
                var (min, max) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
                return Rect.FromCorners(min.AsVector2(), max.AsVector2());
            })

            // A card that the edge of the picture cuts short at the side does not read anyway; the top may cut off a sliver.
            .Where(card => card.X >= 0 && card.XMax <= Screen.Width && card.Intersect(Screen.Bounds).Height > card.Height / 2)
            .Select(card => card.Intersect(Screen.Bounds)).ToList();
        var controls = hud.Owner.Descendants().Where(node => node.ActiveInHierarchy && node.Get<Button>() is not null)
            .Select(node => node.Rect.PixelBounds).ToList();

        // Both lists must hold something, or the check for overlaps would pass with nothing to
        // compare.
        Assert.True(cards.Count >= 5, $"{cards.Count} cards in view.");
        Assert.NotEmpty(controls);
        Assert.DoesNotContain(cards, card => controls.Any(control => control.Overlaps(card)));
    }

    // Any keyboard may hold Q through the countdown; the tap and the race's start each bring the controls in.
    [Fact]
    public void Holding_q_through_the_countdown_starts_perfectly_and_the_controls_slide_in_twice()
    {
        var hud = OpenHud();
        var bottom = hud.botLeftGroup.Rect;
        int entrances = 0;
        var last = bottom.Position.Y;
        int framesPlayed = 0;
        Input.Send(InputEvent.KeyDown(Key.Q));
        _rig.RunUntil(() =>
        {
            var y = bottom.Position.Y;
            // Y at -150 is the low point from which the controls slide in. Comparing with the
            // previous frame counts one entrance even if they rest there for several frames.
            if (y == -150 && last != -150)
                entrances++;
            last = y;
            // The counter goes up only while the race is being played, so the run ends on the
            // 121st such frame.
            return _rig.Race.m_raceState == RaceState.Playing && ++framesPlayed > 120;
        });

        Assert.True(_rig.Race._IsPlayerPerfectStart);
        Assert.Equal(2, entrances);
        Assert.Equal(0, bottom.Position.Y, 1f);
    }

    [Fact]
    public void Giving_up_twice_reports_the_quit_once()
    {
        OpenHud();
        RaceStoryManager.Instance.lastSelectRaceStory = new RaceStoryData();
        // Quitting and then confirming the result are two ways out of the race, and both are taken
        // here. Only one request for the rewards may follow.
        Signals.Get<QuitRacingSignal>().Dispatch();
        Signals.Get<RankingResultConfirmSignal>().Dispatch();
        _rig.Loop.RunFrames(30);
        Assert.Single(_rig.Requests, request => request.Url.EndsWith("get-rewards"));
    }

    [Fact]
    public void The_steering_anchor_trails_the_pointer_by_300_pixels()
    {
        var swipe = OpenHud().m_inputScreenHandle;
        _rig.RunUntil(() => _rig.Player.distanceTravelled > 20);
        Send(InputEvent.PointerMove(new Vector2(100, 400)), InputEvent.PointerDown);

        // The touch lands at 100, which gives no direction yet. At 600 the anchor is pulled along
        // to 300, so 500 and 301 still lie right of it, and 299 is the first point to its left.
        int[] path = [100, 600, 500, 301, 299];
        // Select is lazy: the pointer moves are sent only while Assert.Equal walks through the
        // sequence.
        var steering = path.Select(x =>
        {
            Send(InputEvent.PointerMove(new Vector2(x, 400)));
            return swipe.DirectControlDrag.ToString();
        });
        Assert.Equal(["Invalid", "Right", "Right", "Right", "Left"], steering);
    }

    // A new touch steers from where it lands, not from where the last drag ended; a finger back where it landed keeps its way.
    [Fact]
    public void A_new_touch_steers_from_where_it_lands_and_a_finger_at_rest_keeps_its_way()
    {
        var swipe = OpenHud().m_inputScreenHandle;
        _rig.RunUntil(() => _rig.Player.distanceTravelled > 20);
        // This drag leaves the old anchor at 200. Measured from there, the new touch at 150 would
        // steer left at once.
        Send(InputEvent.PointerMove(new Vector2(100, 400)), InputEvent.PointerDown, InputEvent.PointerMove(new Vector2(500, 400)));
        Send(InputEvent.PointerUp, InputEvent.PointerMove(new Vector2(150, 400)), InputEvent.PointerDown);

        // 150 is the new anchor, so 170 steers right. Back at 150 the direction is kept, and 149
        // turns it to the left.
        int[] path = [150, 170, 170, 150, 149];
        var steering = path.Select(x =>
        {
            Send(InputEvent.PointerMove(new Vector2(x, 400)));
            return swipe.DirectControlDrag.ToString();
        });
        Assert.Equal(["Invalid", "Right", "Right", "Right", "Left"], steering);
    }

    [Fact]
    public void The_steering_side_changes_only_on_yes_and_not_while_a_live_race_is_watched()
    {
        var panel = OpenHud().ControlPnl;
        // A missing entry counts as 0, the left side; the right side is stored as 1.
        int Side() => Prefs.GetInt(RaceActionWindowController.controlKey, 0);
        void Choose(Action pick, Action leave)
        {
            panel.OnOpen();
            pick();
            leave();
        }

        // Picking a side is not enough: leaving with no discards the choice.
        Choose(panel.SetRightCtl, panel.NoClick);
        Assert.Equal(0, Side());
        Choose(panel.SetRightCtl, panel.YesClick);
        Assert.Equal((1, false), (Side(), panel.Owner.ActiveSelf));

        RaceStoryManager.Instance.raceType = RaceType.Public;
        HorseRaceStoryDataManager.Required.IsPublicRaceLive = true;
        Choose(panel.SetLeftCtl, panel.YesClick);
        // While a live race is watched, yes does not store the left side, and the panel stays open
        // too.
        Assert.Equal((1, true), (Side(), panel.Owner.ActiveSelf));
    }

    // The race is 1000 m; the strip's start, middle and end lie at -376, 136 and 376.
    [Theory]
    [InlineData(200, 150, -120f)]
    [InlineData(600, 440, -120f)]
    [InlineData(700, 300, null)]
    [InlineData(950, 765, -120f)]
    [InlineData(950, 925, 256f)]
    [InlineData(1010, 1000, null)]
    public void The_map_follows_the_start_then_the_leader_then_the_line(float leader, float rival, float? x)
    {
        // With the leader at 600 in the middle, a rival 160 m behind lies 256 left of 136, at
        // -120. With the leader at 950 the end of the strip is the finish line, and a rival 75 m
        // short of it lies 120 left of 376, at 256.
        var map = OpenHud().m_progressPosition;
        var horses = _rig.Race.m_listHorse;
        var watched = horses.Last(horse => !horse.m_isPlayer);
        (horses[0].distanceTravelled, watched.distanceTravelled) = (leader, rival);
        // Only the map is updated, not the race, so the distances stay as set while the marker
        // moves to its place.
        for (var frame = 0; frame < 400; frame++)
            map.OnUpdate();

        var marker = map.Owner.GetAllInChildren<ProgressElementUI>(includeInactive: true).Single(marker => marker._ownHorse == watched);
        // Null stands for a hidden marker: the rival is too far behind the leader for the strip,
        // or has reached the line.
        Assert.Equal(x, marker.Owner.ActiveSelf ? MathF.Round(marker._OwnRect.Position.X) : null);
    }

    // A watched race runs fast at times; its running time still changes at most once a real second.
    [Fact]
    public void The_running_time_changes_at_most_once_a_second_whatever_the_time_scale()
    {
        var map = OpenHud().m_progressPosition;
        Time.Scale = 4;
        var shown = new List<string>();
        // 150 frames are 2.5 real seconds but 10 seconds of the race at this scale. The text may
        // change at 0, 1 and 2 real seconds, when the race clock stands at 65.9, 69.9 and 73.9.
        for (var frame = 0; frame < 150; frame++)
        {
            _rig.Player.m_countTimeAlive = 65.9f + frame * 4 / 60f;
            map.OnUpdate();
            _rig.Loop.RunFrames(1);
            // Only changes are noted; the empty list gives null, so the first text is taken in as
            // well.
            if (shown.LastOrDefault() != map._txtTime.PlainText)
                shown.Add(map._txtTime.PlainText);
        }

        Assert.Equal(["01:05", "01:09", "01:13"], shown);
    }

    // The top bar reads the whole km/h straight before its unit, the place alone and the distance left on the place plate; every
    // horse on the map shows its number, and the markers lie from the last of the field up to the first, on top.
    [Fact]
    public void The_readouts_show_the_speed_the_place_and_each_runners_number()
    {
        var hud = OpenHud();
        _rig.Loop.RunFrames(2);

        // 54.8 is cut to 54, not rounded to 55.
        Signals.Get<UpdateSpeedSignal>().Dispatch(54.8f);

        var top = hud.topRaceUIHandle;
        Assert.Equal("54Km/h", top.TxtSpeed.PlainText);
        Assert.Equal($"{_rig.Race.GetRankingPlayer()}", top.RankingHandle.txtRanking.PlainText);
        var ranking = top.RankingHandle.Owner.Get<UIRankingHandle>()!;
        Assert.Equal(ranking.Owner, Holder(ranking.m_txtDistanceDes.Owner, ranking.Owner));
        var markers = hud.m_progressPosition.Owner.GetAllInChildren<ProgressElementUI>(includeInactive: true).ToList();
        Assert.Equal(Enumerable.Reverse(_rig.Race.m_listHorse), markers.Select(marker => marker._ownHorse));
        Assert.All(markers, marker => Assert.True(marker._txtId.Owner.ActiveSelf && marker._txtId.PlainText.Length > 0));
    }

    [Fact]
    public void A_dead_heat_shares_a_place_and_the_places_go_back_to_the_field()
    {
        var field = HorseRaceStoryDataManager.Required.horseRandoms;
        // Two runners now share a horse name but finish in different places, so a lookup by name
        // alone could not give both their own place.
        field[1].storyRace.horsename = field[0].storyRace.horsename;
        var order = _rig.Race.m_listHorse.OrderBy(horse => horse._HorseRacingHandle._HorseRecordData.no).Take(4).ToList();
        // The third horse is 0 behind the second, so both are placed second, and the next one is
        // third, not fourth. The winner's gap of -1 is not shown; its own time stands in that
        // column.
        foreach (var (horse, gap) in order.Zip([-1f, 2.4f, 0, 1]))
            (horse.m_isFinishRace, horse.m_distanceToLastFinishHorse, horse.m_distanceTimeToLastFinishHorse) = (true, gap, gap);

        var results = GoalWindowController.BuildResults(order);
        // A name of 14 characters fits, while one of 15 is cut to its first 12 with three dots
        // after them.
        results[2] = results[2] with { userName = "Fourteen chars" };
        results[3] = results[3] with { userName = "Fifteen letters" };
        var window = Open<RankingResultWindowController>(ScreenIds.RankingResultWindow, new RankingResultWindowProperties { listResults = results });

        Assert.Equal([1, 2, 2, 3], field.Take(4).Select(runner => runner.storyRace.rankStoryRace));
        Assert.Equal(results[0].time, results[0].gap);
        var rows = window.Owner.GetAllInChildren<RankingRecord>().ToList();
        Assert.Equal([true, false, false, false], rows.Select(row => row.Is_User_Temp));
        Assert.Equal(["Fourteen chars", "Fifteen lett..."], rows[2..].Select(row => row.textUsername.Text));
    }

    // The first of the given objects that holds the label, up its parents.
    private static SceneObject? Holder(SceneObject label, params SceneObject[] candidates)
    {
        // The search starts at the parent, so the label itself does not count as its own holder.
        // Without a match up to the root the result is null.
        for (var at = label.Parent; at is not null; at = at.Parent)
        {
            if (candidates.Contains(at))
                return at;
        }
        return null;
    }

    private RaceActionWindowController OpenHud() =>
        Open<RaceActionWindowController>(ScreenIds.RaceActionWindow, new RaceActionWindowProperties { horsePlayer = _rig.Player });

    /// <summary>
    /// The window goes into the scene on a canvas of its own before Show is called, so it is
    /// already part of the running game when it receives its properties.
    /// </summary>
    private static T Open<T>(ScreenIds id, WindowProperties properties) where T : Component, IWindowController
    {
        var root = ContentRegistry.Current.Windows.Single(window => window.Id == id).Build();
        Scenes.Add(Ui.Canvas("Windows", 10, root));
        var window = root.Require<T>();
        window.Show(properties);
        return window;
    }

    private void Send(params InputEvent[] events)
    {
        Input.Send(events);
        // One frame runs for each event and one more after them, so a caller can read the effect
        // at once. Tests that count frames have to include these.
        _rig.Loop.RunFrames(events.Length + 1);
    }
}
