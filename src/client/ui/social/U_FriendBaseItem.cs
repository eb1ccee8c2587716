using System.Globalization;

namespace Zarn.Client.Ui.Social;

/// <summary>
/// Fills one friend row from one record and turns taps on its buttons into friend events. A host list binds it to
/// a row with <see cref="Initialize"/>, fills it with <see cref="BindData"/>, ticks it with <see cref="OnUpdate"/> and
/// ends it with <see cref="Terminate"/>.
/// </summary>
public abstract class U_FriendBaseItem : iClass
{
    public const string m_strTextNick = "txt_nickname";
    public const string m_strMarkGrade = "U_Icon_Grade";
    public const string m_strIconStart = "icon_star";
    public const string m_strStatusLobby = "status_lobby";
    public const string m_strStatusGame = "status_game";
    public const string m_strStatusRoom = "status_room";
    public const string m_strStatusClanParty = "status_clanParty";
    public const string m_strStatusDim = "status_dim";
    public const string m_strClanNo = "clan_none";
    public const string m_strClanYes = "clan_full";
    public const string m_strClanName = "clan_full/txt_clanname";
    public const string m_strClanMark = "clan_full/U_Icon_Clanmark";

    protected Entity? m_Root;
    protected Button? m_btnStar;
    protected Sprite? m_objBookMark;
    protected Mark? m_mark;
    protected MarkClan? m_clanMark;
    protected Label? m_txtNickName;
    protected readonly List<Entity> m_listStatus = [];
    protected Entity? m_clanNo;
    protected Entity? m_clanYes;
    protected Label? m_txtClanName;
    protected Button? m_btnInfo;

    /// <summary>The row bound, while it is.</summary>
    protected U_FriendSlot? Slot { get; private set; }

    public M_FRIEND? Data { get; set; }

    public Entity? GetRoot => m_Root;

    protected static U_Friend Friends => U_Friend.instance;

    /// <summary>
    /// Binds the row, and always takes over its taps: a recycled row that comes back to an earlier controller would
    /// otherwise still tell the one that held it last.
    /// </summary>
    public virtual bool Initialize(object? obj)
    {
        if (obj is not Entity row || row.Get<U_FriendSlot>() is not { } slot)
            return false;
        slot.Controller = this;
        // Only a friends-tab row follows its friend's room; it starts again when it is filled.
        if (this is not U_FriendItem)
            row.Get<U_FriendRoomStatus>()?.Stop();
        if (m_Root == row)
            return true;
        (m_Root, Slot) = (row, slot);
        row.SetActive(true);
        m_btnInfo = slot.row;
        m_txtNickName = slot.txt_nickname;
        m_mark = slot.mark;
        m_clanMark = slot.clan_mark;
        m_btnStar = slot.btn_star;
        m_objBookMark = m_btnStar.Icon;
        m_listStatus.Clear();
        m_listStatus.AddRange(slot.status);
        (m_clanNo, m_clanYes, m_txtClanName) = (slot.clan_none, slot.clan_full, slot.txt_clanname);
        slot.HideKindParts();
        OnBind();
        return true;
    }

    /// <summary>Shows and takes what the row's kind adds; <see cref="Slot"/> is set.</summary>
    protected virtual void OnBind() { }

    public virtual void Terminate()
    {
        if (m_Root?.Get<U_FriendSlot>() is { } slot && slot.Controller == this)
            slot.Controller = null;
        (m_txtNickName, m_btnStar, m_objBookMark, m_mark, m_Root, Slot) = (null, null, null, null, null, null);
        m_listStatus.Clear();
    }

    public virtual void OnUpdate(float seconds) { }

    /// <summary>Ends every row of a list and destroys them, with whatever else is left in the list's table.</summary>
    public static void ClearAll(List<U_FriendBaseItem> rows, Layout table)
    {
        foreach (var item in rows)
        {
            var row = item.GetRoot;
            item.Terminate();
            row?.DestroyNow();
        }
        rows.Clear();
        table.Entity.DestroyChildrenNow();
    }

