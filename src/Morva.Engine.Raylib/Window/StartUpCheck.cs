using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morva.Engine.Raylib;

/// <summary>The window library crashes the process when it cannot open a window. This gets a clear word in first.</summary>
internal static unsafe class StartUpCheck
{
    private const string NoDisplay = "There is no display to open the game's window on.";
    private const string NoOpenGl = "The game needs OpenGL 3.3, which this computer's graphics driver does not offer.";

    // The numbers stand for an unavailable API, version and format. Later on, an empty clipboard raises the last too.
    private static readonly string[] FatalWarnings = ["GLFW: Failed to initialize", "Error: 65542", "Error: 65543", "Error: 65545"];

    private static bool s_isOpening;

    public static void OpenWindow(int width, int height, string title)
    {
        if (OperatingSystem.IsLinux() && !X11Events.CanConnect())
            throw new WindowException(NoDisplay);
        if (!GlLibrary.IsInstalled)
            throw new WindowException(NoOpenGl);

        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnWarning);
        s_isOpening = true;
        Rl.InitWindow(width, height, title);
        s_isOpening = false;
    }

    // These warnings are the last thing before the crash, and no exception can pass back through native code.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        string text = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (!s_isOpening || !FatalWarnings.Any(text.Contains))
            return;

        Console.Error.WriteLine(text.EndsWith("initialize GLFW", StringComparison.Ordinal) ? NoDisplay : NoOpenGl);
        Environment.Exit(1);
    }
}
