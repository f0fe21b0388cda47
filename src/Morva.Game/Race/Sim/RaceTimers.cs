namespace Morva.Game.Race;

public static class RaceTimers
{
    /// <summary>A call in real time, which a pause or a time scale does not hold up, and which ends with its component.</summary>
    public static Tween AfterRealSeconds(this Component owner, float seconds, Action call) => Tween.Delay(seconds, call).SetTarget(owner);
}
