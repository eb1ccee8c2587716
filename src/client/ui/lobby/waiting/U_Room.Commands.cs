/*
 * Turns the waiting room's messages into actions. OnEvent drops the master's commands when they
 * come from another player and passes the rest to the current layout or a button handler, which
 * may test the room's state before it sends a request or opens a screen. The handlers share
 * autoReadyTime with the automatic start and ready.
 */
namespace Zarn.Client.Ui.Lobby.Waiting;

public sealed partial class U_Room
{
    /// <summary>The argument of <c>ROOM_SLOT_CHANGE</c>.</summary>
    public sealed record SlotChange(STATE_ROOM_SLOT Current, STATE_ROOM_SLOT Wanted, int Slot);

    /// <summary>
    /// True means the message was recognised, even if it was dropped or its handler did nothing. A
    /// master's ROOM_SLOT_CHANGE without a SlotChange argument matches no case and gives false.
    /// </summary>
    public bool OnEvent(UIDefine.UIMsg eMsg, object? obj = null)
    {
        switch (eMsg)
        {
            // Has to stay first. The condition covers all three messages, so for the master it
            // fails and the cases below are tried.
            case UIDefine.UIMsg.ROOM_SLOT_CHANGE
            or UIDefine.UIMsg.ROOM_MAP_CHANGE
            or UIDefine.UIMsg.ROOM_PASSWORD_CHANGE when !Room.IsMaster():
                break;
            case UIDefine.UIMsg.ROOM_SLOT_CHANGE when obj is SlotChange change:
                CurrentItem.ChangeSlot(change);
                break;
            case UIDefine.UIMsg.ROOM_GAME_START:
                btn_Start();
                break;
            case UIDefine.UIMsg.ROOM_GAME_READY:
                btn_Ready();
                break;
            case UIDefine.UIMsg.ROOM_MAP_CHANGE:
                btn_Map();
                break;
            case UIDefine.UIMsg.ROOM_TEAM_CAHNGE:
                btn_Switch();
                break;
            case UIDefine.UIMsg.ROOM_OBSERVE:
                btn_SwitchObserver();
                break;
            case UIDefine.UIMsg.ROOM_PASSWORD_CHANGE:
                btn_Change_Password();
                break;
            default:
                return false;
        }
        return true;
    }

    public void btn_SwitchObserver()
    {
        RoomRequests.Change(new ToggleObserverRequest());
        // Restarts the count for the automatic ready. At 3, the next check would reach 4 and make
        // the player ready; from 0 that takes four checks.
        autoReadyTime = 0;
    }

    public void btn_Invite() => U_RoomFriend.instance.View(true);

    private bool CanChangeOwnState() =>
        !U_Game.isActive() && CurrentItem.CanJoinGame() && OWNER.STATUS != STATE_PLAYER.PLAY;

    private void btn_Start()
    {
        // The battle check comes last because it can raise a toast; the earlier refusals stay
        // silent.
        if (!CanChangeOwnState() || !Room.IsMaster() || !checkBattleStart(isTooltip: true))
            return;
        // A solo challenge run pays its heart before the match starts.
        if (SoloChallengeRun.IsActive && Room.MODE == TYPE_ROOM.MODE_AI)
            Get_SD_JOIN();
        else
            SetRoomStatePlay();
    }

    private void btn_Ready()
    {
        // A toggle: READY becomes UNREADY, and every other status that gets this far becomes
        // READY.
        if (CanChangeOwnState())
            RoomRequests.SetOwnState(OWNER.STATUS == STATE_PLAYER.READY ? STATE_PLAYER.UNREADY : STATE_PLAYER.READY);
    }

    private void btn_Map()
    {
        // Being ready or having an automatic count under way blocks the map silently; only a room
        // in play gets a toast.
        if (is_Ready() || autoReadyTime > 0 || Room.MODE == TYPE_ROOM.MODE_SINGLE)
            return;
        if (Room.STATE == STATE_ROOM.PLAY)
            Toast.Say("ROOM_1");
        else
            U_Room_MapSelect.instance.View(!U_Room_MapSelect.isActive());
    }

    /// <summary>
    /// The first obstacle that applies gives the only toast, so an observer hears about observing
    /// before anything else.
    /// </summary>
    private void btn_Switch()
    {
        if (Room.isObserverSlot(OWNER.ID))
            Toast.Say("DONT_OBSERVER_MENU");
        else if (is_Ready())
            Toast.Say("DONT_READY");
        else if (!Room.IsEmptySlot(OWNER.ID))
            Toast.Say("TEAM_CHANGE_EXCEPTION_001");
        else
        {
            RoomRequests.Change(new ToggleTeamRequest());
            (autoReadyTime, m_isTeamChange) = (0, true);
        }
    }

    private void btn_Change_Password()
    {
        if (m_isBattleStart || Room.STATE == STATE_ROOM.PLAY || OWNER.STATUS is STATE_PLAYER.READY or STATE_PLAYER.PLAY)
            return;
        var question = Localization.Get(Room.IsPassWord() ? "PRIVATE_ROOM_PASSWORD_06" : "PRIVATE_ROOM_PASSWORD_05");
        U_Popup.instance.View(
            ePopupKind.NORMAL_2,
            new PopupData("PRIVATE_ROOM_PASSWORD_04", question, OnYesChangePassword)
        );
    }

    private void OnYesChangePassword()
    {
        // Whether there is a password is read again on Yes: a room that has one is given 0, a room
        // without one a drawn number.
        var wanted = Room.getRoom();
        wanted.SetPassword(Room.IsPassWord() ? 0 : RoomRequests.DrawPassword());
        RoomRequests.ChangeOptions(wanted);
    }
}
