namespace Morva.Engine.Graphics;

/// <summary>
/// A mesh that is drawn up to a distance: metres at low quality through a normal lens, and further at higher quality.
/// </summary>
public readonly record struct LevelOfDetail(Mesh Mesh, float UpTo = float.PositiveInfinity);

/// <summary>Draws a mesh at its object, unless it is out of view.</summary>
public class MeshRenderer : Renderer
{
    private long _seenInPass = -1;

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

        int level = 0;
        while (distance > Levels[level].UpTo)
        {
            if (++level == Levels.Length)
                return;
        }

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
            view.Casters.Add(view.HasShadowMap ? item : item with { Mesh = Levels[FlatShadowOf(level)].Mesh });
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
