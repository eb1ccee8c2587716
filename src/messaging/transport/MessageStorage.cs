namespace Zarn.Messaging.Transport;

/// <summary>A one-slot mailbox between the receiving thread and a waiting worker.</summary>
public sealed class MessageStorage<T>(VoskTimer timer) : ConcurrentBoundedQueue<T>(1)
    where T : class
{
    private const int PollMilliseconds = 10;

    private int interrupted;

    public void Put(T message)
    {
        if (!TryEnqueue(message))
            throw new MessageStorageOverflowException();
    }

    /// <summary>Waits for the message; -1 waits for ever. Null after an interrupt.</summary>
    public T? Pop(int millisecondsTimeout)
    {
        var started = timer.Now;
        while (Interlocked.Exchange(ref interrupted, 0) == 0)
        {
            if (TryPop(out var message))
                return message;
            Thread.Sleep(PollMilliseconds);
            if (
                millisecondsTimeout != Timeout.Infinite
                && (timer.Now - started).TotalMilliseconds > millisecondsTimeout
            )
                throw new TimeoutException();
        }
        return null;
    }

    /// <summary>Ends the current wait, or the next one. False when that was already asked for.</summary>
    public bool Interrupt() => Interlocked.Exchange(ref interrupted, 1) == 0;
}
