namespace Zarn.Client.Ui.Social;

/// <summary>A friend on the friends tab: whisper, join, star, card.</summary>
public sealed class U_FriendItem : U_FriendBaseItem<FriendListRow>
{
    protected override Button? Star => Row?.Star;

    public override void BindData()
    {
        base.BindData();
        if (Data is null || Row is not { } row)
            return;
        row.Chat.Interactable = Data.STATE != UserState.Logout;
        row.Game.Interactable = Data.STATE is not (UserState.Logout or UserState.Lobby);
        if (Data.STATE == UserState.Logout)
            row.Faces.Offline.Text = Absence(Data);
        // A clan party is no room: its join goes by the party, and the row only shows the list's presence.
        if (Data.STATE == UserState.ClanParty)
            row.RoomStatus.Stop();
        else
            row.RoomStatus.Watch(Data, Actions.JoinGame);
    }

    public void OnChat()
    {
        if (Data is not null)
            Actions.Whisper(Data.NAME);
    }

    public void OnGame()
    {
        if (Data is null)
            return;
        if (Data.STATE == UserState.ClanParty)
            Actions.JoinParty(Data);
        else
            Actions.JoinGame(Data);
    }
}

/// <summary>The friends tab's row: the room line, the star, whisper and join, and where the friend is.</summary>
public sealed class FriendListRow : FriendRow
{
    public Button Star { get; private set; } = null!;
    public Button Chat { get; private set; } = null!;
    public Button Game { get; private set; } = null!;
    public Entity RoomLine { get; private set; } = null!;

    /// <summary>Asks where the friend is, and joins the friend's room.</summary>
    public U_FriendRoomStatus RoomStatus { get; private set; } = null!;

    private Widget secret = null!;
    private Label room = null!;

    protected override void BeforeClan(Layout facts)
    {
        var line = facts.Row(Space.XS).Named("room_status");
        RoomLine = line.Entity;
        secret = line.Icon("icon_lock", 16).Named("img_secret").Tint(Palette.Action).Hidden();
        room = line.Caption().Named("txt_room").Verbatim();
    }

    protected override void AddButtons(Layout line)
    {
        Star = AddStar(line);
        Chat = Tapped<U_FriendItem>(
            line.IconButton("btn_chat", "icon_chat", "FRIEND_WHISPER", null, Tone.Quiet),
            held => held.OnChat()
        );
        Game = Tapped<U_FriendItem>(
            line.Button("btn_game", "FRIEND_JOIN", null, icon: "icon_play"),
            held => held.OnGame()
        );
        RoomStatus = Entity.Add(new U_FriendRoomStatus());
        RoomStatus.Take(Faces.Row, Faces.Name, room, secret);
    }
}
