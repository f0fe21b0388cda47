namespace Morva.Engine;

public sealed partial class SceneObject
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private bool _worldPoseIsStale = true;

    /// <summary>Its position in its parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocal(ref _localPosition, value);
    }

    /// <summary>Its rotation in its parent's space.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocal(ref _localRotation, value);
    }

    /// <summary>Its scale in its parent's space.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set => SetLocal(ref _localScale, value);
    }

    /// <summary>Its position in the world.</summary>
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>Its rotation in the world.</summary>
    public Quaternion Rotation
    {
        get => Parent is { } parent ? parent.Rotation * _localRotation : _localRotation;
        set => LocalRotation = Parent is { } parent ? Quaternion.Conjugate(parent.Rotation) * value : value;
    }

    /// <summary>Its world rotation as angles in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>Its scale times its parents'; exact unless an unevenly scaled parent is turned against it.</summary>
    public Vector3 WorldScale
    {
        get => _localScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            if (above.X != 0f && above.Y != 0f && above.Z != 0f)
                LocalScale = value / above;
        }
    }

    /// <summary>Its +z axis in the world.</summary>
    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>Its +x axis in the world.</summary>
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    /// <summary>Its +y axis in the world.</summary>
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>The matrix from its space to the world's, for row vectors.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_worldPoseIsStale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = _localPosition;
                _localToWorld = Parent is { } parent ? local * parent.LocalToWorld : local;
                _worldPoseIsStale = false;
            }

            return _localToWorld;
        }
    }

    /// <summary>The matrix from the world's space to its own; the identity while it is scaled to nothing.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>Where a point of its space lies in the world.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Where a point of the world lies in its space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns a direction of the world into its space, without scaling it.</summary>
    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    /// <summary>Points its +z axis at a place in the world.</summary>
    public void LookAt(Vector3 target) => Rotation = Rotations.Look(target - Position);

    /// <summary>Turns it about its own axes, in degrees.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(x, y, z));

    /// <summary>Sets its local position and returns this object.</summary>
    public SceneObject At(float x, float y, float z) => At(new Vector3(x, y, z));

    /// <inheritdoc cref="At(float, float, float)"/>
    public SceneObject At(Vector3 localPosition)
    {
        LocalPosition = localPosition;
        return this;
    }

    /// <summary>Sets its local angles in degrees and returns this object.</summary>
    public SceneObject Turned(float x, float y, float z)
    {
        LocalRotation = Rotations.Euler(x, y, z);
        return this;
    }

    /// <summary>Sets an even local scale and returns this object.</summary>
    public SceneObject Scaled(float scale)
    {
        LocalScale = new Vector3(scale);
        return this;
    }

    private void SetLocal<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (IsDestroyed || slot.Equals(value))
            return;

        slot = value;
        InvalidateWorldPose();
        OnLocalPoseChanged();
    }

    private void InvalidateWorldPose()
    {
        // A child's pose is only ever worked out after its parent's, so below a stale object all are stale already.
        if (_worldPoseIsStale)
            return;

        _worldPoseIsStale = true;
        foreach (var child in _children)
            child.InvalidateWorldPose();
    }

    /// <summary>Its local position, rotation or scale changed.</summary>
    partial void OnLocalPoseChanged();
}
