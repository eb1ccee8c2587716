using static Zarn.Messaging.Transport.VoskEventHandler;

namespace Zarn.Messaging.Transport;

/// <summary>A table of alarms and the clock they are set by. Its owner runs the passes.</summary>
public sealed class VoskTimer(TimeProvider time)
{
    private readonly StopwatchCollector stopwatch = StatisticsManager.GetOrAddSpout(
        $"{nameof(VoskTimer)}:ExecuteTime",
        name => new StopwatchCollector(name)
    );
    private readonly SimpleCounter failureCounter = StatisticsManager.GetOrAddSpout(
        $"{nameof(VoskTimer)}:FailureCounter",
        name => new SimpleCounter(name)
    );
    private readonly Lock syncRoot = new();
    private readonly OrderedDictionary<long, IAlarm> alarms = [];
    private readonly DateTime origin = time.GetUtcNow().UtcDateTime;
    private readonly long originTimestamp = time.GetTimestamp();

    /// <summary>Monotonic, so that setting the system clock times no connection out.</summary>
    public DateTime Now => origin + time.GetElapsedTime(originTimestamp);

    public void Add(IAlarm? alarm)
    {
        if (alarm is not { NextExecuteTicks: > 0 })
            return;
        lock (syncRoot)
            alarms.Add(alarm.Id, alarm);
    }

    public void Remove(IAlarm? alarm)
    {
        if (alarm is null)
            return;
        lock (syncRoot)
            alarms.Remove(alarm.Id);
    }

    /// <summary>
    /// Runs every alarm that was due when the pass began, earliest first, also one that an earlier alarm of the pass
    /// removed. With a handler, an alarm that fails is dropped and reported once the pass is over; without one, its
    /// failure leaves the pass, and what was not run yet waits for the next pass.
    /// </summary>
    public void ExecuteTicksPassedAlarms(long ticks, VoskExceptionEventHandler? handler)
    {
        if (Due(ticks) is not { } due)
            return;
        List<VoskExceptionEventArgs>? failures = null;
        foreach (var alarm in due.OrderBy(alarm => alarm.NextExecuteTicks))
        {
            if (Execute(alarm, ticks, handler is not null) is { } failure)
                (failures ??= []).Add(new(failure, alarm));
        }
        foreach (var failure in failures ?? [])
            handler!(this, failure);
    }

    private List<IAlarm>? Due(long ticks)
    {
        List<IAlarm>? due = null;
        lock (syncRoot)
        {
            foreach (var (_, alarm) in alarms)
            {
                if (alarm.NextExecuteTicks <= ticks)
                    (due ??= []).Add(alarm);
            }
        }
        return due;
    }

    /// <returns>The failure, when it is to be reported after the pass.</returns>
    private Exception? Execute(IAlarm alarm, long ticks, bool reportsLater)
    {
        stopwatch.Start();
        try
        {
            alarm.Execute(ticks);
            if (alarm.NextExecuteTicks <= 0)
                Remove(alarm);
            return null;
        }
        catch (Exception failure)
        {
            // Kept, it would fail again at every pass and hold up every alarm due after it.
            Remove(alarm);
            if (!reportsLater)
                throw;
            failureCounter.Post(1);
            return failure;
        }
        finally
        {
            stopwatch.Stop();
        }
    }
}
