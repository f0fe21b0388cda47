/*
 * Runs a three-state animator in frames of 1/60 s and checks fading, events and triggers, looking
 * at its first track for the details. Field initialisers run in the order they are written, so the
 * loop exists before the animator is added to a scene.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly Animator _animator = Scenes.Add(new Animator(
        new AnimatorState("Stand") { Loops = true, Transitions = [new("Wave", Trigger: "Greet")] },
        new AnimatorState("Run") { Loops = true, FadeIn = 0.5f, Events = [new("Step", 0), new("Step", 0.5f)] },
        new AnimatorState("Wave", 0.5f) { Then = "Stand" }));

    private AnimatorTrack Track => _animator.Tracks[0];

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_state_fades_in_and_is_not_restarted_by_playing_it_again()
    {
        _loop.RunFrames(1);
        _animator.Play("Run");
        _loop.RunFrames(15);
        _animator.Play("Run");

        Assert.Equal("Stand", Track.Current.State.Name);
        Assert.Equal(0.5f, Track.Fade, 0.01f);
        _loop.RunFrames(30);
        Assert.Null(Track.Next);
        // 45 frames make 0.75 s since the first Play; a restart by the second would have left 0.5.
        Assert.Equal(0.75f, Track.Current.Progress, 0.01f);
    }

    [Fact]
    public void Events_follow_the_speed_and_stop_while_it_is_disabled()
    {
        int steps = 0;
        _animator.EventRaised += _ => steps++;
        _animator.Speed = 2;
        _animator.Play("Run");
        _loop.RunFrames(55);
        _animator.Enabled = false;
        _loop.RunFrames(60);

        // 55 frames at double speed cover about 1.83 rounds, with steps at 0, 0.5, 1 and 1.5.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void A_trigger_is_used_once_and_the_state_returns_when_it_has_played()
    {
        _animator.SetTrigger("Greet");
        _loop.RunFrames(2);
        Assert.True(_animator.IsPlaying("Wave"));

        _loop.RunFor(0.6f);
        Assert.True(_animator.IsPlaying("Stand"));
    }
}
