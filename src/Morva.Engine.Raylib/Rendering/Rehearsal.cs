using System.Diagnostics;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>
/// Draws recipes once each, with nothing to show for it: the driver compiles what a draw of each needs, so that the first scene
/// to draw that way need not wait. In the background it has a context and a thread of its own, and none of the window's objects
/// are touched; in the window's own context it draws with the window's own programs, for a driver that keeps what it compiles
/// per context as well, and frees what it made when it is disposed.
/// </summary>
internal sealed unsafe class Rehearsal : IDisposable
{
    private const int Side = 16;
    private const int EvenSide = 4;
    private const int OddSide = 6;
    private const int ShadowTexels = 512;
    private const int Corners = 3;

    private readonly Samplers _samplers;
    private readonly ShadowMap _shadowMap = new();
    private readonly StillLayer? _stillLayer;
    private readonly OverlayPainter _overlay;
    private readonly Func<ShaderFeatures, SurfaceShader> _shaderOf;
    private readonly Dictionary<(bool, bool, bool, bool), uint> _textures = [];
    private readonly Dictionary<int, Offscreen> _offscreens = [];
    private readonly uint _triangle = Gl.New(Gl.GenVertexArrays);
    private readonly uint _corners = Gl.New(Gl.GenBuffers);
    private readonly uint _order = Gl.New(Gl.GenBuffers);
    private uint _picture;
    private uint _pictureTexture;

    private Rehearsal(Samplers samplers, OverlayPainter overlay, StillLayer? stillLayer, Func<ShaderFeatures, SurfaceShader> shaderOf)
    {
        _samplers = samplers;
        _overlay = overlay;
        _stillLayer = stillLayer;
        _shaderOf = shaderOf;
        Gl.BindVertexArray(_triangle);
        Gl.BindBuffer(Gl.ArrayBuffer, _corners);
        Gl.Upload(Gl.ArrayBuffer, stackalloc Vertex[Corners], Gl.StaticDraw);
        Gl.BindBuffer(Gl.ElementBuffer, _order);
        Gl.Upload(Gl.ElementBuffer, (ReadOnlySpan<uint>)[0, 1, 2], Gl.StaticDraw);
        GpuMesh.DescribeVertices();
        Gl.BindVertexArray(0);
    }

    /// <summary>
    /// One for the window's context, drawing with its painters' programs. The still layer's recipes are passed over: its
    /// picture is the window's size, and one of its own would be drawn by another program.
    /// </summary>
    public static Rehearsal InWindow(Samplers samplers, OverlayPainter overlay) =>
        new(samplers, overlay, stillLayer: null, SurfaceShader.Of);

    /// <summary>
    /// Starts drawing the recipes in the background, in a context like the one current on this thread. The task ends when they
    /// are drawn or a stop is asked for, and at once where no such context can be made, with how many were drawn without an
    /// error.
    /// </summary>
    public static Task<int> Begin(IReadOnlyList<DrawRecipe> recipes, bool softwareRenderer, CancellationToken stop)
    {
        if (recipes.Count == 0 || GlxContext.OfCurrent() is not { } kind)
            return Task.FromResult(0);

        // A new context starts with the switches at their defaults, and the driver compiles a draw for them as well.
        var lasting = Gl.LastingSwitches();

        // A long-running task has a thread to itself, which the context can stay current on.
        return Task.Factory.StartNew(
            () =>
            {
                Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
                long began = Stopwatch.GetTimestamp();
                using var context = GlxContext.Open(kind);
                if (context is null)
                    return 0;

                foreach (var (feature, on) in lasting)
                    Gl.Set(feature, on);

                var samplers = new Samplers(softwareRenderer);
                var shaders = new Dictionary<ShaderFeatures, SurfaceShader>();
                using var rehearsal = new Rehearsal(
                    samplers,
                    new OverlayPainter(samplers, new RecipeBook()),
                    new StillLayer(),
                    features => shaders.TryGetValue(features, out var shader) ? shader : shaders[features] = SurfaceShader.Compile(features));
                int drawn = recipes.TakeWhile(_ => !stop.IsCancellationRequested).Count(recipe => rehearsal.Draw(recipe));
                Log.Info($"Prepared {drawn} of {recipes.Count} ways of drawing in {Stopwatch.GetElapsedTime(began).TotalMilliseconds:F0} ms.");
                return drawn;
            },
            CancellationToken.None,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default);
    }

