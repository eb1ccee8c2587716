namespace Zarn.Engine.Time;

/// <summary>Game, unscaled, smoothed and wall time, in seconds.</summary>
public static class Clock
{
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest step that game time takes, so that a hitch does not teleport anything.</summary>
    public const float MaxDelta = 1 / 3f;

    private static double time;
    private static double unscaledTime;
    private static long wallStart = TimeProvider.System.GetTimestamp();

    /// <summary>The source of <see cref="RealTime"/> and of dates.</summary>
    public static TimeProvider Wall
    {
        get;
        set => (field, wallStart) = (value, value.GetTimestamp());
    } = TimeProvider.System;

    public static float TimeScale { get; set; } = 1;

    public static int Frame { get; private set; }

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary><see cref="Delta"/> averaged over the last few frames; it sums to the same time.</summary>
    public static float SmoothDelta { get; private set; }

    public static float Time => (float)time;

    public static float UnscaledTime => (float)unscaledTime;

    /// <summary>Wall time since start-up; it moves within a frame too.</summary>
    public static float RealTime => (float)Wall.GetElapsedTime(wallStart).TotalSeconds;

    public static DateTime UtcNow => Wall.GetUtcNow().UtcDateTime;

    public static DateTime Now => Wall.GetLocalNow().DateTime;

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, MaxDelta) * TimeScale;
        SmoothDelta = Frame == 0 ? Delta : MathX.Lerp(SmoothDelta, Delta, 0.2f);
        unscaledTime += UnscaledDelta;
        time += Delta;
        Frame++;
    }

    internal static void Reset()
    {
        time = unscaledTime = Delta = UnscaledDelta = SmoothDelta = Frame = 0;
        TimeScale = 1;
        Wall = TimeProvider.System;
    }
}
