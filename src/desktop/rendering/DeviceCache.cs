using System.Runtime.CompilerServices;

namespace Zarn.Desktop.Rendering;

/// <summary>
/// The graphics device's copies of engine objects. A copy is made on first use and freed after its
/// source has been garbage collected, so the game never has to release anything.
/// </summary>
internal abstract class DeviceCache<TSource, TCopy>
    where TSource : class
{
    private const int FramesBetweenSweeps = 30;

    private readonly ConditionalWeakTable<TSource, Entry> bySource = [];
    private readonly List<Entry> entries = [];
    private int frame;

    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
            return;

        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Source.IsAlive)
                continue;
            Free(entries[i].Copy);
            entries.RemoveAt(i);
        }
    }

    protected TCopy CopyOf(TSource source)
    {
        if (!bySource.TryGetValue(source, out var entry))
        {
            entries.Add(entry = new Entry(new WeakReference(source), Upload(source)));
            bySource.Add(source, entry);
        }
        return entry.Copy;
    }

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);

    private sealed record Entry(WeakReference Source, TCopy Copy);
}
