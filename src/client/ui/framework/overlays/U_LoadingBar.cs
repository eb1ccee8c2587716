namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>The busy overlay, which blocks the interface while a request is under way. Shows are not counted.</summary>
public sealed class U_LoadingBar : Screen<U_LoadingBar>
{
    /// <summary>Most answers come sooner than this, and the overlay should not flash for them.</summary>
    private const float AppearDelay = 0.2f;

    /// <summary>Toasted when the overlay hides.</summary>
    public string endMsg { get; set; } = "";

    protected override int InitialDepth => Depths.Busy;

    protected override Showing ShownAs => Showing.Overlay;

    /// <param name="hideDelayTime">Seconds after which it hides by itself. The earliest such time holds.</param>
    public void View(bool isView, float hideDelayTime = 10)
    {
        Show(isView);
        if (isView)
            Invoke(HideLoadingBar, hideDelayTime);
        else if (endMsg.Length > 0)
            U_Message.instance.View(endMsg);
    }

    protected override void OnDisable() => CancelInvoke();

    protected override void Build(Layout ui)
    {
        var plate = ui.Blocking().Column().Dock(Anchor.Center).AlignItems(Align.Center).Pad(Space.XL, Space.L);
        plate.Plated(Palette.Ink.WithAlpha(0.92f)).Fade(0, 1, Metrics.EnterSeconds).After(AppearDelay).OnShow();
        plate.Spinner(48);
        plate.Caption("UI_BUSY");
    }

    private void HideLoadingBar() => View(false);
}
