namespace Zarn.Server.Store;

/// <summary>A clan's row as it was when read. The mark is its four layer designs, written "back/border/side/top".</summary>
internal sealed class Clan
{
    public int Id { get; init; }
    public string Name { get; init; } = "";
    public string Mark { get; init; } = "";
    public string Intro { get; init; } = "";
    public string Notice { get; init; } = "";
    public int Nation { get; init; }
    public int MaxMember { get; init; }
    public long Founded { get; init; }

    /// <summary>Points of every week, of the week in <see cref="Week"/>, and of the week before it.</summary>
    public int PointsAccum { get; init; }
    public int PointsWeek { get; init; }
    public int PointsPrevWeek { get; init; }

    /// <summary>The Unix time at which the week of <see cref="PointsWeek"/> began.</summary>
    public long Week { get; init; }
    public int Wins { get; init; }
    public int Loses { get; init; }
    public int Draws { get; init; }

    /// <summary>The grade of the account through which it was read, or 0 when read by id.</summary>
    public int Grade { get; init; }

    public int[] MarkLayers => [.. Mark.Split('/').Select(layer => int.TryParse(layer, out var design) ? design : 0)];
}

/// <summary>One member of a clan, with the points the member brought in.</summary>
internal sealed class ClanMember
{
    public int Account { get; init; }
    public int Grade { get; init; }
    public int PointsAccum { get; init; }
    public int PointsWeek { get; init; }
    public long Joined { get; init; }
}

