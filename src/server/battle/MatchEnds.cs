namespace Zarn.Server.Battle;

/// <summary>
/// Lets a web request wait for the battle server to record the end of a match. A player's claim of a result travels
/// by the web while the master's word that the match is over travels by the battle server, and on a busy server the
/// claim can arrive first.
/// </summary>
internal sealed class MatchEnds(Database database, ServerOptions options)
{
    private readonly Lock gate = new();
    private readonly Dictionary<int, Waiters> waiting = [];
    private readonly ILogger log = options.Logs.CreateLogger<MatchEnds>();

    private sealed class Waiters
    {
        public TaskCompletionSource Ended { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public int Count { get; set; }
    }

    /// <summary>Call once the end of the match is committed.</summary>
    public void Recorded(int match)
    {
        Waiters? waiters;
        lock (gate)
            waiting.Remove(match, out waiters);
        waiters?.Ended.TrySetResult();
    }

    /// <summary>
    /// Returns once the match's end is recorded, or at once when the account took no part in it, or after
    /// <see cref="ServerOptions.MatchEndWait"/> when it is still not over. It decides nothing: whoever waited reads
    /// the match again.
    /// </summary>
    public async Task AwaitAsync(int match, int account)
    {
        var waiters = Enlist(match);
        try
        {
            var settled = database.Read(store =>
                !store.Matches.TookPart(match, account) || store.Matches.LengthOf(match) != null
            );
            if (settled)
                return;
            log.LogDebug("Holding a claim on match {Match} until its end is recorded", match);
            await waiters.Ended.Task.WaitAsync(options.MatchEndWait).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            log.LogDebug("Match {Match} was still not over when the claim stopped waiting", match);
        }
        finally
        {
            Leave(match, waiters);
        }
    }

    private Waiters Enlist(int match)
    {
        lock (gate)
        {
            if (!waiting.TryGetValue(match, out var waiters))
                waiting[match] = waiters = new Waiters();
            waiters.Count++;
            return waiters;
        }
    }

    private void Leave(int match, Waiters waiters)
    {
        lock (gate)
            if (--waiters.Count == 0 && waiting.TryGetValue(match, out var current) && current == waiters)
                waiting.Remove(match);
    }
}