    /// <summary>Shows how long the list must wait before it may be asked for again, and lets each row count down.</summary>
    public static void Tick(List<U_FriendBaseItem> rows, Label tip, float wait, string key)
    {
        var counting = wait > 0;
        if (tip.Entity.ActiveSelf != counting)
            tip.Entity.SetActive(counting);
        if (counting)
            tip.Text = Localization.Format(key, (int)MathF.Round(wait));
        foreach (var item in rows)
            item.OnUpdate(Clock.Delta);
    }

    /// <summary>The same, for the friend lists, whose wait the friends window and the room's invitations share.</summary>
    public static void TickFriends(List<U_FriendBaseItem> rows, Label tip) =>
        Tick(rows, tip, TimeManager.instance.FriendUpdateTime, "FRIEND_UI_031");

    public virtual void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        m_mark?.set_Exp(Data.EXP);
        SetBookMark(Data.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK);
        SetStatus();
        SetClanData();
    }

    public virtual void SetStatus()
    {
        foreach (var marker in m_listStatus)
            marker.SetActive(false);
        var state = (int)(Data?.STATE ?? UserState.Logout);
        if (state >= 0 && state < m_listStatus.Count)
            m_listStatus[state].SetActive(true);
    }

    public abstract void OnButtonClick(Button clicked);

    public void SetBookMark(bool on)
    {
        if (m_objBookMark is not null)
            m_objBookMark.Color = on ? Palette.Action : Palette.Muted;
    }

    public bool HasClan() => Data?.CLAN is { ID: not 0 };

    public void SetClanData()
    {
        var hasClan = HasClan();
        m_clanNo?.SetActive(!hasClan);
        m_clanYes?.SetActive(hasClan);
        if (!hasClan)
            return;
        m_txtClanName!.Text = Data!.CLAN!.NAME;
        m_clanMark?.set_Clan(Data.CLAN);
    }

    protected static Button Show(Button button)
    {
        button.Entity.SetActive(true);
        return button;
    }

    protected void Send(UIDefine.UIMsg message, object? argument) => Friends.OnEvent(message, argument);

    /// <summary>The star and a tap on the row, which friend rows share.</summary>
    protected bool OnStarOrRow(Button clicked)
    {
        if (clicked == m_btnStar && Data is not null)
            Send(
                Data.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK
                    ? UIDefine.UIMsg.FRIEND_BOOK_MARK_DELETE
                    : UIDefine.UIMsg.FRIEND_BOOK_MARK_ADD,
                Data
            );
        else if (clicked == m_btnInfo && Data is not null)
            Send(UIDefine.UIMsg.FRIEND_INFO, Data);
        else
            return false;
        return true;
    }

    /// <summary>The time since a friend was last online.</summary>
    protected static string Absence(M_FRIEND friend) =>
        friend.TIME > 0
            ? TimeManager.GetAgoString(TimeManager.GetAgoTime(friend.TIME))
            : Localization.Get("FRIEND_UI_035");

    protected static void Confirm(string title, string message, DefaultDelegate onOk) =>
        U_Popup.instance.View(ePopupKind.NORMAL_2, new(title, message, onOk));
}

/// <summary>A friend on the friends tab: whisper, join, star, card.</summary>
public sealed class U_FriendItem : U_FriendBaseItem
{
    private Button? m_btnChat;
    private Button? m_btnGame;
    private Label? m_txtLogoutTime;
    private U_FriendRoomStatus? m_roomStatus;

    protected override void OnBind()
    {
        m_btnStar?.Entity.SetActive(true);
        (m_btnChat, m_btnGame) = (Show(Slot!.btn_chat), Show(Slot.btn_game));
        m_txtLogoutTime = Slot.txt_status;
        m_roomStatus = m_Root!.Get<U_FriendRoomStatus>() ?? m_Root.Add(new U_FriendRoomStatus());
    }

