/*
 * Keeps track of where each online user is and answers questions about it. Clients report their
 * own state and room through HandleNotice, but WhereIs believes a reported room only if the room
 * directory has the user seated there. DescribeUser, LocateUser and Invite all go through WhereIs,
 * which also decides whether a private room's password is shown. Unseated corrects the state when
 * a seat ends.
 */
namespace Zarn.Server.Lobby;

internal partial class LobbyServer
{
    /// <summary>
    /// Last in the chain of handlers: what it does not know goes to HandleChat, and a false from
    /// there makes Handle throw.
    /// </summary>
    private bool HandleNotice(LobbyUser user, object message)
    {
        switch (message)
        {
            case UserStateNotify notice:
                user.State = notice.UserState;
                break;
            case UserRoomInfoNotify notice:
                // A notice that lacks the room info or its index means that the user is in no
                // room.
                user.ReportedRoomId = notice.UserRoomInfo?.RoomIndex?.RoomId;
                user.State = user.ReportedRoomId == null ? UserState.Lobby : UserState.Room;
                break;
            case InviteRoomRequest request:
                Invite(user, request.TargetUserGuid);
                break;
            default:
                return HandleChat(user, message);
        }
        return true;
    }

    /// <summary>
    /// A client tells the lobby nothing when it leaves its room or is put out of it, so the end of the seat in the room
    /// that it reported ends its being there: it is back in its clan party, if it has one, or else in the lobby.
    /// </summary>
    public void Unseated(Member seat)
    {
        // The end of a seat in room 5 changes nothing for a user who has since reported room 8,
        // nor for one whose state is already Lobby or ClanParty.
        if (
            online.TryGetValue(seat.UserId, out var user)
            && user.ReportedRoomId == seat.Room.Id
            && user.State is UserState.Room or UserState.Battle
        )
            user.State = partyOf.ContainsKey(user.UserId) ? UserState.ClanParty : UserState.Lobby;
    }

    private TargetUserInfoResponse DescribeUser(int id)
    {
        if (!online.TryGetValue(id, out var target))
            return new() { TargetUserGuid = id };
        // Prepare has read this profile as the request's other player, so the store is normally
        // not read under the gate here.
        var profile = ProfileOf(target);
        return new()
        {
            TargetUserGuid = id,
            Success = true,
            TargetUserInfo = new UserInfo
            {
                Guid = id,
                CodeName = profile.Name,
                ChatChannelId = target.ChatChannel,
                Record = new UserRecord { Exp = profile.Exp },
            },
            TargetUserRoomInfo = WhereIs(target, withPassword: false) ?? new() { RoomIndex = new() },
        };
    }

    /// <summary>
    /// Success is false both for a player who is offline and for one who is online without a
    /// confirmed room.
    /// </summary>
    private TargetUserRoomInfoResponse LocateUser(int id)
    {
        var room = online.TryGetValue(id, out var target) ? WhereIs(target, withPassword: false) : null;
        return new()
        {
            TargetUserGuid = id,
            Success = room != null,
            TargetUserRoomInfo = room,
        };
    }

    /// <summary>An invitation carries the real password, which the invited client sends back to get in.</summary>
    private void Invite(LobbyUser host, int guestId)
    {
        // A guest who claims to be in battle counts as busy only with a confirmed seat. If the
        // host has no confirmed room, nobody is sent anything.
        if (!online.TryGetValue(guestId, out var guest))
            host.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_OFFLINE" });
        else if (guest.State == UserState.Battle && WhereIs(guest, withPassword: false) != null)
            host.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_BUSY" });
        else if (WhereIs(host, withPassword: true) is { } room)
        {
            // Only an invitation from the room's master is noted, which spares the guest the
            // limits on wrong passwords that are shared by address and by room.
            if (rooms.SeatOf(host.UserId) is { IsMaster: true } seat)
                matchmaker.Invite(seat.Room, guestId);
            guest.Send(
                new InviteRoomNotify
                {
                    InviteUserGuid = host.UserId,
                    InviteUserCodeName = ProfileOf(host).Name,
                    TargetUserRoomInfo = room,
                }
            );
        }
    }

    private UserRoomInfo? WhereIs(LobbyUser user, bool withPassword)
    {
        // A null reported id equals no room's id, so a user who has reported nothing is nowhere,
        // even when seated.
        if (rooms.SeatOf(user.UserId)?.Room is not { } room || room.Id != user.ReportedRoomId)
            return null;
        // For a private room with password 4821, outsiders see 1, the hidden mark, and an invited
        // guest sees 4821.
        return new UserRoomInfo
        {
            RoomIndex = room.Index,
            RoomType = room.Mode.Type,
            RoomPassword = withPassword || !room.IsPrivate ? room.Option.Password : Matchmaker.HiddenPassword,
        };
    }
}
