using System.IO.MemoryMappedFiles;

namespace Morva.Dev;

/// <summary>
/// The time of a journey of several players, kept in a small file that their processes map. Only the player whose step is
/// being played runs frames, and it writes its manual clock here; the server reads its time from here, and a player whose turn
/// comes catches up with it first, as a game that was left open without being looked at would.
/// </summary>
public sealed class SharedClock : TimeProvider, IDisposable
{
    private readonly DateTimeOffset _start = new ManualClock().GetUtcNow();
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _ticks;

    public SharedClock(string path)
    {
        _file = MemoryMappedFile.CreateFromFile(path, FileMode.OpenOrCreate, null, sizeof(long), MemoryMappedFileAccess.ReadWrite);
        _ticks = _file.CreateViewAccessor(0, sizeof(long));
    }

    public long Ticks => _ticks.ReadInt64(0);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Ticks;

    public override DateTimeOffset GetUtcNow() => _start.AddTicks(Ticks);

    /// <summary>Brings a player's clock up to the journey's time.</summary>
    public void CatchUp(ManualClock clock)
    {
        long behind = Ticks - clock.GetTimestamp();
        if (behind > 0)
            clock.Advance(TimeSpan.FromTicks(behind));
    }

    /// <summary>Moves the journey's time on to a player's clock; it never goes back.</summary>
    public void Follow(ManualClock clock)
    {
        long now = clock.GetTimestamp();
        if (now > Ticks)
            _ticks.Write(0, now);
    }

    public void Dispose()
    {
        _ticks.Dispose();
        _file.Dispose();
    }
}
