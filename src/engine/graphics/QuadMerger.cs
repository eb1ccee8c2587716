namespace Zarn.Engine.Graphics;

/// <summary>
/// Moves the quads of a flat pass into earlier batches of the same texture wherever nothing drawn in between
/// lies under them. An interface alternates between boxes, icons and text, and so shrinks to a few calls.
/// </summary>
internal sealed class QuadMerger
{
    private const int Columns = 160;
    private const int Rows = 90;

    /// <summary>For each cell of the picture, the last merged item that drew on it.</summary>
    private readonly short[] topmost = new short[Columns * Rows];
    private readonly List<DrawItem> merged = [];
    private readonly Pool<QuadBatch> batches = new();

    public void Merge(List<DrawItem> items, in Matrix4x4 viewProjection)
    {
        var toCells =
            viewProjection * Matrix4x4.CreateTranslation(1, 1, 0) * Matrix4x4.CreateScale(Columns / 2f, Rows / 2f, 1);
        Array.Clear(topmost);
        merged.Clear();
        batches.ReturnAll();

        // Nothing moves back past a model or another camera's picture, whose extent is unknown.
        int barrier = 0;
        foreach (var item in items)
        {
            if (item.Quads is not { } source)
            {
                merged.Add(item);
                barrier = merged.Count;
                continue;
            }
            for (int first = 0; first < source.Vertices.Length; first += 4)
                Place(source, source.Vertices.Slice(first, 4), barrier, toCells);
        }

        items.Clear();
        items.AddRange(merged);
    }

    private void Place(QuadBatch source, ReadOnlySpan<QuadVertex> quad, int barrier, in Matrix4x4 toCells)
    {
        var bounds = Bounds.Empty;
        foreach (ref readonly var corner in quad)
            bounds = bounds.Including(Vector3.Transform(corner.Position, toCells));
        var (left, right) = (Math.Max((int)bounds.Min.X, 0), Math.Min((int)bounds.Max.X, Columns - 1));
        var (bottom, top) = (Math.Max((int)bounds.Min.Y, 0), Math.Min((int)bounds.Max.Y, Rows - 1));
        if (left > right || bottom > top)
            return;

        int place = barrier;
        for (int row = bottom; row <= top; row++)
        {
            foreach (short item in topmost.AsSpan(row * Columns + left, right - left + 1))
                place = Math.Max(place, item);
        }

        while (place < merged.Count && !merged[place].Quads!.Takes(source.Texture, source.Clip))
            place++;
        if (place == merged.Count)
        {
            var batch = batches.Take();
            batch.Restart(source.Texture, source.Queue, source.Clip);
            merged.Add(new DrawItem { Quads = batch });
        }

        merged[place].Quads!.Add(quad);
        for (int row = bottom; row <= top; row++)
            topmost.AsSpan(row * Columns + left, right - left + 1).Fill((short)place);
    }
}
