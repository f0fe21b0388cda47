namespace Morva.Game.Race;

/// <summary>A film that is one animation, which reports its end through a parameter.</summary>
public sealed class CutSceneAnimation(Animator animator)
{
    public void BeginPlay() => animator.SetTrigger("BeginPlay");

    public void EndPlay() => animator.SetTrigger("EndPlay");

    public bool IsCutScreenDone() => animator.GetBool(RigParameters.IsDone);
}

/// <summary>An optional animation between the film and the countdown, played by the animator beside it.</summary>
public sealed class RaceIntroHandle : Component
{
    private CutSceneAnimation Intro => field ??= new CutSceneAnimation(Owner.Require<Animator>());

    public void BeginPlay() => Intro.BeginPlay();

    public void EndPlay() => Intro.EndPlay();

    public bool IsCutScreenDone() => Intro.IsCutScreenDone();
}
