using System.Globalization;

namespace Zarn.Client.Ui.Social;

/// <summary>
/// One player's profile, loaded afresh each time it opens. Another player's card asks for friendship, invites to
/// the clan and lets the waiting room's master ban; the own card renames and sets whether invitations are welcome.
/// </summary>
public partial class U_PlayerCard : Screen<U_PlayerCard, int>
{
    private const float ToastSeconds = 1.5f;

    /// <summary>The player whose ban the battle server has yet to confirm.</summary>
    private static int awaitedBan;

    public M_PLAYER? player { get; private set; }

    private static DataManager Data => DataManager.instance;

    protected override void OnCreate() => _tempValue = (byte)UIPANEL_OPTION.IGNOREDISPOSABLE;

    public void View(bool isView)
    {
        if (!isView)
            Close();
    }

    /// <summary>Opens the card of the player with this id, loaded afresh; 0 closes it.</summary>
    public void View(int id)
    {
        if (id == 0)
            Close();
        else
            Open(id);
    }

    protected override void OnOpen(int id)
    {
        player = null;
        using var waiting = HttpManager.Waiting();
        MAIN.SetActive(false);
        set_Request(id);
    }

    protected override void OnClose() => SaveDenials();

    public void set_Request(int id) =>
        HttpManager.WWW_Userinfo(
            id,
            record =>
            {
                if (!Entity.ActiveSelf)
                    return;
                if (record is null)
                {
                    // Leaving it on the stack would make the next exit close nothing.
                    LeaveStack();
                    return;
                }
                player = record;
                check_Receive();
            }
        );

    public void check_Receive()
    {
        if (player is not { ID: > 0 } shown)
            return;
        btn_Rename_.Entity.SetActive(IsOwn(shown));
        set_Screen();
    }

    public void set_Screen()
    {
        if (player is not { } shown)
            return;
        MAIN.SetActive(true);
        mark.set_Exp(shown.RECORD.EXP);
        txt_name1.Text = shown.NAME;
        txt_name2.Text = TableManager.instance.GetScore(shown.RECORD.EXP).GetName();
        var hasClan = shown.IsClan();
        obj_clan.SetActive(hasClan);
        lbAbility[5].Entity.Parent?.SetActive(!hasClan);
        if (hasClan)
        {
            mark_clan.set_Player(shown);
            txt_clanName.Text = shown.CLAN.NAME;
            txt_clanPosition.Text = shown.CLAN.LEVEL == 0 ? "" : M_CLAN_MEMBER.GetMemberType(shown.CLAN.LEVEL);
        }
        lbAbility[0].Text = shown.RECORD.EXP.ToString("#,##0", CultureInfo.InvariantCulture);
        lbAbility[1].Text = hasClan ? shown.CLAN.RECORD.POINTS_WEEK.ToString(CultureInfo.InvariantCulture) : "0";
        lbAbility[3].Text = shown.RECORD.Rate();
        lbAbility[4].Text = shown.RECORD.KDToString();
        lbAbility[5].Key = "CLAN_UNJOINED";
        ShowTiles(shown);

        var isOwn = IsOwn(shown);
        var offersFriendship = CanViewFriendAddButton();
        btn_friend.Entity.SetActive(offersFriendship);
        denials.SetActive(isOwn);
        btn_friendDeny.Set(!shown.FRIEND_DENY, notify: false);
        btn_clanDeny.Set(!shown.CLAN_DENY, notify: false);
        btn_ClanInvite_.Entity.SetActive(isPossibleClanInvite(shown) && Data.player.IsClanManage());
        btn_Ban_.Entity.SetActive(!isOwn && isRoomBanPlayer());
        btn_ClanInfo_.Entity.SetActive(hasClan);
        uilabelId.Text = shown.ID.ToString(CultureInfo.InvariantCulture);
        btn_LevelupReward.SetActive(isOwn);
    }

    private void ShowTiles(M_PLAYER shown)
    {
        if (!shown.IsInventory())
        {
            U_Message.instance.View(Localization.Get("LOGIN_NETWORK_ERROR"), ToastSeconds);
            foreach (var tile in m_listPlayerIcon)
                tile.ClearItem();
            return;
        }
        if (shown.INVEN.GetEquipCharacter() is { } character)
            m_listPlayerIcon[0].SetItem(null, -1, character, true, true, true);
        else
            m_listPlayerIcon[0].ClearItem();
        TYPE_SLOT[] slots = [TYPE_SLOT.PRIMARY, TYPE_SLOT.SECOND, TYPE_SLOT.KNIFE];
        foreach (var (index, slot) in slots.Index())
            if (shown.INVEN.GetEquipWeapon(slot) is { } weapon)
                m_listPlayerIcon[index + 1]
                    .SetItem(null, -1, weapon, true, false, UIDefine.UIMsg.INVENTORY_SELECT_SLOT);
            else
                m_listPlayerIcon[index + 1].ClearItem();
    }

