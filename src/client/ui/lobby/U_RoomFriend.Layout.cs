/*
 * Builds the invitation dialog: four tabs above one scrolled table that all the lists share.
 * Opening a tab leads to Fill, handed to the tab strip here, which empties the table and makes the
 * rows of the current kind. The empty notice sits in the same group as the table and is switched
 * by SetEmptyText.
 */
namespace Zarn.Client.Ui.Lobby;

public partial class U_RoomFriend
{
    private U_FriendTabs<eItemKind> tab = null!;
    private Layout table = null!;
    private Entity m_objEmpty = null!;
    private Label m_txtEmpty = null!;
    private Label m_txtFriendListCoolTime = null!;

    protected override void Build(Layout ui)
    {
        var dialog = ui.Dialog("WAITINGROOM_INVITATION_002", OnButtonExit, 720, 600);
        // NONE means that no tab has been chosen yet; only then does a friend list reply or a
        // cooldown pick FirstTab.
        tab = new(dialog.Tabs(), eItemKind.NONE, Fill);
        Tab("tab_1", "WAITINGROOM_INVITE_TAB_1", eItemKind.BOOK_MARK, "icon_star");
        Tab("tab_2", "WAITINGROOM_INVITE_TAB_2", eItemKind.FRIEND, "icon_users");
        Tab("tab_3", "WAITINGROOM_INVITE_TAB_3", eItemKind.CLAN, "icon_shield");
        Tab("tab_4", "WAITINGROOM_INVITE_TAB_4", eItemKind.RECENT, "icon_clock");
        m_txtFriendListCoolTime = dialog.Caption().Named("txt_tip").Muted();

        var lines = dialog.Group("lines").Grow().AlignSelf(Align.Stretch).Plated(Palette.Ink.WithAlpha(0.6f));
        table = lines.Inside().Pad(Space.S).Scroll("scroll").Content.Inside().Column(Space.S).Named("table");
        var empty = lines.Inside().Empty("WAITINGROOM_INVITE_002", "icon_users");
        m_objEmpty = empty.Entity;
        m_txtEmpty = empty.Entity.GetInChildren<Label>(true)!;
        // Hidden until SetEmptyText has counted the rows, so the notice does not show while the
        // first reply is awaited.
        m_objEmpty.SetActive(false);

        void Tab(string name, string key, eItemKind kind, string icon) =>
            tab.Bar.Tab(name, key, () => tab.Tap(kind), icon).Grow();
    }
}
