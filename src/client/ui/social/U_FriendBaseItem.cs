namespace Zarn.Client.Ui.Social;

/// <summary>What a row of the friends window asks of the window, for the friend it shows.</summary>
/// <param name="Card">Opens the friend's card.</param>
/// <param name="Star">Stars the friend (true) or takes the star away (false).</param>
/// <param name="Whisper">Opens the chat whispering to that name.</param>
/// <param name="JoinGame">Follows the friend into the room.</param>
/// <param name="JoinParty">Follows the friend into the clan party.</param>
/// <param name="Accept">Accepts the friend's request.</param>
/// <param name="Refuse">Refuses the friend's request.</param>
/// <param name="Delete">Ends the friendship.</param>
/// <param name="Ask">Asks a player to be a friend.</param>
/// <param name="Confirm">Asks the player to confirm, with a title key and a message, and acts on OK.</param>
public sealed record FriendRowActions(
    Action<M_FRIEND> Card,
    Action<M_FRIEND, bool> Star,
    Action<string> Whisper,
    Action<M_FRIEND> JoinGame,
    Action<M_FRIEND> JoinParty,
    Action<M_FRIEND> Accept,
    Action<M_FRIEND> Refuse,
    Action<M_FRIEND> Delete,
    Action<FriendObject> Ask,
    Action<string, string, DefaultDelegate> Confirm
);

/// <summary>
/// Fills one friend row from one record and answers each of its buttons with its own action. A host list binds it to
/// a row with <see cref="Initialize"/>, fills it with <see cref="BindData"/>, ticks it with <see cref="OnUpdate"/> and
/// ends it with <see cref="Terminate"/>.
/// </summary>
public abstract class U_FriendBaseItem
{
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

    /// <summary>The row bound, while it is.</summary>
    protected U_FriendSlot? Slot { get; private set; }

    public M_FRIEND? Data { get; set; }

    public Entity? GetRoot => m_Root;

    /// <summary>What the row's taps do, handed over by the window that makes the row.</summary>
    public required FriendRowActions Actions { get; init; }

    /// <summary>
    /// Binds the row, and always takes over its taps: a recycled row that comes back to an earlier controller would
    /// otherwise still tell the one that held it last.
    /// </summary>
    public virtual bool Initialize(Entity row)
    {
        if (row.Get<U_FriendSlot>() is not { } slot)
            return false;
        slot.Controller = this;
        // Only a friends-tab row follows its friend's room; it starts again when it is filled.
        if (this is not U_FriendItem)
            row.Get<U_FriendRoomStatus>()?.Stop();
        if (m_Root == row)
            return true;
        (m_Root, Slot) = (row, slot);
        row.SetActive(true);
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

    /// <summary>Shows how long a list must wait before it may be asked for again, while it must.</summary>
    public static void ShowWait(Label tip, float wait, string key)
    {
        var counting = wait > 0;
        if (tip.Entity.ActiveSelf != counting)
            tip.Entity.SetActive(counting);
        if (counting)
            tip.Text = Localization.Format(key, (int)MathF.Round(wait));
    }

    /// <summary>The same, for the friend lists, whose wait the friends window and the room's invitations share.</summary>
    public static void ShowFriendWait(Label tip) =>
        ShowWait(tip, TimeManager.instance.FriendUpdateTime, "FRIEND_UI_031");

    /// <summary>Shows the friend lists' wait and lets each row count down.</summary>
    public static void TickFriends(List<U_FriendBaseItem> rows, Label tip)
    {
        ShowFriendWait(tip);
        foreach (var item in rows)
            item.OnUpdate(Clock.Delta);
    }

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

    /// <summary>A tap on the row itself opens the player's card.</summary>
    public virtual void OnRow()
    {
        if (Data is not null)
            Actions.Card(Data);
    }

    /// <summary>The star adds the friend to the favourites, or takes them out.</summary>
    public virtual void OnStar()
    {
        if (Data is not null)
            Actions.Star(Data, Data.FRIEND_TYPE != FRIEND_TYPE.FRIEND_BOOKMARK);
    }

    public virtual void OnChat() { }

    public virtual void OnGame() { }

    public virtual void OnAccept() { }

    public virtual void OnRefuse() { }

    public virtual void OnDelete() { }

    public virtual void OnAddFriend() { }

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

    /// <summary>The time since a friend was last online.</summary>
    protected static string Absence(M_FRIEND friend) =>
        friend.TIME > 0
            ? TimeManager.GetAgoString(TimeManager.GetAgoTime(friend.TIME))
            : Localization.Get("FRIEND_UI_035");

    protected void Confirm(string title, string message, DefaultDelegate onOk) => Actions.Confirm(title, message, onOk);
}
