/*
 * Keeps the friends window's state: the current tab, the items listed in it and the count held
 * against the friend limit. Opening asks for the friend list, or uses the stored one while the
 * wait between requests runs; ChangeTab then leads to Rebuild, which makes items from the stored
 * friends and hands them to the recycling scroll view. The view calls back for the row count and
 * for each row by index. Row taps return through OnEvent, and successful answers update the lists
 * through RemoveAtItem or SetBookMark.
 */
namespace Zarn.Client.Ui.Social;

/// <summary>
/// The friends window, and the hub of every friend action: the rows, the player card and the invitation handlers
/// send their events here whether the window is open or not.
/// </summary>
public partial class U_Friend : Screen<U_Friend>
{
    /// <summary>
    /// The numbers serve as indexes into m_listSlots, so the order matters. NONE is -1 and must not
    /// reach ShowRows.
    /// </summary>
    public enum eItemKind
    {
        NONE = -1,
        FRIEND,
        FRIEND_REQUEST,
        FRIEND_MANAGE,
        FRIEND_ADD,
        FRIEND_FACEBOOK,
    }

    /// <summary>
    /// These strings are localization keys, not texts: they are assigned to a label's Key.
    /// </summary>
    public const string m_strNotiyEmptyFriend = "FRIEND_UI_012";
    public const string m_strNotiyEmptyRequest = "FRIEND_UI_025";
    public const string m_strAddFacebookFriendRequest = "FRIEND_UI_033";
    public const string m_strAccountConnect = "OPTION_GUEST_INFO_01";
    /// <summary>
    /// Size of one lookup batch, and the mark above which no new page is fetched. With 23 pending
    /// users and none purged, ten are looked up and 13 stay, then ten more and 3 stay; the next
    /// call asks the network for a page.
    /// </summary>
    public const int m_CountServerSendByUserInfo = 10;

    /// <summary>
    /// The items of the current tab, in row order: the scroll view's index is the index here. Items
    /// are terminated before they leave the list.
    /// </summary>
    private readonly List<U_FriendBaseItem> m_listItem = [];
    /// <summary>
    /// Platform users waiting to be looked up by serial; each finished lookup replaces the content
    /// with the rest of its batch.
    /// </summary>
    private readonly List<SNSUserInfo> m_listSaveSNSUser = [];

    /// <summary>A further page of platform friends is being loaded.</summary>
    private bool isAddSlotFacebookFriend;
    private eItemKind m_eCurrentItemKind => tab.Current;

    /// <summary>Friends that are not starred, as the last list said; the limit counts these.</summary>
    public int m_nFriendCount { get; private set; }

    public eItemKind CurrentKind => m_eCurrentItemKind;

    public IReadOnlyList<U_FriendBaseItem> Items => m_listItem;

    private static DataManager Data => DataManager.instance;
    private static M_FRIEND_CONFIG Limits => Data.configData.FRIEND_CONFIG;

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen()
    {
        tab.Bar.Show(0);
        m_objRequestNew.SetActive(Data.IsFriendNew);
        // Within the wait this opens the first tab at once from the stored friends; otherwise the
        // tab appears when the reply comes.
        WWW_FriendList();
    }

    protected override void OnClose()
    {
        // Terminated before the list is cleared, because afterwards the window has no reference
        // left to reach them by.
        foreach (var item in m_listItem)
            item.Terminate();
        m_listItem.Clear();
        tab.Close();
        m_objRequestNew.SetActive(false);
        if (VoskNetworkManager.Instanciated)
            VoskNetworkManager.Inst.ResetCallbackTargetUserInfo();
    }

    /// <summary>
    /// Strictly below the limit: with a FRIEND_MAX of 50, a count of 49 allows one more and 50
    /// refuses. Both asking and accepting check this first, and starred friends take no place.
    /// </summary>
    public bool CanAddFriend() => m_nFriendCount < Limits.FRIEND_MAX;

    public static bool CanRequestFriendList() => TimeManager.instance.FriendUpdateTime <= 0;

    /// <summary>
    /// Has three outcomes: a web request when the wait is over, the first tab built from stored
    /// friends when none is built, and nothing when a tab already shows.
    /// </summary>
    public void WWW_FriendList()
    {
        if (CanRequestFriendList())
            HttpManager.WWW_Friend(OnFriendList);
        else if (m_eCurrentItemKind == eItemKind.NONE)
            ChangeTab(eItemKind.FRIEND);
    }