    public void btn_ClanInfo()
    {
        if (player is { } shown && shown.IsClan())
            U_Clan_Info.instance.View(true, shown.CLAN.ID);
    }

    private static bool IsOwn(M_PLAYER shown) => shown.ID == Data.player.ID;

    public bool CanViewFriendAddButton() =>
        player is { } shown && !IsOwn(shown) && !Data.friends.Exists(friend => friend.ID == shown.ID);

    public bool isAddFriend(M_PLAYER target) =>
        !IsOwn(target) && !Data.friends.Exists(friend => friend.ID == target.ID) && !target.FRIEND_DENY;

    public static bool isPossibleClanInvite(M_PLAYER target) => !IsOwn(target) && !target.IsClan() && !target.CLAN_DENY;

    public static bool isRoomBanPlayer() => U_Room.isActive() && Data.room.IsMaster();

    /// <summary>The own settings go to the server only when they changed; its answer is not awaited.</summary>
    private void SaveDenials()
    {
        if (player is { } shown && IsOwn(shown) && denials.ActiveSelf)
        {
            var (friendOn, clanOn) = (btn_friendDeny.IsOn, btn_clanDeny.IsOn);
            if (friendOn == shown.FRIEND_DENY || clanOn == shown.CLAN_DENY)
                HttpManager.WWW_INVITE_DENY(friendOn ? 0 : 1, clanOn ? 0 : 1, _ => { });
        }
        player = null;
    }

    public void btn_FriendAdd()
    {
        if (player is { } shown)
            U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_ADD_REQUEST, new FriendObject(shown.ID, EnableFriendAdd));
    }

    public void EnableFriendAdd(object? obj) => btn_friend.Entity.SetActive(obj is true);

    public void btn_ClanInvite()
    {
        if (player is not { } shown)
            return;
        var left = Data.player.IsGold(-Data.configData.COST_CLAN_INVITE);
        if (left < 0)
        {
            U_Message.instance.View(Localization.Format("CLAN_CARD_8", -left), ToastSeconds);
            return;
        }
        var wait = (int)(FriendHelper.ADD_CLAN_TIME - TimeManager.instance.getUnixTime());
        if (wait >= 1)
        {
            U_Message.instance.View(Localization.Format("LOCALIZE_4", wait), ToastSeconds);
            return;
        }
        HttpManager.WWW_ClanInvite(
            Data.player.CLAN.ID,
            shown.ID,
            error =>
            {
                if (error is not null)
                {
                    U_Message.instance.View(error.ToString(), ToastSeconds);
                    return;
                }
                U_Message.instance.View(Localization.Get("CLAN_CARD_10"), ToastSeconds);
            }
        );
    }

    /// <summary>
    /// The shop opens before the card leaves, so that the card's leaving uncovers no lobby that would hide the shop's
    /// place on the stack.
    /// </summary>
    public void btn_Rename()
    {
        U_Shop.instance.View(SHOP_TAB.SHOP_TAB_GENERAL_GOODS);
        LeaveStack();
    }

    /// <summary>The server first pays what the levels reached still owe; the rewards then open with what it holds.</summary>
    public void btn_RankupRewardView()
    {
        using var waiting = HttpManager.Waiting();
        HttpManager.WWW_LevelReward(LevelRewardRes);
    }

    public void LevelRewardRes(M_ERROR? err, bool applied)
    {
        if (err != null)
            return;
        U_Event_RankUpReward.instance.View(true, null);
    }

    /// <summary>A ban counts against the room's allowance as it is sent.</summary>
    public void btn_Ban()
    {
        if (player is not { } shown)
            return;
        if (U_Room.instance.count_ban <= 0)
        {
            U_Message.instance.View(Localization.Get("LOCALIZE_23"), ToastSeconds);
            return;
        }
        if (
            Data.room.ListMPlayer.Find(member => member.ID == shown.ID) is not { } member
            || member.STATUS == STATE_PLAYER.PLAY
        )
        {
            U_Message.instance.View(Localization.Get("PLAYER_BAN_NOT"), ToastSeconds);
            return;
        }
        awaitedBan = shown.ID;
        LobbyQuestions.BanRoomUser(shown.ID);
        U_Room.instance.count_ban--;
    }

    /// <summary>Told of every ban in the room; the card of the player it asked to ban leaves once the ban is done.</summary>
    public static void OnBanned(int userId)
    {
        if (userId == 0 || userId != awaitedBan)
            return;
        awaitedBan = 0;
        if (isActive() && instance.player?.ID == userId)
            instance.btn_Exit();
    }
}
