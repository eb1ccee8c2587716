/*
 * Shows a room's facts and offers its buttons, without changing the room itself. Show writes a
 * room, its map and the own player's state into the widgets that Build has made, so it must run
 * again after any of these change. The buttons made with Raise send a message to U_Room.OnEvent,
 * which decides whether the player may do it; the invite button calls U_Room directly.
 * ShowTimeLeft works apart from Show and remembers the last second it wrote.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>The side of the waiting room that all layouts share: the room's map, mode and code, and its buttons.</summary>
public sealed class RoomInfoPanel : Piece
{
    /// <summary>The colour of the ready button of a player who is ready.</summary>
    private static readonly Color ReadyColor = Color.Rgb(0xFFC100);

    private Sprite imgMap = null!;
    private Sprite imgMode = null!;
    private Button m_btnMap = null!;
    private Label m_txtMapName = null!;
    private Label m_txtRoomNoInfo = null!;
    private Label m_txtGameModeInfo = null!;
    private Label m_txtPublicOptionInfo = null!;
    private Label m_txtTip = null!;
    private Label m_txtReadyTime = null!;

    // The whole seconds last written on the ready button; the text is rewritten only when they change.
    private int shownSeconds = -1;

    public Button m_btnStart { get; private set; } = null!;
    public Button m_btnReady { get; private set; } = null!;
    public Button m_btnChangeTeam { get; private set; } = null!;
    public Button m_btnInvite { get; private set; } = null!;
    public Button m_btnChangePassword { get; private set; } = null!;

    public void Show(M_ROOM room, T_MAP map, M_PLAYER own)
    {
        imgMap.SpriteName = map.GetIconName();
        m_txtMapName.Text = map.GetNameTitle();
        // A mode without a row gives null, which replaces the icon name of the room shown before.
        imgMode.SpriteName = UIRoomDefine.GetModeRow(room.MODE)?.IMAGE_ICON;
        m_txtGameModeInfo.Text = UIRoomDefine.GetRoomModeTitle(room.MODE);
        // Null for a mode without a tip, so that an earlier room's tip key does not stay behind.
        m_txtTip.Key = GetTip(room.MODE);
        m_txtRoomNoInfo.Text = room.getName();
        m_txtPublicOptionInfo.Text = room.IsPassWord()
            ? Localization.Format("PRIVATE_ROOM_PASSWORD_01", room.PASSWORD)
            : Localization.Get("UNLOCK");

        // Everybody sees the map; only the master's tap on it opens the map picker.
        var isMaster = room.IsMaster();
        m_btnMap.Entity.SetActive(true);
        m_btnChangePassword.Entity.SetActive(isMaster);
        m_btnChangePassword.Icon.SpriteName = room.IsPassWord() ? "icon_lock" : "icon_unlock";
        m_btnChangeTeam.Entity.SetActive(true);
        m_btnChangeTeam.Interactable = true;
        m_btnInvite.Entity.SetActive(true);
        // Start and ready exclude each other, so a change of master needs another Show to swap
        // them.
        m_btnStart.Entity.SetActive(isMaster);
        m_btnReady.Entity.SetActive(!isMaster);
        // An observer's button has another caption but still raises the same ROOM_GAME_READY
        // message.
        m_btnReady.Label.Key = room.isObserverSlot(own.ID) ? "GAME_OBSERVER" : "GAME_READY";
        // Being selected is what makes the skin set in Build paint the button in ReadyColor.
        m_btnReady.Selected = own.STATUS == STATE_PLAYER.READY;
    }

    /// <summary>The room code as the room shows it.</summary>
    public string RoomNoText => m_txtRoomNoInfo.Text;

    /// <summary>Shows on the ready button how long the running match has left, while any of it is left.</summary>
    public void ShowTimeLeft(TimeSpan left)
    {
        // Visibility is set before the early return, so the tag also disappears when time runs
        // out. With 125.4 seconds left, 125 is stored and the text is made from 2 minutes and 5
        // seconds; a call at 125.1 finds 125 again and writes nothing.
        m_txtReadyTime.Entity.SetActive(left > TimeSpan.Zero);
        var seconds = (int)left.TotalSeconds;
        if (left <= TimeSpan.Zero || seconds == shownSeconds)
            return;
        shownSeconds = seconds;
        m_txtReadyTime.Text = Localization.Format("TIME_MM_SS", left.Minutes, left.Seconds);
    }

    protected override void Build(Layout ui)
    {
        var card = ui.AsColumn().Column(0).Plated(Palette.Panel).Pad(Space.S).Blocking().Grow();
        BuildMap(card);

        var facts = card.Column().Pad(Space.S, 12, Space.S, Space.XS);
        var mode = facts.Row();
        imgMode = mode.Icon("", 28).Tint(Palette.Action);
        m_txtGameModeInfo = mode.Title().Named("txt_game_mode_info").Grow();
        m_txtTip = facts.Hint().Named("txt_tip").AtLeast(height: 48);
        m_txtTip.VerticalAlign = Align.Start;
        var footer = facts.Column();
        footer.Divider();
        var access = footer.Row().Height(52);
        m_txtRoomNoInfo = access.Stat("ROOM_CODE").Named("txt_room_no_info").Tint(Palette.Action);
        m_txtPublicOptionInfo = access.Heading().Named("txt_public_option_info");
        m_btnChangePassword = access.IconButton(
            "btn_changepassword_no",
            "icon_unlock",
            "PRIVATE_ROOM_PASSWORD_04",
            Raise(UIDefine.UIMsg.ROOM_PASSWORD_CHANGE)
        );

        var actions = ui.Row();
        m_btnChangeTeam = actions
            .Button("btn_changeteam_no", "ROOM_SWITCH_TEAM", Raise(UIDefine.UIMsg.ROOM_TEAM_CAHNGE), icon: "icon_swap")
            .Grow();
        // The shorter caption hugs its text, which leaves the longer one the room it needs.
        m_btnInvite = actions.Button(
            "btn_invite_no",
            "ROOM_INVITE",
            () => U_Room.instance.btn_Invite(),
            icon: "icon_users"
        );

        m_btnStart = ui.Button(
                "btn_start_no",
                "LOBBY_START",
                Raise(UIDefine.UIMsg.ROOM_GAME_START),
                Tone.Primary,
                "icon_play"
            )
            .Large()
            .Height(88);
        m_btnReady = ui.Button("btn_ready_no", "GAME_READY", Raise(UIDefine.UIMsg.ROOM_GAME_READY), icon: "icon_check")
            .Large()
            .Height(88);
        // Stays hidden until ShowTimeLeft is given a time above zero.
        m_txtReadyTime = m_btnReady.Inside().Tag(null, Palette.Ink).Named("txt_timer").Hidden();
        // Taken before the property is replaced: the new skin runs the earlier one first and then
        // paints over it. Reading the property inside the lambda instead would make the skin call
        // itself without end.
        var skin = m_btnReady.Skin;
        m_btnReady.Skin = state =>
        {
            skin?.Invoke(state);
            // Disabled outranks selected, so a ready button that is locked keeps the look of the
            // earlier skin. The gradient's end is cleared along with the colour, as the earlier
            // skin may have set one.
            if (state.HasFlag(ControlState.Selected) && !state.HasFlag(ControlState.Disabled))
                (m_btnReady.Widget.Color, m_btnReady.Widget.GradientTo) = (Skins.React(ReadyColor, state), null);
        };
    }

    /// <summary>The map's picture is the map button: everybody sees it, and the master's tap changes the map.</summary>
    private void BuildMap(Layout card)
    {
        // A tap by someone other than the master is raised too; OnEvent drops it.
        m_btnMap = card.Tile("map", Raise(UIDefine.UIMsg.ROOM_MAP_CHANGE)).Grow();
        var frame = m_btnMap.Inside();
        imgMap = frame.Sprite("", SpriteMode.Cover).Fill();
        var caption = frame.Row().Dock(Anchor.Bottom).FillWidth().Height(56).Pad(12, 0, 6, 0);
        caption.Gradient(Palette.Ink.WithAlpha(0.45f), Palette.Ink.WithAlpha(0.85f));
        m_txtMapName = caption.Heading().Named("txt_mapname").Grow();
    }

    /// <summary>
    /// U_Room.instance is looked up on the press, not while building, which matters because this
    /// panel is made inside U_Room's own Build. The result of OnEvent is ignored.
    /// </summary>
    private static Action Raise(UIDefine.UIMsg command) => () => U_Room.instance.OnEvent(command);

    /// <summary>
    /// Gives the text key of a mode's tip, or null. The bonus arm must stand before the general
    /// one, which also takes MODE_SINGLE: a bonus run gives DESC_MODE_BONUS, any other single game
    /// DESC_MODE_SINGLE. The general arm builds the key from the enum member's name, so renaming a
    /// member changes its key; TEAM does not fit that pattern and has its own arm.
    /// </summary>
    private static string? GetTip(TYPE_ROOM mode) =>
        mode switch
        {
            TYPE_ROOM.TEAM => "DESC_MODE_TEAMDEATH",
            TYPE_ROOM.MODE_SINGLE when U_Game_Result.instance.IsBonusMode() => "DESC_MODE_BONUS",
            TYPE_ROOM.MODE_HARDPOINT
            or TYPE_ROOM.MODE_CHICKEN_PHOBIA
            or TYPE_ROOM.MODE_SINGLE
            or TYPE_ROOM.MODE_DEMOLITION
            or TYPE_ROOM.MODE_AI
            or TYPE_ROOM.MODE_EMBLEM
            or TYPE_ROOM.MODE_HEADSHOT => $"DESC_{mode}",
            _ => null,
        };
}
