using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Zarn.Server;

internal static class Secrets
{
    /// <summary>Marks a stored hash as salted and stretched; the older ones are a bare SHA-256 of 32 bytes.</summary>
    private const byte Stretched = 1;

    /// <summary>Slow on purpose, so that a copy of the database gives up its secrets only slowly.</summary>
    private const int Iterations = 100_000;

    private const int SaltBytes = 16;
    private const int HashBytes = 32;
    private const int StoredBytes = 1 + sizeof(int) + SaltBytes + HashBytes;

    public static string NewToken() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <returns>The format mark, the number of iterations, the salt and the hash.</returns>
    public static byte[] Hash(string secret)
    {
        var stored = new byte[StoredBytes];
        stored[0] = Stretched;
        BinaryPrimitives.WriteInt32LittleEndian(stored.AsSpan(1), Iterations);
        var salt = stored.AsSpan(1 + sizeof(int), SaltBytes);
        RandomNumberGenerator.Fill(salt);
        Derive(secret, salt, Iterations, stored.AsSpan(StoredBytes - HashBytes));
        return stored;
    }

    /// <param name="isOutdated">Whether the stored hash should be made again, with <see cref="Hash"/>, after a match.</param>
    public static bool Match(byte[] storedHash, string? offered, out bool isOutdated)
    {
        isOutdated = true;
        if (offered == null)
            return false;
        if (storedHash is not [Stretched, ..] || storedHash.Length != StoredBytes)
            return CryptographicOperations.FixedTimeEquals(storedHash, Digest(offered));

        var iterations = BinaryPrimitives.ReadInt32LittleEndian(storedHash.AsSpan(1));
        isOutdated = iterations < Iterations;
        Span<byte> hash = stackalloc byte[HashBytes];
        Derive(offered, storedHash.AsSpan(1 + sizeof(int), SaltBytes), iterations, hash);
        return CryptographicOperations.FixedTimeEquals(storedHash.AsSpan(StoredBytes - HashBytes), hash);
    }

    /// <summary>Compares two tokens in a time that does not depend on where they differ.</summary>
    public static bool Match(string expected, string? offered) =>
        offered != null && CryptographicOperations.FixedTimeEquals(Digest(expected), Digest(offered));

    private static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));

    private static void Derive(string secret, ReadOnlySpan<byte> salt, int iterations, Span<byte> hash) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(secret), salt, hash, iterations, HashAlgorithmName.SHA256);
}
