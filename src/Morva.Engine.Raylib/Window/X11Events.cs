using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>
/// Hands an X11 window's key and pointer events to the window library one at a time. The library keeps only each button's
/// latest state and sixteen characters a poll, so in a slow frame it would lose a quick click, fast typing and their order.
/// </summary>
internal sealed unsafe partial class X11Events
{
    private const string Xlib = "libX11.so.6";
    private const int KeyPress = 2;
    private const int PointerMotion = 6;

    private readonly nint _display;
    private readonly Queue<XEvent> _held = new();

    private X11Events(nint display) => _display = display;

    /// <summary>The open window's events, or null where the window is not an X11 one.</summary>
    public static X11Events? OfCurrentWindow() =>
        OperatingSystem.IsLinux() && glXGetCurrentDisplay() is not 0 and var display ? new X11Events(display) : null;

    /// <summary>
    /// Whether an X server answers; the window library crashes the process when none does. The connection is left open,
    /// because a server whose last client leaves restarts and would turn the window away.
    /// </summary>
    public static bool CanConnect() => NativeLibrary.TryLoad(Xlib, out _) && XOpenDisplay(0) != 0;

    /// <summary>Leaves exactly one input event for the library's next poll; false when there is none.</summary>
    public bool ReleaseNext()
    {
        XEvent next;
        while (XCheckIfEvent(_display, &next, &IsInput, 0) != 0)
            _held.Enqueue(next);
        if (!_held.TryDequeue(out next))
            return false;

        while (TypeOf(&next) == PointerMotion && _held.TryPeek(out var following) && TypeOf(&following) == PointerMotion)
            next = _held.Dequeue();
        XPutBackEvent(_display, &next);
        return true;
    }

    private static int TypeOf(XEvent* xEvent) => *(int*)xEvent;

    // Key and button presses and releases are numbered between these two.
    [UnmanagedCallersOnly]
    private static int IsInput(nint display, XEvent* candidate, nint argument) =>
        TypeOf(candidate) is >= KeyPress and <= PointerMotion ? 1 : 0;

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCheckIfEvent(
        nint display, XEvent* found, delegate* unmanaged<nint, XEvent*, nint, int> wanted, nint argument);

    [LibraryImport(Xlib)]
    private static partial void XPutBackEvent(nint display, XEvent* xEvent);

    [InlineArray(24)]
    private struct XEvent
    {
        private nint first;
    }
}
