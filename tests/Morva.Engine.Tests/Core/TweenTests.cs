/*
 * Tests tweens, sequences and delayed calls by letting a headless loop run for a set time and
 * reading the value reached. The helper To makes a linear tween of the _value field, so the
 * expected figure is simply the share of the duration that has passed. Some tests set Time.Scale
 * to 0 to tell real time from game time. Tweens are started without being handed the loop, which a
 * field initialiser has made before the test begins.
 */
namespace Morva.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private float _value;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void An_endless_sequence_makes_its_call_at_every_repetition()
    {
        var calls = 0;
        Tween.Sequence().AppendInterval(2f).AppendCallback(() => calls++).SetLoops(Tween.Endless).Unscaled();

        _loop.RunFor(1f);
        Assert.Equal(0, calls);
        _loop.RunFor(6f);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Members_of_a_sequence_take_their_start_values_when_their_turn_comes()
    {
        float other = 0f, seen = 0f;
        // The joined pair takes 0 to 2 s, as long as its longer member. Then come the callback, a
        // pause until 3 s, and the last tween until 4 s.
        var sequence = Tween.Sequence()
            .Append(To(10f, 1f))
            .Join(Tween.Value(0f, 4f, 2f, v => other = v).SetEase(Ease.Linear))
            .AppendCallback(() => seen = _value)
            .AppendInterval(1f)
            .Append(To(20f, 1f));

        _loop.RunFor(0.5f);
        Assert.Equal((5f, 1f), (MathF.Round(_value, 3), MathF.Round(other, 3)));
        _loop.RunFor(3f);
        // At 3.5 s the last tween is half way from 10 to 20. Had it taken its start value of 0
        // when it was made, it would show 10 instead of 15.
        Assert.Equal((15f, 10f), (MathF.Round(_value, 3), seen));
        _loop.RunFor(0.5f);
        Assert.True(sequence.IsComplete);
        Assert.Equal(20f, _value);
    }

    [Theory]
    [InlineData(LoopType.Restart, false, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, false, 7.5f, 0f)]
    [InlineData(LoopType.Restart, true, 2.5f, 10f)]
    [InlineData(LoopType.Yoyo, true, 7.5f, 0f)]
    public void Loops_restart_or_run_back(LoopType type, bool asSequence, float inSecondLoop, float atEnd)
    {
        var tween = asSequence ? Tween.Sequence().Append(To(5f, 0.5f)).Append(To(10f, 0.5f)) : To(10f, 1f);
        tween.SetLoops(2, type);
        // This is 0.25 s into the second round, so Restart shows 2.5 and Yoyo 10 - 2.5 = 7.5. The
        // two halves of the sequence follow the same line as the single tween, so both forms share
        // their figures.
        _loop.RunFor(1.25f);
        Assert.Equal(inSecondLoop, _value, 3);
        _loop.RunFor(1f);
        Assert.Equal(atEnd, _value, 3);
    }

    [Fact]
    public void Delayed_calls_count_real_time_and_never_run_inline()
    {
        Time.Scale = 0f;
        To(10f, 1f);
        int calls = 0;
        Tween.Delay(0f, () => calls++);
        Tween.Delay(1f, () => calls++);
        Assert.Equal(0, calls);
        _loop.RunFor(1f);
        Assert.Equal((2, 0f), (calls, _value));
    }

    [Fact]
    public void A_delayed_call_started_again_from_its_own_call_waits_as_a_new_delay_would_and_makes_no_garbage()
    {
        Time.Scale = 0f;
        var target = Scenes.Add(new SceneObject());
        // With room for 16 entries the lists need not grow, and so allocate nothing, while memory
        // is measured over a total of 12 calls.
        var (again, fresh) = (new List<long>(16), new List<long>(16));
        var wait = new DelayedCall();
        Action call = null!;
        call = () =>
        {
            again.Add(Time.StepCount);
            if (again.Count < 12)
                wait.Start(0.25f, call, target);
        };
        void Fresh()
        {
            fresh.Add(Time.StepCount);
            if (fresh.Count < 3)
                Tween.Delay(0.25f, Fresh);
        }

        wait.Start(0.25f, call, target);
        Tween.Delay(0.25f, Fresh);
        _loop.RunFor(1f);
        Assert.Equal(fresh, again.Take(3));

        long before = GC.GetAllocatedBytesForCurrentThread();
        _loop.RunFor(2f);
        long waiting = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(12, again.Count);
        before = GC.GetAllocatedBytesForCurrentThread();
        _loop.RunFor(2f);
        // The first 2 s measured hold the remaining restarts, the next 2 s none. Equal byte counts
        // mean that the restarts add nothing to what the loop allocates by itself. Fresh makes its
        // three calls within the second before, so its garbage stays outside both.
        Assert.Equal(GC.GetAllocatedBytesForCurrentThread() - before, waiting);

        // Started while it waits, it waits from then; with its target gone, it never calls.
        again.Clear();
        wait.Start(1f, call, target);
        _loop.RunFor(0.5f);
        wait.Start(1f, call, target);
        _loop.RunFor(0.8f);
        // By now 1.3 s have passed since the first start but only 0.8 s since the second, so a
        // call here would mean that the first wait was still running.
        Assert.Empty(again);
        target.Destroy();
        _loop.RunFor(1f);
        Assert.Empty(again);
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void A_tween_outlives_deactivation_and_ends_silently_when_killed_or_its_target_is_destroyed()
    {
        var (hidden, killed, destroyed) = (Scenes.Add(new SceneObject()), new SceneObject(), new SceneObject());
        var completed = new List<SceneObject>();
        foreach (var target in new[] { hidden, killed, destroyed })
            target.TweenLocalMoveX(1f, 1f).OnComplete(() => completed.Add(target));

        _loop.RunFor(0.5f);
        hidden.SetActive(false);
        Tween.KillAll(killed);
        destroyed.Destroy();
        _loop.RunFor(1f);
        Assert.Equal([hidden], completed);
        // Half the time gives 0.75 and not 0.5, because no ease is set on these tweens and the
        // default one is not linear.
        Assert.Equal(0.75f, killed.LocalPosition.X, 3);
    }

    [Theory]
    [InlineData("zero duration", 0.02f, 10f, true)]
    [InlineData("paused", 1f, 0f, false)]
    [InlineData("endless", 1.5f, 5f, false)]
    [InlineData("unscaled under a stopped clock", 1f, 10f, true)]
    [InlineData("scaled under a stopped clock", 1f, 0f, false)]
    [InlineData("killed without completing", 1f, 5f, false)]
    [InlineData("killed and completed", 1f, 10f, true)]
    public void Options_hold_a_tween_back_let_it_run_or_end_it(string option, float seconds, float value, bool completed)
    {
        var tween = To(10f, option == "zero duration" ? 0f : 1f);
        bool done = false;
        tween.OnComplete(() => done = true);
        switch (option)
        {
            case "paused": tween.Pause(); break;
            case "endless": tween.SetLoops(Tween.Endless); break;
            case "unscaled under a stopped clock": (Time.Scale, _) = (0f, tween.Unscaled()); break;
            case "scaled under a stopped clock": Time.Scale = 0f; break;
        }

        Assert.False(done);
        if (option.StartsWith("killed", StringComparison.Ordinal))
        {
            _loop.RunFor(0.5f);
            // "killed without completing" does not end in "completed", so only the other row jumps
            // to 10 and hears OnComplete.
            tween.Kill(complete: option.EndsWith("completed", StringComparison.Ordinal));
        }

        _loop.RunFor(seconds);
        Assert.Equal((value, completed), (MathF.Round(_value, 3), done));
    }

    [Fact]
    public void A_shake_leaves_the_object_where_it_was_and_a_late_tween_moves_after_the_late_updates()
    {
        var (shaken, early, late) = (Scenes.Add(new SceneObject()), Scenes.Add(new SceneObject()), Scenes.Add(new SceneObject()));
        var steady = Scenes.Add(new SceneObject());
        shaken.LocalPosition = steady.LocalPosition = new Vector3(1, 2, 3);
        steady.TweenShake(Vector3.One, 0.5f, fadeOut: false);
        var seen = new List<(float Early, float Late)>();
        shaken.Add(new LateProbe(() => seen.Add((early.LocalPosition.X, late.LocalPosition.X))));
        shaken.TweenShake(Vector3.One, 0.5f);
        early.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear);
        late.TweenLocalMoveX(1f, 0.5f).SetEase(Ease.Linear).Late();

        _loop.RunFrames(2);
        Assert.NotEqual(new Vector3(1, 2, 3), shaken.LocalPosition);
        // The late tween moves after LateUpdate, so the probe sees it one frame behind: 0 at
        // first, then the value the early one had in the frame before.
        Assert.Equal((0f, seen[0].Early), (seen[0].Late, seen[1].Late));
        Assert.True(seen[0].Early > 0);
        _loop.RunFor(1f);
        // The equality is exact, also for the shake without fade-out. Its offset does not shrink
        // by itself, so the end of the tween has to put the position back.
        Assert.Equal((new Vector3(1, 2, 3), new Vector3(1, 2, 3)), (shaken.LocalPosition, steady.LocalPosition));
    }

    private sealed class LateProbe(Action onLateUpdate) : Component
    {
        protected override void LateUpdate() => onLateUpdate();
    }

    private Tween To(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);
}
