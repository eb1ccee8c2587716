/*
 * Runs clan parties from creation to disbanding. HandleClanParty looks up the sender's party once
 * and passes it to the method for the request. Joining directly, joining quickly and creating a
 * party all end in Enter, while departures go through LeaveParty or Ban. `parties` holds the
 * parties by index and `partyOf` leads from a member's user id to the party, so both must change
 * in step with the party's own member list. Changes reserved for the master first pass
 * IsMasterAtRest, which reports the refusal itself. All of this runs under the rooms' gate, and
 * searches are handed to StartSearch and CancelSearch.
 */
namespace Zarn.Server.Lobby;

// Clan parties. Every change goes to all of the party's members, the one who asked for it included, since a client
// redraws its party only from these notices. A refusal answers what the client awaits, unchanged, with the reason.
internal partial class LobbyServer
{
    /// <summary>
    /// Looked up with indexes that clients send back, so ClanPartyIndex has to compare by value.
    /// </summary>
    private readonly Dictionary<ClanPartyIndex, ClanParty> parties = [];
    /// <summary>
    /// By user id. A user is in one party at most, because CreateParty and JoinParty call
    /// LeaveParty before Enter writes here.
    /// </summary>
    private readonly Dictionary<int, ClanParty> partyOf = [];
    /// <summary>
    /// Raised before use, so the first party gets 1 and a higher id means a newer party.
    /// </summary>
    private int lastPartyId;

    /// <summary>
    /// Returns false for a message that is no party request, so that Handle can offer it to
    /// HandleNotice.
    /// </summary>
    private bool HandleClanParty(LobbyUser user, object message)
    {
        var party = partyOf.GetValueOrDefault(user.UserId);
        switch (message)
        {
            case ClanPartyListRequest:
                user.Send(new ClanPartyListResponse { ClanPartyInfoList = [.. ListParties()] });
                break;
            case CreateClanPartyRequest:
                user.Send(CreateParty(user));
                break;
            case JoinClanPartyRequest request:
                // A dictionary lookup throws on a null key, so a missing index becomes a blank
                // one. An index that matches no party gives null, which JoinParty refuses with
                // UnknownError.
                user.Send(JoinParty(user, parties.GetValueOrDefault(request.ClanPartyIndex ?? new())));
                break;
            case QuickJoinClanPartyRequest:
                user.Send(QuickJoinParty(user));
                break;
            case LeaveClanPartyRequest:
                // Does nothing for a user without a party, who is told of success all the same.
                LeaveParty(user);
                user.Send(new LeaveClanPartyResponse { Success = true });
                break;
            case CheckTargetUserClanPartyIndexForWithRequest request:
                user.Send(FindPartyOf(user, request.TargetUserGuid));
                break;
            case InviteClanPartyRequest request:
                InviteToParty(user, party, request.InviteeGuid);
                break;
            case ChangeClanPartyMemberStateRequest request:
                ChangeMemberState(user, party, request.MemberState);
                break;
            case ChangeClanPartySlotStateRequest request:
                ChangeSlotState(user, party, request.SlotIndex, request.SlotState);
                break;
            case ChangeClanPartyMatchRoomTypeRequest request:
                ChangeMatchRoomType(user, party, request.MatchRoomType);
                break;
            case BanClanPartyMemberRequest request:
                Ban(user, party, request.TargetUserGuid);
                break;
            case StartClanPartyMatchRequest:
                StartSearch(user, party);
                break;
            case CancelClanPartyMatchRequest:
                CancelSearch(user, party);
                break;
            default:
                return false;
        }
        return true;
    }

    /// <summary>
    /// Newest first, with the parties of all clans, not just the asker's.
    /// </summary>
    private IEnumerable<ClanPartyInfo?> ListParties() =>
        parties.Values.OrderByDescending(party => party.Index.ClanPartyId).Select(party => party.Describe());

    private JoinClanPartyResponse CreateParty(LobbyUser user)
    {
        if (ClanOf(user) is not { } clan)
            return Refuse(ClanPartyJoinResultType.NotAllowed);
        // Comes after the clan check, so a refused request leaves the user in the present party.
        LeaveParty(user);
        var party = new ClanParty(new ClanPartyIndex { ClanId = clan, ClanPartyId = ++lastPartyId }, user);
        parties.Add(party.Index, party);
        return Enter(user, party);
    }

