using System.Runtime.CompilerServices;

namespace Morva.Engine.Graphics;

/// <summary>
/// A mesh that is drawn up to a distance: metres at low quality through a normal lens, and further at higher quality.
/// </summary>
public readonly record struct LevelOfDetail(Mesh Mesh, float UpTo = float.PositiveInfinity);

/// <summary>Draws a mesh at its object, unless it is out of view.</summary>
public class MeshRenderer : Renderer
{
    private long _seenInPass = -1;
    private int _lastLevel = -1;
    private int _lastCamera;

    /// <summary>Draws nothing until it is given a mesh or levels.</summary>
    public MeshRenderer()
    {
    }

    /// <summary>Draws one mesh at every distance.</summary>
    public MeshRenderer(Mesh mesh, Material? material = null)
    {
        Mesh = mesh;
        Material = material ?? Material.Matte;
    }

    /// <summary>The levels of detail, finest first. Beyond the last one nothing is drawn.</summary>
    public LevelOfDetail[] Levels { get; set; } = [];

    /// <summary>The finest mesh. Setting it replaces all levels.</summary>
    public Mesh? Mesh
    {
        get => Levels.Length > 0 ? Levels[0].Mesh : null;
        set => Levels = value is null ? [] : [new(value)];
    }

    /// <summary>How far past the distance where one level gives way to the next the level drawn changes, as a share of it.</summary>
    public const float SwitchMargin = 0.05f;

    /// <summary>Nothing is drawn nearer than this: for the far stand-in of something that has another material.</summary>
    public float HiddenWithin { get; set; }

    /// <summary>Whether a view from an eye leaves the object out, shadow and all, as when the eye stands within its walls.</summary>
    public Func<Vector3, bool>? HiddenFrom { get; set; }

    /// <summary>Whether the sun throws this object's shadow. Blended materials never do.</summary>
    public bool CastsShadow { get; set; } = true;

    /// <summary>
    /// Where shadows lie flat, the finest level that throws one: a level finer than this throws this one's shadow, and the others
    /// the next coarser level's. Without it only the coarsest level throws any.
    /// </summary>
    public int? FlatShadowLevel { get; set; }

    /// <summary>
    /// Where shadows lie flat, whether another renderer of the same figure throws this one's shadow with its own, as a far skin
    /// that holds the mane does for the mane. Its triangles still count towards the figures near enough to throw their true
    /// shape, but it draws no shadow of its own.
    /// </summary>
    public bool FlatShadowHeldByOther { get; set; }

    /// <summary>The object is left out below this quality.</summary>
    public QualityLevel MinimumQuality { get; set; }

    /// <summary>Whether a camera saw it in the frame drawn last.</summary>
    public bool IsVisible => _seenInPass >= ViewCollector.ScenePass;

    /// <summary>The box around the object in its own space.</summary>
    protected virtual Bounds LocalBounds => Levels[0].Mesh.Bounds;

    /// <inheritdoc/>
    protected internal override void Submit(RenderView view)
    {
        if (Levels.Length == 0 || view.Quality.Level < MinimumQuality || HiddenFrom?.Invoke(view.Eye) == true)
            return;

        var world = WorldMatrix(view);
        var box = LocalBounds.Transformed(world);
        float distance = view.DetailDistance(box);
        if (distance < HiddenWithin)
            return;

        int level = LevelAt(distance, view.Camera);
        if (level == Levels.Length)
            return;

        bool seen = view.Sees(box);
        if (seen)
            _seenInPass = ViewCollector.Pass;
        bool shadowSeen = CastsShadow && !Material.IsBlended && view.SeesShadowOf(box, Owner.Layer);
        if (!seen && !shadowSeen)
            return;

        var item = Item(Levels[level].Mesh, world, Material.IsBlended ? Vector3.Distance(view.Eye, box.Center) : distance);
        item.Skeleton = PosedSkeleton();
        if (seen)
            view.Add(item);
        if (shadowSeen)
            view.Casters.Add(view.HasShadowMap
                ? item
                : item with { Mesh = Levels[FlatShadowOf(level)].Mesh, OnlyCounted = FlatShadowHeldByOther });
    }

    /// <summary>
    /// The level to draw at a distance, or the count of levels for none. Through the same camera as last time the level drawn
    /// then stays until the distance is <see cref="SwitchMargin"/> past a switch, so that something moving to and fro about one
    /// does not flicker between two meshes.
    /// </summary>
    private int LevelAt(float distance, Camera camera)
    {
        // Known by its hash, so that a renderer kept across scenes does not keep an old scene's camera.
        int seenBy = RuntimeHelpers.GetHashCode(camera);
        int level = _lastLevel >= 0 && seenBy == _lastCamera
            ? Math.Clamp(_lastLevel, LevelWithin(distance / (1 + SwitchMargin)), LevelWithin(distance / (1 - SwitchMargin)))
            : LevelWithin(distance);
        (_lastLevel, _lastCamera) = (level, seenBy);
        return level;
    }

    private int LevelWithin(float distance)
    {
        int level = 0;
        while (level < Levels.Length && distance > Levels[level].UpTo)
            level++;
        return level;
    }

    private int FlatShadowOf(int level)
    {
        int coarsest = Levels.Length - 1;
        return Math.Clamp(Math.Max(level + 1, FlatShadowLevel ?? coarsest), 0, coarsest);
    }

    /// <summary>Where the mesh stands in a view.</summary>
    protected virtual Matrix4x4 WorldMatrix(RenderView view) => Owner.LocalToWorld;

    /// <summary>The bones that bend the mesh in this frame.</summary>
    protected virtual Skeleton? PosedSkeleton() => null;
}
