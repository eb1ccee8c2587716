using System.Net.Sockets;

namespace Zarn.Messaging.Transport;

/// <summary>Packets over one socket, for either end. Any failure is reported to the owner, who closes it.</summary>
/// <param name="maxUnsentBytes">A peer that leaves more than this unread is taken to have stopped reading.</param>
internal sealed class PacketSocket(
    Socket socket,
    int maxPacketLength,
    int maxUnsentBytes,
    Action<VoskPacket> onPacket,
    Action<Exception> onFailure
)
{
    private const int DefaultReceiveBufferSize = 8192;

    private readonly Lock encryptAndSendLockObject = new();
    private readonly byte[] receiveArgsBuffer = new byte[DefaultReceiveBufferSize];
    private byte[] receiveBuffer = new byte[DefaultReceiveBufferSize];
    private int receiveOffset;
    private int unsentBytes;
    private volatile bool closed;

    public IEncryptor? Encryptor { get; set; }

    public void StartReceiving() => _ = Task.Run(ReceiveAsync);

    /// <summary>Never blocks.</summary>
    public void Send(VoskPacketHeader header, byte[] body)
    {
        if (closed)
            return;
        if (Volatile.Read(ref unsentBytes) > maxUnsentBytes)
            onFailure(new SocketErrorException(SocketError.NoBufferSpaceAvailable));
        else
            _ = SendAsync(header, body);
    }

    public void Close()
    {
        closed = true;
        try
        {
            // Without this, disposing resets the connection and the peer loses our last packets.
            socket.Shutdown(SocketShutdown.Both);
        }
        catch (Exception alreadyGone) when (alreadyGone is SocketException or ObjectDisposedException) { }
        socket.Dispose();
    }

    private async Task SendAsync(VoskPacketHeader header, byte[] body)
    {
        try
        {
            ValueTask<int> sending;
            lock (encryptAndSendLockObject)
            {
                // The cipher must advance in the order in which frames reach the socket.
                sending = socket.SendAsync(
                    VoskNetworkControllerBase.SerializePacket(header, body, Encryptor).AsMemory()
                );
            }
            Interlocked.Add(ref unsentBytes, body.Length);
            await sending.ConfigureAwait(false);
            Interlocked.Add(ref unsentBytes, -body.Length);
        }
        catch (Exception failure)
        {
            onFailure(
                failure is SocketException socketFailure
                    ? new SocketErrorException(socketFailure.SocketErrorCode)
                    : failure
            );
        }
    }

    private async Task ReceiveAsync()
    {
        try
        {
            while (!closed)
            {
                var receiving = socket.ReceiveAsync(receiveArgsBuffer.AsMemory());

                // A peer that always has more to say must not keep this thread from the other connections.
                if (receiving.IsCompleted)
                    await Task.Yield();
                int received = await receiving;
                if (received == 0)
                    throw new SocketClosedException();
                // Grows to what has arrived, never to a length that the peer claims, and never shrinks.
                int size = receiveOffset + received;
                if (receiveBuffer.Length < size)
                    Array.Resize(ref receiveBuffer, size);
                receiveArgsBuffer.AsSpan(0, received).CopyTo(receiveBuffer.AsSpan(receiveOffset));
                Parse(size);
            }
        }
        catch (Exception failure)
        {
            onFailure(
                failure is SocketException socketFailure
                    ? new SocketErrorException(socketFailure.SocketErrorCode)
                    : failure
            );
        }
    }

    private void Parse(int size)
    {
        // The cipher is read for each packet: one of them may complete the key exchange.
        int parsed = 0;
        while (
            !closed
            && VoskNetworkControllerBase.DeserializePacket(receiveBuffer, size, ref parsed, Encryptor, maxPacketLength)
                is { } packet
        )
            onPacket(packet);

        receiveOffset = size - parsed;
        if (parsed > 0)
            receiveBuffer.AsSpan(parsed, receiveOffset).CopyTo(receiveBuffer);
    }
}
