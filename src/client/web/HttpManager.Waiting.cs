namespace Zarn.Client.Web;

// A request that the player waits on blocks the interface until it is answered.
public partial class HttpManager
{
    /// <summary>While requests are being sent that the player waits on, the seconds after which the overlay gives up.</summary>
    private static float? waitedFor;

    /// <summary>The runs begun, which hold the overlay for as long as any of them is held.</summary>
    private readonly List<WaitRun> runs = [];

    /// <summary>
    /// Makes the requests sent until the scope ends ones that the player waits on: the busy overlay shows as each goes
    /// out, and hides as its reply or failure comes in, whatever it is, before any callback runs, so that a callback
    /// that starts a next step may show it again. A call that answers without sending anything shows nothing. The
    /// scope is meant to end before the method does: a routine must not hold it across a pause; a
    /// <see cref="WaitingRun"/> does.
    /// </summary>
    public static WaitScope Waiting(float hideAfterSeconds = INotices.BusySeconds)
    {
        var scope = new WaitScope(waitedFor);
        waitedFor = hideAfterSeconds;
        return scope;
    }

    /// <summary>
    /// Begins a run of requests, with pauses between them, that the player waits on as one: the busy overlay shows at
    /// once and stays up, whatever replies come in meanwhile, until the run is disposed. Every request sent while it is
    /// held is one that the player waits on. Its holder disposes it as the run ends, early or not. The run also ends as
    /// the error popup takes a reply over, since no next step comes then, and lapses when the seconds pass with no
    /// request going out or coming in, as the overlay itself gives up.
    /// </summary>
    public static WaitRun WaitingRun(float hideAfterSeconds = INotices.BusySeconds)
    {
        var run = new WaitRun(instance, hideAfterSeconds);
        instance.runs.Add(run);
        GameServices.Notices.Busy(true, hideAfterSeconds);
        return run;
    }

    /// <summary>Ends the requests that the player waits on, back to those of an enclosing scope, if any.</summary>
    public readonly struct WaitScope(float? outer) : IDisposable
    {
        public void Dispose() => waitedFor = outer;
    }

    /// <summary>A run of requests that holds the busy overlay up from its beginning to its end.</summary>
    public sealed class WaitRun : IDisposable
    {
        private readonly HttpManager owner;
        private bool isEnded;
        private float lapsesAt;

        internal WaitRun(HttpManager owner, float seconds)
        {
            this.owner = owner;
            Seconds = seconds;
            owner.ErrorShown += End;
            Stir();
        }

        /// <summary>The seconds without a request going out or coming in after which the run lapses.</summary>
        internal float Seconds { get; }

        /// <summary>Whether the run still holds the overlay: it has not been disposed, ended or let lapse.</summary>
        public bool IsHeld => !isEnded && Clock.UnscaledTime < lapsesAt;

        /// <summary>Ends the run; the overlay hides unless another run still holds it. A second call does nothing.</summary>
        public void Dispose()
        {
            var wasHeld = IsHeld;
            End();
            if (wasHeld && owner.HeldRun() is null)
                GameServices.Notices.Busy(false);
        }

        /// <summary>A request of the run has gone out or come in: the run is alive for its seconds again.</summary>
        internal void Stir() => lapsesAt = Clock.UnscaledTime + Seconds;

        private void End()
        {
            if (isEnded)
                return;
            isEnded = true;
            owner.ErrorShown -= End;
            owner.runs.Remove(this);
        }
    }

    /// <summary>The latest run that still holds the overlay, once those that lapsed are let go.</summary>
    private WaitRun? HeldRun()
    {
        runs.RemoveAll(run => !run.IsHeld);
        return runs.Count > 0 ? runs[^1] : null;
    }

    /// <summary>A request has gone out or come in: every run still held is alive for its seconds again.</summary>
    private bool StirRuns()
    {
        var held = HeldRun() is not null;
        foreach (var run in runs)
            run.Stir();
        return held;
    }

    /// <summary>
    /// The callback of a request about to go out, which hides the overlay first when it is waited on, unless a run
    /// holds the overlay as its reply comes in.
    /// </summary>
    private static cbHttpDelegate Awaited(cbHttpDelegate cbHttp)
    {
        if ((waitedFor ?? instance.HeldRun()?.Seconds) is not { } seconds)
            return cbHttp;
        GameServices.Notices.Busy(true, seconds);
        instance.StirRuns();
        return (protocol, message, isError) =>
        {
            if (!instance.StirRuns())
                GameServices.Notices.Busy(false);
            cbHttp(protocol, message, isError);
        };
    }
}
