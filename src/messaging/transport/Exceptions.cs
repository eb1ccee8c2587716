using System.Net.Sockets;

namespace Zarn.Messaging.Transport;

/// <summary>The base of the library's faults.</summary>
public class VoskException(string? message = null, Exception? inner = null) : Exception(message, inner);

public sealed class VoskSerializationException(string message) : VoskException(message);

/// <summary>The peer closed the connection, or it stopped answering probes. Worth a reconnect.</summary>
public sealed class SocketClosedException : VoskException;

/// <summary>The platform's error code of a failed receive or send.</summary>
public sealed class SocketErrorException(SocketError socketError) : VoskException
{
    public SocketError SocketError { get; } = socketError;
}

/// <summary>The handshake or the authentication failed.</summary>
public sealed class NetworkControllerPreprocessFailedException : VoskException;

public sealed class NeedAuthenticateManagerException : VoskException;

public sealed class NeedNetworkControllerHandlerException : VoskException;

public sealed class MessageStorageOverflowException : VoskException;

public sealed class CorruptedEncryptedDataException : VoskException;
