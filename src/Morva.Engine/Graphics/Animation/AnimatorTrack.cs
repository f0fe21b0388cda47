/*
 * Advances one layer's state, and during a cross-fade the state replacing it. Animator calls Step,
 * which takes at most one transition, then moves time and the fade, and last applies the target
 * state and raises its events. Calls from outside and transitions both change state through Enter.
 */
namespace Morva.Engine.Graphics;

/// <summary>One layer as one animator plays it. A pose is <see cref="Current"/> mixed towards <see cref="Next"/> by <see cref="Fade"/>.</summary>
public sealed class AnimatorTrack
{
    private readonly Animator _animator;
    private float _fadeSeconds;
    private bool _hasBegun;

    internal AnimatorTrack(Animator animator, AnimatorLayer layer)
    {
        _animator = animator;
        Layer = layer;
        Current = new AnimatorPlayback(layer.States[0], 0);
    }

    /// <summary>The states that it can play.</summary>
    public AnimatorLayer Layer { get; }

    /// <summary>The state that is playing, or that is being faded out.</summary>
    public AnimatorPlayback Current { get; private set; }

    /// <summary>The state that is being faded in, if any.</summary>
    public AnimatorPlayback? Next { get; private set; }

    /// <summary>How far the cross-fade has come, from 0 to 1.</summary>
    public float Fade { get; private set; }

    /// <summary>How much the layer counts in the pose.</summary>
    public float Weight { get; set; }

    /// <summary>The state that is playing once any cross-fade is over.</summary>
    public AnimatorPlayback Target => Next ?? Current;

    internal AnimatorState? Find(string name)
    {
        foreach (var state in Layer.States)
        {
            if (state.Name == name)
                return state;
        }

        return null;
    }

    internal void Enter(AnimatorState state, float fadeSeconds)
    {
        // Before the first step a state simply replaces the starting one, without a fade; that
        // step then announces whichever is current.
        if (!_hasBegun)
        {
            Current = new AnimatorPlayback(state, 0);
            return;
        }

        // Read before Next is overwritten, because Target would then already be the new state.
        var left = Target.State;
        // Only two states can be mixed, so an interrupted fade keeps the stronger: A to B at 0.7,
        // then C, fades from B; at 0.3 it fades from A.
        if (Next is { } interrupted && Fade > 0.5f)
            Current = interrupted;

        Next = new AnimatorPlayback(state, 0);
        _fadeSeconds = fadeSeconds;
        Fade = 0;
        // Ending the fade here keeps Step from dividing by a zero fade time.
        if (fadeSeconds <= 0)
            EndFade();

        foreach (var behaviour in left.Behaviours)
            behaviour.OnStateExit(_animator);
        AnnounceEntry();
    }

    internal void Step(float seconds)
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            AnnounceEntry();
        }

        TakeTransition();
        // Taken after the transition, so a state just entered counts from its own 0 and an event
        // at 0 is raised.
        float before = Target.Cycles;
        Current = Advanced(Current, seconds);
        if (Next is { } next)
        {
            Next = Advanced(next, seconds);
            Fade += seconds / _fadeSeconds;
            if (Fade >= 1)
                EndFade();
        }

        var playing = Target;
        playing.State.Apply?.Invoke(_animator, playing.Progress);
        foreach (var moment in playing.State.Events)
        {
            // For a loop this is the event's first time at or after the step's start: from 2.9, an
            // event at 0.1 is due at 3.1. The end is excluded, so the next step raises what falls
            // exactly there.
            float due = moment.At + (playing.State.Loops ? MathF.Ceiling(before - moment.At) : 0);
            if (before <= due && due < playing.Cycles)
                _animator.Raise(moment.Name);
        }
    }

    private AnimatorPlayback Advanced(AnimatorPlayback playback, float seconds)
    {
        float pace = playback.State.Pace?.Invoke(_animator) ?? _animator.Speed;
        return playback with { Cycles = playback.Cycles + seconds * pace / playback.State.Duration };
    }

    private void TakeTransition()
    {
        foreach (var way in Target.State.Transitions)
        {
            // The condition is tested first because taking a trigger clears it; a failed condition
            // leaves the trigger set.
            if ((way.When?.Invoke(_animator) ?? true) && (way.Trigger is not { } trigger || _animator.TakeTrigger(trigger)))
            {
                GoTo(way.To);
                return;
            }
        }

        // Sees the cycles of the step before, so the state's last moment has been applied by then.
        if (Target is { Cycles: >= 1, State.Then: { } following })
            GoTo(following);
    }

    private void GoTo(string name)
    {
        // Unlike CrossFade, this throws on an unknown name, and a state that leads to itself
        // restarts.
        var state = Find(name) ?? throw new InvalidOperationException($"The layer '{Layer.Name}' has no state '{name}'.");
        Enter(state, state.FadeIn);
    }

    private void AnnounceEntry()
    {
        foreach (var behaviour in Target.State.Behaviours)
            behaviour.OnStateEnter(_animator);
    }

    private void EndFade()
    {
        Current = Target;
        Next = null;
        Fade = 0;
    }
}
