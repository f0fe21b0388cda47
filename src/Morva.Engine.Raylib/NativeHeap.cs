using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>
/// The C library's heap, which the graphics driver, Skia and the database share. By default it opens a heap of its own for
/// each thread that meets another in it, up to eight a core; the driver draws on a thread a core, and what one frees the
/// others cannot reuse, so each holds its own spare pages. Two heaps hold far less at little cost in waiting.
/// </summary>
/// <remarks>
/// A block of a megabyte or more, such as a picture's copy in the driver, is mapped from the system on its own and handed back
/// as soon as it is freed. By default the heap raises that size to the largest block freed so far, after which such blocks
/// come from the heap, and a scene's pictures, freed between blocks still in use, left a hundred megabytes of it held and
/// unused until the next change of scene. A frame asks for a block that large only now and then. Fixing that size also fixes
/// how much free room the heap keeps at its end before it shrinks, which would otherwise shrink and grow again in every frame.
/// </remarks>
public static partial class NativeHeap
{
    private const string C = "libc";
    private const int ArenaMax = -8;
    private const int Heaps = 2;
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int OwnMappingFrom = 1 << 20;
    private const int KeptAtEnd = 8 << 20;

    /// <summary>Call first thing, before the threads that would open heaps of their own start.</summary>
    public static void Share()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            mallopt(ArenaMax, Heaps);
            mallopt(MmapThreshold, OwnMappingFrom);
            mallopt(TrimThreshold, KeptAtEnd);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    /// <summary>
    /// Hands the heap's free pages back to the system. Freed memory otherwise stays with the process, scattered between blocks
    /// still in use where the heap cannot shrink, and each scene's pictures and meshes leave a little more of it. It walks the
    /// whole heap, so it is for a moment when much has just been freed.
    /// </summary>
    public static void GiveBack()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, which keeps its heap its own way.
        }
    }

    [LibraryImport(C)]
    private static partial int malloc_trim(nuint pad);

    [LibraryImport(C)]
    private static partial int mallopt(int option, int value);
}
