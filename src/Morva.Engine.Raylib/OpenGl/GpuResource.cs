using System.Collections.Concurrent;

namespace Morva.Engine.Raylib;

/// <summary>
/// The graphics card's copy of a mesh or texture. It is reachable only through its original, and is freed once that is gone.
/// </summary>
internal abstract class GpuResource : IDisposable
{
    private static readonly ConcurrentQueue<GpuResource> Orphans = new();

    ~GpuResource() => Orphans.Enqueue(this);

    /// <summary>Frees it with the next orphans, without waiting for the collector to find its original gone.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Orphans.Enqueue(this);
    }

    /// <summary>Finalisers run on another thread, so the freeing waits for this call from the one that draws.</summary>
    public static void FreeOrphans()
    {
        while (Orphans.TryDequeue(out var orphan))
            orphan.Free();
    }

    protected abstract void Free();
}
