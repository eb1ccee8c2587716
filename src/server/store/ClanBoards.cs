namespace Zarn.Server.Store;

internal sealed class ClanPost
{
    public int Uid { get; init; }
    public int Writer { get; init; }
    public string WriterName { get; init; } = "";
    public string Text { get; init; } = "";
    public string Time { get; init; } = "";
}

internal sealed class EarnedMark
{
    public int Part { get; init; }
    public int Design { get; init; }
    public bool Told { get; init; }
}

internal sealed class ClanEvent
{
    public string Key { get; init; } = "";

    /// <summary>The text's parameters, one a line.</summary>
    public string Parameters { get; init; } = "";
    public string Time { get; init; } = "";
}

/// <summary>What a clan's members write and what happens to the clan, its applications and its earned marks.</summary>
internal readonly struct ClanBoards(Transaction store)
{
    /// <summary>Newest first; posts of the same second by the order they were written.</summary>
    public List<ClanPost> Posts(int clan, int page, int size) =>
        store.All<ClanPost>(
            """
            SELECT uid, writer, accounts.name AS WriterName, text, time FROM clan_posts
            JOIN accounts ON accounts.id = writer
            WHERE clan = @clan ORDER BY time DESC, uid DESC LIMIT @size OFFSET @skip
            """,
            new
            {
                clan,
                size,
                skip = (long)page * size,
            }
        );

    public ClanPost? Post(int clan, int uid) =>
        store.One<ClanPost>(
            "SELECT uid, writer, text, time FROM clan_posts WHERE clan = @clan AND uid = @uid",
            new { clan, uid }
        );

    public int Write(int clan, int writer, string text, string time) =>
        store.One<int>(
            "INSERT INTO clan_posts (clan, writer, text, time) VALUES (@clan, @writer, @text, @time) RETURNING uid",
            new
            {
                clan,
                writer,
                text,
                time,
            }
        );

    public void Remove(int uid) => store.Run("DELETE FROM clan_posts WHERE uid = @uid", new { uid });

    public List<ClanEvent> Events(int clan, int page, int size) =>
        store.All<ClanEvent>(
            """
            SELECT key, parameters, time FROM clan_events WHERE clan = @clan
            ORDER BY time DESC, id DESC LIMIT @size OFFSET @skip
            """,
            new
            {
                clan,
                size,
                skip = (long)page * size,
            }
        );

    public void Record(int clan, string time, string key, params string[] parameters) =>
        store.Run(
            "INSERT INTO clan_events (clan, key, parameters, time) VALUES (@clan, @key, @text, @time)",
            new
            {
                clan,
                key,
                text = string.Join('\n', parameters),
                time,
            }
        );

    /// <returns>False when the account had already applied to the clan.</returns>
    public bool Apply(int clan, int account, long now) =>
        store.Run(
            "INSERT OR IGNORE INTO clan_applications (clan, account, sent) VALUES (@clan, @account, @now)",
            new
            {
                clan,
                account,
                now,
            }
        ) == 1;

    public bool HasApplied(int clan, int account) =>
        store.One<int>(
            "SELECT count(*) FROM clan_applications WHERE clan = @clan AND account = @account",
            new { clan, account }
        ) > 0;

    /// <summary>
    /// Whether the application can still be taken up: a master or staff member of the clan holds a letter of it that
    /// has not expired. Once each letter is declined, expired or held by someone without the right, nobody can.
    /// </summary>
    public bool IsAnswerable(int clan, int account, DateTimeOffset now) =>
        store.One<int>(
            """
            SELECT count(*) FROM letters JOIN clan_members ON clan_members.account = letters.account
            WHERE letters.kind = @kind AND letters.clan = @clan AND letters.invite = @account
                AND letters.expires > @now AND clan_members.clan = @clan AND clan_members.grade >= @Staff
            """,
            new
            {
                clan,
                account,
                kind = (int)LetterKind.ClanJoin,
                now = now.ToUnixTimeSeconds(),
                Clans.Staff,
            }
        ) > 0;

    /// <summary>Drops every application of the account, as it has joined a clan.</summary>
    public void ForgetApplications(int account) =>
        store.Run("DELETE FROM clan_applications WHERE account = @account", new { account });

    public void Refuse(int clan, int account) =>
        store.Run("DELETE FROM clan_applications WHERE clan = @clan AND account = @account", new { clan, account });

    /// <returns>The clan's earned designs by layer, and whether the clan has been told of each.</returns>
    public List<EarnedMark> UniqueMarks(int clan) =>
        store.All<EarnedMark>(
            "SELECT part, design, told FROM clan_unique_marks WHERE clan = @clan ORDER BY part, design",
            new { clan }
        );

    public void Earn(int clan, int part, int design) =>
        store.Run(
            "INSERT OR IGNORE INTO clan_unique_marks (clan, part, design) VALUES (@clan, @part, @design)",
            new
            {
                clan,
                part,
                design,
            }
        );

    public void MarksTold(int clan) =>
        store.Run("UPDATE clan_unique_marks SET told = 1 WHERE clan = @clan", new { clan });

    /// <returns>False when the account had already taken the reward of that week.</returns>
    public bool TakeWeekReward(int account, long week) =>
        store.Run(
            "INSERT OR IGNORE INTO clan_week_rewards (account, week) VALUES (@account, @week)",
            new { account, week }
        ) == 1;
}
