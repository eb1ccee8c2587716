namespace Zarn.Client.Battle.Hud.Panels;

/// <summary>The bar that names the watched player and switches to another.</summary>
public sealed class U_Game_Observer : Piece
{
    private const int PerTeam = 4;

    /// <summary>The slot behind each toggle. Slots 4 to 7 and 12 to 15 have none of their own.</summary>
    private static readonly int[] Slots = [0, 1, 2, 3, 8, 9, 10, 11];

    public Label txtObserver = null!;

    private Toggle[] togglePlayers = [];

    /// <summary>The number on each toggle: white while its slot has a player in play, grey otherwise.</summary>
    private Label[] slotNumbers = [];

    protected override bool StartsHidden => true;

    private static U_Game Game => U_Game.instance;
    private static M_ROOM Room => DataManager.instance.room;

    public static int GetUIIndexByTeam(int newSlot) =>
        (newSlot < 8 ? 0 : PerTeam) + (newSlot % 8 is >= 0 and < PerTeam ? newSlot % 8 : 0);

    /// <param name="observer">The watched player; none hides the bar.</param>
    public void InitObserver(PlayerCommon? observer)
    {
        Entity.SetActive(observer != null);
        if (observer == null)
        {
            CancelInvoke(RepeatCheckSlotStatus);
            return;
        }
        ShowWatched(observer);
        ShowTeamButton();
        if (!IsInvoking(RepeatCheckSlotStatus))
            InvokeRepeating(RepeatCheckSlotStatus, 0, 1);
    }

    public void SetObserverInfo(string info) => txtObserver.Text = info;

    /// <summary>A player may only watch the own side.</summary>
    public void ShowTeamButton()
    {
        bool followsWatched = Room.MODE == TYPE_ROOM.MODE_DEMOLITION && !Game.IsObserverSlot();
        int reference = (followsWatched ? Game.CurPlayer?.UID : null) ?? DataManager.instance.player.ID;
        var team = Room.IsTeamMode() ? Room.GetTeam(reference, false) : TYPE_TEAM.FREE;
        for (int i = 0; i < togglePlayers.Length; i++)
            togglePlayers[i].SetActive(team != (i < PerTeam ? TYPE_TEAM.BLUE : TYPE_TEAM.RED));
    }

    public void btn_Player(int slot)
    {
        if (Game.ChangeObserverPlayer(slot) is not null)
        {
            Game.SwapObserverLocalChar(true);
            if (Game.GetBattleMode is BattleModeEmblem emblem)
            {
                emblem.GetAllEmblems().ForEach(dropped => dropped.RefreshVisible());
                emblem.GetEmblemPointMgr().ClearEmblemStack();
            }
        }
        else if (Game.CurPlayer is { } watched)
            ShowWatched(watched);
    }

    protected override void Build(Layout ui)
    {
        ui.AsColumn().Glass().Pad(Space.M, 12).Dock(Anchor.Bottom, 0, HudPieces.Margin).Entering();
        var heading = ui.Row().Justify(Align.Center);
        heading.Icon("icon_eye").Tint(Palette.Muted);
        heading.Caption("HUD_WATCHING");
        txtObserver = heading.Value(TextStyle.Title).Named("txtObserver").Verbatim();

        var (row, group) = (ui.Row(6).Justify(Align.Center), new ToggleGroup());
        togglePlayers = [.. Slots.Select(slot => AddToggle(row, group, slot))];
        slotNumbers = [.. togglePlayers.Select(toggle => toggle.Entity.GetAllInChildren<Label>()[^1])];
    }

    private Toggle AddToggle(Layout row, ToggleGroup group, int slot)
    {
        bool isRed = slot < PerTeam;
        int number = slot % PerTeam + 1;
        var toggle = row.Plate<Toggle>($"btn_{(isRed ? "Red" : "Blue")}Team{number}", () => btn_Player(slot)).Width(60);
        toggle.Group = group;
        toggle.Icon = toggle
            .Inside()
            .Icon(isRed ? "icon_bolt" : "icon_shield", 20)
            .Tint(isRed ? Palette.Red : Palette.Blue);
        toggle.Inside().Value(number.ToString(), TextStyle.Heading);
        toggle.Skin = state => Skins.Tile(toggle.Widget, state);
        return toggle;
    }

    private void ShowWatched(PlayerCommon player)
    {
        togglePlayers[GetUIIndexByTeam(Room.GetPlayerSlot(player.UID, false))].IsOn = true;
        SetObserverInfo(player.UName);
    }

    private void RepeatCheckSlotStatus()
    {
        if (Game.CurPlayer == null)
            Game.SwapObserver(true);
        for (int i = 0; i < Slots.Length; i++)
            slotNumbers[GetUIIndexByTeam(Slots[i])].Color = IsInPlay(Slots[i]) ? Palette.Text : Palette.Muted;
    }

    public Color SlotColor(int slot) => slotNumbers[GetUIIndexByTeam(slot)].Color;

    private static bool IsInPlay(int slot) =>
        Room.GetSlotPlayer(slot) is { STATUS: STATE_PLAYER.PLAY } member
        && (Room.MODE != TYPE_ROOM.MODE_DEMOLITION || Game.getPlayer(member.ID) is not null);
}
