namespace Zarn.Messaging.Transport;

/// <summary>Something that a <see cref="VoskTimer"/> runs when it is due.</summary>
public interface IAlarm
{
    long Id { get; }

    /// <summary>The due time; 0 or less when the alarm is spent.</summary>
    long NextExecuteTicks { get; }

    /// <returns>Whether the action ran.</returns>
    bool Execute(long ticks);
}

public abstract class VoskAlarm(Action<IAlarm> action, DateTime due) : IAlarm
{
    private static long index;

    public long Id { get; } = Interlocked.Increment(ref index);
    public long NextExecuteTicks { get; private set; } = due.Ticks;

    public bool Execute(long ticks)
    {
        if (ticks < NextExecuteTicks)
            return false;
        action(this);
        NextExecuteTicks = After(NextExecuteTicks);
        return true;
    }

    protected abstract long After(long dueTicks);
}

public sealed class OneShotAlarm(Action<IAlarm> action, DateTime targetDateTime) : VoskAlarm(action, targetDateTime)
{
    protected override long After(long dueTicks) => 0;
}

/// <summary>Repeats on a grid counted from its first due time, so late runs do not make it drift.</summary>
public sealed class PeriodicAlarm(
    Action<IAlarm> action,
    DateTime now,
    TimeSpan interval,
    bool executeOnRegister = false,
    DateTime? endTime = null
) : VoskAlarm(action, executeOnRegister ? now : now + interval)
{
    private readonly long endTimeTicks = (endTime ?? DateTime.MaxValue).Ticks;

    public TimeSpan Interval => interval;

    protected override long After(long dueTicks) =>
        dueTicks + Interval.Ticks < endTimeTicks ? dueTicks + Interval.Ticks : 0;
}
