/*
 * Asks the lobby server about another user or room and passes the reply on. A request method
 * registers its callback, then sends through SendToLobby with the type of the reply, so that the
 * busy overlay shows until Dispatch meets that type or the wait runs out. Dispatch then reaches a
 * static handler here by the reply's exact type, and the two info handlers invoke the registered
 * callbacks. The other two handlers need no callback: they offer to join the user's room or clan
 * party through a notice, or show a toast when that is not possible.
 */
using Newtonsoft.Json.Linq;

namespace Zarn.Client.Net.Connection;

// Questions to the lobby server about another user or room.
public sealed partial class VoskNetworkManager
{
    private const int TargetUserInfoCode = 85;

    // A callback hears every answer until its owner removes it.
    public Action<JObject?>? CallbackTargetUserInfoResponse { get; set; }
    public Action<M_ROOM?>? CallbackTargetRoomInfoResponse { get; set; }

    public void RequestTargetUserInfo(int targetUserGuid, Action<JObject?> callback)
    {
        // Taking the callback out before adding it keeps an equal delegate in the list once, so
        // asking twice with the same method does not make it hear each answer twice. A lambda that
        // captures new state is a different delegate and is added beside the earlier one.
        CallbackTargetUserInfoResponse = CallbackTargetUserInfoResponse - callback + callback;
        SendToLobby(new TargetUserInfoRequest { TargetUserGuid = targetUserGuid }, typeof(TargetUserInfoResponse));
    }

    public void RequestTargetRoomInfo(int battleServerId, int roomId, Action<M_ROOM?> callback)
    {
        CallbackTargetRoomInfoResponse = CallbackTargetRoomInfoResponse - callback + callback;
        SendToLobby(
            new TargetRoomInfoRequest
            {
                RoomIndex = new() { BattleServerId = battleServerId, RoomId = roomId },
            },
            typeof(TargetRoomInfoResponse)
        );
    }

    /// <summary>
    /// Drops the callbacks of all owners at once, not just the caller's.
    /// </summary>
    public void ResetCallbackTargetUserInfo()
    {
        LogDroppedCallbacks(CallbackTargetUserInfoResponse);
        CallbackTargetUserInfoResponse = null;
    }

    public void ResetCallbackTargetRoomInfo()
    {
        LogDroppedCallbacks(CallbackTargetRoomInfoResponse);
        CallbackTargetRoomInfoResponse = null;
    }

    /// <summary>
    /// Must run before the property is cleared, since the count comes from its invocation list: two
    /// registered callbacks log 2, and none logs nothing.
    /// </summary>
    private static void LogDroppedCallbacks(Delegate? callbacks)
    {
        if (callbacks is not null)
            Log.Info($"[DEBUG-CB]:{callbacks.GetInvocationList().Length}");
    }

    /// <summary>
    /// The answer is useful only if it succeeded and carries the user, the room and the room's
    /// index; otherwise the callbacks get null and must cope with it.
    /// </summary>
    [DispatchHandler]
    public static void HandleMessage(TargetUserInfoResponse response) =>
        Inst.CallbackTargetUserInfoResponse?.Invoke(
            response is { Success: true, TargetUserInfo: { } user, TargetUserRoomInfo: { RoomIndex: { } index } room }
                ? new JObject
                {
                    ["CODE"] = TargetUserInfoCode,
                    ["GUID"] = user.Guid,
                    ["ROOM"] = index.RoomId,
                    ["CHANNEL"] = index.BattleServerId,
                    ["PW"] = room.RoomPassword,
                    ["MODE"] = (int)room.RoomType,
                }
                : null
        );

    [DispatchHandler]
    public static void HandleMessage(TargetRoomInfoResponse response) =>
        Inst.CallbackTargetRoomInfoResponse?.Invoke(
            response.RoomInfo is { } room ? RoomStructConverter.GetM_ROOM(room) : null
        );

    [DispatchHandler]
    public static void HandleMessage(TargetUserRoomInfoResponse response)
    {
        // A failed answer, a missing room and a room without an index all end in the same toast.
        if (response is not { Success: true, TargetUserRoomInfo: { RoomIndex: { } index } room })
        {
            NetworkNotice.Toast("FRIEND_NOTIFY_024");
            return;
        }

        // Password 0 marks an open room, which needs just a yes or no; any other value makes the
        // user type one first.
        if (room.RoomPassword == 0)
            OfferToJoin(GlobalFunction.GetRoomName(index.BattleServerId, index.RoomId), room.RoomType, () => Follow(0));
        else
            GameServices.Notices.AskText("PRIVATE_ROOM_PASSWORD_02", "PRIVATE_ROOM_PASSWORD_03", OnPassword);

        void OnPassword(string typed)
        {
            // Text that is no number, or one outside the range of a short such as 40000, shows the
            // error toast and sends no request.
            if (short.TryParse(typed, out var password))
                Follow(password);
            else
                NetworkNotice.Toast("PRIVATE_ROOM_ERROR_01");
        }

        void Follow(short password) =>
            LobbyQuestions.JoinRoom(
                new ReserveRoomRequest
                {
                    RoomIndex = index,
                    Password = password,
                    FollowUserGuid = response.TargetUserGuid,
                }
            );
    }

    [DispatchHandler]
    public static void HandleMessage(CheckTargetUserClanPartyIndexForWithResponse response)
    {
        // A Result of 0 without a party index falls through to the switch below, where the default
        // case catches it.
        if (response is { Result: 0, TargetUserClanPartyIndex: { } party })
        {
            OfferToJoin(
                Localization.Format("PARTY_NUMBER_INFO_01", party.ClanPartyId),
                response.TargetClanPartyMatchRoomType,
                () => LobbyQuestions.JoinParty(new JoinClanPartyRequest { ClanPartyIndex = party })
            );
            return;
        }
        NetworkNotice.Toast(
            response.Result switch
            {
                -1 or -3 => "CO-OP_NOTIFY_011",
                -2 => "CO-OP_NOTIFY_008",
                -4 => "CO-OP_NOTIFY_009",
                -6 => "CO-OP_NOTIFY_010",
                _ => "FRIEND_NOTIFY_024",
            }
        );
    }

    /// <summary>
    /// The join action is handed to the notice, not run here.
    /// </summary>
    private static void OfferToJoin(string place, RoomType mode, DefaultDelegate join) =>
        GameServices.Notices.Ask(
            "CO-OP_TEXT_001",
            Localization.Format("CO-OP_TEXT_002", place, UIRoomDefine.GetRoomModeTitle(mode)),
            join
        );
}
