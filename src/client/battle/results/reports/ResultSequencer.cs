namespace Zarn.Client.Battle.Results.Reports;

public enum ResultEvent
{
    RECEIVED,
    ERROR,
    RETRY,
    FINISHED,
}

/// <summary>The steps that the result screens share. Events are queued, because a step sends them while it runs.</summary>
public sealed class ResultSequencer
{
    private readonly Queue<ResultEvent> events = [];

    public void SendEvent(ResultEvent sent) => events.Enqueue(sent);

    /// <summary>Sends the report, and again on each retry, until its reply has been received.</summary>
    public IEnumerator Report(Action request)
    {
        events.Clear();
        request();
        while (true)
        {
            if (!events.TryDequeue(out var next))
                yield return null;
            else if (next == ResultEvent.RETRY)
                request();
            else if (next == ResultEvent.RECEIVED)
                yield break;
        }
    }

    /// <summary>Runs a step once a frame until it, or the player by skipping, says that it has finished.</summary>
    public IEnumerator Repeat(Action step)
    {
        while (!events.Contains(ResultEvent.FINISHED))
        {
            step();
            yield return null;
        }
        events.Clear();
    }

    /// <summary>Asks whether to send a failed report again.</summary>
    public void OfferRetry(string reason, DefaultDelegate cb_Cancel)
    {
        SendEvent(ResultEvent.ERROR);
        var question = new PopupData("MSG_TITLE_ERROR", Localization.Format("RETRY", reason), cb_Ok, cb_Cancel);
        U_Popup.instance.View(ePopupKind.NORMAL_2, question);
    }

    private void cb_Ok() => SendEvent(ResultEvent.RETRY);
}
