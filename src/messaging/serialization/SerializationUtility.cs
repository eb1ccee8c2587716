using System.Numerics;
using System.Text;

namespace Zarn.Messaging.Serialization;

/// <summary>The raw little-endian encodings. Bytes missing at the end of a body read as zeros.</summary>
internal static class SerializationUtility
{
    private const int LongestZeroFilledString = 1024;

    public static void Write<T>(Stream stream, T value)
        where T : IBinaryInteger<T>
    {
        // Each integer type writes itself; the interface's own WriteLittleEndian would box the value to reach it.
        Span<byte> bytes = stackalloc byte[sizeof(long)];
        value.TryWriteLittleEndian(bytes, out int written);
        stream.Write(bytes[..written]);
    }

    public static T Read<T>(Stream stream)
        where T : IBinaryInteger<T>, ISignedNumber<T>
    {
        Span<byte> bytes = stackalloc byte[T.Zero.GetByteCount()];
        stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return T.ReadLittleEndian(bytes, isUnsigned: false);
    }

    public static void WriteString(Stream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Write(stream, bytes.Length);
        stream.Write(bytes);
    }

    public static string ReadString(Stream stream)
    {
        int length = Read<int>(stream);
        if (length < 0)
            throw new SerializationException("Negative string length");
        if (length > LongestZeroFilledString)
            RequireRemaining(stream, length);

        var bytes = new byte[length];
        stream.ReadAtLeast(bytes, length, throwOnEndOfStream: false);
        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Keeps a peer's count from sizing an allocation that its message cannot fill.</summary>
    public static void RequireRemaining(Stream stream, long size)
    {
        if (size > stream.Length - stream.Position)
            throw new SerializationException("Length exceeds the message");
    }
}
