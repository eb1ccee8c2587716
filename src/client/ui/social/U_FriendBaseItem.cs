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
/// a row of its kind with <see cref="Initialize"/>, fills it with <see cref="BindData"/>, ticks it with
/// <see cref="OnUpdate"/> and ends it with <see cref="Terminate"/>.
/// </summary>
public abstract class U_FriendBaseItem
{
    protected Entity? m_Root;

    /// <summary>The row bound, while it is.</summary>
    private FriendRow? bound;

    /// <summary>What every row shows of the friend, while a row is bound.</summary>
    protected FriendFaces? Faces => bound?.Faces;

    public M_FRIEND? Data { get; set; }

    public Entity? GetRoot => m_Root;

    /// <summary>What the row's taps do, handed over by the window that makes the row.</summary>
    public required FriendRowActions Actions { get; init; }

    /// <summary>The row of this kind on that entity, if it is one.</summary>
    protected abstract FriendRow? Take(Entity row);

    /// <summary>The star of a row that has one.</summary>
    protected virtual Button? Star => null;

    /// <summary>
    /// Binds the row, and always takes over its taps: a recycled row that comes back to an earlier friend row would
    /// otherwise still tell the one that held it last.
    /// </summary>
    public bool Initialize(Entity row)
    {
        if (Take(row) is not { } piece)
            return false;
        piece.Holder = this;
        if (m_Root == row)
            return true;
        (m_Root, bound) = (row, piece);
        row.SetActive(true);
        return true;
    }

    public void Terminate()
    {
        if (bound is { } piece && piece.Holder == this)
            piece.Holder = null;
        (m_Root, bound) = (null, null);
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

    /// <summary>Name, rank, star, presence and clan.</summary>
    public virtual void BindData()
    {
        if (!FillFaces())
            return;
        SetBookMark(Data!.FRIEND_TYPE == FRIEND_TYPE.FRIEND_BOOKMARK);
        SetStatus();
    }

    /// <summary>Name, rank and clan, which every row shows; false without a row or a record.</summary>
    protected bool FillFaces()
    {
        if (Faces is not { } faces || Data is null)
            return false;
        faces.Name.Text = Data.NAME;
        faces.Mark.set_Exp(Data.EXP);
        SetClanData();
        return true;
    }

    public void SetStatus() => Faces?.ShowPresence(Data?.STATE ?? UserState.Logout);

    /// <summary>A tap on the row itself opens the player's card.</summary>
    public void OnRow()
    {
        if (Data is not null)
            Actions.Card(Data);
    }

    /// <summary>The star adds the friend to the favourites, or takes them out.</summary>
    public void OnStar()
    {
        if (Data is not null)
            Actions.Star(Data, Data.FRIEND_TYPE != FRIEND_TYPE.FRIEND_BOOKMARK);
    }

    public void SetBookMark(bool on)
    {
        if (Star?.Icon is { } lit)
            lit.Color = on ? Palette.Action : Palette.Muted;
    }

    public bool HasClan() => Data?.CLAN is { ID: not 0 };

    public void SetClanData() => Faces?.ShowClan(Data?.CLAN);

    /// <summary>The time since a friend was last online.</summary>
    protected static string Absence(M_FRIEND friend) =>
        friend.TIME > 0
            ? TimeManager.GetAgoString(TimeManager.GetAgoTime(friend.TIME))
            : Localization.Get("FRIEND_UI_035");

    protected void Confirm(string title, string message, DefaultDelegate onOk) => Actions.Confirm(title, message, onOk);
}

/// <summary>A friend row of one kind, bound only to rows of that kind.</summary>
public abstract class U_FriendBaseItem<TRow> : U_FriendBaseItem
    where TRow : FriendRow
{
    /// <summary>The row bound, while it is.</summary>
    protected TRow? Row => m_Root?.Get<TRow>();

    protected sealed override FriendRow? Take(Entity row) => row.Get<TRow>();
}
