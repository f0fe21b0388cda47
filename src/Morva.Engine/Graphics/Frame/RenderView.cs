namespace Morva.Engine.Graphics;

/// <summary>One mesh to draw.</summary>
public record struct DrawItem(
    Mesh Mesh, Material Material, Matrix4x4 World, Color Tint, Color Emission, Skeleton? Skeleton, float Distance)
{
    /// <summary>A box in the mesh's own space that holds all of it, as built or as its skeleton poses it.</summary>
    public readonly Bounds Reach => Skeleton?.Holding(Mesh) ?? Mesh.Bounds;

    /// <summary>A flat shadow that another caster draws already: it only counts towards the figures that throw their true shape.</summary>
    public bool OnlyCounted { get; set; }
}

/// <summary>Everything that one camera sees in one frame, culled and in drawing order.</summary>
public sealed class RenderView
{
    private static readonly Comparison<DrawItem> NearestFirst = (a, b) =>
        a.Material.Order != b.Material.Order ? a.Material.Order.CompareTo(b.Material.Order) : a.Distance.CompareTo(b.Distance);

    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) =>
        a.Material.Order != b.Material.Order ? a.Material.Order.CompareTo(b.Material.Order) : b.Distance.CompareTo(a.Distance);

    private readonly MobileShadow _ownShadow = new();
    private readonly FlatShadows _flatShadows = new();
    private readonly SharedParticles _sharedParticles = new();
    private Frustum _frustum;
    private Frustum _shadowFrustum;
    private float _detailScale;

    internal RenderView(Camera camera) => (Camera, Shadow) = (camera, _ownShadow);

    /// <summary>The camera looked through.</summary>
    public Camera Camera { get; }

    /// <summary>The light and weather.</summary>
    public Lighting Lighting { get; private set; } = Lighting.Studio;

    /// <summary>How well to draw.</summary>
    public Quality Quality { get; private set; } = Quality.Of(QualityLevel.Low);

    /// <summary>The camera's position.</summary>
    public Vector3 Eye { get; private set; }

    /// <summary>The camera's rotation.</summary>
    public Quaternion Facing { get; private set; }

    /// <summary>From the world to clip space, where x runs right, y up and z away, each from -1 to 1.</summary>
    public Matrix4x4 ViewProjection { get; private set; }

    /// <summary>The shadow map's settings and aim.</summary>
    public MobileShadow Shadow { get; private set; }

    /// <summary>Whether <see cref="Casters"/> go into a shadow map; otherwise they are laid flat on the plane y = 0.</summary>
    public bool HasShadowMap { get; private set; }

    /// <summary>Opaque surfaces, nearest first.</summary>
    public List<DrawItem> Opaque { get; } = [];

    /// <summary>Blended surfaces, farthest first.</summary>
    public List<DrawItem> Blended { get; } = [];

    /// <summary>Surfaces that cast a shadow.</summary>
    public List<DrawItem> Casters { get; } = [];

    /// <summary>Whether an opaque surface lies behind everything in every direction, the sky's, so that no pixel shows the background.</summary>
    public bool IsSurrounded { get; private set; }

    /// <summary>The triangles in the picture, without shadows.</summary>
    public int TriangleCount { get; private set; }

    /// <summary>Whether any of a box in the world may be in the picture.</summary>
    public bool Sees(in Bounds box) => _frustum.Touches(box);

    /// <summary>Whether something in a box on a layer may throw a shadow into the picture.</summary>
    public bool SeesShadowOf(in Bounds box, int layer) => HasShadowMap
        ? (Shadow.CastShadowLayers >> layer & 1) != 0 && _shadowFrustum.Touches(box)
        : Lighting.HasShadows && Lighting.FlatShadows && DetailDistance(box) < FlatShadows.Reach
            && Sees(box with { Extents = box.Extents + new Vector3(box.Extents.Y) });

    /// <summary>The distance that picks a level of detail: shorter at higher quality and through a longer lens.</summary>
    public float DetailDistance(in Bounds box) => box.DistanceTo(Eye) * _detailScale;

    /// <summary>The particles of the systems that are drawn together, added to the picture as it ends.</summary>
    internal SharedParticles SharedParticles => _sharedParticles;

    /// <summary>Adds a surface to the picture.</summary>
    public void Add(in DrawItem item)
    {
        TriangleCount += item.Mesh.TriangleCount;
        if (item.Mesh.TriangleCount > 0)
            (item.Material.IsBlended ? Blended : Opaque).Add(item);
    }

    internal void Begin(Lighting lighting, float aspect)
    {
        Clear();
        Lighting = lighting;
        Quality = Quality.Of(Camera.MinimumQuality > Quality.Current ? Camera.MinimumQuality : Quality.Current);
        Eye = Camera.Owner.Position;
        Facing = Camera.Owner.Rotation;
        ViewProjection = Camera.ViewProjection(aspect);
        _frustum = new Frustum(ViewProjection);
        _detailScale = Camera.FieldOfView / Camera.NormalFieldOfView / Quality.DetailReach;
        AimShadow();
        IsSurrounded = lighting.Sky is not null;
        lighting.Sky?.Submit(this);
    }

    internal void End()
    {
        _sharedParticles.Submit(this);
        Opaque.Sort(NearestFirst);
        Blended.Sort(FarthestFirst);
        if (!HasShadowMap)
            _flatShadows.Simplify(Casters, Eye);
    }

    private void Clear()
    {
        TriangleCount = 0;
        Opaque.Clear();
        Blended.Clear();
        Casters.Clear();
    }

    private void AimShadow()
    {
        Shadow = Camera.Owner.GetEnabled<MobileShadow>() ?? _ownShadow.Follow(Lighting, Quality);
        HasShadowMap = Shadow.SunLight is { HasShadows: true, IsOvercast: false };
        if (!HasShadowMap)
            return;

        Shadow.UpdateFocus(Camera);
        _shadowFrustum = new Frustum(Shadow.ShadowMatrix);
    }
}
