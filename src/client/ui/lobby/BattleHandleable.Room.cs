/*
 * Takes in the description of a room and moves the match along from it. Both handlers first store
 * it through SetRoomInfo, which rewrites the shared Room and brings the player lists in line with
 * its slots, and only then act on the new state. The room notice continues to AdvanceStart,
 * TakeOverRoom and AssignBots; the clan notice goes to the clan screen or, on a reconnect, to
 * RejoinClanMatch. An incomplete description throws before Room is touched, and the rest of the
 * handler does not run.
 */
using static Zarn.Client.Net.Connection.Handlers.RoomStructConverter;

namespace Zarn.Client.Ui.Lobby;

// The room's description, which also drives the start of a match.
public static partial class BattleHandleable
{
    private const int RejoinGraceSeconds = 3;

    [DispatchHandler]
    public static void HandleMessage(RoomInfoNotify notify)
    {
        // Read before SetRoomInfo replaces the master, since the change from not master to master
        // is what triggers the takeovers below.
        var wasMaster = Room.IsMaster();
        SetRoomInfo(notify.RoomInfo);
        if (Room.IsMaster() && !wasMaster)
            U_Game.TakeOverEnd();
        if (U_Room.isActive())
        {
            U_Room.instance.RefreshData();
            AdvanceStart();
        }
        // A new master in an observer seat takes the bots over with the notice that seats it.
        if (U_Room.isActive() && Room.IsMaster() && !wasMaster && TakeOverRoom())
            return;
        AssignBots();
    }

    [DispatchHandler]
    public static void HandleMessage(ClanRoomInfoNotify notify)
    {
        SetRoomInfo(notify.RoomInfo);
        U_Clan_Match.instance.SetFinishTime();
        // Picks whichever of the two clans is not the player's own: for clan 7 in a match of 7 and
        // 9, that is 9.
        Data.clanParty.EnemyClanId =
            Data.player.CLAN.ID == notify.FirstClanId ? notify.SecondClanId : notify.FirstClanId;
        if (U_Clan_Match.isActive())
            U_Clan_Match.instance.GameStart();
        else if (Data.TypeReMatch == TYPE_REMATCH.Reconnect)
            RejoinClanMatch();
    }

    /// <summary>Lets friends follow us into this room.</summary>
    internal static void ReportRoomToLobby(RoomInfo info) =>
        LobbyQuestions.Tell(
            new UserRoomInfoNotify
            {
                UserRoomInfo = new()
                {
                    RoomIndex = info.RoomIndex,
                    RoomType = info.RoomType,
                    RoomPassword = info.RoomOption?.Password ?? 0,
                },
            }
        );

    private static void SetRoomInfo(RoomInfo? info)
    {
        // Both arrays must hold exactly SlotCount entries, because the loop over the slots below
        // indexes up to that count.
        if (
            info
            is not {
                RoomIndex: { } index,
                RoomOption: { } option,
                Slot: { Length: M_ROOM.SlotCount } slots,
                SlotUserState: { Length: M_ROOM.SlotCount } states
            }
        )
            throw new InvalidDataException("The room's description is incomplete.");

        var room = Room;
        // Compared while Room still holds the earlier values. Only a new password for the same
        // room is reported here; a different channel or number is another room.
        if (room.CHANNEL == index.BattleServerId && room.NO == index.RoomId && room.PASSWORD != option.Password)
            ReportRoomToLobby(info);

        room.BATTLE_INDEX = info.BattleIndex;
        room.MASTER = info.MasterGuid;
        Describe(room, index, info.RoomType, info.RoomState, option);
        room.SLOT = MakeM_ROOM_SLOT(slots);
        room.AI_Info = MakeM_ROOM_AI_Info(slots);
        room.AI_kill = MakeM_ROOM_AI_kill(info.AiKillDeathRecords);
        room.AI_Death = MakeM_ROOM_AI_Death(info.AiKillDeathRecords);
        room.SLOT_STATUS = Array.ConvertAll(states, PlayerStructConverter.GetSTATE_PLAYER);
        if (room.MODE is TYPE_ROOM.MODE_AI or TYPE_ROOM.MODE_SINGLE)
            SetTeamScores(info.TeamScoreRecords);
        for (var slot = 0; slot < M_ROOM.SlotCount; slot++)
            room.SetPlayerStatus(room.SLOT_STATUS[slot], slot);
        // Keeps the ticks within what a DateTime can hold; a negative value becomes 0.
        room.TickFinishGame = Math.Clamp(info.TickFinishGame, 0, DateTime.MaxValue.Ticks);
        SetModeOption(info.ModeOptions);
        syncPlayerListByRoomSlot(room.SLOT);
    }

