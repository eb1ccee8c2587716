/*
 * Applies what the battle server sends to the room record, the running battle and the waiting-room
 * screen. Three relay messages wrap another message as bytes: DispatchSubPacket unpacks these and
 * passes accepted payloads to ZarnDispatcher, which finds their own handler. The other handlers
 * write to the shared DataManager room, where slot number indexes several parallel arrays, or to
 * RunningBattle, whose Game and Mode may be null when there is no battle to update.
 */
using Zarn.Messaging.Serialization;

namespace Zarn.Client.Ui.Lobby;

/// <summary>The battle server's relays, records and membership messages.</summary>
public static partial class BattleHandleable
{
    private static readonly VoskAutoGenSerializer serializer = new();

    private static VoskNetworkManager Network => VoskNetworkManager.Inst;
    private static DataManager Data => DataManager.instance;
    private static M_ROOM Room => Data.room;

    [DispatchHandler]
    public static void HandleMessage(BattleBroadcast relay) => DispatchSubPacket(relay.SubPacketData);

    [DispatchHandler]
    public static void HandleMessage(BattleUserToUserRelay relay) => DispatchSubPacket(relay.SubPacketData);

    [DispatchHandler]
    public static void HandleMessage(BattleUserToHostRelay relay) => DispatchSubPacket(relay.SubPacketData);

    [DispatchHandler]
    public static void HandleMessage(RoomUserInfoResponse response)
    {
        // A reply for a player already in the room is ignored, so a repeated answer adds no second
        // entry.
        if (!response.Success || response.PlayerNetJsonStr is null || Room.GetPlayer(response.RoomUserGuid) is not null)
            return;

        // The summary is its sender's own text, and could claim somebody else's id.
        if (
            MyJson.TryDeserialize<M_PLAYER>(response.PlayerNetJsonStr) is not { } player
            || player.ID != response.RoomUserGuid
        )
        {
            RedrawSlots();
            return;
        }

        // SLOT and SLOT_STATUS run in parallel: an ID found at SLOT[3] takes SLOT_STATUS[3]. An ID
        // in no slot gives index -1, for which ElementAtOrDefault returns the default status
        // instead of throwing.
        player.STATUS = Room.SLOT_STATUS.ElementAtOrDefault(Array.IndexOf(Room.SLOT, player.ID));
        if (Room.MODE == TYPE_ROOM.MODE_CLAN_TEAM)
            Room.AddPlayer(player);
        else
            U_Room.instance.add_Player(player);
    }

    [DispatchHandler]
    public static void HandleMessage(AiInfoNotify notify)
    {
        // Everyone indexes these flags by slot, whatever length was sent.
        var flags = notify.AiInfos ?? [];
        // The result has exactly SlotCount entries: with three flags sent, slots 3 and up get 0,
        // and flags beyond the last slot are cut off.
        Room.AI_Info = [.. Enumerable.Range(0, M_ROOM.SlotCount).Select(slot => (int)flags.ElementAtOrDefault(slot))];
        RedrawSlots();
    }

    [DispatchHandler]
    public static void HandleMessage(KillDeathRecordNotify notify) =>
        RunningBattle.Raise(UIDefine.UIMsg.INGAME_KILL_DEATH_NOTIFY, notify);

    [DispatchHandler]
    public static void HandleMessage(BotKillNotify notify)
    {
        // Records carry totals that overwrite the old values, so receiving the same notice twice
        // does not count a kill twice.
        Record(notify.KillUserSlotIndex, notify.KillUserAiKillDeathRecord);
        Record(notify.DeadUserSlotIndex, notify.DeadUserAiKillDeathRecord);
        SetTeamScores(notify.TeamScoreRecords);
        RunningBattle.ShowOwnScore();

        static void Record(int slot, KillDeathRecord? record)
        {
            // Returning before the slot is used leaves the earlier totals alone when only one side
            // has a record.
            if (record is null)
                return;
            (Room.AI_kill[slot], Room.AI_Death[slot]) = (record.Kill, record.Death);
            // The room's arrays go by slot, but the scoreboard goes by the player ID held in that
            // slot. Without a running game or a score entry, the room's arrays alone are updated.
            if (RunningBattle.Game?.getScorePlayer(Room.SLOT[slot]) is { } score)
                (score.kill, score.death) = (record.Kill, record.Death);
        }
    }

    [DispatchHandler]
    public static void HandleMessage(LeaveRoomResponse response)
    {
        // A refused leave keeps the connection, and with it the player's place in the room.
        if (response.Success)
            Network.DisconnectBattle();
    }

    /// <summary>Everyone in the room hears of a ban; an empty one answers a ban that the server did not carry out.</summary>
    [DispatchHandler]
    public static void HandleMessage(BanRoomUserNotify notify)
    {
        var data = DataManager.instance;
        U_PlayerCard.OnBanned(notify.TargetUserGuid);
        // Evict takes the popup as an action because it may show it twice: before leaving, and
        // again if leaving closed it.
        if (data.IsMyPlayerID(notify.TargetUserGuid))
            BattleNetworkEventHandleable.Evict(() => NetworkNotice.Popup("ME_BAN"));
        else if (data.room.GetPlayer(notify.TargetUserGuid) is { } banned)
            NetworkNotice.Toast("PLAYER_BAN", banned.NAME);
    }

    [DispatchHandler]
    public static void HandleMessage(ModeOptionNotify notify) => SetModeOption(notify.ModeOptions);

    /// <summary>The bytes are another player's, who must not be able to speak as the server.</summary>
    private static void DispatchSubPacket(byte[]? data)
    {
        object? payload;
        try
        {
            // Null data is not an error here; it gives a null payload, which the type check below
            // reports as "nothing".
            payload = data is null ? null : serializer.Deserialize(data, 0, data.Length);
        }
        catch (Exception failure) when (failure is SerializationException or InvalidCastException or ArgumentException)
        {
            Log.Warning($"Dropped an unreadable relay: {failure.Message}");
            return;
        }

        // Bytes that deserialize well are still dropped unless their type is a ZarnSubPacket,
        // which is what keeps a relay from delivering other kinds of message.
        if (payload is ZarnSubPacket)
            ZarnDispatcher.Dispatch(payload);
        else
            Log.Warning($"Dropped a relay that carries {payload?.GetType().Name ?? "nothing"}");
    }

    private static void SetModeOption(byte[]? options)
    {
        // The pattern needs at least two bytes: [2, 5, 9] passes on 2 and 5 and ignores the 9,
        // while null or a shorter array changes nothing.
        if (options is [var state, var value, ..])
            RunningBattle.Mode?.SetModeOption(state, value);
    }

    private static void SetTeamScores(Dictionary<RoomTeamType, int>? scores)
    {
        if (scores is null || RunningBattle.Game is not { } game)
            return;
        // A team missing from the dictionary is set to 0 and does not keep its old score, whereas
        // a null dictionary leaves both scores as they were.
        game.score.count_red = scores.GetValueOrDefault(RoomTeamType.Red);
        game.score.count_blue = scores.GetValueOrDefault(RoomTeamType.Blue);
    }

    private static void RedrawSlots()
    {
        if (U_Room.isActive())
            U_Room.instance.set_Refresh();
    }
}
