namespace Zarn.Engine.Audio;

/// <summary>Plays one clip, flat or from its entity's position. It keeps time itself, so it needs no device.</summary>
public sealed class Speaker : Component
{
    /// <summary>Short of 1, so that a sound at one side still reaches the other ear.</summary>
    private const float PanWidth = 0.75f;

    private State state;
    private Voice? voice;
    private bool sounding;

    /// <summary>Seconds since the clip began; negative during the delay.</summary>
    private float time;

    private enum State
    {
        Stopped,
        Playing,
        Paused,
    }

    public SoundClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    /// <summary>Panned, and fading linearly between the two distances from the <see cref="Ear"/>.</summary>
    public bool Positioned { get; set; }
    public float MinDistance { get; set; } = 1;
    public float MaxDistance { get; set; } = 500;

    /// <summary>True also while the delay runs; false while paused.</summary>
    public bool IsPlaying => state == State.Playing;

    /// <summary>Starts from the beginning. Nothing is heard before the frame ends.</summary>
    public void Play(float delay = 0)
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;
        time = -MathF.Max(delay, 0);
        state = State.Playing;
    }

    public void Stop()
    {
        if (voice is not null)
            Mixer.Stop(voice);
        Release();
    }

    public void Pause() => Switch(State.Playing, State.Paused);

    public void Resume() => Switch(State.Paused, State.Playing);

    protected override void OnDisable() => Stop();

    protected override void OnLateUpdate()
    {
        if (state != State.Playing || Clip is null)
            return;

        if (sounding || time < 0)
            time += Clock.UnscaledDelta;
        if (time < 0)
            return;

        if (!sounding)
        {
            sounding = true;
            voice = Mixer.Start(Clip, Loop, Gain());
        }
        else if (time >= Clip.Length && !Loop)
            Release();
        else
            Steer();
    }

    /// <summary>The device runs a little behind the game, so a finished voice is left to ring out.</summary>
    private void Release()
    {
        voice = null;
        sounding = false;
        state = State.Stopped;
    }

    private void Switch(State from, State to)
    {
        if (state != from)
            return;
        state = to;
        Steer();
    }

    private void Steer()
    {
        if (voice is not null)
            Mixer.Steer(voice, Gain(), state == State.Paused);
    }

    private Vector2 Gain()
    {
        float volume = Mute ? 0 : Math.Clamp(Volume, 0, 1);
        if (!Positioned || Ear.Current is not { } ear)
            return new Vector2(volume);

        var offset = Entity.Position - ear.Entity.Position;
        float distance = offset.Length();
        if (!float.IsFinite(distance))
            return Vector2.Zero;
        float reach = MathF.Max(MaxDistance - MinDistance, float.Epsilon);
        volume *= Math.Clamp(1 - (distance - MinDistance) / reach, 0, 1);

        // Within one unit the pan narrows, or a sound at the listener's feet would flit between the ears.
        var right = ear.Entity.Right;
        float pan = PanWidth * Vector3.Dot(offset, right) / MathF.Max(distance, 1);
        return volume * new Vector2(MathF.Min(1, 1 - pan), MathF.Min(1, 1 + pan));
    }
}
