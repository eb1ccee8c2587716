using System.Collections;

namespace Zarn.Engine.Scene;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs the steps at once, up to their first wait; they stop when the entity is hidden. A step may yield null (one
    /// frame), a <see cref="Wait"/>, more steps, a <see cref="Task"/> or an <see cref="IPolled"/> such as another routine.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Start(new Routine(this, steps, null));

    /// <summary>Starts a routine that <see cref="StopRoutine(Func{IEnumerator})"/> can stop by its method.</summary>
    public Routine StartRoutine(Func<IEnumerator> method) => Start(new Routine(this, method(), method));

    /// <summary>Stops every routine that was started by this method.</summary>
    public void StopRoutine(Func<IEnumerator> method)
    {
        for (var i = (routines?.Count ?? 0) - 1; i >= 0; i--)
            if (routines![i].Method == method)
                routines[i].Stop();
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (routines is [.., var last])
            last.Stop();
    }

    /// <summary>Calls the method after a delay in game seconds. Calls stack, and go on while the entity is hidden.</summary>
    public void Invoke(Action method, float delay) => DelayedCalls.Add(this, method, delay, 0);

    public void InvokeRepeating(Action method, float delay, float interval) =>
        DelayedCalls.Add(this, method, delay, interval);

    /// <summary>Cancels the waiting calls of one method, or all of this component's.</summary>
    public void CancelInvoke(Action? method = null) => DelayedCalls.Cancel(this, method);

    public bool IsInvoking(Action? method = null) => DelayedCalls.IsWaiting(this, method);

    internal void Forget(Routine routine) => routines?.Remove(routine);

    private Routine Start(Routine routine)
    {
        if (IsDestroyed || !Entity.ActiveInTree)
        {
            Log.Warning($"{this} is hidden and cannot start a routine");
            routine.Stop();
            return routine;
        }
        (routines ??= []).Add(routine);
        routine.Begin();
        return routine;
    }
}
