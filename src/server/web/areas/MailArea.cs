using System.Globalization;

namespace Zarn.Server.Web.Areas;

/// <summary>
/// The mailbox. Answering a letter takes it out of the box and, with RES 1, does what it asks or pays what it
/// carries, all in one transaction, so a second answer finds no letter and pays nothing.
/// </summary>
internal sealed class MailArea(DesignTables tables, ServerOptions options, ClanMembership clans)
{
    private const int Accept = 1;

    public void MapTo(WebApi api)
    {
        api.Map<ListLetters, IReadOnlyList<Letter>>(List);
        api.Map<AnswerLetter, LetterAnswered>(Read);
        api.MapRead<CountNewLetters, NewLetters>(
            (call, _) =>
                new(
                    call.Store.Mailbox.Unread(call.AccountId, call.Now),
                    0,
                    call.Now.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture),
                    []
                )
        );
    }

    /// <summary>Listing the letters reads them, so the badge of new letters goes out.</summary>
    private static IReadOnlyList<Letter> List(ApiCall call, ListLetters _)
    {
        var letters = call.Store.Mailbox.Of(call.AccountId, call.Now);
        call.Store.Mailbox.MarkRead(call.AccountId);
        return [.. letters.Select(View)];
    }

    private LetterAnswered Read(ApiCall call, AnswerLetter answer)
    {
        if (answer.RES is not (0 or Accept))
            throw Refusal.BadRequest();
        var letter = call.Store.Mailbox.Take(call.AccountId, answer.ID, call.Now) ?? throw Refusal.NoSuchLetter();
        var isAccepted = answer.RES == Accept;
        switch (letter.Kind)
        {
            case LetterKind.Friend:
                return AnswerFriend(call, letter.Invite, isAccepted);
            case LetterKind.ClanInvite:
                return isAccepted ? JoinClan(call, letter) : DeclineClan(call, letter.Invite);
            case LetterKind.ClanJoin:
                if (isAccepted)
                    clans.Admit(call, letter.Invite, appliedTo: letter.Clan);
                return new();
        }
        if (!isAccepted || letter.Reward is not { } reward)
            return new();

        Payouts.Pay(call, tables, reward);
        // The client adds a weapon itself from the reward, so it is left out of the inventory here.
        return new(Payouts.View(reward), call.Money(), reward.Kind == RewardKind.Character ? call.Inventory() : null);
    }

    /// <summary>Accepting or refusing by letter is the same as from the friends screen.</summary>
    private LetterAnswered AnswerFriend(ApiCall call, int asker, bool isAccepted)
    {
        var friends = call.Store.Friends;
        var me = call.AccountId;
        var relation = friends.Between(me, asker);
        if (relation != Relation.Requested)
        {
            // Answered already from the friends screen, or withdrawn: only an acceptance of nothing is refused.
            return !isAccepted || relation is Relation.Friend or Relation.Bookmark
                ? new()
                : throw Refusal.NoSuchRequest();
        }
        if (!isAccepted)
        {
            friends.End(me, asker);
            return new();
        }
        var limit = options.FriendLimits.Friends;
        if (friends.Count(me, Relation.Friend, Relation.Bookmark) >= limit)
            throw Refusal.FriendListFull();
        if (friends.Count(asker, Relation.Friend, Relation.Bookmark) >= limit)
            throw Refusal.TheirFriendListFull();
        friends.Befriend(me, asker, call.Now.ToUnixTimeSeconds());
        return new();
    }

    /// <summary>The letter names the clan it was made for, and who sent it.</summary>
    private LetterAnswered JoinClan(ApiCall call, StoredLetter invitation)
    {
        if (invitation.Clan != invitation.Invite)
            throw Refusal.LetterVoid();
        clans.AcceptInvitation(call, invitation.Clan, invitation.FromAccount);
        return new();
    }

    private static LetterAnswered DeclineClan(ApiCall call, int clan)
    {
        call.Store.Friends.DropClanInvitation(clan, call.AccountId);
        return new();
    }

    /// <summary>A letter as the client reads it.</summary>
    private static Letter View(StoredLetter letter)
    {
        var expires = letter.Expires.ToString(CultureInfo.InvariantCulture);
        return new(
            letter.Id,
            (int)letter.Kind,
            new(letter.TextKey, letter.Parameters),
            letter.Reward is { } reward ? Payouts.View(reward) : new(-1, []),
            letter.Invite,
            expires,
            expires,
            letter.Sender
        );
    }
}
