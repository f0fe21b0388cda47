using System.Diagnostics;
using Morva.Engine.Graphics;
using Raylib_cs;

namespace Morva.Engine.Raylib;

/// <summary>The desktop window. There can be one at a time, used from the thread that opened it.</summary>
public sealed unsafe class RaylibWindow : IWindow, IDisposable
{
    private const int DefaultWidth = 1280;
    private const int DefaultHeight = 720;
    private const float ShareOfMonitor = 0.84f;

    private readonly InputReader _input = new();
    private readonly bool _paced;
    private long _frameDue;

    /// <summary>Opens the window, and starts <see cref="Quality.Current"/> at what suits its renderer.</summary>
    /// <exception cref="WindowException">There is no display or no OpenGL library.</exception>
    public RaylibWindow(WindowOptions options)
    {
        _paced = options.Paced;

        // Elsewhere a window is measured in real pixels already.
        var dense = OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | dense | (_paced ? ConfigFlags.VSyncHint : 0));
        var (width, height) = options.Size ?? (DefaultWidth, DefaultHeight);
        StartUpCheck.OpenWindow(width, height, options.Title);
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(DefaultWidth / 2, DefaultHeight / 2);

        Renderer = new GlRenderer(this);
        Quality.Current = Renderer.IsSoftware ? QualityLevel.Low : QualityLevel.High;
        FitMonitor(options.Size is null ? null : new Vector2(width, height));
        if (options.Icon is { } icon)
            SetIcon(icon);
    }

    /// <summary>Draws into this window.</summary>
    public GlRenderer Renderer { get; }

    /// <inheritdoc/>
    public int Width => Math.Max(1, Rl.GetRenderWidth());

    /// <inheritdoc/>
    public int Height => Math.Max(1, Rl.GetRenderHeight());

    /// <inheritdoc/>
    public bool HasFocus => Rl.IsWindowFocused();

    /// <inheritdoc/>
    public bool IsMinimized => Rl.IsWindowMinimized();

    /// <inheritdoc/>
    public bool IsClosing => _input.CloseRequested;

    /// <inheritdoc/>
    public bool IsFullScreen
    {
        get => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (value != IsFullScreen)
                Rl.ToggleBorderlessWindowed();
        }
    }

    /// <inheritdoc/>
    public int TargetFrameRate { get; set; } = 60;

    /// <inheritdoc/>
    public string Clipboard
    {
        get => Rl.GetClipboardText_() ?? "";
        set => Rl.SetClipboardText(value);
    }

    /// <inheritdoc/>
    public void Poll(Queue<InputEvent> events) => _input.Poll(events);

    /// <summary>Changes the window's size.</summary>
    public void Resize(int width, int height) => Rl.SetWindowSize(width, height);

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        Renderer.StopPreparing();
        Rl.CloseWindow();
    }

    internal void Present()
    {
        Rl.SwapScreenBuffer();
        if (!_paced || TargetFrameRate <= 0)
            return;

        long now = Stopwatch.GetTimestamp();
        _frameDue = Math.Max(now, _frameDue + Stopwatch.Frequency / TargetFrameRate);
        Thread.Sleep(Stopwatch.GetElapsedTime(now, _frameDue));
    }

    private static void SetIcon(Texture icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Rl.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    // Without a size the window takes a good share of the monitor; a size larger than the monitor shrinks to fit, keeping its shape.
    private void FitMonitor(Vector2? asked)
    {
        int monitor = Rl.GetCurrentMonitor();
        var room = new Vector2(Rl.GetMonitorWidth(monitor), Rl.GetMonitorHeight(monitor));
        if (room.X <= 0 || room.Y <= 0)
            return;

        var wanted = asked ?? new Vector2(DefaultWidth, DefaultHeight);
        float fitting = Math.Min(room.X / wanted.X, room.Y / wanted.Y);
        if (asked is not null && fitting >= 1)
            return;

        // Without a graphics card every pixel costs time, so the window stays small.
        var size = wanted * (asked is not null || Renderer.IsSoftware ? Math.Min(1, fitting) : fitting * ShareOfMonitor);
        var corner = Rl.GetMonitorPosition(monitor) + (room - size) / 2;
        Resize((int)size.X, (int)size.Y);
        Rl.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
