using Silk.NET.OpenGL;

namespace Zarn.Desktop.Rendering;

/// <summary>
/// Sends all the quads of a frame to the graphics device at once, into one of two buffers in turn. A software renderer
/// makes a copy, or waits, each time a buffer that it still has to draw from is filled again, and at most one frame is
/// still being drawn when the next is sent.
/// </summary>
internal sealed class QuadStream
{
    private readonly VertexArray[] arrays;
    private VertexArray array;
    private readonly Dictionary<QuadBatch, int> firstCorners = new(ReferenceEqualityComparer.Instance);
    private QuadVertex[] staged = new QuadVertex[4096];
    private int stagedCount;
    private int largestBatch;
    private int quadCapacity;

    public QuadStream(GL gl)
    {
        arrays = [new VertexArray(gl), new VertexArray(gl)];
        foreach (var each in arrays)
            each.Describe<QuadVertex>((Slot.Position, 3), (Slot.Uv, 2), (Slot.Color, 4));
        array = arrays[0];
    }

    /// <summary>Sends the quads of every pass, before any of them is drawn.</summary>
    public void Send(DrawList list)
    {
        (stagedCount, largestBatch) = (0, 0);
        firstCorners.Clear();
        for (int i = 0; i < list.Passes.Count; i++)
            Stage(list.Passes[i]);

        if (largestBatch > quadCapacity)
            Grow(Math.Max(largestBatch * 2, 2048));
        array = arrays[array == arrays[0] ? 1 : 0];
        array.OverwriteVertices<QuadVertex>(staged.AsSpan(0, stagedCount));
    }

    public void Draw(QuadBatch batch) => array.Draw(batch.Vertices.Length / 4 * 6, firstCorners[batch]);

    private void Stage(DrawPass pass)
    {
        foreach (ref readonly var item in pass.Items)
        {
            if (item.Inset != null)
                Stage(item.Inset);
            else if (item.Quads is { Vertices.IsEmpty: false } batch)
            {
                var corners = batch.Vertices;
                if (stagedCount + corners.Length > staged.Length)
                    Array.Resize(ref staged, Math.Max(staged.Length * 2, stagedCount + corners.Length));
                firstCorners[batch] = stagedCount;
                corners.CopyTo(staged.AsSpan(stagedCount));
                stagedCount += corners.Length;
                largestBatch = Math.Max(largestBatch, corners.Length / 4);
            }
        }
    }

    private void Grow(int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * corners.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / corners.Length * 4 + corners[i % corners.Length];
        foreach (var each in arrays)
            each.SetIndices(indices);
        quadCapacity = quads;
    }
}
