namespace Zarn.Messaging.Transport;

/// <summary>What the handshake and the authentication see of a connection.</summary>
public interface INetworkController
{
    IEncryptor? Encryptor { set; }

    /// <summary>The session key, which outlives reconnects.</summary>
    string? Key { get; set; }

    int RecentlyProcessedVoskMessageIndex { get; }

    void Send<T>(T message);
}

/// <summary>A cipher for packet bodies. It grows the target buffer when that is too short.</summary>
public interface IEncryptor
{
    void Decrypt(byte[] buffer, int offset, int size, ref byte[] targetBuffer, int targetOffset, out int targetSize);

    void Encrypt(byte[] buffer, int offset, int size, ref byte[] targetBuffer, int targetOffset, out int targetSize);
}

public sealed record NetworkControllerReadyEventArgs(bool IsAvailable);

/// <param name="Exception">The cause, or null when the owner closed the connection.</param>
public sealed record NetworkControllerClosedEventArgs(Exception? Exception);
