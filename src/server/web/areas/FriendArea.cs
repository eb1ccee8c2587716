/*
 * Serves the friends screen: listing and counting relations, asking, accepting, ending and
 * starring them, showing player cards, and inviting players to a clan. MapTo binds each request
 * type to its handler. A handler checks the relation and the limits first, throws a Refusal at the
 * first check that fails, and only then writes to the store and the mailbox. Relations are read
 * from the caller's side, so Asked means the caller sent the request and Requested means the other
 * player did. Request letters are sent and withdrawn along with the relation, and the two must
 * stay in step.
 */
using System.Globalization;
using Zarn.Server.Lobby;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// Friends, the player card and clan invitations. A relation is asked for, then accepted, refused or ended; a
/// friend may be starred. Starred friends are friends too, so they count against the limit.
/// </summary>
internal sealed class FriendArea(Presence presence, ServerOptions options)
{
    /// <summary>What friend_add does: ask by id, accept a request, or ask by name.</summary>
    private const int AskById = 0,
        Accept = 1,
        AskByName = 2;

    /// <summary>What friend_del does: end a friendship, or refuse a request.</summary>
    private const int Unfriend = 0,
        Refuse = 1;

    /// <summary>The client asks for ten at a time.</summary>
    private const int LongestSerialList = 50;

    public void MapTo(WebApi api)
    {
        api.Map<ListFriends, List<FriendList>>(
            (call, _) => call.Store.Friends.Of(call.AccountId).Select(tie => Entry(call, tie)).ToList()
        );
        // The count goes out as text, written with the invariant culture so that the server's
        // locale cannot alter it.
        api.Map<CountFriendRequests, FriendRequestCount>(
            (call, _) =>
                new(call.Store.Friends.Count(call.AccountId, Relation.Requested).ToString(CultureInfo.InvariantCulture))
        );
        api.Map<AddFriend, Done>(Add);
        api.Map<RemoveFriend, Done>(Delete);
        api.Map<BookmarkFriend, Done>(Bookmark);
        api.Map<PlayerCard, CardShown>(UserInfo);
        api.MapRead<PlayersBySerials, List<FriendList>>(BySerials);
        api.Map<ListClanFriends, List<FriendList>>(ClanMembers);
        api.Map<DenyInvitations, Done>(Deny);
        api.Map<InviteToClan, Balance>(InviteToClan);
    }

    /// <summary>
    /// Accepting is settled in its own branch and returns early; both ways of asking share the
    /// checks below it, which end in a stored request and a letter.
    /// </summary>
    private Done Add(ApiCall call, AddFriend target)
    {
        // A request without a TYPE counts as asking by id, and one without a GUID carries id 0
        // into the checks below.
        var (guid, type) = (target.GUID ?? 0, target.TYPE ?? AskById);
        var friends = call.Store.Friends;
        var me = call.AccountId;
        var limit = options.FriendLimits;
        if (type == Accept)
        {
            // Only the player who was asked can accept; the sender sees the same relation as Asked
            // and is refused here.
            if (friends.Between(me, guid) != Relation.Requested)
                throw Refusal.NoSuchRequest();
            // Both lists are counted again on accepting, since either may have filled up after the
            // request was made.
            if (FriendCount(call, me) >= limit.Friends)
                throw Refusal.FriendListFull();
            if (FriendCount(call, guid) >= limit.Friends)
                throw Refusal.TheirFriendListFull();
            // The request has been answered once the friendship is stored, so its letter leaves
            // the caller's mailbox.
            friends.Befriend(me, guid, call.Now.ToUnixTimeSeconds());
            call.Store.Mailbox.Withdraw(me, LetterKind.Friend, guid);
            return new();
        }

        // Both ways of asking come down to one account id, so the checks below need not know which
        // was used. The name is trimmed before the lookup.
        var other = type switch
        {
            AskById => call.Store.Friends.IsAccount(guid) ? guid : throw Refusal.NoSuchPlayer(),
            AskByName => call.Store.Accounts.ByName(target.NAME?.Trim() ?? "")?.Id ?? throw Refusal.NameNotFound(),
            _ => throw Refusal.BadRequest(),
        };
        if (other == me)
            throw Refusal.FriendSelf();
        // Players with no relation yet fall through the switch. If the other player has already
        // asked, the caller is told so instead of a second request being stored the opposite way;
        // accepting takes TYPE 1.
        switch (friends.Between(me, other))
        {
            case Relation.Friend or Relation.Bookmark:
                throw Refusal.AlreadyFriends();
            case Relation.Asked:
                throw Refusal.AlreadyAsked();
            case Relation.Requested:
                throw Refusal.AsksYou();
        }
        // Pending requests do not count as friends and have limits of their own. Each limit is the
        // largest number allowed: with a limit of 50, a caller with 49 friends may still ask and
        // one with 50 may not.
        if (FriendCount(call, me) >= limit.Friends)
            throw Refusal.FriendListFull();
        if (friends.Count(me, Relation.Asked) >= limit.Asked)
            throw Refusal.TooManyAsked();
        // The caller's own limits come first, so the other player's settings and full lists are
        // reported only to a caller who could otherwise ask.
        if (friends.Settings(other).FriendDeny)
            throw Refusal.RefusesFriends();
        if (FriendCount(call, other) >= limit.Friends)
            throw Refusal.TheirFriendListFull();
        if (friends.Count(other, Relation.Requested) >= limit.Requests)
            throw Refusal.TheyHaveTooManyRequests();
        // The letter is filed in the other player's mailbox under the caller's id, the pair by
        // which accepting or refusing later withdraws it.
        friends.Ask(me, other, call.Now.ToUnixTimeSeconds());
        call.Store.Mailbox.SendFriendRequest(other, me, call.Account.Name, call.Now);
        return new();
    }

