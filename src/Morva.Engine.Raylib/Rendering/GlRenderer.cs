using System.Diagnostics;
using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>Draws the cameras and the UI into a <see cref="RaylibWindow"/>.</summary>
public sealed unsafe class GlRenderer : IRenderer
{
    /// <summary>For how many frames a surface must look the same before a resting camera keeps its picture.</summary>
    public const int FramesToSettle = 4;

    private const int BytesPerPixel = 4;

    private static readonly TimeSpan AheadPerCall = TimeSpan.FromMilliseconds(12);

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly RaylibWindow _window;
    private readonly ViewCollector _collector = new();
    private readonly ViewPainter _viewPainter;
    private readonly OverlayPainter _overlayPainter;
    private readonly RecipeBook _recipes = new();
    private readonly CancellationTokenSource _stopPreparing = new();

    // The prepared ways of drawing that this context is yet to draw ahead, in their listed order, and what it draws them with.
    private readonly Queue<DrawRecipe> _ahead = [];
    private readonly Samplers _samplers;
    private Rehearsal? _drawingAhead;

    private long _drawingBegan;
    private bool _givingBack;

    internal GlRenderer(RaylibWindow owner)
    {
        _window = owner;
        DeviceName = Marshal.PtrToStringUTF8((nint)Gl.GetString(Gl.RendererName)) ?? "";
        IsSoftware = SoftwareNames.Any(name => DeviceName.Contains(name, StringComparison.OrdinalIgnoreCase));
        _samplers = new Samplers(IsSoftware);
        _viewPainter = new ViewPainter(_samplers, IsSoftware, _recipes);
        _overlayPainter = new OverlayPainter(_samplers, _recipes);
    }

    /// <summary>What the driver calls itself.</summary>
    public string DeviceName { get; }

    /// <summary>Whether the processor does the drawing, for want of a graphics card.</summary>
    public bool IsSoftware { get; }

    /// <summary>The 3D triangles in the last frame, without shadows.</summary>
    public int Triangles { get; private set; }

    /// <summary>How much of the last frame went into calling the driver and waiting for it.</summary>
    public TimeSpan DriverTime { get; private set; }

    /// <summary>The ways of drawing that the frames have used since <see cref="RecordRecipes"/>, one line each.</summary>
    public IEnumerable<string> RecordedRecipes => _recipes.Recipes.Select(recipe => recipe.ToString());

    /// <summary>From now on keeps each new way of drawing that a frame uses, for <see cref="RecordedRecipes"/>.</summary>
    public void RecordRecipes() => _recipes.IsRecording = true;

    /// <summary>
    /// Has the driver compile, in the background, the ways of drawing that were recorded, so that the first scenes that use them
    /// need not wait for it. Lines that do not read as a recipe are passed over. The task ends with how many the driver took
    /// without an error.
    /// </summary>
    public Task<int> Prepare(IEnumerable<string> recordedRecipes)
    {
        var recipes = new List<DrawRecipe>();
        foreach (string line in recordedRecipes)
        {
            if (DrawRecipe.TryParse(line, out var recipe))
                recipes.Add(recipe);
        }
        Preparation = (recipes.Count, Rehearsal.Begin(recipes, IsSoftware, _stopPreparing.Token));

        // Every screen draws the overlay, and its few ways of drawing would otherwise wait behind the scenes' many.
        foreach (var recipe in recipes.OrderBy(recipe => recipe.Program != DrawProgram.Overlay))
            _ahead.Enqueue(recipe);
        return Preparation.Taken;
    }

    /// <summary>How many recipes <see cref="Prepare"/> was given, and the task that ends with how many the driver took.</summary>
    public (int Given, Task<int> Taken) Preparation { get; private set; } = (0, Task.FromResult(0));

    /// <summary>Ends <see cref="Prepare"/> after the draw in hand, which the driver may not take down the window beneath.</summary>
    public void StopPreparing()
    {
        _stopPreparing.Cancel();
        try
        {
            Preparation.Taken.Wait();
        }
        catch (AggregateException error)
        {
            Log.Warning($"Preparing the drawing failed: {error.InnerException?.Message}");
        }
    }

    /// <inheritdoc/>
    public void Draw(DrawList overlay)
    {
        var views = _collector.Collect();
        _drawingBegan = Stopwatch.GetTimestamp();
        GpuResource.FreeOrphans();
        Offscreen.FreeIdle();
        if (_givingBack)
        {
            _viewPainter.FreePictures();
            NativeHeap.GiveBack();
            _givingBack = false;
        }
        Triangles = 0;
        PaintPictures(overlay);
        bool windowIsCovered = false;
        foreach (var view in views)
        {
            Paint(view, overlay.Covered);
            windowIsCovered |= view.Camera.Target is null;
        }

        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        if (!windowIsCovered)
        {
            Gl.ClearColor(0, 0, 0, 1);
            Gl.Clear(Gl.ColorBit);
        }
        _overlayPainter.Paint(overlay, _window.Width, _window.Height);
    }

