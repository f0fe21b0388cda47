/*
 * Looks up OpenGL functions by name, first among the exports of the library loaded once into
 * Handle, then through the platform's own lookup, and throws when neither finds one.
 */
using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>Finds functions in the system's OpenGL library.</summary>
internal static partial class GlLibrary
{
    private static readonly string Name =
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    private static readonly nint Handle = NativeLibrary.TryLoad(Name, out nint handle) ? handle : 0;

    public static bool IsInstalled => Handle != 0;

    /// <summary>
    /// Check IsInstalled first: with no library loaded Handle is 0, which TryGetExport rejects with
    /// an exception.
    /// </summary>
    public static nint Find(string function)
    {
        if (NativeLibrary.TryGetExport(Handle, function, out nint address))
            return address;

        // On Windows this lookup needs an OpenGL context current on the calling thread. macOS has
        // no second lookup, so 0 leads to the throw.
        address = OperatingSystem.IsWindows() ? WindowsAddress(function) : OperatingSystem.IsMacOS() ? 0 : X11Address(function);
        return address != 0 ? address : throw new EntryPointNotFoundException($"The graphics driver lacks {function}.");
    }

    [LibraryImport("opengl32.dll", EntryPoint = "wglGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint WindowsAddress(string function);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint X11Address(string function);
}