    /// <summary>
    /// Ends a friendship or turns down a request, depending on TYPE, which defaults to ending a
    /// friendship.
    /// </summary>
    private static Done Delete(ApiCall call, RemoveFriend target)
    {
        var relation = call.Store.Friends.Between(call.AccountId, target.GUID);
        var type = target.TYPE ?? Unfriend;
        // The relation must match what TYPE says, so a stale screen cannot end a friendship while
        // meaning to refuse a request. A request that the caller sent, Asked, fits neither type
        // and is refused.
        var isExpected = type switch
        {
            Unfriend => relation is Relation.Friend or Relation.Bookmark,
            Refuse => relation == Relation.Requested,
            _ => throw Refusal.BadRequest(),
        };
        if (!isExpected)
            throw type == Refuse ? Refusal.NoSuchRequest() : Refusal.NoSuchFriend();
        call.Store.Friends.End(call.AccountId, target.GUID);
        // Either side's request letter goes with the relation.
        call.Store.Mailbox.Withdraw(call.AccountId, LetterKind.Friend, target.GUID);
        call.Store.Mailbox.Withdraw(target.GUID, LetterKind.Friend, call.AccountId);
        return new();
    }

    /// <summary>TYPE 0 stars a friend and 1 takes the star away.</summary>
    private static Done Bookmark(ApiCall call, BookmarkFriend target)
    {
        if (target.TYPE is not (0 or 1))
            throw Refusal.BadRequest();
        // Starred friends pass as well, so that the star can be taken away again.
        if (call.Store.Friends.Between(call.AccountId, target.GUID) is not (Relation.Friend or Relation.Bookmark))
            throw Refusal.NoSuchFriend();
        call.Store.Friends.Mark(call.AccountId, target.GUID, marked: target.TYPE == 0);
        return new();
    }

    /// <summary>Anybody's card: what they have equipped, their record and clan, and whether they take invitations.</summary>
    private static CardShown UserInfo(ApiCall call, PlayerCard card)
    {
        var id = card.GUID;
        if (!call.Store.Friends.IsAccount(id))
            throw Refusal.NoSuchPlayer();
        // The same settings that Add and InviteToClan enforce, so the card can show beforehand
        // that a request would be refused.
        var settings = call.Store.Friends.Settings(id);
        return new(
            ID: id,
            NAME: call.Store.Accounts.Get(id).Name,
            RECORD: call.Record(id),
            INVEN: call.Inventory(id),
            CLAN: call.Clan(id),
            FRIEND_DENY: settings.FriendDeny,
            CLAN_DENY: settings.ClanDeny
        );
    }

    /// <summary>The accounts of the platform's serials, in the order asked, as friend-list entries; others are left out.</summary>
    private List<FriendList> BySerials(ApiCall call, PlayersBySerials asked)
    {
        // A missing list counts as empty and gives an empty answer. The length is checked before
        // duplicates are dropped, so 51 copies of one serial are still too many.
        var serials = asked.QUORBSN_LIST ?? [];
        if (serials.Length > LongestSerialList)
            throw Refusal.TooManySerials();
        var entries = new List<FriendList>();
        // Unknown serials and the caller's own are skipped without a refusal. A player with no
        // relation to the caller is shown with type Friend, and the registration date in these
        // rows is the time of the call, not the start of a friendship.
        foreach (var serial in serials.Distinct())
            if (call.Store.Accounts.BySerial(serial) is { } account && account.Id != call.AccountId)
                entries.Add(
                    Entry(
                        call,
                        new Tie
                        {
                            Other = account.Id,
                            Type = call.Store.Friends.Between(call.AccountId, account.Id) ?? Relation.Friend,
                            Since = call.Now.ToUnixTimeSeconds(),
                        },
                        serial
                    )
                );
        return entries;
    }

