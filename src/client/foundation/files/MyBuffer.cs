using System.Text;

namespace Zarn.Client.Foundation.Files;

/// <summary>One shared memory stream with its reader or writer; opening another replaces it.</summary>
public static class MyBuffer
{
    private static MemoryStream ms = new();
    private static BinaryReader? br;
    private static BinaryWriter? bw;

    public static BinaryReader SetReader(byte[] bytes, Encoding? encoding = null) =>
        br = new BinaryReader(
            ms = new MemoryStream(bytes, 0, bytes.Length, writable: true, publiclyVisible: true),
            encoding ?? Encoding.UTF8
        );

    public static BinaryWriter SetWriter(int capacity, Encoding? encoding = null) =>
        bw = new BinaryWriter(ms = new MemoryStream(capacity), encoding ?? Encoding.UTF8);

    public static long Seek(int offset, SeekOrigin origin) => ms.Seek(offset, origin);

    /// <summary>The stream's whole array, which may be longer than what was written.</summary>
    public static byte[] GetBuffer() => ms.GetBuffer();

    public static BinaryReader? Reader() => br;

    public static BinaryWriter? Writer() => bw;

    public static MemoryStream Memory() => ms;

    public static void Close() => ms.Dispose();
}
