namespace Zarn.Client.Ui.Social;

// The friend events: web requests, following a friend, and invitations both ways.
public partial class U_Friend
{
    private const int AskById = 0,
        Accept = 1,
        AskByName = 2;

    /// <summary>Asks a player by code to be a friend; the request tells when the answer has come.</summary>
    public void AskFriend(FriendObject request) => WWW_FriendAddRequest(request, AskById);

    /// <summary>Asks a player by name to be a friend.</summary>
    public void AskFriend(string name) => WWW_FriendAddRequest(name, AskByName);

    public void AcceptFriend(M_FRIEND friend) => WWW_FriendAddOK(friend);

    public void DeleteFriend(M_FRIEND friend) => WWW_FriendDelete(friend, 0);

    /// <summary>Turns down a request received.</summary>
    public void RefuseFriend(M_FRIEND friend) => WWW_FriendDelete(friend, 1);

    /// <summary>Adds the friend to the favourites, or takes them out.</summary>
    public void StarFriend(M_FRIEND friend, bool on) => WWW_FriendBookMark(friend, on ? 0 : 1);

    public static void ShowCard(M_FRIEND friend) => U_PlayerCard.instance.View(friend.ID);

    public static void ShowInvitation(InviteRoomNotify invitation) =>
        ShowInvitation(ePopupKind.FRIEND_INVITE, invitation.InviteUserCodeName, invitation);

    public static void ShowInvitation(InviteClanPartyNotify invitation) =>
        ShowInvitation(ePopupKind.FRIEND_CLANPARTY, invitation.InviterCodeName, invitation);

    public static void InviteToRoom(int id) => LobbyQuestions.InviteToRoom(id);

    public static void InviteToClanParty(int id) => LobbyQuestions.InviteToParty(id);

    /// <summary>Invitations that arrive while the player is matching, in a room or in a match are dropped.</summary>
    private static void ShowInvitation(ePopupKind kind, string? inviter, object invitation)
    {
        if (U_Matching.isActive() || U_Room.isActive() || U_Game_Loading.isActive() || U_Game.isActive())
            return;
        U_Popup.instance.View(
            kind,
            new(
                "WAITINGROOM_INVITATION_001",
                Localization.Format("INVITATION_POPUP_001", inviter ?? ""),
                value: invitation
            )
        );
    }

    public void WWW_FriendAddRequest(FriendObject obj, int nType)
    {
        if (!CanAddFriend())
        {
            Toast("FRIEND_NOTIFY_025");
            return;
        }
        if (Data.friends.Find(friend => friend.ID == obj.GUID) is { } known)
        {
            makeAddFailMessge(known);
            return;
        }
        HttpManager.WWW_FriendAdd(
            obj.GUID,
            nType,
            error =>
            {
                ToastAnswer(error, "FRIEND_NOTIFY_005");
                obj.DeleFinish?.Invoke(error is not null);
            }
        );
    }

    public void WWW_FriendAddRequest(string strPlayerName, int nType)
    {
        if (!CanAddFriend())
        {
            Toast("FRIEND_NOTIFY_025");
            return;
        }
        if (
            Data.friends.Find(friend => string.Equals(friend.NAME, strPlayerName, StringComparison.Ordinal)) is
            { } known
        )
        {
            makeAddFailMessge(known);
            return;
        }
        HttpManager.WWW_FriendAddByName(strPlayerName, nType, error => ToastAnswer(error, "FRIEND_NOTIFY_005"));
    }

    public static void makeAddFailMessge(M_FRIEND friend) =>
        Toast(
            friend.FRIEND_TYPE switch
            {
                FRIEND_TYPE.FRIEND_REQUEST => "FRIEND_NOTIFY_015",
                FRIEND_TYPE.FRIEND_ASKED => "FRIEND_NOTIFY_007",
                _ => "FRIEND_NOTIFY_006",
            }
        );

