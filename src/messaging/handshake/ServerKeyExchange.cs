using System.Security.Cryptography;
using static Zarn.Messaging.Client.XorHandshakeMessageType;

namespace Zarn.Messaging.Handshake;

/// <summary>The server's half of the key exchange, for one connection.</summary>
public sealed class ServerKeyExchange
{
    private const int KeySize = 64;

    /// <summary>Far above any honest key or echo. It bounds the RSA work that a stranger can ask for.</summary>
    private const int MaxFieldSize = 1024;

    private readonly VoskRsaEncryptor rsa = VoskRsaEncryptor.Create(typeof(ServerKeyExchange));
    private readonly byte[] key = RandomNumberGenerator.GetBytes(KeySize);

    /// <summary>Set once the client has echoed the key. It applies after the answer to that echo.</summary>
    public VoskXorEncryptor? Encryptor { get; private set; }

    public XorHandshake Open() => new() { Type = PublicKeyHandshake, PublicKeyXmlString = rsa.PublicKeyXmlString };

    /// <summary>The reply to the client's next message. Throws when that is wrong or out of turn.</summary>
    public IMessage Answer(object message)
    {
        bool keysSwapped = rsa.RemotePublicKeyXmlString is not null;
        switch (message)
        {
            case XorHandshake { Type: PublicKeyHandshake, PublicKeyXmlString: { Length: <= MaxFieldSize } publicKey }
                when !keysSwapped:
                rsa.RemotePublicKeyXmlString = publicKey;
                return new XorHandshake { Type = XorStaticKeyHandshake, XorStaticKey = rsa.Encrypt(key) };

            case XorHandshake { Type: XorStaticKeyHandshake, XorStaticKey: { Length: <= MaxFieldSize } echo }
                when keysSwapped && CryptographicOperations.FixedTimeEquals(rsa.Decrypt(echo), key):
                Encryptor = new(key);
                return new CompleteHandshakeMessage { Success = true };

            default:
                throw new NetworkControllerPreprocessFailedException();
        }
    }
}
