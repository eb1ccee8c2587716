namespace Zarn.Client.Foundation;

/// <summary>The clock that is neither slowed nor paused with the game.</summary>
public static class RealTime
{
    public static float time => Clock.UnscaledTime;

    public static float deltaTime => Clock.UnscaledDelta;
}

/// <summary>A countdown in real seconds. It keeps falling below zero.</summary>
public sealed class RemainTime
{
    private float endTime;
    private float saveTime;

    public float Remain
    {
        get => Util.GetRemainTimeByRealTime(endTime, saveTime);
        set => (endTime, saveTime) = (value, RealTime.time);
    }
}
