/*
 * Checks the order in which the engine calls components, routines, tweens and scene changes, by
 * running a game loop frame by frame and comparing text. Recorder and Listener add entries such as
 * "a.Awake" to the list the test hands them, and Steps does the same from inside a routine. Calls
 * joins what has been gathered and empties the list, so an assertion sees only what happened since
 * the call before it. Objects reach a loop through the static Scenes, so a test that makes a
 * second loop adds its objects after that.
 */
using System.Collections;

namespace Morva.Engine.Tests;

public sealed class LifeCycleTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly List<string> _calls = [];

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_subtree_wakes_whole_then_is_enabled_and_starts_once_before_its_first_update()
    {
        var tree = Spy("a").WithChildren(Spy("b"), Spy("hidden").Inactive());
        Assert.Empty(_calls);

        Scenes.Add(tree);
        // Both objects wake before either is enabled. The inactive child gets neither call, so
        // "hidden" is missing here and from the frame that follows.
        Assert.Equal("a.Awake b.Awake a.Enable b.Enable", Calls());
        _loop.RunFrames(1);
        Assert.Equal("a.Start b.Start a.Update b.Update a.Late b.Late", Calls());

        tree.SetActive(false);
        tree.SetActive(true);
        _loop.RunFrames(1);
        Assert.Equal("a.Disable b.Disable a.Enable b.Enable a.Update b.Update a.Late b.Late", Calls());
    }

    [Fact]
    public void A_destroyed_object_is_absent_at_once_told_at_the_end_of_the_frame_and_ignores_calls()
    {
        var child = Spy("child").At(1, 2, 3);
        var parent = Scenes.Add(new SceneObject("parent", child));
        var component = child.Require<Component>();
        // Throws away the Awake and Enable entries made by adding the parent, so the check for an
        // empty list below concerns Destroy alone.
        Calls();

        child.Destroy();
        Assert.False(child.IsAlive() || component.IsAlive());
        Assert.Equal(0, parent.ChildCount);
        Assert.Null(Scenes.Find("child", includeInactive: true));
        Assert.Empty(_calls);

        _loop.RunFrames(1);
        child.SetActive(false);
        child.LocalPosition = Vector3.Zero;
        // A routine runs up to its first wait as soon as it is started, so "never" would be
        // recorded at once if a destroyed component still took one.
        component.StartRoutine(Steps("never"));
        Assert.Equal("child.Disable child.Destroy", Calls());
        Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
    }

    [Fact]
    public void A_frame_runs_replies_after_pending_starts_then_updates_routines_tweens_and_late_updates()
    {
        var owner = Scenes.Add(Spy("a")).Require<Component>();
        Tween.Delay(0f, () => _calls.Add("tween"));
        // "inline" is recorded during StartRoutine itself, ahead of the frame. The null holds the
        // routine until its turn after Update, and the end-of-frame wait puts "end" behind even
        // the layout hook.
        owner.StartRoutine(Steps("inline", null, "routine", Wait.EndOfFrame, "end"));
        Load.Later(() => 1).Then(_ => _calls.Add("reply"));
        _loop.Hook(Phase.Layout, () => _calls.Add("layout"));

        _loop.RunFrames(1);
        Assert.Equal("a.Awake a.Enable inline a.Start reply a.Update routine tween a.Late layout end", Calls());
    }

    [Fact]
    public void Deactivation_ends_routines_for_good_but_not_timed_calls()
    {
        var owner = Scenes.Add(new Quiet());
        owner.StartRoutine(Steps(Wait.Seconds(0.1f), "routine"));
        // Calls fall due at 0.1 and 0.3 s, which makes two within 0.4 s. The next would come at
        // 0.5 s, but the object is destroyed before that.
        owner.InvokeRepeating(() => _calls.Add("call"), 0.1f, 0.2f);
        owner.SetActive(false);
        owner.SetActive(true);

        _loop.RunFor(0.4f);
        owner.Owner.Destroy();
        _loop.RunFor(1f);
        Assert.Equal("call call", Calls());
    }

    [Fact]
    public void A_routine_waits_for_another_routine_a_condition_a_load_and_the_fixed_step()
    {
        var owner = Scenes.Add(new Quiet());
        bool open = false;
        var inner = owner.StartRoutine(Steps(Wait.Seconds(0.5f), "inner"));
        var load = Load.Later(() => 1);
        owner.StartRoutine(Steps(inner, "after inner", Wait.Until(() => open), "opened", load, "loaded", Wait.FixedStep, "stepped"));

        _loop.RunFor(0.45f);
        Assert.Equal("", Calls());
        _loop.RunFor(0.1f);
        Assert.Equal("inner after inner", Calls());
        open = true;
        _loop.RunFrames(1);
        Assert.Equal("opened", Calls());
        _loop.RunFrames(2);
        Assert.Equal("loaded stepped", Calls());
    }

    [Fact]
    public void Awake_components_hear_the_window_lose_and_regain_focus_be_minimised_and_restored_and_the_game_quit()
    {
        var window = new VirtualWindow();
        var game = new GameLoop(new Platform { Window = window });
        Scenes.Add(new SceneObject("w").With(new Listener(_calls)).WithChildren(new SceneObject("hidden").With(new Listener(_calls)).Inactive()));

        foreach (var change in new Action[] { () => window.HasFocus = false, () => window.IsMinimized = true, () => window.IsMinimized = false, () => window.HasFocus = true })
        {
            change();
            game.RunFrames(1);
        }

        // Disposed by hand rather than by a using declaration, because Dispose is what brings the
        // Quit entry and the assertion has to come after it.
        game.Dispose();
        Assert.Equal("w.Focus:False w.Pause:True w.Pause:False w.Focus:True w.Quit", Calls());
    }

    [Fact]
    public void Game_time_waits_follow_the_scale_and_real_time_waits_do_not()
    {
        var owner = Scenes.Add(new Quiet());
        Time.Scale = 0.5f;
        // The inner Steps is itself yielded as a step, so the outer routine waits for a whole
        // nested one. At half speed one game second takes 120 frames of 1/60 s, so after 119 it is
        // still waiting.
        owner.StartRoutine(Steps(Steps(Wait.Seconds(1f)), "game"));
        owner.StartRoutine(Steps(Wait.RealSeconds(1f), "real"));

        _loop.RunFrames(119);
        Assert.Equal("real", Calls());
        _loop.RunFrames(1);
        Assert.Equal("game", Calls());
    }

    [Fact]
    public void A_long_frame_runs_as_short_steps_and_a_stall_is_dropped()
    {
        ((ManualClock)_loop.Platform.Clock).FrameSeconds = 3;
        _loop.RunFrames(1);
        // Of the 3 s frame only 0.25 s of game time is run, in 8 steps of 0.03125 s; the other
        // 2.75 s do not show up in Time.Now.
        Assert.Equal(8, Time.StepCount);
        Assert.Equal(0.25f, Time.Now, 4);
    }

    [Fact]
    public void A_held_scene_replaces_the_old_one_only_when_allowed_and_kept_objects_survive()
    {
        Scenes.Register("next", () => new SceneObject("scene", Spy("new")));
        Scenes.Add(Spy("old"));
        var kept = new SceneObject("kept").KeepAcrossScenes();
        var load = Scenes.LoadInSteps("next");
        load.AllowActivation = false;
        _loop.RunFrames(5);
        Assert.Equal((SceneLoad.ReadyProgress, ""), (load.Progress, Scenes.ActiveName));
        Calls();

        load.AllowActivation = true;
        _loop.RunFrames(1);
        Assert.EndsWith("old.Disable old.Destroy new.Awake new.Enable", Calls());
        // The outer object "scene" made by the registered function is not a root itself; its child
        // "new" is.
        Assert.Equal(["kept", "new"], Scenes.Roots.Select(root => root.Name));
        Assert.True(kept.IsAlive() && load.IsDone);
    }

    [Fact]
    public void An_exception_fails_a_test_run_but_a_game_goes_on()
    {
        Scenes.Add(new Broken());
        Assert.Throws<InvalidOperationException>(() => _loop.RunFrames(1));

        // The newer loop takes over the static Scenes, so the objects below run in it and not in
        // the one that throws. Broken goes in first, so its exception comes before the update of
        // "a".
        using var game = new GameLoop(new Platform { FailOnError = false });
        Scenes.Add(new Broken());
        Scenes.Add(Spy("a"));
        game.RunFrames(1);
        Assert.Contains("a.Update", _calls);
    }

    [Fact]
    public void Reparenting_keeps_the_local_or_the_world_pose()
    {
        var parent = new SceneObject().At(10, 0, 0).Turned(0, 90, 0).Scaled(2);
        var local = new SceneObject().At(0, 0, 1);
        var world = new SceneObject().At(0, 0, 1).Turned(20, 30, 40);
        local.SetParent(parent);
        world.SetParent(parent, keepWorldPose: true);

        // The parent's quarter turn about Y sends the local (0, 0, 1) to X, its scale doubles
        // that, and its position adds 10: (12, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), local.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 1), world.Position) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(20, 30, 40), world.EulerAngles) < 1e-2f);
    }

    [Fact]
    public void A_click_within_one_frame_is_seen_as_a_press_and_then_a_release()
    {
        // All four events are in hand before the first frame. The release is held back to the
        // second, and the move to (9, 9) that follows it is not yet applied then, hence (5, 5).
        Input.Send(InputEvent.PointerMove(new(5, 5)), InputEvent.PointerDown, InputEvent.PointerUp, InputEvent.PointerMove(new(9, 9)));
        _loop.RunFrames(1);
        Assert.True(Input.PointerPressed);
        _loop.RunFrames(1);
        Assert.Equal((true, new Vector2(5, 5)), (Input.PointerReleased, Input.Pointer));
    }

    private SceneObject Spy(string name) => new SceneObject(name).With(new Recorder(_calls));

    private string Calls()
    {
        string calls = string.Join(' ', _calls);
        _calls.Clear();
        return calls;
    }

    /// <summary>Records each text and waits for everything else.</summary>
    private IEnumerator Steps(params object?[] steps)
    {
        // The body runs only when the next step is asked for, so building a routine records
        // nothing. Neighbouring texts are recorded with no wait between them; null is not a
        // string, so it is yielded.
        foreach (object? step in steps)
        {
            if (step is string text)
                _calls.Add(text);
            else
                yield return step;
        }
    }

    private sealed class Quiet : Component;

    private sealed class Listener(List<string> calls) : Component
    {
        protected override void OnFocusChanged(bool hasFocus) => calls.Add($"{Owner.Name}.Focus:{hasFocus}");
        protected override void OnPauseChanged(bool isPaused) => calls.Add($"{Owner.Name}.Pause:{isPaused}");
        protected override void OnQuit() => calls.Add($"{Owner.Name}.Quit");
    }

    private sealed class Broken : Component
    {
        protected override void Update() => throw new InvalidOperationException();
    }

    private sealed class Recorder(List<string> calls) : Component
    {
        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("Enable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void LateUpdate() => Note("Late");
        protected override void OnDisable() => Note("Disable");
        protected override void OnDestroy() => Note("Destroy");

        private void Note(string call) => calls.Add($"{Owner.Name}.{call}");
    }
}
