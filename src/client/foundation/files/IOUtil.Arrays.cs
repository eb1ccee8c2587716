/*
 * Reads and writes little-endian values at a given index of an array, without touching the buffer
 * or cursor of an IOUtil instance. The cursor methods of the class call these with the index they
 * have just claimed, so both ways share one byte layout. Nothing here grows the array: an access
 * that does not fit throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace Zarn.Client.Foundation.Files;

// Reading and writing at an index of an array; the caller makes room.
public partial class IOUtil
{
    public static byte ReadByte(byte[] data, int index) => data[index];

    public static short ReadShort(byte[] data, int index) => BinaryPrimitives.ReadInt16LittleEndian(data.AsSpan(index));

    public static int ReadInt(byte[] data, int index) => BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(index));

    public static long ReadLong(byte[] data, int index) => BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(index));

    public static float ReadFloat(byte[] data, int index) =>
        BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(index));

    /// <summary>
    /// Two floats in a row, X and then Y, 8 bytes in all.
    /// </summary>
    public static Vector2 ReadVector2(byte[] data, int index) =>
        new(ReadFloat(data, index), ReadFloat(data, index + 4));

    /// <summary>
    /// X and Y are read as a Vector2, then Z at offset 8. The 12 bytes must match what WriteVector3
    /// writes and what the cursor overload advances by.
    /// </summary>
    public static Vector3 ReadVector3(byte[] data, int index) =>
        new(ReadVector2(data, index), ReadFloat(data, index + 8));

    public static void WriteByte(byte[] data, int index, byte value) => data[index] = value;

    public static void WriteBool(byte[] data, int index, bool value) => data[index] = (byte)(value ? 1 : 0);

    public static void WriteShort(byte[] data, int index, short value) =>
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(index), value);

    public static void WriteInt(byte[] data, int index, int value) =>
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(index), value);

    public static void WriteLong(byte[] data, int index, long value) =>
        BinaryPrimitives.WriteInt64LittleEndian(data.AsSpan(index), value);

    public static void WriteFloat(byte[] data, int index, float value) =>
        BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(index), value);

    public static void WriteVector2(byte[] data, int index, Vector2 value)
    {
        WriteFloat(data, index, value.X);
        WriteFloat(data, index + 4, value.Y);
    }

    public static void WriteVector3(byte[] data, int index, Vector3 value)
    {
        WriteVector2(data, index, new Vector2(value.X, value.Y));
        WriteFloat(data, index + 8, value.Z);
    }

    /// <summary>
    /// Writes only the encoded bytes, with no length and no terminator, so a reader must learn the
    /// length elsewhere. Room is counted in bytes, not characters: "é" takes two in UTF-8.
    /// </summary>
    public static void WriteString(byte[] data, int index, string text) =>
        WriteStringU(data, index, text, Encoding.UTF8);

    public static void WriteStringU(byte[] data, int index, string text, Encoding encoding) =>
        encoding.GetBytes(text, data.AsSpan(index));
}
