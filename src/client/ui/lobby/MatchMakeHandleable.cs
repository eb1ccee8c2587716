/*
 * Turns matchmaking messages into a room list, an invitation popup or a battle connection. Join
 * results pass through IsConnetBattle, which toasts known refusals, and ConnectBattle runs only
 * for a granted one. A rejoin is first packed as an offer, then shown at once or left in
 * DataManager for the title screen, and connects once the player confirms. Data.TypeReMatch
 * records that an offer is under way.
 */
namespace Zarn.Client.Ui.Lobby;

public static class MatchMakeHandleable
{
    private static DataManager Data => DataManager.instance;

    /// <summary>
    /// A null list is shown as an empty one, and OfType drops null entries before they are
    /// converted.
    /// </summary>
    [DispatchHandler]
    public static void HandleMessage(RoomListResponse response) =>
        U_RoomList.instance.SetRoom(
            [.. (response.RoomList ?? []).OfType<MatchMakeRoomInfo>().Select(RoomStructConverter.GetM_ROOM)],
            RoomStructConverter.GetTYPE_ROOM(response.RoomType)
        );

    [DispatchHandler]
    public static void HandleMessage(JoinRoomNotify notify)
    {
        // The loading screen ends on refusal too, so the player is not left waiting on it.
        var isGranted = IsConnetBattle(notify.Result);
        if (U_Room_Loading.isActive())
            U_Room_Loading.instance.setEnd();
        if (isGranted)
            VoskNetworkManager.Inst.ConnectBattle(notify.BattleServerIp, notify.BattleServerPort, notify.Token);
    }

    [DispatchHandler]
    public static void HandleMessage(InviteRoomNotify notify) =>
        U_Friend.instance.OnEvent(UIDefine.UIMsg.FRIEND_INVITE_POPUP, notify);

    [DispatchHandler]
    public static void HandleMessage(RejoinRoomNotify notify)
    {
        // An offer already under way, a pending game result or a time limit that
        // IsReConnectLimitTime still reports makes this notice be ignored.
        if (
            Data.TypeReMatch is TYPE_REMATCH.Reconnect or TYPE_REMATCH.GameResult
            || (Data.TypeReMatch == TYPE_REMATCH.LimitTime && Data.IsReConnectLimitTime())
        )
            return;
        // Set before the player is asked, so that a repeated notice stops at the check above.
        // Rejoin resets it to None if the result turns out to be a refusal.
        Data.TypeReMatch = TYPE_REMATCH.Reconnect;
        Data.RecConnetLimitTime = 0;

        var offer = new M_REJOIN_ROOM
        {
            Result = notify.Result,
            BattleServerIp = notify.BattleServerIp ?? "",
            BattleServerPort = notify.BattleServerPort,
            Token = notify.Token ?? "",
        };
        if (MenuServices.Root.TitleShown)
        {
            // The title screen makes the offer when it closes.
            Data.ReJoinRoom = offer;
            return;
        }
        Data.clanParty.Clear();
        offer.ReConnect();
    }

    /// <summary>Whether a join result grants the place. If not, a toast says why.</summary>
    public static bool IsConnetBattle(int result)
    {
        var refusal = result switch
        {
            -1 or -2 or -3 or -5 => "CO-OP_NOTIFY_008",
            -4 => "CO-OP_NOTIFY_009",
            -6 => U_RoomList.isActive() ? "CO-OP_NOTIFY_008" : "PRIVATE_ROOM_ERROR_02",
            -8 => "CO-OP_NOTIFY_010",
            -9 => "CO-OP_NOTIFY_005",
            _ => null,
        };
        if (refusal is not null)
            NetworkNotice.Toast(refusal);
        // Only 0 grants a place. A code without a text above, such as -7, shows no toast but still
        // counts as a refusal.
        return result == 0;
    }

    /// <summary>Offers a return to an interrupted match.</summary>
    public static void ReConnect(int result, string battleServerIp, int battleServerPort, string token)
    {
        NetworkNotice.Popup("INTRUSION_INFO_01", Rejoin, backKeyConfirms: true);

        // The result is checked only once the player confirms, so a refused offer still shows its
        // popup first and its toast afterwards.
        void Rejoin()
        {
            Data.clanParty.Clear();
            GameServices.Notices.ReleaseBackKey();
            if (IsConnetBattle(result))
                VoskNetworkManager.Inst.ConnectBattle(battleServerIp, battleServerPort, token);
            else
                Data.TypeReMatch = TYPE_REMATCH.None;
        }
    }

    extension(M_REJOIN_ROOM offer)
    {
        /// <summary>Offers a return to the match that the offer names.</summary>
        public void ReConnect() => ReConnect(offer.Result, offer.BattleServerIp, offer.BattleServerPort, offer.Token);
    }
}
