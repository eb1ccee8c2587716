namespace Zarn.Messaging.Handshake;

/// <summary>Gives every connection attempt a new authenticator.</summary>
public class AuthenticateManager(Func<INetworkController, Authenticator> instanceConstructor)
{
    public Authenticator GetAuthenticator(INetworkController networkController) =>
        instanceConstructor(networkController);
}

/// <summary>The stage between the handshake and a usable connection.</summary>
public abstract class Authenticator(INetworkController networkController, int timeoutMilliseconds, VoskTimer timer)
{
    private readonly MessageStorage<object> messageBuffer = new(timer);

    public Action<bool>? Completed { get; set; }

    protected INetworkController NetworkController => networkController;

    public virtual void Handle(object? message)
    {
        ArgumentNullException.ThrowIfNull(message);
        messageBuffer.Put(message);
    }

    /// <summary>Waits on a thread of its own: the pool's threads are needed to receive what it waits for.</summary>
    public void ProcessAsync() =>
        Task.Factory.StartNew(Process, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public void Stop() => messageBuffer.Interrupt();

    protected abstract void Process();

    protected object? GetReceiveMessage() => messageBuffer.Pop(timeoutMilliseconds);
}