    public void WWW_FriendAddOK(M_FRIEND friend)
    {
        if (!CanAddFriend())
        {
            Toast("FRIEND_NOTIFY_001");
            return;
        }
        HttpManager.WWW_FriendAdd(
            friend.ID,
            Accept,
            error =>
            {
                if (error is not null)
                {
                    ToastError(error);
                    return;
                }
                friend.FRIEND_TYPE = FRIEND_TYPE.FRIEND;
                RemoveAtItem(friend);
                U_Message.instance.View(Localization.Format("FRIEND_NOTIFY_003", friend.NAME));
            }
        );
    }

    public void WWW_FriendDelete(M_FRIEND friend, int nType) =>
        HttpManager.WWW_FriendDelete(
            friend.ID,
            nType,
            error =>
            {
                if (error is not null)
                {
                    ToastError(error);
                    return;
                }
                if (Data.friends.Remove(friend))
                {
                    U_Message.instance.View(Localization.Format("FRIEND_DELETE_NOTIFY_001", friend.NAME));
                    RemoveAtItem(friend);
                }
                else
                    U_Message.instance.View(Localization.Format("FRIEND_DELETE_NOTIFY_002", friend.NAME));
            }
        );

    public void WWW_FriendBookMark(M_FRIEND friend, int nType) =>
        HttpManager.WWW_FriendBookmark(
            friend.ID,
            nType,
            error =>
            {
                if (error is null)
                    SetBookMark(friend, nType);
                else
                    ToastError(error);
            }
        );

    /// <summary>The answer says whether the room has a password, never which; the server checks the one typed.</summary>
    public static void WWW_FriendJoinGame(M_FRIEND friend) => LobbyQuestions.AskRoomOf(friend.ID);

    public static void WWW_FriendJoinClanParty(M_FRIEND friend) => LobbyQuestions.AskPartyOf(friend.ID);

    private static void ToastAnswer(M_ERROR? error, string success)
    {
        if (error is null)
            Toast(success);
        else
            ToastError(error);
    }

    private static void ToastError(M_ERROR error) => U_Message.instance.View(error.KeyText);

    private static void Toast(string key) => U_Message.instance.View(Localization.Get(key));

    // The platform tab: the friends of the social network that the account links, who play this game too.

    private void ChangeFriendFacebookTab()
    {
        m_btnConnectNetwork.SetActive(false);
        if (MenuServices.Platform.LoginType == LOGIN_TYPE.Facebook || Data.IsConnectedFacebook)
        {
            if (Data.friendsByFacebook.Count == 0)
                AddSlotFacebookFriend();
            else
            {
                SetFacebookFriendList();
                ShowFacebookRows();
            }
        }
        else if (MenuServices.Platform.LoginType == LOGIN_TYPE.Guest)
        {
            m_objEmpty.SetActive(true);
            m_txtEmpty.Key = m_strAccountConnect;
            ShowFacebookRows();
        }
        else
        {
            m_objEmpty.SetActive(false);
            ShowFacebookRows();
            U_LoadingBar.instance.View(true, 10);
            MenuServices.Platform.CheckFBStatus(CheckFBStatus);
        }
        DumpTip();
    }

    public void CheckFBStatus(bool isConnect)
    {
        if (m_eCurrentItemKind == eItemKind.FRIEND_FACEBOOK)
            m_btnConnectNetwork.SetActive(!isConnect);
        if (isConnect)
        {
            U_LoadingBar.instance.View(true, 10);
            MenuServices.Platform.GetFBAppFriendList();
            return;
        }
        U_LoadingBar.instance.View(false, 10);
    }

    /// <summary>Links the social network if it is not yet, and then fetches its friends.</summary>
    public void btn_ConnectFacebook()
    {
        U_LoadingBar.instance.View(true, 10);
        MenuServices.Platform.ConnectFBAppFriendList();
    }

