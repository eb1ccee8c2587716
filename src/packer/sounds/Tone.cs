/*
 * A note is made in three passes over one buffer: an oscillator fills it, up to three biquad
 * filters rework it in place, and the result is normalised and shaped by envelope, drive and gain.
 * Pitches and cutoffs are both scaled by the tune. Only the noise wave draws from the caller's
 * generator, so its samples depend on the order in which notes are rendered.
 */
using NWaves.Filters.BiQuad;

namespace Zarn.Packer.Sounds;

/// <summary>Renders a single note of a layer.</summary>
internal static class Tone
{
    private const int Rate = Synthesiser.SampleRate;
    private const int SweepBlock = 32;

    public static float[] Render(SoundLayer layer, float pitch, float tune, Random random)
    {
        // The extra sample keeps the buffer from being empty for a note of no length, since the
        // peak is taken with Max.
        var samples = new float[(int)((layer.Attack + layer.Hold + layer.Decay) * Rate) + 1];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double vibrato = Math.Pow(2, 0.25 * Math.Sin(Math.Tau * layer.Warble * i / Rate));
            // Phase counts cycles and is summed, so a moving pitch makes no jumps. Bend is the
            // ratio approached by the end: 0.5 slides down an octave.
            phase += pitch * tune * vibrato * Math.Pow(layer.Bend, (double)i / samples.Length) / Rate;
            samples[i] = (float)Oscillate(layer.Wave, phase, random);
        }

        var lowpass = new LowPassFilter(0.25, 0.7);
        var highpass = new HighPassFilter(0.25, 0.7);
        var bandpass = new BandPassFilter(0.25, 2.5);
        Filter(samples, lowpass, cutoff => lowpass.Change(cutoff, 0.7), layer.Lowpass * tune, layer.Sweep);
        Filter(samples, highpass, cutoff => highpass.Change(cutoff, 0.7), layer.Highpass * tune, layer.Sweep);
        Filter(samples, bandpass, cutoff => bandpass.Change(cutoff, 2.5), layer.Bandpass * tune, layer.Sweep);

        // Measured after the filters, so that a layer's gain means the same whatever they took away.
        float peak = MathF.Max(samples.Max(MathF.Abs), float.Epsilon);
        for (int i = 0; i < samples.Length; i++)
        {
            float value = samples[i] / peak * Envelope(layer, (float)i / Rate);
            samples[i] = layer.Gain * (layer.Drive > 0 ? MathF.Tanh(value * layer.Drive) : value);
        }
        return samples;
    }

    private static double Oscillate(Wave wave, double phase, Random random) =>
        wave switch
        {
            Wave.Sine => Sine(phase),
            Wave.Triangle => 2 * Math.Abs(Saw(phase)) - 1,
            Wave.Square => Math.Tanh(6 * Sine(phase)),
            Wave.Saw => Saw(phase),
            Wave.Bell => Sine(phase) + 0.4 * Sine(phase * 2.76) + 0.15 * Sine(phase * 4.07),
            Wave.Brass => Saw(phase * 0.997) + Saw(phase * 1.003 + 0.3),
            _ => random.NextDouble() * 2 - 1,
        };

    private static double Sine(double phase) => Math.Sin(Math.Tau * phase);

    private static double Saw(double phase) => phase % 1 * 2 - 1;

    private static float Envelope(SoundLayer layer, float time)
    {
        // With an attack of zero this never holds, so nothing is divided by zero.
        if (time < layer.Attack)
            return time / layer.Attack;
        float decayed = Math.Clamp((time - layer.Attack - layer.Hold) / layer.Decay, 0, 1);
        // The exponential alone would stop at about 0.05; the linear factor brings the end to
        // silence.
        return MathF.Exp(-3 * decayed) * (1 - decayed);
    }

    private static void Filter(float[] samples, BiQuadFilter filter, Action<double> retune, float cutoff, float sweep)
    {
        if (cutoff <= 0)
            return;
        for (int i = 0; i < samples.Length; i++)
        {
            // The limits are fractions of the sample rate, about 44 Hz to 19.8 kHz, which stays
            // below half the rate.
            if (i % SweepBlock == 0)
                retune(Math.Clamp(cutoff * Math.Pow(sweep, (double)i / samples.Length) / Rate, 0.001, 0.45));
            samples[i] = filter.Process(samples[i]);
        }
    }
}
