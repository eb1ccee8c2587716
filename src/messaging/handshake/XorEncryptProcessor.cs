using static Zarn.Messaging.Client.XorHandshakeMessageType;

namespace Zarn.Messaging.Handshake;

/// <summary>The client's half of the key exchange: swap RSA keys, then confirm the server's XOR key.</summary>
public sealed class XorEncryptProcessor(int timeoutMilliseconds, VoskTimer timer)
    : HandshakeProcessor<XorHandshake, XorHandshake>(timeoutMilliseconds, timer)
{
    private readonly VoskRsaEncryptor rsaEncryptor = VoskRsaEncryptor.Create(typeof(XorEncryptProcessor));
    private VoskXorEncryptor? encryptor;

    public override void CompletedForClient(INetworkController networkController) =>
        networkController.Encryptor = encryptor;

    protected override XorHandshake? GetMessageToResponse(XorHandshake message)
    {
        switch (message)
        {
            case { Type: PublicKeyHandshake }:
                rsaEncryptor.RemotePublicKeyXmlString = message.PublicKeyXmlString;
                return new() { Type = PublicKeyHandshake, PublicKeyXmlString = rsaEncryptor.PublicKeyXmlString };

            case { Type: XorStaticKeyHandshake, XorStaticKey: { } encryptedKey }:
                encryptor = new(rsaEncryptor.Decrypt(encryptedKey));
                return new() { Type = XorStaticKeyHandshake, XorStaticKey = rsaEncryptor.Encrypt(encryptor.StaticKey) };

            default:
                // No answer: sending none fails, and so does the handshake.
                return null;
        }
    }
}