    /// <summary>
    /// Every check comes before LeaveParty, so a user who is refused keeps the old party.
    /// </summary>
    private JoinClanPartyResponse JoinParty(LobbyUser user, ClanParty? party)
    {
        if (party == null)
            return Refuse(ClanPartyJoinResultType.UnknownError);
        // Without this, joining one's own party again would leave it first, which could disband it
        // or pass on the mastership.
        if (party.Find(user.UserId) != null)
            return new() { Result = ClanPartyJoinResultType.Success, ClanPartyInfo = party.Describe() };
        if (ClanOf(user) != party.Index.ClanId)
            return Refuse(ClanPartyJoinResultType.NotAllowed);
        if (party.State != ClanPartyState.StandBy)
            return Refuse(ClanPartyJoinResultType.NotStandBy);
        if (!party.HasOpenSlot)
            return Refuse(ClanPartyJoinResultType.SlotFull);
        LeaveParty(user);
        return Enter(user, party);
    }

    /// <summary>Joins the fullest party of the user's clan that has room, or makes one.</summary>
    private JoinClanPartyResponse QuickJoinParty(LobbyUser user)
    {
        if (ClanOf(user) is not { } clan)
            return Refuse(ClanPartyJoinResultType.NotAllowed);
        // Equal parties go by lowest id: of party 4 with 3 members, party 7 with 3 and party 9
        // with 2, party 4 is chosen. The user's own party can be chosen too, and JoinParty then
        // only describes it.
        var best = parties
            .Values.Where(party =>
                party.Index.ClanId == clan && party.State == ClanPartyState.StandBy && party.HasOpenSlot
            )
            .OrderByDescending(party => party.Members.Count())
            .ThenBy(party => party.Index.ClanPartyId)
            .FirstOrDefault();
        return best != null ? JoinParty(user, best) : CreateParty(user);
    }

    /// <summary>
    /// Expects a user who is in no party and a party with room, which its callers see to.
    /// </summary>
    private JoinClanPartyResponse Enter(LobbyUser user, ClanParty party)
    {
        // The result is taken as non-null because the party is either new or was just found to
        // have an open slot.
        var member = party.Add(user, ProfileOf(user))!;
        partyOf[user.UserId] = party;
        user.State = UserState.ClanParty;
        party.SendToAll(new JoinClanPartyNotify { NewClanPartySlotInfo = party.DescribeSlot(member.Slot) });
        return new() { Result = ClanPartyJoinResultType.Success, ClanPartyInfo = party.Describe() };
    }

    /// <summary>A member who leaves a search ends it for the whole party, and the mastership passes on.</summary>
    private void LeaveParty(LobbyUser user)
    {
        // Taking the entry out first makes a second call for the same user do nothing.
        if (!partyOf.Remove(user.UserId, out var party) || party.Find(user.UserId) is not { } member)
            return;
        // A member who is in a room or a battle keeps that state.
        if (user.State == UserState.ClanParty)
            user.State = UserState.Lobby;
        // Must precede the removal: the leaver is still a member here and so gets the cancel
        // notice too. It also takes the party off the list of timed searches.
        if (party.State == ClanPartyState.Matching)
            EndSearch(party, CancelledByMember, user.UserId);
        var heir = party.Remove(member);
        if (party.IsEmpty)
        {
            // Nobody is left to notify, and a party left here would still be listed.
            parties.Remove(party.Index);
            return;
        }
        party.SendToAll(new LeaveClanPartyNotify { LeavedSlotIndex = member.Slot });
        if (heir != null)
            party.SendToAll(new DelegateClanPartyMasterNotify { MasterUserGuid = heir.UserId });
    }

    /// <summary>Only a member of the same clan who is online and in no party is asked.</summary>
    private void InviteToParty(LobbyUser host, ClanParty? party, int guestId)
    {
        // Any member may invite, not only the master. The invitation holds no slot, and JoinParty
        // checks clan, state and room afresh when the guest asks to join.
        if (party == null)
            host.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN_PARTY" });
        else if (!online.TryGetValue(guestId, out var guest))
            host.Send(new ErrorNotify { ErrorKey = "SERVER_PLAYER_OFFLINE" });
        else if (ClanOf(guest) != party.Index.ClanId)
            host.Send(new ErrorNotify { ErrorKey = "SERVER_CLAN_PARTY_OTHER_CLAN" });
        else if (partyOf.ContainsKey(guestId))
            host.Send(new ErrorNotify { ErrorKey = "SERVER_CLAN_PARTY_ALREADY" });
        else
            guest.Send(
                new InviteClanPartyNotify
                {
                    InviterGuid = host.UserId,
                    InviterCodeName = ProfileOf(host).Name,
                    ClanPartyIndex = party.Index,
                }
            );
    }

    /// <summary>
    /// A target without a party and one in another clan's party get the same answer, -1 with a
    /// blank index. An asker without a clan gets it too, since a null clan equals no party's.
    /// </summary>
    private CheckTargetUserClanPartyIndexForWithResponse FindPartyOf(LobbyUser user, int targetId) =>
        partyOf.GetValueOrDefault(targetId) is { } party && party.Index.ClanId == ClanOf(user)
            ? new() { TargetUserClanPartyIndex = party.Index, TargetClanPartyMatchRoomType = party.MatchRoomType }
            : new() { Result = -1, TargetUserClanPartyIndex = new() };

