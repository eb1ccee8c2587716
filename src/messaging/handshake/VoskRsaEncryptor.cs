using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Zarn.Messaging.Handshake;

/// <summary>Block-wise RSA: encrypts with the peer's public key and decrypts with our own private one.</summary>
public sealed partial class VoskRsaEncryptor : IEncryptor
{
    private const int KeyBits = 1024;
    private const int BitsPerByte = 8;
    private const int RsaPkcs1PaddingSize = 11;

    private static readonly ConcurrentDictionary<Type, Lazy<RSA>> privateKeys = new();

    private readonly RSA privateKey;

    private VoskRsaEncryptor(RSA privateKey)
    {
        this.privateKey = privateKey;
        lock (privateKey)
            PublicKeyXmlString = privateKey.ToXmlString(includePrivateParameters: false);
    }

    public string PublicKeyXmlString { get; }
    public string? RemotePublicKeyXmlString { get; set; }

    /// <summary>Generating a key pair is slow, so each owning type keeps one for the whole run.</summary>
    public static VoskRsaEncryptor Create(Type type) =>
        new(privateKeys.GetOrAdd(type, _ => new(() => RSA.Create(KeyBits))).Value);

    public byte[] Encrypt(byte[] original)
    {
        using var remote = RemoteKey();
        int blockSize = remote.KeySize / BitsPerByte - RsaPkcs1PaddingSize;
        return [.. original.Chunk(blockSize).SelectMany(block => remote.Encrypt(block, RSAEncryptionPadding.Pkcs1))];
    }

    public void Encrypt(
        byte[] buffer,
        int offset,
        int size,
        ref byte[] targetBuffer,
        int targetOffset,
        out int targetSize
    )
    {
        using var remote = RemoteKey();
        int cipherBlock = remote.KeySize / BitsPerByte;
        int plainBlock = cipherBlock - RsaPkcs1PaddingSize;
        targetSize = cipherBlock * ((size + plainBlock - 1) / plainBlock);
        BufferUtility.CheckAndExpand(ref targetBuffer!, targetOffset, targetSize);
        for (int done = 0, written = targetOffset; done < size; done += plainBlock, written += cipherBlock)
            remote.Encrypt(
                buffer.AsSpan(offset + done, Math.Min(plainBlock, size - done)),
                targetBuffer.AsSpan(written, cipherBlock),
                RSAEncryptionPadding.Pkcs1
            );
    }

    public void Decrypt(
        byte[] buffer,
        int offset,
        int size,
        ref byte[] targetBuffer,
        int targetOffset,
        out int targetSize
    )
    {
        const int blockSize = KeyBits / BitsPerByte;
        if (size % blockSize != 0)
            throw new CorruptedEncryptedDataException();
        BufferUtility.CheckAndExpand(ref targetBuffer!, targetOffset, size - size / blockSize * RsaPkcs1PaddingSize);
        targetSize = 0;
        lock (privateKey)
            for (int done = 0; done < size; done += blockSize)
                targetSize += privateKey.Decrypt(
                    buffer.AsSpan(offset + done, blockSize),
                    targetBuffer.AsSpan(targetOffset + targetSize),
                    RSAEncryptionPadding.Pkcs1
                );
    }

    private RSA RemoteKey()
    {
        // An XML reader would let the peer's few bytes expand, entity by entity, into megabytes.
        if (RemotePublicKeyXmlString is null || !PublicKeyForm().IsMatch(RemotePublicKeyXmlString))
            throw new CryptographicException("The peer has sent no usable public key");
        var remote = RSA.Create();
        remote.FromXmlString(RemotePublicKeyXmlString);
        return remote;
    }

    public byte[] Decrypt(byte[] encrypted)
    {
        const int blockSize = KeyBits / BitsPerByte;
        if (encrypted.Length % blockSize != 0)
            throw new CorruptedEncryptedDataException();
        lock (privateKey)
            return
            [
                .. encrypted
                    .Chunk(blockSize)
                    .SelectMany(block => privateKey.Decrypt(block, RSAEncryptionPadding.Pkcs1)),
            ];
    }

    [GeneratedRegex("^<RSAKeyValue><Modulus>[^<&]+</Modulus><Exponent>[^<&]+</Exponent></RSAKeyValue>$")]
    private static partial Regex PublicKeyForm();
}
