using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Zarn.Messaging.Transport;

/// <summary>A session whose messages wait for the main thread, which takes a few each frame.</summary>
public abstract class FrameMovableClientSession(
    VoskTcpClientNetworkController networkController,
    int maxProcessMessageCountPerFrameMove,
    int maxQueuableMessageCount,
    bool reauthenticateable
) : ClientSession(networkController, reauthenticateable)
{
    private const int FullQueuePollMilliseconds = 1;

    private readonly ConcurrentBoundedQueue<object> recieveMessageQueue = new(maxQueuableMessageCount);

    // Takes what the main thread itself queues while the queue is full: it is the only one that empties the queue,
    // so it cannot wait for room.
    private readonly ConcurrentQueue<object> overflow = new();
    private volatile int mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Entries waiting for the main thread.</summary>
    internal int QueuedCount => recieveMessageQueue.Count + overflow.Count;

    /// <summary>Queues an entry behind all earlier ones. Never blocks.</summary>
    public void Enqueue(object entry)
    {
        if (!overflow.IsEmpty || !recieveMessageQueue.TryEnqueue(entry))
            overflow.Enqueue(entry);
    }

    /// <returns>How many entries were handled.</returns>
    public int FrameMove()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        int handled = 0;
        for (; handled < maxProcessMessageCountPerFrameMove && TryTake(out var entry); handled++)
            FrameMove(entry);
        return handled;
    }

    protected abstract void FrameMove(object message);

    /// <summary>
    /// Waits while the queue is full, so that the connection stops reading and TCP holds the server back. A disposed
    /// session is emptied by nobody, and drops the message instead.
    /// </summary>
    protected override void Handle(object? message)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (Environment.CurrentManagedThreadId == mainThreadId)
        {
            Enqueue(message);
            return;
        }
        while (!overflow.IsEmpty || !recieveMessageQueue.TryEnqueue(message))
        {
            if (IsDisposed)
                return;
            Thread.Sleep(FullQueuePollMilliseconds);
        }
    }

    private bool TryTake([NotNullWhen(true)] out object? entry)
    {
        // Looked at first: whatever overflowed by now came after all that the queue holds.
        bool overflowed = !overflow.IsEmpty;
        return recieveMessageQueue.TryPop(out entry) || (overflowed && overflow.TryDequeue(out entry));
    }
}
