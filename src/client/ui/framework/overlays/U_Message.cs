namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>
/// The toast: a short text that hides itself after the time its caller gives. A new one replaces the one that is shown.
/// It sits at the foot of the picture, where no screen has a title or tabs, and lets the pointer through; where a
/// screen's buttons stand there, it rises above them, also when the screen opens while it shows.
/// </summary>
public sealed class U_Message : Screen<U_Message>
{
    public const float DefaultSeconds = 1.5f;

    private const int MaxLength = 100;

    /// <summary>How high above the foot of the picture the buttons that a toast rises over may reach.</summary>
    private const float HighestLift = UiRoot.Height / 4;

    private Layout plate = null!;

    public Label txt_msg { get; private set; } = null!;

    protected override int InitialDepth => Depths.Toast;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(string? msg, float delayTime = DefaultSeconds)
    {
        CancelInvoke(cb_Exit);
        Close();
        if (string.IsNullOrEmpty(msg))
            return;
        txt_msg.Text = msg.Length > MaxLength ? $"{msg[..MaxLength]}..." : msg;
        plate.Dock(Anchor.Bottom, y: Space.L);
        Open();
        Panel.Depth = Math.Max(Panel.Depth, GameUIManager.instance.GetCurPanelDepthHigh() + 1);
        Invoke(cb_Exit, delayTime);
    }

    protected override void Build(Layout ui)
    {
        var toast = plate = ui.Row(12)
            .Dock(Anchor.Bottom, y: Space.L)
            .AtMost(width: 720)
            .Pad(Space.M, 12, Space.L, 12)
            .Entering(fromY: -16);
        toast.Plated(Palette.Ink.WithAlpha(0.95f)).Edge(Palette.Action);
        toast.Icon("icon_info").Tint(Palette.Action);
        txt_msg = toast.Paragraph().Named("txt_msg");
    }

    private void cb_Exit() => View(null);

    /// <summary>
    /// Just above the buttons that its own place at the foot would cover, or in that place where none is, or where
    /// they stand so high that the toast would stand in the middle of a screen.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (UiRoot.Current is not { } root || plate.Widget.Size.X <= 0)
            return;
        var y = root.ClearOfButtons(Panel, plate.Widget, Space.L, HighestLift, Space.S);
        if (plate.Widget.Margin.Bottom != y)
            plate.Dock(Anchor.Bottom, y: y);
    }
}
