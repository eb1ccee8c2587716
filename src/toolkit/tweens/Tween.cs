namespace Zarn.Toolkit.Tweens;

public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Runs a little past the end and settles back.</summary>
    Overshoot,
}

/// <summary>Animates one property of its entity, on the unscaled clock, while the entity is shown.</summary>
public abstract class Tween : Component
{
    private float waited;
    private bool isReversed;

    public float Duration { get; set; } = 0.25f;

    /// <summary>Seconds that pass before a run begins.</summary>
    public float Delay { get; set; }

    public TweenStyle Style { get; set; }

    public Ease Ease { get; set; } = Ease.Out;

    /// <summary>Starts from the beginning each time the entity is shown.</summary>
    public bool PlaysOnShow { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>From 0 at the beginning to 1 at the end, before easing.</summary>
    public float Progress { get; private set; }

    /// <summary>Told when a run of the style <see cref="TweenStyle.Once"/> arrives, in either direction.</summary>
    public Handlers Finished { get; } = new();

    /// <summary>Shows the entity and restarts every tween on it and below it.</summary>
    public static void RestartAll(Entity entity)
    {
        entity.SetActive(true);
        foreach (var tween in entity.GetAllInChildren<Tween>())
            tween.Restart();
    }

    /// <summary>Runs towards the end from wherever it stands.</summary>
    public void Play() => (IsPlaying, isReversed, waited) = (true, false, 0);

    public void PlayReverse() => (IsPlaying, isReversed, waited) = (true, true, 0);

    public void Restart()
    {
        Rewind();
        Play();
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Stops and shows the beginning.</summary>
    public void Rewind()
    {
        Stop();
        Seek(0);
    }

    public void Seek(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Eased(Progress));
    }

    protected abstract void Apply(float blend);

    protected override void OnEnable()
    {
        if (PlaysOnShow)
            Restart();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        waited += Clock.UnscaledDelta;
        var seconds = Math.Min(Clock.UnscaledDelta, waited - Delay);
        if (seconds <= 0)
            return;
        var travelled = (isReversed ? 1 - Progress : Progress) + (Duration > 0 ? seconds / Duration : 1);
        if (travelled >= 1 && Style != TweenStyle.Once)
        {
            travelled %= 1;
            isReversed ^= Style == TweenStyle.PingPong;
        }
        Seek(isReversed ? 1 - travelled : travelled);
        if (travelled < 1)
            return;
        Stop();
        Finished.Invoke();
    }

    private float Eased(float t) =>
        Ease switch
        {
            Ease.In => t * t,
            Ease.Out => 1 - (1 - t) * (1 - t) * (1 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * (2.7f * (t - 1) + 1.7f),
            _ => t,
        };
}
