namespace Zarn.Client.Foundation;

/// <summary>Shared waits, so that a routine does not allocate one each time it pauses.</summary>
public static class GlobalYielders
{
    private static readonly Dictionary<float, Wait> _timeInterval = [];

    public static Wait EndOfFrame => Wait.EndOfFrame;

    public static Wait PhysicsStep => Wait.PhysicsStep;

    public static Wait Get(float seconds) =>
        _timeInterval.TryGetValue(seconds, out var wait) ? wait : _timeInterval[seconds] = Wait.Seconds(seconds);
}
