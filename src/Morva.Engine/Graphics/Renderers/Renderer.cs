namespace Morva.Engine.Graphics;

/// <summary>Something that 3D cameras draw.</summary>
public abstract class Renderer : Component
{
    /// <summary>The look; it may be shared.</summary>
    public Material Material { get; set; } = Material.Matte;

    /// <summary>Multiplies the material's colour for this object only.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Adds to the material's emission for this object only.</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Adds to a view what it can see of this object. Called only for frames that are drawn.</summary>
    protected internal abstract void Submit(RenderView view);

    /// <summary>A mesh with this object's look.</summary>
    protected DrawItem Item(Mesh mesh, in Matrix4x4 world, float distance) =>
        new(mesh, Material, world, Tint, Emission, null, distance);
}
