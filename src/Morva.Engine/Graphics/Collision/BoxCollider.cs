namespace Morva.Engine.Graphics;

/// <summary>
/// A box on its object's layer that rays can hit and that reports contacts to <see cref="ITriggerListener"/>s beside it.
/// </summary>
public sealed class BoxCollider : Component
{
    /// <summary>The middle, in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The full width, height and length, in the object's own space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal OrientedBox Box
    {
        get
        {
            var world = Owner.LocalToWorld;
            return new(
                Vector3.Transform(Center, world),
                world.GetRow(0).AsVector3() * (Size.X / 2),
                world.GetRow(1).AsVector3() * (Size.Y / 2),
                world.GetRow(2).AsVector3() * (Size.Z / 2));
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => Physics.Add(this);

    /// <inheritdoc/>
    protected override void OnDisable() => Physics.Remove(this);
}

/// <summary>
/// A component that hears of contacts of a collider on its own object, once a frame. Switching either collider off ends a
/// contact without an exit.
/// </summary>
public interface ITriggerListener
{
    /// <summary>The boxes have begun to overlap.</summary>
    void OnTriggerEnter(BoxCollider other)
    {
    }

    /// <summary>The boxes overlapped in the last frame and still do.</summary>
    void OnTriggerStay(BoxCollider other)
    {
    }

    /// <summary>The boxes have moved apart.</summary>
    void OnTriggerExit(BoxCollider other)
    {
    }
}
