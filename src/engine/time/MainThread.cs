using System.Collections.Concurrent;

namespace Zarn.Engine.Time;

/// <summary>Hands work from any thread to the start of a later frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> queue = new();

    public static void Post(Action work) => queue.Enqueue(work);

    internal static void Drain()
    {
        for (var left = queue.Count; left > 0 && queue.TryDequeue(out var work); left--)
            Log.Guard(work, "Posted work");
    }

    internal static void Clear() => queue.Clear();
}
