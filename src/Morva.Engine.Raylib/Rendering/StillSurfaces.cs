using System.Runtime.InteropServices;
using Morva.Engine.Graphics;

namespace Morva.Engine.Raylib;

/// <summary>What has become of the still part of a picture.</summary>
internal enum Stillness
{
    /// <summary>There is none: draw everything.</summary>
    Changing,

    /// <summary>It is new, and must be drawn and kept.</summary>
    Settled,

    /// <summary>It is the same as when it was kept.</summary>
    Kept,
}

/// <summary>
/// Finds the surfaces that look the same frame after frame through a resting camera: opaque ones, and blended decals, which lie
/// on an opaque surface, so that whatever moves is either before them or hidden by what they lie on.
/// </summary>
internal sealed class StillSurfaces
{
    // Trees sway too gently to be missed when they stop; flags and crowds are quicker.
    private const float QuickestIgnoredSway = 2;

    private readonly List<Appearance> _kept = [];
    private Dictionary<Appearance, int> _framesSeen = [];
    private Dictionary<Appearance, int> _framesSeenBefore = [];
    private (ViewUniforms Uniforms, Vector2 Pixels) _outlook;

    /// <summary>The surfaces that belong in the kept picture.</summary>
    public List<DrawItem> Still { get; } = [];

    /// <summary>The blended surfaces that belong in it, farthest first, to be drawn over <see cref="Still"/>.</summary>
    public List<DrawItem> StillBlended { get; } = [];

    /// <summary>The other opaque surfaces, to be drawn over it.</summary>
    public List<DrawItem> Moving { get; } = [];

    /// <summary>The other blended surfaces, farthest first.</summary>
    public List<DrawItem> MovingBlended { get; } = [];

    /// <summary>Call once a frame with the window's view.</summary>
    public Stillness Sort(RenderView view)
    {
        (_framesSeenBefore, _framesSeen) = (_framesSeen, _framesSeenBefore);
        _framesSeen.Clear();
        Still.Clear();
        StillBlended.Clear();
        Moving.Clear();
        MovingBlended.Clear();

        var outlook = (ViewUniforms.Of(view, view.ViewProjection) with { EyeAndTime = default }, view.Camera.PixelSize);
        bool rests = outlook == _outlook && view is { Camera.MostlyRests: true, Quality.Level: QualityLevel.Low, HasShadowMap: false };
        _outlook = outlook;
        if (rests)
        {
            Divide(view.Opaque, Still, Moving, decalsOnly: false);
            Divide(view.Blended, StillBlended, MovingBlended, decalsOnly: true);
        }

        if (Still.Count > 0 && IsAsKept())
            return Stillness.Kept;

        _kept.Clear();
        foreach (var list in (ReadOnlySpan<List<DrawItem>>)[Still, StillBlended])
        {
            foreach (ref readonly var item in CollectionsMarshal.AsSpan(list))
                _kept.Add(Appearance.Of(item));
        }
        return Still.Count > 0 ? Stillness.Settled : Stillness.Changing;
    }

    private static bool CanRest(in DrawItem item) =>
        item.Skeleton is null && !item.Material.AlwaysOnTop
        && (item.Material.Sway == Vector3.Zero || item.Material.SwayRate <= QuickestIgnoredSway);

    private bool IsAsKept()
    {
        foreach (var appearance in _kept)
        {
            if (!_framesSeen.ContainsKey(appearance))
                return false;
        }
        return _kept.Count == Still.Count + StillBlended.Count;
    }

    private void Divide(List<DrawItem> surfaces, List<DrawItem> still, List<DrawItem> moving, bool decalsOnly)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(surfaces))
        {
            var appearance = Appearance.Of(item);
            int frames = CanRest(item) && (item.Material.Decal || !decalsOnly) ? _framesSeenBefore.GetValueOrDefault(appearance) + 1 : 0;
            _framesSeen[appearance] = Math.Min(frames, GlRenderer.FramesToSettle);
            (frames >= GlRenderer.FramesToSettle ? still : moving).Add(item);
        }
    }

    private readonly record struct Appearance(
        Mesh Mesh, int MeshVersion, Texture? Texture, int TextureVersion, Texture? Overlay, int OverlayVersion, ItemUniforms Uniforms)
    {
        public static Appearance Of(in DrawItem item) => new(
            item.Mesh, item.Mesh.Version, item.Material.Texture, item.Material.Texture?.Version ?? 0,
            item.Material.Overlay, item.Material.Overlay?.Version ?? 0, ItemUniforms.Of(item));
    }
}