    /// <summary>Draws it, and tells whether the context took it without an error.</summary>
    public bool Draw(in DrawRecipe recipe)
    {
        Target(recipe.Target, recipe.Samples);
        Gl.SetAll(recipe.Switches);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.StencilFunc(Gl.Equal, 0, uint.MaxValue);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Increment);
        switch (recipe.Program)
        {
            case DrawProgram.Overlay:
                _overlay.DrawOnce(TextureFor(recipe.Picture), recipe.Picture.Sampler);
                break;
            case DrawProgram.StillLayer when _stillLayer is null:
                return true;
            case DrawProgram.StillLayer:
                _stillLayer.Resize(recipe.Picture.EvenWidth ? EvenSide : OddSide, recipe.Picture.EvenHeight ? EvenSide : OddSide);
                Target(recipe.Target, recipe.Samples);
                Gl.SetAll(recipe.Switches);
                _stillLayer.Paint(_samplers, depths: true);
                _stillLayer.Paint(_samplers, depths: false);
                break;
            default:
                DrawSurface(recipe);
                break;
        }
        Gl.Flush();
        return Gl.GetError() == 0;
    }

    // In the background the painters made for it go with its context.
    public void Dispose()
    {
        foreach (uint texture in _textures.Values)
            Gl.Free(Gl.DeleteTextures, texture);
        foreach (var offscreen in _offscreens.Values)
            offscreen.Free();
        if (_picture != 0)
        {
            Gl.Free(Gl.DeleteFramebuffers, _picture);
            Gl.Free(Gl.DeleteTextures, _pictureTexture);
        }
        _shadowMap.Free();
        Gl.Free(Gl.DeleteVertexArrays, _triangle);
        Gl.Free(Gl.DeleteBuffers, _corners);
        Gl.Free(Gl.DeleteBuffers, _order);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
        Gl.Finish();
    }

    private void DrawSurface(in DrawRecipe recipe)
    {
        _shaderOf(recipe.Features).Use(default);
        Bind(0, recipe.Picture);
        Bind(SurfaceShader.OverlayUnit, recipe.Overlay);
        if ((recipe.Features & ShaderFeatures.Shadowed) != 0)
        {
            // Beginning the map gives it its texture, on its own unit; the draw goes back to its target and reads the map.
            _shadowMap.Begin(ShadowTexels);
            Target(recipe.Target, recipe.Samples);
            Gl.BindSampler(ShadowMap.TextureUnit, _samplers[SamplerKind.Shadow]);
        }
        Gl.BindVertexArray(_triangle);
        Gl.DrawElements(Gl.Triangles, Corners, Gl.UnsignedInt, 0);
        Gl.BindVertexArray(0);
    }

    private void Bind(uint unit, TextureRead read)
    {
        if (read.Sampler == SamplerKind.None)
            return;

        Gl.ActiveTexture(Gl.Texture0 + unit);
        Gl.BindTexture(Gl.Texture2D, TextureFor(read));
        Gl.BindSampler(unit, _samplers[read.Sampler]);
        _samplers.Limit(read.Limited ? 1 : 0);
        Gl.ActiveTexture(Gl.Texture0);
    }

    /// <summary>A small blank texture that is read as one of that shape would be, left bound.</summary>
    private static uint NewTexture(TextureRead read)
    {
        uint texture = Gl.New(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, texture);
        int width = read.EvenWidth ? EvenSide : OddSide, height = read.EvenHeight ? EvenSide : OddSide;
        var pixels = stackalloc uint[width * height];
        if (read.OneChannel)
            GpuTexture.StoreOneChannel(width, height, (byte*)pixels);
        else
            Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, width, height, 0, Gl.Rgba, Gl.UnsignedByte, pixels);
        if (read.HasLevels)
            Gl.GenerateMipmap(Gl.Texture2D);
        return texture;
    }

    private uint TextureFor(TextureRead read)
    {
        var shape = (read.EvenWidth, read.EvenHeight, read.HasLevels, read.OneChannel);
        if (!_textures.TryGetValue(shape, out uint texture))
            _textures[shape] = texture = NewTexture(read);
        return texture;
    }

    private void Target(DrawTarget target, int samples)
    {
        switch (target)
        {
            case DrawTarget.Window:
                Gl.BindFramebuffer(Gl.Framebuffer, 0);
                break;
            case DrawTarget.Offscreen:
                if (!_offscreens.TryGetValue(samples, out var offscreen))
                    _offscreens[samples] = offscreen = Offscreen.Apart(Side, Side, samples);
                Gl.BindFramebuffer(Gl.Framebuffer, offscreen.Framebuffer);
                break;
            case DrawTarget.Picture:
                Gl.BindFramebuffer(Gl.Framebuffer, PictureFramebuffer());
                break;
            default:
                _shadowMap.Begin(ShadowTexels);
                break;
        }
        Gl.Viewport(0, 0, Side, Side);
    }

    private uint PictureFramebuffer()
    {
        if (_picture != 0)
            return _picture;

        _picture = Gl.New(Gl.GenFramebuffers);
        _pictureTexture = Gl.New(Gl.GenTextures);
        Gl.BindTexture(Gl.Texture2D, _pictureTexture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, Side, Side, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.BindFramebuffer(Gl.Framebuffer, _picture);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment, Gl.Texture2D, _pictureTexture, 0);
        return _picture;
    }
}
