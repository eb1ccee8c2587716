namespace Zarn.Client.Ui.Social;

/// <summary>
/// The row of the friends window's friends, request, management and platform tabs: rank, name, presence, clan, and
/// the buttons of those kinds of row. The row controller bound to it shows the buttons it uses and hears their taps;
/// a recycled row hears whoever holds it now.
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
    public Button btn_star { get; private set; } = null!;
    public Button btn_chat { get; private set; } = null!;
    public Button btn_game { get; private set; } = null!;
    public Button btn_accept { get; private set; } = null!;
    public Button btn_refuse { get; private set; } = null!;
    public Button btn_delete { get; private set; } = null!;
    public Button btn_friend_add { get; private set; } = null!;

    /// <summary>Hides what only some kinds of row show, for the controller that binds the row to show its own.</summary>
    public void HideKindParts()
    {
        foreach (
            var part in (ReadOnlySpan<Component>)
                [btn_chat, btn_game, btn_accept, btn_refuse, btn_delete, btn_friend_add, btn_star, txt_elapseTime]
        )
            part.Entity.SetActive(false);
    }

    protected override void Build(Layout ui)
    {
        var faces = new FriendFaces(
            ui,
            RowHeight,
            () => Controller?.OnRow(),
            names => txt_elapseTime = names.Caption().Named("txt_elapseTime").Muted(),
            facts =>
            {
                var room = facts.Row(Space.XS).Named("room_status");
                room_status = room.Entity;
                img_secret = room.Icon("icon_lock", 16).Named("img_secret").Tint(Palette.Action).Hidden();
                txt_room = room.Caption().Named("txt_room").Verbatim();
            }
        );
        (row, mark, txt_nickname, txt_status, status) = (
            faces.Row,
            faces.Mark,
            faces.Name,
            faces.Offline,
            faces.Status
        );
        (clan_none, clan_full, clan_mark, txt_clanname) = (
            faces.ClanNone,
            faces.ClanFull,
            faces.ClanMark,
            faces.ClanName
        );
        var line = faces.Line;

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
