namespace Zarn.Client.Ui.Social;

/// <summary>
/// The row that every friend list shows: rank, name, presence, clan, and the buttons of every kind of row. The row
/// controller bound to it shows the buttons it uses and hears their taps; a recycled row hears whoever holds it now.
/// </summary>
public sealed class U_FriendSlot : Piece
{
    public const float RowHeight = 68;

    /// <summary>Set again each time a controller binds the row.</summary>
    public U_FriendBaseItem? Controller { get; set; }

    public Button row { get; private set; } = null!;
    public Label txt_nickname { get; private set; } = null!;
    public Entity room_status { get; private set; } = null!;
    public Widget img_secret { get; private set; } = null!;
    public Label txt_room { get; private set; } = null!;
    public Button btn_chat { get; private set; } = null!;
    public Button btn_game { get; private set; } = null!;

    protected override void Build(Layout ui)
    {
        var tile = ui.Tile("row", null).Height(RowHeight);
        row = tile;
        tile.Clicked.Set(() => Controller?.OnButtonClick(tile));
        var line = tile.AsRow(Space.M).Pad(Space.S, 0, Space.M, 0).Inside();
        line.Piece<Mark>().Named(U_FriendBaseItem.m_strMarkGrade).Size(40);

        var texts = line.Column(2).Grow();
        var names = texts.Row(Space.S);
        txt_nickname = names.Heading().Named(U_FriendBaseItem.m_strTextNick).Verbatim();
        names.Caption().Named("txt_elapseTime").Muted();
        var facts = texts.Row(Space.S);
        var offline = facts.Group(U_FriendBaseItem.m_strStatusDim);
        offline.Caption().Named("txt_status").Muted();
        facts.Tag("FRIEND_STATE_LOBBY", Palette.Good).Named(U_FriendBaseItem.m_strStatusLobby);
        facts.Tag("FRIEND_STATE_ROOM", Palette.Action).Named(U_FriendBaseItem.m_strStatusRoom);
        facts.Tag("FRIEND_STATE_GAME", Palette.Red).Named(U_FriendBaseItem.m_strStatusGame);
        facts.Tag("FRIEND_STATE_CLAN_PARTY", Palette.Blue).Named(U_FriendBaseItem.m_strStatusClanParty);
        var room = facts.Row(Space.XS).Named("room_status");
        room_status = room.Entity;
        img_secret = room.Icon("icon_lock", 16).Named("img_secret").Tint(Palette.Action).Hidden();
        txt_room = room.Caption().Named("txt_room").Verbatim();
        facts.Caption("FRIEND_NO_CLAN").Named(U_FriendBaseItem.m_strClanNo).Muted();
        var clan = facts.Row(Space.XS).Named(U_FriendBaseItem.m_strClanYes);
        clan.Piece<MarkClan>().Named("U_Icon_Clanmark").Size(20);
        clan.Caption().Named("txt_clanname").Verbatim();

        var gauge = line.Bar(Palette.Action, 6).Named("gauge").Width(80);
        gauge.Entity.SetActive(false);
        Add(line.IconButton(U_FriendBaseItem.m_strIconStart, "icon_star", "FRIEND_BOOKMARK", null, Tone.Quiet));
        btn_chat = Add(line.IconButton("btn_chat", "icon_chat", "FRIEND_WHISPER", null, Tone.Quiet));
        btn_game = Add(line.Button("btn_game", "FRIEND_JOIN", null, icon: "icon_play"));
        Add(line.Button("btn_accept", "FRIEND_ACCEPT", null, Tone.Primary));
        Add(line.Button("btn_refuse", "FRIEND_REFUSE", null, Tone.Quiet));
        Add(line.Button("btn_delete", "FRIEND_DELETE", null, Tone.Quiet, icon: "icon_close"));
        Add(line.Button("btn_invite", "FRIEND_INVITE", null, Tone.Primary));
        Add(line.Button("btn_friend_add", "FRIEND_ADD", null, Tone.Primary));
    }

    private Button Add(Button button)
    {
        button.Clicked.Set(() => Controller?.OnButtonClick(button));
        button.Entity.SetActive(false);
        return button;
    }
}

/// <summary>The add tab's only row: find a player by code or by name, and the own code to pass on.</summary>
public sealed class U_FriendAddSlot : Piece
{
    public const float RowHeight = 300;

    public U_FriendBaseItem? Controller { get; set; }

    protected override void Build(Layout ui)
    {
        var content = ui.Column(Space.M).Named("content").Height(RowHeight).Pad(Space.M);
        Way(content, "add1", "FRIEND_UI_020", 10);
        Way(content, "add2", "FRIEND_UI_005", 12);
        content.Divider();
        var own = content.Row(Space.S).Named("invite");
        own.Caption("FRIEND_UI_027");
        own.Value(TextStyle.Heading).Named("txt_message");
    }

    private void Way(Layout content, string name, string key, int limit)
    {
        var way = content.Column(Space.XS).Named(name);
        way.Caption(key);
        var row = way.Row(Space.S);
        row.Input("input", limit).Grow();
        var button = row.Button("btn_friend_add", "FRIEND_UI_028", null, Tone.Primary, icon: "icon_plus");
        button.Clicked.Set(() => Controller?.OnButtonClick(button));
    }
}