    /// <summary>Resolves the next ten pending friends, or asks the network for its next page when ten or fewer wait.</summary>
    public void AddSlotFacebookFriend()
    {
        PurgeSaveSnsUserList(m_listSaveSNSUser);
        if (m_listSaveSNSUser.Count > m_CountServerSendByUserInfo)
        {
            WWW_UserInfoList(m_listSaveSNSUser);
            return;
        }
        U_LoadingBar.instance.View(true, 10);
        MenuServices.Platform.FBFriendList();
    }

    /// <summary>The list has been scrolled to its end: one page at a time is loaded.</summary>
    public void CheckFacebookEndLine()
    {
        if (isAddSlotFacebookFriend)
            return;
        isAddSlotFacebookFriend = true;
        AddSlotFacebookFriend();
    }

    private void ShowFacebookRows()
    {
        uiScrollView.Rows(m_listSlots[(int)eItemKind.FRIEND_FACEBOOK]);
        uiScrollView.Init(OnUpdateItem, OnGetItemCount, forceInit: true, deleEndLine: CheckFacebookEndLine);
    }

    private static void PurgeSaveSnsUserList(List<SNSUserInfo> users) =>
        users.RemoveAll(user =>
            user.Quorbsn <= 0 || Data.friendsByFacebook.Exists(friend => friend.QUORBSN == user.Quorbsn)
        );

    public List<SNSUserInfo> GetSaveSnsUserList() => m_listSaveSNSUser;

    public bool ExistsSaveSnsUserList(long quorbsn) =>
        m_listSaveSNSUser.Exists(user => user.Quorbsn == quorbsn)
        || Data.friendsByFacebook.Exists(friend => friend.QUORBSN == quorbsn);

    /// <summary>
    /// Looks players up by their platform serials, ten at a time; the rest stay pending. The interface, blocked while
    /// the network's page was awaited, stays blocked until the batch is looked up, and is let go at once when nobody
    /// is left.
    /// </summary>
    public void WWW_UserInfoList(List<SNSUserInfo> users)
    {
        var lookup = HttpManager.WaitingRun();
        m_btnConnectNetwork.SetActive(false);
        Data.IsConnectedFacebook = true;
        PurgeSaveSnsUserList(users);
        if (users.Count == 0)
        {
            IsEmpty();
            lookup.Dispose();
            return;
        }
        var batch = users.Take(m_CountServerSendByUserInfo).ToList();
        var rest = users.Skip(batch.Count).ToList();
        HttpManager.WWW_PlayersBySerials(
            [.. batch.Select(user => user.Quorbsn)],
            rows =>
            {
                foreach (var entry in rows)
                    if (!Data.friendsByFacebook.Exists(friend => friend.QUORBSN == entry.QUORBSN))
                        Data.friendsByFacebook.Add(
                            FriendHelper.Marshaling(
                                entry,
                                batch.Find(user => user.Quorbsn == entry.QUORBSN)?.PictureURL ?? ""
                            )
                        );
                if (m_eCurrentItemKind == eItemKind.FRIEND_FACEBOOK)
                {
                    // Rows that are showing stay where they are scrolled to; the first ones build the list.
                    var hadRows = m_listItem.Count > 0;
                    SetFacebookFriendList();
                    if (hadRows)
                        uiScrollView.OnUpdateItems(false);
                    else
                        ShowFacebookRows();
                }
                m_listSaveSNSUser.Clear();
                m_listSaveSNSUser.AddRange(rest);
                isAddSlotFacebookFriend = false;
                lookup.Dispose();
            }
        );
    }

    private void SetFacebookFriendList()
    {
        foreach (var friend in Data.friendsByFacebook)
            if (!m_listItem.Exists(item => item.Data?.QUORBSN == friend.QUORBSN))
                m_listItem.Add(new U_FriendFacebookItem { Data = friend, Actions = RowActions });
        IsEmpty();
    }
}
