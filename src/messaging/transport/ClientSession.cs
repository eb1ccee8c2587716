using System.Net;

namespace Zarn.Messaging.Transport;

/// <summary>The owner's view of a connection: it sends only while the connection is usable.</summary>
public abstract class ClientSession : IDisposable
{
    private static long index;

    private readonly bool reauthenticateable;
    private volatile bool networkReady;
    private volatile bool disposed;

    /// <param name="networkController">The connection, which the session now owns.</param>
    /// <param name="reauthenticateable">Whether a reconnect resumes with the session key.</param>
    protected ClientSession(VoskTcpClientNetworkController networkController, bool reauthenticateable)
    {
        this.reauthenticateable = reauthenticateable;
        NetworkController = networkController;
        networkController.Handler = Handle;
        networkController.Ready += (_, ready) => networkReady = ready.IsAvailable;
        networkController.ClosedEvent += (_, _) => networkReady = false;
    }

    public long Id { get; } = Interlocked.Increment(ref index);
    public bool NetworkReady => networkReady;
    public VoskTcpClientNetworkController NetworkController { get; }

    public void Connect(IPAddress address, int port)
    {
        if (!reauthenticateable)
            NetworkController.Key = null;
        NetworkController.Connect(address, port);
    }

    /// <summary>Drops the message unless the session is ready.</summary>
    public void Send<T>(T message)
    {
        if (NetworkReady)
            NetworkController.Send(message);
    }

    public void Close(Exception? exception) => NetworkController.Close(exception);

    protected bool IsDisposed => disposed;

    public void Dispose()
    {
        disposed = true;
        NetworkController.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Called on the receiving thread.</summary>
    protected abstract void Handle(object? message);
}
