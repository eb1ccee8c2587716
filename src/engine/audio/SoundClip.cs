/*
 * Checks a WAV file held in memory and exposes its samples without copying them. FromWav finds the
 * format and data chunks through Chunk, and builds a clip only if the fields it reads are
 * playable. The clip keeps a slice of the file's array, which Samples reinterprets as 16-bit
 * numbers, so the array must stay unchanged while the clip is in use.
 */
using System.Runtime.InteropServices;

namespace Zarn.Engine.Audio;

/// <summary>A mono or stereo 16-bit PCM WAV sound. It plays straight from the file's bytes.</summary>
public sealed class SoundClip
{
    private const int Pcm = 1;
    private const int BytesPerSample = 2;
    private const int ChunkHeader = 8;

    private readonly ReadOnlyMemory<byte> data;

    private SoundClip(string name, int channels, int sampleRate, ReadOnlyMemory<byte> data)
    {
        (Name, Channels, SampleRate, this.data) = (name, channels, sampleRate, data);
        // Integer division drops an incomplete last frame: 1002 bytes of stereo give 1002 / 2 / 2
        // = 250 frames.
        Frames = data.Length / BytesPerSample / channels;
    }

    public string Name { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int Frames { get; }

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved by channel.</summary>
    internal ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(data.Span);

    /// <exception cref="InvalidDataException">The file is of another kind, empty or cut short.</exception>
    public static SoundClip FromWav(string name, byte[] file)
    {
        var format = Chunk(file, "fmt "u8).Span;
        var data = Chunk(file, "data"u8);
        // A missing chunk comes back empty, fails one of the length checks and so ends in the
        // exception.
        if (format.Length >= 16)
        {
            int encoding = BitConverter.ToInt16(format);
            int channels = BitConverter.ToInt16(format[2..]);
            int sampleRate = BitConverter.ToInt32(format[4..]);
            int bits = BitConverter.ToInt16(format[14..]);
            bool isPlayable = encoding == Pcm && bits == BytesPerSample * 8 && (channels is 1 or 2);
            if (isPlayable && sampleRate > 0 && data.Length >= channels * BytesPerSample)
                return new SoundClip(name, channels, sampleRate, data);
        }
        throw new InvalidDataException($"{name} is not a mono or stereo 16-bit WAV file.");
    }

    /// <summary>Empty when the file has no whole chunk with that tag.</summary>
    private static ReadOnlyMemory<byte> Chunk(byte[] file, ReadOnlySpan<byte> tag)
    {
        if (!file.AsSpan().StartsWith("RIFF"u8))
            return default;
        for (int at = "RIFF....WAVE".Length; at + ChunkHeader <= file.Length; )
        {
            int size = BitConverter.ToInt32(file, at + tag.Length);
            // Subtracting from the file's length cannot overflow, as adding a huge size to the
            // position could.
            if (size < 0 || size > file.Length - at - ChunkHeader)
                break;
            if (file.AsSpan(at).StartsWith(tag))
                return file.AsMemory(at + ChunkHeader, size);
            // Chunks are padded to even lengths, so one of 5 bytes takes 8 + 5 + 1 = 14.
            at += ChunkHeader + size + size % 2;
        }
        return default;
    }
}
