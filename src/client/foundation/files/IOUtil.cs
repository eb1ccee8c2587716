/*
 * Keeps a byte array, the count of bytes in use and one cursor that reads and writes share. A
 * typed read claims its bytes with Advance and decodes them with the static methods; a growing
 * write calls Reserve first. To read back what was written, move the cursor to the start with
 * Reset or Seek. Typed reads do not check the used size, so ask TRY_CATCH beforehand.
 */
namespace Zarn.Client.Foundation.Files;

/// <summary>A growable byte buffer with a cursor. Numbers are little-endian.</summary>
public sealed partial class IOUtil
{
    public enum SeekType
    {
        BEGIN,
        CURRENT,
        END,
    }

    private const int GrowthStep = 4096;

    private byte[]? buffer;
    private int nCurPos;
    /// <summary>
    /// Bytes in use, which can be fewer than the array's length, because growth goes in whole
    /// steps.
    /// </summary>
    private int nSize;

    public IOUtil() { }

    /// <summary>
    /// The new array counts as full, so GetSize answers size before anything is written.
    /// </summary>
    public IOUtil(int size) => Data = new byte[size];

    /// <summary>The buffer. One that is set here counts as full.</summary>
    public byte[]? Data
    {
        get => buffer;
        set => (buffer, nSize, nCurPos) = (value, value?.Length ?? 0, 0);
    }

    private int Edge => buffer?.Length ?? 0;

    private byte[] Bytes => buffer ?? [];

    public byte[]? GetBuffer() => buffer;

    public int GetPos() => buffer is null ? -1 : nCurPos;

    public int GetSize() => buffer is null ? -1 : nSize;

    public int Available() => nSize - nCurPos;

    public bool Endof() => Available() <= 0;

    public bool TRY_CATCH(int count) => buffer is not null && Available() >= count;

    public void Reset() => nCurPos = 0;

    /// <summary>
    /// A negative offset moves back: with 10 bytes in use, -4 from END gives 6. The cursor stops at
    /// 0 but may pass the end, where a later growing write makes room. Without a buffer or a known
    /// origin it stays put.
    /// </summary>
    public int Seek(int offset, SeekType origin)
    {
        if (buffer is null || !Enum.IsDefined(origin))
            return 0;
        var start = origin switch
        {
            SeekType.CURRENT => nCurPos,
            SeekType.END => nSize,
            _ => 0,
        };
        return nCurPos = Math.Max(0, start + offset);
    }

    public int Read(byte[]? destination, int count)
    {
        // Cut to what is left, so a short read answers fewer bytes than asked.
        count = Math.Min(count, Available());
        if (destination is null || count <= 0)
            return 0;
        Array.Copy(Bytes, Advance(count), destination, 0, count);
        return count;
    }

    public byte Read() => ReadByte(Bytes, Advance(1));

    public short ReadShort() => ReadShort(Bytes, Advance(2));

    public int ReadInt() => ReadInt(Bytes, Advance(4));

    public long ReadLong() => ReadLong(Bytes, Advance(8));

    public float ReadFloat() => ReadFloat(Bytes, Advance(4));

    public Vector2 ReadVector2() => ReadVector2(Bytes, Advance(8));

    public Vector3 ReadVector3() => ReadVector3(Bytes, Advance(12));

    public int Write(byte[]? source, int count)
    {
        if (source is null || count <= 0)
            return 0;
        // Arguments run from left to right, so Reserve sees the old cursor before Advance moves
        // it; the typed writes rely on the same order.
        Array.Copy(source, 0, Reserve(count), Advance(count), count);
        return count;
    }

    /// <summary>Overwrites one byte without growing the buffer, and answers the new cursor.</summary>
    public int Write(byte value)
    {
        WriteByte(Bytes, Advance(1), value);
        return nCurPos;
    }

    public void WriteShort(short value) => WriteShort(Reserve(2), Advance(2), value);

    public void WriteInt(int value) => WriteInt(Reserve(4), Advance(4), value);

    public void WriteLong(long value) => WriteLong(Reserve(8), Advance(8), value);

    public void WriteFloat(float value) => WriteFloat(Reserve(4), Advance(4), value);

    /// <summary>
    /// Answers the cursor from before the move: at 6, a count of 4 returns 6 and leaves 10.
    /// </summary>
    private int Advance(int count) => (nCurPos += count) - count;

    private byte[] Reserve(int count)
    {
        var end = nCurPos + count;
        // Rounds up to a whole step: an end of 4098 gives 8192 bytes. Resizing replaces the array,
        // so one fetched earlier through GetBuffer no longer follows the writes.
        if (end > Edge)
            Array.Resize(ref buffer, (end / GrowthStep + 1) * GrowthStep);
        // Overwriting earlier bytes must not shrink the used size.
        nSize = Math.Max(nSize, end);
        return Bytes;
    }
}
