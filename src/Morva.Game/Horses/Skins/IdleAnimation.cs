using System.Collections;
using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>Picks one of the four idles shortly after the horse wakes, unless it has been given something else to do.</summary>
public sealed class RandomIdleAanimation : Component
{
    private const float DelaySeconds = 0.3f;

    private Animator? animator;

    protected override void Awake()
    {
        animator = Owner.Require<Animator>();
        StartRoutine(PlayRandomIdle(animator));
    }

    private static IEnumerator PlayRandomIdle(Animator animator)
    {
        yield return Wait.Seconds(DelaySeconds);
        var track = animator.Tracks[0];
        // A horse set eating or bathing in its first moments keeps doing so; only one still in its first state idles.
        if (track.Target.State == track.Layer.States[0])
            animator.Play(Rng.Cosmetic.Pick(HorseStates.Idles));
    }
}

/// <summary>Draws a variant from 1 to <see cref="Range"/> each time its state is entered.</summary>
public sealed class RandomBehavior : StateBehaviour
{
    public string Parameter = "IDInt";
    public required int Range;

    public override void OnStateEnter(Animator animator)
    {
        int variant = Rng.Cosmetic.Range(1, Range + 1);
        animator.SetInt(Parameter, variant);
        animator.Owner.Get<AnimationHorseController>()?.SetIntID(variant);
    }
}

public sealed class SetanimRun() : PlayStateAtStart(HorseStates.Gallop);
