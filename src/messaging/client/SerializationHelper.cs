namespace Zarn.Messaging.Client;

/// <summary>The registry of the library's own messages.</summary>
public static class SerializationHelper
{
    public static void Initialize()
    {
        MessageSerializer.Register<AuthenticateInfo>();
        MessageSerializer.Register<SessionInitializeInfo>();
        MessageSerializer.Register<AuthenticateRequest>();
        MessageSerializer.Register<SessionKeyAuthenticate>();
        MessageSerializer.Register<InfoAuthenticate>();
        MessageSerializer.Register<SessionKeyAuthenticateComplete>();
        MessageSerializer.Register<InfoAuthenticateComplete>();
        MessageSerializer.Register<CompleteHandshakeMessage>();
        MessageSerializer.Register<ProtocolCheckRequest>();
        MessageSerializer.Register<ProtocolCheckResponse>();
        MessageSerializer.Register<RsaPublicKeyNotify>();
        MessageSerializer.Register<XorHandshake>();
        MessageSerializer.Register<VoskMessage>();
    }
}
