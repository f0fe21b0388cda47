using System.IO.MemoryMappedFiles;

namespace Morva.Dev;

/// <summary>
/// The clock of games in a live window: it runs in real time, but from the moment at which the manual clock would start, so
/// that a journey meets the same calendar in a window as without one, and a step can move it on as it does the manual clock.
/// Only the wall clock moves on; the frames' own timestamps do not jump, as a closed game's would not. The processes of a
/// journey of several players share one, through a small file that holds the real moment at which it started and how far it
/// has been moved on.
/// </summary>
public sealed class LiveClock : TimeProvider, IDisposable
{
    private const int OriginAt = 0, AheadAt = sizeof(long);

    private readonly DateTimeOffset _start;
    private readonly MemoryMappedFile? _file;
    private readonly MemoryMappedViewAccessor? _shared;
    private readonly long _origin = System.GetUtcNow().UtcTicks;
    private long _ahead;

    public LiveClock(DateTimeOffset start) => _start = start;

    /// <summary>The clock that a file holds; the first to open the file starts it.</summary>
    public LiveClock(DateTimeOffset start, string path)
        : this(start)
    {
        _file = MemoryMappedFile.CreateFromFile(path, FileMode.OpenOrCreate, null, 2 * sizeof(long), MemoryMappedFileAccess.ReadWrite);
        _shared = _file.CreateViewAccessor(0, 2 * sizeof(long));
        if (_shared.ReadInt64(OriginAt) == 0)
            _shared.Write(OriginAt, _origin);
    }

    public override long TimestampFrequency => System.TimestampFrequency;

    public override long GetTimestamp() => System.GetTimestamp();

    public override DateTimeOffset GetUtcNow()
    {
        long origin = _shared?.ReadInt64(OriginAt) ?? _origin;
        long ahead = _shared?.ReadInt64(AheadAt) ?? Interlocked.Read(ref _ahead);
        return _start.AddTicks(System.GetUtcNow().UtcTicks - origin + ahead);
    }

    /// <summary>Moves the wall clock on without running any frame. The steps of a shared one are played one at a time.</summary>
    public void Advance(TimeSpan time)
    {
        if (_shared is not null)
            _shared.Write(AheadAt, _shared.ReadInt64(AheadAt) + time.Ticks);
        else
            Interlocked.Add(ref _ahead, time.Ticks);
    }

    public void Dispose()
    {
        _shared?.Dispose();
        _file?.Dispose();
    }
}
