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
    public Mark mark { get; private set; } = null!;
    public Label txt_nickname { get; private set; } = null!;
    public Label txt_elapseTime { get; private set; } = null!;
    public Label txt_status { get; private set; } = null!;

    /// <summary>The presence tags, by <see cref="UserState"/>: offline, lobby, room, match, clan party.</summary>
    public Entity[] status { get; private set; } = [];

    public Entity room_status { get; private set; } = null!;
    public Widget img_secret { get; private set; } = null!;
    public Label txt_room { get; private set; } = null!;
    public Entity clan_none { get; private set; } = null!;
    public Entity clan_full { get; private set; } = null!;
    public MarkClan clan_mark { get; private set; } = null!;
    public Label txt_clanname { get; private set; } = null!;
    public ProgressBar gauge { get; private set; } = null!;
    public Button btn_star { get; private set; } = null!;
    public Button btn_chat { get; private set; } = null!;
    public Button btn_game { get; private set; } = null!;
    public Button btn_accept { get; private set; } = null!;
    public Button btn_refuse { get; private set; } = null!;
    public Button btn_delete { get; private set; } = null!;
    public Button btn_invite { get; private set; } = null!;
    public Button btn_friend_add { get; private set; } = null!;

    /// <summary>Hides what only some kinds of row show, for the controller that binds the row to show its own.</summary>
    public void HideKindParts()
    {
        foreach (
            var part in (ReadOnlySpan<Component>)
                [
                    btn_chat,
                    btn_game,
                    btn_accept,
                    btn_refuse,
                    btn_delete,
                    btn_invite,
                    btn_friend_add,
                    btn_star,
                    gauge,
                    txt_elapseTime,
                ]
        )
            part.Entity.SetActive(false);
    }

    protected override void Build(Layout ui)
    {
        var tile = ui.Tile("row", null).Height(RowHeight);
        row = tile;
        tile.Clicked.Set(() => Controller?.OnRow());
        var line = tile.AsRow(Space.M).Pad(Space.S, 0, Space.M, 0).Inside();
        mark = line.Piece<Mark>().Named("U_Icon_Grade").Size(40);

        var texts = line.Column(2).Grow();
        var names = texts.Row(Space.S);
        txt_nickname = names.Heading().Named("txt_nickname").Verbatim();
        txt_elapseTime = names.Caption().Named("txt_elapseTime").Muted();
        var facts = texts.Row(Space.S);
        var offline = facts.Group("status_dim");
        txt_status = offline.Caption().Named("txt_status").Muted();
        status =
        [
            offline,
            facts.Tag("FRIEND_STATE_LOBBY", Palette.Good).Named("status_lobby").Entity,
            facts.Tag("FRIEND_STATE_ROOM", Palette.Action).Named("status_room").Entity,
            facts.Tag("FRIEND_STATE_GAME", Palette.Red).Named("status_game").Entity,
            facts.Tag("FRIEND_STATE_CLAN_PARTY", Palette.Blue).Named("status_clanParty").Entity,
        ];
        var room = facts.Row(Space.XS).Named("room_status");
        room_status = room.Entity;
        img_secret = room.Icon("icon_lock", 16).Named("img_secret").Tint(Palette.Action).Hidden();
        txt_room = room.Caption().Named("txt_room").Verbatim();
        clan_none = facts.Caption("FRIEND_NO_CLAN").Named("clan_none").Muted().Entity;
        var clan = facts.Row(Space.XS).Named("clan_full");
        clan_full = clan.Entity;
        clan_mark = clan.Piece<MarkClan>().Named("U_Icon_Clanmark").Size(20);
        txt_clanname = clan.Caption().Named("txt_clanname").Verbatim();

        gauge = line.Bar(Palette.Action, 6).Named("gauge").Width(80);
        gauge.Entity.SetActive(false);
        btn_star = Add(
            line.IconButton("icon_star", "icon_star", "FRIEND_BOOKMARK", null, Tone.Quiet),
            row => row.OnStar()
        );
        btn_chat = Add(
            line.IconButton("btn_chat", "icon_chat", "FRIEND_WHISPER", null, Tone.Quiet),
            row => row.OnChat()
        );
        btn_game = Add(line.Button("btn_game", "FRIEND_JOIN", null, icon: "icon_play"), row => row.OnGame());
        btn_accept = Add(line.Button("btn_accept", "FRIEND_ACCEPT", null, Tone.Primary), row => row.OnAccept());
        btn_refuse = Add(line.Button("btn_refuse", "FRIEND_REFUSE", null, Tone.Quiet), row => row.OnRefuse());
        btn_delete = Add(
            line.Button("btn_delete", "FRIEND_DELETE", null, Tone.Quiet, icon: "icon_close"),
            row => row.OnDelete()
        );
        btn_invite = Add(line.Button("btn_invite", "FRIEND_INVITE", null, Tone.Primary), row => row.OnInvite());
        btn_friend_add = Add(line.Button("btn_friend_add", "FRIEND_ADD", null, Tone.Primary), row => row.OnAddFriend());
    }

    /// <summary>A button hidden until a controller shows it, whose tap goes to whoever holds the row now.</summary>
    private Button Add(Button button, Action<U_FriendBaseItem> tapped)
    {
        button.Clicked.Set(() =>
        {
            if (Controller is { } held)
                tapped(held);
        });
        button.Entity.SetActive(false);
        return button;
    }
}

/// <summary>The add tab's only row: find a player by code or by name, and the own code to pass on.</summary>
public sealed class U_FriendAddSlot : Piece
{
    public const float RowHeight = 300;

    public U_FriendAddItem? Controller { get; set; }

    public TextInput input_code { get; private set; } = null!;
    public Button btn_code { get; private set; } = null!;
    public TextInput input_nick { get; private set; } = null!;
    public Button btn_nick { get; private set; } = null!;

    /// <summary>The player's own code, to pass on.</summary>
    public Label txt_message { get; private set; } = null!;

    protected override void Build(Layout ui)
    {
        var content = ui.Column(Space.M).Named("content").Height(RowHeight).Pad(Space.M);
        (input_code, btn_code) = Way(content, "add1", "FRIEND_UI_020", 10, () => Controller?.OnAskByCode());
        (input_nick, btn_nick) = Way(content, "add2", "FRIEND_UI_005", 12, () => Controller?.OnAskByName());
        content.Divider();
        var own = content.Row(Space.S).Named("invite");
        own.Caption("FRIEND_UI_027");
        txt_message = own.Value(TextStyle.Heading).Named("txt_message");
    }

    private static (TextInput Input, Button Send) Way(Layout content, string name, string key, int limit, Action tapped)
    {
        var way = content.Column(Space.XS).Named(name);
        way.Caption(key);
        var row = way.Row(Space.S);
        var input = row.Input("input", limit).Grow();
        var button = row.Button("btn_friend_add", "FRIEND_UI_028", null, Tone.Primary, icon: "icon_plus");
        button.Clicked.Set(tapped);
        return (input, button);
    }
}
