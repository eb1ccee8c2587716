/*
 * Runs a routine under an owning component and keeps its typed result in a handle. StartCoroutine
 * hands Wrap to the owner and returns the handle at once; Wrap passes the routine's other yields
 * through until a T appears. The caller reads Value afterwards, which gives the result or rethrows
 * the failure.
 */
using System.Runtime.ExceptionServices;

namespace Zarn.Client.Foundation;

/// <summary>A running routine whose result is the first <typeparamref name="T"/> that it yields.</summary>
public sealed class Coroutine<T>
{
    private T? returnVal;
    private ExceptionDispatchInfo? e;

    /// <summary>The default until the routine has yielded its result. Throws what the routine threw.</summary>
    public T? Value
    {
        get
        {
            e?.Throw();
            return returnVal;
        }
    }

    internal IEnumerator Wrap(IEnumerator routine)
    {
        while (TryAdvance(routine))
        {
            // A null yield is not a T and passes through. Choose a T that no wait matches: with
            // object, the first non-null wait would become the result.
            if (routine.Current is T result)
            {
                returnVal = result;
                yield break;
            }
            yield return routine.Current;
        }
    }

    /// <summary>
    /// Kept apart from Wrap because C# forbids yield return inside a try block that has a catch.
    /// </summary>
    private bool TryAdvance(IEnumerator routine)
    {
        try
        {
            return routine.MoveNext();
        }
        catch (Exception exception)
        {
            // Capturing keeps the original stack trace for Value to rethrow; the routine then
            // simply ends.
            e = ExceptionDispatchInfo.Capture(exception);
            return false;
        }
    }
}

public static class ComponentExt
{
    public static Coroutine<T> StartCoroutine<T>(this Component owner, IEnumerator routine)
    {
        var handle = new Coroutine<T>();
        owner.StartRoutine(handle.Wrap(routine));
        return handle;
    }

    public static T? FindComponentInSceneEnableOrNot<T>(this Component _)
        where T : Component => World.Find<T>(includeInactive: true);

    public static T[] FindComponentsInSceneEnableOrNot<T>(this Component _)
        where T : Component => [.. World.FindAll<T>(includeInactive: true)];
}
