namespace Zarn.Engine.Graphics;

/// <summary>A run of a mesh's indices, drawn as one.</summary>
public readonly record struct IndexRange(int First, int Count);

/// <summary>
/// A mesh's triangles sorted by the way they face and by where they stand, so that those turned away from the eye, out
/// of view or hidden from its cell need not be sent to be culled one by one. First come those that face along no axis,
/// which are drawn whenever their cell is; then those that face each of the six axis directions. Within each of these
/// seven sections the triangles go by cell, and within a cell in layers from the front to the back along the direction,
/// so that the depth test spares the pixels of those behind: of the triangles that face one way, an eye sees those
/// whose planes lie behind it, which are the last of them. Planes closer than a layer's gap share a layer, where they go
/// from the back to the front, so that paint and trim just in front of a surface still win where depth cannot tell
/// them apart.
/// </summary>
public sealed class FacingOrder
{
    private const int Sections = 7;

    /// <summary>How far in front of the eye a plane may lie and still be drawn, for triangles not quite square.</summary>
    private const float Slack = 0.02f;

    /// <summary>The least share of its normal along an axis for a triangle to count as facing that way.</summary>
    private const float Square = 0.9999f;

    /// <summary>
    /// Planes nearer each other than this along their direction keep their order from the back. Farther apart, a 24-bit
    /// depth buffer tells them apart out to some 500 units from an eye whose near plane is 0.08, beyond any fog's end.
    /// </summary>
    private const float LayerGap = 0.25f;

    /// <summary>Triangles in no cell, such as the skyline's, are still left out of view by blocks this wide.</summary>
    private const float OutsideBlock = 8;

    private readonly Cell[] cells;

