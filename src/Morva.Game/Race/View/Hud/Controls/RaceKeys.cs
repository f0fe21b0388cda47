namespace Morva.Game.Race;

/// <summary>The keys of a story race, beside the arrows that steer.</summary>
public static class RaceKeys
{
    /// <summary>Also taps the start bar.</summary>
    public const Key Sprint = Key.Space;

    public const Key WhipShowing = Key.A;
    public const Key WhipOnce = Key.S;
    public const Key WhipContinue = Key.D;
    public const Key Camera = Key.C;
    public const Key Pause = Key.Escape;

    /// <summary>Held through the countdown, taps the start bar and starts perfectly.</summary>
    public const Key PerfectStart = Key.Q;
}
