namespace Morva.Engine.Graphics;

/// <summary>A picture in the world, centred on its object, that turns to face each camera.</summary>
public class Billboard : MeshRenderer
{
    private static readonly Mesh Square = new MeshBuilder().Panel(Vector3.Zero, Vector2.One).Build();

    /// <summary>Shows a texture, unlit and blended.</summary>
    public Billboard(Texture? texture = null)
        : base(Square, new Material { Texture = texture, Blend = SurfaceBlend.Alpha, Unlit = true })
    {
    }

    /// <summary>The picture.</summary>
    public Texture? Texture
    {
        get => Material.Texture;
        set => Material.Texture = value;
    }

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>How it turns.</summary>
    public BillboardFacing Facing { get; set; }

    /// <inheritdoc/>
    protected override Matrix4x4 WorldMatrix(RenderView view)
    {
        var world = Owner.LocalToWorld;
        var sized = Matrix4x4.CreateScale(Size.X, Size.Y, 1);
        if (Facing == BillboardFacing.Fixed)
            return sized * world;

        var ahead = Vector3.Transform(Vector3.UnitZ, view.Facing);
        var turn = Facing == BillboardFacing.Camera
            ? Matrix4x4.CreateFromQuaternion(view.Facing)
            : Matrix4x4.CreateRotationY(MathF.Atan2(ahead.X, ahead.Z));
        return sized * Matrix4x4.CreateScale(world.GetRow(0).Length(), world.GetRow(1).Length(), 1) * turn
            * Matrix4x4.CreateTranslation(world.Translation);
    }
}

/// <summary>How a <see cref="Billboard"/> turns.</summary>
public enum BillboardFacing
{
    /// <summary>Square on to the camera.</summary>
    Camera,

    /// <summary>About the vertical only.</summary>
    Upright,

    /// <summary>Not at all: it reads correctly to someone looking along its object's forward direction.</summary>
    Fixed,
}
