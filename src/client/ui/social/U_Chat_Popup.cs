namespace Zarn.Client.Ui.Social;

/// <summary>The chat toast: the latest line, for three seconds, while the chat window and larger screens are closed.</summary>
public sealed class U_Chat_Popup : Screen<U_Chat_Popup>
{
    public const float ShowSeconds = 3;

    /// <summary>In a match the toast keeps to the left, above the health; elsewhere it takes the bottom middle, which
    /// the lobby and the waiting room leave to the stage.</summary>
    private const float MatchWidth = 520;

    private const float MenuWidth = 424;

    /// <summary>Above the touch buttons at the left, and below the quick phrases when they are open.</summary>
    private const float MatchBottom = 184;

    public Widget table = null!;

    private Layout toast = null!;
    private bool isInMatch;

    protected override int InitialDepth => Depths.Toast - 1;

    protected override Showing ShownAs => Showing.Overlay;

    public void View(M_CHAT? chat)
    {
        if (chat is null)
        {
            hide_Popup();
            return;
        }
        Place(U_Game.isActive());
        Open();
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
        Close();
    }

    protected override void Build(Layout ui)
    {
        toast = ui.Column(0).Named("toast").Pad(Space.XS).Entering(fromY: -12);
        toast.Plated(Palette.Ink.WithAlpha(0.9f)).Edge(Palette.Line);
        table = toast.Widget;
        Place(inMatch: false);
    }

    private void Place(bool inMatch)
    {
        isInMatch = inMatch;
        if (inMatch)
            toast.Dock(Anchor.BottomLeft, Metrics.ScreenMargin, MatchBottom).Width(MatchWidth);
        else
            toast.Dock(Anchor.Bottom, 0, Metrics.ScreenMargin).Width(MenuWidth);
    }

    /// <summary>
    /// Above the buttons of a screen that its place would cover, as the picker of boosts after a death: in a match as
    /// high as the middle of the picture, elsewhere as a toast rises.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (UiRoot.Current is not { } root || toast.Widget.Size.X <= 0)
            return;
        var (place, highest) = isInMatch ? (MatchBottom, UiRoot.Height / 2) : (Metrics.ScreenMargin, UiRoot.Height / 4);
        var y = root.ClearOfButtons(Panel, toast.Widget, place, highest, Space.S);
        if (toast.Widget.Margin.Bottom != y)
            toast.Dock(isInMatch ? Anchor.BottomLeft : Anchor.Bottom, isInMatch ? Metrics.ScreenMargin : 0, y);
    }
}