    public override void BindData()
    {
        base.BindData();
        if (Data is null || m_btnChat is null || m_btnGame is null)
            return;
        m_btnChat.Interactable = Data.STATE != UserState.Logout;
        m_btnGame.Interactable = Data.STATE is not (UserState.Logout or UserState.Lobby);
        if (Data.STATE == UserState.Logout && m_txtLogoutTime is not null)
            m_txtLogoutTime.Text = Absence(Data);
        // A clan party is no room: its join goes by the party, and the row only shows the list's presence.
        if (Data.STATE == UserState.ClanParty)
        {
            m_roomStatus?.Stop();
            m_btnGame.Entity.SetActive(true);
        }
        else
            m_roomStatus?.Watch(Data);
    }

    public override void OnButtonClick(Button clicked)
    {
        if (Data is null || OnStarOrRow(clicked))
            return;
        if (clicked == m_btnChat)
            U_Chat_Main.instance.OnEvent(UIDefine.UIMsg.CHAT_FRIEND_WHISPER, Data.NAME);
        else if (clicked == m_btnGame && Data.STATE == UserState.ClanParty)
            Send(UIDefine.UIMsg.FRIEND_JOIN_CLANPARTY, Data);
        else if (clicked == m_btnGame)
            m_roomStatus?.GoBattle();
    }
}

/// <summary>
/// The friends-tab row's room line and join button. A friend's room is entered by following the friend, which asks
/// for the password that the room's description never carries.
/// </summary>
public sealed class U_FriendRoomStatus : U_Friendly_Room_Item
{
    private M_FRIEND? friend;

    public void Watch(M_FRIEND shown)
    {
        friend = shown;
        var lastSeen = shown.TIME > 0 ? new DateTimeOffset(shown.TIME, TimeSpan.Zero).ToUnixTimeSeconds() : 0;
        Watch(
            new M_ID
            {
                ID = shown.ID,
                NAME = shown.NAME,
                TIME = lastSeen,
            },
            shown.STATE == UserState.Logout ? STATE_PLAYER_LOCATION.OFF : STATE_PLAYER_LOCATION.LOBBY
        );
    }

    public override void GoRoom(M_ROOM room)
    {
        if (friend is not null)
            U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_JOIN_GAME, friend);
    }

    /// <summary>The row's presence tag already says lobby or offline; the line adds only the mode of a room.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        line ??= Entity.Get<U_FriendSlot>()?.room_status;
        line?.SetActive(location >= STATE_PLAYER_LOCATION.ROOM);
    }

    private Entity? line;
}

/// <summary>A friend on the management tab: delete after a confirmation, star, card.</summary>
public sealed class U_FriendManageItem : U_FriendBaseItem
{
    private Button? m_btnDelete;
    private Label? m_txtLogoutTime;

    protected override void OnBind()
    {
        m_btnStar?.Entity.SetActive(true);
        m_btnDelete = Show(Slot!.btn_delete);
        m_txtLogoutTime = Slot.txt_status;
    }

    public override void BindData()
    {
        base.BindData();
        if (Data is not null && m_txtLogoutTime is not null)
        {
            m_txtLogoutTime.Text = Absence(Data);
            m_listStatus.FirstOrDefault()?.SetActive(true);
        }
    }

    public override void OnButtonClick(Button clicked)
    {
        if (Data is not { } friend || OnStarOrRow(clicked) || clicked != m_btnDelete)
            return;
        Confirm(
            "FRIEND_UI_017",
            Localization.Format("FRIEND_DELETE_POPUP_001", friend.NAME),
            () => Send(UIDefine.UIMsg.FRIEND_DELETE, friend)
        );
    }
}

/// <summary>A request received: accept, refuse after a confirmation, card.</summary>
public sealed class U_FriendRequestItem : U_FriendBaseItem
{
    private Button? m_btnAccecpt;
    private Button? m_btnRefuse;
    private Label? m_txtElapseTime;

