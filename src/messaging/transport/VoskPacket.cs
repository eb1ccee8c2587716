namespace Zarn.Messaging.Transport;

public readonly record struct VoskPacketHeader(int VoskMessageIndex)
{
    public const int InvalidVoskMessageIndex = -1;

    public static VoskPacketHeader For(object? message) =>
        new(message is VoskMessage indexed ? indexed.Index : InvalidVoskMessageIndex);
}

/// <summary>The unit on the stream: length, message index and a body, of which only the body is encrypted.</summary>
public sealed record VoskPacket(VoskPacketHeader Header, byte[] Body);
