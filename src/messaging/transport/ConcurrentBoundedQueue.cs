using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zarn.Messaging.Transport;

/// <summary>A lock-free ring for many producers and one consumer.</summary>
public class ConcurrentBoundedQueue<T>(int capacity)
    where T : class
{
    private readonly T?[] internalQueue = new T?[BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, capacity))];

    // Running indexes: they wrap around, which the power-of-two mask absorbs.
    private int beginIndex = -1;
    private int endIndex = -1;
    private int queuedCount;

    public int Capacity => internalQueue.Length;

    /// <summary>Entries reserved or stored and not yet taken.</summary>
    internal int Count => Volatile.Read(ref queuedCount);

    public bool TryEnqueue(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (Interlocked.Increment(ref queuedCount) > Capacity)
        {
            Interlocked.Decrement(ref queuedCount);
            return false;
        }
        Volatile.Write(ref Slot(Interlocked.Increment(ref endIndex)), obj);
        return true;
    }

    /// <summary>A slot that is reserved but not yet filled reads as empty, which keeps the order.</summary>
    public bool TryPop([NotNullWhen(true)] out T? obj)
    {
        obj = Interlocked.Exchange(ref Slot(beginIndex + 1), null);
        if (obj is null)
            return false;
        beginIndex++;
        Interlocked.Decrement(ref queuedCount);
        return true;
    }

    private ref T? Slot(int runningIndex) => ref internalQueue[runningIndex & (Capacity - 1)];
}
