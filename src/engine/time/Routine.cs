/*
 * Runs iterators in slices. Begin runs the steps to their first pause and lists the routine only
 * if it is unfinished; ResumeAll then continues those whose awaited object is due at the given
 * wait point. Nested iterators sit on a stack, innermost on top, and the routine ends when it is
 * empty. Stop only marks a routine done, and the end-of-frame pass unlists it.
 */
using System.Collections;

namespace Zarn.Engine.Time;

/// <summary>A running sequence of steps, resumed by the frame loop.</summary>
public sealed class Routine : IPolled
{
    private static readonly List<Routine> all = [];

    private readonly Component owner;
    private readonly Stack<IEnumerator> stack = new(2);
    private object? awaited;
    private float dueTime;
    private int pausedInFrame;

    internal Routine(Component owner, IEnumerator steps, Func<IEnumerator>? method)
    {
        this.owner = owner;
        Method = method;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    internal Func<IEnumerator>? Method { get; }

    public void Stop()
    {
        IsDone = true;
        owner.Forget(this);
    }

    internal static void ResumeAll(WaitPoint point)
    {
        // Routines begun during this pass are appended beyond the count and wait for a later one.
        for (int i = 0, count = all.Count; i < count; i++)
            if (!all[i].IsDone)
                all[i].Resume(point);
        if (point == WaitPoint.EndOfFrame)
            all.RemoveAll(static routine => routine.IsDone);
    }

    internal static void StopAll()
    {
        all.ForEach(routine => routine.Stop());
        all.Clear();
    }

    internal void Begin()
    {
        // No wait point means no due check, so the first steps run at once.
        Resume(null);
        if (!IsDone)
            all.Add(this);
    }

    private void Resume(WaitPoint? point)
    {
        try
        {
            if (point is null || IsDue(point.Value))
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // An exception from a step or a condition ends this routine only; the pass goes on.
            Stop();
            Log.Error($"A routine of {owner} failed", exception);
        }
    }

    private bool IsDue(WaitPoint point)
    {
        // Anything yielded that is not a Wait, null included, is checked at Update.
        if (point != ((awaited as Wait)?.Point ?? WaitPoint.Update))
            return false;
        if (point != WaitPoint.Update)
            return true;
        // Even a wait of zero seconds lasts until the next frame.
        return Clock.Frame > pausedInFrame
            && awaited switch
            {
                Wait { Condition: { } condition } => condition(),
                Wait wait => Now(wait) >= dueTime,
                IPolled work => work.IsDone,
                Task task => task.IsCompleted,
                _ => true,
            };
    }

    private void RunToNextWait()
    {
        // Finished iterators, nested ones and routines already done cost no frame; any other yield
        // pauses.
        while (!IsDone)
        {
            if (!stack.TryPeek(out var steps))
                Stop();
            else if (!steps.MoveNext())
                stack.Pop();
            else if (steps.Current is IEnumerator nested)
                stack.Push(nested);
            else if (steps.Current is not Routine { IsDone: true })
            {
                awaited = steps.Current;
                pausedInFrame = Clock.Frame;
                // The due time is kept here because a Wait can be shared: 2 seconds yielded at 10
                // gives 12.
                if (awaited is Wait wait)
                    dueTime = Now(wait) + wait.Duration;
                return;
            }
        }
    }

    private static float Now(Wait wait) => wait.IsUnscaled ? Clock.UnscaledTime : Clock.Time;
}
