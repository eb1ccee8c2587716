using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

/// <summary>Sends the quads of a frame to the graphics device.</summary>
internal sealed class QuadStream
{
    private readonly VertexArray array;
    private int quadCapacity;

    public QuadStream(GL gl)
    {
        array = new VertexArray(gl);
        array.Describe<QuadVertex>((Slot.Position, 3), (Slot.Uv, 2), (Slot.Color, 4));
    }

    public void Draw(ReadOnlySpan<QuadVertex> vertices)
    {
        int quads = vertices.Length / 4;
        if (quads > quadCapacity)
            Grow(Math.Max(quads * 2, 2048));
        array.SetVertices(vertices, BufferUsageARB.StreamDraw);
        array.Draw(quads * 6);
    }

    private void Grow(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * corners.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / corners.Length * 4 + corners[i % corners.Length];
        array.SetIndices(indices);
        quadCapacity = quads;
    }
}
