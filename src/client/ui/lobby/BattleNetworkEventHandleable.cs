using Zarn.Messaging.Transport;

namespace Zarn.Client.Ui.Lobby;

public static class BattleNetworkEventHandleable
{
    private static VoskNetworkManager Network => VoskNetworkManager.Inst;
    private static DataManager Data => DataManager.instance;

    [DispatchHandler]
    public static void HandleNetworkEvent(BattleSessionReady _) => NetworkNotice.Busy(false);

    /// <summary>The session is gone already: the network's report of the refusal dropped it.</summary>
    [DispatchHandler]
    public static void HandleNetworkEvent(BattleAttachRoomFailed _) => NetworkNotice.Toast("PARTY_JOIN_NOTIFY_004");

    [DispatchHandler]
    public static void HandleNetworkEvent(CompleteBattleAuthenticate authenticated)
    {
        if (authenticated.Info?.RoomInfo is not { RoomIndex: not null, RoomOption: not null } roomInfo)
        {
            // A seat in no room is as good as a refused one.
            Network.DisconnectBattle();
            HandleNetworkEvent(new BattleAttachRoomFailed());
            return;
        }

        var room = Data.room;
        if (!room.IsBotMode)
            BotManager.instance.ClearBotList();
        room.SetTimeFinishGame(0);
        room.ListMPlayer.Clear();
        Data.player.STATUS = STATE_PLAYER.UNREADY;
        GameUIManager.instance.EnabledLockObject();
        room.MODE = RoomStructConverter.GetTYPE_ROOM(roomInfo.RoomType);

        if (room.isClanMode(room.MODE))
            EnterClanMatch(room, roomInfo);
        else
            EnterWaitingRoom(room, roomInfo);
    }

    [DispatchHandler]
    public static void HandleNetworkEvent(BattleSessionClosed closed)
    {
        if (closed.Exception is SocketClosedException)
        {
            Network.TryBattleServerReconnect();
            return;
        }

        Log.Warning($"The battle connection ended: {closed.Exception?.Message}");
        LeaveLostRoom();
    }

    /// <summary>The server has taken the player's seat, and a popup says why.</summary>
    internal static void Evict(Action showReason)
    {
        // An open popup stands in for the waiting room's own notice, but the end of a battle closes it.
        showReason();
        if (!Network.CanUseBattle)
            return;
        Network.DisconnectBattle();
        LeaveLostRoom();
        if (!GameServices.Notices.PopupShown)
            showReason();
    }

    private static void LeaveLostRoom()
    {
        LobbyQuestions.Tell(new UserRoomInfoNotify());
        if (Data.room.MODE is TYPE_ROOM.TRAINING or TYPE_ROOM.MODE_NEW_TUTORIAL)
            return;
        if (Data.IsTypeRematchReset())
            Data.TypeReMatch = TYPE_REMATCH.None;
        if (U_Game.isActive() || U_Game_Loading.isActive())
            U_Game.instance.OnDisconnect();
        else if (U_Room.isActive())
            U_Room.instance.OnDisconnect();
    }

    /// <summary>Hides the screens from which a room or a clan party is entered, after closing the friends screen.</summary>
    internal static void CloseFriendsAndHideLobbyScreens()
    {
        if (U_Friend.isActive())
            U_Friend.instance.btn_Exit();
        HideLobbyScreens();
    }

    /// <summary>Hides the screens from which a room or a clan match is entered; the friends screen stays.</summary>
    private static void HideLobbyScreens()
    {
        U_Lobby.instance.View(false);
        U_RoomMake_Quick.instance.View(false);
        U_RoomList.instance.View(false);
    }

    private static void EnterClanMatch(M_ROOM room, RoomInfo roomInfo)
    {
        room.AddPlayer(Data.player);
        U_Clan_Match.instance.SetEnd();
        room.MASTER = roomInfo.MasterGuid;
        U_Clan_Match.instance.SetFinishTime();
        HideLobbyScreens();
        if (Data.TypeReMatch == TYPE_REMATCH.Reconnect)
            Network.Dispatch(new ClanRoomInfoNotify { RoomInfo = roomInfo });
    }

    private static void EnterWaitingRoom(M_ROOM room, RoomInfo roomInfo)
    {
        Network.Dispatch(new RoomInfoNotify { RoomInfo = roomInfo });
        if (unchecked((sbyte)room.CHANNEL) < 0)
        {
            NetworkNotice.Popup("LOCALIZE_6");
            return;
        }
        if (TableManager.instance.GetMap(room.MAP) is null)
            return;
        if (!Data.player.isRoomJoin(room.MODE))
        {
            Network.DisconnectBattle();
            return;
        }

        CloseFriendsAndHideLobbyScreens();
        U_Room.instance.View(true);
        U_Room.instance.add_Player(Data.player);
    }
}
