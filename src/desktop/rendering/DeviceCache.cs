namespace Zarn.Desktop.Rendering;

/// <summary>The graphics device's copies of engine objects, made on first use, so the game never has to release anything.</summary>
internal abstract class DeviceCache<TSource, TCopy>
    where TSource : class
{
    private readonly Dictionary<TSource, TCopy> copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>Frees every copy; those still needed are made again when they are next drawn.</summary>
    public virtual void Clear()
    {
        foreach (var copy in copies.Values)
            Free(copy);
        copies.Clear();
    }

    protected TCopy CopyOf(TSource source)
    {
        if (!copies.TryGetValue(source, out var copy))
            copies[source] = copy = Upload(source);
        return copy;
    }

    protected bool Holds(TSource source) => copies.ContainsKey(source);

    protected void Keep(TSource source, TCopy copy) => copies.Add(source, copy);

    /// <summary>Frees the copy of one source, if there is one; it is made again when it is next drawn.</summary>
    protected void Forget(TSource source)
    {
        if (copies.Remove(source, out var copy))
            Free(copy);
    }

    protected abstract TCopy Upload(TSource source);

    protected abstract void Free(TCopy copy);
}
