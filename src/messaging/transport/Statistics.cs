using System.Diagnostics;

namespace Zarn.Messaging.Transport;

/// <summary>A named source of figures.</summary>
public interface ISpout
{
    string Name { get; }
}

/// <summary>A source of figures of one kind.</summary>
public interface ISpout<T>;

/// <summary>A taker of figures.</summary>
public interface ISink;

/// <summary>A taker of figures of one kind.</summary>
public interface ISink<T>;

/// <summary>A summary of a series of values.</summary>
public interface IReport<T>
{
    void Update(T value);

    void Clear();
}

/// <summary>The process-wide figures of the library, by name.</summary>
public static class StatisticsManager
{
    public static readonly Lock syncRoot = new();
    public static readonly Dictionary<string, ISink> sinks = [];
    public static readonly Dictionary<string, ISpout> spouts = [];

    /// <summary>Registers the spout under the tag, or under its own name without one; false when the tag is taken.</summary>
    public static bool AddSpout(ISpout spout, string? tag)
    {
        lock (syncRoot)
            return spouts.TryAdd(tag ?? spout.Name, spout);
    }

    public static TSpout GetOrAddSpout<TSpout>(string tag, Func<string, TSpout> factory)
        where TSpout : ISpout
    {
        lock (syncRoot)
        {
            if (!spouts.TryGetValue(tag, out var spout))
                spouts[tag] = spout = factory(tag);
            return (TSpout)spout;
        }
    }
}

public class SimpleCounter(string name) : ISpout
{
    public int value;

    public string Name => name;

    public void Post(int value) => Interlocked.Add(ref this.value, value);
}

public sealed class SimpleFlushingCounter(string name) : SimpleCounter(name);

/// <summary>The range and running mean of a series.</summary>
public sealed class LongReport : IReport<long>
{
    public LongReport() => Clear();

    public long Min { get; private set; }
    public long Max { get; private set; }
    public double Average { get; private set; }
    public int Count { get; private set; }

    public void Update(long value)
    {
        Count++;
        Min = Math.Min(Min, value);
        Max = Math.Max(Max, value);
        Average += (value - Average) / Count;
    }

    public void Clear() => (Min, Max, Average, Count) = (long.MaxValue, long.MinValue, 0, 0);

    public LongReport Clone() =>
        new()
        {
            Min = Min,
            Max = Max,
            Average = Average,
            Count = Count,
        };
}

/// <summary>A named summary of the values posted to it.</summary>
public class NumericCollector<TValue, TReport> : ISpout
    where TReport : IReport<TValue>, new()
{
    public readonly TReport report = new();
    public readonly Lock syncRoot = new();

    public NumericCollector(string name)
    {
        report.Clear();
        Name = name;
    }

    public string Name { get; }

    public void Post(TValue value)
    {
        lock (syncRoot)
            report.Update(value);
    }
}

/// <summary>Summarises how many milliseconds something takes.</summary>
public sealed class StopwatchCollector(string name) : NumericCollector<long, LongReport>(name)
{
    public readonly Stopwatch watch = new();

    public void Start() => watch.Restart();

    public void Stop()
    {
        watch.Stop();
        Post(watch.ElapsedMilliseconds);
    }
}
