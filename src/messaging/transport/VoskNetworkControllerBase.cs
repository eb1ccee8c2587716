using System.Buffers.Binary;

namespace Zarn.Messaging.Transport;

/// <summary>What both ends of a connection share: the framing, and the way it ends.</summary>
public abstract class VoskNetworkControllerBase(ISerializer serializer) : IDisposable
{
    public const int MaxPacketLength = 16 * 1024 * 1024;

    private const int FieldSize = sizeof(int);
    private const int BodyOffset = 2 * FieldSize;

    /// <summary>Raised exactly once for each connection, on whichever thread closes it.</summary>
    public event EventHandler<NetworkControllerClosedEventArgs>? ClosedEvent;

    public ISerializer Serializer => serializer;

    public static byte[] SerializePacket(VoskPacketHeader packetHeader, byte[] body, IEncryptor? encryptor)
    {
        var frame = new byte[BodyOffset + body.Length];
        int size = body.Length;
        if (encryptor is null)
            body.CopyTo(frame, BodyOffset);
        else
            encryptor.Encrypt(body, 0, body.Length, ref frame, BodyOffset, out size);

        BinaryPrimitives.WriteInt32LittleEndian(frame, FieldSize + size);
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(FieldSize), packetHeader.VoskMessageIndex);
        return frame;
    }

    /// <summary>Takes the packet at the offset, or gives null while it is incomplete.</summary>
    public static VoskPacket? DeserializePacket(
        byte[] data,
        int dataLength,
        ref int offset,
        IEncryptor? encryptor,
        int maxLength = MaxPacketLength
    )
    {
        int available = dataLength - offset - FieldSize;
        if (available < 0)
            return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset));
        if (length < FieldSize || length > maxLength)
            throw new VoskException($"Invalid packet length {length}");
        if (available < length)
            return null;

        var header = new VoskPacketHeader(BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset + FieldSize)));
        var body = new byte[length - FieldSize];
        if (encryptor is null)
            data.AsSpan(offset + BodyOffset, body.Length).CopyTo(body);
        else
            encryptor.Decrypt(data, offset + BodyOffset, body.Length, ref body, 0, out _);
        offset += FieldSize + length;
        return new(header, body);
    }

    /// <param name="exception">The cause, or null when the owner simply has no more use for it.</param>
    public abstract void Close(Exception? exception);

    public void Dispose()
    {
        Close(null);
        GC.SuppressFinalize(this);
    }

    protected void RaiseClosedEvent(Exception? cause) => ClosedEvent?.Invoke(this, new(cause));
}
