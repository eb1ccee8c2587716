using static Zarn.Messaging.Transport.VoskEventHandler;

namespace Zarn.Messaging.Transport;

/// <summary>The process-wide timer, whose background thread runs a pass every 10 ms.</summary>
public static class VoskGlobalTimer
{
    public const int IntervalMilliseconds = 10;

    static VoskGlobalTimer() => new Thread(Run) { IsBackground = true, Name = "Network timer" }.Start();

    public static event VoskExceptionEventHandler? ExceptionOccurred;
    public static event VoskExceptionEventHandler? AlarmExceptionOccurred;

    /// <summary>The timer of every connection that is not given one of its own.</summary>
    public static VoskTimer Timer { get; } = new(TimeProvider.System);

    private static void Run()
    {
        while (true)
        {
            try
            {
                Timer.ExecuteTicksPassedAlarms(Timer.Now.Ticks, AlarmExceptionOccurred);
            }
            catch (Exception failure)
            {
                CallExceptionHandler(null, new(failure, null), ExceptionOccurred, willThrowIfNoHandler: false);
            }
            Thread.Sleep(IntervalMilliseconds - Timer.Now.Millisecond % IntervalMilliseconds);
        }
    }
}