    protected override void OnBind()
    {
        (m_btnAccecpt, m_btnRefuse) = (Show(Slot!.btn_accept), Show(Slot.btn_refuse));
        m_txtElapseTime = Slot.txt_elapseTime;
        m_txtElapseTime?.Entity.SetActive(true);
    }

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        if (m_txtElapseTime is not null)
            m_txtElapseTime.Text = Data.REQUEST_TIME;
        m_mark?.set_Exp(Data.EXP);
        SetClanData();
        foreach (var marker in m_listStatus)
            marker.SetActive(false);
    }

    public override void OnButtonClick(Button clicked)
    {
        if (Data is not { } friend)
            return;
        if (clicked == m_btnAccecpt)
            Send(UIDefine.UIMsg.FRIEND_ADD_OK, friend);
        else if (clicked == m_btnRefuse)
            Confirm(
                "FRIEND_UI_016",
                Localization.Format("FRIEND_REJECT_POPUP_001", friend.NAME),
                () => Send(UIDefine.UIMsg.FRIEND_DELETE_REQUEST, friend)
            );
        else if (clicked == m_btnInfo)
            Send(UIDefine.UIMsg.FRIEND_INFO, friend);
    }
}

/// <summary>A platform friend who plays: ask once, card.</summary>
public sealed class U_FriendFacebookItem : U_FriendBaseItem
{
    private Button? m_btnAdd;

    protected override void OnBind() => m_btnAdd = Show(Slot!.btn_friend_add);

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        m_mark?.set_Exp(Data.EXP);
        SetStatus();
        SetClanData();
        if (m_btnAdd is not null)
            m_btnAdd.Interactable = !DataManager.instance.friends.Exists(friend => friend.ID == Data.ID);
    }

    public override void OnButtonClick(Button clicked)
    {
        if (Data is null)
            return;
        if (clicked == m_btnInfo)
            Send(UIDefine.UIMsg.FRIEND_INFO, Data);
        else if (clicked == m_btnAdd)
            Send(
                UIDefine.UIMsg.FRIEND_ADD_REQUEST,
                new FriendObject(
                    Data.ID,
                    _ =>
                    {
                        if (m_btnAdd is not null)
                            m_btnAdd.Interactable = false;
                    }
                )
            );
    }
}

/// <summary>A friend or clan member of the waiting room's invitation window, who can be invited once every 2 s.</summary>
public class U_FriendInviteItem : U_FriendBaseItem
{
    public const float m_fInviteSec = 2.0f;

    protected Button? m_btnInvite;
    protected ProgressBar? m_sliderGauge;
    protected float m_fCurrnetInviteTime;

    protected virtual UIDefine.UIMsg InviteMessage => UIDefine.UIMsg.FRIEND_INVITE_ROOM;

    /// <summary>The seconds until the next invitation may go.</summary>
    public float Pause => m_fCurrnetInviteTime;

    protected override void OnBind()
    {
        m_btnInvite = Show(Slot!.btn_invite);
        m_sliderGauge = Slot.gauge;
    }

    public override void BindData()
    {
        if (m_Root is null || Data is null)
            return;
        m_txtNickName!.Text = Data.NAME;
        m_mark?.set_Exp(Data.EXP);
        SetClanData();
        SetStatus();
        m_fCurrnetInviteTime = 0;
        if (m_btnInvite is not null)
            m_btnInvite.Interactable = Data.STATE == UserState.Lobby;
    }

    public override void Terminate()
    {
        (m_btnInvite, m_sliderGauge, m_fCurrnetInviteTime) = (null, null, 0);
        base.Terminate();
    }

    public override void OnUpdate(float seconds)
    {
        if (m_sliderGauge is null)
            return;
        if (m_fCurrnetInviteTime > 0)
        {
            m_sliderGauge.Entity.SetActive(true);
            var filled = 1 - m_fCurrnetInviteTime / m_fInviteSec;
            m_sliderGauge.Value = filled;
            var ui = GameUIManager.instance;
            m_sliderGauge.Fill.Color = Color.Lerp(ui.GaugeColorEnd, ui.GaugeColorStart, filled);
            m_fCurrnetInviteTime -= seconds;
        }
        else
        {
            m_sliderGauge.Value = 0;
            m_sliderGauge.Entity.SetActive(false);
        }
    }