    private static void syncPlayerListByRoomSlot(int[] slots)
    {
        Room.ListMPlayer.RemoveAll(player => !slots.Contains(player.ID));
        if (RunningBattle.Game is { } game)
        {
            // The list is completed before the loop starts, so removing players cannot disturb the
            // query over ListPlayer. With players 1, 2 and 3 and only 2 left in the slots, it
            // removes 3 and then 1.
            foreach (var gone in game.ListPlayer.Select(player => player.UID).Except(slots).Reverse().ToList())
                game.setRemovePlayer(gone);
        }
        if (U_Game_Loading.isActive())
            U_Game_Loading.instance.RemoveListPlayer(slots);
        RedrawSlots();

        foreach (var id in slots)
        {
            // Only an id that stands for a real player not yet in the room's list needs a
            // question; open and closed slots and bots are passed over.
            if (
                !GlobalFunction.IsRoomSlotOpen(id)
                && !GlobalFunction.IsRoomSlotClose(id)
                && Room.GetPlayer(id) is null
                && !BotManager.IsBotID(id)
            )
                LobbyQuestions.AskRoomUser(id);
        }
    }

    /// <summary>In a playing room a ready player asks to play, and a playing one enters the battle.</summary>
    private static void AdvanceStart()
    {
        var isPlaying = Room.STATE == STATE_ROOM.PLAY;
        if (Room.isObserverSlot(Data.player.ID))
        {
            // An observer whose match has ended sits out until the room has stopped playing.
            var tuning = InGameMananger.Inst;
            // This can only clear the flag, never set it: it stays true while the room plays and
            // drops to false with the first description in another state.
            tuning.IsInGameEnd &= isPlaying;
            if (tuning.IsInGameEnd)
                return;
        }

        if (isPlaying && Data.player.STATUS == STATE_PLAYER.READY)
            U_Room.instance.CheckBattleStart();
        else if (isPlaying && Data.player.STATUS == STATE_PLAYER.PLAY)
            U_Room.instance.BattleStart();
    }

    /// <returns>Whether the new master has asked to leave an observer seat.</returns>
    private static bool TakeOverRoom()
    {
        NetworkNotice.Toast("ROOM_4");
        U_Room.instance.get_PlayerItem(Data.player.ID)?.set_Refresh();
        // A new master in an ordinary seat returns false, so the handler goes on to AssignBots at
        // once.
        if (!Room.isObserverSlot(Data.player.ID))
            return false;
        U_Room.instance.btn_SwitchObserver();
        return true;
    }

    private static void AssignBots()
    {
        var bots = AIStateManager.instance;
        // Read before the state is overwritten, so that StartAI runs only on the change to master
        // and repeated notices do not start the bots again.
        var ranBots = bots.adminState == AdminState.MASTER;
        var runsBots = Room.IsMaster() && Room.IsBotMode;
        bots.adminState = runsBots ? AdminState.MASTER : AdminState.SLAVE;
        if (runsBots && !ranBots && U_Game.isActive())
            bots.StartAI();
    }

    private static void RejoinClanMatch()
    {
        var secondsLeft = (int)Room.RemainFinishTime().TotalSeconds;
        // With enough time left the player goes straight into the battle; the rematch type is
        // cleared first, so a later notice does not rejoin again.
        if (secondsLeft >= GlobalConst.LimitTimeJoin)
        {
            Data.TypeReMatch = TYPE_REMATCH.None;
            Data.player.STATUS = STATE_PLAYER.PLAY;
            U_Room.instance.OWNER = Data.player;
            U_Room.instance.BattleStart();
            return;
        }

        // A deadline on the unscaled clock: 10 seconds left at clock time 100 gives 113, with the
        // grace included.
        Data.RecConnetLimitTime = secondsLeft + Clock.UnscaledTime + RejoinGraceSeconds;
        Data.TypeReMatch = TYPE_REMATCH.LimitTime;
        NetworkNotice.Toast("INTRUSION_INFO_02");
        LobbyQuestions.LeaveRoom();
        Room.MASTER = 0;
        U_Lobby.instance.View(true);
    }
}
