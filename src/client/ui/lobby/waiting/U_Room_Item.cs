/*
 * Shows one room slot as a player, an open seat or a closed one, reading the state from the room
 * record at each set_Refresh. GetOwner remembers the player last drawn, which the ping icon, the
 * clan check and the card button rely on. Clicks on a seat change nothing here: they go to U_Room
 * as a slot change request, and the row follows at a later refresh.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

/// <summary>One slot of the waiting room: who sits in it, or whether it is open or closed.</summary>
public sealed partial class U_Room_Item : Piece
{
    private const int SignalBars = 4;

    public int slot_index { get; set; }

    /// <summary>The player shown; a blank record while the slot has none.</summary>
    public M_PLAYER GetOwner { get; private set; } = new();

    private static M_ROOM Room => DataManager.instance.room;

    public void set_Refresh()
    {
        var player = Room.GetSlotPlayer(slot_index);
        // Hides a reading that belonged to the previous occupant, so this must run before GetOwner
        // is replaced. An empty slot compares null with a number, which is unequal, so
        // player.STATUS is read only when there is a player.
        if (player?.ID != GetOwner.ID || player.STATUS == STATE_PLAYER.PLAY)
            img_ping.Entity.SetActive(false);
        GetOwner = player ?? new M_PLAYER();
        if (player is not null)
            ShowPlayer(player);

        var isClosed = GlobalFunction.IsRoomSlotClose(Room.SLOT[slot_index]);
        faces.Show(
            player is not null ? faces.User
            : isClosed ? faces.Closed
            : faces.Open
        );
        faces.ShowMasterHints(Room.IsMaster());
    }

    /// <summary>Each bar of the signal stands for one step of round-trip time.</summary>
    public void set_Ping(int ms)
    {
        // The division drops the remainder: a ping under one step gives 4 bars, one to just under
        // two steps gives 3, and three steps or more give 1, never 0.
        var level = Math.Clamp(SignalBars - ms / UIDefine.GetBasicPing, 1, SignalBars);
        img_ping.SpriteName = $"icon_wifi_{level:00}";
        img_ping.Entity.SetActive(true);
    }

    public bool isClanModeAndEnemyPlayer() =>
        Room.isClanMode(Room.MODE) && GetOwner.CLAN.ID != DataManager.instance.player.CLAN.ID;

    private void ShowPlayer(M_PLAYER player)
    {
        // Opponents from another clan stay anonymous only in a clan room without a password; name,
        // experience and clan mark are then all withheld.
        var isHidden = !Room.IsPassWord() && isClanModeAndEnemyPlayer();
        faces.Name.Text = isHidden ? "UNKNOWN" : player.NAME;
        faces.Mark.set_Exp(isHidden ? -1 : player.RECORD.EXP);
        clan_mark.Entity.SetActive(player.IsClan() && !isHidden);
        clan_mark.set_Player(player);
        faces.Master.SetActive(player.ID == Room.MASTER);
        faces.Own.SetActive(GlobalFunction.IsFirstPlayer(player.ID));

        var ready = faces.Ready;
        // The badge also serves players already in the match; its text is the status's own name.
        ready.Entity.SetActive(player.STATUS is STATE_PLAYER.READY or STATE_PLAYER.PLAY);
        ready.Text = player.STATUS.ToString();
        ready.Background = player.STATUS == STATE_PLAYER.READY ? Palette.Good : Palette.Action;
    }

    private void btn_Slot_Player()
    {
        if (!isClanModeAndEnemyPlayer())
            U_PlayerCard.instance.View(GetOwner.ID);
    }

    private void btn_Slot_Open() => Request(STATE_ROOM_SLOT.OPEN, STATE_ROOM_SLOT.CLOSE);

    private void btn_Slot_Close() => Request(STATE_ROOM_SLOT.CLOSE, STATE_ROOM_SLOT.OPEN);

    /// <summary>
    /// The current state comes first and the wanted one second, so a click on an open seat asks for
    /// it to be closed.
    /// </summary>
    private void Request(STATE_ROOM_SLOT current, STATE_ROOM_SLOT wanted) =>
        U_Room.instance.OnEvent(UIDefine.UIMsg.ROOM_SLOT_CHANGE, new U_Room.SlotChange(current, wanted, slot_index));
}
