using System.Buffers.Binary;

namespace Zarn.Messaging.Transport;

public readonly record struct VoskPacketHeader(int VoskMessageIndex)
{
    public const int InvalidVoskMessageIndex = -1;

    public static VoskPacketHeader For(object? message) =>
        new(message is VoskMessage indexed ? indexed.Index : InvalidVoskMessageIndex);
}

/// <summary>The unit on the stream: length, message index and a body, of which only the body is encrypted.</summary>
public sealed record VoskPacket(VoskPacketHeader Header, byte[] Body)
{
    public const int MaxLength = 16 * 1024 * 1024;

    private const int FieldSize = sizeof(int);
    private const int BodyOffset = 2 * FieldSize;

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
    public static VoskPacket? DeserializePacket(byte[] data, int dataLength, ref int offset, IEncryptor? encryptor)
    {
        int available = dataLength - offset - FieldSize;
        if (available < 0)
            return null;
        int length = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(offset));
        if (length is < FieldSize or > MaxLength)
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
}
