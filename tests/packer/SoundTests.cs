/*
 * Renders short sound recipes written as YAML and checks the samples by measurement: loudness,
 * peak, length, repeatability and pitch. Read writes the text to one temporary file, loads it and
 * returns the recipes by name; Synthesiser.Render turns a recipe into samples, and the engine's
 * SoundClip reads the WAV made from them.
 */
using Zarn.Engine.Audio;
using Zarn.Packer.Pipeline;
using Zarn.Packer.Sounds;

namespace Zarn.Packer.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Created empty at once by GetTempFileName and overwritten by each call of Read.
    /// </summary>
    private readonly string file = Path.GetTempFileName();

    public void Dispose() => File.Delete(file);

    [Fact]
    public void Clips_are_level_matched_repeatable_and_playable_by_the_engine()
    {
        var clips = Read(
            """
            faint: { layers: [{ wave: sine, hold: 0.2, gain: 0.01 }] }
            loud: { like: faint, variants: [1, 2], layers: [{ wave: noise, hold: 0.2, gain: 50, lowpass: 900 }] }
            """
        );
        // "loud" has two variants and so yields two recipes with numbered names, while "faint"
        // keeps its plain one.
        Assert.Equal(["faint", "loud_1", "loud_2"], clips.Keys);
        foreach (var recipe in clips.Values)
        {
            var samples = Synthesiser.Render(recipe);
            // The root mean square over the first 8000 samples must land in the same narrow band
            // although the gains, 0.01 and 50, differ by a factor of 5000.
            Assert.InRange(MathF.Sqrt(samples[..8000].Average(sample => sample * sample)), 0.19f, 0.26f);
            Assert.InRange(samples.Max(MathF.Abs), 0, Synthesiser.Peak + 0.001f);
            // Exact equality covers the noise wave too, so its randomness has to repeat from one
            // rendering to the next.
            Assert.Equal(samples, Synthesiser.Render(recipe));
            Assert.Equal(samples.Length, SoundClip.FromWav("clip", Synthesiser.ToWav(samples)).Frames);
        }
    }

    [Fact]
    public void A_loop_has_its_length_and_its_last_note_rings_on_into_its_start()
    {
        // The dot is a rest, so A4 starts at 0.9 s and is held until 1.2 s, 0.2 s past the end of
        // the one-second loop. That tail must sound at the loop's start.
        var recipe = Read("tune: { loop: 1, layers: [{ wave: sine, notes: . A4, step: 0.9, hold: 0.3 }] }")["tune"];
        var samples = Synthesiser.Render(recipe);

        Assert.Equal(Synthesiser.SampleRate, samples.Length);
        var start = samples[..(Synthesiser.SampleRate / 10)];
        // Counts the upward zero crossings in the first tenth of a second. A4 is 440 Hz, which
        // makes 44 of them, give or take one for the phase at the cut.
        Assert.InRange(start.Zip(start[1..]).Count(pair => pair is (< 0, >= 0)), 43, 45);
    }

    [Theory]
    [InlineData("layers: [{ wave: kazoo }]", "kazoo")]
    [InlineData("layers: [{ wave: sine, notes: C4 H4 }]", "H4")]
    [InlineData("layers: [{ wave: sine, volume: 1 }]", "volume")]
    [InlineData("layers: [{ wave: sine, at: [-1] }]", "negative")]
    [InlineData("like: nothing", "nothing")]
    public void A_mistake_is_reported_with_its_line(string field, string word)
    {
        var problem = Assert.Throws<ContentException>(() => Read($"sound:\n  room: 0\n  {field}"));
        Assert.Equal(3, problem.Where.Line);
        Assert.Contains(word, problem.Message);
    }

    private Dictionary<string, SoundRecipe> Read(string yaml)
    {
        File.WriteAllText(file, yaml);
        return SoundRecipe.ReadAll(Yaml.Load(file)).ToDictionary();
    }
}
