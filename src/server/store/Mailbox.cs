using System.Text.Json;

namespace Zarn.Server.Store;

/// <summary>The kinds of a letter, numbered as the client numbers them.</summary>
internal enum LetterKind
{
    /// <summary>A notice, or a letter that carries something.</summary>
    Normal = 0,

    /// <summary>Asks the reader to be friends; its invite is the asker.</summary>
    Friend = 1,

    /// <summary>Asks the reader into a clan; its invite is the clan.</summary>
    ClanInvite = 2,

    /// <summary>Asks the reader's clan to take a player in; its invite is the applicant.</summary>
    ClanJoin = 3,
    Admin = 4,
}

/// <summary>What a letter carries, numbered as the client numbers rewards.</summary>
internal enum RewardKind
{
    None = -1,
    Gold = 0,
    Cash = 1,
    Exp = 2,
    Weapon = 4,

    /// <summary>Seconds of grenades.</summary>
    Grenade = 5,
    Character = 7,
}

/// <summary>
/// A reward's kind and figures: the amount, or a design with its upgrade. Only the kinds that the mail can pay out
/// may be sent.
/// </summary>
internal sealed record Reward(RewardKind Kind, params int[] Items)
{
    public static Reward Gold(int amount) => new(RewardKind.Gold, amount);

    public static Reward Cash(int amount) => new(RewardKind.Cash, amount);

    public int Amount => Items.Length > 0 ? Items[0] : 0;
}

/// <summary>A letter as it is stored. Times are Unix seconds.</summary>
internal sealed class StoredLetter
{
    public long Id { get; init; }
    public LetterKind Kind { get; init; }
    public string Sender { get; init; } = "";
    public string TextKey { get; init; } = "";
    public string TextParameters { get; init; } = "[]";
    public RewardKind RewardKind { get; init; }
    public string RewardItems { get; init; } = "";
    public int Invite { get; init; }
    public long Expires { get; init; }

    /// <summary>For a clan's letter, the clan it was made for; 0 in letters older than that record.</summary>
    public int Clan { get; init; }

    /// <summary>For a clan's letter, the player who sent it.</summary>
    public int FromAccount { get; init; }

    public string[] Parameters => JsonSerializer.Deserialize<string[]>(TextParameters) ?? [];

    public Reward? Reward =>
        RewardKind == RewardKind.None
            ? null
            : new(RewardKind, [.. RewardItems.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)]);
}

