namespace Morva.Engine.Graphics;

/// <summary>One named motion. States hold no running values, so many animators may share them.</summary>
public sealed record AnimatorState(string Name, float Duration = 1)
{
    /// <summary>Whether it starts over at its end. Otherwise it holds its last moment.</summary>
    public bool Loops { get; init; }

    /// <summary>The seconds over which it takes over from the state before.</summary>
    public float FadeIn { get; init; }

    /// <summary>The state that follows when this one has played once.</summary>
    public string? Then { get; init; }

    /// <summary>The ways out, tried in order every step.</summary>
    public AnimatorTransition[] Transitions { get; init; } = [];

    /// <summary>Moments that raise <see cref="Animator.EventRaised"/>.</summary>
    public AnimatorEvent[] Events { get; init; } = [];

    /// <summary>Told when the state is entered and left.</summary>
    public StateBehaviour[] Behaviours { get; init; } = [];

    /// <summary>Its own playback speed, in place of <see cref="Animator.Speed"/>.</summary>
    public Func<Animator, float>? Pace { get; init; }

    /// <summary>Moves things every step, given the progress from 0 to 1. What is only seen is better posed when it is drawn.</summary>
    public Action<Animator, float>? Apply { get; init; }
}

/// <summary>A way to another state, taken when its trigger (if any) is set and its condition (if any) holds.</summary>
public sealed record AnimatorTransition(string To, AnimatorParameter? Trigger = null, Func<Animator, bool>? When = null);

/// <summary>A named moment of a state, from 0 up to but not including 1.</summary>
public readonly record struct AnimatorEvent(string Name, float At);

/// <summary>A set of states of which one plays at a time, beginning with the first.</summary>
public sealed record AnimatorLayer(string Name, params AnimatorState[] States);

/// <summary>Logic that belongs to a state.</summary>
public abstract class StateBehaviour
{
    /// <summary>Runs when the state begins.</summary>
    public virtual void OnStateEnter(Animator animator)
    {
    }

    /// <summary>Runs when another state begins to take over.</summary>
    public virtual void OnStateExit(Animator animator)
    {
    }
}

/// <summary>A state and how far it has played.</summary>
/// <param name="Cycles">How many times it has played through, with the fraction of the present time.</param>
public readonly record struct AnimatorPlayback(AnimatorState State, float Cycles)
{
    /// <summary>The place within the state, from 0 to 1.</summary>
    public float Progress => State.Loops ? Cycles % 1 : MathF.Min(Cycles, 1);
}
