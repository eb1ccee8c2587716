using static Zarn.Messaging.Transport.VoskEventHandler;

namespace Zarn.Messaging.Transport;

/// <summary>The process-wide timer, whose background thread runs a pass every 10 ms.</summary>
public static class VoskGlobalTimer
{
    public const int IntervalMilliseconds = 10;

    private const long intervalTicks = IntervalMilliseconds * TimeSpan.TicksPerMillisecond;

    static VoskGlobalTimer() => new Thread(Run) { IsBackground = true, Name = "Network timer" }.Start();

    public static event VoskExceptionEventHandler? ExceptionOccurred;
    public static event VoskExceptionEventHandler? AlarmExceptionOccurred;

    /// <summary>The timer of every connection that is not given one of its own.</summary>
    public static VoskTimer Timer { get; } = new(TimeProvider.System);

    /// <summary>The first step of the grid: the time given, rounded down to a whole interval.</summary>
    internal static long FirstStep(DateTime now) => now.Ticks - now.Ticks % intervalTicks;

    /// <summary>
    /// Runs a pass once the next step of the grid has come, moves the step on by exactly one interval, and gives the
    /// whole milliseconds to sleep until it. A thread that fell behind thus runs one pass per missed step, back to
    /// back, until it is ahead of the clock again.
    /// </summary>
    internal static int Step(VoskTimer timer, ref long nextExecuteTicks, VoskExceptionEventHandler? handler)
    {
        var now = timer.Now.Ticks;
        if (now >= nextExecuteTicks)
        {
            timer.ExecuteTicksPassedAlarms(now, handler);
            nextExecuteTicks += intervalTicks;
        }
        var delay = nextExecuteTicks - timer.Now.Ticks;
        return delay > 0 ? (int)(delay / TimeSpan.TicksPerMillisecond) : 0;
    }

    private static void Run()
    {
        var nextExecuteTicks = FirstStep(Timer.Now);
        while (true)
        {
            try
            {
                Thread.Sleep(Step(Timer, ref nextExecuteTicks, AlarmExceptionOccurred));
            }
            catch (Exception failure)
            {
                try
                {
                    CallExceptionHandler(null, new(failure, null), ExceptionOccurred, willThrowIfNoHandler: true);
                }
                catch (VoskException)
                {
                    // No handler: leaving the thread would end the process, so the loop goes on and its next pass
                    // runs what the failed one left.
                }
            }
        }
    }
}
