using Morva.Engine.Graphics;

namespace Morva.Engine;

/// <summary>The window's picture, in pixels counted from the bottom left.</summary>
public static class Screen
{
    /// <summary>The width in pixels.</summary>
    public static int Width => Window.Width;

    /// <summary>The height in pixels.</summary>
    public static int Height => Window.Height;

    /// <summary>The width and height in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole picture.</summary>
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>Whether the picture fills the monitor, at the monitor's own resolution.</summary>
    public static bool IsFullScreen
    {
        get => Window.IsFullScreen;
        set => Window.IsFullScreen = value;
    }

    /// <summary>The most frames to show in a second.</summary>
    public static int TargetFrameRate
    {
        get => Window.TargetFrameRate;
        set => Window.TargetFrameRate = value;
    }

    /// <summary>The text on the system's clipboard.</summary>
    public static string Clipboard
    {
        get => Window.Clipboard;
        set => Window.Clipboard = value;
    }

    internal static bool IsCaptureWanted => Wanted.Count > 0;

    private static IWindow Window => GameLoop.Current.Platform.Window;

    private static Captures Wanted => GameLoop.Current.Service<Captures>();

    /// <summary>A PNG of an area as it is next drawn. Without a renderer the picture is blank.</summary>
    public static Load<byte[]> Capture(Rect area)
    {
        var picture = new Load<byte[]>();
        Wanted.Enqueue((area, picture));
        return picture;
    }

    internal static void AnswerCaptures()
    {
        while (Wanted.TryDequeue(out var capture))
        {
            var area = capture.Area.Intersect(Bounds);
            var pixels = GameLoop.Current.Platform.Renderer?.ReadScreen(area)
                ?? new Texture(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height));
            capture.Picture.Complete(pixels.ToPng());
        }
    }

    private sealed class Captures : Queue<(Rect Area, Load<byte[]> Picture)>;
}
