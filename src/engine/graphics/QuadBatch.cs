using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zarn.Engine.Graphics;

/// <summary>One corner of a quad, in world space. Texture rows count down from the top.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, PackedColor Color)
{
    public QuadVertex(Vector3 position, Vector2 uv, Color color)
        : this(position, uv, PackedColor.Premultiplied(color)) { }
}

/// <summary>Blended quads that share a texture and a clip rectangle, and so one draw call.</summary>
public sealed class QuadBatch
{
    private const int SmallestRoom = 64;

    private QuadVertex[] vertices = [];
    private int count;

    public Texture? Texture { get; private set; }

    /// <summary>In the picture's real pixels, from its bottom left corner.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Four to a quad, in order around it.</summary>
    public ReadOnlySpan<QuadVertex> Vertices => vertices.AsSpan(0, count);

    internal int Queue { get; private set; }

    internal bool Takes(Texture? texture, Rect clip) => Texture == texture && Clip == clip;

    internal void Restart(Texture? texture, int queue, Rect clip)
    {
        (Texture, Queue, Clip, count) = (texture, queue, clip, 0);
        if (vertices.Length != SmallestRoom)
            Reserve(SmallestRoom);
    }

    internal void Add(ReadOnlySpan<QuadVertex> corners)
    {
        if (count + corners.Length > vertices.Length)
            Reserve(count + corners.Length);
        corners.CopyTo(vertices.AsSpan(count));
        count += corners.Length;
    }

    /// <summary>Batches swap roles from frame to frame; sharing their arrays keeps each from growing to the largest.</summary>
    private void Reserve(int room)
    {
        var old = vertices;
        vertices = VertexArrays.Rent(room);
        old.AsSpan(0, count).CopyTo(vertices);
        VertexArrays.Return(old);
    }

    /// <summary>
    /// Arrays by power-of-two length, kept for good. The runtime's shared pool lets idle arrays go after a while, and
    /// the frame that next needs one would allocate it again.
    /// </summary>
    private static class VertexArrays
    {
        // Of each of the smaller lengths a stock of about 96 KB waits from the start: how a frame's quads fall into
        // batches changes as things move, and a still screen would otherwise now and then need one more array of a
        // length than any frame before it.
        private const int StockedBytes = 96 << 10;
        private const int LargestStocked = 2048;

        private static readonly Stack<QuadVertex[]>[] free = [.. Enumerable.Range(0, 32).Select(Stock)];

        private static Stack<QuadVertex[]> Stock(int bucket)
        {
            int length = 1 << bucket;
            bool isStocked = length is >= SmallestRoom and <= LargestStocked;
            int count = isStocked ? StockedBytes / (length * Unsafe.SizeOf<QuadVertex>()) : 0;
            return new Stack<QuadVertex[]>(Enumerable.Range(0, count).Select(_ => new QuadVertex[length]));
        }

        public static QuadVertex[] Rent(int length)
        {
            var bucket = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)length));
            lock (free)
                if (free[bucket].TryPop(out var kept))
                    return kept;
            return new QuadVertex[1 << bucket];
        }

        public static void Return(QuadVertex[] array)
        {
            if (array.Length == 0)
                return;
            lock (free)
                free[BitOperations.Log2((uint)array.Length)].Push(array);
        }
    }
}
