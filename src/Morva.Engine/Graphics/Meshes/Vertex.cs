using System.Runtime.InteropServices;

namespace Morva.Engine.Graphics;

/// <summary>One corner of a mesh. Texture coordinates start at the picture's top left.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, BoneWeights Skin = default);

/// <summary>Up to four bones that move a vertex, strongest first. The weights add up to 1.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct BoneWeights(byte Bone0, byte Bone1, byte Bone2, byte Bone3, Vector4 Weights)
{
    /// <summary>How many bones have any weight.</summary>
    public int Count => Weights.W > 0 ? 4 : Weights.Z > 0 ? 3 : Weights.Y > 0 ? 2 : Weights.X > 0 ? 1 : 0;

    /// <summary>Follows one bone rigidly.</summary>
    public static BoneWeights Of(int bone) => new((byte)bone, 0, 0, 0, Vector4.UnitX);

    /// <summary>Follows <paramref name="from"/> at blend 0 and <paramref name="to"/> at blend 1.</summary>
    public static BoneWeights Between(int from, int to, float blend) => Of((from, 1 - blend), (to, blend));

    /// <summary>Keeps the four strongest influences and scales them to add up to 1.</summary>
    public static BoneWeights Of(params ReadOnlySpan<(int Bone, float Weight)> influences)
    {
        Span<(int Bone, float Weight)> sorted = stackalloc (int, float)[Math.Max(4, influences.Length)];
        influences.CopyTo(sorted);
        sorted.Sort(static (a, b) => b.Weight.CompareTo(a.Weight));
        var weights = Vector4.Max(Vector4.Zero, new(sorted[0].Weight, sorted[1].Weight, sorted[2].Weight, sorted[3].Weight));
        float total = Vector4.Sum(weights);
        return total > 0
            ? new((byte)sorted[0].Bone, (byte)sorted[1].Bone, (byte)sorted[2].Bone, (byte)sorted[3].Bone, weights / total)
            : Of(sorted[0].Bone);
    }
}
