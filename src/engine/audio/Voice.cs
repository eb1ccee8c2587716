namespace Zarn.Engine.Audio;

/// <summary>One playback of a clip. Once the mixer has it, it is touched only under the mixer's lock.</summary>
internal sealed class Voice(SoundClip clip, bool loop, Vector2 gain)
{
    /// <summary>The largest change of gain in one frame: a full swing takes 5 ms, too slow to click.</summary>
    private static readonly Vector2 Ramp = new(1 / (0.005f * Mixer.SampleRate));

    private readonly double step = (double)clip.SampleRate / Mixer.SampleRate;
    private Vector2 current = gain;
    private double cursor;

    /// <summary>Left and right.</summary>
    public Vector2 Gain { get; set; } = gain;
    public bool Paused { get; set; }
    public bool Stopped { get; set; }

    /// <summary>Adds the next frames to <paramref name="stereo"/>. False once there is nothing more to hear.</summary>
    public bool AddTo(Span<float> stereo)
    {
        var samples = clip.Samples;
        bool silenced = Paused || Stopped;
        var target = silenced ? Vector2.Zero : Gain;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            current += Vector2.Clamp(target - current, -Ramp, Ramp);
            if (silenced && current == Vector2.Zero)
                return !Stopped;

            int frame = (int)cursor;
            int next = frame + 1 < clip.Frames ? frame + 1 : (loop ? 0 : frame);
            var value =
                Vector2.Lerp(FrameAt(samples, frame), FrameAt(samples, next), (float)(cursor - frame)) * current;
            stereo[i] += value.X;
            stereo[i + 1] += value.Y;

            cursor += step;
            if (cursor < clip.Frames)
                continue;
            if (!loop)
                return false;
            cursor %= clip.Frames;
        }
        return true;
    }

    private Vector2 FrameAt(ReadOnlySpan<short> samples, int frame)
    {
        int left = frame * clip.Channels;
        return new Vector2(samples[left], samples[left + clip.Channels - 1]) / -(float)short.MinValue;
    }
}
