/*
 * Drives a routine inside another that catches what its steps throw and hands the outcome to a
 * callback.
 */
namespace Morva.Game.Util;

public static class RoutineUtils
{
    /// <summary>Starts a routine whose end is reported once: with its first exception, or with null.</summary>
    public static Routine StartThrowingRoutine(this Component owner, IEnumerator routine, Action<Exception?> done) =>
        owner.StartRoutine(RunThrowingIterator(routine, done));

    public static IEnumerator RunThrowingIterator(IEnumerator routine, Action<Exception?> done)
    {
        Exception? failure = null;
        while (Advance())
            yield return routine.Current;
        done(failure);

        // C# forbids yield return in a try block that has a catch, so the guarded step is a method
        // of its own.
        bool Advance()
        {
            try
            {
                return routine.MoveNext();
            }
            catch (Exception error)
            {
                failure = error;
                return false;
            }
        }
    }
}
