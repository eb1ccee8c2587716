/*
 * Draws the lobby of a match against bots and keeps three things in step: the flags in
 * Room.AI_Info, the bots held by BotManager, and the seat buttons. U_Room builds the layout once
 * through HandleList, then calls SetInfoUI and RefreshList to redraw it, and each refresh seats
 * the bots anew from the flags. Clicks go the other way: ToggleBot and SetLevel change the room
 * record first and then send it, but only on the client that runs the bots.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>People on red against bots on blue. The client that runs the bots seats them and sets their level.</summary>
public sealed class U_RoomAiItem : U_RoomBaseItem
{
    private const int BotSeats = 8;

    /// <summary>
    /// Indexed by seat from 0, so the button of a slot is found at slot - FirstBlueSlot; the
    /// buttons must be added in seat order.
    /// </summary>
    private readonly List<Button> m_listAI = [];
    private readonly Dictionary<int, Button> m_listLevel = [];

    private static BotManager Bots => BotManager.instance;
    private static bool RunsBots => AIStateManager.instance.adminState == AdminState.MASTER;

    /// <summary>
    /// The steps after the base call run even when the map is unknown and the result is false. In
    /// this mode MODE_INFO holds the bots' level.
    /// </summary>
    public override bool SetInfoUI()
    {
        var isShown = base.SetInfoUI();
        Info.m_btnChangeTeam.Entity.SetActive(false);
        SetAILevelToggle(Room.MODE_INFO);
        return isShown;
    }

    public override void RefreshList()
    {
        SeatBots();
        base.RefreshList();
    }

    /// <summary>
    /// The record still holds the old level here, and so does the level shown until the server's next notice; the
    /// bots are seated again from the record, and loaded ahead of the match.
    /// </summary>
    public override void OnChangeModeInfo(int modeInfo)
    {
        if (Room.AI_Info is null)
            return;
        Bots.ClearBotList();
        SetAILevelToggle(Room.MODE_INFO);
        SeatEach();
        foreach (var bot in Bots.ListmPlayerBot.Values)
            PreLoadAssetByChar(bot);
    }

    /// <summary>
    /// Only the people's slots get U_Room_Item rows. The bot seats are plain buttons, so
    /// GetRoomItem finds nothing for a blue slot.
    /// </summary>
    protected override void HandleList(Layout list)
    {
        AddRows(list.Section("user", "ROOM_YOUR_SQUAD", "icon_flag", Palette.Red).Card, 0, PeoplePerSide);

        var seats = list.Section("ai", "ROOM_BOTS", "icon_bot", Palette.Blue).Card.Grid(4, Space.XS, rowHeight: 80);
        foreach (var seat in Enumerable.Range(0, BotSeats))
        {
            var button = seats.Tile($"bot_{seat}", () => ToggleBot(FirstBlueSlot + seat)).AsColumn(Space.XS);
            button.AlignItems(Align.Center).Justify(Align.Center).Tooltip("ROOM_BOT_SEAT");
            button.Icon = button.Inside().Icon("", 32);
            button.Label = button.Inside().Value(TextStyle.Small);
            m_listAI.Add(button);
        }

        var (card, header) = list.Section("level", "ROOM_BOT_LEVEL", "icon_target", Palette.Text);
        header.Caption("ROOM_BOT_LEVEL_HINT");
        var levels = card.Row(Space.XS);
        // Levels of 0 or below in the table get no button.
        foreach (var level in TableManager.instance.aiLevelList.Select(row => row.level).Where(level => level > 0))
        {
            m_listLevel[level] = levels.Button($"level_{level}", null, () => SetLevel(level)).AtLeast(0).Grow();
            m_listLevel[level].Label.Text = $"{level}";
        }
    }

    private void SetAILevelToggle(int current)
    {
        foreach (var (level, button) in m_listLevel)
            button.Selected = level == current;
    }

    private void SeatBots()
    {
        Bots.ClearBotList();
        SeatEach();
    }

    private void SeatEach()
    {
        // AI_Info is indexed by room slot, not by seat, and a slot beyond its end counts as
        // closed.
        foreach (var slot in Enumerable.Range(FirstBlueSlot, BotSeats))
            ChangeStateBot(slot, Room.AI_Info.ElementAtOrDefault(slot) > 0);
    }

    private void ChangeStateBot(int slot, bool isAdd)
    {
        if (isAdd)
            Bots.AddBot(slot, BotManager.BOT_TYPE.NORMAL);
        else
            Bots.RemoveBot(slot);

        var seat = m_listAI[slot - FirstBlueSlot];
        // The seat's two words read the same in every language.
        seat.Label.Tint(isAdd ? Palette.Text : Palette.Muted).Text = isAdd ? "Computer" : "Close";
        seat.Icon.Tint(isAdd ? Palette.Blue : Palette.Line).SpriteName = isAdd ? "icon_bot" : "icon_lock";
    }

    /// <summary>
    /// Whether the click adds or removes is read from BotManager, not from the flags. The flag must
    /// still be written, since the next RefreshList seats the bots from the flags alone and would
    /// undo the click.
    /// </summary>
    private void ToggleBot(int slot)
    {
        if (!RunsBots)
            return;
        var isAdd = !Bots.IsBot(slot);
        Room.AI_Info[slot] = isAdd ? 1 : 0;
        ChangeStateBot(slot, isAdd);
        SendSeats();
    }

    /// <summary>
    /// Sends the flags of all slots, not just the changed one, each narrowed to a byte for the
    /// message.
    /// </summary>
    private static void SendSeats() =>
        LobbyQuestions.TellBattle(new AiInfoNotify { AiInfos = Array.ConvertAll(Room.AI_Info, flag => (byte)flag) });

    private static void SetLevel(int level)
    {
        if (!RunsBots)
            return;
        // The record is changed first because ChangeOptions is handed the room itself.
        Room.MODE_INFO = level;
        RoomRequests.ChangeOptions(Room);
    }
}
