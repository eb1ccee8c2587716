namespace Zarn.Client.Battle.Combat.Effects;

/// <summary>A fixed number of short-lived effects, of which the oldest is reused. They go with the scene.</summary>
internal sealed class EffectPool<T>(int size)
    where T : Component, new()
{
    private readonly T[] items = new T[size];
    private Entity? root;
    private int next;

    public void Fill()
    {
        if (root)
            return;
        root = new Entity($"{typeof(T).Name} pool");
        for (int i = 0; i < items.Length; i++)
            items[i] = new Entity(typeof(T).Name, root, active: false).Add<T>();
    }

    public T Take()
    {
        Fill();
        var item = items[next = (next + 1) % items.Length];
        item.Entity.SetActive(true);
        return item;
    }

    public void Release() => root.OrNull()?.DestroyNow();
}
