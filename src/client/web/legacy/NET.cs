/*
 * Reads and writes single values in a byte array that the caller owns, at offsets that the caller
 * works out. Numbers and vectors go through IOUtil, texts through the shared encoding. The plain
 * methods leave the offset alone, while those ending in Ref move it past the value, so calling
 * them in the order of the layout walks through a message.
 */
using System.Text;

namespace Zarn.Client.Web.Legacy;

/// <summary>Little-endian values and UTF-8 texts at fixed positions of a byte array.</summary>
public static class NET
{
    public static readonly Encoding enc = Encoding.UTF8;

    public static void writeBool(byte[] ary, int ind, bool val) => writeByte(ary, ind, val ? 1 : 0);

    /// <summary>
    /// The cast keeps the low eight bits in an unchecked context, so 300 is stored as 44.
    /// </summary>
    public static void writeByte(byte[] ary, int ind, int val) => ary[ind] = (byte)val;

    public static void writeShort(byte[] ary, int ind, int val) => IOUtil.WriteShort(ary, ind, (short)val);

    public static void writeInt(byte[] ary, int ind, int val) => IOUtil.WriteInt(ary, ind, val);

    public static void writeLong(byte[] ary, int ind, long val) => IOUtil.WriteLong(ary, ind, val);

    public static void writeFloat(byte[] ary, int ind, float val) => IOUtil.WriteFloat(ary, ind, val);

    public static void writeVector2(byte[] ary, int ind, Vector2 val) => IOUtil.WriteVector2(ary, ind, val);

    public static void writeVector3(byte[] ary, int ind, Vector3 val) => IOUtil.WriteVector3(ary, ind, val);

    /// <summary>
    /// Takes 16 bytes: X, Y and Z in the first 12, then W.
    /// </summary>
    public static void writeRotation(byte[] ary, int ind, Quaternion val)
    {
        writeVector3(ary, ind, new(val.X, val.Y, val.Z));
        writeFloat(ary, ind + 12, val.W);
    }

    /// <summary>Writes neither a length nor a terminator.</summary>
    public static void writeString(byte[] ary, int ind, string val) => enc.GetBytes(val, ary.AsSpan(ind));

    /// <summary>Copies out of the array, in spite of its name.</summary>
    public static void writeBytes(byte[] ary, int ind, byte[] dest) => Array.Copy(ary, ind, dest, 0, dest.Length);

    /// <summary>
    /// Gives the room that writeString needs, in bytes and not characters: "é" counts as 2.
    /// writeString throws when the rest of the array is shorter.
    /// </summary>
    public static int ByteCount(string text) => enc.GetByteCount(text);

    public static byte readByte(byte[] ary, int ind) => ary[ind];

    /// <summary>
    /// Only 1 reads as true; 2 or 255 gives false.
    /// </summary>
    public static bool readBool(byte[] ary, int ind) => ary[ind] == 1;

    public static short readShort(byte[] ary, int ind) => IOUtil.ReadShort(ary, ind);

    public static int readInt(byte[] ary, int ind) => IOUtil.ReadInt(ary, ind);

    public static long readLong(byte[] ary, int ind) => IOUtil.ReadLong(ary, ind);

    public static float readFloat(byte[] ary, int ind) => IOUtil.ReadFloat(ary, ind);

    public static Vector2 readVector2(byte[] ary, int ind) => IOUtil.ReadVector2(ary, ind);

    public static Vector3 readVector3(byte[] ary, int ind) => IOUtil.ReadVector3(ary, ind);

    public static byte readByteRef(byte[] ary, ref int ind) => readByte(ary, Advance(ref ind, sizeof(byte)));

    public static bool readBoolRef(byte[] ary, ref int ind) => readBool(ary, Advance(ref ind, sizeof(bool)));

    public static int readIntRef(byte[] ary, ref int ind) => readInt(ary, Advance(ref ind, sizeof(int)));

    public static long readLongRef(byte[] ary, ref int ind) => readLong(ary, Advance(ref ind, sizeof(long)));

    public static float readFloatRef(byte[] ary, ref int ind) => readFloat(ary, Advance(ref ind, sizeof(float)));

    /// <summary>
    /// Returns a new array, so changes to it do not reach the source.
    /// </summary>
    public static byte[] readBytes(byte[] ary, int ind, int len) => ary[ind..(ind + len)];

    /// <summary>Stops at the first zero byte.</summary>
    public static string readString(byte[] ary, int ind, int len) => enc.GetString(ary, ind, len).Split('\0')[0];

    /// <summary>
    /// Moves the position and returns where it stood before: from 8 with size 4, the position
    /// becomes 12 and the result is 8. It runs before the read, so the position has moved even if
    /// the read then throws.
    /// </summary>
    private static int Advance(ref int position, int size) => (position += size) - size;
}
