using System.Runtime.InteropServices;

namespace Morva.Engine.Raylib;

/// <summary>
/// An OpenGL context of the same kind as the window's, for another thread, with a small picture of its own to draw into.
/// It has a display connection of its own and shares nothing with the window's context.
/// </summary>
internal sealed unsafe partial class GlxContext : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Glx = "libGL.so.1";
    private const int None = 0;
    private const int FramebufferConfigId = 0x8013;
    private const int Screen = 0x800C;
    private const int DrawableType = 0x8010;
    private const int PictureBit = 0x4;
    private const int PictureWidth = 0x8041;
    private const int PictureHeight = 0x8040;
    private const int PictureSide = 16;
    private const int MajorVersion = 0x2091;
    private const int MinorVersion = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 1;

    private readonly nint _display;
    private readonly nint _picture;
    private readonly nint _context;

    private GlxContext(nint display, nint picture, nint context) => (_display, _picture, _context) = (display, picture, context);

    /// <summary>What a context like the one current on this thread is made from, or null where there is none to copy.</summary>
    public readonly record struct Kind(int ScreenNumber, int ConfigId);

    /// <summary>Reads the kind of the context current on this thread.</summary>
    public static Kind? OfCurrent()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Glx, out _))
            return null;
        try
        {
            nint display = glXGetCurrentDisplay(), context = glXGetCurrentContext();
            if (display == 0 || context == 0)
                return null;
            int config, screen;
            if (glXQueryContext(display, context, FramebufferConfigId, &config) != 0 || glXQueryContext(display, context, Screen, &screen) != 0)
                return null;
            return new Kind(screen, config);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Makes a context of that kind and makes it current on this thread, or returns null when the system refuses.</summary>
    public static GlxContext? Open(Kind kind)
    {
        nint display = XOpenDisplay(0);
        if (display == 0)
            return null;

        nint picture = 0, context = 0;
        int count;
        int* wanted = stackalloc int[] { FramebufferConfigId, kind.ConfigId, None };
        nint* configs = glXChooseFBConfig(display, kind.ScreenNumber, wanted, &count);
        var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)GlLibrary.Find("glXCreateContextAttribsARB");
        int drawables = 0;
        if (configs is not null && count > 0)
            glXGetFBConfigAttrib(display, configs[0], DrawableType, &drawables);

        // Asking for what the kind does not offer would be an error, which ends the process.
        if ((drawables & PictureBit) != 0)
        {
            int* size = stackalloc int[] { PictureWidth, PictureSide, PictureHeight, PictureSide, None };
            int* version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, None };
            picture = glXCreatePbuffer(display, configs[0], size);
            context = create(display, configs[0], 0, 1, version);
        }
        if (configs is not null)
            XFree((nint)configs);

        var opened = new GlxContext(display, picture, context);
        if (picture != 0 && context != 0 && glXMakeContextCurrent(display, picture, picture, context) != 0)
            return opened;

        opened.Dispose();
        return null;
    }

    public void Dispose()
    {
        glXMakeContextCurrent(_display, 0, 0, 0);
        if (_context != 0)
            glXDestroyContext(_display, _context);
        if (_picture != 0)
            glXDestroyPbuffer(_display, _picture);
        XCloseDisplay(_display);
    }

    [LibraryImport(X11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentContext();

    [LibraryImport(Glx)]
    private static partial int glXQueryContext(nint display, nint context, int attribute, int* value);

    [LibraryImport(Glx)]
    private static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Glx)]
    private static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, int* value);

    [LibraryImport(Glx)]
    private static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(Glx)]
    private static partial void glXDestroyPbuffer(nint display, nint picture);

    [LibraryImport(Glx)]
    private static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Glx)]
    private static partial void glXDestroyContext(nint display, nint context);
}
