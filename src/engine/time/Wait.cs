namespace Zarn.Engine.Time;

/// <summary>Work that a routine can wait for by yielding it.</summary>
public interface IPolled
{
    bool IsDone { get; }
}

internal enum WaitPoint
{
    Update,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a routine yields to pause. It holds no progress, so any number of routines can share one.</summary>
public sealed class Wait
{
    public static readonly Wait EndOfFrame = new() { Point = WaitPoint.EndOfFrame };
    public static readonly Wait PhysicsStep = new() { Point = WaitPoint.PhysicsStep };

    private Wait() { }

    internal WaitPoint Point { get; private init; }

    internal float Duration { get; private init; }

    internal bool IsUnscaled { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait UnscaledSeconds(float seconds) => new() { Duration = seconds, IsUnscaled = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}
