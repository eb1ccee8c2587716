/*
 * Turns a view-projection matrix into six inward-facing planes, then rejects a box lying wholly
 * outside any one.
 */
using System.Runtime.CompilerServices;

namespace Zarn.Engine.Graphics;

/// <summary>The six planes around what a camera sees.</summary>
public readonly struct Frustum
{
    private readonly Planes planes;

    public Frustum(in Matrix4x4 viewProjection)
    {
        // Clip coordinates are dot products with columns; -w <= x <= w gives the planes w + x and
        // w - x.
        var columns = Matrix4x4.Transpose(viewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    /// <summary>False only when the box is certainly out of sight.</summary>
    public bool Touches(in Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var reach = box.Size / 2;
        foreach (var plane in planes)
        {
            // Tests the box's farthest corner along the normal; only the sign matters, so planes
            // stay unnormalised.
            if (Vector4.Dot(plane, center) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), reach) < 0)
                return false;
        }
        return true;
    }

    [InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
