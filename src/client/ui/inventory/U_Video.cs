namespace Zarn.Client.Ui.Inventory;

public enum VideoResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>
/// Stands in for a rewarded video on a machine without an advertising service: a card that counts down a few
/// seconds. Waiting it out finishes the video; closing it before then skips it, and so does anything that takes the
/// card off the screen, since a video nobody sees pays nothing.
/// </summary>
public sealed partial class U_Video : Screen<U_Video>
{
    private const int Seconds = 3;

    private Action<VideoResult>? onResult;
    private int left;

    public bool IsReady(string placement) => placement.Length > 0;

    public void Show(string placement, Action<VideoResult> result)
    {
        onResult = result;
        left = Seconds;
        Open();
    }

    protected override void OnOpen()
    {
        ShowLeft();
        CancelInvoke(Tick);
        InvokeRepeating(Tick, 1, 1);
    }

    public override void btn_Exit() => End(left > 0 ? VideoResult.Skipped : VideoResult.Finished);

    /// <summary>The stack has already let go of the card, so only the video ends here.</summary>
    public override void UI_Exit()
    {
        Report(VideoResult.Skipped);
        Close();
    }

    private void Tick()
    {
        if (!Entity.ActiveInTree)
        {
            End(VideoResult.Skipped);
            return;
        }
        left--;
        ShowLeft();
        if (left <= 0)
            End(VideoResult.Finished);
    }

    private void ShowLeft()
    {
        countdown.Text = left > 0 ? Localization.Format("SHOP_VIDEO_TEXT", left) : Localization.Get("SHOP_VIDEO_DONE");
        bar.Value = 1 - (float)left / Seconds;
    }

    private void End(VideoResult result)
    {
        var report = Stop();
        if (Entity.ActiveInTree)
            LeaveStack();
        report?.Invoke(result);
    }

    private void Report(VideoResult result) => Stop()?.Invoke(result);

    private Action<VideoResult>? Stop()
    {
        CancelInvoke(Tick);
        var report = onResult;
        onResult = null;
        return report;
    }
}
