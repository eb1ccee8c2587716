namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>The toast: a short text that hides itself. A new one replaces the one that is shown.</summary>
public sealed class U_Message : Screen<U_Message>
{
    public const float DefaultSeconds = 1.5f;

    private const int MaxLength = 100;

    public Label txt_msg { get; private set; } = null!;

    protected override int InitialDepth => Depths.Toast;

    public void View(string? msg, float delayTime = DefaultSeconds)
    {
        CancelInvoke(cb_Exit);
        Entity.SetActive(false);
        if (string.IsNullOrEmpty(msg))
            return;
        txt_msg.Text = msg.Length > MaxLength ? $"{msg[..MaxLength]}..." : msg;
        Entity.SetActive(true);
        Panel.Depth = Math.Max(Panel.Depth, GameUIManager.instance.GetCurPanelDepthHigh() + 1);
        Invoke(cb_Exit, delayTime);
    }

    protected override void Build(Layout ui)
    {
        var toast = ui.Row(12)
            .Dock(Anchor.Top, y: 112)
            .AtMost(width: 880)
            .Pad(Space.M, 12, Space.L, 12)
            .Entering(fromY: 16);
        toast.Plated(Palette.Ink.WithAlpha(0.95f)).Edge(Palette.Action);
        toast.Icon("icon_info").Tint(Palette.Action);
        txt_msg = toast.Paragraph().Named("txt_msg");
    }

    private void cb_Exit() => View(null);
}
