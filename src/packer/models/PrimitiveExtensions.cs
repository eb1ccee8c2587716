/*
 * Copies arrays into buffer views of the model that owns the primitive, and points the primitive's
 * accessors at them. Both setters go through View, which makes a view for one array at a time, so
 * their accessors start at offset 0 and span the whole array.
 */
using System.Runtime.InteropServices;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Zarn.Packer.Models;

/// <summary>Fills a glTF primitive from plain values.</summary>
public static class PrimitiveExtensions
{
    /// <typeparam name="T">A vector of two, three or four floats.</typeparam>
    public static void SetAttribute<T>(this MeshPrimitive primitive, string name, IEnumerable<T> vectors)
        where T : struct
    {
        var file = primitive.LogicalParent.LogicalParent;
        var values = vectors.ToArray();
        // The element type alone picks the layout, and anything but Vector2 and Vector3 counts as
        // four floats, so T must then really be 16 bytes long.
        var dimensions = default(T) switch
        {
            Vector2 => DimensionType.VEC2,
            Vector3 => DimensionType.VEC3,
            _ => DimensionType.VEC4,
        };
        var accessor = file.CreateAccessor();
        accessor.SetVertexData(
            View(file, values, BufferMode.ARRAY_BUFFER),
            0,
            values.Length,
            new AttributeFormat(dimensions)
        );
        primitive.SetVertexAccessor(name, accessor);
    }

    public static void SetIndices(this MeshPrimitive primitive, uint[] indices)
    {
        var file = primitive.LogicalParent.LogicalParent;
        primitive.IndexAccessor = file.CreateAccessor();
        // The encoding must match the four bytes of a uint, or the indices would be read wrongly.
        primitive.IndexAccessor.SetIndexData(
            View(file, indices, BufferMode.ELEMENT_ARRAY_BUFFER),
            0,
            indices.Length,
            IndexEncodingType.UNSIGNED_INT
        );
    }

    private static BufferView View<T>(ModelRoot file, T[] values, BufferMode mode)
        where T : struct => file.UseBufferView(MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), target: mode);
}
