using System.Diagnostics.CodeAnalysis;

namespace Zarn.Messaging.Serialization;

public static class BufferUtility
{
    /// <summary>Grows the buffer, keeping its content, until the size fits behind the offset.</summary>
    public static void CheckAndExpand([NotNull] ref byte[]? buffer, int offset, int requireSize)
    {
        if (offset < 0 || requireSize < 0)
            throw new ArgumentException(
                $"{(offset < 0 ? nameof(offset) : nameof(requireSize))} must be greater than or equal to zero"
            );
        if (buffer is null || buffer.Length < offset + requireSize)
            Array.Resize(ref buffer, offset + requireSize);
    }
}
