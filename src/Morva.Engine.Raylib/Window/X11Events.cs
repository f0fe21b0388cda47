using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>
/// Hands an X11 window's key and pointer events to the window library one at a time. The library keeps only each button's
/// latest state and sixteen characters a poll, so in a slow frame it would lose a quick click, fast typing and their order.
/// </summary>
/// <remarks>
/// Input is taken as Xlib decodes it off the connection, before it joins Xlib's queue. Were it left there, the library's
/// poll would read the events that arrived since this class last looked and handle them ahead of the ones still held, so
/// under load a letter typed later reached the field first.
/// </remarks>
internal sealed unsafe partial class X11Events
{
    private const string Xlib = "libX11.so.6";
    private const int KeyPress = 2;
    private const int PointerMotion = 6;
    private const int QueuedAfterReading = 1;

    // Xlib decodes on the thread that reads the connection, and there is one window at a time.
    private static readonly Queue<XEvent> Held = new();
    private static readonly nint[] Decoders = new nint[PointerMotion + 1];
    private static nint s_display;

    private X11Events(nint display)
    {
        lock (Held)
        {
            Held.Clear();
            s_display = display;
            for (int type = KeyPress; type <= PointerMotion; type++)
                Decoders[type] = XESetWireToEvent(display, type, &Divert);
        }

        // What came before the diversion is taken out of the queue in the order it arrived.
        XEvent early;
        while (XCheckIfEvent(display, &early, &IsInput, 0) != 0)
        {
            lock (Held)
                Held.Enqueue(early);
        }
    }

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
        XEventsQueued(s_display, QueuedAfterReading);
        XEvent next;
        lock (Held)
        {
            if (!Held.TryDequeue(out next))
                return false;
            while (TypeOf(&next) == PointerMotion && Held.TryPeek(out var following) && TypeOf(&following) == PointerMotion)
                next = Held.Dequeue();
        }
        XPutBackEvent(s_display, &next);
        return true;
    }

    private static int TypeOf(XEvent* xEvent) => *(int*)xEvent;

    // Key and button presses and releases are numbered between these two.
    private static bool IsInputType(int type) => type is >= KeyPress and <= PointerMotion;

    [UnmanagedCallersOnly]
    private static int IsInput(nint display, XEvent* candidate, nint argument) => IsInputType(TypeOf(candidate)) ? 1 : 0;

    // Decodes an input event as Xlib would, keeps it, and tells Xlib to leave it out of its queue.
    [UnmanagedCallersOnly]
    private static int Divert(nint display, XEvent* decoded, nint wire)
    {
        var decoder = (delegate* unmanaged<nint, XEvent*, nint, int>)Decoders[*(byte*)wire & 0x7f];
        if (decoder(display, decoded, wire) == 0)
            return 0;
        if (display != s_display)
            return 1;
        lock (Held)
            Held.Enqueue(*decoded);
        return 0;
    }

    [LibraryImport("libGL.so.1")]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial nint XESetWireToEvent(nint display, int type, delegate* unmanaged<nint, XEvent*, nint, int> decoder);

    [LibraryImport(Xlib)]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport(Xlib)]
    private static partial int XCheckIfEvent(
        nint display, XEvent* found, delegate* unmanaged<nint, XEvent*, nint, int> wanted, nint argument);

    [LibraryImport(Xlib)]
    private static partial void XPutBackEvent(nint display, XEvent* xEvent);

    [InlineArray(24)]
    private struct XEvent
    {
        private nint _first;
    }
}
