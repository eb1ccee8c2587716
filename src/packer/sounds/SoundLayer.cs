using System.Text.RegularExpressions;
using NWaves.Utils;

namespace Zarn.Packer.Sounds;

public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,

    /// <summary>Struck metal: partials that are out of tune with each other.</summary>
    Bell,

    /// <summary>Two saws a little apart.</summary>
    Brass,
}

/// <summary>One oscillator with its envelope and filters. Times are seconds and frequencies hertz.</summary>
public sealed partial class SoundLayer
{
    private SoundLayer(Yaml layer)
    {
        float Number(string field, float otherwise = 0) => layer[field] is { } value ? NotNegative(value) : otherwise;

        var wave = layer.Required("wave");
        Wave = Enum.TryParse(wave.Text, ignoreCase: true, out Wave known)
            ? known
            : throw wave.Error($"There is no wave \"{wave.Text}\".");
        (Attack, Hold, Decay) = (Number("attack", 0.002f), Number("hold"), MathF.Max(Number("decay", 0.1f), 0.001f));
        (Gain, Drive, Bend, Warble) = (Number("gain", 1), Number("drive"), Number("bend", 1), Number("warble"));
        (Lowpass, Highpass, Bandpass) = (Number("lowpass"), Number("highpass"), Number("bandpass"));
        Sweep = Number("sweep", 1);

        var phrase = layer["notes"] is { } notes ? Phrase(notes, Number("step", 0.1f)) : [(0, Number("pitch", 440))];
        var starts = layer["at"]?.Items.Select(NotNegative) ?? [0];
        Notes = [.. starts.SelectMany(start => phrase.Select(note => (start + note.Time, note.Pitch)))];
    }

    public Wave Wave { get; }
    public (float Time, float Pitch)[] Notes { get; }
    public float Gain { get; }
    public float Attack { get; }
    public float Hold { get; }
    public float Decay { get; }

    /// <summary>The factor that the pitch has reached by the end of a note.</summary>
    public float Bend { get; }

    /// <summary>Rate of a vibrato three semitones deep.</summary>
    public float Warble { get; }

    public float Lowpass { get; }
    public float Highpass { get; }
    public float Bandpass { get; }

    /// <summary>The factor that the filters have reached by the end of a note.</summary>
    public float Sweep { get; }

    /// <summary>Saturation; above 1 it thickens the sound.</summary>
    public float Drive { get; }

    [GeneratedRegex("^([ACDFG]#?|[BE])([0-8])$")]
    private static partial Regex NoteName { get; }

    public static SoundLayer Read(Yaml layer) =>
        new(
            layer.Allow(
                "wave gain drive at pitch notes step bend warble attack hold decay lowpass highpass bandpass sweep".Split()
            )
        );

    /// <summary>One word a step: "C5", the chord "C4+E4", or the rest ".".</summary>
    private static IEnumerable<(float Time, float Pitch)> Phrase(Yaml notes, float step) =>
        from word in notes.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Index()
        where word.Item != "."
        from name in word.Item.Split('+')
        select (
            word.Index * step,
            NoteName.Match(name) is { Success: true } note
                ? (float)Scale.NoteToFreq(note.Groups[1].Value, int.Parse(note.Groups[2].Value))
                : throw notes.Error($"\"{name}\" is not a note such as C4 or F#5.")
        );

    private static float NotNegative(Yaml value) =>
        value.Number >= 0 ? value.Number : throw value.Error("The number must not be negative.");
}
