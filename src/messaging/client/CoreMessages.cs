namespace Zarn.Messaging.Client;

/// <summary>The base of what a client says about itself on its first authentication.</summary>
public class AuthenticateInfo : WireMessage;

/// <summary>The base of what a server tells a newly authenticated client.</summary>
public class SessionInitializeInfo : WireMessage;

public sealed class AuthenticateRequest : WireMessage;

public sealed class SessionKeyAuthenticate : WireMessage
{
    public string? SessionKey { get; set; }
    public int RecentlyProcessedVoskMessageIndex { get; set; }
}

public sealed class InfoAuthenticate : WireMessage
{
    public AuthenticateInfo? AuthenticateInfo { get; set; }
}

public sealed class SessionKeyAuthenticateComplete : WireMessage
{
    public bool Success { get; set; }
}

public sealed class InfoAuthenticateComplete : WireMessage
{
    public bool Success { get; set; }
    public string? SessionKey { get; set; }
    public SessionInitializeInfo? SessionInitializeInfo { get; set; }
    public string? FailureReason { get; set; }
}

public sealed class CompleteHandshakeMessage : WireMessage
{
    public bool Success { get; set; }
}

public sealed class ProtocolCheckRequest : WireMessage;

public sealed class ProtocolCheckResponse : WireMessage
{
    public string? Hash { get; set; }
}

public sealed class RsaPublicKeyNotify : WireMessage
{
    public string? PublicKeyXmlString { get; set; }
}

public sealed class XorHandshake : WireMessage
{
    public string? PublicKeyXmlString { get; set; }
    public byte[]? XorStaticKey { get; set; }
    public XorHandshakeMessageType Type { get; set; }
}

/// <summary>A message whose index travels in the packet header.</summary>
public sealed class VoskMessage : WireMessage
{
    public int Index { get; set; }
}

public enum XorHandshakeMessageType
{
    PublicKeyHandshake,
    XorStaticKeyHandshake,
}