    /// <summary>
    /// The friends are those of the reply, none after a failure, and the list waits 30 s either way. A tab that is
    /// built already stays as it is.
    /// </summary>
    private void OnFriendList(List<M_FRIEND>? entries)
    {
        // The web call may have stored the reply's list already: it is read before the stored one is emptied.
        List<M_FRIEND> rows = [.. entries ?? []];
        Data.friends.Clear();
        Data.friends.AddRange(rows);
        m_nFriendCount = CountFriends();
        // The list can be requested by event while the window is closed, or the window can close
        // before the reply; then only the stored data changes.
        if (Entity.ActiveSelf && m_eCurrentItemKind == eItemKind.NONE)
            ChangeTab(eItemKind.FRIEND);
        // Set on the reply, so the wait counts from the answer and not from the request.
        TimeManager.instance.FriendUpdateTime = GlobalConst.MinRequestFriendTime;
    }

    /// <summary>The friends that the limit counts: starred ones are not among them.</summary>
    private static int CountFriends() => Data.friends.Count(friend => friend.FRIEND_TYPE == FRIEND_TYPE.FRIEND);

    public void ChangeTab(eItemKind kind) => tab.Open(kind);

    /// <summary>
    /// Takes the kind from the tab object, which must already hold the new one when this runs.
    /// </summary>
    private void Rebuild()
    {
        var kind = m_eCurrentItemKind;
        foreach (var item in m_listItem)
            item.Terminate();
        m_listItem.Clear();
        m_btnConnectNetwork.SetActive(false);
        m_objNetworkActions.SetActive(kind == eItemKind.FRIEND_FACEBOOK);
        // Two kinds leave early: the add tab has one fixed row and no items, and the platform tab
        // fills the list from its own store of friends.
        switch (kind)
        {
            case eItemKind.FRIEND_ADD:
                m_objEmpty.SetActive(false);
                ShowRows(kind);
                DumpTip();
                return;
            case eItemKind.FRIEND_FACEBOOK:
                ChangeFriendFacebookTab();
                return;
        }
        foreach (var friend in Data.friends)
            if (Lists(kind, friend.FRIEND_TYPE))
                m_listItem.Add(
                    kind switch
                    {
                        eItemKind.FRIEND => new U_FriendItem { Data = friend, Actions = RowActions },
                        eItemKind.FRIEND_REQUEST => new U_FriendRequestItem { Data = friend, Actions = RowActions },
                        _ => new U_FriendManageItem { Data = friend, Actions = RowActions },
                    }
                );
        // Sorted before the rows are shown, since the view binds them by index.
        m_listItem.Sort(SortItem);
        ShowRows(kind);
        DumpTip();
        // Comes after the list is filled, because the notice depends on its count.
        IsEmpty();
    }

    /// <summary>
    /// Plain and starred friends appear under both FRIEND and FRIEND_MANAGE. A FRIEND_ASKED entry
    /// passes for no tab, though it stays in the stored list and makes a repeated request fail with
    /// its own message.
    /// </summary>
    private static bool Lists(eItemKind kind, FRIEND_TYPE type) =>
        kind == eItemKind.FRIEND_REQUEST
            ? type == FRIEND_TYPE.FRIEND_REQUEST
            : type is FRIEND_TYPE.FRIEND or FRIEND_TYPE.FRIEND_BOOKMARK;

    private void ShowRows(eItemKind kind)
    {
        // The row builder is chosen before Init, which is forced so that rows of the former tab's
        // kind are not kept.
        uiScrollView.Rows(m_listSlots[(int)kind]);
        uiScrollView.Init(OnUpdateItem, OnGetItemCount, forceInit: true);
    }

    public void OnUpdateItem(int index, Entity? row)
    {
        // The add row has no item behind it. The list is empty on that tab, so after this the
        // bounds check below returns.
        if (m_eCurrentItemKind == eItemKind.FRIEND_ADD && row?.Get<U_FriendAddItem>() is { } add)
            add.Set(AddActions);
        if (row is null || index < 0 || index >= m_listItem.Count)
            return;
        // Data is bound only when the item accepts the row it was given.
        if (m_listItem[index].Initialize(row))
            m_listItem[index].BindData();
    }

    /// <summary>The add tab has its one row; the other tabs a row for each friend they list.</summary>
    public int OnGetItemCount() => m_eCurrentItemKind == eItemKind.FRIEND_ADD ? 1 : m_listItem.Count;

