/*
 * Signs users in to the lobby and routes each of their messages. Authenticate checks the token,
 * ends any earlier session of the same account and ties the clean-up to the new session's end.
 * Handle then takes each message under the rooms' gate and tries Answer, HandleClanParty and
 * HandleNotice in that order, until one of them accepts it. `looked` and `notice` carry data
 * between these methods for a single request, and Handle clears both afterwards.
 */
using System.Net;

namespace Zarn.Server.Lobby;

/// <summary>Knows who is online, finds them rooms and carries their chat and invitations.</summary>
internal sealed partial class LobbyServer(
    IPEndPoint endPoint,
    RoomDirectory rooms,
    int battlePort,
    SignIns signIns,
    Database database,
    DesignTables tables,
    ServerOptions options
) : RealtimeServer<LobbyUser>(endPoint, rooms.Gate, options)
{
    /// <summary>
    /// By user id, with one session for each account. Entries are added in Authenticate and removed
    /// when the session ends.
    /// </summary>
    private readonly Dictionary<int, LobbyUser> online = [];
    private readonly Matchmaker matchmaker = new(rooms, tables, options);

    /// <summary>Why the request being handled was refused, told after its answer, when the answer cannot tell.</summary>
    private string? notice;

    public Presence Presence { get; } = new();

    protected override string RefusalReason => "InvalidToken";

    /// <summary>
    /// Returns null for the wrong kind of claim or a token that signIns does not accept for that
    /// user id.
    /// </summary>
    protected override LobbyUser? Authenticate(AuthenticateInfo? info)
    {
        if (info is not ZarnVoskLobbyAuthenticateInfo claim || !signIns.IsLobbyToken(claim.UserGuid, claim.Token))
            return null;

        // The earlier session must be gone before the new one is added, because Add throws on a
        // duplicate key. Its Ended handler removes the entry, and it removes by user id, so
        // running later it would take out the new session instead.
        if (online.TryGetValue(claim.UserGuid, out var earlier))
        {
            earlier.Send(new QuitNotify { Text = "SERVER_SIGNED_IN_ELSEWHERE" });
            earlier.End();
        }
        // Done at every sign-in, whether or not an earlier session was found.
        rooms.Release(claim.UserGuid);

        var user = new LobbyUser(claim.UserGuid) { ChatChannel = OpenChannel() };
        online.Add(user.UserId, user);
        Presence.Arrived(user);
        // Leaving the party comes first, so that no party keeps a member whose session is over and
        // a search is called off for the others. The last-seen time is stored in UTC ticks.
        user.Ended += () =>
        {
            LeaveParty(user);
            online.Remove(user.UserId);
            Presence.Left(user);
            database.Transact(store => store.Friends.SetLastSeen(user.UserId, Time.GetUtcNow().UtcTicks));
        };
        return user;
    }

    protected override SessionInitializeInfo Welcome(LobbyUser user) =>
        new ZarnVoskLobbySessionInitializeInfo { ChatChannelId = user.ChatChannel };

    protected override void Handle(LobbyUser user, object message)
    {
        // A message may get its turn only after its sender's session has ended. Handling it could
        // put the user back into a party, with no Ended event left to take them out.
        if (user.HasEnded)
            return;
        // Null when Prepare passed the message on unwrapped. ProfileOf then reads the store.
        looked = message as Looked;
        try
        {
            var request = looked?.Request ?? message;
            // Null means that the message is not one of Answer's requests, not that it failed:
            // refusals are answers too.
            if (Answer(user, request) is { } answer)
            {
                user.Send(answer);
                // After the result, whose own toast the client shows first, so that this is the one left to read.
                if (notice != null)
                    user.Send(new ErrorNotify { ErrorKey = notice });
            }
            else if (!HandleClanParty(user, request) && !HandleNotice(user, request))
                throw ProtocolViolation.OutOfTurn(request);
        }
        finally
        {
            (looked, notice) = (null, null);
        }
    }

    /// <returns>The reply that the client awaits, or null when the message is no such request.</returns>
    private IMessage? Answer(LobbyUser user, object message) =>
        message switch
        {
            RoomListRequest request => new RoomListResponse
            {
                RoomType = request.RoomType,
                RoomList = matchmaker.List(request.RoomType),
            },
            CreateRoomRequest request => Notify(
                user,
                matchmaker.Create(ProfileOf(user), request.RoomType, request.RoomOption)
            ),
            ReserveRoomRequest request => Notify(
                user,
                matchmaker.Reserve(
                    ProfileOf(user),
                    AddressOf(user),
                    request.RoomIndex,
                    request.Password,
                    looked?.Friends ?? new HashSet<int>()
                )
            ),
            QuickMatchRequest request => Notify(
                user,
                matchmaker.QuickMatch(ProfileOf(user), request.RoomType, request.DefaultMapIdByRoomType)
            ),
            TargetRoomInfoRequest request => new TargetRoomInfoResponse
            {
                RoomIndex = request.RoomIndex,
                RoomInfo = matchmaker.LookUp(request.RoomIndex),
            },
            TargetUserInfoRequest request => DescribeUser(request.TargetUserGuid),
            TargetUserRoomInfoRequest request => LocateUser(request.TargetUserGuid),
            ChangeChannelRequest request => ChangeChannel(user, request.ChatChannelId),
            Ping ping => new Pong
            {
                ClientUnixTime = ping.ClientUnixTime,
                ServerUnixTime = Time.GetUtcNow().ToUnixTimeSeconds(),
            },
            _ => null,
        };

    /// <summary>
    /// Falls back to IPAddress.None without a connection, so that the rationing of password guesses
    /// by address still has a key.
    /// </summary>
    private static IPAddress AddressOf(LobbyUser user) => user.Connection?.RemoteEndPoint.Address ?? IPAddress.None;

    /// <summary>
    /// Turns the matchmaker's decision into the client's answer and leaves the reason in `notice`
    /// for Handle to send afterwards. A wrong password, for example, gives Result -6 and no token,
    /// though the battle server's address and port are filled in just the same.
    /// </summary>
    private JoinRoomNotify Notify(LobbyUser user, Admission admission)
    {
        notice = admission.Notice;
        return new()
        {
            Result = (int)admission.Result,
            Token = admission.Token,
            // The address at which this client reached us is one that it can reach.
            BattleServerIp = user.Connection is { } connection
                ? HandedAddress.Of(connection.LocalEndPoint.Address)
                : null,
            BattleServerPort = battlePort,
        };
    }
}
