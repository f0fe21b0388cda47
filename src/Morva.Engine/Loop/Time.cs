namespace Morva.Engine;

/// <summary>The three clocks: scaled game time, unscaled time and the wall clock.</summary>
public static class Time
{
    /// <summary>Absorbs the rounding of summed steps, so that a wait of one second takes sixty of them and not sixty-one.</summary>
    internal const double Tolerance = 1e-5;

    /// <summary>The game seconds that this step covers.</summary>
    public static float Delta { get; private set; }

    /// <summary>The seconds that this step covers, whatever the time scale.</summary>
    public static float UnscaledDelta { get; private set; }

    /// <summary>How fast game time runs, from the next step on; 0 stops it.</summary>
    public static float Scale { get; set; } = 1f;

    /// <summary>Game seconds since the loop began.</summary>
    public static float Now => (float)Precise;

    /// <summary>Seconds since the loop began, whatever the time scale.</summary>
    public static float UnscaledNow => (float)PreciseUnscaled;

    /// <summary>The number of steps run so far; a long frame runs several.</summary>
    public static long StepCount { get; private set; }

    /// <summary>The number of frames begun so far.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The wall clock.</summary>
    public static DateTimeOffset UtcNow => (GameLoop.Running?.Platform.Clock ?? TimeProvider.System).GetUtcNow();

    internal static double Precise { get; private set; }

    internal static double PreciseUnscaled { get; private set; }

    internal static void Reset()
    {
        Delta = UnscaledDelta = 0f;
        Precise = PreciseUnscaled = 0;
        StepCount = FrameCount = 0;
        Scale = 1f;
    }

    internal static void CountFrame() => FrameCount++;

    internal static void Advance(double seconds)
    {
        StepCount++;
        UnscaledDelta = (float)seconds;
        Delta = (float)(seconds * Scale);
        PreciseUnscaled += seconds;
        Precise += seconds * Scale;
    }
}