    /// <summary>
    /// Lists the caller's clan as friend-list rows, filled in as BySerials does: type Friend where
    /// there is no relation, and the current time as the date.
    /// </summary>
    private List<FriendList> ClanMembers(ApiCall call, ListClanFriends request)
    {
        // A caller without a clan gets an empty list, not a refusal.
        if (call.Store.Clans.Of(call.AccountId) is not { } clan)
            return [];
        return call
            .Store.Clans.Members(clan.Id)
            .Select(member =>
                Entry(
                    call,
                    new Tie
                    {
                        Other = member,
                        Type = call.Store.Friends.Between(call.AccountId, member) ?? Relation.Friend,
                        Since = call.Now.ToUnixTimeSeconds(),
                    }
                )
            )
            .ToList();
    }

    /// <summary>
    /// Both settings are written together, so a client that changes one must send the other's
    /// current value with it.
    /// </summary>
    private static Done Deny(ApiCall call, DenyInvitations denials)
    {
        if (denials.FRIEND_DENY is not (0 or 1) || denials.CLAN_DENY is not (0 or 1))
            throw Refusal.BadRequest();
        call.Store.Friends.SetDenials(call.AccountId, denials.FRIEND_DENY == 1, denials.CLAN_DENY == 1);
        return new();
    }

    /// <summary>The master and staff invite a player who is in no clan. The invitation arrives as a letter.</summary>
    private Balance InviteToClan(ApiCall call, InviteToClan invitation)
    {
        var id = invitation.GUID;
        var clan = call.Store.Clans.Of(call.AccountId) ?? throw Refusal.NoClan();
        if (clan.Grade < Store.Clans.Staff)
            throw Refusal.NoClanRight();
        if (!call.Store.Friends.IsAccount(id))
            throw Refusal.NoSuchPlayer();
        if (call.Store.Clans.Of(id) != null)
            throw Refusal.AlreadyInClan();
        if (call.Store.Friends.Settings(id).ClanDeny)
            throw Refusal.RefusesClans();
        // The invitation is recorded before the price is taken, so a player already invited is
        // refused without a charge.
        if (!call.Store.Friends.InviteToClan(clan.Id, id, call.AccountId, call.Now.ToUnixTimeSeconds()))
            throw Refusal.AlreadyInvited();
        // The price is passed as a negative change, and a false result means the caller cannot
        // pay. The letter goes out only after this has succeeded.
        if (!call.Store.Accounts.ChangeMoney(call.AccountId, new(-options.FriendLimits.ClanInvitePrice, 0)))
            throw Refusal.CannotAfford();
        // The letter names both clan and inviter, because ClanMembership.AcceptInvitation honours
        // an invitation only while its inviter is still staff of that clan.
        call.Store.Mailbox.SendClanInvitation(id, clan.Id, clan.Name, call.AccountId, call.Account.Name, call.Now);
        return new(call.Money());
    }

    /// <summary>
    /// Starred friends are a relation of their own, so both must be counted: 45 plain and 5 starred
    /// make 50 against the limit.
    /// </summary>
    private static int FriendCount(ApiCall call, int account) =>
        call.Store.Friends.Count(account, Relation.Friend, Relation.Bookmark);

    /// <summary>The relation with the other player as a row of the friends screen.</summary>
    private FriendList Entry(ApiCall call, Tie tie, long serial = 0)
    {
        // Builds the row for each of the lists here. The serial stays 0 unless the player was
        // looked up by it.
        var account = call.Store.Accounts.Get(tie.Other);
        var state = presence.StateOf(tie.Other);
        // Unix seconds become a UTC time in round-trip form, so 0 would read
        // 1970-01-01T00:00:00.0000000Z.
        var regdate = DateTimeOffset
            .FromUnixTimeSeconds(tie.Since)
            .UtcDateTime.ToString("o", CultureInfo.InvariantCulture);
        return new(
            GUID: tie.Other,
            ID: tie.Other,
            NAME: account.Name,
            TIME: call.Store.Friends.Settings(tie.Other).LastSeen,
            TYPE: (int)tie.Type,
            FRIEND_TYPE: (int)tie.Type,
            EXP: call.Store.Records.ExpOf(tie.Other),
            STATE: (int)state,
            QUORBSN: serial,
            CLAN: call.Clan(tie.Other),
            REGDATE: regdate
        );
    }
}
