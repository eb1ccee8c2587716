namespace Zarn.Client.Ui.Lobby;

/// <summary>
/// The waiting room's invitation window: starred friends, the other friends, clan members and players met lately,
/// each with an invite button. The lists come from the server at most once in 30 s, shared with the friends window.
/// </summary>
public partial class U_RoomFriend : Screen<U_RoomFriend>
{
    public enum eItemKind
    {
        NONE = -1,
        BOOK_MARK,
        FRIEND,
        CLAN,
        RECENT,
    }

    private const int SmallestClanList = 2;

    private readonly List<U_FriendInviteItem> m_listItem = [];
    private eItemKind m_eCurrentItemKind => tab.Current;

    public eItemKind CurrentKind => m_eCurrentItemKind;

    public IReadOnlyList<U_FriendInviteItem> Items => m_listItem;

    /// <summary>What every row of the lists does: invite into the room.</summary>
    private static readonly FriendInviteActions Invite = new(
        friend => U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_ROOM, friend.ID),
        text => U_Message.instance.View(text)
    );

    private static DataManager Data => DataManager.instance;

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen() => WWW_FriendList();

    protected override void OnClose()
    {
        ClearRows();
        tab.Close();
    }

    public void OnButtonExit() => LeaveStack();

    public override void btn_Exit() => OnButtonExit();

    public static bool CanListUpdate() => TimeManager.instance.FriendUpdateTime <= 0;

    public void WWW_FriendList()
    {
        if (!CanListUpdate())
        {
            if (m_eCurrentItemKind == eItemKind.NONE)
                ChangeTab(FirstTab());
            return;
        }
        if (Data.player.IsClan())
            HttpManager.WWW_ClanFriends(ReciveClanMember);
        HttpManager.WWW_Friend(OnFriendList);
    }

    /// <summary>The friends are those of the reply, none after a failure, and the list waits 30 s either way.</summary>
    private void OnFriendList(List<M_FRIEND>? entries)
    {
        // The web call may have stored the reply's list already: it is read before the stored one is emptied.
        List<M_FRIEND> rows = [.. entries ?? []];
        Data.friends.Clear();
        Data.friends.AddRange(rows);
        if (Entity.ActiveSelf && m_eCurrentItemKind == eItemKind.NONE)
            ChangeTab(FirstTab());
        TimeManager.instance.FriendUpdateTime = GlobalConst.MinRequestFriendTime;
    }

    public void ReciveClanMember(List<M_FRIEND>? rows)
    {
        if (rows is not { Count: >= SmallestClanList })
            return;
        Data.friendsByClan.Clear();
        Data.friendsByClan.AddRange(rows);
    }

    private static eItemKind FirstTab() =>
        Data.friends.Exists(friend => friend.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK) ? eItemKind.BOOK_MARK
        : Data.friends.Exists(friend => friend.FRIEND_TYPE == FRIEND_TYPE.FRIEND) ? eItemKind.FRIEND
        : Data.player.IsClan() && Data.friendsByClan.Count >= SmallestClanList ? eItemKind.CLAN
        : eItemKind.RECENT;

    public void ChangeTab(eItemKind kind) => tab.Open(kind);

    private void Fill()
    {
        var kind = m_eCurrentItemKind;
        ClearRows();
        switch (kind)
        {
            case eItemKind.RECENT:
                ChangeTabRecent();
                return;
            case eItemKind.CLAN:
                ChangeTabClan();
                return;
        }
        var wanted = kind == eItemKind.BOOK_MARK ? FRIEND_TYPE.FRIEND_BOOKMARK : FRIEND_TYPE.FRIEND;
        CreateItem(SortFriend(Data.friends).Where(friend => friend.FRIEND_TYPE == wanted));
    }

    public void ChangeTabClan()
    {
        CreateItem(SortFriend(Data.friendsByClan).Where(member => !Data.IsMyPlayerID(member.ID)));
    }

    public void ChangeTabRecent()
    {
        foreach (var player in Data.RecentGamer.Reverse())
        {
            var row = table.Piece<U_FriendInviteRecentUser>();
            row.BindRecentUserData(player);
            m_listItem.Add(row);
        }
        ShowRows();
    }

    /// <summary>Lobby first, since only they can come at once, then rooms, clan parties, matches and the absent.</summary>
    public static List<M_FRIEND> SortFriend(IEnumerable<M_FRIEND> list)
    {
        UserState[] order = [UserState.Lobby, UserState.Room, UserState.ClanParty, UserState.Battle, UserState.Logout];
        var all = list.ToList();
        return [.. order.SelectMany(state => all.Where(friend => friend.STATE == state))];
    }

    public void CreateItem(IEnumerable<M_FRIEND> friends)
    {
        foreach (var friend in friends)
        {
            var row = table.Piece<U_FriendInviteItem>();
            row.Data = friend;
            m_listItem.Add(row);
        }
        ShowRows();
    }

    /// <summary>Says when there are no rows, and hands each row its actions, which shows it.</summary>
    private void ShowRows()
    {
        SetEmptyText();
        foreach (var row in m_listItem)
            row.Set(Invite);
    }

    public void SetEmptyText()
    {
        m_objEmpty.SetActive(m_listItem.Count == 0);
        if (m_listItem.Count > 0)
            return;
        m_txtEmpty.Key = m_eCurrentItemKind switch
        {
            eItemKind.BOOK_MARK => "WAITINGROOM_INVITE_001",
            eItemKind.FRIEND => "WAITINGROOM_INVITE_002",
            eItemKind.CLAN => Data.player.IsClan() ? "WAITINGROOM_INVITE_004" : "WAITINGROOM_INVITE_003",
            eItemKind.RECENT => "WAITINGROOM_INVITE_005",
            _ => m_txtEmpty.Key,
        };
    }

    private void ClearRows()
    {
        m_listItem.Clear();
        table.Entity.DestroyChildrenNow();
    }

    protected override void OnUpdate()
    {
        U_FriendBaseItem.ShowFriendWait(m_txtFriendListCoolTime);
        U_FriendInviteItem.Tick(m_listItem);
    }
}
