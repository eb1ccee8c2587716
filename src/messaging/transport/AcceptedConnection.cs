using System.Net;
using System.Net.Sockets;

namespace Zarn.Messaging.Transport;

/// <summary>A server's end of a connection: it leads the key exchange, then asks who is there.</summary>
/// <remarks>It has no time-outs of its own, and closes itself when the peer stops reading, which may be inside a send.</remarks>
public sealed class AcceptedConnection : VoskNetworkControllerBase
{
    /// <summary>Well above anything that a client says. Any stranger can make the server hold this much.</summary>
    private const int MaxRequestLength = 64 * 1024;

    /// <summary>A client that leaves this much unread has stopped reading.</summary>
    private const int MaxUnsentBytes = 4 * 1024 * 1024;

    private static readonly VoskPacketHeader Header = new(VoskPacketHeader.InvalidVoskMessageIndex);

    private readonly PacketSocket packets;
    private ServerKeyExchange? keyExchange = new();
    private int closed;

    public AcceptedConnection(Socket socket)
        : base(new VoskAutoGenSerializer())
    {
        socket.NoDelay = true;
        LocalEndPoint = (IPEndPoint)socket.LocalEndPoint!;
        RemoteEndPoint = (IPEndPoint)socket.RemoteEndPoint!;
        packets = new(socket, MaxRequestLength, MaxUnsentBytes, Handle, Close);
    }

    /// <summary>
    /// Receives every message after the key exchange, one at a time, starting with the answer to
    /// <see cref="AuthenticateRequest"/>. Throwing closes the connection.
    /// </summary>
    public Action<object>? Handler { get; set; }

    public IPEndPoint LocalEndPoint { get; }
    public IPEndPoint RemoteEndPoint { get; }
    public bool IsClosed => Volatile.Read(ref closed) == 1;

    public void Start()
    {
        Send(keyExchange!.Open());
        packets.StartReceiving();
    }

    /// <summary>Never blocks, and is safe from any thread.</summary>
    public void Send(IMessage message) => SendSerialized(Serializer.Serialize(message));

    /// <summary>Sends a body that was serialised once for many connections.</summary>
    public void SendSerialized(byte[] body) => packets.Send(Header, body);

    public override void Close(Exception? exception)
    {
        if (Interlocked.Exchange(ref closed, 1) == 1)
            return;
        packets.Close();
        RaiseClosedEvent(exception);
    }

    private void Handle(VoskPacket packet)
    {
        var message =
            Serializer.Deserialize(packet.Body, 0, packet.Body.Length)
            ?? throw new SerializationException("Null message");
        if (keyExchange is null)
        {
            Handler?.Invoke(message);
            return;
        }

        Send(keyExchange.Answer(message));
        if (keyExchange.Encryptor is not { } encryptor)
            return;
        packets.Encryptor = encryptor;
        keyExchange = null;
        Send(new AuthenticateRequest());
    }
}
