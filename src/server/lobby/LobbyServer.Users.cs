namespace Zarn.Server.Lobby;

internal partial class LobbyServer
{
    private const int ChatChannelCount = 99;

    /// <summary>Clients take only a few messages a frame, so unchecked chat would bury everybody's other traffic.</summary>
    private readonly Allowance<int> messages = new(options.ChatRate, options.Time);

    private bool HandleNotice(LobbyUser user, object message)
    {
        switch (message)
        {
            case UserStateNotify notice:
                user.State = notice.UserState;
                break;
            case UserRoomInfoNotify notice:
                user.ReportedRoomId = notice.UserRoomInfo?.RoomIndex?.RoomId;
                user.State = user.ReportedRoomId == null ? UserState.Lobby : UserState.Room;
                break;
            case InviteRoomRequest or ChannelChatRequest or WhisperRequest when !messages.TrySpend(user.UserId):
                user.Send(new ErrorNotify { ErrorKey = "SERVER_TOO_FAST" });
                break;
            case InviteRoomRequest request:
                Invite(user, request.TargetUserGuid);
                break;
            case ChannelChatRequest chat:
                ProfileOf(user)
                    .Say(
                        ChatType.Channel,
                        chat.Text,
                        online.Values.Where(other => other.ChatChannel == user.ChatChannel)
                    );
                break;
            case WhisperRequest whisper:
                Whisper(user, whisper);
                break;
            default:
                return false;
        }
        return true;
    }

    private TargetUserInfoResponse DescribeUser(int id)
    {
        if (!online.TryGetValue(id, out var target))
            return new() { TargetUserGuid = id };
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
        if (!online.TryGetValue(guestId, out var guest))
            host.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_OFFLINE" });
        else if (guest.State == UserState.Battle && WhereIs(guest, withPassword: false) != null)
            host.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_BUSY" });
        else if (WhereIs(host, withPassword: true) is { } room)
            guest.Send(
                new InviteRoomNotify
                {
                    InviteUserGuid = host.UserId,
                    InviteUserCodeName = ProfileOf(host).Name,
                    TargetUserRoomInfo = room,
                }
            );
    }

    private void Whisper(LobbyUser sender, WhisperRequest whisper)
    {
        var account = database.Transact(store => store.Accounts.ByName(whisper.CodeName ?? ""));
        if (account == null || !online.TryGetValue(account.Id, out var target))
            sender.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_OFFLINE" });
        else
            ProfileOf(sender)
                .Say(ChatType.Whisper, whisper.Text, new[] { sender, target }.Distinct(), receiverName: account.Name);
    }

    private static ChangeChannelResponse ChangeChannel(LobbyUser user, int channel)
    {
        var exists = channel is >= 1 and <= ChatChannelCount;
        if (exists)
            user.ChatChannel = channel;
        return new() { ChatChannelId = user.ChatChannel, Success = exists };
    }

    private UserRoomInfo? WhereIs(LobbyUser user, bool withPassword)
    {
        if (rooms.SeatOf(user.UserId)?.Room is not { } room || room.Id != user.ReportedRoomId)
            return null;
        return new UserRoomInfo
        {
            RoomIndex = room.Index,
            RoomType = room.Mode.Type,
            RoomPassword = withPassword || !room.IsPrivate ? room.Option.Password : Matchmaker.HiddenPassword,
        };
    }
}
