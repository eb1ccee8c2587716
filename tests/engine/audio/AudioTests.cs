/*
 * Plays a steady generated clip through speakers and checks either their state over stepped frames
 * or the samples the mixer produces. The constructor resets the world, switches the mixer's device
 * flag on and adds the ear that listens; Dispose switches the static flag off again. Pass only
 * advances time, whereas Listen steps one frame and then mixes a stretch of stereo sound.
 */
using System.Runtime.InteropServices;
using Zarn.Engine.Audio;

namespace Zarn.Engine.Tests.Audio;

public sealed class AudioTests : IDisposable
{
    private const float Level = 0.5f;

    public AudioTests()
    {
        World.Reset();
        Mixer.HasDevice = true;
        new Entity("ear").Add<Ear>();
    }

    public void Dispose() => Mixer.HasDevice = false;

    [Fact]
    public void Without_a_device_a_speaker_waits_out_its_delay_pauses_and_ends()
    {
        Mixer.HasDevice = false;
        var speaker = NewSpeaker();
        // The delay of 0.5 s and the clip of 1 s end at 1.5 s. After 1.3 s it still plays, the 5 s
        // of pause do not count, 1.4 s is still inside and 1.7 s is past the end.
        speaker.Play(delay: 0.5f);
        Pass(1.3f);
        Assert.True(speaker.IsPlaying);

        speaker.Pause();
        Pass(5);
        Assert.False(speaker.IsPlaying);
        speaker.Resume();
        Pass(0.1f);
        Assert.True(speaker.IsPlaying);
        Pass(0.3f);
        Assert.False(speaker.IsPlaying);
    }

    /// <summary>
    /// Volume falls linearly from 1 at distance 2 to 0 at 12, so distance 7 gives 0.5. A sound
    /// fully to one side keeps a quarter of that in the far ear: 0.5 and 0.125 at x = -7. A
    /// position that is not a number is silent.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 1)]
    [InlineData(0, 7, 0.5f, 0.5f)]
    [InlineData(0, 12, 0, 0)]
    [InlineData(2, 0, 0.25f, 1)]
    [InlineData(-7, 0, 0.5f, 0.125f)]
    [InlineData(float.NaN, 0, 0, 0)]
    public void A_positioned_sound_is_panned_and_fades_linearly(float x, float z, float left, float right)
    {
        var speaker = NewSpeaker();
        (speaker.Positioned, speaker.MinDistance, speaker.MaxDistance) = (true, 2, 12);
        speaker.Entity.Position = new Vector3(x, 0, z);
        speaker.Play();

        var heard = Listen(0.1f);
        Assert.Equal(left * Level, heard[^2], 0.001f);
        Assert.Equal(right * Level, heard[^1], 0.001f);
    }

    [Fact]
    public void A_crowd_of_loud_sounds_never_clips()
    {
        for (int i = 0; i < 30; i++)
            NewSpeaker().Play();
        // Thirty speakers at 0.5 would add up to 15, so the mixer has to hold the sum within 1
        // while staying loud.
        Assert.InRange(Listen(0.5f).Max(), 0.9f, 1);
    }

    [Fact]
    public void A_loop_goes_on_until_its_entity_is_hidden_and_then_fades_without_a_click()
    {
        var speaker = NewSpeaker();
        speaker.Loop = true;
        speaker.Play();
        // The minimum over 2.5 s of a 1 s clip would drop if there were a gap where the loop
        // restarts.
        Assert.Equal(Level, Listen(2.5f).Min(), 0.001f);

        speaker.Entity.SetActive(false);
        var tail = Listen(0.1f);
        Assert.Equal(Level, tail[0], 0.01f);
        Assert.Equal(0, tail[^1]);
    }

    [Fact]
    public void Muted_delayed_and_at_once_stopped_sounds_are_silent()
    {
        var (muted, delayed, stopped) = (NewSpeaker(), NewSpeaker(), NewSpeaker());
        muted.Mute = true;
        muted.Play();
        delayed.Play(delay: 1);
        stopped.Play();
        stopped.Stop();
        Assert.Equal(0, Listen(0.1f).Max());
    }

    [Fact]
    public void A_clip_of_another_sample_rate_keeps_its_length()
    {
        NewSpeaker().Play();
        // Halved for the two channels and divided by the output rate, the count of sounding
        // samples gives seconds.
        Assert.Equal(1, Listen(2).Count(sample => sample > 0) / 2f / Mixer.SampleRate, 0.001f);
    }

    [Fact]
    public void A_damaged_file_is_refused()
    {
        byte[] eightBit = Wav();
        // Byte 34 is the low byte of the bits per sample, which Wav sets to 16.
        eightBit[34] = 8;
        Assert.All(
            [
                [],
                Wav()[..20],
                Wav()[..^10],
                eightBit,
            ],
            (byte[] file) => Assert.Throws<InvalidDataException>(() => SoundClip.FromWav("damaged", file))
        );
    }

    private static Speaker NewSpeaker() =>
        new Entity("speaker").Add(new Speaker { Clip = SoundClip.FromWav("steady", Wav()) });

    private static void Pass(float seconds)
    {
        for (int frame = 0; frame < seconds * 50; frame++)
            World.Step(0.02f);
    }

    private static float[] Listen(float seconds)
    {
        World.Step(0.02f);
        // Left and right alternate, so each moment takes two floats.
        var stereo = new float[2 * (int)(seconds * Mixer.SampleRate)];
        Mixer.Mix(stereo);
        return stereo;
    }

    /// <summary>One second at a steady level, mono, 8000 samples a second.</summary>
    private static byte[] Wav()
    {
        // Two of these integers hold a pair of 16-bit fields, low half first: format 1 with 1
        // channel, and 2 bytes per frame with 16 bits per sample.
        int[] format = [16, 0x0001_0001, 8000, 16000, 0x0010_0002];
        short[] samples = [.. Enumerable.Repeat((short)(Level * 32768), 8000)];
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt "u8,
            .. MemoryMarshal.AsBytes(format.AsSpan()),
            .. "data"u8,
            .. BitConverter.GetBytes(samples.Length * 2),
            .. MemoryMarshal.AsBytes(samples.AsSpan()),
        ];
    }
}
