namespace Morva.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private float _value;

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void Members_of_a_sequence_take_their_start_values_when_their_turn_comes()
    {
        float other = 0f, seen = 0f;
        var sequence = Tween.Sequence()
            .Append(To(10f, 1f))
            .Join(Tween.Value(0f, 4f, 2f, v => other = v).SetEase(Ease.Linear))
            .AppendCallback(() => seen = _value)
            .AppendInterval(1f)
            .Append(To(20f, 1f));

        _loop.RunFor(0.5f);
        Assert.Equal((5f, 1f), (MathF.Round(_value, 3), MathF.Round(other, 3)));
        _loop.RunFor(3f);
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
        Assert.Equal(0.75f, killed.LocalPosition.X, 3);
    }

    private Tween To(float end, float duration) => Tween.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);
}
