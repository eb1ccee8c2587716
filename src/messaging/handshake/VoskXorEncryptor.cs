namespace Zarn.Messaging.Handshake;

/// <summary>A repeating-key stream whose position in each direction runs on across packets.</summary>
/// <remarks>It hides traffic from a casual look and no more: a repeating key is no real cipher.</remarks>
public sealed class VoskXorEncryptor(byte[] staticKey) : IEncryptor
{
    private int encryptKeyIndex;
    private int decryptKeyIndex;

    public byte[] StaticKey { get; } = staticKey.Length > 0 ? staticKey : throw new CorruptedEncryptedDataException();

    public void Decrypt(
        byte[] buffer,
        int offset,
        int size,
        ref byte[] targetBuffer,
        int targetOffset,
        out int targetSize
    ) => targetSize = Transform(buffer.AsSpan(offset, size), ref targetBuffer, targetOffset, ref decryptKeyIndex);

    public void Encrypt(
        byte[] buffer,
        int offset,
        int size,
        ref byte[] targetBuffer,
        int targetOffset,
        out int targetSize
    ) => targetSize = Transform(buffer.AsSpan(offset, size), ref targetBuffer, targetOffset, ref encryptKeyIndex);

    private int Transform(ReadOnlySpan<byte> source, ref byte[] target, int targetOffset, ref int keyIndex)
    {
        BufferUtility.CheckAndExpand(ref target!, targetOffset, source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            target[targetOffset + i] = (byte)(source[i] ^ StaticKey[keyIndex]);
            if (++keyIndex == StaticKey.Length)
                keyIndex = 0;
        }
        return source.Length;
    }
}
