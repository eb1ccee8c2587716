/*
 * Computes the reflected CRC-32 of a stream or file a byte at a time, through a 256-entry table
 * that Divide fills once, before its first use.
 */
namespace Zarn.Engine.Assets;

/// <summary>The checksum that zip and PNG use.</summary>
public static class Crc32
{
    private static readonly uint[] table = [.. Enumerable.Range(0, 256).Select(value => Divide((uint)value))];

    public static uint Of(Stream stream)
    {
        // Starting from all ones makes leading zero bytes count; an empty stream gives 0.
        var crc = uint.MaxValue;
        Span<byte> buffer = stackalloc byte[16 << 10];
        for (int count; (count = stream.Read(buffer)) > 0; )
            foreach (var value in buffer[..count])
                crc = table[(byte)(crc ^ value)] ^ (crc >> 8);
        return ~crc;
    }

    public static uint OfFile(string path)
    {
        using var stream = File.OpenRead(path);
        return Of(stream);
    }

    private static uint Divide(uint value)
    {
        for (var bit = 0; bit < 8; bit++)
            value = (value >> 1) ^ ((value & 1) * 0xEDB88320);
        return value;
    }
}
