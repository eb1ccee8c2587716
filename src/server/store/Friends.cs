namespace Zarn.Server.Store;

/// <summary>The kinds of a relation, seen from one side, numbered as the client numbers them.</summary>
internal enum Relation
{
    /// <summary>This side asked and waits for an answer.</summary>
    Asked = 0,

    /// <summary>The other side asked this one.</summary>
    Requested = 1,
    Friend = 2,

    /// <summary>A friend whom this side marked with a star.</summary>
    Bookmark = 3,
}

/// <summary>One side of a relation. Since is the Unix time in seconds when it was asked for or last changed.</summary>
internal sealed class Tie
{
    public int Other { get; init; }
    public Relation Type { get; init; }
    public long Since { get; init; }
}

/// <summary>A player's settings towards others, and when they were last online, in ticks (0 for never).</summary>
internal sealed class SocialSettings
{
    public bool FriendDeny { get; init; }
    public bool ClanDeny { get; init; }
    public long LastSeen { get; init; }
}

/// <summary>
/// Friendships, kept as two rows, one for each side, so that each side's kind (asked, requested, friend, bookmark)
/// is read without looking at the other's.
/// </summary>
internal readonly struct Friends(Transaction store)
{
    public bool IsAccount(int id) => store.One<int>("SELECT count(*) FROM accounts WHERE id = @id", new { id }) == 1;

    public List<Tie> Of(int account) =>
        store.All<Tie>(
            "SELECT other, type, since FROM friends WHERE account = @account ORDER BY since, other",
            new { account }
        );

    public Relation? Between(int account, int other) =>
        store.One<Relation?>(
            "SELECT type FROM friends WHERE account = @account AND other = @other",
            new { account, other }
        );

    /// <summary>Counts the account's relations of the given kinds.</summary>
    public int Count(int account, params Relation[] types) =>
        store.One<int>(
            "SELECT count(*) FROM friends WHERE account = @account AND type IN @types",
            new { account, types = types.Select(type => (int)type) }
        );

    public void Ask(int asker, int asked, long now)
    {
        Set(asker, asked, Relation.Asked, now);
        Set(asked, asker, Relation.Requested, now);
    }

    /// <summary>Both sides become plain friends.</summary>
    public void Befriend(int account, int other, long now)
    {
        Set(account, other, Relation.Friend, now);
        Set(other, account, Relation.Friend, now);
    }

    /// <returns>Whether there was a relation to end.</returns>
    public bool End(int account, int other) =>
        store.Run(
            """
            DELETE FROM friends WHERE (account = @account AND other = @other) OR (account = @other AND other = @account)
            """,
            new { account, other }
        ) > 0;

    /// <summary>Marks or unmarks a friend, on this side only.</summary>
    public void Mark(int account, int other, bool marked) =>
        store.Run(
            "UPDATE friends SET type = @type WHERE account = @account AND other = @other AND type IN (2, 3)",
            new
            {
                account,
                other,
                type = (int)(marked ? Relation.Bookmark : Relation.Friend),
            }
        );

    public SocialSettings Settings(int account) =>
        store.One<SocialSettings>(
            """
            SELECT friend_deny AS FriendDeny, clan_deny AS ClanDeny, last_seen AS LastSeen FROM social_settings
            WHERE account = @account
            """,
            new { account }
        ) ?? new();

    public void SetDenials(int account, bool friendDeny, bool clanDeny) =>
        store.Run(
            """
            INSERT INTO social_settings (account, friend_deny, clan_deny) VALUES (@account, @friendDeny, @clanDeny)
            ON CONFLICT (account) DO UPDATE SET friend_deny = @friendDeny, clan_deny = @clanDeny
            """,
            new
            {
                account,
                friendDeny,
                clanDeny,
            }
        );

    public void SetLastSeen(int account, long ticks) =>
        store.Run(
            """
            INSERT INTO social_settings (account, last_seen) VALUES (@account, @ticks)
            ON CONFLICT (account) DO UPDATE SET last_seen = @ticks
            """,
            new { account, ticks }
        );

    /// <summary>An invitation lasts as long as its letter, after which it may be sent again.</summary>
    /// <returns>False when the account was already invited to the clan.</returns>
    public bool InviteToClan(int clan, int account, int inviter, long now) =>
        store.Run(
            """
            INSERT INTO clan_invitations (clan, account, inviter, sent) VALUES (@clan, @account, @inviter, @now)
            ON CONFLICT DO UPDATE SET inviter = @inviter, sent = @now WHERE sent <= @lapsed
            """,
            new
            {
                clan,
                account,
                inviter,
                now,
                lapsed = now - (long)Mailbox.Keep.TotalSeconds,
            }
        ) == 1;

    public void DropClanInvitation(int clan, int account) =>
        store.Run("DELETE FROM clan_invitations WHERE clan = @clan AND account = @account", new { clan, account });

    /// <summary>Once the account is in a clan, no other invitation stands.</summary>
    public void DropClanInvitations(int account) =>
        store.Run("DELETE FROM clan_invitations WHERE account = @account", new { account });

    private void Set(int account, int other, Relation type, long now) =>
        store.Run(
            """
            INSERT INTO friends (account, other, type, since) VALUES (@account, @other, @type, @now)
            ON CONFLICT (account, other) DO UPDATE SET type = @type, since = @now
            """,
            new
            {
                account,
                other,
                type = (int)type,
                now,
            }
        );
}
