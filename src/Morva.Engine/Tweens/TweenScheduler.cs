/*
 * Keeps the scheduled tweens in one list and, at each Step, first drops those that are done or
 * driven by a sequence, then advances the ones whose lateness matches.
 */
namespace Morva.Engine;

/// <summary>Steps the tweens of one loop, in the order they were made.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween)
    {
        if (tween.IsScheduled)
            return;
        tween.IsScheduled = true;
        _tweens.Add(tween);
    }

    public List<Tween> Of(object target) =>
        _tweens.FindAll(tween => !tween.IsDone && (target.Equals(tween.Target) || (tween.Target as Component)?.Owner == target));

    public void Step(bool late)
    {
        _tweens.RemoveAll(static tween =>
        {
            bool gone = tween.IsDone || tween.IsInSequence;
            // Clearing the flag along with the removal lets a restarted tween be added again.
            tween.IsScheduled = !gone;
            return gone;
        });
        // A callback may add tweens during this loop, which would break a foreach.
        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (tween.IsLate == late)
                    tween.Step();
            }
            catch (Exception error) when (Faults.Survive(error))
            {
                tween.Kill();
            }
        }
    }
}
