/*
 * Shows invite rows from the shared list Data.friendsByClan, which outlives the screen. Opening
 * draws that list while ClanFriendUpdateTime is above zero and otherwise requests a new one;
 * ReciveClanMember then replaces the shared list, restarts the wait and draws. OnUpdate keeps the
 * wait text and the rows current, and closing destroys the rows but leaves the shared list for the
 * next opening.
 */
namespace Zarn.Client.Ui.Lobby;

/// <summary>The clan's members, to invite into the party. The list is fetched at most once in 30 s.</summary>
public sealed partial class U_Match_FriendList : Screen<U_Match_FriendList>
{
    /// <summary>
    /// The player's own entry gets no row, so a list holding only that entry would have nobody to
    /// invite and counts as empty.
    /// </summary>
    private const int SmallestClanList = 2;
    private const float LoadSeconds = 10;

    private readonly List<U_FriendInviteItem> m_listItem = [];

    /// <summary>What every row does: invite into the clan party.</summary>
    private static readonly FriendInviteActions Invite = new(
        member => U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_CLAN_PARTY, member.ID),
        text => U_Message.instance.View(text)
    );

    private static DataManager Data => DataManager.instance;

    public IReadOnlyList<U_FriendInviteItem> Items => m_listItem;

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    protected override Showing ShownAs => Showing.Dimmed;

    public void View(bool isView) => Show(isView);

    protected override void OnOpen() => WWW_ClanMemberList();

    protected override void OnClose() => ClearRows();

    public void WWW_ClanMemberList()
    {
        // A player without a clan has no list to ask for, so the screen closes again.
        if (!Data.player.IsClan())
        {
            btn_Exit();
            return;
        }
        if (TimeManager.instance.ClanFriendUpdateTime > 0)
        {
            SetFriendList();
            return;
        }
        using var waiting = HttpManager.Waiting(LoadSeconds);
        HttpManager.WWW_ClanFriends(rows =>
        {
            ReciveClanMember(rows);
        });
    }

    public void ReciveClanMember(List<M_FRIEND>? rows)
    {
        // A null or too short answer leaves the shared list and the wait untouched, so the next
        // opening can ask again.
        if (rows is not { Count: >= SmallestClanList })
        {
            obj_Empty.SetActive(true);
            return;
        }
        Data.friendsByClan.Clear();
        Data.friendsByClan.AddRange(rows);
        // From here until the time runs out, opening the screen draws the stored list.
        TimeManager.instance.ClanFriendUpdateTime = GlobalConst.MinRequestFriendTime;
        SetFriendList();
    }

    public void SetFriendList()
    {
        if (Data.friendsByClan.Count < SmallestClanList)
        {
            obj_Empty.SetActive(true);
            return;
        }
        obj_Empty.SetActive(false);
        // Drawing can happen again while rows exist, and without this each member would appear
        // twice.
        ClearRows();
        foreach (var member in Data.friendsByClan.Where(member => !Data.IsMyPlayerID(member.ID)))
        {
            var row = table.Piece<U_FriendClanPartyInviteItem>();
            row.Data = member;
            row.Set(Invite);
            m_listItem.Add(row);
        }
    }

    /// <summary>
    /// Clears the list together with the table, since OnUpdate hands the list to Tick and must not
    /// pass it destroyed rows.
    /// </summary>
    private void ClearRows()
    {
        m_listItem.Clear();
        table.Entity.DestroyChildrenNow();
    }

    protected override void OnUpdate()
    {
        U_FriendBaseItem.ShowWait(txt_tip, TimeManager.instance.ClanFriendUpdateTime, "CLAN_MEMBER_INVITE_02");
        U_FriendInviteItem.Tick(m_listItem);
    }
}
