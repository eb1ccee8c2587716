namespace Zarn.Desktop.Rendering;

/// <summary>
/// The graphics device's copies of engine objects. A copy is made on first use and freed when it has
/// gone unused for a while, so the game never has to release anything.
/// </summary>
internal abstract class DeviceCache<TSource, TCopy>
    where TSource : class
{
    private const int FramesKept = 1800;

    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public void EndFrame()
    {
        if (++frame % 120 != 0)
            return;

        foreach (var (source, entry) in entries)
        {
            if (frame - entry.LastUsed > FramesKept)
            {
                Free(entry.Copy);
                entries.Remove(source);
            }
        }
    }

    protected TCopy CopyOf(TSource source)
    {
        if (!entries.TryGetValue(source, out var entry))
            entries[source] = entry = new Entry(Upload(source));
        entry.LastUsed = frame;
        return entry.Copy;
    }

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);

    private sealed class Entry(TCopy copy)
    {
        public TCopy Copy { get; } = copy;
        public int LastUsed { get; set; }
    }
}
