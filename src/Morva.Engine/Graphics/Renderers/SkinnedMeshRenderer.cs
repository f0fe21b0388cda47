namespace Morva.Engine.Graphics;

/// <summary>The bones that one or more skinned meshes follow.</summary>
public sealed class Skeleton
{
    /// <summary>The most bones that a skeleton can have.</summary>
    public const int MaxBones = 64;

    private long _posedInPass = -1;

    /// <summary>A skeleton in its rest pose.</summary>
    public Skeleton(int boneCount)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(boneCount, MaxBones);
        Palette = [.. Enumerable.Repeat(Matrix4x4.Identity, boneCount)];
    }

    /// <summary>For each bone, from the mesh as it was built to the posed mesh, in the renderer's own space.</summary>
    public Matrix4x4[] Palette { get; }

    /// <summary>Fills <see cref="Palette"/>. It runs once in each frame that draws the skeleton, and not otherwise.</summary>
    public Action? Pose { get; set; }

    /// <summary>A box in the mesh's own space that holds all of it as the palette poses it now.</summary>
    public Bounds Holding(Mesh mesh)
    {
        var (boxes, moved) = mesh.BoneBounds();
        var least = new Vector3(float.MaxValue);
        var most = new Vector3(float.MinValue);
        for (int bone = 0; bone < Palette.Length; bone++)
        {
            if ((moved >> bone & 1) == 0)
                continue;

            // A vertex goes to a weighted mean of where its bones take it, so it stays within the boxes that they move.
            var box = boxes[bone].Transformed(Palette[bone]);
            least = Vector3.Min(least, box.Min);
            most = Vector3.Max(most, box.Max);
        }
        return moved == 0 ? mesh.Bounds : Bounds.Between(least, most);
    }

    internal Skeleton Posed()
    {
        if (_posedInPass != ViewCollector.Pass)
        {
            _posedInPass = ViewCollector.Pass;
            Faults.Guard(Pose);
        }
        return this;
    }
}

/// <summary>Draws a mesh whose vertices follow the bones of a skeleton.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>The bones; several renderers may share them.</summary>
    public required Skeleton Skeleton { get; set; }

    /// <summary>How far, in metres, a pose may carry the mesh out of the box that it was built in.</summary>
    public float Reach { get; set; } = 0.7f;

    /// <summary>
    /// A box that holds every pose, in place of the mesh's own. Parts that share one change their level of detail together.
    /// </summary>
    public Bounds? PoseBounds { get; set; }

    /// <inheritdoc/>
    protected override Bounds LocalBounds =>
        PoseBounds ?? base.LocalBounds with { Extents = base.LocalBounds.Extents + new Vector3(Reach) };

    /// <inheritdoc/>
    protected override Skeleton PosedSkeleton() => Skeleton.Posed();
}
