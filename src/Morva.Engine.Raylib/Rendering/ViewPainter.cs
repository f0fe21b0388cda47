using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>Draws one camera's view: shadow map, opaque surfaces, flat shadows, blended surfaces.</summary>
internal sealed unsafe class ViewPainter(Samplers samplers, bool softwareRenderer, RecipeBook book)
{
    private const float FlatShadowHeight = 0.012f;
    private const float FaintestFlatShadow = 0.24f;
    private const float DarkestFlatShadow = 0.42f;
    private const int TrianglesPerHandOver = 12000;

    // How many pixels an edge of a moving surface's box may shift between the frames that are drawn, for a frame between them to
    // show the last again.
    private const int LittleMove = 2;

    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1, -1, 1);

    private static readonly Material FlatShadow = new()
    {
        Unlit = true,
        Blend = SurfaceBlend.Alpha,
        Decal = true,
        Tint = new Color(0.02f, 0.07f, 0.12f),
    };

    // What sets a surface's program apart, for grouping far surfaces and flat shadow casters by how they are drawn.
    private static readonly Func<DrawItem, bool, int> ShadowProgram = static (item, _) => (int)MeshFeatures(item);
    private static readonly Func<DrawItem, (RenderView View, bool SoftEdges), int> SurfaceProgram =
        static (item, how) => (int)(FeaturesOf(item.Material, how.View, how.SoftEdges) | MeshFeatures(item));

    private readonly ShadowMap _shadowMap = new();
    private readonly StillSurfaces _still = new();
    private readonly StillLayer _stillLayer = new();
    private readonly List<PixelBox> _hidden = [];
    private readonly List<DrawItem> _shownOpaque = [];
    private readonly List<DrawItem> _shownBlended = [];
    private readonly List<PixelBox> _around = [];
    private readonly List<PixelBox> _aroundAll = [];
    private readonly List<PixelBox> _rewritten = [];
    private List<PixelBox> _movingNow = [];
    private List<PixelBox> _movingDrawn = [];
    private readonly DrawOrder _order = new();
    private readonly DrawOrder _shadowOrder = new();
    private ViewUniforms _uniforms;
    private SurfaceShader? _shader;
    private bool _flipped;
    private (DrawTarget Kind, int Samples) _target;
    private int _waitingTriangles;

    // A software renderer's window keeps its depths and stencil from one frame to the next, and so does a picture of the view.
    private readonly DrawnInto _window = new(null);

    // Where little moves, the two pictures that the view is drawn into in turn, the newest of them, and whether the last frame
    // drew it (false) or showed it again (true); null when the last frame drew the window.
    private DrawnInto[]? _drawn;
    private int _newest;
    private bool? _lastSpared;

    // How many times the still layer has been drawn.
    private int _stillKept;

    /// <summary>Fills a framebuffer. Textures keep their top row first, so a picture for one is drawn upside down.</summary>
    /// <param name="hidden">Pixels of the window that will be covered over, which need not be drawn.</param>
    public void Paint(RenderView view, uint framebuffer, int width, int height, bool toTexture, ReadOnlySpan<Rect> hidden = default)
    {
        Gl.Enable(Gl.DepthTest);
        Gl.DepthFunc(Gl.LessOrEqual);
        Gl.DepthMask(true);
        if (view.HasShadowMap)
            PaintShadowMap(view);
        if (view.HasShadowMap && view.Shadow.ShadowFadeTexture is { } fade)
            BindFadeMask(fade);

        // Only a bare window can be drawn into directly: it alone has a depth buffer of its own.
        int scale = toTexture && view.Camera.Supersample ? 2 : 1;
        samplers.Limit(Quality.TextureLimit);
        int samples = toTexture ? Quality.Of(QualityLevel.Medium).Samples : view.Quality.Samples;
        var offscreen = samples > 0 ? Offscreen.Of(width * scale, height * scale, samples) : null;
        var stillness = toTexture ? Stillness.Changing : UpdateStillLayer(view, width, height);
        bool usesStillLayer = stillness != Stillness.Changing;
        bool keepsDepths = usesStillLayer && softwareRenderer && offscreen is null;
        _hidden.Clear();
        foreach (var part in toTexture ? default : hidden)
        {
            if (PixelBox.Inside(part, width, height) is { IsEmpty: false } box)
                _hidden.Add(box);
        }

        // Where little moves, the view is drawn into a picture of its own every other frame, and the frames between show it again.
        if (keepsDepths)
            MovingBoxes(view, width, height, _movingNow);
        bool littleMoves = keepsDepths && stillness == Stillness.Kept && MovesLittle();
        var newest = _drawn?[_newest];
        if (littleMoves && _lastSpared == false && _hidden.SequenceEqual(newest!.Hidden))
        {
            Show(framebuffer, newest.Picture!);
            _lastSpared = true;
            return;
        }
        uint window = framebuffer;
        StillLayer? shownFirst = null;
        var into = _window;
        if (littleMoves)
        {
            // The picture drawn before is shown while the renderer fills the new one, which this thread need not wait for.
            if (_lastSpared == true && _hidden.SequenceEqual(newest!.Hidden))
                shownFirst = newest.Picture;
            _drawn ??= [new(new StillLayer(_stillLayer)), new(new StillLayer(_stillLayer))];
            _newest = 1 - _newest;
            into = _drawn[_newest];
            into.Picture!.Resize(width, height);
            framebuffer = into.Picture.Framebuffer;
        }
        bool depthsHold = keepsDepths && stillness == Stillness.Kept && into.Size == (width, height) && into.Still == _stillKept;

        Gl.BindFramebuffer(Gl.Framebuffer, offscreen?.Framebuffer ?? framebuffer);
        _target = offscreen is not null || littleMoves
            ? (DrawTarget.Offscreen, samples)
            : (toTexture ? DrawTarget.Picture : DrawTarget.Window, 0);
        Gl.Viewport(0, 0, width * scale, height * scale);

        // Around what is hidden the still layer sets every pixel's colour, depth and stencil, and what is hidden the interface
        // covers with opaque colour, so a window drawn over that way needs no clearing first. Nor do colours that the sky will
        // cover everywhere.
        if (!usesStillLayer)
            Clear(view, colours: !view.IsSurrounded);
        foreach (var box in _hidden)
        {
            // Nothing draws where the depths are nearer than anything, so they hold there from one frame to the next.
            if (!(depthsHold && IsWithin(box, into.Hidden)))
                HideDepths(box);
        }
        if (usesStillLayer)
        {
            // Only around what is hidden, as a copy is no test of depth that could spare its pixels.
            PixelBox.Around(CollectionsMarshal.AsSpan(_hidden), width, height, _aroundAll);
            _rewritten.Clear();
            if (depthsHold)
            {
                // Depths and stencil only where the last frame wrote them, and only colours elsewhere; each pixel once.
                var written = into.Written;
                written.AddRange(_hidden);
                PixelBox.Around(CollectionsMarshal.AsSpan(written), width, height, _around);
                PixelBox.Around(CollectionsMarshal.AsSpan(_around), width, height, written);
                foreach (var box in _aroundAll)
                {
                    foreach (var part in written)
                    {
                        if (box.Within(part) is { IsEmpty: false } both)
                            _rewritten.Add(both);
                    }
                }
            }
            else
            {
                _around.Clear();
                _rewritten.AddRange(_aroundAll);
            }
            Gl.Enable(Gl.ScissorTest);
            foreach (var (boxes, depths) in (ReadOnlySpan<(List<PixelBox>, bool)>)[(_around, false), (_rewritten, true)])
            {
                foreach (var box in boxes)
                {
                    Gl.Scissor(box.Left, box.Bottom, box.Width, box.Height);
                    _stillLayer.Paint(samplers, depths);
                }
            }
            Gl.Disable(Gl.ScissorTest);
            if (book.IsRecording)
            {
                var picture = TextureRead.Of(SamplerKind.Exact, limited: false, width, height);
                book.Note(new DrawRecipe(DrawProgram.StillLayer, 0, Gl.Switches, _target.Kind, _target.Samples, picture, default));
            }
            HandOver();
        }
        var (opaque, blended) = usesStillLayer ? (_still.Moving, _still.MovingBlended) : (view.Opaque, view.Blended);
        if (usesStillLayer && _hidden.Count > 0)
        {
            opaque = Shown(opaque, _shownOpaque, view, width, height);
            blended = Shown(blended, _shownBlended, view, width, height);
        }
        PaintSurfaces(view, opaque, blended, toTexture, softEdges: samples > 0);

        if (keepsDepths)
        {
            NoteWritten(view, into, width, height);
            (_movingDrawn, _movingNow) = (_movingNow, _movingDrawn);
        }
        else if (!toTexture)
        {
            _window.Size = null;
        }
        if (littleMoves)
            Show(window, shownFirst ?? into.Picture!);
        _lastSpared = littleMoves ? false : null;

        // Samples cannot be resolved and scaled in one step, and some drivers refuse to resolve into the window's own format.
        if (offscreen is not null && (scale > 1 || !(toTexture || softwareRenderer)))
        {
            var resolved = Offscreen.Of(width * scale, height * scale, 0);
            offscreen.CopyTo(resolved.Framebuffer, width * scale, height * scale);
            offscreen = resolved;
        }
        offscreen?.CopyTo(framebuffer, width, height);
    }

    /// <summary>
    /// Whether every surface drawn over the still layer lies where it did in the last frame that was drawn, within a pixel or two:
    /// a horse standing and breathing, drifting dust, but not a head turning.
    /// </summary>
    private bool MovesLittle()
    {
        if (_movingNow.Count != _movingDrawn.Count)
            return false;
        for (int at = 0; at < _movingNow.Count; at++)
        {
            var (now, drawn) = (_movingNow[at], _movingDrawn[at]);
            if (Math.Abs(now.Left - drawn.Left) > LittleMove || Math.Abs(now.Right - drawn.Right) > LittleMove
                || Math.Abs(now.Bottom - drawn.Bottom) > LittleMove || Math.Abs(now.Top - drawn.Top) > LittleMove)
                return false;
        }
        return true;
    }

    /// <summary>The pixels each surface drawn over the still layer may fall on: the opaque ones, then the blended.</summary>
    private void MovingBoxes(RenderView view, int width, int height, List<PixelBox> boxes)
    {
        boxes.Clear();
        foreach (var list in (ReadOnlySpan<List<DrawItem>>)[_still.Moving, _still.MovingBlended])
        {
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(list))
                boxes.Add(Covering(item, Matrix4x4.Identity, view.ViewProjection, width, height));
        }
    }

    /// <summary>Copies the picture's colours into the window around what is hidden.</summary>
    private void Show(uint window, StillLayer picture)
    {
        Gl.BindFramebuffer(Gl.Framebuffer, window);
        Gl.Viewport(0, 0, picture.Width, picture.Height);
        _target = (DrawTarget.Window, 0);
        PixelBox.Around(CollectionsMarshal.AsSpan(_hidden), picture.Width, picture.Height, _aroundAll);
        Gl.Enable(Gl.ScissorTest);
        foreach (var box in _aroundAll)
        {
            Gl.Scissor(box.Left, box.Bottom, box.Width, box.Height);
            picture.Paint(samplers, depths: false);
        }
        Gl.Disable(Gl.ScissorTest);
    }

    private static bool IsWithin(PixelBox box, List<PixelBox> boxes)
    {
        foreach (var other in boxes)
        {
            if (box.Within(other) == box)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The surfaces that may fall on some pixel outside what is hidden. The others would fail every test of depth, and the
    /// interface covers whatever they would draw.
    /// </summary>
    private List<DrawItem> Shown(List<DrawItem> items, List<DrawItem> shown, RenderView view, int width, int height)
    {
        shown.Clear();
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
        {
            if (!IsWithin(Covering(item, Matrix4x4.Identity, view.ViewProjection, width, height), _hidden))
                shown.Add(item);
        }
        return shown;
    }

    private void PaintShadowMap(RenderView view)
    {
        _shadowMap.Begin((int)view.Shadow.TextureSize);
        _target = (DrawTarget.Depths, 0);
        Gl.BindSampler(ShadowMap.TextureUnit, samplers[SamplerKind.Shadow]);
        Gl.Disable(Gl.Blend);
        Gl.Disable(Gl.CullFace);
        Gl.Enable(Gl.DepthClamp);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(2, 4);
        Look(view, view.Shadow.ShadowMatrix, upsideDown: false);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(view.Casters))
        {
            var cutout = item.Material.Blend == SurfaceBlend.Cutout ? ShaderFeatures.Cutout | ShaderFeatures.Textured : 0;
            Draw(item, ShaderFeatures.DepthOnly | cutout, view.Quality.Level);
        }
        Gl.Disable(Gl.DepthClamp);
    }

    private void BindFadeMask(Texture fade)
    {
        Gl.ActiveTexture(Gl.Texture0 + SurfaceShader.FadeMaskUnit);
        GpuTexture.Bind(fade, mipmaps: false);
        Gl.BindSampler(SurfaceShader.FadeMaskUnit, samplers[SamplerKind.FlatClamped]);
        Gl.ActiveTexture(Gl.Texture0);
    }

    /// <summary>Draws the still layer anew when that is due, and tells whether it can stand in for its surfaces.</summary>
    private Stillness UpdateStillLayer(RenderView view, int width, int height)
    {
        var state = _still.Sort(view);
        if (state == Stillness.Settled)
            PaintStillLayer(view, width, height);
        return state;
    }

    /// <summary>The window's depths and stencil hold the still layer's but for what this frame wrote over them, which it notes.</summary>
    private void NoteWritten(RenderView view, DrawnInto into, int width, int height)
    {
        var written = into.Written;
        written.Clear();
        written.AddRange(_hidden);
        into.Hidden.Clear();
        into.Hidden.AddRange(_hidden);
        // This frame's moving boxes were measured before it was drawn, the opaque ones first.
        written.AddRange(CollectionsMarshal.AsSpan(_movingNow)[.._still.Moving.Count]);

        // The flat shadows count in the stencil.
        if (!view.HasShadowMap)
        {
            var flatten = Flattening(view);
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(view.Casters))
            {
                if (item.Material.Blend == SurfaceBlend.Opaque)
                    written.Add(Covering(item, flatten, view.ViewProjection, width, height));
            }
        }
        (into.Size, into.Still) = ((width, height), _stillKept);
    }

    /// <summary>The pixels that a surface may fall on, with a transform after its own.</summary>
    private static PixelBox Covering(in DrawItem item, in Matrix4x4 then, in Matrix4x4 viewProjection, int width, int height)
    {
        var material = item.Material;
        if (material.Sway == Vector3.Zero && !material.TurnsCards)
            return PixelBox.Covering(item.Reach, item.World * then * viewProjection, width, height);

        // Swaying and turning cards move vertices in the world, beyond the box of the mesh: a card at most by twice its width.
        var box = item.Reach.Transformed(item.World * then);
        float turn = material.TurnsCards ? 2 * box.Extents.Length() : 0;
        box = box with { Extents = box.Extents + Vector3.Abs(material.Sway) + new Vector3(turn, 0, turn) };
        return PixelBox.Covering(box, viewProjection, width, height);
    }

    /// <summary>Lets go of the pictures that a view where little moves is drawn into, as a new scene will draw them again.</summary>
    public void FreePictures()
    {
        foreach (var picture in _drawn ?? [])
            picture.Picture!.Free();
        (_drawn, _lastSpared) = (null, null);
    }

    /// <summary>Forgets what the window's depths hold, after something else drew into it.</summary>
    public void ForgetWindow() => (_window.Size, _lastSpared) = (null, null);

    private void PaintStillLayer(RenderView view, int width, int height)
    {
        _stillKept++;
        _stillLayer.Keep(width, height, () =>
        {
            _target = (DrawTarget.Offscreen, 0);
            Clear(view);
            PaintOpaque(view, _still.Still, upsideDown: false, softEdges: false);
            PaintBlended(view, _still.StillBlended, softEdges: false);
        });
    }

    // Nearer than anything, so every surface fails the test of depth there before it is shaded.
    private static void HideDepths(PixelBox box)
    {
        Gl.Enable(Gl.ScissorTest);
        Gl.Scissor(box.Left, box.Bottom, box.Width, box.Height);
        Gl.ClearDepth(0);
        Gl.Clear(Gl.DepthBit | Gl.StencilBit);
        Gl.ClearDepth(1);
        Gl.Disable(Gl.ScissorTest);
    }

    private static void Clear(RenderView view, bool colours = true)
    {
        var background = view.Camera.Background;
        Gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, background.A);
        Gl.Clear((colours ? Gl.ColorBit : 0) | Gl.DepthBit | Gl.StencilBit);
    }

    private void PaintOpaque(RenderView view, List<DrawItem> items, bool upsideDown, bool softEdges)
    {
        Gl.PolygonOffset(-1, -2);
        Look(view, view.ViewProjection, upsideDown);
        Gl.Disable(Gl.Blend);
        items = _order.Of(items, DrawOrder.GroupedBeyond, (view, softEdges), SurfaceProgram);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
            DrawSurface(item, view, softEdges);
    }

    private void PaintSurfaces(RenderView view, List<DrawItem> opaque, List<DrawItem> blended, bool upsideDown, bool softEdges)
    {
        PaintOpaque(view, opaque, upsideDown, softEdges);
        HandOver();
        if (!view.HasShadowMap)
            PaintBlended(view, null, softEdges);
        PaintBlended(view, blended, softEdges);
    }

    /// <summary>Blends surfaces over what is drawn, or without any the flat shadows, and leaves the common switches off.</summary>
    private void PaintBlended(RenderView view, List<DrawItem>? items, bool softEdges)
    {
        Gl.Enable(Gl.Blend);
        Gl.BlendFunc(Gl.One, Gl.OneMinusSourceAlpha);
        Gl.DepthMask(false);
        if (items is null)
            PaintFlatShadows(view);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
            DrawSurface(item, view, softEdges);

        Gl.DepthMask(true);
        foreach (uint feature in (ReadOnlySpan<uint>)[Gl.DepthTest, Gl.CullFace, Gl.PolygonOffsetFill, Gl.AlphaToCoverage])
            Gl.Disable(feature);
    }

    private void PaintFlatShadows(RenderView view)
    {
        var flatten = Flattening(view);
        var tint = Color.White with { A = Maths.Lerp(FaintestFlatShadow, DarkestFlatShadow, view.Lighting.SunIntensity) };

        // The stencil lets each pixel be darkened once, however many triangles fall on it.
        Gl.Enable(Gl.StencilTest);
        Gl.StencilFunc(Gl.Equal, 0, uint.MaxValue);
        Gl.StencilOp(Gl.Keep, Gl.Keep, Gl.Increment);

        // A pixel is darkened alike whichever shadow reaches it first, so every caster may leave depth order.
        var casters = _shadowOrder.Of(view.Casters, float.NegativeInfinity, false, ShadowProgram);
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(casters))
        {
            if (item.Material.Blend == SurfaceBlend.Opaque)
                DrawSurface(
                    item with { Material = FlatShadow, World = item.World * flatten, Tint = tint, Emission = Color.Black },
                    view,
                    false);
        }
        Gl.Disable(Gl.StencilTest);
    }

    /// <summary>What lays a caster flat on the ground, along the sunlight.</summary>
    private static Matrix4x4 Flattening(RenderView view)
    {
        var toSun = view.Lighting.IsOvercast ? Vector3.UnitY : view.Lighting.ToSun;
        return Matrix4x4.Identity with
        {
            M21 = -toSun.X / toSun.Y,
            M22 = 1e-4f,
            M23 = -toSun.Z / toSun.Y,
            M42 = FlatShadowHeight,
        };
    }

    private void Look(RenderView view, in Matrix4x4 viewProjection, bool upsideDown)
    {
        _flipped = upsideDown;
        _uniforms = ViewUniforms.Of(view, upsideDown ? viewProjection * UpsideDown : viewProjection);
        _shader = null;
    }

    private void DrawSurface(in DrawItem item, RenderView view, bool softEdges)
    {
        var material = item.Material;
        var features = FeaturesOf(material, view, softEdges);
        Gl.Set(Gl.CullFace, !material.DoubleSided);
        Gl.Set(Gl.PolygonOffsetFill, material.Decal);
        Gl.Set(Gl.DepthTest, !material.AlwaysOnTop);
        Gl.Set(Gl.AlphaToCoverage, (features & ShaderFeatures.SoftEdge) != 0);
        Gl.FrontFace(item.World.GetDeterminant() < 0 == _flipped ? Gl.Clockwise : Gl.CounterClockwise);
        Draw(item, features, view.Quality.Level);
    }

    private static ShaderFeatures FeaturesOf(Material material, RenderView view, bool softEdges)
    {
        var features = material.IsBlended ? ShaderFeatures.Blended : ShaderFeatures.None;
        if (material.Texture is not null)
            features |= ShaderFeatures.Textured | (material.Overlay is not null ? ShaderFeatures.Overlaid : 0);
        if (material.Blend == SurfaceBlend.Cutout)
            features |= ShaderFeatures.Cutout | (softEdges ? ShaderFeatures.SoftEdge : 0);
        if (material.Unlit)
            return features;

        features |= ShaderFeatures.Lit;
        if (material.Sheen > 0 || material.Rim > 0)
            features |= ShaderFeatures.Shiny | (view.Quality.Level > QualityLevel.Low ? ShaderFeatures.PerPixel : 0);
        if (view.HasShadowMap && material.ReceivesShadow)
        {
            features |= ShaderFeatures.PerPixel | ShaderFeatures.Shadowed;
            features |= view.Shadow.SoftShadow ? ShaderFeatures.SoftShadow : 0;
            features |= view.Shadow.ShadowFadeTexture is null ? 0 : ShaderFeatures.FadeMask;
        }
        return features;
    }

    /// <summary>What the program does to the mesh's vertices.</summary>
    private static ShaderFeatures MeshFeatures(in DrawItem item)
    {
        int bones = item.Skeleton is null ? 0 : item.Mesh.BonesPerVertex;
        var features = (bones > 0 ? ShaderFeatures.OneBone : 0) | (bones > 1 ? ShaderFeatures.TwoBones : 0)
            | (bones > 2 ? ShaderFeatures.FourBones : 0);
        if (item.Material.Sway != Vector3.Zero)
            features |= ShaderFeatures.Sway;
        if (item.Material.TurnsCards)
            features |= ShaderFeatures.Cards;
        return features;
    }

    private void Draw(in DrawItem item, ShaderFeatures features, QualityLevel quality)
    {
        features |= MeshFeatures(item);
        var wanted = SurfaceShader.Of(features);
        if (wanted != _shader)
            wanted.Use(_uniforms);
        _shader = wanted;

        _shader.Set(ItemUniforms.Of(item));
        if (item.Skeleton is not null)
            _shader.Set(item.Skeleton);
        var picture = item.Material.Texture is { } texture && (features & ShaderFeatures.Textured) != 0 ? texture : null;
        if (picture is not null)
        {
            GpuTexture.Bind(picture, mipmaps: true);
            Gl.BindSampler(0, samplers[Samplers.Mipmapped(quality, picture)]);
        }
        var overlay = item.Material.Overlay is { } over && (features & ShaderFeatures.Overlaid) != 0 ? over : null;
        if (overlay is not null)
        {
            Gl.ActiveTexture(Gl.Texture0 + SurfaceShader.OverlayUnit);
            GpuTexture.Bind(overlay, mipmaps: true);
            Gl.BindSampler(SurfaceShader.OverlayUnit, samplers[Samplers.Mipmapped(quality, overlay)]);
            Gl.ActiveTexture(Gl.Texture0);
        }
        if (book.IsRecording)
            book.Note(new DrawRecipe(
                DrawProgram.Surface, features, Gl.Switches, _target.Kind, _target.Samples, Read(picture, quality), Read(overlay, quality)));
        GpuMesh.Draw(item.Mesh);
        _waitingTriangles += item.Mesh.TriangleCount;
        if (_waitingTriangles >= TrianglesPerHandOver)
            HandOver();
    }

    private TextureRead Read(Texture? texture, QualityLevel quality) => texture is null
        ? default
        : TextureRead.Of(Samplers.Mipmapped(quality, texture), samplers.IsLimited, texture);

    // A software renderer moves vertices on this thread and fills pixels on others, which stay idle until they are given something.
    private void HandOver()
    {
        _waitingTriangles = 0;
        if (softwareRenderer)
            Gl.Flush();
    }

    /// <summary>
    /// The window or a picture of the view, and what its depths and stencil hold: outside what the last frame drawn into it
    /// wrote over them (Written), the still layer's, as it was kept for the Still'th time, at the Size.
    /// </summary>
    private sealed class DrawnInto(StillLayer? picture)
    {
        public StillLayer? Picture => picture;

        public List<PixelBox> Written { get; } = [];

        /// <summary>What was hidden in that frame, where the depths are nearer than anything.</summary>
        public List<PixelBox> Hidden { get; } = [];

        public (int Width, int Height)? Size { get; set; }

        public int Still { get; set; }
    }
}
