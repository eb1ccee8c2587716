using System.Buffers;

namespace Zarn.Server.Web;

/// <summary>
/// Bytes written into arrays borrowed from the shared pool, given back on disposal, so that a request's text costs
/// no new array once the pool holds some of its size.
/// </summary>
internal sealed class PooledBuffer : IBufferWriter<byte>, IDisposable
{
    private const int FirstSize = 4096;
    private const int ReadSize = 1024;

    private byte[] array = ArrayPool<byte>.Shared.Rent(FirstSize);

    public int WrittenCount { get; private set; }

    public ReadOnlyMemory<byte> WrittenMemory => array.AsMemory(0, WrittenCount);

    public ReadOnlySpan<byte> WrittenSpan => array.AsSpan(0, WrittenCount);

    public void Advance(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, array.Length - WrittenCount);
        WrittenCount += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsMemory(WrittenCount);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Reserve(sizeHint);
        return array.AsSpan(WrittenCount);
    }

    /// <summary>Reads the rest of <paramref name="stream"/> in after what is written.</summary>
    public async Task ReadFromAsync(Stream stream, CancellationToken cancellation = default)
    {
        int read;
        while ((read = await stream.ReadAsync(GetMemory(ReadSize), cancellation)) > 0)
            Advance(read);
    }

    public void Dispose()
    {
        if (array.Length > 0)
            ArrayPool<byte>.Shared.Return(array);
        array = [];
        WrittenCount = 0;
    }

    /// <summary>Makes room for at least <paramref name="sizeHint"/> more bytes, and always one.</summary>
    private void Reserve(int sizeHint)
    {
        var needed = WrittenCount + Math.Max(sizeHint, 1);
        if (needed > array.Length)
        {
            var larger = ArrayPool<byte>.Shared.Rent(Math.Max(needed, array.Length * 2));
            WrittenSpan.CopyTo(larger);
            ArrayPool<byte>.Shared.Return(array);
            array = larger;
        }
    }
}
