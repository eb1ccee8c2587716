/*
 * Listens on a loopback port, accepts clients in a background loop and records every message it
 * gets in Received, which tests poll from their own thread. It answers sign-ins and keep-alive
 * probes by itself; Send and HangUp act on the latest connection.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Zarn.Messaging.Catalogue;
using Zarn.Messaging.Client;
using Zarn.Messaging.Serialization;
using Zarn.Messaging.Transport;

namespace Zarn.Client.Tests.Net;

/// <summary>A server over loopback that signs anyone in, and otherwise says only what the test tells it to.</summary>
internal sealed class ScriptedServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, which Port reads back once listening has begun.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private AcceptedConnection? connection;

    public ScriptedServer()
    {
        listener.Start();
        // The loop ends when Dispose closes the listener and the pending accept throws; the
        // discarded task holds that exception.
        _ = Task.Run(AcceptAsync);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;
    public ConcurrentQueue<object> Received { get; } = [];
    /// <summary>
    /// Must be set before the client signs in, since it is sent in reply.
    /// </summary>
    public IMessage Welcome { get; set; } = new InfoAuthenticateComplete { Success = true, SessionKey = "key" };
    public bool AcceptsKeys { get; set; } = true;

    public void Send(IMessage message) => connection!.Send(message);

    /// <summary>
    /// The listener stays open, so the client can connect again.
    /// </summary>
    public void HangUp() => connection?.Close(null);

    public void Dispose()
    {
        listener.Dispose();
        HangUp();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            connection = new(await listener.AcceptSocketAsync()) { Handler = Handle };
            connection.Start();
        }
    }

    private void Handle(object message)
    {
        // Recorded before any reply, so a client that has its answer implies a recorded request.
        Received.Enqueue(message);
        if (message is InfoAuthenticate)
            Send(Welcome);
        else if (message is SessionKeyAuthenticate)
            Send(new SessionKeyAuthenticateComplete { Success = AcceptsKeys });
        else if (message is AliveCheck probe)
            Send(probe);
    }
}
