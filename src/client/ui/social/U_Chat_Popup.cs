namespace Zarn.Client.Ui.Social;

/// <summary>The chat toast: the latest line, for three seconds, while the chat window and larger screens are closed.</summary>
public sealed class U_Chat_Popup : Screen<U_Chat_Popup>
{
    public const float ShowSeconds = 3;

    public Widget table = null!;

    protected override int InitialDepth => Depths.Toast - 1;

    public void View(M_CHAT? chat)
    {
        if (chat is null)
        {
            hide_Popup();
            return;
        }
        Entity.SetActive(true);
        foreach (var line in table.Entity.Children.ToArray())
        {
            line.SetActive(false);
            line.Destroy();
        }
        add(chat);
        var high = GameUIManager.instance.GetCurPanelDepthHigh();
        if (high != 0 && high >= Panel.Depth)
            Panel.Depth = high + 1;
        CancelInvoke(hide_Popup);
        Invoke(hide_Popup, ShowSeconds);
    }

    /// <summary>Lines of every kind that the window files, except items in battle; the toast takes no clicks.</summary>
    public void add(M_CHAT chat)
    {
        if (
            chat.type
            is not (
                PACKET_CHAT.ALL
                or PACKET_CHAT.CLAN
                or PACKET_CHAT.TEAM
                or PACKET_CHAT.WHISPER
                or PACKET_CHAT.GHOST
                or PACKET_CHAT.BATTLE
                or PACKET_CHAT.NOTICE
                or PACKET_CHAT.SYSTEM
                or PACKET_CHAT.ITEM
                or PACKET_CHAT.CHARACTER
            )
        )
            return;
        if (chat.type == PACKET_CHAT.ITEM && U_Game.isActive())
            return;
        var line = new Layout(table).Piece<U_Chat_Item>("line");
        line.set(chat);
        foreach (var button in line.Entity.GetAllInChildren<Button>(includeInactive: true))
            button.Hittable = false;
    }

    public void hide_Popup()
    {
        CancelInvoke(hide_Popup);
        Entity.SetActive(false);
    }

    protected override void Build(Layout ui)
    {
        var toast = ui.Column(0)
            .Named("toast")
            .Dock(Anchor.BottomLeft, Metrics.ScreenMargin, 200)
            .Width(520)
            .Pad(Space.XS)
            .Entering(fromY: -12);
        toast.Plated(Palette.Ink.WithAlpha(0.9f)).Edge(Palette.Line);
        table = toast.Widget;
    }
}
