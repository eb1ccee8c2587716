/*
 * Keeps the delayed calls in one static list, timed by Clock.Time. Cancelling only blanks a call's
 * method; RunDue skips such calls and removes them after its pass. For Cancel and IsWaiting, a
 * null method matches all live calls of the owner.
 */
using System.Runtime.InteropServices;

namespace Zarn.Engine.Time;

/// <summary>The waiting calls of all components. A repeating call runs at most once a frame.</summary>
internal static class DelayedCalls
{
    private static readonly List<Call> calls = [];

    public static void Add(Component owner, Action method, float delay, float interval) =>
        calls.Add(new Call(owner, method, Clock.Time + delay, interval));

    public static void Cancel(Component owner, Action? method)
    {
        // Call is a struct, so it is changed by reference in the list's own storage; a copy would
        // lose the change.
        foreach (ref var call in CollectionsMarshal.AsSpan(calls))
            if (call.Matches(owner, method))
                call.Method = null;
    }

    public static bool IsWaiting(Component owner, Action? method)
    {
        foreach (var call in calls)
            if (call.Matches(owner, method))
                return true;
        return false;
    }

    public static void RunDue()
    {
        // The count is fixed first, so a call added by a running method waits for the next pass,
        // even with no delay.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (!call.IsLive || call.DueTime > Clock.Time)
                continue;
            // Updated before the method runs, so that the method can cancel itself. With interval
            // 0.5, a call due at 2.0 but run at 2.7 is next due at 2.5, hence on the next pass.
            calls[i] =
                call.Interval > 0 ? call with { DueTime = call.DueTime + call.Interval } : call with { Method = null };
            Log.Guard(call.Method!, call.Owner);
        }
        calls.RemoveAll(static call => !call.IsLive);
    }

    public static void Clear() => calls.Clear();

    private record struct Call(Component Owner, Action? Method, float DueTime, float Interval)
    {
        public readonly bool IsLive => Method is not null && !Owner.IsDestroyed;

        public readonly bool Matches(Component owner, Action? method) =>
            ReferenceEquals(Owner, owner) && IsLive && (method is null || Method == method);
    }
}
