using System.Collections.Concurrent;
using System.Diagnostics;

namespace Zarn.Messaging.Transport;

/// <summary>A named source of figures.</summary>
public interface ISpout
{
    string Name { get; }
}

/// <summary>The process-wide figures of the library, by name.</summary>
public static class StatisticsManager
{
    private static readonly ConcurrentDictionary<string, ISpout> spouts = new();

    public static TSpout GetOrAddSpout<TSpout>(string tag, Func<string, TSpout> factory)
        where TSpout : ISpout => (TSpout)spouts.GetOrAdd(tag, name => factory(name));
}

public sealed class SimpleCounter(string name) : ISpout
{
    private int value;

    public string Name => name;
    public int Value => value;

    public void Post(int amount) => Interlocked.Add(ref value, amount);
}

/// <summary>The range and running mean of a series.</summary>
public readonly record struct LongReport(long Min, long Max, double Average, int Count)
{
    public static LongReport Empty { get; } = new(long.MaxValue, long.MinValue, 0, 0);

    public LongReport Update(long value) =>
        new(Math.Min(Min, value), Math.Max(Max, value), Average + (value - Average) / (Count + 1), Count + 1);
}

/// <summary>Summarises how many milliseconds something takes.</summary>
public sealed class StopwatchCollector(string name) : ISpout
{
    private readonly Lock syncRoot = new();

    public string Name => name;

    public LongReport Report
    {
        get
        {
            lock (syncRoot)
                return field;
        }
        private set;
    } = LongReport.Empty;

    public static long Start() => Stopwatch.GetTimestamp();

    public void Stop(long started)
    {
        lock (syncRoot)
            Report = Report.Update((long)Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
}
