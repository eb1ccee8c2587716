using System.Net;

namespace Zarn.Messaging.Transport;

/// <summary>A client's connection to one server. It may be connected and closed any number of times.</summary>
/// <remarks>The events run on whichever thread causes them, and their handlers must not block.</remarks>
public sealed partial class VoskTcpClientNetworkController(
    AuthenticateManager? authenticateManager,
    ISerializer serializer,
    IHandshakeManager? handshakeManager
) : VoskNetworkControllerBase(serializer)
{
    private readonly AuthenticateManager? authenticateManager = authenticateManager;
    private readonly IHandshakeManager? handshakeManager = handshakeManager;

    /// <summary>Orders the events, so that "ready" can never follow "closed".</summary>
    private readonly Lock gate = new();
    private volatile Attempt? current;

    /// <summary>The outcome of the handshake and the authentication.</summary>
    public event EventHandler<NetworkControllerReadyEventArgs>? Ready;

    /// <summary>Receives each message once the connection is ready, on the receiving thread.</summary>
    public Action<object?>? Handler { get; set; }

    public string? Key { get; set; }
    public int RecentlyProcessedVoskMessageIndex { get; private set; }

    /// <summary>Blocks until TCP has connected or failed; the rest is reported through <see cref="Ready"/>.</summary>
    public void Connect(IPAddress address, int port)
    {
        var attempt = new Attempt(this, new IPEndPoint(address, port));
        lock (gate)
        {
            Close(null);
            current = attempt;
        }
        attempt.Start();
    }

    /// <summary>A socket failure closes the connection instead of reaching the caller.</summary>
    public void Send<T>(T message) => current?.Send(message);

    public override void Close(Exception? exception) => current?.Close(exception);
}