    /// <summary>A member readies or stands by; at the end of a match the party can search again.</summary>
    private void ChangeMemberState(LobbyUser user, ClanParty? party, ClanPartyMemberState state)
    {
        if (party?.Find(user.UserId) is not { } member)
        {
            // An empty notice, as there is no slot to describe.
            user.Send(new ClanPartySlotInfoNotify());
            return;
        }
        // The first member to send a state after a match puts the whole party back at rest, before
        // the test below, so that the same request can then succeed.
        if (party.State == ClanPartyState.Playing)
            party.State = ClanPartyState.StandBy;
        // `or` joins the two patterns, so the test reads: the party is at rest, and the state is
        // StandBy or Ready. A member cannot set any other state.
        if (
            party.State == ClanPartyState.StandBy
            && state is ClanPartyMemberState.StandBy or ClanPartyMemberState.Ready
        )
            member.State = state;
        else
            user.Send(new ErrorNotify { ErrorKey = "SERVER_CLAN_PARTY_BUSY" });
        // Sent after a refusal as well, which puts the client back to the state that the server
        // holds.
        party.SendToAll(new ClanPartySlotInfoNotify { ClanPartySlotInfo = party.DescribeSlot(member.Slot) });
    }

    private void ChangeSlotState(LobbyUser user, ClanParty? party, int slot, ClanPartySlotState state)
    {
        // Checked before anything else, since the refusal below reads the slot's state by this
        // number.
        if (slot is < 0 or >= ClanParty.SlotCount)
            throw new ProtocolViolation($"There is no party slot {slot}");
        if (party == null)
        {
            user.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN_PARTY" });
            return;
        }
        if (!IsMasterAtRest(user, party) || !party.TrySetSlot(slot, state))
        {
            // Carries the slot's present state, so the client undoes the change it asked for. Only
            // the asker gets it.
            user.Send(new ChangeClanPartySlotStateNotify { SlotIndex = slot, SlotState = party.StateOf(slot) });
            return;
        }
        party.SendToAll(new ChangeClanPartySlotStateNotify { SlotIndex = slot, SlotState = state });
    }

    /// <summary>Clan parties play one kind of match only.</summary>
    private void ChangeMatchRoomType(LobbyUser user, ClanParty? party, RoomType type)
    {
        // The refusal carries the type still in force, or the default without a party.
        if (party == null || !IsMasterAtRest(user, party) || type != RoomType.ModeClanTeam)
            user.Send(new ChangeClanPartyMatchRoomTypeNotify { MatchRoomType = party?.MatchRoomType ?? default });
        else
            party.SendToAll(new ChangeClanPartyMatchRoomTypeNotify { MatchRoomType = party.MatchRoomType = type });
    }

    private void Ban(LobbyUser user, ClanParty? party, int targetId)
    {
        if (party == null)
            user.Send(new ErrorNotify { ErrorKey = "SERVER_NO_CLAN_PARTY" });
        if (party == null || !IsMasterAtRest(user, party))
            return;
        // The master cannot ban himself, so a ban never has to pass on the mastership.
        if (targetId == user.UserId || party.Find(targetId) is not { } target)
            return;
        var notice = new BanClanPartyMemberNotify { BannedSlotIndex = target.Slot };
        // Sent while the target is still a member, so that the banned player hears of it too.
        party.SendToAll(notice);
        partyOf.Remove(targetId);
        if (target.User.State == UserState.ClanParty)
            target.User.State = UserState.Lobby;
        // No search needs ending here, because IsMasterAtRest let through only a party on standby.
        party.Remove(target);
    }

    /// <summary>The master's changes wait while the party searches or plays. Says why when they are refused.</summary>
    private static bool IsMasterAtRest(LobbyUser user, ClanParty party)
    {
        // The master test comes first, so another member of a busy party is told NOT_MASTER, not
        // BUSY.
        var reason =
            party.Master != user ? "SERVER_CLAN_PARTY_NOT_MASTER"
            : party.State != ClanPartyState.StandBy ? "SERVER_CLAN_PARTY_BUSY"
            : null;
        if (reason != null)
            user.Send(new ErrorNotify { ErrorKey = reason });
        return reason == null;
    }

    /// <summary>
    /// Null for a user in no clan. Uses the profile read ahead for the request if there is one, or
    /// else reads the store under the gate.
    /// </summary>
    private int? ClanOf(LobbyUser user) => ProfileOf(user).Clan;

    private static JoinClanPartyResponse Refuse(ClanPartyJoinResultType result) => new() { Result = result };
}
