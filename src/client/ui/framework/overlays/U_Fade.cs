namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>Fades the whole picture to a cover and back.</summary>
public sealed class U_Fade : Screen<U_Fade>
{
    private const float Seconds = 0.35f;
    private const float ClearDelay = 0.2f;

    /// <summary>A cover that nobody has cleared after this long clears itself.</summary>
    private const float WatchdogSeconds = 5;

    private Widget cover = null!;
    private AlphaTween tAlpha = null!;
    private TCallback? m_Callback;

    public delegate void TCallback();

    protected override int InitialDepth => Depths.Fade;

    protected override Showing ShownAs => Showing.Overlay;

    /// <param name="isView">True fades to the cover, false from it.</param>
    public void View(bool isView, TCallback? call = null)
    {
        Open();
        m_Callback = call;
        Run(from: isView ? 0 : 1, to: isView ? 1 : 0, isView ? 0 : ClearDelay);
        if (isView)
            Invoke(InvokeCheckError, WatchdogSeconds);
    }

    public bool IsPlaying() => m_Callback is not null;

    public bool IsFading() => cover.Alpha > 0;

    /// <summary>Fades back from wherever the cover stands. A waiting callback still runs at the end.</summary>
    public void CancelFade() => Run(cover.Alpha, to: 0, delay: 0);

    protected override void Build(Layout ui)
    {
        cover = ui.Box(Palette.Ink).Named("cover").Faded(0);
        tAlpha = cover.Fade(0, 1, Seconds).Eased(Ease.Linear).Then(EndFade);
    }

    private void Run(float from, float to, float delay)
    {
        CancelInvoke(InvokeCheckError);
        (tAlpha.From, tAlpha.To, tAlpha.Delay, cover.BlocksInput) = (from, to, delay, to > 0);
        tAlpha.Restart();
    }

    private void EndFade()
    {
        (var call, m_Callback) = (m_Callback, null);
        call?.Invoke();
    }

    private void InvokeCheckError()
    {
        if (IsFading())
            View(false);
    }
}
