/*
 * Draws meshes whole or by runs of indices from vertex arrays on the device, which Upload builds
 * and Free deletes for the base class.
 */
using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

internal sealed class MeshCache(GL gl) : DeviceCache<Mesh, VertexArray>
{
    /// <param name="ranges">The runs of indices to draw; none draws them all.</param>
    public void Draw(Mesh mesh, ReadOnlySpan<IndexRange> ranges)
    {
        if (ranges.IsEmpty)
            CopyOf(mesh).Draw(mesh.Indices.Length);
        else
            CopyOf(mesh).Draw(ranges);
    }

    protected override VertexArray Upload(Mesh mesh)
    {
        var array = new VertexArray(gl);
        array.SetVertices<Vertex>(mesh.Vertices);
        array.SetIndices(mesh.Indices);
        // Offsets add up in this order, so it must match Vertex's layout: ten floats put the
        // colour at byte 40 and the part at 44.
        array.Describe<Vertex>(
            (Slot.Position, 3),
            (Slot.Normal, 3),
            (Slot.Uv, 2),
            (Slot.LightmapUv, 2),
            (Slot.Color, 4),
            (Slot.Part, 1)
        );
        return array;
    }

    protected override void Free(VertexArray array) => array.Delete();
}