    // Before the views, so that the window's frame is not cut in two by another target.
    private void PaintPictures(DrawList overlay)
    {
        foreach (var (target, content) in overlay.Pictures)
        {
            Gl.BindFramebuffer(Gl.Framebuffer, GpuTexture.FramebufferOf(target));
            Gl.Disable(Gl.ScissorTest);
            Gl.ClearColor(0, 0, 0, 0);
            Gl.Clear(Gl.ColorBit);
            _overlayPainter.Paint(content, target.Width, target.Height, DrawTarget.Picture);
        }
    }

    /// <inheritdoc/>
    public void GiveBackMemory() => _givingBack = true;

    /// <inheritdoc/>
    public Texture ReadScreen(Rect area)
    {
        var picture = new Texture(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height));
        Read(0, (int)area.X, (int)area.Y, picture);

        // The window's rows come bottom first, and its alpha means nothing.
        var pixels = MemoryMarshal.Cast<byte, uint>(picture.Pixels.AsSpan());
        pixels.Reverse();
        for (int row = 0; row < picture.Height; row++)
            pixels.Slice(row * picture.Width, picture.Width).Reverse();
        for (int alpha = BytesPerPixel - 1; alpha < picture.Pixels.Length; alpha += BytesPerPixel)
            picture.Pixels[alpha] = byte.MaxValue;
        return picture;
    }

    /// <inheritdoc/>
    public void DrawAndRead(RenderView view)
    {
        var target = view.Camera.Target ?? throw new ArgumentException("The view's camera has no target.", nameof(view));
        Paint(view, hidden: default);
        Read(GpuTexture.FramebufferOf(target), 0, 0, target);
        (target.Native as IDisposable)?.Dispose();
        target.Native = null;
    }

    /// <summary>
    /// Clears the window, draws flat triangles over it and shows it, leaving the scene alone: a picture that costs the same each
    /// time, and takes the threads that fill pixels as a frame does.
    /// </summary>
    public void PresentPicture(DrawList picture)
    {
        _drawingBegan = Stopwatch.GetTimestamp();
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.ClearColor(0, 0, 0, 1);
        Gl.Clear(Gl.ColorBit);
        _overlayPainter.Paint(picture, _window.Width, _window.Height);
        Present();
    }

    /// <inheritdoc/>
    /// <remarks>
    /// What the background context compiled does not spare this context all of its own compiling, so the prepared ways of
    /// drawing are drawn here too, with the painters' own programs, for a few milliseconds a call. The painters count on the
    /// switches that the last frame left, so those are put back.
    /// </remarks>
    public void PrepareWhileHidden()
    {
        if (_ahead.Count == 0)
            return;

        var switches = Gl.Switches;
        _viewPainter.ForgetWindow();
        try
        {
            DrawAhead();
        }
        finally
        {
            Gl.SetAll(switches);
            Gl.BindFramebuffer(Gl.Framebuffer, 0);
        }
    }

    private void DrawAhead()
    {
        long began = Stopwatch.GetTimestamp();
        while (_ahead.TryDequeue(out var recipe))
        {
            _drawingAhead ??= Rehearsal.InWindow(_samplers, _overlayPainter);
            _drawingAhead.Draw(recipe);
            if (Stopwatch.GetElapsedTime(began) >= AheadPerCall)
                break;
        }
        if (_ahead.Count == 0)
        {
            _drawingAhead?.Dispose();
            _drawingAhead = null;
        }
    }

    /// <inheritdoc/>
    public void Upload(Mesh mesh) => GpuMesh.Upload(mesh);

    /// <inheritdoc/>
    public void Upload(Texture texture)
    {
        GpuTexture.Bind(texture, mipmaps: true);
        Gl.BindTexture(Gl.Texture2D, 0);
    }

    /// <inheritdoc/>
    public void Present()
    {
        _window.Present();
        DriverTime = Stopwatch.GetElapsedTime(_drawingBegan);
    }

    private static void Read(uint framebuffer, int x, int y, Texture picture)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        fixed (byte* pixels = picture.Pixels)
            Gl.ReadPixels(x, y, picture.Width, picture.Height, Gl.Rgba, Gl.UnsignedByte, pixels);
        picture.MarkChanged();
    }

    /// <param name="hidden">What the interface covers of the window.</param>
    private void Paint(RenderView view, ReadOnlySpan<Rect> hidden)
    {
        Triangles += view.TriangleCount;
        if (view.Camera.Target is { } target)
            _viewPainter.Paint(view, GpuTexture.FramebufferOf(target), target.Width, target.Height, toTexture: true);
        else
            _viewPainter.Paint(view, 0, _window.Width, _window.Height, toTexture: false, hidden);
    }
}