    /// <summary>Sorts the indices in place, keeping the order of triangles that lie in one plane.</summary>
    /// <param name="grid">Where the mesh stands in a level, in the level's space; none keeps all triangles in one cell.</param>
    public FacingOrder(ReadOnlySpan<Vertex> vertices, Span<int> indices, SightGrid? grid = null)
    {
        var sorted = new Dictionary<int, List<(int Triangle, float Depth)>[]>();
        for (int triangle = 0; triangle < indices.Length / 3; triangle++)
        {
            var (a, b, c) = (
                vertices[indices[triangle * 3]].Position,
                vertices[indices[triangle * 3 + 1]].Position,
                vertices[indices[triangle * 3 + 2]].Position
            );
            int cell = grid?.CellOf(a, b, c) ?? SightGrid.Everywhere;
            if (grid != null && cell == SightGrid.Everywhere)
                cell = OutsideKey((a + b + c) / 3);
            if (!sorted.TryGetValue(cell, out var sections))
            {
                sorted[cell] = sections = new List<(int, float)>[Sections];
                for (int s = 0; s < Sections; s++)
                    sections[s] = [];
            }

            var cross = Vector3.Cross(b - a, c - a);
            float length = cross.Length();
            int direction = length > 0 ? DirectionOf(cross / length) : -1;
            // The corner nearest the eye, so that a plane slightly askew is never wrongly left out.
            float depth =
                direction < 0 ? 0 : Math.Min(Depth(direction, a), Math.Min(Depth(direction, b), Depth(direction, c)));
            sections[direction + 1].Add((triangle, depth));
        }

        var keys = sorted.Keys.Order().ToArray();
        cells = new Cell[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            cells[i] = new Cell(keys[i], new Run[Sections], Bounds.Empty);

        var order = new List<int>();
        for (int s = 0; s < Sections; s++)
        {
            for (int i = 0; i < keys.Length; i++)
            {
                var run = InLayers(sorted[keys[i]][s], s == 0);
                cells[i].Runs[s] = new Run(
                    order.Count * 3,
                    Array.ConvertAll(run, entry => entry.Depth),
                    Array.ConvertAll(run, entry => entry.Layer)
                );
                order.AddRange(run.Select(entry => entry.Triangle));
            }
        }

        var original = indices.ToArray();
        for (int i = 0; i < order.Count; i++)
            original.AsSpan(order[i] * 3, 3).CopyTo(indices[(i * 3)..]);
        for (int i = 0; i < keys.Length; i++)
        {
            var bounds = Bounds.Empty;
            foreach (var run in cells[i].Runs)
            {
                for (int corner = run.First; corner < run.First + run.Depths.Length * 3; corner++)
                    bounds = bounds.Including(vertices[indices[corner]].Position);
            }
            cells[i] = cells[i] with { Bounds = bounds };
        }
    }

    /// <summary>
    /// Adds the ranges of indices that face an eye in the mesh's own space and stand in cells that it sees and that
    /// are in view, joining those that follow each other.
    /// </summary>
    /// <param name="seen">The cells seen, from <see cref="SightGrid.SeenFrom"/>; none sees them all.</param>
    /// <param name="placement">Takes the mesh into the space of the frustum.</param>
    /// <returns>How many ranges were added.</returns>
    public int Select(
        Vector3 eye,
        ReadOnlySpan<byte> seen,
        in Frustum frustum,
        in Matrix4x4 placement,
        List<IndexRange> ranges
    )
    {
        Span<bool> shown = cells.Length <= 1024 ? stackalloc bool[cells.Length] : new bool[cells.Length];
        for (int i = 0; i < cells.Length; i++)
            shown[i] =
                SightGrid.Holds(seen, cells[i].Number) && frustum.Touches(cells[i].Bounds.Transformed(placement));

        int start = ranges.Count;
        for (int s = 0; s < Sections; s++)
        {
            for (int i = 0; i < cells.Length; i++)
            {
                var (first, depths, layers) = cells[i].Runs[s];
                if (!shown[i] || depths.Length == 0)
                    continue;
                if (s == 0)
                {
                    Add(ranges, start, first, depths.Length);
                    continue;
                }

                // The first layer that begins behind the eye's plane is seen in part, and all after it in full.
                float limit = Depth(s - 1, eye) + Slack;
                int layer = CountAtOrAbove(layers, limit);
                if (layer == depths.Length)
                    continue;
                int end = layer + 1;
                while (end < depths.Length && layers[end] == layers[layer])
                    end++;
                int inFront = CountBelow(depths.AsSpan(layer, end - layer), limit);
                Add(ranges, start, first + layer * 3, inFront);
                Add(ranges, start, first + end * 3, depths.Length - end);
            }
        }
        return ranges.Count - start;
    }

    /// <summary>Adds a run of triangles, joining it to the range before when it follows on.</summary>
    private static void Add(List<IndexRange> ranges, int start, int first, int triangles)
    {
        if (triangles == 0)
            return;
        if (ranges.Count > start && ranges[^1] is var last && last.First + last.Count == first)
            ranges[^1] = last with { Count = last.Count + triangles * 3 };
        else
            ranges.Add(new IndexRange(first, triangles * 3));
    }

    /// <summary>
    /// The triangles of one section and cell in drawing order, each with the depth at which its layer begins: layers
    /// from the front, and within a layer from the back. Those facing along no axis keep their order in one layer.
    /// </summary>
    private static (int Triangle, float Depth, float Layer)[] InLayers(
        List<(int Triangle, float Depth)> entries,
        bool isAslant
    )
    {
        if (isAslant)
            return [.. entries.Select(entry => (entry.Triangle, entry.Depth, 0f))];

        var ascending = entries.OrderBy(entry => entry.Depth).ToArray();
        var layered = new List<(int, float, float)[]>();
        for (int from = 0; from < ascending.Length; )
        {
            int to = from + 1;
            while (to < ascending.Length && ascending[to].Depth - ascending[to - 1].Depth < LayerGap)
                to++;
            float begins = ascending[from].Depth;
            layered.Add([.. ascending[from..to].Select(entry => (entry.Triangle, entry.Depth, begins))]);
            from = to;
        }
        layered.Reverse();
        return [.. layered.SelectMany(layer => layer)];
    }

    /// <summary>A number below <see cref="SightGrid.Everywhere"/> for each block around a point.</summary>
    private static int OutsideKey(Vector3 point)
    {
        const int Half = 1 << 10;
        int x = Math.Clamp((int)MathF.Floor(point.X / OutsideBlock) + Half, 0, 2 * Half - 1);
        int z = Math.Clamp((int)MathF.Floor(point.Z / OutsideBlock) + Half, 0, 2 * Half - 1);
        return SightGrid.Everywhere - 1 - (x << 11 | z);
    }

    /// <summary>0 to 5 for +x, -x, +y, -y, +z and -z; -1 for none.</summary>
    private static int DirectionOf(Vector3 normal)
    {
        for (int axis = 0; axis < 3; axis++)
        {
            if (Math.Abs(normal[axis]) > Square)
                return axis * 2 + (normal[axis] > 0 ? 0 : 1);
        }
        return -1;
    }

    /// <summary>How far a point lies along a direction.</summary>
    private static float Depth(int direction, Vector3 point) =>
        direction % 2 == 0 ? point[direction / 2] : -point[direction / 2];

    private static int CountBelow(ReadOnlySpan<float> ascending, float limit)
    {
        var (low, high) = (0, ascending.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (ascending[middle] < limit)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>How many of the first entries, which never rise, are at or above a limit.</summary>
    private static int CountAtOrAbove(float[] descending, float limit)
    {
        var (low, high) = (0, descending.Length);
        while (low < high)
        {
            int middle = (low + high) / 2;
            if (descending[middle] >= limit)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>
    /// The triangles of one section and cell in drawing order, with the depths of their planes when they face along an
    /// axis and the depth at which each one's layer begins.
    /// </summary>
    private readonly record struct Run(int First, float[] Depths, float[] Layers);

    /// <param name="Runs">One for each section.</param>
    private readonly record struct Cell(int Number, Run[] Runs, Bounds Bounds);
}