/// <summary>
/// Every player's letters. A letter is answered once: reading its answer takes it out of the box in the same
/// transaction that does what it asks or pays what it carries, so nothing is done twice.
/// </summary>
internal readonly struct Mailbox(Transaction store)
{
    /// <summary>How long a letter waits for its answer.</summary>
    public static readonly TimeSpan Keep = TimeSpan.FromDays(30);

    /// <summary>How long a request to be friends or to join waits.</summary>
    public static readonly TimeSpan KeepRequest = TimeSpan.FromDays(7);

    /// <summary>The name that the game's own letters are signed with, as a text key.</summary>
    public const string GameSender = "LETTER_SENDER_GAME";

    /// <summary>Sends one letter of any kind, and answers its id.</summary>
    /// <param name="sender">A player's name, or a text key.</param>
    /// <param name="textKey">The text key of what it says, which the reader's client fills with the parameters.</param>
    /// <param name="invite">The asker, the clan or the applicant of a request; 0 for other letters.</param>
    /// <param name="clan">The clan that a clan's letter was made for, whose end voids it.</param>
    /// <param name="from">The player who sent a clan's invitation, whose loss of the right to invite voids it.</param>
    public long Send(
        int to,
        LetterKind kind,
        string sender,
        string textKey,
        string[] parameters,
        DateTimeOffset now,
        Reward? reward = null,
        int invite = 0,
        int clan = 0,
        int from = 0
    )
    {
        if (reward is { } carried && (!Enum.IsDefined(carried.Kind) || carried.Kind == RewardKind.None))
            throw new ArgumentException($"The mail cannot carry a reward of kind {carried.Kind}.", nameof(reward));
        var keep = kind is LetterKind.Friend or LetterKind.ClanJoin ? KeepRequest : Keep;
        return store.One<long>(
            """
            INSERT INTO letters (account, kind, sender, text_key, text_parameters, reward_kind, reward_items, invite,
                sent, expires, clan, from_account)
            VALUES (@to, @kind, @sender, @textKey, @parameters, @rewardKind, @rewardItems, @invite, @sent, @expires,
                @clan, @from)
            RETURNING id
            """,
            new
            {
                to,
                kind = (int)kind,
                sender,
                textKey,
                parameters = JsonSerializer.Serialize(parameters),
                rewardKind = (int)(reward?.Kind ?? RewardKind.None),
                rewardItems = string.Join('/', reward?.Items ?? []),
                invite,
                sent = now.ToUnixTimeSeconds(),
                expires = (now + keep).ToUnixTimeSeconds(),
                clan,
                from,
            }
        );
    }

    /// <summary>A letter from the game that carries a reward.</summary>
    public long SendReward(int to, string textKey, string[] parameters, Reward reward, DateTimeOffset now) =>
        Send(to, LetterKind.Normal, GameSender, textKey, parameters, now, reward);

    /// <summary>A notice from the game, with nothing attached.</summary>
    public long SendNotice(int to, string textKey, string[] parameters, DateTimeOffset now) =>
        Send(to, LetterKind.Normal, GameSender, textKey, parameters, now);

    public long SendFriendRequest(int to, int asker, string askerName, DateTimeOffset now) =>
        Send(to, LetterKind.Friend, askerName, "LETTER_FRIEND_REQUEST", [askerName], now, invite: asker);

    public long SendClanInvitation(
        int to,
        int clan,
        string clanName,
        int inviter,
        string inviterName,
        DateTimeOffset now
    ) =>
        Send(
            to,
            LetterKind.ClanInvite,
            inviterName,
            "LETTER_CLAN_INVITE",
            [clanName],
            now,
            invite: clan,
            clan: clan,
            from: inviter
        );

    /// <summary>Tells a clan's master or staff member that a player asks to join.</summary>
    public long SendJoinRequest(int to, int clan, int applicant, string applicantName, DateTimeOffset now) =>
        Send(
            to,
            LetterKind.ClanJoin,
            applicantName,
            "LETTER_CLAN_JOIN",
            [applicantName],
            now,
            invite: applicant,
            clan: clan,
            from: applicant
        );

    /// <summary>The letters that have not yet expired, the newest first.</summary>
    public List<StoredLetter> Of(int account, DateTimeOffset now) =>
        store.All<StoredLetter>(
            $"{Select} WHERE account = @account AND expires > @now ORDER BY id DESC",
            new { account, now = now.ToUnixTimeSeconds() }
        );

    /// <summary>Letters that have not been listed since they came.</summary>
    public int Unread(int account, DateTimeOffset now) =>
        store.One<int>(
            "SELECT count(*) FROM letters WHERE account = @account AND is_read = 0 AND expires > @now",
            new { account, now = now.ToUnixTimeSeconds() }
        );

    public void MarkRead(int account) =>
        store.Run("UPDATE letters SET is_read = 1 WHERE account = @account AND is_read = 0", new { account });

    /// <summary>Takes a letter out of the box, and answers it, or null when it is not the reader's or has expired.</summary>
    public StoredLetter? Take(int account, long id, DateTimeOffset now) =>
        store.One<StoredLetter>(
            """
            DELETE FROM letters WHERE id = @id AND account = @account AND expires > @now
            RETURNING id, kind, sender, text_key AS TextKey, text_parameters AS TextParameters,
                reward_kind AS RewardKind, reward_items AS RewardItems, invite, expires, clan,
                from_account AS FromAccount
            """,
            new
            {
                id,
                account,
                now = now.ToUnixTimeSeconds(),
            }
        );

    /// <summary>Takes away the requests of one kind and invite, once they have been answered some other way.</summary>
    public int Withdraw(int account, LetterKind kind, int invite) =>
        store.Run(
            "DELETE FROM letters WHERE account = @account AND kind = @kind AND invite = @invite",
            new
            {
                account,
                kind = (int)kind,
                invite,
            }
        );

    /// <summary>Drops every letter that has expired, of anyone.</summary>
    public int Expire(DateTimeOffset now) =>
        store.Run("DELETE FROM letters WHERE expires <= @now", new { now = now.ToUnixTimeSeconds() });

    private const string Select = """
        SELECT id, kind, sender, text_key AS TextKey, text_parameters AS TextParameters, reward_kind AS RewardKind,
            reward_items AS RewardItems, invite, expires FROM letters
        """;
}
