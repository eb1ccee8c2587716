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

    /// <summary>Runs what is due, earliest first. An alarm that fails is dropped and reported.</summary>
    public void ExecuteTicksPassedAlarms(long ticks, VoskExceptionEventHandler? handler)
    {
        if (Due(ticks) is not { } due)
            return;
        foreach (var alarm in due.OrderBy(alarm => alarm.NextExecuteTicks))
            Execute(alarm, ticks, handler);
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

    private void Execute(IAlarm alarm, long ticks, VoskExceptionEventHandler? handler)
    {
        lock (syncRoot)
        {
            // An earlier alarm of this pass may have removed it.
            if (!alarms.ContainsKey(alarm.Id))
                return;
        }

        long started = StopwatchCollector.Start();
        try
        {
            alarm.Execute(ticks);
            if (alarm.NextExecuteTicks <= 0)
                Remove(alarm);
        }
        catch (Exception failure)
        {
            Remove(alarm);
            failureCounter.Post(1);
            CallExceptionHandler(this, new(failure, alarm), handler, willThrowIfNoHandler: false);
        }
        finally
        {
            stopwatch.Stop(started);
        }
    }
}
