namespace Zarn.Messaging.Client;

/// <summary>The game's handshake, which is the key exchange alone.</summary>
public sealed class ZarnVoskHandshakeManager : HandshakeManager
{
    private const int TimeoutMilliseconds = 15_000;

    public ZarnVoskHandshakeManager(VoskTimer timer)
        : base(timer) =>
        RegisterHandshakeProcessor(() => new XorEncryptProcessor(TimeoutMilliseconds, timer), priority: 1);
}
