namespace Morva.Engine;

/// <summary>A clock that the loop itself moves by one fixed step a frame, so that runs are fast and repeat exactly.</summary>
public sealed class ManualClock(DateTimeOffset? start = null) : TimeProvider
{
    private readonly DateTimeOffset _start = start ?? new DateTimeOffset(2026, 4, 6, 3, 0, 0, TimeSpan.Zero);
    private long _ticks;

    /// <summary>The seconds that each frame covers.</summary>
    public double FrameSeconds { get; set; } = 1.0 / 60;

    /// <inheritdoc/>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <inheritdoc/>
    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    /// <inheritdoc/>
    public override DateTimeOffset GetUtcNow() => _start.AddTicks(GetTimestamp());

    /// <summary>Moves the wall clock on without running any frame.</summary>
    public void Advance(TimeSpan time) => Interlocked.Add(ref _ticks, time.Ticks);
}
