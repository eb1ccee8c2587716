using NWaves.Audio;
using NWaves.Signals;

namespace Zarn.Packer.Sounds;

/// <summary>Turns a recipe into samples. The same recipe always gives the same samples.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>The root mean square that every clip has in its loudest 50 ms, unless its peak forbids it.</summary>
    public const float Loudness = 0.25f;
    public const float Peak = 0.9f;

    private const float RoomSeconds = 0.9f;

    public static float[] Render(SoundRecipe recipe)
    {
        // Seeded by the tuning, so that variants differ in their noise too.
        var random = new Random((int)(recipe.Tune * 1000));
        var notes = (
            from layer in recipe.Layers
            from note in layer.Notes
            select (Start: (int)(note.Time * SampleRate), Samples: Tone.Render(layer, note.Pitch, recipe.Tune, random))
        ).ToList();

        int tail = recipe.Room > 0 ? (int)(RoomSeconds * SampleRate) : 0;
        var mix = new float[notes.Max(note => note.Start + note.Samples.Length) + tail];
        foreach (var (start, samples) in notes)
            AddInto(mix, samples, start);

        if (recipe.Room > 0)
            Reverberate(mix, recipe.Room);
        if (recipe.Loop > 0)
        {
            var loop = new float[(int)(recipe.Loop * SampleRate)];
            AddInto(loop, mix, 0);
            mix = loop;
        }
        MatchLevel(mix);
        return recipe.Loop > 0 ? mix : mix[..(Array.FindLastIndex(mix, sample => MathF.Abs(sample) > 0.001f) + 1)];
    }

    public static byte[] ToWav(float[] samples)
    {
        using var stream = new MemoryStream();
        new WaveFile(new DiscreteSignal(SampleRate, samples)).SaveTo(stream);
        return stream.ToArray();
    }

    /// <summary>Wraps round at the end of <paramref name="mix"/>.</summary>
    private static void AddInto(float[] mix, float[] samples, int start)
    {
        for (int i = 0; i < samples.Length; i++)
            mix[(start + i) % mix.Length] += samples[i];
    }

    /// <summary>Damped echoes whose lengths share no factor, so that they blur instead of ringing.</summary>
    private static void Reverberate(float[] mix, float amount)
    {
        float[] dry = [.. mix];
        foreach (int delay in (int[])[1123, 1381, 1607, 1949, 2269, 2687])
        {
            float feedback = MathF.Pow(0.001f, delay / (RoomSeconds * SampleRate));
            var echo = new float[mix.Length];
            float damped = 0;
            for (int i = delay; i < mix.Length; i++)
            {
                damped += 0.35f * (dry[i - delay] + echo[i - delay] * feedback - damped);
                echo[i] = damped;
                mix[i] += damped * amount / 3;
            }
        }
    }

    private static void MatchLevel(float[] mix)
    {
        const int window = SampleRate / 20;
        float loudest = mix.Chunk(window).Max(chunk => MathF.Sqrt(chunk.Sum(sample => sample * sample) / window));
        float gain = MathF.Min(Loudness / loudest, Peak / mix.Max(MathF.Abs));
        for (int i = 0; i < mix.Length; i++)
            mix[i] *= gain;
    }
}
