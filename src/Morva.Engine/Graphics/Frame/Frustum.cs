/*
 * Cuts six planes out of a view-projection matrix, to tell which boxes lie wholly outside the
 * view.
 */
using System.Runtime.CompilerServices;

namespace Morva.Engine.Graphics;

/// <summary>The space that a view can see.</summary>
internal readonly struct Frustum
{
    private readonly Planes _planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            // A visible point has -w <= x <= w, so both w + x and w - x are at least 0.
            _planes[axis * 2] = m.GetRow(3) + m.GetRow(axis);
            _planes[axis * 2 + 1] = m.GetRow(3) - m.GetRow(axis);
        }
    }

    public bool Touches(in Bounds box)
    {
        foreach (var plane in _planes)
        {
            var normal = plane.AsVector3();
            // Tests the corner farthest inwards; only the sign matters, so planes stay
            // unnormalised.
            if (Vector3.Dot(normal, box.Center) + plane.W + Vector3.Dot(Vector3.Abs(normal), box.Extents) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 _first;
    }
}
