/*
 * Has MessageSerializer write each outgoing message into a buffer kept per thread, and reads an
 * incoming body through a read-only view of the caller's array.
 */
namespace Zarn.Messaging.Serialization;

/// <summary>Turns messages into packet bodies and back.</summary>
public interface ISerializer
{
    byte[] Serialize(object? obj);

    object? Deserialize(byte[] buffer, int offset, int size);
}

/// <summary>The stateless <see cref="ISerializer"/> over <see cref="MessageSerializer"/>.</summary>
public sealed class VoskAutoGenSerializer : ISerializer
{
    /// <summary>
    /// Created on first use in Serialize, because an initializer on a thread-static field would run
    /// for one thread only.
    /// </summary>
    [ThreadStatic]
    private static MemoryStream? scratch;

    public byte[] Serialize(object? obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj is not IMessage message)
            throw new VoskSerializationException($"obj is not a IMessage, type of obj: {obj.GetType().Name}");

        var stream = scratch ??= new MemoryStream();
        stream.SetLength(0);
        MessageSerializer.Serialize(message, stream);
        // A copy, since the next call on this thread overwrites the buffer.
        return stream.ToArray();
    }

    public object? Deserialize(byte[] buffer, int offset, int size)
    {
        using var stream = new MemoryStream(buffer, offset, size, writable: false);
        return MessageSerializer.DeserializeMessage(stream);
    }
}
