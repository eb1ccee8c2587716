namespace Zarn.Client.Ui.Framework.Overlays;

/// <summary>
/// The toast: a short text that hides itself once it can have been read. A new one replaces the one that is shown.
/// It sits at the foot of the picture, where no screen has a title or tabs, and lets the pointer through; where a
/// screen has buttons there, it rises above them, so that it never hides one.
/// </summary>
public sealed class U_Message : Screen<U_Message>
{
    public const float DefaultSeconds = 1.5f;

    private const int MaxLength = 100;

    // Seconds: a reader takes in about fifteen letters a second, after a moment to notice the toast.
    private const float LeastSeconds = 3;
    private const float MostSeconds = 9;
    private const float NoticeSeconds = 2;
    private const float LettersPerSecond = 15;

    /// <summary>How long a toast stays: what its caller asks, but never less than its text takes to read.</summary>
    public static float ShownSeconds(string text, float asked) =>
        Math.Max(asked, Math.Clamp(NoticeSeconds + text.Length / LettersPerSecond, LeastSeconds, MostSeconds));

    /// <summary>Seconds between two looks at the buttons below, which a screen may bring in after the toast.</summary>
    private const float LookSeconds = 0.2f;

    private Layout plate = null!;
    private float untilLook;

    public Label txt_msg { get; private set; } = null!;

    protected override int InitialDepth => Depths.Toast;

    public void View(string? msg, float delayTime = DefaultSeconds)
    {
        CancelInvoke(cb_Exit);
        Entity.SetActive(false);
        if (string.IsNullOrEmpty(msg))
            return;
        txt_msg.Text = msg.Length > MaxLength ? $"{msg[..MaxLength]}..." : msg;
        Rise(Space.L);
        untilLook = 0;
        Entity.SetActive(true);
        Panel.Depth = Math.Max(Panel.Depth, GameUIManager.instance.GetCurPanelDepthHigh() + 1);
        Invoke(cb_Exit, ShownSeconds(txt_msg.Text, delayTime));
    }

    protected override void OnUpdate()
    {
        if ((untilLook -= Clock.UnscaledDelta) > 0 || plate.Widget.Size.X <= 0)
            return;
        untilLook = LookSeconds;
        Rise(ClearOfButtons());
    }

    /// <summary>
    /// How far above the foot of the picture the toast must sit to cover no button of the screens below it: above
    /// every button that it would cover where it is, up to the middle of the picture. The rows of a list are passed
    /// over, since they scroll.
    /// </summary>
    private float ClearOfButtons()
    {
        var (left, right) = (plate.Widget.DrawnBounds.Min.X, plate.Widget.DrawnBounds.Max.X);
        var height = plate.Widget.Size.Y;
        var foot = -UiRoot.Height / 2;
        var lift = Space.L;
        for (var moved = true; moved && lift < UiRoot.Height / 2; )
        {
            moved = false;
            foreach (var widget in UiRoot.Current?.VisibleWidgets ?? [])
            {
                if (
                    widget.Opacity <= 0
                    || widget.Entity.Get<Button>() is not { Hittable: true }
                    || widget.Entity.IsInside(Entity)
                    || widget.Entity.GetInParent<ScrollView>() is not null
                )
                    continue;
                var (min, max) = widget.DrawnBounds;
                var (bottom, top) = (foot + lift, foot + lift + height);
                if (max.X <= left || min.X >= right || max.Y <= bottom || min.Y >= top)
                    continue;
                lift = max.Y - foot + Space.S;
                moved = true;
            }
        }
        return lift;
    }

    private void Rise(float lift)
    {
        if (plate.Widget.Margin.Bottom != lift)
            plate.Dock(Anchor.Bottom, y: lift);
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
}
