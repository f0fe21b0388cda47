using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>
/// The C library's heap, which the graphics driver, Skia and the database share. By default it opens a heap of its own for
/// each thread that meets another in it, up to eight a core; the driver draws on a thread a core, and what one frees the
/// others cannot reuse, so each holds its own spare pages. Two heaps hold far less at little cost in waiting.
/// </summary>
public static partial class NativeHeap
{
    private const string C = "libc";
    private const int ArenaMax = -8;
    private const int Heaps = 2;

    /// <summary>Call first thing, before the threads that would open heaps of their own start.</summary>
    public static void Share()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            mallopt(ArenaMax, Heaps);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    [LibraryImport(C)]
    private static partial int mallopt(int option, int value);
}
