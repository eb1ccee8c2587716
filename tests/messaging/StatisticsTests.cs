/*
 * Checks the counters that measure the messaging code: a report over long values, a registry that
 * holds counters by tag, and the stopwatch and simple counters themselves. The registry,
 * StatisticsManager, is static and outlives a test, so the registry test makes its tag and name
 * from new GUIDs. The other two tests work on objects of their own.
 */
namespace Zarn.Messaging.Tests;

public class StatisticsTests
{
    [Fact]
    public void AReportKeepsTheRangeAndRunningMeanAndStartsAgainWhenCleared()
    {
        var report = new LongReport();
        foreach (var value in (long[])[4, 8, 6])
            report.Update(value);
        var copy = report.Clone();

        report.Clear();

        // The copy was taken before the clear, so it must keep its values: (4 + 8 + 6) / 3 = 6.
        Assert.Equal((4L, 8L, 6.0, 3), (copy.Min, copy.Max, copy.Average, copy.Count));
        Assert.Equal((long.MaxValue, long.MinValue, 0.0, 0), (report.Min, report.Max, report.Average, report.Count));
    }

    [Fact]
    public void ASpoutIsRegisteredOncePerTagUnderItsOwnNameWithoutOne()
    {
        var tag = $"spout-{Guid.NewGuid()}";
        var made = 0;
        SimpleCounter Make(string name)
        {
            made++;
            return new SimpleCounter(name);
        }

        var first = StatisticsManager.GetOrAddSpout(tag, Make);
        var second = StatisticsManager.GetOrAddSpout(tag, Make);
        var named = new SimpleFlushingCounter($"named-{Guid.NewGuid()}");

        Assert.Same(first, second);
        Assert.Equal(1, made);
        Assert.False(StatisticsManager.AddSpout(new SimpleCounter("other"), tag));
        // With a null tag the counter goes in under its own name, which is why adding it again
        // under that name is refused.
        Assert.True(StatisticsManager.AddSpout(named, null));
        Assert.False(StatisticsManager.AddSpout(named, named.Name));
        Assert.Same(named, StatisticsManager.spouts[named.Name]);
    }

    [Fact]
    public void ATimedRunPostsItsWholeMillisecondsAndACounterAddsWhatItIsGiven()
    {
        var collector = new StopwatchCollector("timed");
        var counter = new SimpleCounter("counted");

        collector.Start();
        collector.Stop();
        counter.Post(2);
        counter.Post(3);

        Assert.Equal((1, 5), (collector.report.Count, counter.value));
        Assert.Equal(collector.watch.ElapsedMilliseconds, collector.report.Max);
    }
}
