using System.Collections;

namespace Morva.Game.Race;

/// <summary>Hands the horse rig's movement on to the animator of the wings.</summary>
public sealed class WingHorseController : Component
{
    public AnimationHorseController? m_animal;

    public Animator Anim => field ??= Owner.Require<Animator>();

    protected override void Start() => m_animal?.OnSyncAnimator += Sync;

    protected override void OnDestroy() => m_animal?.OnSyncAnimator -= Sync;

    private void Sync() => m_animal?.WriteMovement(Anim);
}

/// <summary>Starts a special model galloping in a public race that is joined while it runs.</summary>
public sealed class specialHorseAnimController : Component
{
    private const int LivePublicRace = 1;

    protected override void Start()
    {
        if (RaceStoryManager.Instance.raceType == RaceType.Public && HorsesManager.Instance.PublicRaceType == LivePublicRace)
            StartRoutine(GallopNextFrame());
    }

    private IEnumerator GallopNextFrame()
    {
        yield return null;
        Owner.Require<Animator>().Play(HorseStates.Gallop);
    }
}

/// <summary>Plays one state on its object's animator when it starts.</summary>
public abstract class PlayStateAtStart(string state) : Component
{
    protected override void Start() => Owner.Require<Animator>().Play(state);
}

public sealed class PlayAnimIdle3() : PlayStateAtStart(HorseStates.Idle3);

public sealed class MainMenuAnimationHorse() : PlayStateAtStart(HorseStates.Idle3);

/// <summary>Sets "IsDone" when its state is left.</summary>
public sealed class CheckAnimationStatus : StateBehaviour
{
    public override void OnStateExit(Animator animator) => animator.SetBool(RigParameters.IsDone, true);
}
