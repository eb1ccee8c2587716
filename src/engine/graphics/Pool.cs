namespace Zarn.Engine.Graphics;

/// <summary>Objects that are handed out during a frame and all taken back at the start of the next.</summary>
internal sealed class Pool<T>
    where T : new()
{
    private readonly List<T> made = [];

    public int Count { get; private set; }

    public T this[int index] => made[index];

    public T Take()
    {
        if (Count == made.Count)
            made.Add(new T());
        return made[Count++];
    }

    public void ReturnAll() => Count = 0;
}