internal readonly struct Clans(Transaction store)
{
    /// <summary>Grades as the client numbers them.</summary>
    public const int Member = 1,
        Staff = 2,
        Master = 3;

    private const string Columns = """
        clans.id, name, mark, intro, notice, nation, max_member AS MaxMember, founded,
        clans.points_accum AS PointsAccum, clans.points_week AS PointsWeek, points_prev_week AS PointsPrevWeek,
        clans.week, wins, loses, draws
        """;

    /// <returns>The account's clan, with the account's grade in it, or null.</returns>
    public Clan? Of(int account) =>
        store.One<Clan>(
            $"SELECT {Columns}, grade FROM clan_members JOIN clans ON clans.id = clan WHERE account = @account",
            new { account }
        );

    public bool Exists(int clan) => store.One<int>("SELECT count(*) FROM clans WHERE id = @clan", new { clan }) == 1;

    public Clan? Get(int clan) => store.One<Clan>($"SELECT {Columns} FROM clans WHERE id = @clan", new { clan });

    public Clan? Named(string name) => store.One<Clan>($"SELECT {Columns} FROM clans WHERE name = @name", new { name });

    /// <summary>Every clan, for the lists and the rankings, which sort and count them.</summary>
    public List<Clan> All() => store.All<Clan>($"SELECT {Columns} FROM clans ORDER BY id");

    public List<int> Members(int clan) =>
        store.All<int>("SELECT account FROM clan_members WHERE clan = @clan ORDER BY account", new { clan });

    public List<ClanMember> Roster(int clan) =>
        store.All<ClanMember>(
            """
            SELECT account, grade, points_accum AS PointsAccum, points_week AS PointsWeek, joined
            FROM clan_members WHERE clan = @clan ORDER BY account
            """,
            new { clan }
        );

    /// <returns>For each clan with members, how many it has.</returns>
    public Dictionary<int, int> MemberCounts() =>
        store
            .All<ClanSize>("SELECT clan, count(*) AS Members FROM clan_members GROUP BY clan")
            .ToDictionary(size => size.Clan, size => size.Members);

    internal sealed class ClanSize
    {
        public int Clan { get; init; }
        public int Members { get; init; }
    }

    public int MemberCount(int clan) =>
        store.One<int>("SELECT count(*) FROM clan_members WHERE clan = @clan", new { clan });

    /// <returns>The account of the clan's master, or 0.</returns>
    public int MasterOf(int clan) =>
        store.One<int>(
            "SELECT account FROM clan_members WHERE clan = @clan AND grade = @Master ORDER BY account",
            new { clan, Master }
        );

    /// <summary>Gives a new clan an id that no clan ever had, so that nothing said of a dissolved one reaches it.</summary>
    public int Create(string name, string mark, string intro, int nation = 0, int maxMember = 10, long founded = 0) =>
        store.One<int>(
            """
            UPDATE clan_ids SET last = max(last, (SELECT coalesce(max(id), 0) FROM clans)) + 1;
            INSERT INTO clans (id, name, mark, intro, nation, max_member, founded)
            VALUES ((SELECT last FROM clan_ids), @name, @mark, @intro, @nation, @maxMember, @founded) RETURNING id
            """,
            new
            {
                name,
                mark,
                intro,
                nation,
                maxMember,
                founded,
            }
        );

    public void Join(int clan, int account, int grade, long joined = 0) =>
        store.Run(
            "INSERT INTO clan_members (account, clan, grade, joined) VALUES (@account, @clan, @grade, @joined)",
            new
            {
                account,
                clan,
                grade,
                joined,
            }
        );

    /// <summary>A new member's weekly points count from the current week.</summary>
    public void StartWeek(int account, long week) =>
        store.Run("UPDATE clan_members SET week = @week WHERE account = @account", new { account, week });

    public void SetGrade(int account, int grade) =>
        store.Run("UPDATE clan_members SET grade = @grade WHERE account = @account", new { account, grade });

    /// <summary>Takes the account out of its clan and remembers when, for the wait before it joins one again.</summary>
    public void Leave(int account, long now)
    {
        var clan = store.One<int>("SELECT clan FROM clan_members WHERE account = @account", new { account });
        store.Run("DELETE FROM clan_members WHERE account = @account", new { account });
        store.Run(
            """
            INSERT INTO clan_departures (account, clan, left) VALUES (@account, @clan, @now)
            ON CONFLICT (account) DO UPDATE SET clan = @clan, left = @now
            """,
            new
            {
                account,
                clan,
                now,
            }
        );
    }

    /// <returns>The Unix time at which the account last left a clan, or 0.</returns>
    public long LeftAt(int account) =>
        store.One<long>("SELECT left FROM clan_departures WHERE account = @account", new { account });

    /// <summary>Whether the account left that clan, as opposed to never having been in it.</summary>
    public bool HasLeft(int account, int clan) =>
        store.One<int>(
            "SELECT count(*) FROM clan_departures WHERE account = @account AND clan = @clan",
            new { account, clan }
        ) > 0;

    /// <summary>Removes a clan with nobody left in it, with its board, log, applications and invitations.</summary>
    public void Dissolve(int clan)
    {
        foreach (
            var table in new[]
            {
                "clan_posts",
                "clan_events",
                "clan_applications",
                "clan_invitations",
                "clan_unique_marks",
            }
        )
            store.Run($"DELETE FROM {table} WHERE clan = @clan", new { clan });
        store.Run("DELETE FROM clans WHERE id = @clan", new { clan });
    }

    public void Rename(int clan, string name) =>
        store.Run("UPDATE clans SET name = @name WHERE id = @clan", new { clan, name });

    public void SetMark(int clan, string mark) =>
        store.Run("UPDATE clans SET mark = @mark WHERE id = @clan", new { clan, mark });

    public void SetNation(int clan, int nation) =>
        store.Run("UPDATE clans SET nation = @nation WHERE id = @clan", new { clan, nation });

    public void SetMaxMember(int clan, int size) =>
        store.Run("UPDATE clans SET max_member = @size WHERE id = @clan", new { clan, size });

    public void SetIntro(int clan, string text) =>
        store.Run("UPDATE clans SET intro = @text WHERE id = @clan", new { clan, text });

    public void SetNotice(int clan, string text) =>
        store.Run("UPDATE clans SET notice = @text WHERE id = @clan", new { clan, text });

    /// <summary>
    /// Starts a new week for every clan and member still counting an older one: last week's points become the
    /// previous week's, or nothing when the clan earned none that week.
    /// </summary>
    /// <param name="week">The Unix time at which the current week began.</param>
    /// <param name="previous">The Unix time at which the week before it began.</param>
    public void RollWeek(long week, long previous)
    {
        store.Run(
            """
            UPDATE clans SET points_prev_week = CASE WHEN week = @previous THEN points_week ELSE 0 END,
                points_week = 0, week = @week
            WHERE week < @week
            """,
            new { week, previous }
        );
        store.Run("UPDATE clan_members SET points_week = 0, week = @week WHERE week < @week", new { week });
    }

    /// <summary>Credits a member and the member's clan with points of the current week.</summary>
    public void AddPoints(int account, int points)
    {
        store.Run(
            """
            UPDATE clans SET points_accum = points_accum + @points, points_week = points_week + @points
            WHERE id = (SELECT clan FROM clan_members WHERE account = @account)
            """,
            new { account, points }
        );
        store.Run(
            """
            UPDATE clan_members SET points_accum = points_accum + @points, points_week = points_week + @points
            WHERE account = @account
            """,
            new { account, points }
        );
    }

    public void SetPreviousWeek(int clan, int points) =>
        store.Run("UPDATE clans SET points_prev_week = @points WHERE id = @clan", new { clan, points });

    /// <param name="outcome">Above 0 a win, below a loss, 0 a draw.</param>
    public void AddResult(int clan, int outcome) =>
        store.Run(
            outcome > 0 ? "UPDATE clans SET wins = wins + 1 WHERE id = @clan"
                : outcome < 0 ? "UPDATE clans SET loses = loses + 1 WHERE id = @clan"
                : "UPDATE clans SET draws = draws + 1 WHERE id = @clan",
            new { clan }
        );
}
