namespace Zarn.Engine.Audio;

/// <summary>Sums every playing sound into the stereo stream that the audio device pulls.</summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    private const float Ceiling = 0.95f;

    /// <summary>The share of the lost volume that the limiter gives back each frame (about 0.2 s in all).</summary>
    private const float Recovery = 1 / (0.2f * SampleRate);

    private static readonly Lock gate = new();
    private static readonly List<Voice> voices = [];
    private static float limiter = 1;

    /// <summary>Set by the host while something calls <see cref="Mix"/>. Without it no samples are read.</summary>
    public static bool HasDevice
    {
        get;
        set
        {
            lock (gate)
            {
                field = value;
                voices.Clear();
                limiter = 1;
            }
        }
    }

    /// <summary>Fills interleaved left and right samples, all within ±1. Callable from any thread.</summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (gate)
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                if (!voices[i].AddTo(stereo))
                    voices.RemoveAt(i);
            }
            Limit(stereo);
        }
    }

    internal static Voice? Start(SoundClip clip, bool loop, Vector2 gain)
    {
        if (!HasDevice)
            return null;
        var voice = new Voice(clip, loop, gain);
        lock (gate)
            voices.Add(voice);
        return voice;
    }

    internal static void Steer(Voice voice, Vector2 gain, bool paused)
    {
        lock (gate)
        {
            voice.Gain = gain;
            voice.Paused = paused;
        }
    }

    internal static void Stop(Voice voice)
    {
        lock (gate)
            voice.Stopped = true;
    }

    /// <summary>Turns the whole mix down at once when it would clip, and slowly up again.</summary>
    private static void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            limiter += (1 - limiter) * Recovery;
            if (peak * limiter > Ceiling)
                limiter = Ceiling / peak;
            stereo[i] *= limiter;
            stereo[i + 1] *= limiter;
        }
    }
}
