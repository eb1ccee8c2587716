/*
 * Runs the realtime side of battle rooms: a client trades its token for a seat as a Member, and
 * from then on each message is routed by its type. Handle tries the match, then the relays and
 * chat, then the room's settings, and stops at the first that recognizes the type. The state lives
 * in the member's Room and its current Match, which also judge whether the sender may do what it
 * asks; the class itself holds only the chat allowance. A message that none of the three takes is
 * a protocol violation.
 */
using System.Net;

namespace Zarn.Server.Battle;

/// <summary>Seats ticket holders in their rooms and hands each of their messages to the part of the room it concerns.</summary>
internal sealed class BattleServer(IPEndPoint endPoint, RoomDirectory rooms, ServerOptions options)
    : RealtimeServer<Member>(endPoint, rooms.Gate, options)
{
    /// <summary>Far above any sub-packet. Every member of the room may have to take this much.</summary>
    private const int MaxRelayBytes = 4 * 1024;

    /// <summary>A room's chat reaches every member's screen, so it is rationed as the lobby's is.</summary>
    private readonly Allowance<int> chat = new(options.ChatRate, options.Time);

    protected override string RefusalReason => "AttachRoomFailed";

    /// <summary>
    /// Null for any other kind of info, in which case no token is redeemed.
    /// </summary>
    protected override Member? Authenticate(AuthenticateInfo? info) =>
        info is ZarnVoskBattleAuthenticateInfo battle ? rooms.Redeem(battle.Token, battle.PlayerNetJsonStr) : null;

    protected override SessionInitializeInfo Welcome(Member member) =>
        new ZarnVoskBattleSessionInitializeInfo { RoomInfo = member.Room.Describe() };

    protected override void OnConnected(Member member, bool resumed)
    {
        member.Room.Announce();
        // A client that has not yet reached the battle scene gets the snapshots later, from
        // Match.Arrive, when it sends its first battle data. Only one that had already arrived
        // needs them here, since it will not report arrival again and has missed what was sent
        // while it was away.
        if (!resumed || !member.HasArrived)
            return;
        member.Room.Match.Snapshots.SendAllTo(member);
        // Score totals are repeated only in modes without bot slots.
        if (member.Room.Mode.Seating.Bots.Length == 0)
            member.Send(member.Room.Match.Scores.Totals);
    }

    protected override void Handle(Member member, object message)
    {
        // Tested before HasEnded, so a member whose session has already ended, as after a ban,
        // still gets its answer. Its other messages are dropped without an error.
        if (message is LeaveRoomRequest)
        {
            member.End();
            member.Send(new LeaveRoomResponse { Success = true });
        }
        else if (
            !member.HasEnded
            && !HandleMatch(member, message)
            && !HandleRelay(member, message)
            && !HandleRoom(member, message)
        )
        {
            // Also reached by a relay whose bytes are missing or too long, since its pattern in
            // HandleRelay then fails to match.
            throw ProtocolViolation.OutOfTurn(message);
        }
    }

    /// <summary>
    /// True means that the type was recognized, not that anything changed.
    /// </summary>
    private bool HandleMatch(Member member, object message)
    {
        var match = member.Room.Match;
        switch (message)
        {
            case PermanentSync sync:
                match.Snapshots.Move(member, sync);
                break;
            case StatusSync sync:
                match.Snapshots.SetStatus(member, sync);
                break;
            // Accepted and ignored; without this case it would end as a protocol violation.
            case ObserverSync:
                break;
            case InitializeBattleDataNotify first:
                match.Arrive(member, first.BattleData);
                break;
            case KillNotify kill:
                match.Scores.Report(member, kill);
                break;
            case BotKillRequest kill:
                match.Scores.Report(member, kill);
                break;
            // Bomb exists only in bomb clear, and Rounds only in demolition. In other modes these
            // reports do nothing but still count as handled.
            case ModeOptionRequest report:
                match.Bomb?.Report(member, report.ModeOptions);
                break;
            case DemRoundStartNotify start:
                match.Rounds?.Start(member, start);
                break;
            case DemPlantBombNotify plant:
                match.Rounds?.Plant(member, plant);
                break;
            case DemDefuseBombNotify defuse:
                match.Rounds?.Defuse(member, defuse, Time.GetUtcNow());
                break;
            case DemRoundEndRequest end:
                match.Rounds?.End(member, end, Time.GetUtcNow());
                break;
            default:
                return false;
        }
        return true;
    }

    private bool HandleRelay(Member member, object message)
    {
        var room = member.Room;
        switch (message)
        {
            // A payload of 4096 bytes passes, one of 4097 does not. Fighters reads it first,
            // because the shots and hits noted there later decide whether a reported kill is
            // believable.
            case BattleBroadcast { SubPacketData.Length: <= MaxRelayBytes } relay:
                room.Match.Fighters.Relayed(member, relay.SubPacketData);
                Session.Send(room.Members.Where(other => other != member || relay.IncludesSelfBroadcast), relay);
                break;
            // Dropped silently when the addressee is not in the room.
            case BattleUserToUserRelay { SubPacketData.Length: <= MaxRelayBytes } relay:
                room.Find(relay.UserGuid)?.Send(relay);
                break;
            case BattleUserToHostRelay { SubPacketData.Length: <= MaxRelayBytes } relay:
                room.Master?.Send(relay);
                break;
            // Must stay above the four chat cases: the guard spends from one allowance shared by
            // all four kinds, and a line that is within it falls through to its own case below.
            case RoomChatRequest
            or BattleChatRequest
            or TeamChatRequest
            or GhostChatRequest when !chat.TrySpend(member.UserId):
                member.Send(new ErrorNotify { ErrorKey = "SERVER_TOO_FAST" });
                break;
            case RoomChatRequest line:
                Say(ChatType.Room, line.Text, _ => true);
                break;
            case BattleChatRequest line:
                Say(ChatType.Battle, line.Text, _ => true);
                break;
            case TeamChatRequest line:
                Say(ChatType.Team, line.Text, other => room.TeamOf(other.Slot) == room.TeamOf(member.Slot));
                break;
            // The living do not hear the fallen, but a sender always sees its own line.
            case GhostChatRequest line:
                Say(ChatType.Ghost, line.Text, other => other == member || !IsAlive(other));
                break;
            default:
                return false;
        }
        return true;

        void Say(ChatType type, string? text, Func<Member, bool> hears) =>
            member.Profile.Say(type, text, room.Members.Where(hears), room.Tables.BannedWords, IsAlive(member));

        bool IsAlive(Member who) => room.Match.Snapshots.IsAlive(who.UserId);
    }

    /// <summary>
    /// Rights are not checked here: the Room methods for options, slots, bots and bans test for the
    /// master themselves, and answer anyone else too, so that the client is not left waiting.
    /// </summary>
    private static bool HandleRoom(Member member, object message)
    {
        var room = member.Room;
        switch (message)
        {
            case ChangeRoomUserStateRequest request:
                room.SetUserState(member, request.State);
                break;
            case ToggleTeamRequest:
                room.ToggleTeam(member);
                break;
            case ToggleObserverRequest:
                room.ToggleObserver(member);
                break;
            case ChangeRoomOptionNotify change:
                room.ChangeOption(member, change);
                break;
            case ChangeSlotStateNotify change:
                room.ChangeSlot(member, change.SlotIndex, change.Status);
                break;
            case AiInfoNotify change:
                room.ChangeBots(member, change.AiInfos);
                break;
            case BanRoomUserRequest request:
                room.Ban(member, request.TargetUserGuid);
                break;
            case RoomUserInfoRequest request:
                // Null when nobody in the room has that id, which the answer reports as Success
                // false.
                var summary = room.Find(request.RoomUserGuid)?.Summary;
                member.Send(
                    new RoomUserInfoResponse
                    {
                        RoomUserGuid = request.RoomUserGuid,
                        Success = summary != null,
                        PlayerNetJsonStr = summary,
                    }
                );
                break;
            default:
                return false;
        }
        return true;
    }
}
