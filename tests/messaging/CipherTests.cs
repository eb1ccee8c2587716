/*
 * Checks the RSA and XOR encryptors that protect a connection, and how the key exchange handles a
 * step it does not know. The RSA tests encrypt with one instance and decrypt with a second, joined
 * by nothing but a public key in XML. The handshake test drives the processor through a small
 * controller that serialises what it is told to send. The XOR test reads the key stream directly
 * by encrypting zeros.
 */
namespace Zarn.Messaging.Tests;

public class CipherTests
{
    /// <summary>
    /// A 1024-bit key gives blocks of 128 bytes, of which padding takes 11. So 117 bytes fit one
    /// block, 118 need two (256), and nothing encrypts to nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(117, 128)]
    [InlineData(118, 256)]
    public void RsaWorksBlockByBlock(int plainSize, int cipherSize)
    {
        var receiver = VoskRsaEncryptor.Create(typeof(CipherTests));
        var sender = VoskRsaEncryptor.Create(typeof(XorEncryptProcessor));
        // The key comes from a further instance, so this works because the same type gives the
        // same key pair.
        sender.RemotePublicKeyXmlString = VoskRsaEncryptor.Create(typeof(CipherTests)).PublicKeyXmlString;
        var plain = Enumerable.Range(0, plainSize).Select(i => (byte)i).ToArray();

        var cipher = sender.Encrypt(plain);

        Assert.Matches(
            "^<RSAKeyValue><Modulus>[^<]{172}</Modulus><Exponent>AQAB</Exponent></RSAKeyValue>$",
            receiver.PublicKeyXmlString
        );
        Assert.Equal(cipherSize, cipher.Length);
        Assert.Equal(plain, receiver.Decrypt(cipher));
        Assert.Throws<CorruptedEncryptedDataException>(() => receiver.Decrypt([.. cipher, 0]));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(117, 3, 128)]
    [InlineData(118, 0, 256)]
    public void RsaAsACipherWritesItsBlocksFromTheTargetOffsetAndGrowsTheTarget(
        int plainSize,
        int targetOffset,
        int cipherSize
    )
    {
        var rsa = VoskRsaEncryptor.Create(typeof(XorEncryptProcessor));
        rsa.RemotePublicKeyXmlString = VoskRsaEncryptor.Create(typeof(CipherTests)).PublicKeyXmlString;
        IEncryptor sender = rsa;
        IEncryptor receiver = VoskRsaEncryptor.Create(typeof(CipherTests));
        // The leading 9 lies before source offset 1 and must not turn up in the result.
        byte[] plain = [9, .. Enumerable.Range(0, plainSize).Select(i => (byte)i)];

        var cipher = new byte[1];
        sender.Encrypt(plain, 1, plainSize, ref cipher, targetOffset, out int cipherLength);
        Assert.Equal(cipherSize, cipherLength);
        Assert.True(cipher.Length >= targetOffset + cipherSize);

        var back = Array.Empty<byte>();
        receiver.Decrypt(cipher, targetOffset, cipherLength, ref back, 2, out int plainLength);
        Assert.Equal(plainSize, plainLength);
        Assert.Equal(plain[1..], back[2..(2 + plainLength)]);
        Assert.Throws<CorruptedEncryptedDataException>(() =>
            receiver.Decrypt(new byte[129], 0, 129, ref back, 0, out _)
        );
    }

    [Fact]
    public void APublicKeyIsNeverReadAsADocumentWithEntities()
    {
        var rsa = VoskRsaEncryptor.Create(typeof(CipherTests));
        // The entity expands to the usual exponent, so a reader that resolved it would get a valid
        // key and encrypt without complaint.
        rsa.RemotePublicKeyXmlString =
            "<!DOCTYPE a [<!ENTITY e 'AQAB'>]>" + rsa.PublicKeyXmlString.Replace(">AQAB<", ">&e;<");

        Assert.Throws<System.Security.Cryptography.CryptographicException>(() => rsa.Encrypt([1]));
    }

    [Fact]
    public void AnUnknownKeyExchangeStepHasNoAnswerAndSendingNoneFails()
    {
        var processor = new XorEncryptProcessor(15000, new ManualTimer().Timer);
        processor.SetReceivedMessage(new XorHandshake { Type = (XorHandshakeMessageType)2 });
        Assert.Throws<ArgumentNullException>(() => processor.ProcessForClient(new SerializingController()));
    }

    /// <summary>Serialises what it is given to send, as a connection does.</summary>
    private sealed class SerializingController : INetworkController
    {
        public IEncryptor? Encryptor
        {
            set { }
        }

        public string? Key { get; set; }
        public int RecentlyProcessedVoskMessageIndex => -1;

        public void Send<T>(T message) => new VoskAutoGenSerializer().Serialize(message);
    }

    [Fact]
    public void XorRunsOnAcrossPacketsInEachDirectionSeparately()
    {
        var cipher = new VoskXorEncryptor([1, 2, 3]);
        byte[] sent = [],
            received = [];

        // Zeros show the key itself: four bytes give 1, 2, 3, 1, and the fifth goes on with 2
        // although a decryption came between.
        cipher.Encrypt(new byte[4], 0, 4, ref sent, 0, out _);
        cipher.Decrypt(new byte[2], 0, 2, ref received, 0, out _);
        cipher.Encrypt(new byte[1], 0, 1, ref sent, 4, out _);

        Assert.Equal([1, 2, 3, 1, 2], sent);
        Assert.Equal([1, 2], received);
    }
}