    public override void OnButtonClick(Button clicked)
    {
        if (clicked != m_btnInvite || Data is null)
            return;
        if (m_fCurrnetInviteTime > 0)
        {
            U_Message.instance.View(Localization.Format("FRIEND_NOTIFY_018", MathF.Round(m_fCurrnetInviteTime)));
            return;
        }
        Send(InviteMessage, Data.ID);
        m_fCurrnetInviteTime = m_fInviteSec;
        U_Message.instance.View(Localization.Format("FRIEND_NOTIFY_019", Data.NAME));
    }
}

/// <summary>A clan member of the clan party's list, invited into the party.</summary>
public sealed class U_FriendClanPartyInviteItem : U_FriendInviteItem
{
    protected override UIDefine.UIMsg InviteMessage => UIDefine.UIMsg.FRIEND_INVITE_CLAN_PARTY;
}

/// <summary>Someone met in a recent match. Nobody knows where they are, so the button is always offered.</summary>
public sealed class U_FriendInviteRecentUser : U_FriendInviteItem
{
    public void BindRecentUserData(M_PLAYER player) =>
        Data = new M_FRIEND
        {
            ID = player.ID,
            NAME = player.NAME,
            EXP = player.RECORD.EXP,
            CLAN = player.CLAN,
        };

    public override void BindData()
    {
        base.BindData();
        foreach (var marker in m_listStatus)
            marker.SetActive(false);
        if (m_btnInvite is not null)
            m_btnInvite.Interactable = true;
    }
}

/// <summary>The add tab: a request by code or by name, checked here before anything is sent.</summary>
public sealed class U_FriendAddItem : U_FriendBaseItem
{
    public const int NickLimit = 12;

    private TextInput? m_inputCode;
    private TextInput? m_inputNick;
    private Button? m_btnCode;
    private Button? m_btnNick;
    private Label? m_txtOwnerCode;

    public override bool Initialize(object? obj)
    {
        if (obj is not Entity row || row.Get<U_FriendAddSlot>() is not { } slot)
            return false;
        slot.Controller = this;
        m_Root = row;
        row.SetActive(true);
        (m_inputCode, m_btnCode) = (slot.input_code, slot.btn_code);
        (m_inputNick, m_btnNick) = (slot.input_nick, slot.btn_nick);
        m_txtOwnerCode = slot.txt_message;
        m_inputCode.Placeholder.Key = "FRIEND_UI_021";
        m_inputNick.Placeholder.Key = "FRIEND_UI_006";
        return true;
    }

    public override void BindData()
    {
        if (m_txtOwnerCode is not null)
            m_txtOwnerCode.Text = DataManager.instance.player.ID.ToString(CultureInfo.InvariantCulture);
    }

    public override void Terminate()
    {
        (m_inputCode, m_inputNick, m_btnCode, m_btnNick, m_txtOwnerCode) = (null, null, null, null, null);
        m_Root = null;
    }

    public override void OnButtonClick(Button clicked)
    {
        if (clicked == m_btnCode && m_inputCode is not null)
            AskByCode(m_inputCode.Text);
        else if (clicked == m_btnNick && m_inputNick is not null)
            AskByName(m_inputNick.Text);
    }

    private void AskByCode(string typed)
    {
        if (typed.Length == 0)
            Toast("FRIEND_NOTIFY_013");
        else if (!int.TryParse(typed, NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            Toast("FRIEND_NOTIFY_010");
        else if (id == DataManager.instance.player.ID)
            Toast("FRIEND_NOTIFY_014");
        else
            Send(UIDefine.UIMsg.FRIEND_ADD_REQUEST, new FriendObject(id, null));
    }

    private void AskByName(string typed)
    {
        if (typed == DataManager.instance.player.NAME)
            Toast("FRIEND_NOTIFY_014");
        else if (typed.Length < GlobalConst.MinUserName)
            Toast("FRIEND_NOTIFY_011");
        else if (typed.Length > NickLimit)
            Toast("FRIEND_NOTIFY_012");
        else
            Send(UIDefine.UIMsg.FRIEND_ADD_REQUEST_NICK, typed);
    }

    private static void Toast(string key) => U_Message.instance.View(Localization.Get(key));
}