    /// <summary>What the friend rows do: each tap is one of the window's events, or a word to the chat or a popup.</summary>
    private FriendRowActions RowActions =>
        rowActions ??= new(
            friend => OnEvent(UIDefine.UIMsg.FRIEND_INFO, friend),
            (friend, on) =>
                OnEvent(on ? UIDefine.UIMsg.FRIEND_BOOK_MARK_ADD : UIDefine.UIMsg.FRIEND_BOOK_MARK_DELETE, friend),
            name => U_Chat_Main.instance.OnEvent(UIDefine.UIMsg.CHAT_FRIEND_WHISPER, name),
            friend => OnEvent(UIDefine.UIMsg.FRIEND_JOIN_GAME, friend),
            friend => OnEvent(UIDefine.UIMsg.FRIEND_JOIN_CLANPARTY, friend),
            friend => OnEvent(UIDefine.UIMsg.FRIEND_ADD_OK, friend),
            friend => OnEvent(UIDefine.UIMsg.FRIEND_DELETE_REQUEST, friend),
            friend => OnEvent(UIDefine.UIMsg.FRIEND_DELETE, friend),
            asked => OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST, asked),
            (title, message, onOk) => U_Popup.instance.View(ePopupKind.NORMAL_2, new(title, message, onOk))
        );

    /// <summary>
    /// Made on first use and then shared by the items, unlike AddActions, which is made anew at
    /// each read.
    /// </summary>
    private FriendRowActions? rowActions;

    /// <summary>What the add tab's row does: ask a player, by code or by name, to be a friend.</summary>
    private FriendAddActions AddActions =>
        new(
            id => OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST, new FriendObject(id, null)),
            name => OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST_NICK, name),
            text => U_Message.instance.View(text)
        );

    /// <summary>
    /// Compares right with left, so higher values come first: 9 stands before 5. An item without
    /// data counts as 0.
    /// </summary>
    public static int SortItem(U_FriendBaseItem lhs, U_FriendBaseItem rhs) =>
        (rhs.Data?.SortValue ?? 0).CompareTo(lhs.Data?.SortValue ?? 0);

    /// <summary>
    /// Takes the friend's row off the current tab, matched by reference, and refreshes what depends
    /// on it. It leaves Data.friends alone, so callers change that first: accepting sets the type
    /// to FRIEND and deleting removes the entry, and only then is the count below right. A friend
    /// not listed here removes no row, but the rest still runs.
    /// </summary>
    public void RemoveAtItem(M_FRIEND friend)
    {
        var index = m_listItem.FindIndex(item => ReferenceEquals(item.Data, friend));
        if (index >= 0)
        {
            m_listItem[index].Terminate();
            m_listItem.RemoveAt(index);
        }
        if (Entity.ActiveSelf && m_eCurrentItemKind != eItemKind.NONE)
            uiScrollView.Init(OnUpdateItem, OnGetItemCount, forceInit: true);
        // Once the last request is gone, the "new" mark goes out both in the stored data and on
        // the tab.
        if (m_listItem.Count == 0 && m_eCurrentItemKind == eItemKind.FRIEND_REQUEST)
        {
            Data.SetFriendNew(false);
            m_objRequestNew.SetActive(false);
        }
        m_nFriendCount = CountFriends();
        DumpTip();
    }

    /// <summary>
    /// Here 0 means starred and 1 means not, the same numbers the web call takes. The friend's type
    /// changes even when the current tab has no row for it.
    /// </summary>
    public void SetBookMark(M_FRIEND friend, int nType)
    {
        var item = m_listItem.Find(row => ReferenceEquals(row.Data, friend));
        friend.FRIEND_TYPE = nType == 0 ? FRIEND_TYPE.FRIEND_BOOKMARK : FRIEND_TYPE.FRIEND;
        item?.SetBookMark(nType == 0);
    }

    public void DumpTip()
    {
        var shown = m_eCurrentItemKind is eItemKind.FRIEND or eItemKind.FRIEND_MANAGE or eItemKind.FRIEND_REQUEST;
        m_txtTip.Entity.SetActive(shown);
        m_txtCount.Entity.SetActive(shown);
        m_objIconFriend.SetActive(shown);
        if (!shown)
            return;
        var isRequests = m_eCurrentItemKind == eItemKind.FRIEND_REQUEST;
        var limit = isRequests ? Limits.FRIEND_ACCEPT : Limits.FRIEND_MAX;
        m_txtTip.Text = Localization.Format(isRequests ? "FRIEND_UI_026" : "FRIEND_UI_023", limit);
        // Counts the rows listed, starred ones included, so it can exceed m_nFriendCount: 10 plain
        // and 3 starred friends show 13 while the limit check uses 10.
        m_txtCount.Text = Localization.Format("FRIEND_UI_024", m_listItem.Count, limit);
    }

    public bool IsEmpty()
    {
        // The add tab and NONE have no key, so they never count as empty even though their list
        // has no items.
        var key = m_eCurrentItemKind switch
        {
            eItemKind.FRIEND or eItemKind.FRIEND_MANAGE => m_strNotiyEmptyFriend,
            eItemKind.FRIEND_REQUEST => m_strNotiyEmptyRequest,
            eItemKind.FRIEND_FACEBOOK => m_strAddFacebookFriendRequest,
            _ => null,
        };
        var isEmpty = key is not null && m_listItem.Count == 0;
        m_objEmpty.SetActive(isEmpty);
        if (isEmpty)
            m_txtEmpty.Key = key;
        return isEmpty;
    }

    protected override void OnUpdate() => U_FriendBaseItem.TickFriends(m_listItem, m_txtFriendListCoolTime);
}
