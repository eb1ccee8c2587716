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
    /// <summary>About a minute of a full battle room's traffic.</summary>
    private const int MaxOverflow = 16384;

    private readonly ConcurrentBoundedQueue<object> recieveMessageQueue = new(maxQueuableMessageCount);

    // Takes what the queue has no room for. Reading goes on through a long frame or a map load,
    // so the answers to alive checks are still seen, and the main thread never waits for itself.
    private readonly ConcurrentQueue<object> overflow = new();

    /// <summary>Queues an entry behind all earlier ones. Never blocks.</summary>
    public void Enqueue(object entry)
    {
        if (!overflow.IsEmpty || !recieveMessageQueue.TryEnqueue(entry))
            overflow.Enqueue(entry);
    }

    /// <returns>How many entries were handled.</returns>
    public int FrameMove()
    {
        int handled = 0;
        for (; handled < maxProcessMessageCountPerFrameMove && TryTake(out var entry); handled++)
            FrameMove(entry);
        return handled;
    }

    protected abstract void FrameMove(object message);

    protected override void Handle(object? message)
    {
        ArgumentNullException.ThrowIfNull(message);

        // Not reading holds the server back through TCP's flow control.
        while (overflow.Count >= MaxOverflow && NetworkReady)
            Thread.Sleep(1);
        Enqueue(message);
    }

    private bool TryTake([NotNullWhen(true)] out object? entry)
    {
        // Looked at first: whatever overflowed by now came after all that the queue holds.
        bool overflowed = !overflow.IsEmpty;
        return recieveMessageQueue.TryPop(out entry) || (overflowed && overflow.TryDequeue(out entry));
    }
}
