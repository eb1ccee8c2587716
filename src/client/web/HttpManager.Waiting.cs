namespace Zarn.Client.Web;

// A request that the player waits on blocks the interface until it is answered.
public partial class HttpManager
{
    /// <summary>While requests are being sent that the player waits on, the seconds after which the overlay gives up.</summary>
    private static float? waitedFor;

    /// <summary>
    /// Makes the requests sent until the scope ends ones that the player waits on: the busy overlay shows as each goes
    /// out, and hides as its reply or failure comes in, whatever it is, before any callback runs, so that a callback
    /// that starts a next step may show it again. A call that answers without sending anything shows nothing. The
    /// scope is meant to end before the method does: a routine must not hold it across a pause.
    /// </summary>
    public static WaitScope Waiting(float hideAfterSeconds = INotices.BusySeconds)
    {
        var scope = new WaitScope(waitedFor);
        waitedFor = hideAfterSeconds;
        return scope;
    }

    /// <summary>Ends the requests that the player waits on, back to those of an enclosing scope, if any.</summary>
    public readonly struct WaitScope(float? outer) : IDisposable
    {
        public void Dispose() => waitedFor = outer;
    }

    /// <summary>The callback of a request about to go out, which hides the overlay first when it is waited on.</summary>
    private static cbHttpDelegate Awaited(cbHttpDelegate cbHttp)
    {
        if (waitedFor is not { } seconds)
            return cbHttp;
        GameServices.Notices.Busy(true, seconds);
        return (protocol, message, isError) =>
        {
            GameServices.Notices.Busy(false);
            cbHttp(protocol, message, isError);
        };
    }
}
