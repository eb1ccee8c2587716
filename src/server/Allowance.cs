namespace Zarn.Server;

/// <summary>How often each holder may do something in one period. Signing in again does not renew it.</summary>
/// <remarks>Every holder's count starts afresh when the period ends, so nobody is kept out for longer than a period.</remarks>
internal sealed class Allowance<TKey>(int count, TimeSpan period, TimeProvider time)
    where TKey : notnull
{
    private readonly Lock gate = new();
    private readonly Dictionary<TKey, int> spent = [];
    private DateTimeOffset renewal;

    public Allowance(Rate rate, TimeProvider time)
        : this(rate.Count, rate.Period, time) { }

    public bool IsUsedUp(TKey holder)
    {
        lock (gate)
            return time.GetUtcNow() < renewal && spent.GetValueOrDefault(holder) >= count;
    }

    public bool TrySpend(TKey holder)
    {
        lock (gate)
        {
            if (time.GetUtcNow() >= renewal)
            {
                spent.Clear();
                renewal = time.GetUtcNow() + period;
            }
            if (spent.GetValueOrDefault(holder) >= count)
                return false;
            spent[holder] = spent.GetValueOrDefault(holder) + 1;
            return true;
        }
    }
}

/// <summary>So many times in each period.</summary>
public sealed record Rate(int Count, TimeSpan Period);
