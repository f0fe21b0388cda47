namespace Morva.Engine;

/// <summary>What a routine can yield. It may also yield null (the next step), another routine's steps, or a task.</summary>
public abstract class Wait
{
    /// <summary>The length of the step that <see cref="FixedStep"/> waits for, in game seconds.</summary>
    public const float FixedStepSeconds = 0.02f;

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = Until(() => true);

    /// <summary>Resumes when game time next crosses a multiple of <see cref="FixedStepSeconds"/>.</summary>
    public static Wait FixedStep => new Deadline((Math.Floor(Time.Precise / FixedStepSeconds) + 1) * FixedStepSeconds, scaled: true);

    /// <summary>Whether the wait is over.</summary>
    public abstract bool IsDone { get; }

    /// <summary>Resumes after some game time.</summary>
    public static Wait Seconds(float seconds) => new Deadline(Time.Precise + seconds, scaled: true);

    /// <summary>Resumes after some time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new Deadline(Time.PreciseUnscaled + seconds, scaled: false);

    /// <summary>Resumes at the first later step at which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new Condition(condition);

    /// <summary>Resumes at the first later step at which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new Condition(() => !condition());

    private sealed class Deadline(double due, bool scaled) : Wait
    {
        public override bool IsDone => (scaled ? Time.Precise : Time.PreciseUnscaled) >= due - Time.Tolerance;
    }

    private sealed class Condition(Func<bool> holds) : Wait
    {
        public override bool IsDone => holds();
    }
}
