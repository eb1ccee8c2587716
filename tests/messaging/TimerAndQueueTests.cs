/*
 * Checks the timer, the thread loop that drives it, the bounded queue and the one-message mailbox.
 * Most timer tests add alarms to a timer on a fake clock, move the clock, run a pass and compare a
 * string to which each alarm appends its letter, so the string shows both what ran and in which
 * order. One test uses the real global timer instead and waits in real time. The queue test runs
 * real producer threads against a single consumer.
 */
namespace Zarn.Messaging.Tests;

public class TimerAndQueueTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees another's clock or alarms.
    /// </summary>
    private readonly ManualTimer clock = new();

    [Fact]
    public void AlarmsRunInDueOrderAndPeriodicOnesKeepTheirGrid()
    {
        var (timer, now, ran) = (clock.Timer, clock.Timer.Now, "");
        var removed = new OneShotAlarm(_ => ran += "x", now.AddSeconds(2));
        // Due at 3 s and 6 s; the next turn, at 9 s, lies past the end time.
        timer.Add(new PeriodicAlarm(_ => ran += "p", now, TimeSpan.FromSeconds(3), endTime: now.AddSeconds(8)));
        timer.Add(new OneShotAlarm(_ => ran += "a", now.AddSeconds(1)));
        timer.Add(new OneShotAlarm(_ => timer.Remove(removed), now.AddSeconds(1)));
        timer.Add(new OneShotAlarm(_ => ran += "b", now.AddSeconds(1)));
        timer.Add(removed);

        // Removing an alarm that the pass has already collected does not keep it from running in that pass.
        clock.Advance(5);
        Assert.Equal("abxp", ran);
        // The pass at 5 s ran the turn of 3 s late. The next turn is still due at 6 s, not 3 s
        // after that pass, so one more second is enough.
        clock.Advance(1);
        clock.Advance(60);
        Assert.Equal("abxpp", ran);
    }

    [Fact]
    public void FailuresAreReportedAfterThePassAndWithoutAHandlerAFailureLeavesIt()
    {
        var (timer, now, ran) = (clock.Timer, clock.Timer.Now, "");
        // Due at 1 s and again at 2 s, yet the pass at 2 s reports it once and the later pass not
        // at all: a periodic alarm that fails is not run again.
        timer.Add(new PeriodicAlarm(_ => throw new InvalidOperationException("1"), now, TimeSpan.FromSeconds(1)));
        timer.Add(new OneShotAlarm(_ => ran += "a", now.AddSeconds(1)));
        timer.Add(new OneShotAlarm(_ => throw new InvalidOperationException("2"), now.AddSeconds(2)));

        clock.Pass(2000);
        timer.ExecuteTicksPassedAlarms(timer.Now.Ticks, (_, e) => ran += $"!{e.Exception.Message}");
        Assert.Equal("a!1!2", ran);
        clock.Pass(2000);
        timer.ExecuteTicksPassedAlarms(timer.Now.Ticks, (_, e) => ran += $"!{e.Exception.Message}");
        Assert.Equal("a!1!2", ran);

        timer.Add(new OneShotAlarm(_ => throw new InvalidOperationException("3"), timer.Now.AddSeconds(1)));
        timer.Add(new OneShotAlarm(_ => ran += "b", timer.Now.AddSeconds(1)));
        // Both alarms are now due. Without a handler the first one's exception leaves the pass
        // before "b" has run; the next pass runs "b" and does not repeat the failed alarm.
        clock.Pass(1000);
        Assert.Equal("3", Assert.Throws<InvalidOperationException>(() => Pass(null)).Message);
        Assert.Equal("a!1!2", ran);
        Pass(null);
        Assert.Equal("a!1!2b", ran);

        void Pass(VoskEventHandler.VoskExceptionEventHandler? handler) =>
            timer.ExecuteTicksPassedAlarms(timer.Now.Ticks, handler);
    }

    [Fact]
    public void TheTimerThreadStepsTenMillisecondsAtATimeAndCatchesUpEveryStepThatASlowPassMissed()
    {
        var timer = clock.Timer;
        clock.Pass(3);
        // The clock stands 3 ms into a step, and start is the beginning of that step, so the first
        // pass is recorded at 3.
        var start = VoskGlobalTimer.FirstStep(timer.Now);
        var passes = new List<double>();
        // The period is shorter than a step, so the alarm is due in every step and leaves one
        // entry for each.
        timer.Add(
            new PeriodicAlarm(
                _ => passes.Add((timer.Now.Ticks - start) / (double)TimeSpan.TicksPerMillisecond),
                timer.Now,
                TimeSpan.FromMilliseconds(1),
                executeOnRegister: true
            )
        );
        // Moves the clock from inside the pass, which makes that pass appear to take 50 ms.
        timer.Add(new OneShotAlarm(_ => clock.Pass(50), new DateTime(start).AddMilliseconds(20)));

        var (next, sleeps) = (start, new List<int>());
        while (passes.Count < 9)
        {
            // Step runs one pass, moves next on and returns the milliseconds to sleep. The test
            // passes that time on the fake clock where the thread would sleep.
            var sleep = VoskGlobalTimer.Step(timer, ref next, (_, fault) => Assert.Fail(fault.Exception.ToString()));
            sleeps.Add(sleep);
            clock.Pass(sleep);
        }

        // The first pass runs at once, 3 ms into its step, and its sleep ends on the grid. The pass of the 20 ms step
        // takes 50 ms: the five steps from 30 to 70 follow it without a sleep, and the loop is back on the grid.
        Assert.Equal([3, 10, 20, 70, 70, 70, 70, 70, 80], passes);
        Assert.Equal([7, 10, 0, 0, 0, 0, 0, 10, 10], sleeps);
    }

    [Fact]
    public async Task AFailingAlarmDoesNotStopTheTimerThread()
    {
        var timer = VoskGlobalTimer.Timer;
        // Keeps the rest of the test from running on the timer thread, inside the alarm's call to
        // SetResult.
        var ran = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int failures = 0;
        timer.Add(
            new PeriodicAlarm(
                _ => throw new InvalidOperationException($"{++failures}"),
                timer.Now,
                TimeSpan.FromMilliseconds(1)
            )
        );
        timer.Add(new OneShotAlarm(_ => ran.SetResult(), timer.Now.AddMilliseconds(50)));

        await ran.Task.WaitAsync(Eventually.Patience);

        // The periodic alarm had about 50 turns before the other one ran, but its first failure
        // ended it.
        Assert.Equal(1, failures);
    }

    [Fact]
    public async Task TheRingKeepsEachProducersOrderAndRefusesWhenFull()
    {
        const int Each = 20_000;
        var queue = new ConcurrentBoundedQueue<Tuple<int, int>>(100);
        // The requested capacity of 100 is rounded up to 128, a power of two, so 128 of the 200
        // attempts succeed.
        Assert.Equal(128, Enumerable.Range(0, 200).Count(i => queue.TryEnqueue(new(0, i))));
        // Left in the queue, these entries would be taken for those of producer 0 and upset the
        // order check below.
        while (queue.TryPop(out _)) { }

        // Together the producers offer far more than the queue holds, so they often find it full
        // and must retry the same entry until it fits.
        var producers = Enumerable
            .Range(0, 3)
            .Select(producer =>
                Task.Factory.StartNew(
                    () =>
                    {
                        for (int i = 0; i < Each; i++)
                            SpinWait.SpinUntil(() => queue.TryEnqueue(new(producer, i)));
                    },
                    TaskCreationOptions.LongRunning
                )
            )
            .ToArray();
        var next = new int[3];
        for (int taken = 0; taken < 3 * Each; taken++)
        {
            Tuple<int, int>? entry = null;
            Assert.True(SpinWait.SpinUntil(() => queue.TryPop(out entry), Eventually.Patience));
            // Entries of different producers may mix freely. Only the numbers of each one must
            // arrive as 0, 1, 2 and so on, which also rules out lost and doubled entries.
            Assert.Equal(next[entry!.Item1]++, entry.Item2);
        }
        await Task.WhenAll(producers);
    }

    [Fact]
    public void TheMailboxHoldsOneMessageAndAnInterruptWinsOnce()
    {
        var mailbox = new MessageStorage<string>(clock.Timer);
        mailbox.Put("first");

        Assert.Throws<MessageStorageOverflowException>(() => mailbox.Put("second"));
        Assert.True(mailbox.Interrupt());
        Assert.False(mailbox.Interrupt());
        // The interrupt is delivered ahead of the waiting message, as a null. It uses up only
        // itself, so the next Pop still gets "first".
        Assert.Null(mailbox.Pop(-1));
        Assert.Equal("first", mailbox.Pop(-1));
    }
}
