using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

/// <summary>The shaders' input locations.</summary>
internal enum Slot
{
    Position,
    Normal,
    Uv,
    LightmapUv,
    Color,
    Part,
}

/// <summary>Vertices and triangle indices on the graphics device.</summary>
internal sealed unsafe class VertexArray(GL gl)
{
    private readonly uint handle = gl.GenVertexArray();
    private readonly uint vertices = gl.GenBuffer();
    private readonly uint indices = gl.GenBuffer();
    private int vertexBytes;

    /// <summary>Gives the vertices memory of their own, for vertices that never change.</summary>
    public void SetVertices<T>(ReadOnlySpan<T> data)
        where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// Writes the vertices over those before, into the same memory unless they need more. The device must be done
    /// drawing from them.
    /// </summary>
    public void OverwriteVertices<T>(ReadOnlySpan<T> data)
        where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        int bytes = data.Length * sizeof(T);
        if (bytes > vertexBytes)
        {
            vertexBytes = Math.Max(bytes, vertexBytes * 2);
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)vertexBytes, null, BufferUsageARB.StreamDraw);
        }
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, data);
    }

    public void SetIndices(ReadOnlySpan<int> data)
    {
        gl.BindVertexArray(handle);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, data, BufferUsageARB.StaticDraw);
    }

    /// <summary>Lists the vertex type's fields in order. The colour is bytes and the rest are floats.</summary>
    public void Describe<T>(params ReadOnlySpan<(Slot Slot, int Components)> fields)
        where T : unmanaged
    {
        gl.BindVertexArray(handle);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        nint offset = 0;
        foreach (var (slot, components) in fields)
        {
            bool isColor = slot == Slot.Color;
            var type = isColor ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray((uint)slot);
            gl.VertexAttribPointer((uint)slot, components, type, isColor, (uint)sizeof(T), offset);
            offset += components * (isColor ? sizeof(byte) : sizeof(float));
        }
    }

    /// <param name="firstVertex">Is added to every index.</param>
    public void Draw(int indexCount, int firstVertex = 0)
    {
        gl.BindVertexArray(handle);
        if (firstVertex == 0)
            gl.DrawElements(PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, null);
        else
            gl.DrawElementsBaseVertex(
                PrimitiveType.Triangles,
                (uint)indexCount,
                DrawElementsType.UnsignedInt,
                null,
                firstVertex
            );
    }

    /// <summary>Draws runs of the indices in one call.</summary>
    public void Draw(ReadOnlySpan<IndexRange> ranges)
    {
        gl.BindVertexArray(handle);
        Span<uint> counts = stackalloc uint[ranges.Length];
        Span<nint> offsets = stackalloc nint[ranges.Length];
        for (int i = 0; i < ranges.Length; i++)
            (counts[i], offsets[i]) = ((uint)ranges[i].Count, ranges[i].First * sizeof(int));
        fixed (uint* count = counts)
        fixed (nint* offset = offsets)
            gl.MultiDrawElements(
                PrimitiveType.Triangles,
                count,
                DrawElementsType.UnsignedInt,
                (void**)offset,
                (uint)ranges.Length
            );
    }

    public void Delete()
    {
        gl.DeleteVertexArray(handle);
        gl.DeleteBuffers([vertices, indices]);
    }
}
